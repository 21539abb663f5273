namespace Quellmark.Game.Modes;

/// <summary>
/// The open island's clusters as tiles, mines above and caves below, with the island's cleansing bar and its corruption
/// against the player's resistance. Each tile opens its cluster; the leader and second rank close the island here.
/// </summary>
public sealed partial class SelectRaidController : View
{
    private LineAsking _asking = null!;

    private const float CloseLock = 0.5f, CleansingSeconds = 0.5f;

    public bool CameFromCreate { get; set; }

    /// <summary>1 when the results asked for a raid's participants last, 0 when the registration did.</summary>
    public int StatusGetStatus { get; set; }

    public bool OnceClose { get; private set; }

    public IReadOnlyList<RaidBossIslandDungeon> Tiles => _tiles;

    private readonly List<RaidBossIslandDungeon> _tiles = [];

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static RaidBossController? Hub => CanvasLobbyController.instance?.ScreenIfMade<RaidBossController>();

    /// <summary>The season's selector backdrop: seasons 4 and 5 have their own.</summary>
    public static string Backdrop(int season) => season is 4 or 5 ? $"raid/selector-{season}" : "raid/selector";

    /// <summary>The island's corruption levels as the screen writes them, mines first: "0" when both are nought.</summary>
    public static string LevelsText(uint mine, uint cave) => mine != 0 || cave != 0 ? $"{mine}-{cave}" : "0";

    /// <summary>The player's corruption resistance, cut to a whole number.</summary>
    public static uint Resistance() => (uint)Math.Max(0, Math.Truncate(AppController.instance.PlayerStats.GetRaidSetMulTavern()));

    public static uint IslandLevel(bool mine) => Player.raid_boss_island_for_login.FirstOrDefault() is { } island
        ? mine ? island.corruption_level_mine : island.corruption_level
        : 0;

    /// <summary>
    /// The <c>OnGiveUp</c> of the island's raids read. Refused, the selection that waits for them stands with no cluster on
    /// it for good: it gives way to the play screen as the raid's map does. A selection already drawn keeps its clusters.
    /// </summary>
    public static Action<Request> Unlisted { get; } = ReplySteps.WhenRefused(() =>
    {
        if (Hub is { _SRC: { Root.ActiveInHierarchy: true, Tiles.Count: 0 } } hub)
        {
            hub.CloseAllRaid();
        }
    });

    public void OpenPopUpCreateCluster(RaidBossClusterModel cluster) => RaidPopups.Open<CreateRaidBossController>().SetData(cluster);

    public void OpenPopUpCreate(RaidBossListModel raid)
    {
        var status = RaidStatus.Of(raid.clan_raid_boss);
        switch (status)
        {
            case StatusSelectRaid.Closed:
                RaidPopups.Open<CreateRaidBossController>();
                break;
            case StatusSelectRaid.Recruiting:
                RaidPopups.Open<InitRaidBossController>()
                    .SetData(raid, raid.clan_raid_boss.creator_id_user == Player.id_user ? StatusSelectRaid.Recruiting : StatusSelectRaid.RecruitingMember);
                break;
            case StatusSelectRaid.Opened:
                RaidPopups.Open<InitRaidBossController>().SetDataStatus(raid, StatusSelectRaid.Opened);
                break;
            default:
                RaidPopups.Open<ResultsRaidBossController>().SetDataStatus(raid, status);
                break;
        }
    }

    public bool SelectPlayerToRegister(double member) => RaidPopups.IfOpen<InitRaidBossController>()?.SelectPlayerToRegister(member) ?? false;

    public void CloseIsland()
    {
        if (Player.clan_raid_boss_island_list.Count == 1)
        {
            RaidPopups.Open<RaidConfirmPopup>().Show("RaidBoss_CloseIsland_Title", "RaidBoss_CloseIsland_Text", ConfirmCloseIsland, "RaidConfirmCloseIsland");
        }
    }

    public void ConfirmCloseIsland()
    {
        if (OnceClose)
        {
            return;
        }

        OnceClose = true;
        After(CloseLock, () => OnceClose = false);
        RaidPopups.IfOpen<RaidConfirmPopup>()?.SetActive(false);
        if (Player.clan_raid_boss_island_list is [var island])
        {
            ServerController.instance.CloseClanRaidBossIsland(island.id_raid_boss_island);
        }
    }

    public void BackToIslands()
    {
        Hub?.BackToIslands();
        Hub?.Header.SetFalseSupplies();
    }

    public void BackToGameplay() => Hub?.BackToGameplay();

    public void OpenGuild() => Hub?.OpenGuild();

    public void OpenInfoResisted() => PopUpController.instance.Inform(Loc.Text("RaidBoss_Resisted_Information"));

    protected override void OnCreate()
    {
        EventManager.StartListening(PendingRaidRequests.GetRaidBossList.Success, GetListener);
        EventManager.StartListening(RaidRequests.GetRaidBossStatus.Success, ListenerStatus);
        EventManager.StartListening(GameEvents.GuildChanged, AskAgain, this);
        _asking = new LineAsking(PendingRaidRequests.GetRaidBossList, () => ServerController.instance.GetRaidBossList(), this);
    }

