namespace Quellmark.Game.Modes;

/// <summary>
/// The event boss's lobby screen: the day's bosses to look at and choose from, then the chosen one with the life it has
/// left, a few fights a day with a wait between them, and tries, the wait and, with the VIP perk, a fallen boss bought back.
/// </summary>
public sealed partial class DemonBossScreen : View
{
    private const float SecondsToNext = 0.15f, ButtonStep = 0.005f, PressSeconds = 0.075f;
    private const int ResetPerk = 20, ResetPrice = 400;

    private readonly EventTriesClock _tries = new(EventTriesKind.Boss);
    private bool _listening;

    public List<BossList> ListBosses { get; private set; } = [];

    public int ActualPositionActivate { get; private set; } = -1;

    /// <summary>The day's first fight chose a boss.</summary>
    public bool BossChoosed { get; private set; }

    /// <summary>The boss view is up, for the chosen boss or one looked at.</summary>
    public bool IsinBoss { get; private set; }

    /// <summary>The fight button starts the chosen boss's fight.</summary>
    public bool BossScreen { get; private set; }

    /// <summary>Shown, and still waiting for the day's events to fill it.</summary>
    public bool WaitsForTheDay => Root.ActiveInHierarchy && Connecting.ActiveSelf;

    public int MaxTries => _tries.MaxTries;

    public int ActualTries => Math.Max(0, _tries.ActTries);

    /// <summary>A row tap is under way.</summary>
    public bool CanPressNext { get; private set; }

    private BossList _shown = new();
    private float _life = 1;

    private static DataManager Data => DataManager.instance;

    private static EventDemonBossModel Boss => (Data.gem ?? new()).event_demon_boss;

    private static bool IsDefeated => Boss is { id_event_demon_boss: not 0, boss_hp: <= 0 };

    private static bool OffersReset => IsDefeated && Data.GetValueVIP(ResetPerk) > 0;

    private BossList? Selected => ActualPositionActivate >= 0 ? ListBosses.ElementAtOrDefault(ActualPositionActivate) : null;

