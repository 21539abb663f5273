using Quellmark.Server.Missions;

namespace Quellmark.Server.DemonBoss;

/// <summary>
/// A won run may turn up a demon boss of the ticket's kinds, which becomes the player's own as if a ticket had found
/// it. None turns up before the first hour has led the player to a first boss, nor beyond the number a player may keep.
/// </summary>
public static class Appearances
{
    private const int RunTicketType = 1;

    /// <summary>Rolls once for each won run, and lists in the reply the first boss that turns up.</summary>
    public static void Roll(Account account, RunResultReply reply, int wonRuns)
    {
        var percent = account.Visit.Options.DemonBossAppearPercent ?? DemonBossTable.Shared.AppearPercent;
        if (percent <= 0 || !Enumerable.Range(0, wonRuns).Any(_ => account.Random.Chance(percent)))
        {
            return;
        }

        if (!HasMetTheHunt(account) || !Hunting.MayFindMore(account))
        {
            return;
        }

        var kind = account.Random.Pick(Hunting.Findable(account, RunTicketType), boss => boss.Weight);
        // The game names and shows an ordinary boss that a run turned up only when the reply marks it new: a kind the
        // player has hunted before is known at sight, while one never met stays a dark shape until its hunt.
        var known = account.Get<Hunt>().Met.Contains(kind.Id);
        reply.demon_boss_dropped_list.Add(BossRows.Appeared(account, Hunting.Find(account, kind), isNew: known));
    }

    /// <summary>The first hour's own boss, found with its ticket, comes first: a run never stands in for it.</summary>
    private static bool HasMetTheHunt(Account account)
    {
        var log = account.Get<MissionLog>();
        return MissionTable.Shared.Missions.Where(mission => mission.Type == MissionType.FindDemonBoss).All(mission => log.Claimed.Contains(mission.Id));
    }
}
