namespace Quellmark.Game.Modes;

/// <summary>
/// The barrel training's lobby screen: the tries left, the essence a barrel pays, the wait after a fight and the time to
/// the day's reset; it sells a skipped wait and the day's tries again, and starts the run.
/// </summary>
public sealed partial class BarrelEventScreen : View
{
    private readonly EventTriesClock _tries = new(EventTriesKind.Barrels);
    private bool _listening;

    /// <summary>Shown, and still waiting for the day's events to fill it.</summary>
    public bool WaitsForTheDay => Root.ActiveInHierarchy && Connecting.ActiveSelf;

    public int MaxTries => _tries.MaxTries;

    public int ActTries => _tries.ActTries;

    public double TotalReward { get; private set; }

    private static DataManager Data => DataManager.instance;

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    protected override void OnShow()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(GameEvents.GetEventBarrelsWS, GetEventBarrelListener, this);
            EventManager.StartListening(DailyEventRequests.ReadAgain.Success, ShowTheDay, this);
            EventManager.StartListening(DailyEventRequests.StartEventBarrel.Success, ListenergoDungeon, this);
            EventManager.StartListening(GameEvents.ChangeDay, EndOfTheDay, this);
        }

        Lobby.BonusActivated = false;
        _tries.Open(DataManager.UtcNow);
        Connecting.SetActive(true);
        ButtonTries.SetActive(false);
        ButtonFight.SetActive(false);
        (RewardText.Text, TextTries.Text, Description.Text) = ("", "", "");
    }

    /// <summary>Fills the screen from the last events reply; a reply that comes while it is hidden is left for later.</summary>
    public void GetEventBarrelListener()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        Connecting.SetActive(false);
        SetData();
        SetDataTexts();
        CheckActualizeFight();
        ButtonTries.SetActive(_tries.TriesUsed);
        ButtonFight.SetActive(true);
        CheckActualizeFight();
        Lobby.FillLobbyText();
    }

    public void GotoEventDungeon()
    {
        if (_tries.InCooldown)
        {
            OpenPopUpRefreshCD();
        }
        else if (_tries.HasTries)
        {
            ServerController.instance.StartEventBarrel();
        }
    }

    public void OpenPopUpRefreshCD() =>
        PopUPRefreshCD.Open(() => _tries.Kind.CooldownPrice, () => _tries.Kind.HasWaitToSkip, RefreshCDEvent);

    public void OpenPopUPTries() => PopUPTries.Open(_tries.Kind.TriesPrice, () => _tries.Kind.HasTriesToBuy, UpdateTries);

    /// <summary>
    /// The day read again, at an opening from what was kept or by a price question: the tries and the wait as the server
    /// holds them now. A screen still waiting for its own reading is filled by that.
    /// </summary>
    public void ShowTheDay()
    {
        if (Root.ActiveInHierarchy && !Connecting.ActiveSelf)
        {
            _tries.ForgetCooldown();
            GetEventBarrelListener();
        }
    }

    /// <summary>
    /// A purchase or a start refused, with its reason shown over the screen: the day that it was refused by is read again,
    /// as the other device may have fought or bought meanwhile.
    /// </summary>
    public void ReadTheDayAgain()
    {
        if (Root.ActiveInHierarchy)
        {
            ServerController.instance.ReadEventsAgain();
        }
    }

    public void CloseEvent() => Lobby.BackButtonBarrel();

    // "ChangeDay" and the day's end run the back button only while the screen is shown: closed since, it still ran, and
    // put the home page up under whatever screen the player had gone on to.
    private void EndOfTheDay() => Lobby.EndWithThePeriod(this, CloseEvent);

    private void RefreshCDEvent()
    {
        _tries.ForgetCooldown();
        _tries.Kind.SkipCooldown();
    }

    private void UpdateTries() => _tries.Kind.BuyTries();

    private void SetData()
    {
        var events = Data.gem ?? new();
        _tries.Take(events, DataManager.UtcNow);
        TotalReward = events.event_barrel.barrel_reward_essence;
        Description.Text = events.event_barrel.description;
    }

    private void SetDataTexts()
    {
        RewardText.Text = Loc.Number((long)TotalReward);
        TextTries.Text = _tries.TriesText();
    }

    private void ListenergoDungeon()
    {
        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.ButtonPlay);

        // The training builds no dungeon and no map, but the fight reads both.
        Database.instance.dungeonModel = new DungeonModel();
        Data._DungeonType = DungeonType.Event;
        Data._EventType = EventDungeonType.Barrel;
        PermanentCanvasController.instance.LoadDungeonScene();
    }

    protected override void OnFrame() => _tries.Frame(this, TextTimer, ActualizeTime, CheckActualizeFight, EndOfTheDay);
}
