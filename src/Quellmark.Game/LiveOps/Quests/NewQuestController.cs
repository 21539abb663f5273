namespace Quellmark.Game.LiveOps;

/// <summary>The quests page: a tab for each group, its points bar and its rows.</summary>
public sealed partial class NewQuestController(NewMissionsController hub) : View
{
    /// <summary>A group whose quests are worth less than this cannot fill its bar yet.</summary>
    private const int FullBarPoints = 160;

    private List<SelectQuestElement> _list_main_type = [];
    private int _type_actual_quest;

    public GetQuestSystemModel? gqsm => DataManager.instance.gqsm;

    /// <summary>The game day of the board held; none while a new one is on its way.</summary>
    private static ListAsked BoardDay => DataManager.instance.QuestBoardDay;

    private static LoginModel Player => DataManager.instance.loginModel;

    private QuestSystemModel Board => gqsm?.quest_system ?? new();

    public void InitScreen()
    {
        // A reply asked for before the reset, held up on its way or answered again for a repeat, brings yesterday's board,
        // whose finished quests the server has since emptied.
        if (!BoardDay.IsToday)
        {
            PutAwayBoard();
            if (IsShown)
            {
                AskForBoard();
            }

            return;
        }

        _list_main_type = [.. QuestRules.Groups(Board).Select(group => new SelectQuestElement(group, this))];
        ContentMain.Refill(_list_main_type.Select(tab => tab.Root));
        if (_list_main_type.Count > 0)
        {
            SelectMainQuest(_type_actual_quest);
        }

        hub.CheckNotification();
    }

    public void SelectMainQuest(int id)
    {
        if (id != _type_actual_quest)
        {
            _scroll.Distance = 0;
        }

        _type_actual_quest = id;
        RestartInvoke();
    }

    public void RestartInvoke()
    {
        // A tab pressed, or a claim that came to nothing, while yesterday's board waits for the day's, whose read may have
        // been refused: yesterday's finished quests are no longer the server's to pay, and the day's board is asked for.
        if (!BoardDay.IsToday)
        {
            InitScreen();
            return;
        }

        var rows = QuestRules.Rows(Board, _type_actual_quest);
        _list_main_type.ForEach(tab => tab.Refresh(shownGroup: _type_actual_quest));
        ContentFinalMission.Refill(rows.Select(row => new NewQuestElement(row.Quest, row.Claim, this).Root));
        _allDone.SetActive(rows.Count == 0);
        _button_claim_all.SetActive(QuestRules.OffersClaimAll(Board, _type_actual_quest));
        DrawBar();
    }

    public bool HaveMissionsToClaim(int idtype) => QuestRules.Rows(Board, idtype).Exists(row => row.Quest.is_finished);

    public void ClaimAll()
    {
        var quests = QuestRules.Finished(Board, _type_actual_quest);
        var rewards = QuestRules.RewardsOfAll(quests);
        MarkedExtras.MarkAndSend(
            QuestRequests.ClaimQuestSystemRewards,
            () => ServerController.instance.ClaimQuestSystemRewards([.. quests.Select(quest => quest.id)], 1),
            subscription: _ => true, window: _ => true, raidTickets: true);
        PermanentCanvasController.instance.SetRewardReclaimElementWhenGranted(rewards);
    }

    public void Close() => hub.Close();

    protected override void OnCreate()
    {
        EventManager.StartListening(QuestRequests.GetQuestSystem.Success, InitScreen, this);
        EventManager.StartListening(GameEvents.ClaimQuestSystemRewardsWS, InitScreen, this);
        foreach (var claim in (RequestKind[])[QuestRequests.ClaimQuestSystemRewards, .. MarkedExtras.Claims])
        {
            EventManager.StartListening(claim.Failure, DrawAsHeld, this);
        }
    }

    protected override void OnShow()
    {
        ContentFinalMission.Refill([]);
        if (!BoardDay.IsToday)
        {
            PutAwayBoard();
        }

        (_type_actual_quest, _scroll.Distance) = (QuestGroups.Daily, 0);
        _button_claim_all.SetActive(false);
        _allDone.SetActive(false);
        AskForBoard();
    }

    // A reset that went by while the page was up, or the game away, has emptied yesterday's quests and bar on the server.
    protected override void OnFrame()
    {
        if (BoardDay.HasTurned)
        {
            PutAwayBoard();
            AskForBoard();
        }
    }

    /// <summary>Draws the page from the player's state, which a claim that came to nothing may have given its extras back to.</summary>
    public void DrawAsHeld()
    {
        if (IsShown && _list_main_type.Count > 0)
        {
            RestartInvoke();
        }

        hub.CheckNotification();
    }

    private static void AskForBoard() => ServerController.instance.GetQuestSystem();

    /// <summary>
    /// The <c>OnGiveUp</c> of the board's reading. Refused, a page that stands blank for it draws the day's board that it
    /// holds; holding none, and no tab to ask again with, it has nothing of the server's to show and the hub closes. It stood
    /// blank under its title until the player left it.
    /// </summary>
    public static void Unlisted()
    {
        foreach (var page in World.Current.FindAll<NewQuestController>().Where(page => page.IsShown && page.IsBlank))
        {
            if (BoardDay.IsToday && page.gqsm is not null)
            {
                page.InitScreen();
            }
            else if (page._list_main_type.Count == 0)
            {
                page.Close();
            }
        }
    }

    private bool IsBlank => ContentFinalMission.Children.Count == 0 && !_allDone.ActiveSelf;

    /// <summary>Takes down what a board of another day offers, until the day's own board comes.</summary>
    private void PutAwayBoard()
    {
        BoardDay.Forget();
        ContentFinalMission.Refill([]);
        ContentBarMission.Refill([]);
        _button_claim_all.SetActive(false);
    }

    private void DrawBar()
    {
        var bars = Board.bar_list.FindAll(bar => bar.id_quest_system_group_type == _type_actual_quest);
        var steps = bars.SelectMany(bar => bar.rewards_list.Select(step => (Step: step, Points: bar.points))).ToList();
        var reachable = QuestRules.ReachablePoints(Board, _type_actual_quest);
        var shown = steps.FindAll(it => it.Step.min_points <= reachable);
        var top = steps.Select(it => it.Step.min_points).DefaultIfEmpty().Max();

        _bar_GO.SetActive(bars.Count > 0);
        _warning_unlock_mission.SetActive(reachable < FullBarPoints);
        ContentBarMission.Refill(
            shown.Select((it, index) => new BarElementQuest(index == 0 ? 0 : shown[index - 1].Step.min_points, it.Points, it.Step).Root));
        _actual_bar_count.Text = Loc.OutOf(Math.Min(bars.LastOrDefault()?.points ?? 0, top), top);
        _weekly_cap_points.SetActive(QuestRules.Pass is not null);
        _weekly_cap_points.Text = QuestRules.Pass is { } pass ? $"{Loc.Number(pass.points_week)}<color=#FFFFFF> / {Loc.Number(pass.max_points_week)}" : "";
    }
}
