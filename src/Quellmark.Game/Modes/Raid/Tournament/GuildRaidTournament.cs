namespace Quellmark.Game.Modes;

/// <summary>
/// A festivity that ranks guilds by their raids: the guilds of the week by points, each with what its place wins, the
/// player's own guild in its place, a countdown to the festivity's end, and the ways to the rewards and the weekly quests.
/// </summary>
public sealed class GuildRaidTournament : View
{
    private const float ScreenQuarter = 1920 / 4f;

    /// <summary>The ranking's own first frames come first.</summary>
    private const float SecondsToPopupsAhead = 0.5f;

    private readonly Column _rows = new Column(8).FillWidth();
    private readonly List<RaidRankingRow> _made = [];
    private readonly Label TimeEvent = new(Styles.Figure.In(Theme.PaleGold));
    private ScrollView _scroll = null!;
    private DateTime _end;

    public RewardPopupRaidBoss PopUpRewardsRaid { get; } = new();

    public QuestRaidBossController PopUpQuestRaid { get; } = new();

    /// <summary>
    /// The rewards' and the quests' popups, which the festivity's screen lays over the whole screen: in the ranking's own
    /// room, below the festivity's heading, they were squeezed to it.
    /// </summary>
    public Widget Popups => field ??= new Widget(PopUpRewardsRaid.Root.Hidden(), PopUpQuestRaid.Root.Hidden()).Fill();

    public IReadOnlyList<RaidRankingRow> Rows => _made;

    public bool TimeActive { get; private set; }

    /// <summary>Draws the guilds of the week from the last ranking reply, scrolled to the player's own.</summary>
    public void SetInfoTournament(CurrentEventFestivityModel festivity)
    {
        _ = Root;
        TimeActive = true;
        _end = DataManager.ParseDate(festivity.end_timestamp);
        Clear();
        var reply = DataManager.instance.grbrm;
        var (rows, scrollTo) = RaidStanding.ByPoints(reply, DataManager.instance.loginModel.user_clan.id != 0);
        foreach (var row in rows)
        {
            var cell = new RaidRankingRow();
            _rows.AddChild(cell.Root);
            cell.Fill(row, corruption: false);
            cell.ShowRewards(row, reply);
            _made.Add(cell);
        }

        _scroll.GlideTo(Math.Max(0, (scrollTo * RaidRankingRow.Height) - ScreenQuarter));
        After(SecondsToPopupsAhead, ForeseePopups);
    }

    /// <summary>
    /// Has a window paint the rewards' and the quests' popups ahead, unfilled, while the ranking stands still: each
    /// ground is as large filled, and was painted in the frame that first showed it, a screen's worth of painting.
    /// </summary>
    private void ForeseePopups()
    {
        if (!World.Service<GameSettings>().ReadsArtAhead || !Root.ActiveInHierarchy)
        {
            return;
        }

        foreach (var popup in new View[] { PopUpRewardsRaid, PopUpQuestRaid })
        {
            if (!popup.Root.ActiveSelf)
            {
                World.Current.Foresee(popup.Root);
            }
        }
    }

    public void Clear()
    {
        _made.ForEach(row => row.Root.Destroy());
        _made.Clear();
    }

    public void OpenPopUpRewards() => PopUpRewardsRaid.SetActive(true);

    public void OpenQuest() => PopUpQuestRaid.SetActive(true);

    public void ClosePopups()
    {
        PopUpRewardsRaid.SetActive(false);
        PopUpQuestRaid.SetActive(false);
    }

    protected override void OnHide()
    {
        TimeActive = false;
        ClosePopups();
    }

    protected override void OnFrame()
    {
        if (TimeActive)
        {
            TimeEvent.Text = TimeTexts.Festivity(_end - DataManager.UtcNow);
        }
    }

    protected override Widget Build() => new Widget(
            new Column(
                16,
                Kit.Panel(
                    Skins.Indigo,
                    new Label(Styles.Body, "Festivity_Tournament_Description").FillWidth(),
                    new Row(12, new Picture("kit/clock").Size(48), TimeEvent)).FillWidth(),
                new Row(
                    20,
                    Kit.Button("Festivity_Tournament_Rewards", OpenPopUpRewards, ButtonLook.Gold).Grow().Named("TournamentRewards"),
                    Kit.Button("Festivity_Tournament_Quests", OpenQuest, ButtonLook.Secondary).Grow().Named("TournamentQuests"))
                    .FillWidth(),
                _scroll = Kit.Scroll(_rows).Named("TournamentRows"))
                .Fill().Padded(24, 0))
        .Fill();
}
