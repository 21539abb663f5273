namespace Quellmark.Game.Data;

// The state of a run in the new cursed dungeon.
public partial class DataManager
{
    private const int FreeResurrectionPerkNCD = 6;

    public List<LevelCursedDungeon> _actual_floors_dificulty = [];

    /// <summary>
    /// A new run starts on floor 1 at full life. Its totals start at zero and its revives from the start reply, where a
    /// run used to inherit the last run's.
    /// </summary>
    public void SetDataStartNCD(StartCurDungeonModel reply, int cluster)
    {
        SetDataStartCursedDungeon(reply, (uint)cluster);
        ForgetFloors();
        _actual_floor = 1;
        (_CursedInfo._PlayerLife, _CursedInfo._Essence, _CursedInfo._Mons) = (100, 0, 0);
        resurrect_attemps_ncd = reply.resurrect_attemps;
        _current_session = new CurCurrentSessionModel();
        FillNextFloorCursed();
    }

    /// <summary>A run left open goes on from the floor after the last one won, with the life and gains the server holds.</summary>
    public void SetDataGetNCD(GetCurDungeonModel reply, int cluster)
    {
        LoadDemonsSaved();
        SetDataStartCursedDungeon(reply, (uint)cluster);
        ForgetFloors();
        var session = reply.user_cur_dungeon_status.current_session.FirstOrDefault() ?? new();
        // The floor after the last won, as the rule says, but never past the cluster's last: a run whose every floor was
        // won entered a sixth floor of nothing, whose report the server refused. It stands on its last floor instead.
        _actual_floor = ClusterRunRules.FloorToResume(session.id_last_floor);
        FillNextFloorCursed();
        (_CursedInfo._PlayerLife, _CursedInfo._Essence, _CursedInfo._Mons) = (session.user_life_percentage, session.essence, session.mon);
        resurrect_attemps_ncd = reply.resurrect_attemps;
        _current_session = session;
    }

    /// <summary>The run in play has won every floor and waits to be taken home: left before its claim, and taken up again.</summary>
    public bool IsClusterRunWonThrough => _current_session is { } session && ClusterRunRules.IsWonThrough(session.id_last_floor);

    /// <summary>The seed of the open run's draws of pieces, from its start or status reply.</summary>
    public int ClusterDropSeed { get; private set; }

    public void FillNextFloorCursed()
    {
        var plan = ClusterDungeonPlan.Of(GetActualNCDFloor(_actual_floor));
        plan.drop_seed = RunDraws.FloorSeed(ClusterDropSeed, _actual_floor);
        Database.instance.dungeonModel = plan;
    }

    public static Rgba GetColorNameByIdDificulty(uint cluster) => ClusterDungeonPlan.ColourOf(cluster);

    private void ForgetFloors()
    {
        App._DInf._Floor = 0;
        Database.instance.dungeonModel?.floor_list.Clear();
    }

    /// <summary>Builds the cluster's floors from a start or status reply and keeps the cluster.</summary>
    public void SetDataStartCursedDungeon(ClusterDungeonReply reply, uint cluster)
    {
        cluster_actual = ClusterLevels.ClusterOf(reply, cluster);
        ClusterDropSeed = reply.user_cur_dungeon_status.current_session.FirstOrDefault()?.drop_seed ?? 0;
        _actual_floors_dificulty = ClusterLevels.Build(reply, cluster, keepsIds: reply is GetCurDungeonModel);
    }

    public LevelCursedDungeon GetActualNCDFloor(int floor) =>
        _actual_floors_dificulty.FirstOrDefault(level => level.floor_number == floor) ?? new();

    public List<ElementRewardVIP> GetAllRewardsFromFloor(GetCurDungeonModel reply, uint cluster, uint floor) =>
        ClusterRewards.UpTo(ClusterLevels.Build(reply, cluster, keepsIds: true), floor);

