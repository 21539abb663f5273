using System.Numerics;

namespace Quellmark.Game.Modes;

/// <summary>
/// The room map of the raid the player is in: its rooms as a grid of cells drawn from the neighbour links, the members
/// by damage, the player's own life, tries and potions, a refresh that waits while somebody fights, help and surrender.
/// </summary>
public sealed partial class LobbyRaidBossController : View
{
    /// <summary>The map is drawn smaller than its cells' own size, so that a zoom of one shows the rooms around the start.</summary>
    private const float DrawnScale = 0.45f;

    private const float RefreshCooldown = 30, LocalRedraw = 1, StartedRaidDelay = 0.5f, OpeningSeconds = 1, ZoomStep = 0.25f, HelpLock = 1;

    private readonly List<RoomRaidBoss> _cells = [];
    private readonly List<CardPlayerRaid> _cards = [];

    public List<ClanRaidBossRoomModel> List_Rooms { get; private set; } = [];

    public IReadOnlyList<RoomRaidBoss> Cells => _cells;

    public IReadOnlyList<CardPlayerRaid> Cards => _cards;

    public List<double> ListHelp { get; } = [];

    public float TimeLeft { get; private set; }

    public float ZoomApplied { get; private set; } = 1;

    public bool OnceRefresh { get; private set; }

    public bool IsinOpeningRaid { get; private set; }

    public Vector2 AreaSize { get; private set; }

    public uint CorruptionLevel => SelectRaidController.IslandLevel(Data.grbm.is_mine);

    private bool _refreshing, _onceHelp, _cdSurrender;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static RaidBossController? Hub => CanvasLobbyController.instance?.ScreenIfMade<RaidBossController>();

    public bool CanFightResist() => SelectRaidController.Resistance() >= CorruptionLevel;

    public float GetFillAmountTimer() => TimeLeft / RaidMap.OccupancySeconds(Data.grbm.raid_boss.clan_raid_boss_room);

    public void OpenRaidBoss()
    {
        AskAfresh();
        IsinOpeningRaid = true;
        Clear();
        SetMapSize(1);
        ServerController.instance.GetRaidBoss(Player.id_raid_boss_that_is_inside);
    }

    public void RefreshMap()
    {
        TimeLeft = 0;
        RaidPopups.IfOpen<DamageListController>()?.SetActive(false);
        if (Hub?.InStart == true)
        {
            OpenRaidBoss();
            return;
        }

        Clear();
        AskAfresh();
        ServerController.instance.GetRaidBoss(Player.id_raid_boss_that_is_inside);
    }

    public void RefreshButton()
    {
        if (OnceRefresh)
        {
            if (!_refreshing)
            {
                _refreshing = true;
                Clear();
                _spinner.SetActive(true);
                After(LocalRedraw, () =>
                {
                    _refreshing = false;
                    SetDataMap();
                });
            }

            return;
        }

        if (IsinOpeningRaid)
        {
            return;
        }

        StartCooldown();
        RefreshMap();
    }

    public void SetZoomButton()
    {
        var zoom = ZoomApplied - ZoomStep;
        SetMapSize(zoom < 0.5f ? 1 : zoom);
    }

    public void CheckStatHelpSystem(bool open)
    {
        foreach (var card in _cards)
        {
            if (open)
            {
                card.OpenHelpSystem();
            }
            else
            {
                card.CheckHelp();
            }
        }

        if (!open)
        {
            ListHelp.Clear();
            _sendHelp.SetActive(false);
        }
    }

    public void AddHelp(double member)
    {
        ListHelp.Add(member);
        _sendHelp.SetActive(true);
    }

    public void RemoveHelp(double member)
    {
        ListHelp.RemoveAll(id => id == member);
        _sendHelp.SetActive(ListHelp.Count > 0);
    }

    public void AskForHelp() => SendHelp([.. ListHelp]);

    public void CancelAskForHelp() => SendHelp([]);

    public void ActualizeRoomAfterAsk()
    {
        _sendHelp.SetActive(false);
        ListHelp.Clear();
        CheckStatHelpSystem(true);
        ShowHelpNotice();
        foreach (var cell in _cells)
        {
            cell.Redraw();
        }
    }

    /// <summary>A press on a member's card opens the room where the member fell.</summary>
    public void CheckOpenRoomdeath(double member)
    {
        if (_cells.FindLast(cell => cell.Room.user_clan_raid_boss_room.Exists(fight => fight.id_user == member && fight.is_user_died)) is { } cell)
        {
            cell.OpenRoom();
        }
    }

