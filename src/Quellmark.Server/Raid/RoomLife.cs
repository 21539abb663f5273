using Quellmark.Server.Boards;
using static Quellmark.Protocol.Rules.RaidCodes;

namespace Quellmark.Server.Raid;

/// <summary>
/// The shared life of a raid's rooms. A start spends one of the fighter's tries and keeps the room for the fighter a
/// while; the fight's report takes its share of the room's life once, never more than is left, and frees the room; a
/// fight never reported ends with its hold. A cleared room opens its neighbours, and the boss's room cleared wins the raid.
/// </summary>
public static class RoomLife
{
    private const double RoomIds = 1000;

    /// <summary>Starts a raid with its line-up: every room full of life but the start rooms, which stand open.</summary>
    public static void Begin(GuildRaid raid, ClusterRow cluster, IReadOnlyList<long> lineUp, DateTime now, Func<long, bool> isSeeded)
    {
        var table = RaidTable.Shared;
        (raid.IsStarted, raid.Started, raid.Ends) = (true, now, RaidWeeks.WeekStart(now).AddDays(7));
        raid.Participants.Clear();
        raid.Participants.AddRange(lineUp.Select(member => new Participant { Account = member, Paid = isSeeded(member) }));
        raid.Rooms.Clear();
        foreach (var room in table.Map(cluster.Map).Rooms())
        {
            raid.Rooms.Add(new RaidRoom
            {
                Id = (raid.Id * RoomIds) + room.Number,
                Number = room.Number,
                Kind = room.Kind,
                Left = room.Left,
                Top = room.Top,
                Right = room.Right,
                Bottom = room.Bottom,
                Enemy = EnemyOf(raid, cluster, room),
                Element = room.Kind == RoomMap.Boss ? cluster.BossElement : (raid.Id + room.Number) % 6,
                Life = room.Kind == RoomMap.Start ? 0 : RaidRoom.Whole,
            });
        }
    }

    /// <summary>Takes the participant's omamori the first time it is due, in the participant's own request.</summary>
    public static bool PayOmamori(Account account, GuildRaid raid)
    {
        if (raid.Participant(account.Id) is not { Paid: false } participant)
        {
            return true;
        }

        if (account.Count(Goods.RaidOmamori) < 1)
        {
            return false;
        }

        account.Spend(Goods.RaidOmamori, 1);
        participant.Paid = true;
        return true;
    }

    /// <summary>A room can be fought once it touches a start room or a cleared room.</summary>
    public static bool IsReachable(GuildRaid raid, RaidRoom room) =>
        room.Kind != RoomMap.Start && room.Neighbours.Any(number => raid.Rooms.Find(other => other.Number == number) is { IsCleared: true });

    public static byte Enter(Account account, GuildRaid raid, RaidRoom room)
    {
        var (now, player) = (account.Now, account.Id);
        if (raid.IsFinished)
        {
            return Protocol.Rules.RaidCodes.Enter.RaidOver;
        }

        if (raid.Participant(player) is not { } participant)
        {
            return Protocol.Rules.RaidCodes.Enter.NoRaid;
        }

        if (room.IsCleared)
        {
            return Protocol.Rules.RaidCodes.Enter.RoomCleared;
        }

        var inside = room.InsideAt(now);
        if (inside == player)
        {
            // The answer to the start was lost, or the game closed in the fight: the fight goes on for the try already spent.
            return Accepted;
        }

        if (inside != 0)
        {
            return Protocol.Rules.RaidCodes.Enter.RoomTaken;
        }

        if (raid.Rooms.Any(other => other.InsideAt(now) == player))
        {
            return Protocol.Rules.RaidCodes.Enter.InAnotherRoom;
        }

        if (!participant.MayFight)
        {
            return Protocol.Rules.RaidCodes.Enter.NoTriesLeft;
        }

        if (!IsReachable(raid, room))
        {
            return Protocol.Rules.RaidCodes.Enter.Unreachable;
        }

        if (!PayOmamori(account, raid))
        {
            return Protocol.Rules.RaidCodes.Enter.NoOmamori;
        }

        participant.Fights++;
        (room.Inside, room.InsideFrom, room.InsideUntil) = (player, now, now.AddSeconds(RaidTable.Shared.Rules.HoldSeconds));
        Pace.FightClock.Start(account, Pace.PacedMode.RaidRoom);
        return Accepted;
    }

    /// <summary>One fight's report, as the fighter sends it.</summary>
    public readonly record struct Report(float LifeLeftPercent, float EnemyLifePercent, double Damage, int Potions);

    public static byte Finish(Account account, GuildRaids raids, GuildRaid raid, RaidRoom room, Report report)
    {
        var (now, player) = (account.Now, account.Id);
        if (raid.Participant(player) is not { } participant)
        {
            return Protocol.Rules.RaidCodes.Finish.NoRaid;
        }

        // A raid that ended meanwhile (its boss fell, it was given up, its week ran out) takes no more damage.
        if (raid.IsFinished)
        {
            return Protocol.Rules.RaidCodes.Finish.RaidOver;
        }

        if (room.InsideAt(now) != player)
        {
            return Protocol.Rules.RaidCodes.Finish.NotInside;
        }

        if (!RoomPace.Holds(account, raid, room, report.EnemyLifePercent))
        {
            return Protocol.Rules.RaidCodes.Finish.TooSoon;
        }

        var fight = Hit(raids, raid, room, participant, report, now);
        WeeklyQuests.CountFight(account, raids, fight);
        return Accepted;
    }

