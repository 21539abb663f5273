using Quellmark.Server.Pace;

namespace Quellmark.Server.Raid;

/// <summary>
/// How much of a room's life one fight can have taken in the time since it entered, as <see cref="FightPace"/> reckons it:
/// the fight's scene covered and opened, its yokai brought in as a demon boss is (<see cref="TimedBossPace"/>), a boss's
/// own entrance where its kind plays one, then the cluster's yokai defence from the table and the samurai's heaviest blow
/// at every quickest slash, with the most that a raid's flag adds to it; its element is not read, and taken at the strong
/// one. The game offers no automatic fight in a raid, so the whole fight runs at the clock's pace.
/// </summary>
internal static class RoomPace
{
    /// <summary>Whether a fight that leaves the room's yokai at that percentage can have been fought since it entered.</summary>
    public static bool Holds(Account account, GuildRaid raid, RaidRoom room, float enemyLifePercent)
    {
        var taken = RoomLife.LifeTaken(room, enemyLifePercent);
        if (taken == 0)
        {
            FightClock.Stop(account, PacedMode.RaidRoom);
            return true;
        }

        var table = RaidTable.Shared;
        var life = (long)Math.Ceiling(RoomLife.FullLife(raid, room) * (double)taken / RaidRoom.Whole);
        var defence = table.Defense.At(table.Cluster(raid.Cluster)!.Value.Cluster.Level);
        var fight = TimedBossPace.Fight(
            life, defence, FightPace.WithoutAuto, FightPace.BossesWithOwnEntrance.Contains(room.Enemy), modeBoost: GuildBoosts.WinnerFlag);
        return FightClock.Judge(account, PacedMode.RaidRoom, account.Now - room.InsideFrom, FightPace.Earliest(fight, Strikers.InFight(account)));
    }
}
