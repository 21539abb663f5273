/*
 * Shows one perk as a mark and a line of text, coloured by whether it is new and by the background
 * it stands on.
 */
namespace Quellmark.Game.Economy;

/// <summary>One perk line. On a reward popup it is light, for a dark panel; elsewhere dark, for washi.</summary>
public sealed partial class VIPBenefitElement(bool VIPBenefitReward) : View
{
    private readonly Picture _mark = new Picture().Size(40);
    private readonly Label Text = new(Styles.Body.Left);

    public static Widget OnReward(ElementPerkVIP perk)
    {
        var line = new VIPBenefitElement(VIPBenefitReward: true);
        line.SetVIPLevel(perk);
        return line;
    }

    public void SetVIPLevel(ElementPerkVIP level)
    {
        // Only a grown amount is tinted here, inside a line of the usual colour; a new perk has
        // its whole line coloured below.
        var amount = level is { IsNew: false, NewQuantity: true } ? $"<color=#EB3E02>{level.Quantity}</color>" : level.Quantity;
        Text.Text = $"{level.BenefitText} {amount}";
        _mark.Source = level.IsNew ? "kit/star" : "kit/check";
        // On washi, a new perk's line takes the same orange-red as the tag above: EB3E02 is 235,
        // 62, 2.
        Text.Color = (level.IsNew, VIPBenefitReward) switch
        {
            (true, true) => Rgba.Bytes(0, 255, 0),
            (true, false) => Rgba.Bytes(235, 62, 2),
            (false, true) => Rgba.Bytes(255, 233, 152),
            (false, false) => Rgba.Bytes(72, 42, 29),
        };
    }

    protected override Widget Build() => new Row(16, _mark, Text.Grow()).FillWidth();
}
