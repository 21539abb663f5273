namespace Quellmark.Game.Combat;

/// <summary>The two things that a festivity lends for a run, each good for one use: a bomb, and a talisman for the oni.</summary>
public sealed class FestivityGifts : View
{
    private const float ButtonSize = 116;

    private static readonly Rgba Spent = Rgba.Bytes(51, 51, 51);

    protected override Widget Build() =>
        new Column(16,
            Gift("hud/bomb", () => Sides.Fight.InvokeDebugBomb()).Named("FreeBomb"),
            Gift("hud/talisman", () => Sides.Fight.InvokeDebugRelease()).Named("FreeTalisman"))
        .At(Anchor.BottomRight, 38, 700).Hidden();

    private static Button Gift(string icon, Func<bool> tryUse)
    {
        var face = new Picture("kit/medallion-gold").Size(ButtonSize);
        var picture = new Picture(icon).Size(ButtonSize * 0.72f);
        return new Button(Use, face, picture).Size(ButtonSize);

        void Use()
        {
            if (tryUse())
            {
                face.Color = picture.Color = Spent;
            }
        }
    }
}
