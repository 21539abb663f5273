/*
 * Lays pictures out in a labelled grid and saves them below the output folder. SaveAll makes
 * sheets for each area and SaveOne a single scaled one, and both draw through Compose, which other
 * code can use by itself. Thumbnail shrinks a picture to the size that a sheet is meant for. The
 * images are drawn and returned here, and whoever receives one disposes it.
 */
using SkiaSharp;

namespace Quellmark.Workbench;

/// <summary>Many pictures on one.</summary>
internal static class ContactSheet
{
    public const string Folder = "_sheets";

    private const int Columns = 5;
    private const int PerSheet = 10;
    private const int Gap = 6;
    private const int LabelHeight = 22;

    private const float MaxSheetWidth = 3600;

    private static readonly SKSize ThumbnailBox = new(360, 640);

    public static void SaveAll(string folder, IEnumerable<Tile> pictures)
    {
        // The area is the name up to its first slash. Twelve pictures under armory give armory-1
        // with ten tiles and armory-2 with two.
        foreach (var area in pictures.GroupBy(picture => picture.Name.Split('/')[0]))
        {
            foreach (var (index, tiles) in area.Chunk(PerSheet).Index())
            {
                // A sheet with fewer tiles than columns is made only as wide as its tiles.
                using var sheet = Compose(tiles, Math.Min(Columns, tiles.Length));
                Shots.Save(sheet, Path.Combine(folder, Folder, $"{area.Key}-{index + 1}.png"));
            }
        }
    }

    /// <summary>Every picture on one sheet, smaller, to look a language over at a glance.</summary>
    public static void SaveOne(string folder, string name, IReadOnlyList<Tile> pictures)
    {
        const int columns = 10;
        // Nothing is saved for an empty list, because Compose takes a maximum over the tiles and
        // would throw.
        if (pictures.Count == 0)
        {
            return;
        }

        using var sheet = Compose(pictures, Math.Min(columns, pictures.Count));
        // Only ever shrinks. Ten thumbnails 360 wide, each with its gap, make 3660, which is
        // scaled by about 0.98 to 3600.
        var scale = Math.Min(1, MaxSheetWidth / sheet.Width);
        using var small = Shots.Paint((int)(sheet.Width * scale), (int)(sheet.Height * scale), canvas =>
            canvas.DrawImage(sheet, SKRect.Create(sheet.Width * scale, sheet.Height * scale), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));
        Shots.Save(small, Path.Combine(folder, Folder, $"{name}.png"));
    }

    public static SKImage Thumbnail(SKImage image)
    {
        // Keeps the proportions within the box: 1080 by 1920 becomes 360 by 640. A picture smaller
        // than the box is enlarged to fit it.
        var size = SKRect.Create(ThumbnailBox).AspectFit(new SKSize(image.Width, image.Height)).Size;
        // A very long or narrow picture could round down to nothing, so each side is kept at 1 or
        // more.
        return Shots.Paint(Math.Max(1, (int)size.Width), Math.Max(1, (int)size.Height), canvas =>
            canvas.DrawImage(image, SKRect.Create(size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));
    }

    /// <summary>
    /// Needs at least one tile and one column. Every cell has the size of the widest and the
    /// tallest tile, so mixed sizes don't overlap.
    /// </summary>
    public static SKImage Compose(IReadOnlyList<Tile> tiles, int columns)
    {
        var width = tiles.Max(tile => tile.Image.Width) + Gap;
        var height = tiles.Max(tile => tile.Image.Height) + LabelHeight + Gap;
        // The division rounds up, so 11 tiles in 5 columns give (11 + 4) / 5 = 3 rows.
        return Shots.Paint(width * columns, height * ((tiles.Count + columns - 1) / columns), canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = Theme.Mist };
            canvas.Clear(Theme.Ink);
            foreach (var (index, tile) in tiles.Index())
            {
                // Fills row by row: with 5 columns, index 7 lands in column 2 of row 1, both
                // counted from 0.
                var (x, y) = (index % columns * width, index / columns * height);
                canvas.DrawImage(tile.Image, x, y + LabelHeight, Drawing.Smooth);
                // The height given is the text's baseline, which lies one gap above the picture.
                canvas.DrawText(tile.Name, x + Gap, y + LabelHeight - Gap, SKTextAlign.Left, Fonts.Get(Typeface.Body, 15), paint);
            }
        });
    }
}
