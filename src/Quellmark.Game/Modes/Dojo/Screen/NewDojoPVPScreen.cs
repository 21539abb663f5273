namespace Quellmark.Game.Modes;

/// <summary>
/// The dojo's lobby screen: the rivals of the current set with the day's and the set's progress, the dojo's masters, the
/// ranking and the hall of fame as tabs, and the fight view that dresses both fighters before a duel.
/// </summary>
public sealed partial class NewDojoPVPScreen : View
{
    public const int Rivals = 0, NonPlayers = 1, Ranking = 2, HallOfFame = 3;

    /// <summary>Fights in a day that count towards the day's reward, and rivals in a set.</summary>
    public const int DailyFights = 5, RivalsInSet = 5;

    private const float LobbyBlockSeconds = 0.2f;

    /// <summary>The tutorial row of the server's list that says the dojo's lesson is due.</summary>
    private const int DojoTutorialRow = 2;

    public bool GetingData { get; private set; }

    /// <summary>Set by the gear preview when it closes onto the dojo.</summary>
    public bool FromPreview { get; set; }

    /// <summary>Set by the armory's way back to the dojo.</summary>
    public bool FromTavern { get; set; }

    public bool InNPC { get; private set; }

    public bool DojoTutorial { get; private set; }

    public List<PlayerDojo> ListPlayer { get; private set; } = [];

    public int ActualPositionFight => _actual_position_fight;

    private bool FromRefresh, PreviewFromFight, PreviewFromLog, _from_battle_log;
    private int _actual_position_fight, _last_id_selected;
    private PlayerDojo _temp_player = new();
    private double _log_id_vengance;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static GetDojoListModel List => Data.gdlm ??= new();

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    public bool GetISNPC() => InNPC;

    public void ChangeListPlayerNPC(List<PlayerDojo> list) => ListPlayer = list;

    /// <summary>The text before its first blank: the date of a date and time.</summary>
    public static string GetTimeWithoutHours(string stringsito) => stringsito.Split(' ')[0];

    protected override void OnCreate()
    {
        EventManager.StartListening(GameEvents.FinishGetDojoWS, SetDataMainRivalListener, this);
        EventManager.StartListening(GameEvents.StartFightWS, FightListener, this);
        EventManager.StartListening(DojoRequests.ReclaimWeeklyDojoReward.Success, ListenerReclaimWeekly, this);
        EventManager.StartListening(GameEvents.GetPreviewDojo, OpenInspectCallback, this);
        EventManager.StartListening(GameEvents.ChangeDay, ReadTheNewDay, this);
        foreach (var kind in Asked)
        {
            EventManager.StartListening(kind.Failure, () => Unanswered(kind), this);
        }

        ActivateTutorial();
    }

    /// <summary>The requests that the screen waits on, whose end without an answer it must hear.</summary>
    private static readonly RequestKind[] Asked =
        [DojoRequests.GetDojoList, DojoRequests.StartDojoFight, DojoRequests.StartDojoNPCFight, PreviewRequests.GetPreviewEquipmentUser];

    /// <summary>
    /// A request that ended without its answer, refused or given up, leaves nothing of the screen waiting for it: the
    /// rivals and the refresh work again, and the next duel or gear preview starts afresh. A lost try fires the failure
    /// too, and its retry may still answer: that one is waited for.
    /// </summary>
    private void Unanswered(RequestKind kind)
    {
        if (ServerController.instance.IsPending(kind))
        {
            return;
        }

        if (kind == DojoRequests.GetDojoList && GetingData && !IsVisited)
        {
            LeftBeforeTheList();
        }
        else if (kind == DojoRequests.GetDojoList && GetingData)
        {
            GetingData = false;
            _connecting.SetActive(false);
            OpenDojoOption(_last_id_selected);
        }
        else if (kind == PreviewRequests.GetPreviewEquipmentUser)
        {
            PreviewFromFight = false;
        }
        else if (kind != DojoRequests.GetDojoList)
        {
            (Data._dojo_fight_datamanager, Data._dojo_fight_from_vengeance, Data.FinishDojoNPC) = (false, false, false);
        }
    }

