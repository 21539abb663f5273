/*
 * Lays out the tree screen: a hint and the points held, above a scroll view around _content, the
 * column that InitRewardsTree fills and DeleteiconsTree empties.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class FestivityRewardTree
{
    private readonly Column _content = new(0);
    private ScrollView _scroll = null!;
    private Picture _background = null!, _coin = null!;
    private Label _points = null!;

    protected override Widget Build()
    {
        var screen = Kit.Screen("FestivityTree_Title", BackToEventCampaign,
            new Row(16,
                new Label(Styles.Caption, "FestivityTree_Hint").Grow(),
                new Row(10, _coin = new Picture().Size(56), _points = new Label(Styles.Figure)).Padded(18, 6).Skinned(Skins.Pill)).FillWidth(),
            _scroll = new ScrollView(_content.FillWidth().Padded(0, 20)).FillWidth().Grow())
            .BetweenBars();
        // Kept so that InitAssetsEventRewardScreen can set the festivity's picture on it each time
        // the tree opens.
        _background = screen.Backdrop;
        return screen.Named("RewardTree");
    }
}
