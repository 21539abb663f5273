using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Social;

/// <summary>
/// The lobby's ranking hub: the player's division league (tab 0), the guilds' raid week (tab 1) and the cursed
/// dungeon's deepest floors (tab 2); the view of all divisions and their perks; and, once a league week has closed, its
/// results in steps. Each opening asks the server for the tabs afresh, as the others' play moves them.
/// </summary>
public sealed partial class RankingController : View
{
    public const int LeagueTab = 0, GuildTab = 1, CursedTab = 2;

    /// <summary>Heights of the rows and of the gap between banners, in canvas units.</summary>
    private const float BannerGap = 115;

    private const float RowWait = 0.00005f;
    private const int RowsOneAFrame = 10;

    /// <summary>The colour of the time left in the guild tab's countdown of the raid week.</summary>
    private const string RaidTimeColour = "#FF781B";

    private readonly RankingControllerSamurai _RCS = new();
    private readonly List<View> ListButtons = [];
    private readonly List<Widget> ListSeparations = [];
    private Routine? CDRanking;

    public float Quantity { get; private set; }

    public int LastPosition { get; private set; }

    public bool PressedGuild { get; private set; }

    public bool PressedCursed { get; private set; }

    public bool FilledRC { get; private set; }

    public bool FilledRS { get; private set; }

    /// <summary>Set by the lobby when the closed week's results are to be shown.</summary>
    public bool IsFinished { get; set; }

    /// <summary>The hub was left for another player's gear and will be shown again as it was.</summary>
    public bool ComeToPreview { get; set; }

    public Division ActualDivision { get; private set; } = new();

    public List<Division> ListDivisions { get; private set; } = [];

    public List<RankingCursed> CursedList { get; private set; } = [];

    public IReadOnlyList<View> Rows => ListButtons;

    private bool _corruption_active;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static bool IsTutorial => GetDivision().id == Division.Tutorial;

    /// <summary>The player's division as the login tells it: the tutorial's while the player is in it.</summary>
    public static DivisionTypeModel GetDivision()
    {
        var id = Player.is_in_tutorial_division ? Division.Tutorial : Player.id_division_type;
        return Player.division_type_list.Find(row => row.id == id) ?? new DivisionTypeModel();
    }

    public void PressTab(int position)
    {
        ClearList();
        ChangeTab(position);
    }

