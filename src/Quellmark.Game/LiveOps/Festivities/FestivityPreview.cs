/*
 * Holds one chosen dungeon in ActualDungeon and shows what it pays and costs. OpenPreview picks
 * the row by id, then SetPreview and Fill write the widgets, and CheckEnergy works out the
 * automatic runs from the player's omamoris and energy. A single run goes through InitDungeon,
 * StartDungeon and, on the server's reply, ListenerStartDungeon; automatic runs go through
 * AutoEvent and then SetListenerauto, which calls the owner's refill. Every request uses
 * ActualDungeon's id, so that row must remain the one on display.
 */
namespace Quellmark.Game.LiveOps;

/// <summary>
/// A festivity dungeon before it is entered: its rewards, its first-win magatamas, and the block of automatic runs. The
/// event screen and the campaign map share it; <see cref="FestivityType"/> says which one owns it.
/// </summary>
public sealed partial class FestivityPreview(FestivityType kind, Action refill) : View
{
    private const float StartLockSeconds = 0.25f, AutoLockSeconds = 0.5f;
    private const int WarningPriority = 1;

    public static readonly Rgba ClaimedGrey = new(0.3f, 0.3f, 0.3f);
    public static readonly Rgba UnclaimedPurple = new(0.8862745f, 0.52156866f, 0.9098039f);

    public EventFestivityDungeonListModel ActualDungeon { get; private set; } = new();

    public int NumberAuto { get; private set; }

    /// <summary>
    /// Press locks: init holds StartDungeon and OnceAuto holds AutoEvent. Timers release them, not
    /// the server's reply.
    /// </summary>
    private bool init, OnceAuto;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    /// <summary>
    /// With no reply held, or an empty list, this is a new blank festivity, so callers read it
    /// without null checks; anything written to that blank one is lost.
    /// </summary>
    private static EventFestivityModel Festivity => Data.gefm?.event_festivity_list.FirstOrDefault() ?? new();

    public static int OmamoriCapacity => AutoResolveManager.OmamoriCapacity;

    private bool IsMap => kind == FestivityType.Campaign;

    /// <summary>The first row of the festivity's list with that id, or an empty one.</summary>
    public static EventFestivityDungeonListModel GetActualPreviewEvent(int id) =>
        Festivity.dungeon_list.Find(row => row.id == id) ?? new EventFestivityDungeonListModel();

    public bool GetIsCorruptedDungeon() => FestivityPaths.IsCorrupted(ActualDungeon.id);

    public void OpenPreview(int id)
    {
        // Chosen before SetPreview, which reads it throughout. An id missing from the list gives
        // an empty row, not null.
        ActualDungeon = GetActualPreviewEvent(id);
        _popup.Open();
        SetPreview();
    }

    public bool IsOpen => _popup.ActiveSelf;

    /// <summary>The top bar was refreshed, as after energy or omamoris were bought: an open preview counts its runs anew.</summary>
    public void CheckEnergyFillLobby()
    {
        if (IsOpen)
        {
            CheckEnergy();
        }
    }

    /// <summary>
    /// Fills without opening, so InitFromEquipOni can call it after a change of demon to judge
    /// danger and advantage again.
    /// </summary>
    public void SetPreview()
    {
        if (IsMap)
        {
            ShowOmamoriHeader(true);
        }

        Fill();
    }

    /// <summary>Fills the hidden preview with a dungeon and has it painted ahead, so that its first opening waits for nothing.</summary>
    public void Foresee(int id)
    {
        // An open preview is left alone: replacing ActualDungeon under it would make its buttons
        // start a different dungeon from the one the player chose.
        if (!_popup.ActiveSelf)
        {
            ActualDungeon = GetActualPreviewEvent(id);
            Fill();
            World.Current.Foresee(_popup);
            World.Current.Warm(_popup);
        }
    }

    private void Fill()
    {
        var dungeon = ActualDungeon;
        _points.SetReward(new ElementRewardVIP { CurrencyEvent = dungeon.reward_points, CurrencyType = Festivity.id });
        _mons.SetReward(new ElementRewardVIP { Mons = dungeon.reward_mon });
        _essence.SetReward(new ElementRewardVIP { Essence = dungeon.reward_essence });
        var element = (ElementalType)dungeon.id_elemental_type;
        _element.Source = element != ElementalType.None ? ElementLook.Of(element).Icon : "";
        _level.SetData(dungeon.level);
        _experience.Text = Loc.Format("Act_Experience", Loc.Number(dungeon.reward_experience));
        _popup.Title.Text = Festivity.name;

        var demon = (ElementalType)Player.oni_equipped.id_oni_elemental_type;
        var danger = FestivityRules.IsDanger(Data, element, demon);
        _danger.SetActive(danger);
        _advantage.SetActive(FestivityRules.IsAdvantage(Data, element, demon));
        _equipHint.SetActive(danger);
        FillFirstReward();
        CheckEnergy();
    }

    public void CheckEnergy()
    {
        var dungeon = ActualDungeon;
        _play.Energy.Of(dungeon.energy);
        // Automatic runs are offered for a dungeon already won, and not for a corrupted one.
        // Before the first win the method stops here, and NumberAuto keeps its earlier value
        // behind the hidden block.
        _auto.SetActive(dungeon.has_completed && !GetIsCorruptedDungeon());
        if (!dungeon.has_completed)
        {
            return;
        }

        var runs = FestivityRules.DefaultAutoRuns(Player.raid_tickets, Player.current_energy, dungeon.energy);
        SetEnergyElementsAuto(runs);
        // Grey is a look and not a lock: with 0 runs the button still answers, and AutoEvent then
        // says whether omamoris or energy are short.
        _autoButton.Look = runs == 0 ? ButtonLook.Grey : ButtonLook.Secondary;
    }

