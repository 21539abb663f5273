using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Modes;

/// <summary>
/// The banshee tower: open a few hours each evening by the player's own clock, one fight a day on a floor of the player's
/// choice, and the fight bought back for magatamas.
/// </summary>
public sealed partial class BansheeTower : View
{
    private const int FreeSlotsForRun = 5;
    private const int SecondsPerHour = 3600, SecondsPerMinute = 60;
    private const int WarningPriority = 5;

    public List<BansheeLevel> Levels { get; } = [];

    public int HourMin { get; private set; } = BansheeRules.DefaultHourMin;

    public int HourMax { get; private set; } = BansheeRules.DefaultHourMax;

    public int IDSelected { get; private set; }

    public bool Getdata { get; private set; }

    public bool IsAvailable { get; private set; }

    public bool IsMake { get; private set; }

    private bool ResetOnce;

    /// <summary>The confirmation of a reset waits for the tower read again, whose count of the day's resets prices it.</summary>
    private bool ResetHeld;

    /// <summary>A reset confirmed waits for the tower read again, and goes out only at the price that it showed.</summary>
    private readonly ShownPriceCheck _resetCheck = new();
    private bool InSelectLevel;
    private bool ActivateButtonList;

    private static DataManager State => DataManager.instance;

    private static BasnheeTowerModel Tower => State.gbtm?.banshee_tower ?? new();

    private static int LocalHour => State.GetLocalHour();

    private int Price => BansheeRules.GetPriceReset(Tower, State.GetFactorByAttempts(Tower.user_banshee_tower_resets.resets_fight_count + 1));

