/*
 * Builds the SVG of a wardrobe piece's icon from the same attachments that a puppet wears. Icon
 * checks the picture's name at once but returns a delegate, so Arrange and Fitted do their work
 * only when it is called.
 */
using System.Globalization;

namespace Quellmark.Engine;

public sealed partial class Wardrobe
{
    private const int IconSize = 200;

    internal static SKSize IconArea => new(IconSize, IconSize);

    /// <summary>
    /// What makes the SVG of the picture "wardrobe/outfit/piece" or "wardrobe/outfit/piece/dye", if there is one.
    /// </summary>
    internal static Func<string>? Icon(string picture)
    {
        // The slice takes whatever follows the piece: three parts give no dye, four give one, and
        // five are refused.
        if (picture.Split('/') is not [var name, var outfitName, var piece, .. var dye]
            || dye.Length > 1 || !Content.Exists(PathOf(name)))
        {
            return null;
        }

        var wardrobe = Load(name);
        return wardrobe.Outfits.TryGetValue(outfitName, out var outfit) && wardrobe.Pieces.ContainsKey(piece)
            ? () => Fitted(wardrobe.Arrange(piece, outfit, dye.FirstOrDefault()))
            : null;
    }

    private static string Fitted(string markup)
    {
        var bounds = new Cutout(() => markup).Bounds;
        // The longer side makes the view box square about the drawing's centre: bounds 40 wide and
        // 100 high get 30 units of room left and right.
        var side = Math.Max(bounds.Width, bounds.Height);
        var box =
            string.Create(CultureInfo.InvariantCulture, $"{bounds.MidX - (side / 2)} {bounds.MidY - (side / 2)} {side} {side}");
        return $"""<svg xmlns="http://www.w3.org/2000/svg" width="{IconSize}" height="{IconSize}" viewBox="{box}">{markup}</svg>""";
    }

    private string Arrange(string pieceName, Outfit outfit, string? dye)
    {
        var (piece, worn) = (Pieces[pieceName], Attachments(pieceName, outfit, dye, null));
        // A slot for which the outfit has no shape is left out; a name that is no slot is drawn
        // without palette or pattern.
        return string.Concat(
            from entry in piece.Icon
            let shape = piece.Slots.ContainsKey(entry[0]) ? worn.GetValueOrDefault(entry[0]) : new Attachment(piece.Art, entry[0])
            where shape is not null
            select $"""<g transform="{entry.ElementAtOrDefault(1) ?? "scale(1)"}">{SvgSheet.Load(piece.Art).Markup(shape)}</g>""");
    }
}
