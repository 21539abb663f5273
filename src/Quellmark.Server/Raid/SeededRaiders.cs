using System.Runtime.CompilerServices;

namespace Quellmark.Server.Raid;

/// <summary>
/// The server's own members raid in every guild they are in, on the server's clock and with no background task: each
/// time a member looks at the guild's raids, the rounds that fell due since the last look are played in order. An
/// officer opens an island when none is open, members create raids and register in recruiting ones, a seeded creator
/// starts once enough have registered (real players first), the participants fight, and their claims are taken.
/// </summary>
internal static class SeededRaiders
{
    /// <summary>Rounds further back than this are not played: a server that was away does not replay a month.</summary>
    private static readonly TimeSpan LongestCatchUp = TimeSpan.FromDays(7);

    private static readonly ConditionalWeakTable<Visit, HashSet<long>> Seeded = [];

    public static bool IsSeeded(Account account, long player) =>
        Seeded.GetValue(account.Visit, visit => [.. visit.Store.SeededPlayers().Values]).Contains(player);

    public static void CatchUp(RaidSeat seat) => CatchUp(seat.Account, seat.Raids);

    /// <summary>
    /// Plays the seeded guilds' raids up to now, so that the rankings and the story count what they have done. The guilds
    /// are held first, then read again, as a player who leads one of them disbands it under that hold when he goes: a look
    /// meanwhile waited for his going only at its write of the raids, and wrote them into the guild that went. Their raids
    /// are then held in turn, in the order of their ids, as holds of one kind go only forwards.
    /// </summary>
    public static void PlayGuilds(Account account)
    {
        SeededWorld.CatchUp(account.Visit);
        var store = account.Visit.Store;
        account.Hold([.. store.SeededGuilds().Select(guild => Guilds.Held(guild.Id))]);
        foreach (var guild in store.SeededGuilds().OrderBy(guild => guild.Id))
        {
            // Each stands on the running week's board, whether or not its members raid in it.
            Boards.RaidWeeks.Close(account, guild.Id);
            var held = RaidVault.Open(account, guild.Id);
            CatchUp(account, held.Raids);
            RaidVault.Save(account, held);
        }
    }

    /// <summary>
    /// Seconds until the guild's seeded members next play a round, registering for the raids that lack players among
    /// other things; 0 for a guild with none. The rounds that fell due have been played, so the next is still to come.
    /// </summary>
    public static uint SecondsToNextRound(RaidSeat seat)
    {
        var account = seat.Account;
        if (!account.Visit.Store.Members(seat.Raids.Guild).Any(member => IsSeeded(account, member.Account)))
        {
            return 0;
        }

        var left = seat.Raids.SeededUntil + Step - account.Now;
        return (uint)Math.Clamp(Math.Ceiling(left.TotalSeconds), 1, Step.TotalSeconds);
    }

    private static TimeSpan Step => TimeSpan.FromMinutes(Math.Max(RaidTable.Shared.Seeded.FightEveryMinutes, 1));

    private static void CatchUp(Account account, GuildRaids raids)
    {
        var members = account.Visit.Store.Members(raids.Guild);
        ForgetLeavers(raids, members);
        var now = account.Now;
        var step = Step;
        if (raids.SeededUntil == default)
        {
            raids.SeededUntil = now - step;
        }
        else if (raids.SeededUntil < now - LongestCatchUp)
        {
            // The last week's rounds are played: a look a week after the last once played one round, so that a guild
            // looked at weekly never raided.
            raids.SeededUntil = now - LongestCatchUp;
        }

        var seeded = members.Where(member => IsSeeded(account, member.Account)).ToList();
        if (seeded.Count == 0)
        {
            raids.SeededUntil = now;
            return;
        }

        var real = members.Where(member => !IsSeeded(account, member.Account)).Select(member => member.Account).ToList();
        for (var round = raids.SeededUntil + step; round <= now; round += step)
        {
            raids.SeededUntil = round;
            Play(account, raids, seeded, real, round);
        }
    }

