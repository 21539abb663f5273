/*
 * Builds the gem tab: a marker with name and effect on top, then two pairs of widgets that each
 * share one place. The pages of loose gems lie with the engraving column, and the set button with
 * the engrave button; ActualizeGem shows one of each pair, depending on whether a gem is set.
 * ListGems cuts the loose gems into pages through GemPage, which makes its cells with GemCell.
 * GemPanel has to run before ActualizeGem, as it fills the null! fields.
 */
namespace Quellmark.Game.Progression;

public sealed partial class UpgradeController
{
    private const int GemsPerPage = 10;
    private const float GemPageWidth = 1000;

    private readonly RarityFrame MarkerGem = new(220);
    private readonly Label _gemName = new Label(Styles.Title.Sized(52).Left).FillWidth();
    private readonly Label _gemEffect = new Label(Styles.Body.Left).FillWidth();
    private readonly Label _engraveStep = new Label(Styles.Title.In(Theme.Gain));
    private readonly Label _engraveLimit = new(Styles.Figure);
    private readonly Bar _engraveBar = new Bar(BarLook.Gold, height: 52).FillWidth();
    private readonly Pager _gemPages = new Pager(GemPageWidth).Wide(GemPageWidth).FillHeight();
    private readonly Label _noGems = new Label(Styles.Body.In(Theme.Mist), "Upgrade_NoGems").Wide(760);

    private Widget PopUpGems = null!, _engraving = null!, EquipGemButton = null!;
    private PriceButton UpgradeGemButton = null!;

    private Widget GemPanel()
    {
        EquipGemButton = Kit.Button("Upgrade_SetGem", EquipGem).Size(560, 124);
        UpgradeGemButton = Kit.PriceButton(Currency.Mons, EngraveGem, ButtonLook.Primary).Size(560, 124).Named("Engrave");
        UpgradeGemButton.AddChild(Kit.Tag("Upgrade_Engrave").Float(Anchor.Top, y: -22));
        PopUpGems = new Widget(_gemPages, _noGems).Fill().Skinned(Skins.Well);
        _engraving = new Column(24, new Picture("upgrade/hammer").Size(150), _engraveStep, _engraveBar, _engraveLimit)
        { Justify = Align.Center }
            .Fill().Padded(80, 24).Skinned(Skins.Slate);

        return new Column(20,
            new Row(40, MarkerGem, new Column(8, _gemName, _gemEffect).Grow()).FillWidth().Tall(320).Padded(48, 0).Skinned(Skins.Indigo),
            new Widget(PopUpGems, _engraving).FillWidth().Grow(),
            new Widget(EquipGemButton, UpgradeGemButton).Tall(124).Margins(top: 18)).Fill();
    }

    /// <summary>
    /// The grid follows GemsPerPage: 10 / 2 = 5, so a full page makes two lines of five. An odd
    /// page size would be rounded down here.
    /// </summary>
    private Widget GemPage(Gem[] gems) => new Widget(new Grid(GemsPerPage / 2, 28, [.. gems.Select(GemCell)])).Wide(GemPageWidth);

    private Widget GemCell(Gem gem)
    {
        var frame = new RarityFrame(156, RarityLook.Common, ItemArt.Gem(gem.IDType));
        // The frame goes to ShowGem along with the gem, because the frame, not the button around
        // it, is what grows when chosen.
        return new Button(() => ShowGem(gem, frame), frame).Size(156).Named($"Gem{gem.ID:0}");
    }
}
