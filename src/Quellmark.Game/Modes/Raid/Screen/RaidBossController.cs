namespace Quellmark.Game.Modes;

/// <summary>
/// The guild raid's screen. It shows one of its views at a time: the notice for players without a guild, the islands,
/// the raid selection of the open island, or the room map of the raid the player is in, with a room's panel over it.
/// </summary>
public sealed partial class RaidBossController : View
{
    private const float BackLock = 0.5f;

    /// <summary>The selection's own opening frames come first.</summary>
    private const float SecondsToRankingAhead = 0.5f;
    private const int RaidTutorialFunnel = 13;

    /// <summary>The raid was just started from its registration, and the map draws from the data it already holds.</summary>
    public bool ComingToStartRaid { get; set; }

    /// <summary>The map opened straight after the start, so it has no back button.</summary>
    public bool setfalsemap { get; set; }

    public bool TutorialRaid { get; private set; }

    private bool _onceBack;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    public bool IsCreator() => Player.id_user == Data.grbm.clan_raid_boss.creator_id_user;

    /// <summary>Every raid view closes and the lobby's play screen returns.</summary>
    public void CloseAllRaid()
    {
        CloseRaid();
        NormalBack();
    }

    private void CloseRaid()
    {
        _SRC.CameFromCreate = false;
        CloseSubViews();
        SetActive(false);
    }

    public void BackToIsland()
    {
        ShowOnly(_SRC);
    }

    public void BackToIslands()
    {
        CloseSubViews();
        ShowOnly(_IRC);
    }

    public void BackToList()
    {
        _SRC.CameFromCreate = true;
        ShowOnly(_SRC);
    }

    public void BackToGameplay() => ShowOnly(_LRC);

    public void ListenerCreateRaidBossList() => ShowOnly(_LRC);

    public void Back()
    {
        if (_onceBack)
        {
            return;
        }

        _onceBack = true;
        After(BackLock, () => _onceBack = false);
        if (InStart)
        {
            BackStart();
        }
        else
        {
            CloseAllRaid();
        }
    }

    public void OpenRankingCorruption() => RaidPopups.Open<RankingCorruptionController>();

    public void OpenLogbook() => RaidPopups.Open<LogbookController>();

    /// <summary>
    /// Closes the screen for the guild's own, from the map, the selection or the notice of a player in no guild. The
    /// guild's Back opens the raid again, which its Back leaves for the play screen: the guild is a step of the raid's road.
    /// </summary>
    public void OpenGuild()
    {
        CloseRaid();
        CanvasLobbyController.instance.InitSocial(backTo: () => CanvasLobbyController.instance.OpenRaidBoss());
    }

    protected override void OnCreate()
    {
        if (Player.tutorial_funnel_no_lineal_list.RemoveAll(row => row.id == RaidTutorialFunnel) > 0)
        {
            TutorialRaid = true;
        }

        EventManager.StartListening(RaidRequests.StartFightClanRaidBossRoom.Success, InitEventListener);
        EventManager.StartListening(RaidRequests.AskForHelpClanRaidBossRoom.Success, ListenerAskHelp);
        EventManager.StartListening(RaidRequests.SurrenderClanRaidBoss.Success, ListenerSurrender);
        EventManager.StartListening(IslandRequests.CloseClanRaidBossIsland.Success, CallBackCloseIsland);
        EventManager.StartListening(IslandRequests.OpenClanRaidBossIsland.Success, CallbackOpenIsland);
        EventManager.StartListening(GameEvents.GetRaidBossIslandOpenedError, CallbackErrorListIsland);
    }

    protected override void OnShow()
    {
        _weekShown = GameCalendar.RaidWeekStart(DataManager.UtcNow);
        Data.StartRaidBoss = false;
        OnceFightServer = false;
        InStart = false;
        _roomForeseen = false;
        CloseSubViews();
        ShowBack(true);
        if (Player.user_clan.id == 0)
        {
            _header.SetActive(false);
            _noClan.SetActive(true);
            return;
        }

        if (Player.id_raid_boss_that_is_inside != 0)
        {
            Data.id_raid_gameplay = Player.id_raid_boss_that_is_inside;
            _header.SetActive(false);
            _LRC.SetActive(true);
        }
        else
        {
            _header.SetActive(true);
            (Player.clan_raid_boss_island_list.Count == 0 ? (View)_IRC : _SRC).SetActive(true);
            After(SecondsToRankingAhead, RaidPopups.Foresee<RankingCorruptionController>);
        }

        if (TutorialRaid)
        {
            TutorialRaid = false;
            OnboardingController.instance.OBState = OnBoardingState.RaidBoss;
            OnboardingController.instance.PHC.InitTutorialRaidBoss();
        }
    }

    protected override void OnHide()
    {
        RaidPopups.CloseAll();
        setfalsemap = false;
    }

    private void ShowOnly(View view)
    {
        ShowBack(true);
        foreach (var other in SubViews)
        {
            other.SetActive(other == view);
        }

        _header.SetActive(view != _LRC);
    }

    private void CloseSubViews()
    {
        BackStart();
        foreach (var view in SubViews)
        {
            view.SetActive(false);
        }

        _noClan.SetActive(false);
    }

    private static void NormalBack()
    {
        if (!CanvasLobbyController.instance.BackToStore())
        {
            CanvasLobbyController.instance.OpenPlayScreen();
        }
    }
}
