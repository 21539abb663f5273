/*
 * Serves a raid once it runs: showing it, entering a room, reporting the fight, giving up, and
 * claiming rewards. The endpoints find the raid and room through the guild's seat, while RoomLife
 * and RaidClaims hold the rules and change the state. A fight takes two requests: Enter holds the
 * room for the fighter, and Report is accepted only while that hold lasts. Changes are made before
 * seat.Save, and the reply rows are built afterwards, so they show the new state.
 */
using Quellmark.Server.Gates;
using Quellmark.Server.Katanas;
using static Quellmark.Protocol.Rules.RaidCodes;
using RaidMap = Quellmark.Protocol.Rules.RaidCodes.Map;

namespace Quellmark.Server.Raid;

/// <summary>A running raid: its map, entering and reporting room fights, calls for help, surrender, status and claims.</summary>
internal static class RoomFights
{
    [Endpoint("get_raid_boss")]
    private static GetRaidBossModel Map(Account account, int id_raid_boss)
    {
        var seat = RaidSeat.Take(account);
        seat?.Save();
        var raid = seat?.Raids.Raid(id_raid_boss);
        return new GetRaidBossModel
        {
            error_code = seat is null ? RaidMap.NoGuild : raid is null ? RaidMap.NoRaid : Accepted,
            raid_boss = seat is null ? new() : RaidRows.Dungeon(account, seat.Raids, raid),
            clan_raid_boss = seat is null ? new() : RaidRows.Clan(account, seat.Raids, raid),
            is_mine = raid is not null && RaidTable.Shared.Cluster(raid.Cluster)!.Value.Cluster.IsMine,
        };
    }

    [Endpoint("start_fight_clan_raid_boss_room")]
    private static StartFightClanRaidBossRoomModel Enter(Account account, int id_raid_boss, double id_clan_raid_boss_room)
    {
        FeatureGate.Raid.Require(account);
        var seat = RaidSeat.Take(account);
        var raid = seat?.Raids.Raid(id_raid_boss);
        var room = raid?.Room(id_clan_raid_boss_room);
        // The code class is written in full because the bare name Enter means this method here;
        // Status and Claim need the same. A raid still recruiting has no participants, so it is
        // refused as well. Entering again while one's own hold lasts is accepted without spending
        // another try.
        var code = seat is null ? Protocol.Rules.RaidCodes.Enter.NoGuild
            : raid is null || room is null ? Protocol.Rules.RaidCodes.Enter.NoRaid
            : RoomLife.Enter(account, raid, room);
        seat?.Save();
        return new StartFightClanRaidBossRoomModel
        {
            error_code = code,
            raid_boss = seat is null ? new() : RaidRows.Dungeon(account, seat.Raids, raid),
            clan_raid_boss = seat is null ? new() : RaidRows.Clan(account, seat.Raids, raid),
            login_raid_boss_info = RaidRows.Own(account, seat?.Raids),
            raid_boss_island_list = IslandRows.Islands(seat?.Raids),
            clan_raid_boss_island_season = IslandRows.Standing(seat?.Raids),
            current_raid_boss_island_season = IslandRows.Season(account.Now),
            is_mine = raid is not null && RaidTable.Shared.Cluster(raid.Cluster)!.Value.Cluster.IsMine,
        };
    }

