/*
 * Handles the requests that list raids and applicants, and those that create, join, leave, disband
 * and start a raid. Each endpoint takes the guild's seat, which is null when the account has no
 * guild, saves it, and builds the reply from that same seat. Where a request changes something, a
 * helper such as Creating or Starting first checks it and alters seat.Raids, so the save must
 * follow the helper. The helpers finish their checks before their first change and answer with a
 * code, so a refusal adds no raid or member and charges nothing. Omamori and supplies are tested
 * while recruiting but first taken in Starting, which therefore tests them again.
 */
using Quellmark.Server.Gates;
using static Quellmark.Protocol.Rules.RaidCodes;

namespace Quellmark.Server.Raid;

/// <summary>
/// A raid before it starts: created in a cluster of the open island by a leader, officer or veteran, joined by the
/// members who register, and started by its creator with a line-up of exactly the cluster's size.
/// </summary>
internal static class Recruiting
{
    [Endpoint("get_raid_boss_list")]
    private static GetRaidBossListModel List(Account account)
    {
        var seat = RaidSeat.Take(account);
        seat?.Save();
        return ListReply(account, seat);
    }

    [Endpoint("start_clan_raid_boss_to_pending")]
    private static StartClanRaidBossToPendingModel CreateRaid(Account account, int id_raid_boss_cluster)
    {
        FeatureGate.Raid.Require(account);
        var seat = RaidSeat.Take(account);
        var code = seat is null ? Create.NoGuild : Creating(seat, id_raid_boss_cluster);
        seat?.Save();
        return new StartClanRaidBossToPendingModel
        {
            error_code = code,
            raid_boss_list = seat is null ? [] : RaidRows.List(account, seat.Raids),
            login_raid_boss_info = RaidRows.Own(account, seat?.Raids),
        };
    }

    [Endpoint("get_pending_clan_raid_boss")]
    private static GetPendingClanRaidBossModel Applicants(Account account, int id_raid_boss)
    {
        var seat = RaidSeat.Take(account);
        seat?.Save();
        var raid = seat?.Raids.Raid(id_raid_boss);
        // A raid that was won or given up keeps IsStarted set, so IsFinished has to be asked
        // first; the other way round, a finished raid would be reported as merely started.
        var code = seat is null ? Pending.NoGuild
            : raid is null ? Pending.NoSuchRaid
            : raid.IsFinished ? Pending.Finished
            : raid.IsStarted ? Pending.Started
            : Accepted;
        // Accepted is reached only past both null tests, which is what lets the applicant list use
        // raid! and seat!. Any other code sends that list empty.
        return new GetPendingClanRaidBossModel
        {
            error_code = code,
            clan_raid_boss = seat is null ? new() : RaidRows.Clan(account, seat.Raids, raid),
            pending_user_clan_raid_boss_list = code == Accepted
                ? [.. raid!.Registered.Select(member => RaidRows.Applicant(account, seat!.Raids, raid, member))]
                : [],
            login_raid_boss_info = RaidRows.Own(account, seat?.Raids),
            clan_member_count = seat is null ? (ushort)0 : MemberCount(seat),
            seeded_round_seconds = seat is null ? 0 : SeededRaiders.SecondsToNextRound(seat),
        };
    }

    /// <summary>The guild's members, real and seeded, who are all that can fill a line-up.</summary>
    private static ushort MemberCount(RaidSeat seat) => (ushort)Math.Min(seat.Account.Visit.Store.CountMembers(seat.Member.Guild), ushort.MaxValue);

    [Endpoint("apply_clan_raid_boss_to_pending")]
    private static ApplyClanRaidBossToPendingModel Apply(Account account, int id_raid_boss, int is_apply)
    {
        FeatureGate.Raid.Require(account);
        var seat = RaidSeat.Take(account);
        // Only 1 means joining; 0 or any other number is taken as a wish to leave.
        var code = seat is null ? Register.NoGuild : Registering(seat, id_raid_boss, is_apply == 1);
        seat?.Save();
        return new ApplyClanRaidBossToPendingModel
        {
            error_code = code,
            clan_raid_boss = seat is null ? new() : RaidRows.Clan(account, seat.Raids, seat.Raids.Raid(id_raid_boss)),
            login_raid_boss_info = RaidRows.Own(account, seat?.Raids),
        };
    }

    [Endpoint("disband_clan_raid_boss_pending")]
    private static DisbandClanRaidBossPendingModel DisbandRaid(Account account, int id_raid_boss)
    {
        var seat = RaidSeat.Take(account);
        var code = seat is null ? Disband.NoGuild : Disbanding(seat, id_raid_boss);
        seat?.Save();
        return new DisbandClanRaidBossPendingModel
        {
            error_code = code,
            raid_boss_cluster_list = seat is null ? [] : RaidRows.Clusters(seat.Raids),
            raid_boss_list = seat is null ? [] : RaidRows.List(account, seat.Raids),
        };
    }

