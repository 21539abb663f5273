namespace Quellmark.Game.LiveOps;

/// <summary>A squad put together for a mission that has not started: the demon ids in the order chosen.</summary>
public sealed class ManageOniList
{
    public int id;
    public List<int> _list_oni = [];
}

/// <summary>
/// What the worker missions screen keeps while the game runs: the squads being put together, whether it holds the
/// missions, and the game day it read them on.
/// </summary>
public sealed class ContractMemory
{
    public bool GetData;
    public List<ManageOniList> _list_manage_oni = [];
    public ListAsked Day { get; } = new();
}

/// <summary>
/// The worker missions screen, the demons screen's first tab: five slots, the timed missions' header, the mission list
/// and the demon assignment, with their popups.
/// </summary>
public sealed partial class ContractController : View
{
    public const int SlotsView = 0, ListView = 1, ManageView = 2, SkipView = 3;
    private const float GuardSeconds = 0.5f, ListDelay = 0.45f, CardDelay = 0.01f, HeaderSeconds = 6;
    private const float HeaderAside = 175, SlideSeconds = 0.5f, OpenSlideSeconds = 0.05f;
    private const int CardsAtOnce = 3;

    private List<int> _temp_dispatch_onis = [];
    private int _temp_worker_dispatch;
    private List<int> _list_id_temporal = [];
    private int _position_actual_header;
    private bool ChangingHeader;
    private float timeHeader;
    private int _slot_selected_temp;
    private int idproductpurchaseunlock;
    private bool Invoking, oncestart, OnceServer, OncePurchase;
    private Routine? _building;

    public int Statecontract { get; private set; }

    public byte SelectedSlot { get; private set; }

    public List<ElementRewardVIP> _list_rewards_claim { get; private set; } = [];

    public static List<ManageOniList> _list_manage_oni => World.Shared<ContractMemory>()._list_manage_oni;

    public static GetWorkersMissionsModel gwmm => DataManager.instance.gwmm ?? new();

    private static List<WorkersMissionsModel> Missions => gwmm.workers_missions_list;

    private static DataManager Data => DataManager.instance;

    private static ContractMemory Memory => World.Shared<ContractMemory>();

    /// <summary>Makes the screen ask the server again when it next opens: a run has turned up a timed mission.</summary>
    public static void RestartBool() => World.Shared<ContractMemory>().GetData = false;

    /// <summary>A mission's squad: the one sent, or the one being put together for it.</summary>
    public static List<int> SquadOf(WorkersMissionsModel mission) =>
        mission.progress.id != 0 ? mission.progress.id_oni_list : _list_manage_oni.LastOrDefault(squad => squad.id == mission.id)?._list_oni ?? [];

    public static bool IsInOtherMissionDemon(int id) => Missions.Exists(mission => mission.progress.id != 0 && mission.progress.id_oni_list.Contains(id));

    public static string GetTimeOtherDemon(int id) =>
        Missions.Find(mission => mission.progress.id != 0 && mission.progress.id_oni_list.Contains(id))?.progress.end_timestamp ?? "";

    public static WorkersMissionsModel? Find(int id) => Missions.LastOrDefault(mission => mission.id == id);

    /// <summary>The mission that holds a slot and waits for its claim.</summary>
    public static WorkersMissionsModel? GetMission(int slot) => Missions.Find(mission => mission.progress.id_slot == slot && !mission.progress.is_claimed && mission.progress.id != 0);

    /// <summary>The product that opens every slot left: its id is how many that is.</summary>
    public static int GetTypeByNumberSlots() => gwmm.workers_mission_slot_unlocked switch { 2 => 3, 3 => 2, _ => 1 };

    protected override void OnCreate()
    {
        EventManager.StartListening(WorkerRequests.GetWorkersMission.Success!, OnMissions, this);
        EventManager.StartListening(WorkerRequests.StartWorkerMission.Success!, OnStarted, this);
        EventManager.StartListening(WorkerRequests.BuyWorkersMissionSlot.Success!, OnSlotBought, this);
        EventManager.StartListening(WorkerRequests.ClaimWorkersMission.Success!, OnClaimed, this);
        EventManager.StartListening(OfferRequests.BuyProductAllWorkersMissionSlot.Success!, SetDataListener, this);
        EventManager.StartListening(GameEvents.CloseInfoOni, RedrawOpenView, this);
    }

    protected override void OnShow()
    {
        ClearList();
        CheckSlots();
        Statecontract = SlotsView;
        HideHeaderParts();
        ChangingHeader = false;
        SlideHeader(0, OpenSlideSeconds);
        ManageOniGO.SetActive(false);
        _list_missions.SetActive(false);
        _main_slots.SetActive(false);
        CanvasLobbyController.instance?.SetActualScreen(TypeScreenActual.Demons_Contracts);
        // The server deals the day's missions at the reset: a list read on an earlier day is read again.
        if (Memory.GetData && Data.gwmm is not null && Memory.Day.IsToday)
        {
            SetDataListener();
        }
        else
        {
            ServerController.instance.GetWorkersMissionReward();
        }
    }

    // Timed calls go on while hidden: the guards they would have cleared are cleared here instead.
    protected override void OnHide()
    {
        CancelTimedCalls();
        (Invoking, oncestart, OnceServer, OncePurchase) = (false, false, false, false);
        ClosePopups();
    }

    protected override void OnFrame()
    {
        if (Memory.Day.HasTurned)
        {
            ReadAgain();
        }

        _time_text.Text = $"{Loc.Text("Workers_Main_Reset")} {WorkerTexts.Clock(Data.getSecondsLeft())}";
        if (ChangingHeader && (timeHeader -= Time.StepLength) <= 0)
        {
            ChangeHeaderMission(1);
        }
    }