    /// <summary>
    /// While the selection stands, the guild's line stays open: a raid that another member starts, fills, opens or ends
    /// is heard, and the clusters are asked for again, where they stood as first answered until the screen was reopened.
    /// </summary>
    protected override void OnFrame() => PhotonChatController.instance?.HoldGuildLine();

    private void AskAgain()
    {
        if (Root.ActiveInHierarchy && ClanRules.InGuild(Player))
        {
            _asking.Ask();
        }
    }

    protected override void OnShow()
    {
        _backdrop.Source = Backdrop(Player.current_raid_boss_island_season.id);
        _resist.Text = "";
        _barText.Text = "";
        _cleansing.FillAmount = 0;
        _danger.SetActive(false);
        _closeIsland.SetActive(RaidStatus.MayOpenIslands(Player.user_clan.id_clan_rol));
        Hub?.Header.InitHeaderData();
        Hub?.Header.SetSupplies(Player.clan_raid_boss_island_list.FirstOrDefault()?.supplies ?? 0);
        CanvasLobbyController.instance.SetActualScreen(TypeScreenActual.RaidBoss_Select);
        RaidPopups.CloseAll();
        _backToGameplay.SetActive(false);
        DestroyTiles();
        ServerController.instance.GetRaidBossList();
    }

    protected override void OnHide() => RaidPopups.CloseAll();

    private void GetListener()
    {
        _backToGameplay.SetActive(Player.id_raid_boss_that_is_inside != 0 && Player.user_clan.id != 0);
        if (Root.ActiveInHierarchy)
        {
            // The header's guild follows the reply, which tells of a new name the leader gave it meanwhile, and of what
            // the mates' raids have gathered and spent.
            Hub?.Header.InitHeaderData();
            Hub?.Header.SetSupplies(Player.clan_raid_boss_island_list.FirstOrDefault()?.supplies ?? 0);
            InitScreenNewSelect();
        }

        RaidPopups.IfOpen<CreateRaidBossController>()?.Refill();
    }

    private void ListenerStatus()
    {
        if (StatusGetStatus != 0)
        {
            RaidPopups.IfOpen<ResultsRaidBossController>()?.SetDataListener(Data.user_raid_boss_list);
        }
        else
        {
            RaidPopups.IfOpen<InitRaidBossController>()?.SetDataListener(Data.user_raid_boss_list, Data.error_code_getStatus);
        }
    }

    private void InitScreenNewSelect()
    {
        DestroyTiles();
        var clusters = Data.grblm.raid_boss_cluster_list;
        Fill(_mines, clusters.Where(cluster => cluster.reward_supplies != 0));
        Fill(_caves, clusters.Where(cluster => cluster.reward_corruption != 0));
        if (Player.raid_boss_island_for_login.FirstOrDefault() is { } island)
        {
            var share = island.corruption_to_cleanse_bar == 0 ? 0 : (float)island.current_raid_boss_island_corruption_cleaned / island.corruption_to_cleanse_bar;
            _cleansing.FillTo(Math.Clamp(share, 0, 1), CleansingSeconds);
            _resist.Text = LevelsText(island.corruption_level_mine, island.corruption_level);
            _barText.Text = Loc.OutOf(island.current_raid_boss_island_corruption_cleaned, island.corruption_to_cleanse_bar);
        }

        // Before any raid was fetched the raid held is the empty one, a cave raid.
        _danger.SetActive(Resistance() < IslandLevel(Data.grbm.is_mine));
    }

    private void Fill(Row slots, IEnumerable<RaidBossClusterModel> clusters)
    {
        foreach (var cluster in clusters.Take(SlotsPerGroup))
        {
            var raids = Data.grblm.raid_boss_list.Where(raid => raid.id_raid_boss_cluster == cluster.id).ToList();
            bool Any(Func<RaidBossListModel, bool> test) => raids.Exists(raid => test(raid));
            var tile = new RaidBossIslandDungeon(this);
            slots.AddChild(tile.Root);
            tile.SetData(
                cluster,
                Any(raid => RaidStatus.Of(raid.clan_raid_boss) == StatusSelectRaid.Opened),
                Any(raid => RaidStatus.Of(raid.clan_raid_boss) == StatusSelectRaid.Recruiting && raid.is_user_in_pending),
                Any(raid => RaidStatus.Of(raid.clan_raid_boss) == StatusSelectRaid.Opened && raid.id == Player.id_raid_boss_that_is_inside),
                Any(raid => RaidStatus.Of(raid.clan_raid_boss) == StatusSelectRaid.Recruiting));
            _tiles.Add(tile);
        }
    }

    private void DestroyTiles()
    {
        _tiles.ForEach(tile => tile.Root.Destroy());
        _tiles.Clear();
    }
}