    [Endpoint("start_raid_boss")]
    private static StartRaidBossModel StartRaid(Account account, StartRaidBossPostModel body)
    {
        FeatureGate.Raid.Require(account);
        var seat = RaidSeat.Take(account);
        // Starting fills this list with the members who have no omamori, and the reply carries it
        // with the refusal. It stays empty when an earlier check refuses.
        var lacking = new List<double>();
        var code = seat is null ? Start.NoGuild : Starting(seat, body.id_raid_boss, body.id_user_to_participate_list, lacking);
        seat?.Save();
        // Looked up only after a successful start, so on a refusal the dungeon and clan rows are
        // built for a null raid.
        var raid = code == Accepted ? seat!.Raids.Raid(body.id_raid_boss) : null;
        return new StartRaidBossModel
        {
            error_code = code,
            raid_boss = seat is null ? new() : RaidRows.Dungeon(account, seat.Raids, raid),
            clan_raid_boss = seat is null ? new() : RaidRows.Clan(account, seat.Raids, raid),
            raid_boss_list = seat is null ? [] : RaidRows.List(account, seat.Raids),
            id_user_without_raid_omamori_ticket_list = lacking,
            login_raid_boss_info = RaidRows.Own(account, seat?.Raids),
            clan_raid_boss_island_season = IslandRows.Standing(seat?.Raids),
        };
    }

    /// <summary>
    /// Works on a seat the caller has already taken, and answers with an empty model when there is
    /// none. The island list holds one island when the guild has one open and the table knows its
    /// id, and is empty otherwise.
    /// </summary>
    internal static GetRaidBossListModel ListReply(Account account, RaidSeat? seat) => seat is null ? new() : new()
    {
        raid_boss_cluster_list = RaidRows.Clusters(seat.Raids),
        raid_boss_list = RaidRows.List(account, seat.Raids),
        clan_raid_boss_island_list = IslandRows.OpenIslands(seat.Raids),
        raid_boss_island_list = seat.Raids.Open is { } open && RaidTable.Shared.Island(open.Island) is { } island
            ? [IslandRows.Island(island, seat.Raids)]
            : [],
        current_weekly_points = (uint)account.Visit.Store.RaidPoints(seat.Member.Guild, Boards.RaidWeeks.Running(account)),
        login_raid_boss_info = RaidRows.Own(account, seat.Raids),
        clan_member_count = MemberCount(seat),
        clan_raid_boss_island_season = IslandRows.Standing(seat.Raids),
    };

    internal static byte Creating(RaidSeat seat, int clusterId)
    {
        var (raids, account) = (seat.Raids, seat.Account);
        var found = RaidTable.Shared.Cluster(clusterId);
        // The cluster must exist and lie on the island that is open now: with island 2 open, a
        // cluster of island 3 is answered as if it did not exist.
        if (raids.Open is not { } open || found is not { } pair || pair.Island.Id != open.Island)
        {
            return Create.NoSuchCluster;
        }

        var cluster = pair.Cluster;
        if (raids.RaidOf(account.Id) is not null)
        {
            return Create.InAnotherRaid;
        }

        if (!RaidSeat.CreatesRaids(seat.Role))
        {
            return Create.NotAllowed;
        }

        // The omamori only has to be in hand here. It is not spent until the raid starts, so
        // disbanding has nothing to give back.
        if (!IsSeeded(seat, account.Id) && account.Count(Goods.RaidOmamori) < 1)
        {
            return Create.NoOmamori;
        }

        // Supplies are compared, not reserved. With 100 in store and a cost of 80, two raids can
        // both recruit, but the first start leaves 20 and the second is then refused by the same
        // test in Starting.
        if (open.Supplies < cluster.SuppliesCost)
        {
            return Create.TooFewSupplies;
        }

        // Only raids still recruiting count, so starting or disbanding one makes room for another.
        // With a limit of 2, the third is refused.
        if (raids.Raids.Count(raid => raid.Cluster == cluster.Id && !raid.IsStarted) >= RecruitingLimit(cluster))
        {
            return Create.ClusterFull;
        }

        // The id comes from a running counter, not from the list's length, so disbanding a raid
        // does not free its number for the next one. The creator is registered at once, which is
        // why Registering has to treat a creator who wants to leave as a case of its own.
        raids.Raids.Add(new GuildRaid
        {
            Id = ++raids.LastRaid,
            Cluster = cluster.Id,
            Island = open.Island,
            Creator = account.Id,
            Created = account.Now,
            Registered = { account.Id },
        });
        return Accepted;
    }

    /// <summary>Raids of one cluster that may recruit at once: fewer for the large clusters.</summary>
    public static int RecruitingLimit(ClusterRow cluster) =>
        cluster.Players >= 10 ? RaidTable.Shared.Rules.RecruitingLarge : RaidTable.Shared.Rules.RecruitingSmall;

