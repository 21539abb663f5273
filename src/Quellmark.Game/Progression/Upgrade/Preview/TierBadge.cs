/*
 * Shows a piece's art with the frame, name, colour and level cap of a tier passed in separately,
 * so the badge can present a tier that the piece does not have.
 */
namespace Quellmark.Game.Progression;

/// <summary>A tier's frame, name and level cap.</summary>
public sealed class TierBadge : Row
{
    private readonly RarityFrame _frame = new(92);
    private readonly Label _name = new(Styles.Heading.Left);
    private readonly Label _cap = new(Styles.SmallFigure.Left);

    public TierBadge()
        : base(18)
    {
        AddChild(_frame);
        AddChild(new Column(0, _name.At(Anchor.Left), _cap.At(Anchor.Left)));
    }

    /// <summary>
    /// The frame follows the tier's family, while name and colour follow the tier itself.
    /// </summary>
    public void Show(Element piece, Tier tier)
    {
        (_frame.Rarity, _frame.Icon.Source) = ((RarityLook)RarityTiers.FamilyOf(tier.ID), ItemArt.Of(piece));
        _name.Text = RarityName.OfTier(tier.ID);
        _name.Color = DataManager.instance.GetColorByID(tier.ID);
        _cap.Text = Loc.Format("Armory_LevelCap", tier.LVLCap);
    }
}