    private void OnMissions()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        // Asked for before the reset, held up on its way or answered again for a repeat, the reply brings yesterday's
        // missions, which the server has dealt afresh since.
        if (!Memory.Day.IsToday)
        {
            ReadAgain();
            return;
        }

        WorkerOffers.CheckTemporalIAPOffers(this);
        LeaveForSlots();
        SetDataListener();
    }

    /// <summary>
    /// The daily reset has gone by with the screen shown, or while the game slept on it: yesterday's missions are taken
    /// away before one can be sent, and the day's are asked for. Their reply brings the slots back.
    /// </summary>
    private void ReadAgain()
    {
        Memory.Day.Forget();
        Memory.GetData = false;
        ClosePopups();
        LeaveForSlots();
        HideHeaderParts();
        _main_slots.SetActive(false);
        ServerController.instance.GetWorkersMissionReward();
    }

    /// <summary>Back to the slots from the list or the assignment, which the next drawing fills again.</summary>
    private void LeaveForSlots()
    {
        if (Statecontract is ListView or ManageView)
        {
            SlideHeader(0, SlideSeconds);
        }

        (Statecontract, Invoking) = (SlotsView, false);
        ManageOniGO.SetActive(false);
        _list_missions.SetActive(false);
        ClearList();
        CanvasLobbyController.instance?.SetActualScreen(TypeScreenActual.Demons_Contracts);
    }

    /// <summary>Draws the slots and the header from the held missions.</summary>
    public void SetDataListener()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        CheckTemporalHeader();
        World.Shared<ContractMemory>().GetData = true;
        _main_slots.SetActive(true);
        _slots_scroll.Distance = 0;
        _header.SetActive(true);
        SetDataSlots();
        SetHeaderInit();
        CheckSlots();
    }

    private void SetDataSlots()
    {
        foreach (var card in _list_slots_contract)
        {
            card.Draw();
        }
    }

    /// <summary>
    /// Slides the header bar up to <paramref name="rise"/> above its place, out of the tab's top while the list or the
    /// assignment is shown; aside, it leaves its room to them.
    /// </summary>
    private void SlideHeader(float rise, float seconds)
    {
        _header.KillTweens();
        _header.SetActive(true);
        _header.MoveTo(_header.Offset.X, rise, seconds).OnComplete(() => _header.SetActive(rise == 0));
    }

    private void CheckSlots() => _button_purchase.SetActive(Data.gwmm is { workers_mission_slot_unlocked: < WorkerRules.Slots });

    private void HideHeaderParts()
    {
        _mission_temporal.SetActive(false);
        _text_mission_temporal.SetActive(false);
        _arrow_left_header.SetActive(false);
        _arrow_right_header.SetActive(false);
    }

    private void CheckTemporalHeader()
    {
        var now = DataManager.UtcNow;
        _list_id_temporal =
        [
            .. Missions.Where(mission => WorkerRules.IsTimed(mission) && mission.progress.id == 0 && WorkerTimes.IsAvailableByTime(mission, now))
                .Select(mission => (int)mission.id),
        ];
        HideHeaderParts();
        _text_mission_temporal.SetActive(_list_id_temporal.Count == 0);
        _arrow_left_header.SetActive(_list_id_temporal.Count > 1);
        _arrow_right_header.SetActive(_list_id_temporal.Count > 1);
        _position_actual_header = 0;
        SetHeaderElements();
    }

    private void SetHeaderElements()
    {
        if (_list_id_temporal.Count == 0 || Find(_list_id_temporal[_position_actual_header]) is not { } mission)
        {
            return;
        }

        _mission_temporal.SetActive(true);
        _mission_temporal.SetData(mission);
        ChangingHeader = true;
    }

    private void SetHeaderInit()
    {
        HideHeaderParts();
        _time_remaining_go.SetActive(true);
        _information_button.SetActive(true);
        (timeHeader, _position_actual_header) = (HeaderSeconds, 0);
        CheckTemporalHeader();
    }

    public void ChangeHeaderMission(int step)
    {
        if (_list_id_temporal.Count == 0)
        {
            return;
        }

        var next = _position_actual_header + step;
        _position_actual_header = next >= _list_id_temporal.Count ? 0 : next < 0 ? _list_id_temporal.Count - 1 : next;
        timeHeader = HeaderSeconds;
        SetHeaderElements();
    }

    public void OpenInfoContracts() => PopUpController.instance.Inform(Loc.Text("Workers_information_popup"));

    private void RedrawOpenView()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        switch (Statecontract)
        {
            case SlotsView:
                SetDataListener();
                break;
            case ListView:
                OpenListMissions(SelectedSlot);
                break;
            case ManageView:
                ManageOniGO.ResetManage();
                break;
            default:
                _popup_skip.SetData(_popup_skip.GetWorkers());
                GenerateRewardsToClaim(_popup_skip.GetWorkers());
                break;
        }
    }

    private void ClosePopups()
    {
        _popup_unlock_go.SetActive(false);
        _pop_up_unlock.SetActive(false);
        _popup_rewards.SetActive(false);
        _popup_skip.SetActive(false);
    }

    private void Guard(Action clear) => After(GuardSeconds, clear);

    private static void FillLobby()
    {
        CanvasLobbyController.instance?.FillLobbyText();
        CanvasLobbyController.instance?.Canvas<OniCanvasController>().CheckEssenceFunction();
    }
}
