namespace Quellmark.Game.Modes;

/// <summary>A guild raid as the screens show it. <see cref="RecruitingMember"/> is the registration's view for a member who did not create it.</summary>
public enum StatusSelectRaid { Closed, Recruiting, Opened, Victory, Defeat, RecruitingMember }

public static class RaidStatus
{
    public static StatusSelectRaid Of(ClanRaidBossModel raid) =>
        raid.id == 0 ? StatusSelectRaid.Closed
        : raid.is_finished ? raid.is_win ? StatusSelectRaid.Victory : StatusSelectRaid.Defeat
        : raid.is_started ? StatusSelectRaid.Opened
        : StatusSelectRaid.Recruiting;

    public static bool IsOver(StatusSelectRaid status) => status is StatusSelectRaid.Victory or StatusSelectRaid.Defeat;

    /// <summary>A cluster's raids: recruiting first, then those in progress, then the finished, each group in list order.</summary>
    public static List<RaidBossListModel> ForCluster(IEnumerable<RaidBossListModel> raids, int cluster) =>
    [
        .. raids.Where(raid => raid.id_raid_boss_cluster == cluster && Of(raid.clan_raid_boss) != StatusSelectRaid.Closed)
            .OrderBy(raid => Of(raid.clan_raid_boss) switch
            {
                StatusSelectRaid.Recruiting => 0,
                StatusSelectRaid.Opened => 1,
                _ => 2,
            }),
    ];

    /// <summary>A cluster of ten takes at most three recruiting raids at once; any other size, five.</summary>
    public static bool HasRoomForAnother(RaidBossClusterModel cluster, IEnumerable<RaidBossListModel> raids)
    {
        var recruiting = raids.Count(raid => raid.id_raid_boss_cluster == cluster.id && Of(raid.clan_raid_boss) == StatusSelectRaid.Recruiting);
        return recruiting < (cluster.max_players == 10 ? 3 : 5);
    }

    /// <summary>Roles that may open and close islands: the leader and the second rank.</summary>
    public static bool MayOpenIslands(int role) => role is 1 or 4;

    /// <summary>Roles that may create raids: the leader, the second and the middle ranks.</summary>
    public static bool MayCreate(int role) => role is 1 or 2 or 4;
}
