using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Quellmark.Engine;

/// <summary>
/// The recordings of pictures, kept in the player's profile from one run to the next. Reading an SVG makes a hundred and
/// more times its length in garbage, most of all where it draws its shapes again through references: reading the lobby's
/// pictures made a collection every few frames of its first second, each of which held a frame up by 10 to 20 ms. A kept
/// recording is read back in a fraction of a millisecond and makes none. A picture is known by its SVG text, so a changed
/// picture is simply read anew; a file that cannot be read back is replaced.
/// </summary>
public static class StoredRecordings
{
    /// <summary>Far more than the art has, in all its palettes: only old versions of changed pictures grow past it.</summary>
    private const int MostFiles = 6000;

    private const string Kept = ".skp";

    /// <summary>
    /// Marks a picture whose recording does not read back as it was made, which is read from its SVG each time. Named anew
    /// whenever the proof changes, so that the pictures that an older proof refused are tried again.
    /// </summary>
    private const string Unkept = ".unalike";

    /// <summary>The side of the thumbnail on which a recording read back must paint what it was made from, pixel for pixel.</summary>
    private const int ProofSide = 256;

    /// <summary>Changes with the drawing library, whose recordings another version may not read.</summary>
    private static readonly string Format = typeof(SKPicture).Assembly.GetName().Version?.ToString() ?? "";

    /// <summary>Set once by a program, for the whole process, as the runtime's own profile folder is; null keeps nothing.</summary>
    private static string? _folder;

    /// <summary>Keeps the recordings in this folder from now on. A folder grown too full of old ones is emptied first.</summary>
    public static void KeepIn(string folder)
    {
        var kept = Directory.CreateDirectory(folder);
        if (kept.EnumerateFiles().Skip(MostFiles).Any())
        {
            Array.ForEach(kept.GetFiles(), file => file.Delete());
        }

        _folder = kept.FullName;
    }

    /// <summary>The recording of this SVG text, read back if a last run kept it, and otherwise made and kept.</summary>
    internal static SKPicture Recorded(string kind, string markup, Func<string, SKPicture> record) =>
        _folder is { } folder ? Recorded(folder, kind, markup, record) : record(markup);

    internal static SKPicture Recorded(string folder, string kind, string markup, Func<string, SKPicture> record)
    {
        var path = Path.Combine(folder, NameOf(kind, markup));
        using (var stored = SKData.Create(path + Kept))
        {
            if (stored is not null && SKPicture.Deserialize(stored) is { } picture)
            {
                return picture;
            }
        }

        var made = record(markup);
        if (!File.Exists(path + Unkept))
        {
            Keep(made, path);
        }

        return made;
    }

    private static string NameOf(string kind, string markup)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        using var hasher = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hasher.AppendData(MemoryMarshal.AsBytes($"{Format}/{kind}/".AsSpan()));
        hasher.AppendData(MemoryMarshal.AsBytes(markup.AsSpan()));
        hasher.GetHashAndReset(hash);
        return Convert.ToHexStringLower(hash[..16]);
    }

    /// <summary>
    /// Keeps the recording if it reads back as it was made: the library writes a gradient of two stops, the first of them
    /// past its start, as if it spanned its whole length. It also leaves out the shapes that lie wholly outside the
    /// picture's area, which no bitmap of it shows, so only that area is compared. Written beside its place and then moved there, so that a run cut
    /// short or a second game never reads half a file.
    /// </summary>
    private static void Keep(SKPicture picture, string path)
    {
        using var data = picture.Serialize();
        using var readBack = SKPicture.Deserialize(data);
        var isFaithful = readBack is not null && PaintAlike(picture, readBack);
        var file = path + (isFaithful ? Kept : Unkept);
        var part = $"{file}.{Guid.NewGuid():N}.part";
        try
        {
            using (var written = File.Create(part))
            {
                if (isFaithful)
                {
                    data.SaveTo(written);
                }
            }

            File.Move(part, file, overwrite: true);
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            // A full or read-only disk: the picture is read from its SVG again next time.
            Forget(part);
        }
    }

    private static bool PaintAlike(SKPicture made, SKPicture readBack)
    {
        var bounds = made.CullRect;
        var scale = ProofSide / Math.Max(Math.Max(bounds.Width, bounds.Height), 1);
        var info = new SKImageInfo(ProofSide, ProofSide);
        using var first = SKSurface.Create(info);
        using var second = SKSurface.Create(info);
        foreach (var (surface, picture) in new[] { (first, made), (second, readBack) })
        {
            surface.Canvas.Clear();
            surface.Canvas.Scale(scale);
            surface.Canvas.Translate(-bounds.Left, -bounds.Top);
            surface.Canvas.ClipRect(bounds);
            surface.Canvas.DrawPicture(picture);
        }

        using var a = first.PeekPixels();
        using var b = second.PeekPixels();
        return a.GetPixelSpan().SequenceEqual(b.GetPixelSpan());
    }

    private static void Forget(string part)
    {
        try
        {
            File.Delete(part);
        }
        catch (Exception stuck) when (stuck is IOException or UnauthorizedAccessException)
        {
            // Left for the next emptying of the folder.
        }
    }
}
