namespace Quellmark.Game.Modes;

/// <summary>
/// The new cursed dungeon's lobby page: the clusters as difficulties, the five floors of the one chosen, their demons
/// and chests, and the day's run.
/// </summary>
public sealed partial class NewCursdeDungeonScreen : View
{
    private const int WarningPriority = 5;
    private const float PaintAheadDelay = 0.5f;

    private readonly List<DificultyNCDElement> Listbuttons = [];
    private bool tutorial;
    private Routine? _ahead;

    public CurDungeonClusterModel _actual_cluster_selected { get; private set; } = new();

    public DificultyNCDElement? _actual_element_dificulty_selected { get; private set; }

    public List<LevelCursedDungeon> _actual_floors_dificulty { get; private set; } = [];

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    /// <summary>The last reply of the mode; empty until the first comes.</summary>
    public static GetCurDungeonModel gcdm => Data.gcdm;

    public bool GetIsIdle() => ClusterLobbyRules.IsIdle(gcdm, Player.cursed_dungeon_has_done_today);

    public uint GetLastFloorCompletedActualDificulty() => ClusterLobbyRules.LastFloorCompleted(gcdm, _actual_cluster_selected.id);

    public static bool HaveOniEquipped() => Player.oni_equipped is { id: not 0 };

    protected override void OnStart()
    {
        EventManager.StartListening(GameEvents.GetCurDungeonWS, InitScreenCallBack, this);
        EventManager.StartListening(GameEvents.GetOniFromCursedDungeon, InitScreenCallBack, this);
        EventManager.StartListening(ClusterRequests.StartCurDungeon.Success, CallbackStart, this);
        Data.LoadDemonsSaved();
    }

    protected override void OnShow()
    {
        EventManager.StartListening(OniRequests.EquipOni.Success, CallBackEquip, this);
        if (Player.tutorial_funnel_no_lineal_list.FindIndex(row => row.id == (int)DueTutorial.NewCursed) is >= 0 and var row)
        {
            tutorial = true;
            Player.tutorial_funnel_no_lineal_list.RemoveAt(row);
        }

        Empty();
        ServerController.instance.GetCurDungeon();
    }

    protected override void OnHide() => EventManager.StopListening(OniRequests.EquipOni.Success, CallBackEquip);

    public void Close() => SetActive(false);

    /// <summary>
    /// The clusters' reading was refused. A screen still waiting for it, with nothing of the server's to show, gives way
    /// with its panel to what it was opened from, where it once stood blank under its wheel for good; its next opening
    /// asks again. One that has its clusters stays as it is.
    /// </summary>
    public static void Unlisted()
    {
        if (CanvasLobbyController.instance is { } lobby && lobby.ScreenIfMade<NewCursedLobbyController>() is { IsShown: true } panel
            && panel._new_cursed_go is { IsShown: true, _connecting.ActiveSelf: true })
        {
            panel.SetActive(false);
            lobby.BackFromMode();
        }
    }

    public void InitScreenCallBack()
    {
        if (!Data.GetOniList)
        {
            Data.GetOniByCursedDungeon = true;
            ServerController.instance.GetOni();
            return;
        }

        _connecting.SetActive(false);
        DestroyDifficulties();
        var pressed = ClusterLobbyRules.FirstPressed(gcdm, Player.cursed_dungeon_has_done_today);
        foreach (var (index, cluster) in gcdm.cur_dungeon_cluster_list.Index())
        {
            var button = new DificultyNCDElement(this);
            _list.AddChild(button.Root);
            Listbuttons.Add(button);
            button.SetData(cluster, press: index == pressed);
        }

        if (tutorial)
        {
            tutorial = false;
            OnboardingController.instance.PHC.InitTutorialNCD();
        }
    }

    /// <summary>
    /// Shows the chosen cluster again as the day now stands: a run given up from the resume offer over this screen spends
    /// the day's run, and the descent goes with it. It stayed, to start a run that the server refused.
    /// </summary>
    public void ShowTheDayAgain()
    {
        if (IsShown && _actual_element_dificulty_selected is { } button)
        {
            PressDificulty(_actual_cluster_selected, button);
        }
    }