    internal static byte Registering(RaidSeat seat, int raidId, bool joining)
    {
        var (raids, player) = (seat.Raids, seat.Account.Id);
        if (raids.Raid(raidId) is not { } raid)
        {
            return Register.NoSuchRaid;
        }

        if (raid.IsStarted)
        {
            return Register.Started;
        }

        // The started check above covers leaving too, so the registered members are fixed once the
        // raid runs. The creator cannot leave, since only the creator may start or disband the
        // raid; Disbanding is the way out.
        if (!joining)
        {
            return !raid.Registered.Contains(player) ? Register.NotIn
                : player == raid.Creator ? Register.CreatorStays
                : Leave(raid, player);
        }

        // Asked before RaidOf, so a repeated request for this raid gets its own answer, whether or
        // not RaidOf would find this same raid.
        if (raid.Registered.Contains(player))
        {
            return Register.AlreadyIn;
        }

        if (raids.RaidOf(player) is not null)
        {
            return Register.InAnotherRaid;
        }

        if (!IsSeeded(seat, player) && seat.Account.Count(Goods.RaidOmamori) < 1)
        {
            return Register.NoOmamori;
        }

        raid.Registered.Add(player);
        return Accepted;
    }

    /// <summary>
    /// Returns the code so that it can stand as the last arm of the conditional in Registering.
    /// </summary>
    private static byte Leave(GuildRaid raid, long player)
    {
        raid.Registered.Remove(player);
        return Accepted;
    }

    /// <summary>
    /// Removes the whole raid, and its registrations go with it. A started raid is refused because
    /// its supplies are spent and its rooms are laid out; its creator ends it by surrender instead.
    /// </summary>
    internal static byte Disbanding(RaidSeat seat, int raidId)
    {
        if (seat.Raids.Raid(raidId) is not { } raid)
        {
            return Disband.NoSuchRaid;
        }

        if (raid.Creator != seat.Account.Id)
        {
            return Disband.NotCreator;
        }

        if (raid.IsStarted)
        {
            return Disband.Started;
        }

        seat.Raids.Raids.Remove(raid);
        return Accepted;
    }

    /// <summary>
    /// The picked ids leave out the creator, who is added here. The lacking list belongs to the
    /// caller and is only added to, so it should come in empty: any entry in it causes a refusal.
    /// </summary>
    internal static byte Starting(RaidSeat seat, int raidId, List<double> picked, List<double> lacking)
    {
        var (raids, account) = (seat.Raids, seat.Account);
        if (raids.Raid(raidId) is not { } raid)
        {
            return Start.NoLongerThere;
        }

        if (raid.IsStarted)
        {
            return Start.Started;
        }

        if (raid.Creator != account.Id)
        {
            return Start.NotCreator;
        }

        // Creating stored a cluster it had found in the table. Taking a cluster out of the table
        // while a raid still names it would make this line throw.
        var (island, cluster) = RaidTable.Shared.Cluster(raid.Cluster)!.Value;
        var others = picked.Select(id => (long)id).ToList();
        // For a cluster of 5 players, exactly 4 different ids other than the creator's are needed.
        // The ids are cut to whole numbers first, so 7.0 and 7.5 count as the same member twice.
        if (others.Distinct().Count() != others.Count || others.Contains(account.Id) || others.Count != cluster.Players - 1)
        {
            return Start.WrongCount;
        }

        if (others.Any(other => !raid.Registered.Contains(other)))
        {
            return Start.NotRegistered;
        }

        var store = account.Visit.Store;
        // A member may have left the guild after registering, and registration is not withdrawn
        // here. An id the store does not find gives null, which also differs from the guild and is
        // refused.
        if (others.Any(other => store.FindMember(other)?.Guild != seat.Member.Guild))
        {
            return Start.NoLongerThere;
        }

        var lineUp = others.Prepend(account.Id).ToList();
        // Opens each member's own account to count, and gathers all who lack one instead of
        // stopping at the first. Nothing is taken from them here; they pay on first entering a
        // room.
        lacking.AddRange(lineUp.Where(member => !IsSeeded(seat, member) && account.Visit.Open(member).Count(Goods.RaidOmamori) < 1)
            .Select(member => (double)member));
        if (lacking.Count > 0)
        {
            return Start.NoOmamori;
        }

        // The guild's open island may have changed since the raid was created, and the cost must
        // not fall on another island's supplies.
        if (raids.Open is not { } open || open.Island != island.Id)
        {
            return Start.NoLongerThere;
        }

        if (open.Supplies < cluster.SuppliesCost)
        {
            return Start.TooFewSupplies;
        }

        open.Supplies -= cluster.SuppliesCost;
        // Begin must come before PayOmamori, which looks for the creator among the participants
        // that Begin fills in; without them it would take nothing and still return true. Its
        // result can be ignored because the creator's omamori was counted above.
        RoomLife.Begin(raid, cluster, lineUp, account.Now, member => IsSeeded(seat, member));
        RoomLife.PayOmamori(account, raid);
        return Accepted;
    }

    /// <summary>
    /// Seeded members need no omamori: the checks here skip them, and Begin marks them as paid.
    /// </summary>
    internal static bool IsSeeded(RaidSeat seat, long member) => SeededRaiders.IsSeeded(seat.Account, member);
}
