using SkiaSharp;

namespace Quellmark.Harness;

/// <summary>Pictures of a headless world, drawn on the CPU.</summary>
public static class Shots
{
    /// <summary>Pixels per unit: a whole screen is 720 by 1280.</summary>
    public const float StandardScale = 2f / 3;

    private static readonly AsyncLocal<Album?> Current = new();

    /// <summary>Makes the journeys run from here on save their pictures, numbered, in a folder.</summary>
    public static void SaveInto(string folder) => Current.Value = new Album(folder);

    /// <summary>Draws the screen, or the part of it in <paramref name="crop"/> (y down).</summary>
    public static SKImage Render(World world, float scale = StandardScale, SKRect? crop = null)
    {
        var area = crop ?? Screen.Bounds;
        return Paint((int)MathF.Round(area.Width * scale), (int)MathF.Round(area.Height * scale), canvas =>
        {
            canvas.Scale(scale);
            canvas.Translate(-area.Left, -area.Top);
            world.Draw(canvas);
        });
    }

    public static SKImage Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(Theme.Night);
        paint(surface.Canvas);
        return surface.Snapshot();
    }

    public static void Save(SKImage image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        File.WriteAllBytes(path, png!.ToArray());
    }

    internal static void Take(World world, string name)
    {
        if (Current.Value is { } album)
        {
            using var image = Render(world);
            Save(image, Path.Combine(album.Folder, $"{++album.Count:00}-{name}.png"));
        }
    }

    private sealed record Album(string Folder)
    {
        public int Count { get; set; }
    }
}