    /// <summary>
    /// Members who left the guild leave its recruiting raids too, and a raid whose creator left goes with them, before any
    /// round is played: a look at the rankings played the seeded guilds' rounds without it, and a seeded creator started
    /// his raid with a player who had registered and left, in a seat that none of its members could take.
    /// </summary>
    private static void ForgetLeavers(GuildRaids raids, List<MemberRow> members)
    {
        var staying = members.Select(member => member.Account).ToHashSet();
        raids.Raids.RemoveAll(raid => !raid.IsStarted && !staying.Contains(raid.Creator));
        foreach (var raid in raids.Raids.Where(raid => !raid.IsStarted))
        {
            raid.Registered.RemoveAll(registered => !staying.Contains(registered));
        }
    }

    private static void Play(Account account, GuildRaids raids, List<MemberRow> seeded, List<long> real, DateTime round)
    {
        RaidVault.Roll(raids, round);
        OpenIsland(raids, seeded);
        Register(raids, seeded, account.Random);
        Create(raids, seeded, round);
        StartFull(raids, real, round);
        foreach (var raid in raids.Raids.Where(raid => raid.IsStarted && !raid.IsFinished).ToList())
        {
            Fight(account, raids, raid, round);
        }

        foreach (var participant in raids.Raids.Where(raid => raid.IsWon)
            .SelectMany(raid => raid.Participants.Where(participant => seeded.Any(member => member.Account == participant.Account))))
        {
            participant.Claimed = true;
        }
    }

    /// <summary>A seeded leader or officer opens the furthest island that the guild can open.</summary>
    private static void OpenIsland(GuildRaids raids, List<MemberRow> seeded)
    {
        if (raids.Open is not null || !seeded.Any(member => RaidSeat.OpensIslands((GuildRole)member.Role)))
        {
            return;
        }

        var island = RaidTable.Shared.Islands.Where(row => raids.Corruption >= row.MinCorruption && raids.Provisions >= row.ProvisionsCost)
            .OrderByDescending(row => row.Order).FirstOrDefault();
        if (island is not null)
        {
            raids.Provisions -= island.ProvisionsCost;
            raids.Openings++;
            raids.Open = new OpenIsland { Id = raids.Openings, Island = island.Id, Supplies = island.StartingSupplies };
        }
    }

    /// <summary>
    /// Free seeded members register in the recruiting raids that still lack players: in a real player's raid as many as
    /// it lacks at once, so that its creator can field it; in a seeded creator's raid one a round at most, so that real
    /// players have their hours to register first.
    /// </summary>
    private static void Register(GuildRaids raids, List<MemberRow> seeded, Random random)
    {
        foreach (var raid in raids.Raids.Where(raid => !raid.IsStarted))
        {
            var size = RaidTable.Shared.Cluster(raid.Cluster)!.Value.Cluster.Players;
            var byPlayer = !seeded.Any(member => member.Account == raid.Creator);
            var wanted = byPlayer ? size - raid.Registered.Count : random.Chance(RaidTable.Shared.Seeded.ChancePercent) ? 1 : 0;
            foreach (var member in seeded.Where(member => raids.RaidOf(member.Account) is null).Take(Math.Max(0, Math.Min(wanted, size - raid.Registered.Count))))
            {
                raid.Registered.Add(member.Account);
            }
        }
    }

    /// <summary>With no raid recruiting or running, a free seeded creator opens one in a cluster that the island can pay for.</summary>
    private static void Create(GuildRaids raids, List<MemberRow> seeded, DateTime round)
    {
        if (raids.Open is not { } open || raids.Raids.Any(raid => !raid.IsFinished)
            || seeded.FirstOrDefault(member => RaidSeat.CreatesRaids((GuildRole)member.Role) && raids.RaidOf(member.Account) is null) is not { } creator
            || RaidTable.Shared.Island(open.Island) is not { } island)
        {
            return;
        }

        var cluster = island.Clusters.Where(row => row.SuppliesCost <= open.Supplies && row.Players <= seeded.Count + 1)
            .OrderByDescending(row => row.SuppliesCost).ThenBy(row => row.Players).FirstOrDefault();
        if (cluster is not null)
        {
            raids.Raids.Add(new GuildRaid
            {
                Id = ++raids.LastRaid,
                Cluster = cluster.Id,
                Island = open.Island,
                Creator = creator.Account,
                Created = round,
                Registered = { creator.Account },
            });
        }
    }