    public void PressDificulty(CurDungeonClusterModel cluster, DificultyNCDElement button)
    {
        _actual_element_dificulty_selected?.SetFalse();
        button.SetTrue();
        (_actual_element_dificulty_selected, _actual_cluster_selected) = (button, cluster);
        _actual_floors_dificulty =
            [.. Enumerable.Range(1, ClusterLobbyRules.Floors).Select(floor => ClusterLevels.Level(gcdm, cluster, (uint)floor, keepsIds: true))];
        var lastWon = GetLastFloorCompletedActualDificulty();
        foreach (var (index, cell) in _list_levels_go.Index())
        {
            var floor = _actual_floors_dificulty.ElementAtOrDefault(index);
            cell.SetActive(floor is not null);
            if (floor is not null)
            {
                var saved = cluster.id >= ClusterDemons.FirstChosenCluster ? Data.GetOniIdSavedNCD(cluster.id, floor.floor_number) : 0;
                cell.SetData(floor, saved, lastWon);
            }
        }

        ShowDemonBlock(cluster.id);
        var doneToday = Player.cursed_dungeon_has_done_today;
        _warning_come_back.SetActive(doneToday);
        _come_back_header.SetActive(doneToday);
        CheckProgress(lastWon);
        _button_play_go.SetActive(!doneToday);
        _warning_start.SetActive(!doneToday);
        _auto_button_go.SetActive(lastWon == ClusterLobbyRules.Floors);
        // The shared greyed button stands for the running exploration; the play button then leads to it.
        _button_play_go.Greyed = GetIsIdle();
        if (GetIsIdle())
        {
            OpenIDLEPopUp();
        }
        else
        {
            Stop(_ahead);
            _ahead = Run(PaintAhead(cluster.id, lastWon));
        }
    }

    /// <summary>
    /// Once the cluster's floors stand, has the popups that they lead to painted ahead, each in a frame of its own: the
    /// expedition of a cleared cluster, and the demon choice of the first floor that has none.
    /// </summary>
    private IEnumerator<Wait> PaintAhead(uint cluster, uint lastWon)
    {
        yield return Wait.Seconds(PaintAheadDelay);
        if (lastWon == ClusterLobbyRules.Floors)
        {
            PopUpRefs.instance.Popup_IDLE_NCD.PaintAhead(_actual_floors_dificulty, gcdm.user_cur_dungeon_idle_session, gcdm.cur_dungeon_idle_percentage_list);
            yield return Wait.Frame;
        }

        if (cluster >= ClusterDemons.FirstChosenCluster)
        {
            var unchosen = _actual_floors_dificulty.Find(floor => Data.GetOniIdSavedNCD(cluster, floor.floor_number) == 0);
            foreach (var _ in _choice.FillAhead(cluster, unchosen?.floor_number ?? 1))
            {
                yield return Wait.Frame;
            }
        }
    }

    public void CallBackEquip()
    {
        _choice.Close();
        if (_actual_element_dificulty_selected is { } button)
        {
            PressDificulty(_actual_cluster_selected, button);
        }
    }

    public void OpenSelectDemon(uint cluster, uint floor) => _choice.SetData(cluster, floor);

    public void OpenNCDChestPopup(int floor, uint cluster) => _chest.SetDataFromLobby(gcdm, floor, cluster);

    public List<ElementRewardVIP> GetRewardsFromOneFloor(int floor) =>
        Data.GetAllRewardsFromFloor(gcdm, gcdm.user_cur_dungeon_idle_session.FirstOrDefault()?.id_cur_dungeon_cluster ?? 0, (uint)floor);

    /// <summary>Opens the idle exploration over this page, on the exploration that the page's reply holds.</summary>
    public void OpenIDLEPopUp()
    {
        var popup = PopUpRefs.instance.Popup_IDLE_NCD;
        popup.CloseLobby = () => CanvasLobbyController.instance.Canvas<NewCursedLobbyController>().Close();
        popup.OpenChest = OpenNCDChestPopup;
        popup.ShowClaimed = InvokeRewardsClaimIDLE;
        popup.SetData(_actual_floors_dificulty, gcdm.user_cur_dungeon_idle_session, gcdm.cur_dungeon_idle_percentage_list);
    }

    /// <summary>
    /// Shows what a claimed exploration paid: its magatamas, essence and mons, then the saya coins and rift tickets of
    /// the floors that it won, in the floors' order.
    /// </summary>
    public void InvokeRewardsClaimIDLE(ReclaimCurDungeonIdleModel claim)
    {
        var won = gcdm.user_cur_dungeon_idle_session.FirstOrDefault()?.id_floor_end_idle ?? 0;
        var floors = GetRewardsFromOneFloor(won);
        var loot = claim.user_cur_dungeon_idle_session.FirstOrDefault() ?? new();
        List<ElementRewardVIP> rewards =
        [
            new() { Magatamas = (int)loot.magatamas },
            new() { Essence = (int)loot.essence },
            new() { Mons = (int)loot.mon },
            .. floors.Where(reward => reward.SayaCoinID != 0),
            .. floors.Where(reward => reward.RiftTickets != 0),
        ];
        PermanentCanvasController.instance.SetRewardReclaimElement(rewards);
    }