    public List<ElementRewardVIP> GetActualRewards(UserCurDungeonStatusModel status) =>
        ClusterRewards.UpTo(_actual_floors_dificulty, LastFloorOf(status));

    public List<ElementRewardVIP> GetOnlyNextFloor(UserCurDungeonStatusModel status) =>
        ClusterRewards.OnlyFloor(_actual_floors_dificulty, LastFloorOf(status) + 1);

    public List<ElementRewardVIP> GetActualRewardsCursed(UserCurDungeonStatusModel status) =>
        ClusterRewards.Held(status.current_session.FirstOrDefault() ?? new(), _actual_floors_dificulty);

    public static List<ElementRewardVIP> SumListsRewards(List<ElementRewardVIP> list1, List<ElementRewardVIP> list2) =>
        ClusterRewards.Sum(list1, list2);

    public float GetResurrectPriceNCD(LevelCursedDungeon level) => ClusterLevels.ResurrectPrice(level);

    /// <summary>The next revive's price in magatamas: the floor's price times the rising factor, cut to a whole number.</summary>
    public double GetNCDResurrectPrice() =>
        (int)(GetFactorByAttempts(resurrect_attemps_ncd) * GetResurrectPriceNCD(GetActualNCDFloor(_actual_floor)));

    public bool IsFreeAttemptNCDResurrect() => resurrect_attemps_ncd == 0 && GetValueVIP(FreeResurrectionPerkNCD) > 0;

    public void SetResurrectAttempts(int attempts) => resurrect_attemps_ncd = attempts;

    public void NextFloorCursed()
    {
        _actual_floor++;
        FillNextFloorCursed();
    }

    public ClusterDemons _list_save_demon_cursed { get; } = new();

    private IReadOnlyList<OniModel> DemonsHeld => gom?.oni_list ?? [];

    public uint GetOniIdSavedNCD(uint cluster, uint floor) => _list_save_demon_cursed.DemonOn(cluster, floor);

    public void AddOniToSave(uint cluster, uint floor, uint demon) => _list_save_demon_cursed.Choose(cluster, floor, demon, DemonsHeld);

    public bool AllDemonsEquippedCluster(uint cluster) => _list_save_demon_cursed.AllChosen(cluster);

    public List<int> GetListOniCanInvokeNCD(uint cluster) => _list_save_demon_cursed.Choosable(cluster, DemonsHeld);

    public void SaveNCDSelectedPlayerPrefs()
    {
        for (var cluster = ClusterDemons.FirstChosenCluster; cluster <= ClusterDemons.LastCluster; cluster++)
        {
            Prefs.SetString(ClusterDemons.KeyOf(cluster, loginModel.id_user), _list_save_demon_cursed.Written(cluster));
        }
    }

    /// <summary>Reads the kept choices; a value that does not read stops the loading, and later clusters are not read.</summary>
    public void LoadDemonsSaved()
    {
        for (var cluster = ClusterDemons.FirstChosenCluster; cluster <= ClusterDemons.LastCluster; cluster++)
        {
            var key = ClusterDemons.KeyOf(cluster, loginModel.id_user);
            if (Prefs.HasKey(key) && !_list_save_demon_cursed.Read(cluster, Prefs.GetString(key), DemonsHeld))
            {
                return;
            }
        }
    }

    /// <summary>The hardest clusters lend each floor its chosen demon; the others fight with the one equipped.</summary>
    public OniModel GetActualOniModel()
    {
        var floor = GetActualNCDFloor(_actual_floor)._level_data;
        if (floor.id_cur_dungeon_cluster < ClusterDemons.FirstChosenCluster)
        {
            return loginModel.oni_equipped;
        }

        var demon = GetOniIdSavedNCD(floor.id_cur_dungeon_cluster, floor.floor_number);
        return DemonsHeld.LastOrDefault(oni => oni.id == demon) ?? new();
    }

    private static uint LastFloorOf(UserCurDungeonStatusModel status) =>
        (uint)(status.current_session.FirstOrDefault()?.id_last_floor ?? 0);
}