    /// <summary>
    /// Left open across the day's turn, the screen reads the dojo again, as its opening does: it went on showing yesterday's
    /// fights of the day, the day's reward among them as taken. A duel on its way to start keeps its list; the next
    /// opening asks.
    /// </summary>
    private void ReadTheNewDay()
    {
        var server = ServerController.instance;
        if (!IsShown || GetingData || server.IsPending(DojoRequests.StartDojoFight) || server.IsPending(DojoRequests.StartDojoNPCFight))
        {
            return;
        }

        SetDataMainRivalFalse();
        server.GetDojoList(0, 0, 0, 0);
        GetingData = true;
    }

    public void ActivateTutorial() => DojoTutorial = Player.tutorial_funnel_no_lineal_list.Exists(row => row.id == DojoTutorialRow);

    protected override void OnShow()
    {
        Data._dojo_fight_datamanager = false;
        Lobby.SetActualScreen(TypeScreenActual.Dojo_Rivals);
        ShowHeaders(dojo: true);
        _time_finish_season.Text = "";
        HideAreas();
        _rivals_main_go.SetActive(GetingData);
        // Back from the gear of a revenge's view, the view stands again on the revenge: clearing the flag there too once
        // made its FIGHT a plain duel, whose win avenged nothing.
        var onRevenge = false;
        if (ServerController.instance.IsPending(DojoRequests.GetDojoList))
        {
            // A list asked for elsewhere, the older screen's new set of rivals, say, is still on its way: the list of this
            // visit was dealt away on the server with it, and a duel chosen from it would be refused.
            SetDataMainRivalFalse();
            GetingData = true;
        }
        else if (Lobby.GetDataDojo && (FromPreview || FromTavern || !LogIsBehind))
        {
            onRevenge = Reopen();
        }
        else
        {
            SetDataMainRivalFalse();
            ServerController.instance.GetDojoList(0, 0, 0, 0);
            GetingData = true;
        }

        _from_battle_log &= onRevenge;
    }

    protected override void OnHide() => ShowHeaders(dojo: false);

    protected override void OnFrame() => _time_reset.Text = Data.GetTimeRaidBoss();

    /// <summary>The list of this visit is at hand: back from the preview, from the armory, or after a fight.</summary>
    /// <returns>True when it stands again on a revenge's view.</returns>
    private bool Reopen()
    {
        if (FromPreview)
        {
            FromPreview = false;
            if (PreviewFromFight)
            {
                PreviewFromFight = false;
                OpenDojoOption(Rivals);
                if (PreviewFromLog)
                {
                    PreviewFromLog = false;
                    OpenBattleLog();
                }
                else if (_from_battle_log)
                {
                    OpenRivalsFightFromVengeance(_temp_player, _log_id_vengance);
                    CheckButtonTemporalOfferIAP();
                    return true;
                }
                else
                {
                    ReopenRivalsFight();
                }
            }
            else
            {
                OpenDojoOption(Ranking);
            }
        }
        else if (FromTavern)
        {
            Permanent.BlockScreen.SetActive(true);
            After(LobbyBlockSeconds, CDLobbyOff);
            FromTavern = false;
            OpenDojoOption(_last_id_selected);
        }
        else
        {
            OpenDojoOption(Data.FinishDojoNPC ? NonPlayers : Rivals);
        }

        if (!DojoTutorial)
        {
            CheckButtonTemporalOfferIAP();
        }

        return false;
    }

    /// <summary>
    /// Back on the rival whose gear was looked at. The list is built again as the tab opens and may have changed meanwhile:
    /// the rival is found by who he is, not by his old place, and if he has left the list it shows from its start.
    /// </summary>
    private void ReopenRivalsFight()
    {
        var place = ListPlayer.FindIndex(rival => rival.ID == _temp_player.ID && rival.isBot == _temp_player.isBot);
        if (place < 0)
        {
            _actual_position_fight = 0;
            return;
        }

        OpenRivalsFight(place, ListPlayer[place]);
    }

    private void CDLobbyOff()
    {
        Permanent.BlockScreen.SetActive(false);
        Lobby.LobbyScreen.SetActive(false);
    }

    private static PermanentCanvasController Permanent => PermanentCanvasController.instance;