    /// <summary>Called by the entry screen once the player has packed potions for a tower run.</summary>
    public void InitEvent()
    {
        if (State.CheckInventoryFull(FreeSlotsForRun))
        {
            ServerController.instance.StartBansheeTower(IDSelected);
        }
        else
        {
            PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Text("MarketPlace_FullInventory"), 1);
        }
    }

    /// <summary>A level button's tap: the chosen floor grows, and the list's enter button comes alive.</summary>
    public void SelectElement(int id)
    {
        SetButtonList(true);
        foreach (var button in ListButtons)
        {
            button.Root.KillTweens();
            button.Root.Scale = 1;
        }

        var chosen = ListButtons.FindLast(button => button._ID == id) ?? ListButtons.FirstOrDefault();
        chosen?.Root.ScaleTo(ChosenScale, ChosenSeconds);
        IDSelected = id;
    }

    protected override void OnStart()
    {
        EventManager.StartListening(SideDungeonRequests.GetBansheeTower.Success, SetElements, this);
        EventManager.StartListening(SideDungeonRequests.StartBansheeTower.Success, StartListenerBanshee, this);
        EventManager.StartListening(SideDungeonRequests.GetBansheeTower.Failure, ReadFailed, this);
    }

    protected override void OnShow() => SetFalseAllElements();

    protected override void OnHide() => DeleteButtons();

    protected override void OnStep() => TextTimeToEnter.Text = TimeToClose();

    private void SetFalseAllElements()
    {
        (ResetOnce, InSelectLevel, ActivateButtonList) = (false, false, false);
        DeleteButtons();
        Array.ForEach(
            [BetterRewards, ButtonEnterList, TextYouAlready, TextTimeToEnter, TextOpenedTime, PopUpLevels, ButtonDisable, ButtonEnter, ButtonReset, Timer, PreviewButton],
            part => part.SetActive(false));
        Background.Source = BackgroundNormal;
        _mainView.SetActive(true);
        if (Getdata)
        {
            SetElements();
        }
    }

    private void SetElements()
    {
        if (State.loginModel.event_limited_list is [var hours, ..])
        {
            (HourMin, HourMax) = (hours.daily_start_hour, hours.daily_end_hour);
        }

        CanvasLobbyController.instance.FillLobbyText();
        Levels.Clear();
        Levels.AddRange(Tower.list.Select(row => new BansheeLevel(row.banshee_tower_id, row.banshee_tower_level, row.banshee_tower_name)));
        // The reply has come, so a reset is no longer under way.
        (Getdata, ResetOnce) = (true, false);
        IsAvailable = BansheeRules.IsAvailable(LocalHour, HourMin, HourMax);
        IsMake = Tower.user_banshee_tower_resets.fight_count == 1;
        PriceRestart.Costing(Price);
        if (PopUpConfirmRestart.ActiveSelf)
        {
            ReadForReset();
        }

        // The hours are written on a 24-hour clock, so they need no "pm".
        TextOpenedTime.Text =
            $"{Loc.Text("Banshee_TimeOpened_Text1")} {HourMin}:00 {Loc.Text("Banshee_TimeOpened_Text2")} {HourMax}:00";
        if (InSelectLevel)
        {
            return;
        }

        TextOpenedTime.SetActive(true);
        ButtonDisable.SetActive(!IsAvailable);
        ButtonReset.SetActive(IsAvailable && IsMake);
        TextYouAlready.SetActive(IsAvailable && IsMake);
        ButtonEnter.SetActive(IsAvailable && !IsMake);
        TextTimeToEnter.SetActive(IsAvailable && !IsMake);
        Timer.SetActive(true);
        PreviewButton.SetActive(true);
    }

    /// <summary>The closed tower's button says when it opens, as the play screen's card does.</summary>
    private void SayWhenItOpens() =>
        PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Format("PlayScreen_Banshee_OpensAt", HourMin), WarningPriority);

    private string TimeToClose()
    {
        var seconds = State.getSecondsLeftLocal(HourMax);
        var (hours, minutes) = (seconds / SecondsPerHour, seconds % SecondsPerHour / SecondsPerMinute);
        var left = hours < 1
            ? TimeTexts.Say((minutes, TimeTexts.Minutes))
            : TimeTexts.Say((hours, TimeTexts.Hours), (minutes, TimeTexts.Minutes));
        return $"{left}  {Loc.Text("Banshee_Button_Time")}";
    }

    private void NextButton()
    {
        Background.Source = BackgroundList;
        _mainView.SetActive(false);
        Array.ForEach([PopUpLevels, ButtonEnterList, BetterRewards], part => part.SetActive(true));
        Array.ForEach([TextOpenedTime, TextTimeToEnter, TextYouAlready, ButtonDisable, ButtonEnter, ButtonReset, Timer, PreviewButton],
            part => part.SetActive(false));
        Stop(_building);
        _building = Run(BuildButtons());
        SetButtonList(false);
        InSelectLevel = true;
    }

    private void SetButtonList(bool on)
    {
        ActivateButtonList = on;
        ButtonEnterList.Look = on ? ButtonLook.Primary : ButtonLook.Grey;
    }

    /// <summary>Climbs to the chosen floor, through the potions; without a floor chosen, the grey button says so.</summary>
    private void PressNextList()
    {
        if (ActivateButtonList)
        {
            PermanentCanvasController.instance.OpenPopUpPotionsBanshee();
        }
        else
        {
            PopUpController.instance.Warn("Banshee_ChooseFloor", WarningPriority);
        }
    }

    private void PressBack()
    {
        if (InSelectLevel)
        {
            SetFalseAllElements();
            return;
        }

        SetActive(false);
        CanvasLobbyController.instance.BackFromMode();
    }

    /// <summary>
    /// The reset names no price, and the server charges that of the resets that it has counted today, which another
    /// device or the day's turn may have moved since the tower was read: the question reads it again, and waits for it.
    /// </summary>
    private void ResetAttempts()
    {
        _resetCheck.Drop();
        ResetHeld = true;
        ShowResetPrice();
        PopUpConfirmRestart.SetActive(true);
        ServerController.instance.GetBansheeTower(0);
    }

    /// <summary>
    /// The tower read again prices the reset, or takes its question down once there is no fight to buy back. A reset that
    /// was confirmed goes out at the price that it showed, or the question shows the new one and asks again; it goes out
    /// once this reading has been taken in whole.
    /// </summary>
    private void ReadForReset()
    {
        ResetHeld = false;
        if (!IsAvailable || !IsMake)
        {
            CloseReset();
        }
        else if (_resetCheck.IsChecking && _resetCheck.Holds(Price))
        {
            ResetHeld = true;
            After(0, ResetAtThePriceShown);
        }
        else
        {
            ShowResetPrice();
        }
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of the tower's reading, whose going out empties the tower. Refused, a reset shows the tower again
    /// as it stood, climbed for the day with its reset offered, and a first reading gives way to the modes: the tower
    /// stood blank, with nothing to press but its back. The question's own reading is the question's (<see cref="ReadFailed"/>).
    /// </summary>
    public static Action<Request> Refused { get; } = request => WhenRefused(() =>
    {
        foreach (var tower in World.Current.FindAll<BansheeTower>().Where(tower => tower.IsShown && !tower.PopUpConfirmRestart.ActiveSelf))
        {
            if (request.Int("reset") == 1 && tower.Levels.Count > 0)
            {
                tower.SetElements();
            }
            else
            {
                tower.PressBack();
            }
        }
    })(request);

    /// <summary>A read that was refused leaves the question with the price that it has, rather than held for good.</summary>
    private void ReadFailed()
    {
        if (ResetHeld && !ServerController.instance.IsPending(SideDungeonRequests.GetBansheeTower))
        {
            ResetHeld = false;
            _resetCheck.Drop();
            ShowResetPrice();
        }
    }

    private void ShowResetPrice()
    {
        _confirmPrice.Costing(Price, affordable: State.loginModel.magatamas >= Price).Interactable = !ResetHeld;
        _resetMoved.SetActive(_resetCheck.Moved);
    }

    private void CloseReset()
    {
        _resetCheck.Drop();
        PopUpConfirmRestart.SetActive(false);
    }

    private void ConfirmResetBansheeTower()
    {
        if (ResetOnce || ResetHeld)
        {
            return;
        }

        if (State.loginModel.magatamas < Price)
        {
            PopUpController.instance.WarnShortOf(Shortage.Magatamas);
            return;
        }

        // Nothing reads while the question stands open: the tower is read again, and the reset waits for it.
        _resetCheck.Begin(Price);
        ResetHeld = true;
        ShowResetPrice();
        ServerController.instance.GetBansheeTower(0);
    }

    private void ResetAtThePriceShown()
    {
        ResetHeld = false;
        if (!PopUpConfirmRestart.ActiveSelf)
        {
            return;
        }

        if (State.loginModel.magatamas < Price)
        {
            ShowResetPrice();
            PopUpController.instance.WarnShortOf(Shortage.Magatamas);
            return;
        }

        CloseReset();
        Getdata = false;
        SetFalseAllElements();
        ResetOnce = true;
        ShownPriceCheck.Send(Price, CoinType.Magatama, () => ServerController.instance.GetBansheeTower(1));
    }

    private void PreviewSET()
    {
        var preview = CanvasLobbyController.instance.Canvas<PreviewScreen>();
        preview.SetActive(true);
        preview.PreviewScreenSpecificSet();
        SetActive(false);
    }

    private void StartListenerBanshee()
    {
        FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.ButtonPlay);
        State._FinishBanshee.banshee_tower_id = IDSelected;
        if (Tower.list.Find(row => row.banshee_tower_id == IDSelected) is { } level && State.sbtm is { } start)
        {
            State.FillDungeonModelBanshee(level);
            BansheeRules.FillDungeonDataBanshee(Database.instance.dungeonModel!, start);
        }

        State._DungeonType = DungeonType.Banshee;
        PermanentCanvasController.instance.LoadDungeonScene();
    }
}
