namespace Quellmark.Game.Social;

/// <summary>One place of a hall of fame: a figure standing on a podium, with the place's medal on its face.</summary>
public sealed class HallPodium(int place, float width, float figureHeight, float podiumHeight) : View
{
    /// <summary>The podium's top, where the figure stands, as a share of its picture's height from its top.</summary>
    private const float TopShare = 0.3f;

    /// <summary>The room under the figure's feet, as a share of its height.</summary>
    private const float FootShare = 0.045f;
    private const float MedalSize = 84, MedalShare = 0.2f;

    /// <summary>What a figure and its armour are steeped in for a place that nobody has won; a flag beside it keeps its colours.</summary>
    private static readonly Rgba Silhouette = Rgba.Hex("#2a2440");

    /// <summary>The figure: the body and its armour.</summary>
    public SamuraiView Figure { get; } = new();

    public int Place => place;

    /// <summary>Shows the armour of the records on the figure, in its own colours or as a black silhouette.</summary>
    public void Wear(Element[] elements, bool silhouette)
    {
        HallDress.Dress(Figure.Equipment, elements);
        Figure.Equipment.Avatar.Tint = silhouette ? Silhouette : Rgba.White;
    }

    /// <summary>Takes every piece off again, so the next showing dresses a clean figure.</summary>
    public void ClearElements() => Figure.Equipment.ClearAllElements();

    protected override Widget Build()
    {
        var medal = place switch { 1 => "gold", 2 => "indigo", _ => "red" };
        var feet = (podiumHeight * (1 - TopShare)) - (figureHeight * FootShare);
        var standing = new Widget(
            new Picture("halls/podium", PictureFit.Stretch).Size(width, podiumHeight).At(Anchor.Bottom),
            Figure.Size(width, figureHeight).At(Anchor.Bottom, 0, feet),
            new Widget(new Picture($"kit/medallion-{medal}").Fill(), new Label(Styles.Figure) { Text = $"{place}" })
                .Size(MedalSize).At(Anchor.Bottom, 0, podiumHeight * MedalShare)).Fill().Named($"HallPlace{place}");
        return new Widget(standing).Size(width, feet + figureHeight);
    }
}
