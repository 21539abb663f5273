/*
 * Pages through past seasons' stories from a list that LogbookController hands over. Showing the
 * screen resets it to season 1, so SetData must come after SetActive, as OpenLogStory does it; the
 * arrows then change actualseason and redraw from the same list.
 */
namespace Quellmark.Game.Modes;

/// <summary>The story of the raid seasons before this one, one season at a time, round with the arrows.</summary>
public sealed class LastSeasonRaidController : View
{
    private const float DrawDelay = 0.6f;

    private readonly Column List = new Column(16).FillWidth();
    private readonly Label _season = new(Styles.InkHeading);
    private List<RaidBossIslandSeasonStoryModel> _liststory = [];
    private Widget arrow_left = null!, arrow_right = null!;

    public int actualseason { get; private set; } = 1;

    public int Pages => List.Children.Count;

    private static int Current => DataManager.instance.loginModel.current_raid_boss_island_season.id;

    /// <summary>The season after a step: round from the last before this one to the first, and back.</summary>
    public static int Step(int season, int step, int current)
    {
        var next = season + step;
        return next < 1 ? current - 1 : next >= current ? 1 : next;
    }

    public void SetData(List<RaidBossIslandSeasonStoryModel> stories)
    {
        List.DestroyChildren();
        _liststory = stories;
        // An arrow pressed during the delay draws at once; the delayed draw then repeats it
        // harmlessly, since CDStory empties the list first.
        After(DrawDelay, CDStory);
    }

    public void AddRaidStory(int add)
    {
        actualseason = Step(actualseason, add, Current);
        CDStory();
    }

    public void Close() => SetActive(false);

    protected override void OnShow()
    {
        // With current season 2 only season 1 lies behind, so there is nowhere to step.
        arrow_left.SetActive(Current > 2);
        arrow_right.SetActive(Current > 2);
        actualseason = 1;
        List.DestroyChildren();
    }

    private void CDStory()
    {
        List.DestroyChildren();
        _season.Text = Loc.Format("RaidLogbook_Season", actualseason);
        // Pages keep the reply's order, and a season without pages shows its heading over an empty
        // list.
        foreach (var page in _liststory.Where(page => page.id_raid_boss_island_season == actualseason))
        {
            List.AddChild(new Label(Styles.InkBody) { Text = page.text }.FillWidth());
        }
    }

    protected override Widget Build() => Kit.Popup(
            "RaidLogbook_PastSeasons", Close,
            new Row(
                24,
                arrow_left = Kit.IconButton("kit/arrow-left", () => AddRaidStory(-1), size: 88).Named("RaidStoryPrevious"),
                _season,
                arrow_right = Kit.IconButton("kit/arrow-right", () => AddRaidStory(1), size: 88).Named("RaidStoryNext")),
            Kit.Scroll(List).Tall(900))
        .Named("RaidPastSeasons");
}
