namespace Quellmark.Game.Modes;

/// <summary>A cluster: its rewards, its raids, and the create button for a member whose rank allows it.</summary>
public sealed partial class CreateRaidBossController : View
{
    private const float CreateLock = 2;

    public RaidBossClusterModel _cluster { get; private set; } = new();

    public bool OnceStart { get; private set; }

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static uint Supplies => Player.clan_raid_boss_island_list.FirstOrDefault()?.supplies ?? 0;

    /// <summary>The player fights in a raid, or created one that is not over.</summary>
    public static bool NotInOtherRaid() => Player.id_raid_boss_that_is_inside != 0
        || Data.grblm.raid_boss_list.Exists(raid => raid.clan_raid_boss.creator_id_user == Player.id_user && !raid.clan_raid_boss.is_finished);

    public static bool YouArePendingInOther() => Data.grblm.raid_boss_list.Exists(raid => raid.is_user_in_pending);

    public void SetData(RaidBossClusterModel cluster)
    {
        _cluster = cluster;
        _title.Text = cluster.name;
        _level.SetData(cluster.level);
        _points.Text = Loc.Number(cluster.points);
        _size.Text = $"{cluster.max_players}";

        // A line-up is always full: said before a raid is made, so that a guild too small to fill one knows it.
        _lineUp.Text = Loc.Format("RaidBoss_Cluster_LineUp", cluster.max_players, cluster.max_players - 1);
        var mine = cluster.reward_supplies != 0;
        _corruption.Text = Loc.Number(SelectRaidController.IslandLevel(mine));
        Data._is_mine_opened = mine;
        _discover.Source = cluster.is_hard ? "raid/discover-hard" : "raid/discover";
        Refill();
        InitbuttonStart();
        ResultsAhead();
    }

    /// <summary>An ended raid on the cluster's list opens its results: they stand ahead, hidden, meanwhile.</summary>
    private void ResultsAhead()
    {
        var ended = RaidStatus.ForCluster(Data.grblm.raid_boss_list, _cluster.id).Find(raid => RaidStatus.IsOver(RaidStatus.Of(raid.clan_raid_boss)));
        if (!World.Service<GameSettings>().ReadsArtAhead || ended is null)
        {
            return;
        }

        var results = CanvasLobbyController.instance.Canvas<ResultsRaidBossController>();
        if (!results.Root.ActiveSelf)
        {
            results.StandAhead(ended, RaidStatus.Of(ended.clan_raid_boss));
        }
    }

    /// <summary>Lists the cluster's raids again from the last list, and redraws the create button.</summary>
    public void Refill()
    {
        FillElements();
        CheckButton();
    }

    /// <summary>The create button: a press that cannot create says why.</summary>
    public void ConfirmOpenDungeonRaid()
    {
        if (WhyNoCreate() is { } reason)
        {
            PopUpController.instance.Warn(reason, 0);
            return;
        }

        if (!RaidStatus.HasRoomForAnother(_cluster, Data.grblm.raid_boss_list))
        {
            PopUpController.instance.Warn("RaidBoss_More_Raids_Than_Cluster", 0);
            return;
        }

        if (!OnceStart)
        {
            OnceStart = true;
            After(CreateLock, () => OnceStart = false);
            ServerController.instance.StartClanRaidBossToPending(_cluster.id);
        }
    }

    public void Close() => SetActive(false);

    protected override void OnCreate() => EventManager.StartListening(PendingRaidRequests.StartClanRaidBossToPending.Success, StartDungeonListener);

    private string? WhyNoCreate() =>
        WhyNoButton()
        ?? (Player.raid_boss_omamori == 0 ? "RaidBoss_Create_NoOmamori"
        : Supplies < _cluster.supplies_cost ? "RaidBoss_Create_NoSupplies"
        : null);

