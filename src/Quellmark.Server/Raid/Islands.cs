/*
 * Lists the season's islands and lets a guild open or close one at a time. Each endpoint takes the
 * guild's seat, applies Opening or Closing to the raids it holds, saves the seat, and then builds
 * its reply from the same raids, so the reply shows the state after the change. A null seat is
 * answered as having no guild. The two Describe methods add the raid state to the sign-in and to
 * the account's state; they peek at the raids and save nothing.
 */
using Quellmark.Server.Gates;
using static Quellmark.Protocol.Rules.RaidCodes;

namespace Quellmark.Server.Raid;

/// <summary>The season's islands: the list, and the guild's leader or officer opening one for provisions and closing it.</summary>
internal static class Islands
{
    /// <summary>
    /// A player without a seat still gets the islands, with no progress and no session. The week's
    /// maximum is the sum of the islands' bars: bars of 300 and 500 give 800.
    /// </summary>
    [Endpoint("get_raid_boss_island_list")]
    private static GetRaidBossIslandModel List(Account account)
    {
        var seat = RaidSeat.Take(account);
        seat?.Save();
        var reply = new GetRaidBossIslandModel
        {
            raid_boss_island_list = IslandRows.Islands(seat?.Raids),
            current_raid_boss_island_season = IslandRows.Season(account.Now),
            max_corruption_week = (uint)RaidTable.Shared.Islands.Sum(island => island.CorruptionBar),
        };
        return ProvisionGifts.Fill(account, seat?.Raids, reply);
    }

    [Endpoint("open_clan_raid_boss_island")]
    private static OpenClanRaidBossIslandModel OpenIsland(Account account, long id_raid_boss_island)
    {
        // The gate is asked before the seat is taken, so an account it turns away never reaches
        // the guild's row.
        FeatureGate.Raid.Require(account);
        var seat = RaidSeat.Take(account);
        var code = seat is null ? Open.NoGuild : Opening(seat, id_raid_boss_island);
        // Runs after a refusal too, since the seat was taken whatever the code.
        seat?.Save();
        return new OpenClanRaidBossIslandModel
        {
            error_code = code,
            raid_boss_island_list = IslandRows.Islands(seat?.Raids),
            clan_raid_boss_island_season = IslandRows.Standing(seat?.Raids),
            current_raid_boss_island_season = IslandRows.Season(account.Now),
            max_corruption_week = (uint)RaidTable.Shared.Islands.Sum(island => island.CorruptionBar),
        };
    }

    [Endpoint("close_clan_raid_boss_island")]
    private static CloseClanRaidBossIslandModel CloseIsland(Account account, long id_raid_boss_island)
    {
        var seat = RaidSeat.Take(account);
        var code = seat is null ? Close.NoGuild : Closing(seat, id_raid_boss_island);
        seat?.Save();
        return new CloseClanRaidBossIslandModel
        {
            error_code = code,
            raid_boss_island_list = IslandRows.Islands(seat?.Raids),
            clan_raid_boss_island_season = IslandRows.Standing(seat?.Raids),
            current_raid_boss_island_season = IslandRows.Season(account.Now),
        };
    }

    /// <summary>
    /// Checks run in order and the first failure names the code, so a member without the role gets
    /// NotAllowed even for an unknown island. Nothing in the raids changes until all of them pass.
    /// </summary>
    internal static byte Opening(RaidSeat seat, long id)
    {
        var raids = seat.Raids;
        var island = RaidTable.Shared.Island(id);
        if (!RaidSeat.OpensIslands(seat.Role))
        {
            return Open.NotAllowed;
        }

        if (raids.Open is not null)
        {
            return Open.AlreadyOpen;
        }

        if (island is null)
        {
            return Open.NoSuchIsland;
        }

        // Corruption is a threshold and is not spent: a guild with exactly the minimum may open
        // the island.
        if (raids.Corruption < island.MinCorruption)
        {
            return Open.TooLittleCorruption;
        }

        if (raids.Provisions < island.ProvisionsCost)
        {
            return Open.TooFewProvisions;
        }

        // The cost was checked above, so provisions cannot fall below zero here: 500 held against
        // a cost of 500 leaves 0.
        raids.Provisions -= island.ProvisionsCost;
        raids.Openings++;
        // The Id is the opening's number, raised just before, so the first opening is 1 and
        // reopening the same island gets a new Id. The island's own id is kept beside it.
        raids.Open = new OpenIsland { Id = raids.Openings, Island = island.Id, Supplies = island.StartingSupplies };
        return Accepted;
    }

    /// <summary>
    /// Closing drops the opening with its remaining supplies and returns no provisions. Started
    /// raids that have finished stay in the list, where the guild screen still counts them.
    /// </summary>
    internal static byte Closing(RaidSeat seat, long id)
    {
        var raids = seat.Raids;
        if (!RaidSeat.OpensIslands(seat.Role))
        {
            return Close.NotAllowed;
        }

        // The id is matched against the island's table id, not the opening's number.
        if (raids.Open is not { } open || open.Island != id)
        {
            return Close.NotOpen;
        }

        // Must come before the removal below, so that a refusal leaves recruiting raids in place.
        if (raids.Raids.Any(raid => raid.IsStarted && !raid.IsFinished))
        {
            return Close.RaidsUnderway;
        }

        // Raids still recruiting on the island go with it.
        raids.Raids.RemoveAll(raid => !raid.IsStarted);
        raids.Open = null;
        return Accepted;
    }

    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        var raids = RaidVault.Peek(account);
        login.is_raid_boss_enabled = true;
        login.current_raid_boss_island_season = IslandRows.Season(account.Now);
        login.clan_raid_boss_island_season = IslandRows.Standing(raids);
        login.clan_raid_boss_island_list = IslandRows.OpenIslands(raids);
        login.raid_boss_island_for_login = IslandRows.OpenIslandsForLogin(raids);
        login.login_raid_boss_info = RaidRows.Own(account, raids);
        login.has_ask_for_help_clan_raid_boss = RaidHelp.IsAsked(account, raids);
        login.raid_boss_island_conversation_for_login = new RaidBossIslandConversationForLoginModel
        {
            id_raid_boss_island_season = RaidTable.Shared.Season.Id,
            raid_boss_island_conversation_unlock_count = (byte)SeasonStory.UnlockedCount(account),
        };
    }

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        var raids = RaidVault.Peek(account);
        state.raid_boss_omamori = (uint)account.Count(Goods.RaidOmamori);
        var raid = raids?.RaidOf(account.Id);
        // RaidOf also finds a raid that is still recruiting, which must not count as being inside:
        // a player registered in raid 7 is sent 0 until it starts, then 7.
        state.id_raid_boss_that_is_inside = raid is { IsStarted: true } ? (ushort)raid.Id : (ushort)0;
        // Needs a started raid and a participant with life and a try left.
        state.raid_boss_participated_available = raid is { IsStarted: true } && raid.Participant(account.Id) is { MayFight: true };
        (state.has_unclaimed_weekly_quest, state.has_unclaimed_weekly_clan_quest) = WeeklyQuests.Unclaimed(account, raids);
    }
}
