/*
 * Fills a reward cell from a look and repaints it lit or dimmed. Every look goes through Show,
 * which stores its tint and leaves the cell lit, so a cell meant to be dim must be dimmed after it
 * is filled. Dimming leaves the stored tint alone, and lighting paints from it again.
 */
namespace Quellmark.Game.Economy;

/// <summary>A currency-like reward: its icon and amount in a frame of its kind's colours.</summary>
public sealed partial class ButtonOffer(float size = GenericMarker.StandardSize) : View
{
    internal static readonly Rgba Dimmed = new(0.4f, 0.4f, 0.4f);

    private readonly Picture Background = new Picture("rewards/cell-ground").Size(size * 1.1f).Float();
    private readonly Picture Marker = new Picture("rewards/cell-rim").Size(size * 1.1f).Float();
    /// <summary>
    /// Holds the frame colours for relighting; a look without a tint keeps the previous ones.
    /// </summary>
    private RewardTint _tint = RewardTint.Potions;

    public Picture IconElement { get; } = new Picture().Size(size * 0.7f).Named("RewardIcon");

    /// <summary>
    /// The text stops shrinking at 24, which cells smaller than 100 reach.
    /// </summary>
    public Label Quantity { get; } = new Label(Styles.Figure.Sized(Math.Max(24, size * 0.24f)).Right).Named("RewardAmount");

    public Picture Arrow { get; } = new Picture("kit/better").Size(size * 0.32f).Hidden();

    /// <summary>
    /// An element without a look loses only the arrow; the previous icon, amount and colours stay.
    /// </summary>
    public void SetButtonOfferVIP(ElementRewardVIP element)
    {
        Arrow.SetActive(false);
        if (RewardLook.Of(element) is { } look)
        {
            Show(look);
        }
    }

    public void SetRewardGem() => Show(new RewardLook(CoinIcons.Random_Fragments, "", RewardTint.OfGem(0)));

    public void UnableButton() => Paint(Dimmed, new RewardTint(Dimmed, Dimmed));

    public void ActivateButton() => Paint(Rgba.White, _tint);

    protected override Widget Build() =>
        new Widget(
            Background, Marker, IconElement.At(Anchor.Center, y: -size * 0.04f), Arrow.Float(Anchor.TopRight, 2, 4),
            Quantity.Wide(size * 0.86f).Float(Anchor.Bottom, y: size * 0.03f))
        .Size(size);

    private void Show(RewardLook look)
    {
        (IconElement.Source, Quantity.Text, _tint) = (look.Icon, look.Amount, look.Tint ?? _tint);
        Arrow.SetActive(look.IsBoost);
        // Must follow the assignment of _tint, which it paints the frame with.
        ActivateButton();
    }

    private void Paint(Rgba content, RewardTint frame) =>
        (IconElement.Color, Quantity.Color, Marker.Color, Background.Color) = (content, content, frame.Marker, frame.Background);
}
