/*
 * Lays out the campaign map: a pager over a background, with title, buttons, page dots and a
 * waiting label. Preview stands beside EventFestivityScreen under the root, not inside it, so the
 * two are shown and hidden separately.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class EventFestivityCampaign
{
    private readonly Pager VSS = CampaignParts.Pages();

    private PageDots Pagination = null!;
    private Label titleText = null!;
    private Picture _background = null!;
    private Widget EventFestivityScreen = null!, ConectingGO = null!;

    protected override Widget Build()
    {
        VSS.PageChanged = PageChanged;
        var buttons = new Row(16, Kit.InfoButton(OpenInfo).Named("FestivityInfo"),
            Kit.IconButton("kit/chest", OpenInfoRewards, 96).Named("FestivityRewardsInfo"));
        // Receives the row itself, so a button added by the tree stands beside the two made above.
        AddTreeButton(buttons);
        EventFestivityScreen = CampaignParts.BetweenBars(
            _background = new Picture(fit: PictureFit.Cover).Fill(),
            VSS,
            CampaignParts.TitleBar(titleText = new Label(Styles.Title), Leave),
            buttons.At(Anchor.TopRight, 24, 170),
            Pagination = new PageDots(VSS),
            ConectingGO = new Label(Styles.Heading, "Festivity_Connecting").Named("Connecting").ShowsWaiting())
            .Skinned(Skins.Night);
        return new Widget(EventFestivityScreen, Preview).Fill();
    }
}