    public void OpenRoomhelp()
    {
        if (_cells.Find(cell => cell.Room.id_user_ask_for_help_list.Contains(Player.id_user)) is { } cell)
        {
            cell.OpenRoom();
        }
    }

    public void OpenDamageList() => RaidPopups.Open<DamageListController>();

    public void OpenInfo() => PopUpController.instance.Inform(Loc.Text("RaidBoss_Information"));

    public void SurrenderRaidBoss() =>
        RaidPopups.Open<RaidConfirmPopup>().Show("RaidBoss_Surrender_Title", "RaidBoss_Surrender_Text", ConfirmRaidBoss, "RaidConfirmSurrender");

    public void ConfirmRaidBoss()
    {
        RaidPopups.IfOpen<RaidConfirmPopup>()?.SetActive(false);
        if (_cdSurrender)
        {
            return;
        }

        _cdSurrender = true;
        ServerController.instance.SurrenderClanRaidBoss(Data.grbm.raid_boss.id);
    }

    /// <summary>
    /// The <c>OnGiveUp</c> of the surrender. The confirmation acts once a showing of the map, but a surrender the server
    /// turned down did not happen: the map may send it again, where its button stood dead until the map was reopened.
    /// </summary>
    public static Action<Request> SurrenderRefused { get; } = ReplySteps.WhenRefused(() =>
    {
        foreach (var map in World.Current.FindAll<LobbyRaidBossController>())
        {
            map._cdSurrender = false;
        }
    });

    /// <summary>Opens the guild, as the selection's own button does.</summary>
    public void OpenGuild() => Hub?.OpenGuild();

    protected override void OnCreate()
    {
        EventManager.StartListening(RaidRequests.GetRaidBoss.Success, SetDataMap);
        EventManager.StartListening(OniRequests.EquipOni.Success, OniChanged);
        ListenToTheLine();
    }

    protected override void OnShow()
    {
        _danger.SetActive(false);
        _corruption.Text = "";
        CanvasLobbyController.instance.SetActualScreen(TypeScreenActual.RaidBoss_Gameplay);
        RaidPopups.CloseAll();
        _cdSurrender = false;
        StartCooldown();
        TimeLeft = 120;
        SetMapSize(1);
        _sendHelp.SetActive(false);
        ListHelp.Clear();
        Clear();
        AskAfresh();
        if (Hub is { ComingToStartRaid: true } hub)
        {
            hub.setfalsemap = true;
            After(StartedRaidDelay, () =>
            {
                hub.ComingToStartRaid = false;
                SetDataMap();
            });
        }
        else
        {
            IsinOpeningRaid = true;
            ServerController.instance.GetRaidBoss(Player.id_raid_boss_that_is_inside);
        }
    }

    protected override void OnFrame()
    {
        PhotonChatController.instance?.HoldGuildLine();
        DrawOnceLifted();
        if (TimeLeft > 0)
        {
            TimeLeft -= Time.DeltaTime;
            if (TimeLeft <= 0)
            {
                RefreshMap();
            }
        }

        // The week's end closes the raid from the raid's own screen, which sees it however late it looks.
        _weekLeft.Text = Data.GetTimeRaidBoss();
    }

    private void StartCooldown()
    {
        OnceRefresh = true;
        Cancel(EndCooldown);
        After(RefreshCooldown, EndCooldown);
    }

    private void EndCooldown() => OnceRefresh = false;

    private void SetMapSize(float zoom)
    {
        ZoomApplied = zoom;
        _zoomText.Text = Loc.Times(zoom);
        _mapElement.LocalScale = new Vector3(zoom * DrawnScale, zoom * DrawnScale, 1);
    }

    private void SendHelp(List<double> members)
    {
        if (_onceHelp || Hub is not { } hub)
        {
            return;
        }

        _onceHelp = true;
        After(HelpLock, () => _onceHelp = false);

        // The room's list of those asked is not written ahead of the answer, as the call's own rule has it: a call that the
        // server turned down stood on the room as made, and its panel offered to withdraw it. The answer's raid carries
        // the room's list as the server keeps it, which the panel then follows.
        ServerController.instance.AskForHelpClanRaidBossRoom(new AskForHelpClanRaidBossRoomPostModel
        {
            id_user = Player.id_user,
            token = Player.token,
            id_raid_boss = Data.grbm.raid_boss.id,
            id_clan_raid_boss_room = hub.roomStart.id,
            id_user_list = members,
        });
    }

    private void OniChanged()
    {
        if (!Root.ActiveInHierarchy)
        {
            return;
        }

        SetDataPlayer();
        _cells.ForEach(cell => cell.Redraw());
        Hub?.CheckTypeStart();
    }
}