    /// <summary>Takes a fight's share of the room's life, records the fight, and frees the room.</summary>
    internal static RoomFight Hit(GuildRaids raids, GuildRaid raid, RaidRoom room, Participant participant, Report report, DateTime now)
    {
        var taken = LifeTaken(room, report.EnemyLifePercent);
        var after = room.Life - taken;
        var fight = new RoomFight
        {
            Id = ++raids.LastFight,
            Account = participant.Account,
            Number = participant.Fights,
            // The damage counts only as far as the life that the fight took from the room: what is left of its yokai
            // is all that a blow can have hurt, however large the numbers that the fight showed.
            Damage = Math.Clamp(report.Damage, 0, Math.Floor(FullLife(raid, room) * (double)taken / RaidRoom.Whole)),
            LifeTaken = taken,
            At = now,
        };
        room.Life = after;
        participant.Life = Math.Clamp(report.LifeLeftPercent, 0, 100);
        participant.Potions = Math.Min(participant.Potions + Math.Max(0, report.Potions), RaidTable.Shared.Rules.Potions);
        // The total goes out as a float, which must stay a number.
        participant.Damage = Math.Min(participant.Damage + fight.Damage, float.MaxValue);
        (fight.Died, fight.ClearedRoom) = (participant.Life <= 0, room.IsCleared);
        room.Fights.Add(fight);
        (room.Inside, room.InsideUntil) = (0, default);
        if (room.IsCleared)
        {
            room.Helpers.Clear();
        }

        return fight;
    }

    /// <summary>
    /// The share of the room's whole that a fight leaving its yokai at that percentage takes, never more than is left. A
    /// yokai left standing, by however little, leaves its room standing with the least share: rounded to none, the room
    /// was cleared while the fight's verdict showed the yokai alive.
    /// </summary>
    public static int LifeTaken(RaidRoom room, float enemyLifePercent)
    {
        var left = (int)Math.Round(Math.Clamp(enemyLifePercent, 0, 100) / 100.0 * RaidRoom.Whole);
        left = enemyLifePercent > 0 ? Math.Max(left, LeastLife) : left;
        return room.Life - Math.Min(room.Life, left);
    }

    private const int LeastLife = 1;

    /// <summary>The whole life of the room's yokai, as the fight gives it.</summary>
    public static long FullLife(GuildRaid raid, RaidRoom room)
    {
        var table = RaidTable.Shared;
        var cluster = table.Cluster(raid.Cluster)!.Value.Cluster;
        var factor = room.Kind switch
        {
            RoomMap.Boss => table.Factors.Boss.Vitality,
            RoomMap.Elite => table.Factors.Elite.Vitality,
            _ => table.Factors.Enemy.Vitality,
        };
        return Protocol.Rules.RaidLife.Full(Vitality(cluster), factor, room.Kind == RoomMap.Boss, table.Season.Id);
    }

    /// <summary>The <c>child_vitality</c> of a cluster's yokai, before the room's kind.</summary>
    public static float Vitality(ClusterRow cluster) => (float)RaidTable.Shared.Life.At(cluster.Level);

    /// <summary>The boss fallen: the raid is won for all, and the guild gains what the cluster pays.</summary>
    public static bool WinIfBeaten(Account account, GuildRaids raids, GuildRaid raid)
    {
        if (raid.IsFinished || !raid.Rooms.Any(room => room.Kind == RoomMap.Boss && room.IsCleared))
        {
            return false;
        }

        var (island, cluster) = RaidTable.Shared.Cluster(raid.Cluster)!.Value;
        (raid.IsFinished, raid.IsWon) = (true, true);
        foreach (var room in raid.Rooms)
        {
            (room.Inside, room.InsideUntil) = (0, default);
        }

        if (raids.Open is { } open && open.Island == island.Id)
        {
            open.Supplies += cluster.Supplies;
        }

        raids.Provisions += cluster.Provisions;
        raids.Corruption += cluster.Corruption;
        raids.CorruptionWeek += cluster.Corruption;
        raids.Points += cluster.Points;
        var cleansed = raids.Cleansed[island.Id] = raids.Cleansed.GetValueOrDefault(island.Id) + cluster.Corruption;
        if (cleansed >= island.CorruptionBar && island.CorruptionBar > 0)
        {
            if (raids.Freed.TryAdd(island.Id, account.Now))
            {
                // The season's story asks who freed each island first, never every guild's raids.
                account.Visit.Store.FreeIsland(raids.Season, island.Id, raids.Guild, account.Now);
            }
        }

        RaidBoard.Score(account, raids.Guild, cluster.Points);
        WeeklyQuests.CountGuild(raids, WeeklyQuestRow.RaidsWon, 1);
        return true;
    }

    public static void Surrender(GuildRaid raid)
    {
        raid.IsFinished = true;
        foreach (var room in raid.Rooms)
        {
            (room.Inside, room.InsideUntil) = (0, default);
        }
    }

    private static string EnemyOf(GuildRaid raid, ClusterRow cluster, MapRoom room)
    {
        var pools = RaidTable.Shared.Enemies;
        var pool = room.Kind switch
        {
            RoomMap.Boss => [cluster.Boss],
            RoomMap.Elite => pools.Elite,
            RoomMap.Enemy => pools.Enemy,
            _ => [],
        };
        return pool.Length == 0 ? "" : pool[(raid.Id + room.Number) % pool.Length];
    }
}
