namespace Quellmark.Game.Modes;

/// <summary>
/// The ink dungeons' lobby screen, in two steps: a set, then one of its five colours, whose ink and katana coins a won
/// run pays. A colour fought for today is spent and can be bought back; tries and the wait can be bought too.
/// </summary>
public sealed partial class InkDungeonScreen : View
{
    private const float SecondsToNext = 0.15f, ButtonStep = 0.005f;
    private const int WarningPriority = 1, FreeSlotsNeeded = 4;

    private readonly EventTriesClock _tries = new(EventTriesKind.Ink);
    private bool _listening;

    public List<SetList> ListSets { get; } = [];

    public int ActualPositionActivate { get; private set; } = -1;

    public int IDSetSelected { get; private set; }

    public int IDColorSelected { get; private set; }

    /// <summary>The colour that the buy-back is about.</summary>
    public int ColorUpdated { get; private set; }

    public bool LastStep { get; private set; }

    /// <summary>A purchase waits for its refresh, and the colour step stays.</summary>
    public bool ComotoSelectcolor { get; private set; }

    public uint InkRewardType { get; private set; }

    public uint InkRewardQuantity { get; private set; }

    public uint EmeraldQuantity { get; private set; }

    /// <summary>Shown, and still waiting for the day's events to fill it.</summary>
    public bool WaitsForTheDay => Root.ActiveInHierarchy && Connecting.ActiveSelf;

    public int ActTries => _tries.ActTries;

    public int MaxTries => _tries.MaxTries;

    private SetList? Picked => ActualPositionActivate >= 0 ? ListSets.ElementAtOrDefault(ActualPositionActivate) : null;

    private static DataManager Data => DataManager.instance;

    private static EventDungeonInkModel Ink => (Data.gem ?? new()).event_dungeon_ink;

    protected override void OnShow()
    {
        if (!_listening)
        {
            _listening = true;
            EventManager.StartListening(GameEvents.GetEventInkDungeonWS, InitScreenListener, this);
            EventManager.StartListening(DailyEventRequests.ReadAgain.Success, ShowTheDay, this);
            EventManager.StartListening(DailyEventRequests.StartEventDungeonInk.Success, StartListener, this);
            EventManager.StartListening(GameEvents.ChangeDay, EndOfTheDay, this);
        }

        _tries.Open(DataManager.UtcNow);
        Connecting.SetActive(true);
        CentralInkDungeon.SetActive(false);
        CentralSelect.SetActive(false);
        ButtonNextFIGHT.SetActive(false);
        TriesGO.SetActive(false);
        Description.Text = "";
    }

    protected override void OnHide()
    {
        if (!ComotoSelectcolor)
        {
            ActualPositionActivate = -1;
            LastStep = false;
        }

        ContentButtons.DestroyChildren();
    }

    /// <summary>Fills the screen from the last events reply; after a purchase, only what the purchase changed.</summary>
    public void InitScreenListener()
    {
        // A reply that lands after the screen closed is kept in the data; the next opening fills the screen from it.
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        CanvasLobbyController.instance.FillLobbyText();
        Connecting.SetActive(false);
        TriesGO.SetActive(true);
        if (!ComotoSelectcolor)
        {
            InitScreen();
            ButtonNextFIGHT.SetActive(false);
            return;
        }

        ComotoSelectcolor = false;

        // Tries and the wait are also sold in the set step, where no set is picked and no colour is to redraw.
        if (Picked is { } set)
        {
            set.Retake(Ink.user_event_dungeon_ink_list);
            ShowSpent(set);
            if (IDColorSelected > 0)
            {
                SelectObject(IDColorSelected - 1);
            }
        }

        _tries.Take(Data.gem ?? new(), DataManager.UtcNow);
        TextTries.Text = _tries.TriesText();
        TriesUsed.SetActive(_tries.TriesUsed);
        CheckActualizeFight();
    }

    public void PressButton(int position)
    {
        foreach (var button in ContentButtons.Children)
        {
            button.LocalScale = Vector3.One;
        }

        ContentButtons.Children.ElementAtOrDefault(position)?.ScaleTo(1.1f, 0.075f);
        ActualPositionActivate = position;
        After(SecondsToNext, NextButton);
    }

    public void NextButton()
    {
        if (!LastStep)
        {
            if (Picked is { } set)
            {
                OpenColourStep(set);
            }

            return;
        }

        if (_tries.InCooldown)
        {
            OpenRefreshCD();
        }
        else if (IDColorSelected > 0 && !_tries.HasTries)
        {
            // The grey button says what it lacks: the day's tries, which can be bought back.
            OpenPopUPTries();
        }
        else if (IDColorSelected > 0)
        {
            if (Data.CheckInventoryFull(FreeSlotsNeeded))
            {
                PermanentCanvasController.instance.OpenPopUPPotionsInk();
            }
            else
            {
                // The campaign's warning, not the chapter chest's: going on anyway leads to the potions, as a campaign run's
                // does, and the finds that find no room are left behind.
                // The warning may wait behind another popup while the player goes back to the sets: it goes on to the
                // potions only while the colour that it was asked for is still picked.
                PopUpController.instance.WarnFullArmory(WarningPriority, OpenPotionsIfPicked);
            }
        }
    }

