using System.Collections.Concurrent;

namespace Quellmark.Engine;

/// <summary>The pictures in <c>content/art/</c>, by their path without the extension.</summary>
public static class Art
{
    private static readonly ConcurrentDictionary<(string Name, string? Palette), Drawing?> Drawings = new();

    public static bool Exists(string name) => Find(name, null) is not null;

    /// <summary>The picture, or null, and a report, when there is none. It is not parsed until it is measured or drawn.</summary>
    public static Drawing? Get(string name, Palette? palette = null)
    {
        var drawing = Find(name, palette);
        if (drawing is null)
        {
            World.Current.ReportMissing("picture", name);
        }

        return drawing;
    }

    /// <summary>Parses every picture in these folders in the background.</summary>
    public static void ReadAhead(IReadOnlyList<string> folders) => Background.Ahead(() =>
        Prepare(folders.SelectMany(folder => Content.Names($"art/{folder}", ".svg")).Select(path => path["art/".Length..])));

    /// <summary>Parses these pictures, in order, in the background.</summary>
    public static void Prepare(IEnumerable<string> names, Palette? palette = null)
    {
        foreach (var name in names)
        {
            Background.Ahead(() => Find(name, palette)?.ReadAhead());
        }
    }

    private static Drawing? Find(string name, Palette? palette) =>
        Drawings.GetOrAdd((name, palette?.Key), static (key, palette) => Open(key.Name, palette), palette);

    /// <summary>A picture is a file, or else the icon of something in a wardrobe.</summary>
    private static Drawing? Open(string name, Palette? palette)
    {
        var path = $"art/{name}.svg";
        var isFile = Content.Exists(path);
        var svg = isFile ? () => Content.Text(path) : Wardrobe.Icon(name);
        return svg is null ? null : new Drawing(() => palette?.Apply(svg()) ?? svg(), isFile ? null : Wardrobe.IconArea) { Name = name };
    }
}
