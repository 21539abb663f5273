/*
 * Lays out two forms of the information on one layer: a compact bubble, and a framed popup with a
 * reward cell, an owned quantity and a longer description. The labels exist from construction,
 * while the two containers are assigned as Build creates them.
 */
namespace Quellmark.Game.Ui;

public sealed partial class PopUpInformation
{
    private readonly Label Title = new(Styles.Heading.In(Theme.PaleGold));
    private readonly Label Description = new(Styles.Body);
    private readonly Label VIPExplanation = new(Styles.Caption, "Info_EventVIP_Explanation");
    private readonly Label Subtitle = new(Styles.InkHeading.Left.In(Theme.Crimson));
    private readonly Label DescriptionGeneral = new(Styles.InkBody);
    private readonly Label QuantityText = new(Styles.InkHeading);
    private readonly ButtonRewardVIP Button = new(200);
    private Widget PopUpCoins = null!;
    private PopupFrame PopUpGeneral = null!;

    /// <summary>
    /// Computed on each read because PopUpGeneral is null until Build assigns it; reading this
    /// earlier throws.
    /// </summary>
    private Label TitleGeneral => PopUpGeneral.Title;

    /// <summary>
    /// The reward cell ignores input, so here it only displays the item and takes no taps.
    /// </summary>
    protected override Widget Build() =>
        new Widget(
            PopUpCoins = new Column(12, Title, Kit.Divider(), Description, VIPExplanation)
                .Wide(680).Padded(44, 32).Skinned(Skins.Indigo).With(new AparitionTween()).Named("Bubble"),
            PopUpGeneral = Kit.Popup(null, CloseGeneral,
                new Row(36,
                    Button.Root.Set(cell => cell.IgnoresInput = true),
                    new Column(12,
                        Subtitle.FillWidth(),
                        Kit.Divider(),
                        new Row(16, new Label(Styles.InkBody, "Info_YouHave"), QuantityText).At(Anchor.Left)).Grow())
                    .FillWidth(),
                DescriptionGeneral.FillWidth().Padded(24).Skinned(Skins.WashiWell)))
        .Fill().OnLayer(Layers.Information);
}