    private void OpenPotionsIfPicked()
    {
        if (LastStep && IDColorSelected > 0 && Root.ActiveInHierarchy)
        {
            PermanentCanvasController.instance.OpenPopUPPotionsInk();
        }
    }

    /// <summary>Picks a colour; a spent one offers to be bought back and leaves the choice as it was.</summary>
    public void SelectObject(int position)
    {
        if (Picked is not { } set)
        {
            return;
        }

        if (set.ColorsUsed[position])
        {
            ColorUpdated = position + 1;
            PopUPResetColor.Open(() => NoteColourPrice(set),
                () => SetList.IsSpent(Ink.user_event_dungeon_ink_list, set.IDEvent, ColorUpdated), UpdatePopUPrecharge);
            return;
        }

        ButtonNextFIGHT.SetActive(true);
        IDColorSelected = position + 1;
        ShowColourChoice(position);
        ActivatePlayerReward(set);
        CheckActualizeFight();
    }

    public void Back()
    {
        if (LastStep)
        {
            ActualPositionActivate = -1;
            LastStep = false;
            InitScreen();
        }
        else
        {
            CloseEvent();
        }
    }

    public void OpenPopUPTries() => PopUPTries.Open(_tries.Kind.TriesPrice, () => _tries.Kind.HasTriesToBuy, UpdateTries);

    public void CloseEvent() => CanvasLobbyController.instance.CloseInkDungeon();

    // "ChangeDay" and the day's end run the back button only while the screen is shown: closed since, it still ran, and
    // put the home page up under whatever screen the player had gone on to. The potions of a run of yesterday's colour go
    // with the day too: left over the home page, their Play started nothing.
    private void EndOfTheDay()
    {
        PermanentCanvasController.instance.ClosePotionsOf(potions => potions.PreparesInk);
        CanvasLobbyController.instance.EndWithThePeriod(this, CloseEvent);
    }

    /// <summary>Called by the potion panel when the player goes in.</summary>
    public void InitEvent()
    {
        if (Picked is not { } set)
        {
            return;
        }

        var app = AppController.instance;
        (app.InkRewardType, app.InkRewardQuantity, app.EmeraldQuantity) = (InkRewardType, InkRewardQuantity, EmeraldQuantity);
        ServerController.instance.StartEventDungeonInk(set.IDEvent, IDColorSelected);
    }

    private void OpenRefreshCD() => PopUPRefreshCD.Open(() => _tries.Kind.CooldownPrice, () => _tries.Kind.HasWaitToSkip, RefreshCDEvent);

    private void UpdateTries()
    {
        ComotoSelectcolor = true;
        _tries.Kind.BuyTries();
    }

    private void RefreshCDEvent()
    {
        ComotoSelectcolor = true;
        _tries.ForgetCooldown();
        _tries.Kind.SkipCooldown();
    }

    /// <summary>
    /// A purchase or a start refused, with its reason shown over the screen: no refresh is coming for a purchase, the colours
    /// stay as the server holds them, and the day is read again, as the other device may have fought or bought meanwhile.
    /// </summary>
    public void ReadTheDayAgain()
    {
        ComotoSelectcolor = false;
        if (Root.ActiveInHierarchy)
        {
            ServerController.instance.ReadEventsAgain();
        }
    }

    private void UpdatePopUPrecharge()
    {
        if (Picked is not { } set)
        {
            return;
        }

        NoteColourPrice(set);
        ComotoSelectcolor = true;

        // Marked unspent by the reply alone, not as the purchase goes out: refused, the colour showed as bought back.
        ServerController.instance.GetEvents(reset_event_dungeon_ink_id: set.IDEvent, reset_event_dungeon_ink_color: ColorUpdated);
    }

    /// <summary>The price of buying the colour back, which the analytics keep as it is shown and again as it is paid.</summary>
    private long NoteColourPrice(SetList set)
    {
        var price = InkPrices.ColourPrice(Ink, set, ColorUpdated);
        if (AnalyticsController.instance is { } analytics)
        {
            analytics.resetInkPrice = price;
        }

        return price;
    }

    private void StartListener()
    {
        if (Picked is not { } set || !Data.gem!.event_dungeon_ink.list.Any())
        {
            return;
        }

        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.ButtonPlay);
        (Data._FinishInk.id_event_dungeon_ink, Data._FinishInk.id_color_type) = (set.IDEvent, IDColorSelected);
        Data.FillDungeonModelInk(Ink.list[set.Position]);
        Data.FillDungeonDataInk();
        Data._DungeonType = DungeonType.Event;
        Data._EventType = EventDungeonType.DungeonInk;
        PermanentCanvasController.instance.LoadDungeonScene();
    }

    protected override void OnFrame() => _tries.Frame(this, TextTimer, ActualizeTime, CheckActualizeFight, EndOfTheDay);

    private IEnumerator<Wait> InitButtonBoss()
    {
        ContentButtons.DestroyChildren();
        foreach (var set in ListSets)
        {
            var cell = new ButtonInkDungeon(PressButton).Set(set.Position, set.Name, set.Level, set.TypeElement);
            ContentButtons.AddChild(cell.Root.Named($"InkSet{set.Position}"));
            yield return Wait.Seconds(ButtonStep);
        }
    }
}
