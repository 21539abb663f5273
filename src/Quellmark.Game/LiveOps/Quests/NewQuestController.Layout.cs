/*
 * Lays out the quests page from top to bottom: group tabs, points bar, all-done panel, rows and
 * claim-all button. The containers start empty: InitScreen fills the tabs, RestartInvoke the rows
 * and DrawBar the bar.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class NewQuestController
{
    private readonly Row ContentMain = new(16);
    private readonly Row ContentBarMission = new(0);
    private readonly Column ContentFinalMission = new(16);
    private readonly Label _actual_bar_count = new(Styles.Figure.In(Theme.PaleGold));
    private readonly Label _weekly_cap_points = new(Styles.SmallFigure.In(Theme.Gold));
    /// <summary>
    /// DrawBar shows this while the group's reachable points are under FullBarPoints: at 159 it is
    /// visible, at 160 hidden.
    /// </summary>
    private readonly Label _warning_unlock_mission = new(Styles.Caption, "Quest_Unlock_Warning");
    private ScrollView _scroll = null!;
    private Widget _bar_GO = null!;
    private Widget _allDone = null!;
    private Widget _button_claim_all = null!;

    /// <summary>
    /// The last Hidden covers the whole column, which stays hidden until the hub's OpenQuest shows
    /// it; the bar panel has its own.
    /// </summary>
    protected override Widget Build() =>
        new Column(12,
            ContentMain.FillWidth().Tall(112),
            _bar_GO = Kit.Panel(Skins.Indigo,
                new Row(8,
                    new Column(4, new Picture(CoinIcons.BarQuestPoints).Size(104), _actual_bar_count, _weekly_cap_points).Wide(150),
                    ContentBarMission.Grow()).FillWidth(),
                _warning_unlock_mission).Hidden(),
            _allDone = Kit.Panel(Skins.Washi, new Picture("kit/daruma").Size(180), new Label(Styles.InkBody, "Quest_AllDone")),
            _scroll = Kit.Scroll(ContentFinalMission.FillWidth()),
            _button_claim_all = Kit.Button("Quest_ClaimAll", ClaimAll, ButtonLook.Gold).Wide(480).Margins(bottom: 28))
        .FillWidth().Grow().Hidden();
}
