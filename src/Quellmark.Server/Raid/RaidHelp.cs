using static Quellmark.Protocol.Rules.RaidCodes;

namespace Quellmark.Server.Raid;

/// <summary>The raid's creator asks participants to fight in a room; an empty list takes the request back.</summary>
internal static class RaidHelp
{
    [Endpoint("ask_for_help_clan_raid_boss_room")]
    private static AskForHelpClanRaidBossRoomModel Ask(Account account, AskForHelpClanRaidBossRoomPostModel body)
    {
        var seat = RaidSeat.Take(account);
        var raid = seat?.Raids.Raid(body.id_raid_boss);
        var code = seat is null ? Help.NoGuild : Asking(account, raid, body.id_clan_raid_boss_room, body.id_user_list);
        seat?.Save();
        return new AskForHelpClanRaidBossRoomModel
        {
            error_code = code,
            raid_boss = seat is null ? new() : RaidRows.Dungeon(account, seat.Raids, raid),
            clan_raid_boss = seat is null ? new() : RaidRows.Clan(account, seat.Raids, raid),
            login_raid_boss_info = RaidRows.Own(account, seat?.Raids),
        };
    }

    internal static byte Asking(Account account, GuildRaid? raid, double roomId, List<double> asked)
    {
        if (raid is null || raid.IsFinished || raid.Room(roomId) is not { IsCleared: false } room)
        {
            return Help.WrongRoom;
        }

        if (raid.Creator != account.Id)
        {
            return Help.NotCreator;
        }

        var helpers = asked.Select(id => (long)id).Distinct().ToList();
        if (helpers.Any(helper => raid.Participant(helper) is not { MayFight: true }))
        {
            return Help.NotAvailable;
        }

        room.Helpers.Clear();
        room.Helpers.AddRange(helpers);
        return NoError;
    }

    /// <summary>
    /// Whether the creator of the player's raid has asked the player to fight in a room, and he still may: a helper who
    /// has spent his tries, or fallen, was still called to a fight that he could not start.
    /// </summary>
    public static bool IsAsked(Account account, GuildRaids? raids) =>
        raids?.RaidOf(account.Id) is { IsStarted: true } raid && raid.Participant(account.Id) is { MayFight: true }
        && raid.Rooms.Any(room => room.Helpers.Contains(account.Id));
}
