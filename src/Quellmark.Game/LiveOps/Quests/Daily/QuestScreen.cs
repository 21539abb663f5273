using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.LiveOps;

/// <summary>
/// The daily quests and missions screen: the day's extras to collect, the permanent missions, and a mail tab that is
/// not there. A claim shows its rewards at once and the tab is drawn again.
/// </summary>
public sealed partial class QuestScreen : View
{
    private const float RowDelay = 0.01f, ContentDrop = 1000;
    private const int WarningPriority = 5;

    private Routine? _rows;

    public List<Daily> _Dailys { get; private set; } = [];

    public List<Misions> _Misions { get; private set; } = [];

    public QuestType _QuestType { get; private set; } = QuestType.None;

    public bool GetPermanent { get; private set; }

    public bool Cooldown { get; private set; } = true;

    public bool CanReclaimAll { get; private set; }

    public int positionTemp { get; private set; }

    public List<QuestRowRules.Reward> _rewardList { get; private set; } = [];

    private static DataManager Data => DataManager.instance;

    public void ResetID() => _QuestType = QuestType.None;

    public void OpenQuest(QuestType quest)
    {
        if (quest == QuestType.Mail)
        {
            MailNotAvailable();
            return;
        }

        ChangeTypeQuest((int)quest);
    }

    public void CloseQuest()
    {
        ClearRows();
        _QuestType = QuestType.None;
    }

    public void Close()
    {
        CloseQuest();
        CanvasLobbyController.instance?.CloseButtonQuestScreen();
    }

    public void ChangeTypeQuest(int quest)
    {
        if (quest == (int)QuestType.Mail)
        {
            MailNotAvailable();
            return;
        }

        if (!Cooldown)
        {
            return;
        }

        _QuestType = (QuestType)quest;
        if (_QuestType == QuestType.Daily)
        {
            ClearRows();
            _Dailys = QuestRowRules.Dailys(Data.GetLocalHour());
            DrawTab();
        }
        else if (GetPermanent)
        {
            ListenerPermanentQuest();
        }
        else
        {
            ClearRows();
            Conecting.SetActive(true);
            WarningAllGO.SetActive(false);
            ReclaimButton.SetActive(false);
            ServerController.instance.GetPermanentQuest();
            GetPermanent = true;
        }

        CheckTabs();
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of the missions' list. Refused, the missions' tab takes its waiting wheel down, where it once
    /// turned until the screen was left, and the tab pressed again asks again, where it drew whatever missions the game
    /// last held, another account's after a sign-in.
    /// </summary>
    public static Action<Request> MissionsRefused { get; } = WhenRefused(() =>
    {
        foreach (var screen in World.Current.FindAll<QuestScreen>())
        {
            screen.GetPermanent = false;
            screen.Conecting.SetActive(false);
        }
    });

    public void GoButtonQuest(int id)
    {
        if (_QuestType == QuestType.Daily)
        {
            ClaimDaily(id);
        }
        else if (_QuestType == QuestType.Misions)
        {
            PressMission(id);
        }
    }

    public void ReclaimAll()
    {
        if (!CanReclaimAll)
        {
            return;
        }

        if (_QuestType == QuestType.Misions)
        {
            ServerController.instance.ReclaimAllPermanent();
        }
        else
        {
            ClaimAllDailys();
        }
    }

    /// <summary>On the claims' replies: the rows that waited for them may be pressed again.</summary>
    public void ActivateDaily()
    {
        if (_QuestType == QuestType.Daily)
        {
            ListPages.ForEach(row => row.CheckWifi());
        }
    }

    protected override void OnStart()
    {
        EventManager.StartListening(GameEvents.ReclaimDaily, ActivateDaily, this);
        EventManager.StartListening(GameEvents.GetPermanentQuest, ListenerPermanentQuest, this);
        EventManager.StartListening(MissionRequests.ReclaimPermanentQuest.Success!, ReclaimMisionListener, this);
        EventManager.StartListening(MissionRequests.ReclaimAllPermanent.Success!, ReclaimAllListener, this);
        EventManager.StartListening(MissionRequests.ReclaimAllDailys.Success!, ClaimedAllDailys, this);
        EventManager.StartListening(MissionRequests.ReclaimAllDailys.Failure!, RefusedAllDailys, this);
        EventManager.StartListening(QuestRequests.GetQuestSystem.Success, DrawDayAsRead, this);
    }

    protected override void OnShow()
    {
        CanvasLobbyController.instance?.SetActualScreen(TypeScreenActual.Quest);
        Cooldown = true;
    }

    protected override void OnHide()
    {
        GetPermanent = false;
        if (CanvasLobbyController.instance is { _Screen_Actual: TypeScreenActual.Quest } lobby)
        {
            lobby.SetActualScreen(TypeScreenActual.Lobby);
        }
    }

    protected override void OnFrame() => ActualizeTime.Text = WorkerTexts.Clock(Data.getSecondsLeft());

    private static void MailNotAvailable() => PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Text("NotAvailable"), WarningPriority);