    /// <summary>
    /// Keeps the number, the caption and both costs together: 3 runs of a dungeon costing 10 energy
    /// show 30 energy and 3 omamoris.
    /// </summary>
    public void SetEnergyElementsAuto(int number)
    {
        NumberAuto = number;
        _autoButton.Caption.Text = Loc.Format("Festivity_Auto", number);
        _autoEnergy.Of(number * ActualDungeon.energy);
        _autoOmamoris.Of(number);
    }

    public void SetAutoNumber(int step)
    {
        // A step that CanChoose refuses changes nothing: from 3 runs, a refused 4 leaves 3 on the
        // button.
        var wanted = NumberAuto + step;
        if (FestivityRules.CanChoose(wanted, Player.raid_tickets, Player.current_energy, ActualDungeon.energy))
        {
            SetEnergyElementsAuto(wanted);
        }
    }

    public void AutoEvent()
    {
        if (OnceAuto)
        {
            return;
        }

        // Locked before the checks, so that a quick second press repeats neither the request nor a
        // shortage warning.
        OnceAuto = true;
        After(AutoLockSeconds, () => OnceAuto = false);
        // Omamoris are checked first, so a player short of both is told of them. Zero runs need
        // their own test below, since they cost 0 energy and would pass the comparison; 3 runs at
        // 10 energy with 25 held fail it, as 25 is less than 30.
        if (Player.raid_tickets <= 0)
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, WarningPriority, (int)Shortage.Omamoris);
        }
        else if (NumberAuto == 0 || Player.current_energy < NumberAuto * ActualDungeon.energy)
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, WarningPriority, (int)Shortage.Energy);
        }
        else
        {
            ServerController.instance.AutoEventFestivityDungeon(ActualDungeon.id, NumberAuto);
        }
    }

    /// <summary>
    /// Checks the energy and opens the potions popup; nothing is sent to the server until
    /// StartDungeon.
    /// </summary>
    public void InitDungeon()
    {
        if (Player.current_energy < ActualDungeon.energy)
        {
            PopUpController.instance.ActivateWarningBuy(PopUpType.WarnBuy, WarningPriority, (int)Shortage.Energy);
            return;
        }

        PermanentCanvasController.instance.OpenPopUPPotionsEventFestivity(kind);
    }

    public void StartDungeon()
    {
        if (init)
        {
            return;
        }

        // The release comes 0.25 seconds later, so it follows the line at the end that sets the
        // lock. The reward and the completed state are stored before the request, as they stood
        // when the run began.
        After(StartLockSeconds, () => init = false);
        (Data.CurrencyReward, Data.HasCompletedEvent) = (ActualDungeon.reward_magatamas, ActualDungeon.has_completed);
        ServerController.instance.StartEventFestivityDungeon(ActualDungeon.id);
        init = true;
    }

    /// <summary>The start's reply: the run's dungeon is made and the dungeon scene loads.</summary>
    public void ListenerStartDungeon()
    {
        // The dungeon's data and its type are set before the scene load is asked for.
        Data.FillDungeonEvent();
        Data._DungeonType = DungeonType.EventFestivity;
        PermanentCanvasController.instance.ClosePopUpPotions();
        PermanentCanvasController.instance.LoadDungeonScene();
    }

    /// <summary>The automatic runs' reply: the owner refills, the loot shows, and the block counts again.</summary>
    public void SetListenerauto()
    {
        (Data.CurrencyReward, Data.HasCompletedEvent) = (ActualDungeon.reward_magatamas, ActualDungeon.has_completed);
        // Looked up again by its id, because the reply may have brought a new list. The reward and
        // the completed state above were taken from the row held until now, so this must stay
        // after them, and before CheckEnergy counts with the new row.
        ActualDungeon = GetActualPreviewEvent(ActualDungeon.id);
        refill();
        PermanentCanvasController.instance.InitRewardScreen(RewardType.RewardFestivityAuto);
        CanvasLobbyController.instance.FillLobbyText();
        CheckEnergy();
    }

    public void ClosePreview()
    {
        // Undoes the header change made by SetPreview; without it the map would go on showing
        // omamoris in place of its points.
        if (IsMap)
        {
            ShowOmamoriHeader(false);
        }

        _popup.SetActive(false);
    }

    /// <summary>The campaign map shows the omamoris in place of its points while a dungeon is previewed.</summary>
    private static void ShowOmamoriHeader(bool shown)
    {
        var header = HeaderRefs.instance;
        header.CurrencyEvent.SetActive(!shown);
        header.Omamori.SetActive(shown);
        header.Omamori.Figure.Text = $"{Player.raid_tickets}/{OmamoriCapacity}";
    }

    private void FillFirstReward()
    {
        // A reward already won is greyed and ticked but keeps its price on show.
        var completed = ActualDungeon.has_completed;
        _firstPrice.Text = Loc.Number(ActualDungeon.reward_magatamas);
        _firstPrice.Color = _firstTitle.Color = completed ? ClaimedGrey : UnclaimedPurple;
        _firstImage.Color = _magatama.Color = completed ? ClaimedGrey : Rgba.White;
        _tick.SetActive(completed);
        if (IsMap)
        {
            _firstImage.Source = Database.instance._SOC._events.GetRewardEvent(Festivity.id);
        }
    }
}
