/*
 * Builds the popup from a key, which names its title and text, and puts it on the tutorial layer.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>A page that explains a feature with a row of pictures, each leading to the next.</summary>
public static class PicturePage
{
    public static Widget Of(string key, params string[] pictures)
    {
        // Each picture brings an arrow before it, and Skip drops the first: three pictures make
        // five widgets.
        var page = Kit.Popup($"{key}_Title", null,
            new Row(12,
                [.. pictures.Select(Medallion).SelectMany(each => (Widget[])[new Picture("kit/arrow-right").Size(60), each]).Skip(1)]),
            new Label(Styles.InkBody.Sized(40), $"{key}_Text"),
            new Label(Styles.InkCaption, "Tutorial_Continue").With(new NewMovementIcons(MovementType.Low, quantity: 1.08f)));
        // Lets a tap on the sheet through to the page, whose Tapped turns it.
        page.Sheet.IgnoresInput = true;
        return page.OnLayer(Layers.Tutorial).Named(nameof(PicturePage));
    }

    private static Widget Medallion(string picture) =>
        new(new Picture("kit/medallion-indigo").Size(210), new Picture(picture).Size(140));
}
