namespace Quellmark.Game.Data;

// The state of a run in the new cursed dungeon.
public partial class DataManager
{
    private const int FreeResurrectionPerkNCD = 6;

    public List<LevelCursedDungeon> _actual_floors_dificulty = [];

    public void SetDataStartNCD(StartCurDungeonModel reply, int cluster) => Unbuilt.Hook("start a new cursed dungeon run");

    public void SetDataGetNCD(GetCurDungeonModel reply, int cluster) => Unbuilt.Hook("resume a new cursed dungeon run");

    /// <summary>Builds the cluster's floors from a start or status reply and keeps the cluster.</summary>
    public void SetDataStartCursedDungeon(ClusterDungeonReply reply, uint cluster)
    {
        cluster_actual = ClusterLevels.ClusterOf(reply, cluster);
        _actual_floors_dificulty = ClusterLevels.Build(reply, cluster, keepsIds: reply is GetCurDungeonModel);
    }

    public LevelCursedDungeon GetActualNCDFloor(int floor) =>
        _actual_floors_dificulty.FirstOrDefault(level => level.floor_number == floor) ?? new();

    public List<ElementRewardVIP> GetAllRewardsFromFloor(GetCurDungeonModel reply, uint cluster, uint floor) =>
        ClusterRewards.UpTo(ClusterLevels.Build(reply, cluster, keepsIds: true), floor);

    public List<ElementRewardVIP> GetActualRewards(UserCurDungeonStatusModel status) =>
        ClusterRewards.UpTo(_actual_floors_dificulty, LastFloorOf(status));

    public List<ElementRewardVIP> GetNextRewards(UserCurDungeonStatusModel status) =>
        ClusterRewards.UpTo(_actual_floors_dificulty, LastFloorOf(status) + 1);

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

    public void NextFloorCursed() => Unbuilt.Hook("the next floor of a new cursed dungeon run");

    public void LoadDemonsSaved() => Unbuilt.Hook("the demons chosen for the cursed floors");

    private static uint LastFloorOf(UserCurDungeonStatusModel status) =>
        (uint)(status.current_session.FirstOrDefault()?.id_last_floor ?? 0);
}