    public void PressSamurai()
    {
        ShowBenefits(!IsTutorial);
        Conecting.SetActive(false);
        if (!FilledRS || _RCS.SamuraiList.Count <= 1)
        {
            _RCS.FillRankingSamurai();
            FilledRS = true;
        }

        StopRows();
        CDRanking = Run(LeagueRows());
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of the division ranking. Refused, the league's tab takes its waiting wheel down, where it once
    /// turned until the rankings were left; the next opening of the rankings, or the tab pressed again, asks again.
    /// </summary>
    public static Action<Request> LeagueRefused { get; } = WhenRefused(() =>
    {
        CanvasLobbyController.instance?.PressedRanking = false;
        foreach (var rankings in World.Current.FindAll<RankingController>().Where(rankings => rankings._readingLeague))
        {
            rankings._readingLeague = false;
            rankings.Conecting.SetActive(false);
            rankings.SayNotShown(LeagueTab);
        }
    });

    /// <summary>
    /// The <c>OnGiveUp</c> of the guilds' and the cursed dungeon's rankings. Refused, the tab takes its waiting wheel down
    /// and asks again when pressed again, where it once counted as asked for until the rankings were left.
    /// </summary>
    public static void Refused(Request request)
    {
        if (ServerController.instance.IsPending(request.Kind))
        {
            return;
        }

        Data.GeterRaidBossRanking = false;
        foreach (var rankings in World.Current.FindAll<RankingController>())
        {
            (rankings.PressedGuild, rankings.PressedCursed) = (false, false);
            rankings.Conecting.SetActive(false);
            rankings.SayNotShown(request.Kind == CursedRequests.GetCursedDungeonRanking ? CursedTab : GuildTab);
        }
    }

    /// <summary>
    /// A refused board says that it is not shown, under the refusal's own reason, where its tab stood empty under its
    /// column titles until it was shown again. Only the tab still open says so.
    /// </summary>
    private void SayNotShown(int tab) => NotShown.SetActive(LastPosition == tab && Root.ActiveInHierarchy);

    public void PressGuildTab()
    {
        if (!PressedGuild)
        {
            Conecting.SetActive(true);
            PressedGuild = Data.GeterRaidBossRanking = true;
            ServerController.instance.GetRaidBossRanking();
            return;
        }

        GetGuildRanking();
    }

    public void PressDojoCursed()
    {
        if (!PressedCursed)
        {
            Conecting.SetActive(true);
            PressedCursed = true;
            ServerController.instance.GetCursedDungeonRanking();
            return;
        }

        GetCursedRanking();
    }

    public void ChangeChangeType()
    {
        _corruption_active = !_corruption_active;
        ClearList();
        ChangeTab(GuildTab);
    }

    public void ViewAllDivisions()
    {
        ColumnTitles.SetActive(false);
        ClearList();
        HeaderNormal.SetActive(false);
        HeaderViewAll.SetActive(true);
        ListDivisions = [.. Division.ListOf((Data.gdivrm ?? new()).division_type_list, Player.all_vip_list, ActualDivision.ID).OrderByDescending(division => division.ID)];
        StopRows();
        CDRanking = Run(Banners());
    }

    public void BackViewAllDivisions()
    {
        ColumnTitles.SetActive(true);
        ClearList();
        HeaderNormal.SetActive(true);
        HeaderViewAll.SetActive(false);
        ChangeTab(LeagueTab);
    }

    /// <summary>The button to the perks of the player's division, with the glow that draws the eye to it.</summary>
    private void ShowBenefits(bool shown)
    {
        BenefitsCell.SetActive(shown);
        LeagueBenefitsIcon.SetActive(shown);
        LeagueBenefitsGlow.SetActive(shown);
    }

    public void OpenViewDivision() => OpenBenefits(ActualDivision.ID);

    public void OpenBenefits(int division)
    {
        PopUpBenefits.SetActive(true);
        PopUpBenefits.FillInitLeagueBenefit(division);
    }

    public void OpenHelp() => PopUpController.instance.Inform(Loc.Text("R_Samurai_Information_1"));

    public void Close()
    {
        SetActive(false);
        CanvasLobbyController.instance.BackRanking();
    }

    protected override void OnCreate()
    {
        EventManager.StartListening(DojoStandingRequests.GetDivisionRanking.Success, OnSamurai, this);
        EventManager.StartListening(GameEvents.GetRaidRankingDragoonsWS, GetGuildRanking, this);
        EventManager.StartListening(CursedRequests.GetCursedDungeonRanking.Success, GetCursedRanking, this);
        if (CanvasLobbyController.instance is { RankingTutorial: true } lobby)
        {
            lobby.RankingTutorial = false;
            OnboardingController.instance.PHC.InitRankingTutorial();
        }

        Prefs.SetInt(RedDots.DivisionKey, Player.id_division_type);
        Prefs.SetInt(RedDots.PositionKey, Player.current_division_cluster_pos);
        Prefs.Save();
    }

    protected override void OnShow()
    {
        SwitchClan.SetActive(false);
        _corruption_active = false;
        CanvasLobbyController.instance?.SetActualScreen(TypeScreenActual.Ranking);
        WorkingLeagues.SetActive(false);
        NotShown.SetActive(false);
        if (ComeToPreview)
        {
            // Back from the inspect screen the hub stands as it was left: its hiding told the page not to slide in again.
            ComeToPreview = false;
            return;
        }

        if (IsFinished)
        {
            StartResults();
            return;
        }

        ClearList();
        Conecting.SetActive(true);
        ShowBenefits(false);
        ColumnTitles.SetActive(true);
        FillLeagueHeader();
        RankingControllerGO.SetActive(true);
        PopupsRanking.SetActive(false);
        ButtonAllDivisions.SetActive(!IsTutorial && !Data.ProcessingLeague());
        if (Data.ProcessingLeague())
        {
            ShowBenefits(false);
            WorkingLeagues.SetActive(true);
        }
    }

    protected override void OnHide()
    {
        Data.GeterRaidBossRanking = false;
        if (ComeToPreview)
        {
            _frame.Entry.SkipNextShow();
        }
        else
        {
            // Changed on purpose: every tab is asked for again at the hub's next opening, where the guilds' and the cursed
            // dungeon's rankings, and the league's too, stood as a lobby's first reply left them, whatever the others did.
            (FilledRS, PressedGuild, PressedCursed, FilledRC) = (false, false, false, false);
            CanvasLobbyController.instance?.PressedRanking = false;
        }
    }

    /// <summary>
    /// The week's countdown: the days to its end in the form their number takes ("1 day", "2 days"), then the hours; the
    /// tutorial's division ends each day.
    /// </summary>
    public static string Countdown24(bool tutorial, int days, int secondsLeft)
    {
        var left = TimeTexts.Clock24(secondsLeft);
        return tutorial ? $"{Loc.Text("R_Samurai_Finished")}{left}"
            : days < 1 ? left : $"{Loc.Text("R_Samurai_Finished")}{Loc.Count("Market_Days", days)} {left}";
    }

    protected override void OnFrame()
    {
        if (LastPosition == LeagueTab && !IsFinished && !_readingLeague && !Data.ProcessingLeague() && HasWeekEnded)
        {
            ReadLeagueAgain();
        }

        var text = Countdown24(IsTutorial, Data.GetDaysToSunday(), Data.getSecondsLeft());
        if (Countdown.Text != text)
        {
            Countdown.Text = text;
        }

        if (LastPosition == GuildTab)
        {
            var raid = $"{Loc.Text("Dojo_League_Ranking_Finish")} <color={RaidTimeColour}>{Data.GetTimeRaidBoss()}";
            if (_text_timer_clan_league.Text != raid)
            {
                _text_timer_clan_league.Text = raid;
            }
        }
    }

    private void OnSamurai()
    {
        _readingLeague = false;
        if (Root.ActiveInHierarchy && LastPosition == LeagueTab && !IsFinished)
        {
            ClearList();
            ChangeTab(LeagueTab);
        }
    }

    /// <summary>The division ranking asked for again, as a new question, is on its way.</summary>
    private bool _readingLeague;

    /// <summary>
    /// The league's week (the tutorial league's day) of the division ranking held has ended since it was asked for: the hub
    /// stood open over the end, or the reply was held up on its way past it, and its places and mons are the server's no more.
    /// </summary>
    private static bool HasWeekEnded =>
        Data.gdivrm is not null && Data.DivisionAsked.HasOutlived(asked => IsTutorial ? GameCalendar.DayStart(asked).AddDays(1) : GameCalendar.WeekEnd(asked));

    /// <summary>The ended week's rows go while the league is read again, as the server holds it now.</summary>
    private void ReadLeagueAgain()
    {
        (_readingLeague, FilledRS) = (true, false);
        StopRows();
        ClearList();
        ShowBenefits(false);
        Conecting.SetActive(true);
        ServerController.instance.GetDivisionRankingAfresh();
    }

    /// <summary>The league's tab stands empty, its rows to come with the division ranking that the lobby has just asked for.</summary>
    public void AwaitLeague()
    {
        _readingLeague = true;
        ClearList();
        ChangeTab(LeagueTab, draw: false);
    }

    private void ChangeTab(int position, bool draw = true)
    {
        SwitchClan.SetActive(false);
        LastPosition = position;
        HeaderNormal.SetActive(true);
        HeaderViewAll.SetActive(false);
        Tabs.Select(position);
        HeaderSamurai.SetActive(position == LeagueTab);
        HeaderDojo.SetActive(position == GuildTab);
        HeaderCursed.SetActive(position == CursedTab);
        ShowBenefits(false);
        WorkingLeagues.SetActive(false);
        NotShown.SetActive(false);
        switch (position)
        {
            case LeagueTab:
                TextTitle2.Key = "R_Samurai_Subtitle2";
                // The coins' column in the language's word for them: the rule writes "MONS" as it stands, which read as
                // English in every other language, beside their own "Моны" and "Mon" on every other screen.
                (TextTitle3.Literal, TextTitle3.Key) = (false, "R_Samurai_Subtitle3");
                FillLeagueHeader();
                if (Data.ProcessingLeague())
                {
                    Conecting.SetActive(false);
                    WorkingLeagues.SetActive(true);
                }
                else if (draw && HasWeekEnded)
                {
                    ReadLeagueAgain();
                }
                else if (draw && Data.gdivrm is not null)
                {
                    PressSamurai();
                }
                else if (draw && !_readingLeague)
                {
                    // The league's list was refused before it ever came: the tab pressed again asks for it again.
                    ReadLeagueAgain();
                }

                break;
            case GuildTab:
                TextTitle2.Key = "R_Samurai_Subtitle7";
                (TextTitle3.Literal, TextTitle3.Key) = (false, _corruption_active ? "R_Samurai_Corruption" : "R_Samurai_Subtitle8");
                SwitchClan.SetActive(true);
                PressGuildTab();
                break;
            case CursedTab:
                TextTitle2.Key = "R_Samurai_Subtitle2";
                (TextTitle3.Literal, TextTitle3.Key) = (false, "R_Samurai_Subtitle5");
                PressDojoCursed();
                break;
        }
    }

    private void FillLeagueHeader()
    {
        var own = GetDivision();
        ActualDivision = new Division { ID = own.id, NameDivision = own.name, isYourDivision = true };
        DivisionName.Text = ActualDivision.NameDivision;
        DivisionBadge.FillDivision(ActualDivision.ID);
        HeaderSamurai.Background = DivisionBanner.BannerOf(ActualDivision.ID);
    }

    private IEnumerator<Wait> LeagueRows()
    {
        ClearList();
        foreach (var (entry, index) in _RCS.SamuraiList.Select((entry, index) => (entry, index)))
        {
            if (LastPosition != LeagueTab)
            {
                yield break;
            }

            var row = Add(new ButtonRanking(OpenChestInfo));
            row.FillSamurai(entry);
            if (index < RowsOneAFrame)
            {
                yield return Wait.Seconds(RowWait);
            }
        }

        if (LastPosition == LeagueTab)
        {
            var reply = Data.gdivrm ?? new();
            var division = _RCS.GetDivision();
            var own = reply.user_division_ranking_pos + (division.num_promoted > 0 && reply.user_division_ranking_pos > division.num_promoted ? 1 : 0)
                + (reply.user_division_ranking_pos > _RCS.PositionDescending ? 1 : 0);
            ScrollTo((own * ButtonRanking.Height) - ScreenQuarter);
        }
    }

    private IEnumerator<Wait> Banners()
    {
        foreach (var (division, index) in ListDivisions.Select((division, index) => (division, index)))
        {
            var banner = Add(new DivisionBanner { Opened = OpenBenefits });
            banner.FillDivision(division);
            if (index < ListDivisions.Count - 1)
            {
                // The gap between two divisions shows the step up from the one below to the one above.
                var gap = new Widget(new Picture("kit/arrow-up").Size(72)).FillWidth().Tall(BannerGap);
                ContentButtons.AddChild(gap);
                ListSeparations.Add(gap);
            }

            yield return Wait.Seconds(RowWait);
        }

        var upToOwn = ListDivisions.FindIndex(division => division.isYourDivision) is >= 0 and var found ? found + 1 : ListDivisions.Count;
        ScrollTo(((upToOwn - 1) * BannerGap) + (upToOwn * DivisionBanner.Height) - ScreenQuarter);
    }

    private void GetGuildRanking()
    {
        if (!Root.ActiveInHierarchy || LastPosition != GuildTab)
        {
            return;
        }

        Conecting.SetActive(false);
        StopRows();
        ClearList();
        var reply = Data.grbrm;
        var hasGuild = Player.user_clan.id != 0;
        if (_corruption_active)
        {
            RaidStanding.ByCorruption(reply, Player.user_clan.id, Player.clan_raid_boss_island_season.corruption).ForEach(row => AddGuild(row, reply, corruption: true));
            return;
        }

        var (rows, scrollTo) = RaidStanding.ByPoints(reply, hasGuild);
        rows.ForEach(row => AddGuild(row, reply, corruption: false));
        ScrollTo((scrollTo * RaidRankingRow.Height) - ScreenQuarter);
    }

    private void GetCursedRanking()
    {
        if (!FilledRC || CursedList.Count <= 1)
        {
            (CursedList, _belowUsers) = CursedStanding.Build(Data.gcdrm ?? new(), Player.username);
            FilledRC = true;
        }

        if (!Root.ActiveInHierarchy || LastPosition != CursedTab)
        {
            return;
        }

        Conecting.SetActive(false);
        StopRows();
        ClearList();
        CursedList.ForEach(entry => Add(new ButtonRanking(inspect: Inspect)).FillCursed(entry));

        // Changed on purpose: a player who has reached no floor stands after everyone, so the list opens on its top ten
        // where the scroll to the player's row left only the last few of them in sight.
        var isOnBoard = CursedList.Exists(entry => entry is { isYourPosition: true, FloorCursed: > 0 });
        ScrollTo(isOnBoard ? ((CursedList.Count - _belowUsers) * ButtonRanking.Height) - ScreenQuarter : 0);
    }

    private int _belowUsers;

    private void OpenChestInfo(RankingSamurai samurai)
    {
        RewardsInfo.SetActive(true);
        RewardsInfo.SetInfo(samurai);
    }

    /// <summary>
    /// A cursed row's player, inspected. Changed on purpose: the rule hands the inspection only the row's gear and name, and
    /// its level, hero power and league headings stood over nothing; the board's reply brings all three, and they are shown.
    /// </summary>
    private void Inspect(ButtonRanking row)
    {
        var lobby = CanvasLobbyController.instance;
        ComeToPreview = true;
        SetActive(false);
        var preview = lobby.Canvas<PreviewScreen>();
        preview.SetActive(true);
        var player = row.Cursed ?? new();
        preview.InitInspectScreen(row._Equipment, true, false, player.Username, $"{player.Level}", Loc.Number(player.HeroPower), player.DivisionID, player.IDVIP);
    }

    /// <summary>A guild's row; the player's own shows what its place wins, the others only their standing.</summary>
    private void AddGuild(RaidRankRow row, GetRaidBossRankingModel reply, bool corruption)
    {
        var cell = Add(new RaidRankingRow());
        cell.Fill(row, corruption);
        if (row.IsOwn)
        {
            cell.ShowRewards(row, reply);
        }
    }

    private T Add<T>(T row) where T : View
    {
        ContentButtons.AddChild(row.Root);
        ListButtons.Add(row);
        return row;
    }

    private void ClearList()
    {
        ListButtons.ForEach(row => row.Root.Destroy());
        ListSeparations.ForEach(gap => gap.Destroy());
        ListButtons.Clear();
        ListSeparations.Clear();
    }

    private void StopRows()
    {
        CDRanking?.Stop();
        CDRanking = null;
    }

    /// <summary>The list glides to the row at its own pace, so that the player's row stands a quarter of the screen down.</summary>
    private void ScrollTo(float distance)
    {
        Quantity = Math.Max(0, distance);
        _scroll.GlideTo(Quantity);
    }

    private static float ScreenQuarter => 1920 / 4f;
}