    /// <summary>A seeded creator starts once the raid has enough registered: the creator, then real players, then seeded ones.</summary>
    private static void StartFull(GuildRaids raids, List<long> real, DateTime round)
    {
        foreach (var raid in raids.Raids.Where(raid => !raid.IsStarted && !real.Contains(raid.Creator)))
        {
            var cluster = RaidTable.Shared.Cluster(raid.Cluster)!.Value.Cluster;
            if (raid.Registered.Count < cluster.Players || raids.Open is not { } open || open.Supplies < cluster.SuppliesCost)
            {
                continue;
            }

            var lineUp = raid.Registered.Where(member => member != raid.Creator)
                .OrderBy(member => real.Contains(member) ? 0 : 1).Take(cluster.Players - 1).Prepend(raid.Creator).ToList();
            open.Supplies -= cluster.SuppliesCost;
            RoomLife.Begin(raid, cluster, lineUp, round, member => !real.Contains(member));
        }
    }

    /// <summary>Each seeded participant with a try left may fight a free room that it can reach.</summary>
    private static void Fight(Account account, GuildRaids raids, GuildRaid raid, DateTime round)
    {
        var (table, random) = (RaidTable.Shared.Seeded, account.Random);
        foreach (var participant in raid.Participants.Where(participant => participant.Paid && participant.MayFight))
        {
            if (!IsSeeded(account, participant.Account) || raid.IsFinished || !random.Chance(table.ChancePercent))
            {
                continue;
            }

            var steps = StepsToBoss(raid);
            var open = raid.Rooms.Where(room => !room.IsCleared && room.InsideAt(round) == 0 && RoomLife.IsReachable(raid, room))
                .OrderBy(room => steps.GetValueOrDefault(room.Number, int.MaxValue)).ThenBy(room => room.Number).FirstOrDefault();
            if (open is null)
            {
                return;
            }

            participant.Fights++;
            var taken = random.Between(table.LifeTakenPercent[0], table.LifeTakenPercent[1]);
            var after = Math.Max(0, open.LifePercent - taken);
            var died = random.Chance(table.DiePercent);
            // A seeded fighter's blows add up to exactly the life it takes, which is what a fight's damage counts up to.
            var report = new RoomLife.Report(died ? 0 : (float)random.Between(30, 100), (float)after, double.PositiveInfinity, 0);
            var fight = RoomLife.Hit(raids, raid, open, participant, report, round);
            WeeklyQuests.CountGuild(raids, WeeklyQuestRow.Fights, 1);
            if (fight.ClearedRoom)
            {
                WeeklyQuests.CountGuild(raids, WeeklyQuestRow.RoomsCleared, 1);
            }

            RoomLife.WinIfBeaten(account, raids, raid);
        }
    }

    /// <summary>How many rooms each room lies from the boss's: the seeded fight their way towards it.</summary>
    private static Dictionary<int, int> StepsToBoss(GuildRaid raid)
    {
        var steps = raid.Rooms.Where(room => room.Kind == RoomMap.Boss).ToDictionary(room => room.Number, _ => 0);
        var next = new Queue<int>(steps.Keys);
        while (next.TryDequeue(out var number))
        {
            foreach (var neighbour in raid.Rooms.Single(room => room.Number == number).Neighbours.Where(neighbour => !steps.ContainsKey(neighbour)))
            {
                steps[neighbour] = steps[number] + 1;
                next.Enqueue(neighbour);
            }
        }

        return steps;
    }
}