    public void PlayButton()
    {
        // While an exploration runs the start would send nothing and leave the loading screen up: lead to it instead.
        if (GetIsIdle())
        {
            OpenIDLEPopUp();
        }
        else if (CursedRuns.IsOpen)
        {
            CanvasLobbyController.instance?.OfferOpenRun();
        }
        else if (_actual_cluster_selected.id < ClusterDemons.FirstChosenCluster || Data.AllDemonsEquippedCluster(_actual_cluster_selected.id))
        {
            PermanentCanvasController.instance.OpenPopUpPotionsNewCursed();
        }
        else
        {
            PopUpController.instance.Warn("Warning_MultiDemon", WarningPriority);
        }
    }

    public void StartCursedDungeon()
    {
        // While an exploration runs no run starts and nothing is sent; the potions give way to the exploration, which
        // shows the player why, where a start button that does nothing would say nothing.
        if (GetIsIdle())
        {
            PermanentCanvasController.instance.ClosePopUpPotions();
            OpenIDLEPopUp();
            return;
        }

        // The fifty floors' expedition holds the day's run as well: the start is not sent, which the server would refuse.
        if (Player.cur_dungeon_idle_remaining_seconds >= 0)
        {
            PermanentCanvasController.instance.ClosePopUpPotions();
            PopUpController.instance.Warn("CursedRefusal_Exploring");
            return;
        }

        ServerController.instance.StartCurDungeon((int)_actual_cluster_selected.id);
    }

    public void OpenInfo() =>
        PopUpController.instance.Inform(Loc.Text("NewCursedDungeon_Information_General"));

    private void CallbackStart()
    {
        Data._DungeonType = DungeonType.NewCursed;
        PermanentCanvasController.instance.LoadDungeonScene();
    }

    private void Empty()
    {
        _ = Root;
        Widget[] hidden = [_warning_start, _warning_come_back, _come_back_header, _go_one_demon, _warning_multidemon, _parent_progress_bar_go, _button_play_go, _auto_button_go];
        Array.ForEach(hidden, widget => widget.SetActive(false));
        _list_levels_go.ForEach(cell => cell.SetActive(false));
        _connecting.SetActive(true);
        DestroyDifficulties();
    }

    public void DestroyDifficulties()
    {
        _list.DestroyChildren();
        Listbuttons.Clear();
        _actual_element_dificulty_selected = null;
    }

    private void ShowDemonBlock(uint cluster)
    {
        var multi = cluster >= ClusterDemons.FirstChosenCluster;
        _warning_multidemon.SetActive(multi);
        _go_one_demon.SetActive(!multi);
        _select_demon_go.SetActive(!multi && !HaveOniEquipped());
        _portrait_demon_go.SetActive(!multi && HaveOniEquipped());
        if (!multi && HaveOniEquipped())
        {
            _portrait_demon.ShowDemon(Player.oni_equipped, Math.Max(Player.oni_equipped.oni_level, 1));
        }
    }

    private void CheckProgress(uint lastWon)
    {
        _parent_progress_bar_go.SetActive(true);
        _bar_green_progress.Height = 0;
        _your_record.SetActive(false);
        _destello_samurai.Color = ClusterLobbyRules.StartGlow;
        _point_green_progress.ForEach(point => point.SetActive(false));
        if (lastWon == 0)
        {
            _samurai_position.Offset = default;
            return;
        }

        var fill = ClusterLobbyRules.ProgressFill(lastWon) * TrackLength;
        _bar_green_progress.Animate(ProgressTime, progress => _bar_green_progress.Height = fill * progress);
        _samurai_position.MoveTo(0, -ClusterLobbyRules.MarkerDrop(lastWon), ProgressTime);
        foreach (var (index, point) in _point_green_progress.Index())
        {
            point.SetActive(index < lastWon);
        }

        _your_record.SetActive(lastWon < ClusterLobbyRules.Floors);
        _destello_samurai.Color = ClusterLobbyRules.GlowOf(lastWon);
    }
}