    /// <summary>Why the player sees no create button, said where it would stand: his rank, or the one raid he is in.</summary>
    private static string? WhyNoButton() =>
        !RaidStatus.MayCreate(Player.user_clan.id_clan_rol) ? "RaidBoss_Create_NotRank"
        : NotInOtherRaid() ? "RaidBoss_Create_InOther"
        : YouArePendingInOther() ? "RaidBoss_Create_Registered"
        : null;

    private void StartDungeonListener()
    {
        FillElements();
        CheckButton();
        var code = Data.error_code_StartCreateRaid;
        if (code == 1)
        {
            SetActive(false);
            ServerController.instance.GetRaidBossList();
        }
        else
        {
            var refusal = RaidRefusals.Create[code];
            PopUpController.instance.Warn(refusal.Key);
            if (refusal.Landing == RefusalLanding.Leaves)
            {
                CanvasLobbyController.instance.ScreenIfMade<RaidBossController>()?.CloseAllRaid();
            }
            else if (refusal.Landing == RefusalLanding.Reloads)
            {
                ServerController.instance.GetRaidBossList();
            }
        }
    }

    private void CheckButton()
    {
        var why = WhyNoButton();

        // Beyond the ranks and raids that hide the button, a guild with fewer members than the line-up is told so, before
        // a raid is made that could never start.
        var tooSmall = why is null && Data.grblm.clan_member_count < _cluster.max_players;
        var shown = why is null && !tooSmall;
        _create.SetActive(shown);

        // Who cannot create one is told why, rather than asked to create one with no button to do it.
        _noCreate.SetActive(!shown);
        if (why is not null)
        {
            _noCreate.Key = why;
        }
        else if (tooSmall)
        {
            _noCreate.Text = Loc.Format("RaidBoss_Create_GuildTooSmall", Data.grblm.clan_member_count, _cluster.max_players);
        }

        _noRaids.Key = shown ? "RaidBoss_Cluster_NoRaids" : "RaidBoss_Cluster_NoRaids_Yet";
        var omamoris = Player.raid_boss_omamori != 0;
        _create.Look = omamoris ? ButtonLook.Primary : ButtonLook.Grey;
        _price.SetActive(_cluster.supplies_cost != 0);
        _priceText.Text = Loc.Number(_cluster.supplies_cost);
        _priceText.Colored(Supplies >= _cluster.supplies_cost ? Rgba.White : new Rgba(1, 0, 0));
    }

    private void FillElements()
    {
        _raids.DestroyChildren();
        var raids = RaidStatus.ForCluster(Data.grblm.raid_boss_list, _cluster.id).ToList();
        foreach (var raid in raids)
        {
            var row = new ButtonSelectRaidBoss();
            _raids.AddChild(row.Root);
            row.SetData(raid);
        }

        // Destroyed rows go only at the frame's end, so the list says it is empty by what it was given.
        _noRaids.SetActive(raids.Count == 0);
    }

    private void InitbuttonStart()
    {
        _rewards.DestroyChildren();
        var cluster = _cluster;
        foreach (var reward in new[]
        {
            new ElementRewardVIP { SuppliesRaidBoss = cluster.reward_supplies },
            new ElementRewardVIP { CorruptionRaidBoss = cluster.reward_corruption },
            new ElementRewardVIP { MinorRB = cluster.minor_raid_boss_coin },
            new ElementRewardVIP { MajorRB = cluster.major_raid_boss_coin },
        }.Where(reward => reward.SuppliesRaidBoss + reward.CorruptionRaidBoss + reward.MinorRB + reward.MajorRB != 0))
        {
            _rewards.AddChild(ButtonRewardVIP.Of(reward, 110).Root);
        }

        if (cluster.id_tenka_sanken_material_type != 0)
        {
            var cell = new ButtonRewardVIP(110);
            _rewards.AddChild(cell.Root);
            cell.SetRewardPercentage(new ElementRewardVIP { MaterialTenkaID = cluster.id_tenka_sanken_material_type });
        }
    }
}
