/*
 * Shows one of three pages in a single window: season rewards by place, the winner's flag, or the
 * demon slayers' rewards. OpenType records the page asked for and brings the window forward;
 * CheckPress does the switching, and the tabs and PressButton call it directly. The season and
 * slayer pages share one scrolling list, which is refilled at each switch, while the flag page
 * only swaps which panel is visible.
 */
namespace Quellmark.Game.Modes;

/// <summary>What the season pays by place: the demon boss ranking's rewards, the winner's flag, and the demon slayers'.</summary>
public sealed class DemonBossRewardsSeasonController : View
{
    /// <summary>
    /// These are the ids that OpenType and PressButton take. Season and Flag match the tab indexes
    /// 0 and 1; Slayers has no tab.
    /// </summary>
    private const int Season = 0, Flag = 1, Slayers = 2;

    private readonly Column List = new Column(12).FillWidth();
    private readonly Label ResistNumberElementSeason = new(Styles.Title.In(Theme.Gold));
    private Picture _background = null!;
    private Tabs _tab_change = null!;
    private Widget _season_rewards = null!, _demon_flag = null!;

    /// <summary>
    /// The page the window was opened on. Changing tabs does not update it, since only OpenType
    /// writes it.
    /// </summary>
    public int actual_press { get; private set; }

    /// <summary>
    /// The page is chosen and filled before the window is made active.
    /// </summary>
    public void OpenType(int id)
    {
        actual_press = id;
        CheckPress(id);
        Root.BringToFront();
        SetActive(true);
    }

    public void PressButton(int id) => CheckPress(id);

    public void Close() => SetActive(false);

    public void InfoCorruptionRB(Vector3 position) => PermanentCanvasController.instance.InfoCoin(position, InfoType.CorruptionRB);

    /// <summary>The slayers' rewards have no tab bar: they are reached from their own ranking.</summary>
    private void CheckPress(int id)
    {
        // While no boss lists are held, an empty model stands in, so reading the brackets does not
        // fail on null.
        var lists = DataManager.instance.gdbm ?? new();
        _tab_change.SetActive(id != Slayers);
        _tab_change.Select(id == Flag ? 1 : 0);
        _demon_flag.SetActive(id == Flag);
        _season_rewards.SetActive(id != Flag);
        // The flag page has no brackets, so the list is rebuilt only for the two ranking pages.
        if (id != Flag)
        {
            _background.Source = id == Slayers ? "demon-boss/backdrop-slayer" : "demon-boss/backdrop";
            // A bracket's rewards are looked up by its best place: the bracket 4 to 10 asks for
            // the rewards of place 4 and shows them for all seven places.
            List.Refill(id == Slayers
                ? [.. lists.current_demon_boss_demon_slayer_ranking_rewards.Select(row => Row(row.min_ranking_pos, row.max_ranking_pos,
                    DataManager.instance.GenerateRewardsDemonSlayerRanking(DataManager.instance.GetRewardByPositionDemonSlayer(row.min_ranking_pos))))]
                : [.. lists.current_demon_boss_season_rewards.Select(row => Row(row.min_ranking_pos, row.max_ranking_pos,
                    DataManager.instance.GenerateRewardsDemonBossRanking(DataManager.instance.GetRewardByPosition(row.min_ranking_pos))))]);
        }
    }

    /// <summary>"1" with a medal, else "4 - 10", or "11" where a bracket holds one place; and up to four rewards.</summary>
    private static Widget Row(int min, int max, List<ElementRewardVIP> rewards)
    {
        // The test for place 1 comes first, so a bracket starting there prints "1" whatever its
        // max; only then are single places told from ranges.
        var place = min == 1 ? "1" : min == max ? Loc.Number(min) : $"{Loc.Number(min)} - {Loc.Number(max)}";
        return Kit.ListRow(
            new Widget(new Picture(min == 1 ? "kit/medallion-gold" : "kit/medallion-indigo").Size(96),
                new Label(Styles.Figure) { Text = place }.Wide(84)).Size(110),
            new Row(10, [.. rewards.Take(4).Select(reward =>
            {
                var cell = new ButtonRewardVIP(96);
                cell.SetReward(reward);
                return cell.Root;
            })]).Grow());
    }

    /// <summary>The corruption resistance that the flag gives its holder in this raid season.</summary>
    private Widget FlagResistance()
    {
        // Declared ahead of the panel because the button's handler needs the button's own
        // position. The handler reads it when pressed, by which time the assignment below has been
        // made.
        Widget info = null!;
        return Kit.Panel(
            Skins.Indigo,
            new Label(Styles.Body, "DemonBoss_Season_Flag_Resist"),
            new Row(12, new Picture(CoinIcons.CorruptionRB).Size(72), ResistNumberElementSeason,
                info = Kit.IconButton("kit/info", () => InfoCorruptionRB(info.Position), size: 64).Named("FlagResistInfo"))).FillWidth();
    }

    /// <summary>
    /// Read at showing rather than in Build, so the figure follows the player's data instead of
    /// staying as it was when the widgets were made.
    /// </summary>
    protected override void OnShow() =>
        ResistNumberElementSeason.Text = $"+{Loc.Number(DataManager.instance.GetValueResistencePerSeason())}";

    protected override Widget Build()
    {
        // The tab callback turns the index back into a page id. The flag panel starts hidden,
        // which leaves the rewards list as the initial page.
        var screen = Kit.Screen("DemonBoss_Season_Title", Close,
            _tab_change = new Tabs(id => CheckPress(id == 1 ? Flag : Season), "DemonBoss_Season_Tab_Rewards", "DemonBoss_Season_Tab_Flag"),
            _season_rewards = Kit.Scroll(List),
            _demon_flag = Kit.Panel(Skins.Washi, new Picture("flags/winner").Size(420), new Label(Styles.InkBody, "DemonBoss_Season_Flag_Text"),
                FlagResistance()).Hidden())
            .BetweenBars().Over("demon-boss/backdrop");
        // Kept so that CheckPress can change the picture behind the season and slayer lists.
        _background = screen.Backdrop;
        return screen.OnLayer(Layers.FullScreens);
    }
}