    private void SetDataMainRivalListener()
    {
        GetingData = false;
        if (!IsVisited)
        {
            LeftBeforeTheList();
            return;
        }

        InitStatsPlayers();
        OpenDojoOption(Data.FinishDojoNPC ? NonPlayers : Rivals);
        CheckPopUpWarning();
        CheckActiveNotification();
        if (!DojoTutorial)
        {
            CheckButtonTemporalOfferIAP();
            CheckTemporalIAPOffers();
            CheckFinishSeason();
        }
        else
        {
            DojoTutorial = false;
            StartDojoTutorial();
        }

        _arrow_back_to_lobby.SetActive(true);
    }

    /// <summary>The visit stands: this screen, or the older screen opened from it over it, which reads the list with it.</summary>
    private bool IsVisited => IsShown || Lobby.ScreenIfMade<DojoPVPScreen>() is { IsShown: true };

    /// <summary>
    /// The list of a visit already left draws nothing and lowers nothing: the loading screen standing now is another
    /// mode's, and a cursed floor's start waiting under it was left with its potions offered again, the run open on the
    /// server. The next opening asks afresh, and a lesson the list was to start starts with it.
    /// </summary>
    private void LeftBeforeTheList()
    {
        GetingData = false;
        Lobby.GetDataDojo = false;
    }

    public void InitStatsPlayers() => ListPlayer = [.. Data.InitStatsPlayersDojo().OrderBy(rival => rival.RankingPosition)];

    public void OpenDojoOption(int id)
    {
        if (GetingData)
        {
            return;
        }

        _last_id_selected = id;
        Permanent.LoadingScreen.Close();
        HideAreas();
        InNPC = false;
        Data.FinishDojoNPC = false;
        _button_defensive_equipment.SetActive(false);
        _tabs.Select(id);
        switch (id)
        {
            case Rivals:
                Lobby.SetActualScreen(TypeScreenActual.Dojo_Rivals);
                _button_defensive_equipment.SetActive(true);
                _header_general.SetActive(true);
                InitStatsPlayers();
                OpenRivalsMain();
                break;
            case NonPlayers:
                Lobby.SetActualScreen(TypeScreenActual.Dojo_NPC);
                InNPC = true;
                _header_general.SetActive(true);
                SetDataHeaderGeneral();
                _npc.SetActive(true);
                break;
            case Ranking:
                Lobby.SetActualScreen(TypeScreenActual.Dojo_Ranking);
                _ranking_dojo_go.SetActive(true);
                break;
            default:
                Lobby.SetActualScreen(TypeScreenActual.Dojo_Hall_of_Fame);
                _hall_of_fame_go.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Stands the screen, hidden, as it first opens, waiting for its rivals, for a window to paint ahead; showing the
    /// screen stands it again.
    /// </summary>
    public void StandAhead()
    {
        HideAreas();
        _header_general.SetActive(true);
        SetDataHeaderGeneral();
        SetDataMainRivalFalse();
    }

    public void GotoHallOfFame()
    {
        OpenDojoOption(HallOfFame);
        _finish_season_pop_up.SetActive(false);
    }

    public void CloseFinishSeason() => _finish_season_pop_up.SetActive(false);

    public void RefreshDojo()
    {
        if (GetingData)
        {
            return;
        }

        FromRefresh = true;
        Lobby.GetDataDojo = false;
        _rivals_main_go.SetActive(true);
        _connecting.SetActive(true);
        _rivals_fight_go.SetActive(false);
        _center_data_go.SetActive(false);
        ServerController.instance.GetDojoList(1, 0, 0, 0);
        GetingData = true;
    }

    private void HideAreas()
    {
        foreach (var area in new[] { _rivals_main_go, _rivals_fight_go, _npc.Root, _ranking_dojo_go, _hall_of_fame_go, _header_general })
        {
            area.SetActive(false);
        }

        _tabs.SetActive(true);
    }

    private static void ShowHeaders(bool dojo)
    {
        var headers = HeaderRefs.instance;
        headers.HeaderDojo.SetActive(dojo);
        headers.Mons.SetActive(!dojo);
        headers.Energy.SetActive(!dojo);
    }

    /// <summary>
    /// Back from the fight view to the list it came from; from the list, back to where the dojo was opened: its store, the
    /// modes, or the lobby's home, whose notice opened it.
    /// </summary>
    private void Back()
    {
        if (_rivals_fight_go.ActiveSelf)
        {
            BacktoRivalMain();
            return;
        }

        SetActive(false);
        Lobby.BackFromMode();
    }
}