    protected override void OnShow()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(DailyEventRequests.StartEventDemonBoss.Success, InitEventListener, this);
            EventManager.StartListening(GameEvents.GetEventsWS, ListenerInit, this);
            EventManager.StartListening(DailyEventRequests.ReadAgain.Success, ShowTheDay, this);
            EventManager.StartListening(GameEvents.ChangeDay, EndOfTheDay, this);
            IntroduceEvent();
        }

        _figure.Show("", 0);
        DemonBossResetButton.SetActive(false);
        _tries.Open(DataManager.UtcNow);
        Connecting.SetActive(true);
        ButtonNextFIGHT.SetActive(false);
        CentralBoss.SetActive(false);
        CentralSelect.SetActive(false);
        TextTries.SetActive(false);
        Description.Text = "";
    }

    /// <summary>The first visit, while the server still holds the event's tutorial as due, is told what the bosses are.</summary>
    private static void IntroduceEvent()
    {
        if (CanvasLobbyController.instance is { DemonTutorial: true } lobby)
        {
            lobby.DemonTutorial = false;
            OnboardingController.instance.PHC.InitEventTutorial();
        }
    }

    protected override void OnHide()
    {
        ClearElements();
        (IsinBoss, BossScreen, ActualPositionActivate) = (false, false, -1);
    }

    /// <summary>Fills the screen from the events reply, while it is shown.</summary>
    public void ListenerInit()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        CanvasLobbyController.instance.FillLobbyText();
        Connecting.SetActive(false);
        var boss = Boss;
        Description.Text = boss.list.FirstOrDefault()?.event_demon_boss_description ?? "";
        _tries.Take(Data.gem ?? new(), DataManager.UtcNow);
        ListBosses = BossList.Ordered(boss.list);
        if (boss.id_event_demon_boss != 0)
        {
            Data.EventDemonBossID = boss.id_event_demon_boss;
            (BossScreen, BossChoosed) = (true, true);
            _shown = ListBosses.Find(row => row.IDEvent == boss.id_event_demon_boss) ?? new();
            _life = boss.boss_hp / 100;
            ActualPositionActivate = ListBosses.FindIndex(row => row.IDEvent == boss.id_event_demon_boss);
        }
        else
        {
            BossChoosed = false;
        }

        CheckActualizeFight();
        if (BossChoosed)
        {
            CheckChoosed();
        }
        else
        {
            ShowList();
        }

        TextTries.SetActive(BossChoosed);
        TriesButton.SetActive(BossChoosed && _tries.TriesUsed && !IsDefeated);
    }

    public void PressButton(int position)
    {
        if (CanPressNext)
        {
            return;
        }

        CanPressNext = true;
        foreach (var row in ContentButtons.Children)
        {
            row.LocalScale = Vector3.One;
        }

        ContentButtons.Children.ElementAtOrDefault(position)?.ScaleTo(1.1f, PressSeconds);
        ActualPositionActivate = position;
        ButtonNextFIGHT.Look = ButtonLook.Primary;
        After(SecondsToNext, NextBoss);
    }

    /// <summary>From the list, looks at the boss picked; in the boss view, goes on to the fight.</summary>
    public void NextBoss()
    {
        if (!IsinBoss && Selected is { } picked)
        {
            (_shown, _life) = (picked, 1);
            Data.EventDemonBossID = picked.IDEvent;
            FillDataBoss();
            ButtonNextFIGHT.Caption.Key = "INK_FIGHT";
        }
        else if (IsinBoss && !IsDefeated)
        {
            if (_tries.InCooldown)
            {
                OpenPopUpRefreshCD();
            }
            else if (_tries.ActTries > 0)
            {
                PermanentCanvasController.instance.OpenPopUPPotionsDemonBoss();
            }
        }

        CanPressNext = false;
    }

    /// <summary>The potion panel's start: a first choice is confirmed, a chosen boss is fought.</summary>
    public void InitEvent()
    {
        if (!BossChoosed)
        {
            PermanentCanvasController.instance.ShowOkCancelPopupScreen(OkCancelPopupType.DEMON_BOSS_ARE_SURE);
        }
        else
        {
            InitFight();
        }
    }

    public void InitFight()
    {
        ServerController.instance.StartEventDemonBoss(Data.EventDemonBossID);
    }

    public void Back()
    {
        if (IsinBoss && !BossChoosed)
        {
            ClearElements();
            ShowList();
        }
        else
        {
            CloseEvent();
        }
    }

    public void OpenPopUPTries()
    {
        if (!IsDefeated)
        {
            PopUPTries.Open(_tries.Kind.TriesPrice, () => _tries.Kind.HasTriesToBuy, UpdateTries);
        }
    }

    public void OpenPopUpRefreshCD() =>
        PopUPRefreshCD.Open(() => _tries.Kind.CooldownPrice, () => _tries.Kind.HasWaitToSkip, RefreshCDDemonBoss);

    public void DemonBossReset()
    {
        if (Data.loginModel.magatamas >= ResetPrice)
        {
            ServerController.instance.GetEvents(reset_event_demon_boss: 1);
        }
        else
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, 1, 0);
        }
    }

    public void CloseEvent() => CanvasLobbyController.instance.CloseEventBoss();

    /// <summary>
    /// The day read again by a price question or after a refusal: the tries, the wait and the boss's life as the server
    /// holds them now. A boss chosen, felled and bought back or reset meanwhile on another device fills the screen afresh.
    /// A screen still waiting for its own reading is filled by that.
    /// </summary>
    public void ShowTheDay()
    {
        if (!Root.ActiveInHierarchy || Connecting.ActiveSelf)
        {
            return;
        }

        var boss = Boss;
        _tries.ForgetCooldown();
        if (boss.id_event_demon_boss != (BossChoosed ? Data.EventDemonBossID : 0))
        {
            ListenerInit();
            return;
        }

        _tries.Take(Data.gem ?? new(), DataManager.UtcNow);
        if (BossChoosed)
        {
            _life = boss.boss_hp / 100;
            BarLifeBoss.FillAmount = _life;
            TextTries.Text = TriesText;
            CheckActualizeFight();
        }

        TriesButton.SetActive(BossChoosed && _tries.TriesUsed && !IsDefeated);
    }

    /// <summary>A purchase refused, with its reason shown over the screen: what it would have bought is read again.</summary>
    public void PurchaseRefused() => ServerController.instance.ReadEventsAgain();

    /// <summary>
    /// A refused start: the day's bosses are read again, as another device may have chosen, fought or felled one meanwhile.
    /// On a day that has no bosses, or one newer than the sign-in's list, the screen closes instead.
    /// </summary>
    public void ReadTheDayAgain()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        if (!CanvasLobbyController.instance.EventBossRunsToday)
        {
            CloseEvent();
            return;
        }

        Data.EventWS = 0;
        ServerController.instance.GetEvents();
    }

    /// <summary>
    /// The day's bosses go with the day, and so does all that would start or buy a fight of theirs: the question of the
    /// first choice, the potions before the fight and the prices of tries and waits. Yesterday's boss does not run today.
    /// </summary>
    private void EndOfTheDay()
    {
        var permanent = PermanentCanvasController.instance;
        if (permanent.Dialog<OkCancelPopupController>().Asks(OkCancelPopupType.DEMON_BOSS_ARE_SURE))
        {
            permanent.CloseOkCancelPopupScreen();
        }

        permanent.ClosePotionsOf(potions => potions.PreparesEventBoss);

        PopUPTries.Close();
        PopUPRefreshCD.Close();
        CanvasLobbyController.instance.EndWithThePeriod(this, CloseEvent);
    }

    private void UpdateTries() => _tries.Kind.BuyTries();

    private void RefreshCDDemonBoss()
    {
        _tries.ForgetCooldown();
        _tries.Kind.SkipCooldown();
    }

    private void InitEventListener()
    {
        var row = Boss.list.Find(it => it.event_demon_boss_id == Data.EventDemonBossID);
        if (row is null)
        {
            return;
        }

        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.ButtonPlay);
        // The fight plays the entrance by which the server times its report; an older server leaves it to the boss chosen.
        Data.FirstTimeDemonBoss = Data.WholeEventBossEntrance ?? !BossChoosed;
        Data.FillDemonBossModel(row);

        // The fight builds no dungeon and no map, but reads both.
        Database.instance.dungeonModel = new DungeonModel();
        Data._DungeonType = DungeonType.Event;
        Data._EventType = EventDungeonType.Boss;
        PermanentCanvasController.instance.LoadDungeonScene();
    }

    protected override void OnStep() => _tries.Frame(this, TextTimer, ActualizeTime, CheckActualizeFight, EndOfTheDay);

    private IEnumerator<Wait> InitButtonBoss()
    {
        ContentButtons.DestroyChildren();
        foreach (var (position, boss) in ListBosses.Index())
        {
            var cell = new ButtonInkDungeon(PressButton).Set(position, boss.Name, boss.Level, boss.TypeElement, boss.AssetName);
            ContentButtons.AddChild(cell.Root.Named($"EventBoss{position}"));
            yield return Wait.Seconds(ButtonStep);
        }
    }
}