    [Endpoint("finish_fight_clan_raid_boss_room")]
    private static FinishFightClanRaidBossRoomModel Report(Account account, FinishFightClanRaidBossRoomPostModel body)
    {
        // The game sends each share clamped to 0..100 and adds up damage as it is shown, always positive.
        Refusal.UnlessWellFormed(body.damage_done >= 0, "damage_done is negative");
        Refusal.UnlessWithin(body.boss_hp, 0, 100, "boss_hp");
        Refusal.UnlessWithin(body.user_life_percentage, 0, 100, "user_life_percentage");
        var seat = RaidSeat.Take(account);
        var raid = seat?.Raids.Raid(body.id_raid_boss);
        var room = raid?.Room(body.id_clan_raid_boss_room);
        // The fighter's life comes first and the yokai's second. Both are floats, so swapping them
        // would still compile. boss_hp is what is left, not what was dealt: at 40, a room at 70
        // percent loses 30, and a room already at 30 percent loses nothing.
        var report = new RoomLife.Report(body.user_life_percentage, body.boss_hp, body.damage_done, body.usable_item_used_count);
        // An accepted report frees the room, so the same report sent twice is refused the second
        // time and its damage counts once.
        var code = seat is null ? Finish.NoGuild
            : raid is null ? Finish.NoRaid
            : room is null ? Finish.NoSuchRoom
            : RoomLife.Finish(account, seat.Raids, raid, room, report);
        if (code == Accepted)
        {
            // Has to follow Finish, which may just have cleared the boss's room, and come before
            // the save, so that the supplies and points of a win are stored with the fight. While
            // the boss stands it changes nothing.
            RoomLife.WinIfBeaten(account, seat!.Raids, raid!);
            Katanas.KatanaCharge.Keep(account, body.awakening_charged_percentage_to_set);
        }

        seat?.Save();
        return new FinishFightClanRaidBossRoomModel
        {
            tenka_sanken_login_list = Katanas.KatanaRows.All(account),
            error_code = code,
            raid_boss = seat is null ? new() : RaidRows.Dungeon(account, seat.Raids, raid),
            clan_raid_boss = seat is null ? new() : RaidRows.Clan(account, seat.Raids, raid),
            has_ask_for_help_clan_raid_boss = RaidHelp.IsAsked(account, seat?.Raids),
            login_raid_boss_info = RaidRows.Own(account, seat?.Raids),
            raid_boss_island_list = IslandRows.Islands(seat?.Raids),
            clan_raid_boss_island_season = IslandRows.Standing(seat?.Raids),
            current_raid_boss_island_season = IslandRows.Season(account.Now),
        };
    }

    [Endpoint("surrender_clan_raid_boss")]
    private static SurrenderClanRaidBossModel GiveUp(Account account, int id_raid_boss)
    {
        var seat = RaidSeat.Take(account);
        var raid = seat?.Raids.Raid(id_raid_boss);
        // A raid still recruiting counts as no raid here, since it is disbanded instead. Accepted
        // implies that seat and raid both exist, which the call below relies on.
        var code = seat is null ? Surrender.NoGuild
            : raid is null || !raid.IsStarted ? Surrender.NoRaid
            : raid.Creator != account.Id ? Surrender.NotCreator
            : raid.IsFinished ? Surrender.Over
            : Accepted;
        if (code == Accepted)
        {
            // Marks the raid finished but not won and frees its rooms. The supplies spent on the
            // start are not returned.
            RoomLife.Surrender(raid!);
        }

        seat?.Save();
        return new SurrenderClanRaidBossModel
        {
            error_code = code,
            raid_boss = seat is null ? new() : RaidRows.Dungeon(account, seat.Raids, raid),
            clan_raid_boss = seat is null ? new() : RaidRows.Clan(account, seat.Raids, raid),
        };
    }

    [Endpoint("get_raid_boss_status")]
    private static GetRaidBossStatusModel Status(Account account, int id_raid_boss)
    {
        var seat = RaidSeat.Take(account);
        seat?.Save();
        var raid = seat?.Raids.Raid(id_raid_boss);
        // Success is NoError here, not Accepted as in the other replies. Participants are filled
        // when the raid starts, so one still recruiting gives an empty list.
        return new GetRaidBossStatusModel
        {
            error_code = seat is null ? Protocol.Rules.RaidCodes.Status.NoGuild : raid is null ? Protocol.Rules.RaidCodes.Status.NoRaid : NoError,
            user_raid_boss_list = raid is null ? [] : [.. raid.Participants.Select(participant => RaidRows.Member(account, seat!.Raids, raid, participant))],
            login_raid_boss_info = RaidRows.Own(account, seat?.Raids),
        };
    }

    [Endpoint("reclaim_raid_boss_rewards")]
    private static ReclaimRaidBossRewardsModel Claim(Account account, int id_raid_boss)
    {
        FeatureGate.Raid.Require(account);
        var seat = RaidSeat.Take(account);
        var raid = seat?.Raids.Raid(id_raid_boss);
        // Needs a value up front because the claim, which sets it, is skipped without a guild,
        // while paid.Into runs in either case.
        var paid = RaidClaimPaid.Nothing;
        var code = seat is null ? Protocol.Rules.RaidCodes.Claim.NoGuild : RaidClaims.Claim(account, raid, out paid);
        seat?.Save();
        // Built after the claim, so the inventory rows already include whatever it paid into the
        // account.
        var reply = new ReclaimRaidBossRewardsModel
        {
            error_code = code,
            has_reward_claimed = code == Accepted,
            raid_boss = seat is null ? new() : RaidRows.Dungeon(account, seat.Raids, raid),
            inventory_gem_forge = account.FragmentRows(),
            inventory_tenka_sanken_material_list = KatanaRows.Materials(account),
        };
        paid.Into(reply);
        return reply;
    }
}
