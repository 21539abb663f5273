/*
 * Stacks a glow, turning rays and a demon's picture, and bobs the picture on a sine wave each
 * frame. Show sets the picture and colours and can be called again for another demon; the glow
 * stays clear until then.
 */
namespace Quellmark.Game.Progression;

/// <summary>A demon at full size, hovering before the rays of its rarity.</summary>
public sealed class DemonFigure : Widget
{
    private readonly Picture _rays;
    private readonly Widget _glow;

    public DemonFigure(float size)
    {
        this.Size(size);
        IgnoresInput = true;
        _glow = AddChild(Kit.Glow(Rgba.Clear, size * 1.3f));
        _rays = AddChild(new Picture("kit/rays").Size(size * 1.4f).Float().Spinning(9));
        Portrait = new Picture().Size(size);
        var hover = AddChild(new Widget(Portrait));
        // Swings size / 70 each way: 10 units at size 700, once in about 2.9 seconds.
        Add(new EveryFrame(() => hover.Offset = new Vector2(0, size / 70 * MathF.Sin(Time.Now * 2.2f))));
    }

    public Picture Portrait { get; }

    public void Show(OniModel oni, bool inShadow = false)
    {
        var color = DemonLooks.GetColorBackground(oni.id_oni_rarity);
        (Portrait.Source, Portrait.Color) = (DemonLooks.Catalog.GetImageDemon(oni.id), inShadow ? DemonLooks.Silhouette : Rgba.White);
        (_glow.Color, _rays.Color) = (color.WithAlpha(0.5f), color.WithAlpha(0.45f));
        _rays.SetActive(oni.id_oni_rarity > DemonRarity.ThreeStars);
    }
}