    private void CheckTabs()
    {
        for (var tab = 0; tab < _tabs.Count; tab++)
        {
            _tabs[tab].Look = tab == (int)_QuestType ? ButtonLook.Primary : ButtonLook.Secondary;
        }

        Icons[0].SetActive(Data.GetDailyTrue());
        Icons[1].SetActive(Data.GetPermanentTrue());
        EventManager.TriggerEvent(GameEvents.CheckNotification);
    }

    /// <summary>The player's day read again, after a claim refused as made on another device: the daily tab shows it.</summary>
    private void DrawDayAsRead()
    {
        if (_QuestType == QuestType.Daily)
        {
            ClearRows();
            _Dailys = QuestRowRules.Dailys(Data.GetLocalHour());
            DrawTab();
            CheckTabs();
        }
    }

    private void DrawTab()
    {
        CanReclaimAll = false;
        Stop(_rows);
        _rows = Run(Rows());
        var claimable = _QuestType == QuestType.Daily
            ? _Dailys.Count(row => row is { Completed: true, Reclamed: false } && row.Type != DailyType.Energy)
            : _Misions.Count(row => row.Completed);
        ReclaimButton.SetActive(claimable > 0);
        CanReclaimAll = claimable > 0;
    }

    private IEnumerator<Wait> Rows()
    {
        WarningAllGO.SetActive(false);
        Cooldown = false;
        var drawn = 0;
        if (_QuestType == QuestType.Daily)
        {
            foreach (var row in _Dailys.ToList().Where(row => !row.Reclamed))
            {
                AddRow(new ButtonQuest(this).SetDaily(row));
                drawn++;
                yield return Wait.Seconds(RowDelay);
            }
        }
        else
        {
            foreach (var row in _Misions.ToList())
            {
                AddRow(new ButtonQuest(this).SetMision(row));
                drawn++;
                yield return Wait.Seconds(RowDelay);
            }
        }

        WarningAllGO.SetActive(_QuestType == QuestType.Daily && drawn == 0);
        Cooldown = true;
        // The content goes 1000 units down, towards the top of the list, and stops at the top.
        _scroll.Distance -= ContentDrop;
    }

    /// <summary>Shows the claim's rewards, and draws the tab again or asks for the missions again.</summary>
    private void ShowRewardsAndContinue()
    {
        PermanentCanvasController.instance.SetRewardReclaimElement(QuestRowRules.Elements(_rewardList));
        CheckTabs();
        CanvasLobbyController.instance?.FillLobbyText();
        if (_QuestType == QuestType.Misions)
        {
            ServerController.instance.GetPermanentQuest();
        }
        else
        {
            ClearRows();
            DrawTab();
        }
    }

    private void AddRow(ButtonQuest row)
    {
        Content.AddChild(row.Root);
        ListPages.Add(row);
    }

    private void ClearRows()
    {
        Content.DestroyChildren();
        ListPages.Clear();
    }

    private static void PlayClaim() => FmodLobbyController.instance?.PlaySFX(FmodSFXLobbyEmitterType.LevelUpChallenge);
}
