using Quellmark.Server;

namespace Quellmark.Journeys.Pace;

/// <summary>
/// The guild raid's rooms as a quick player fights them: his guild raids its smallest mine with four more members, and he
/// fights a room next to the start, or the boss's room once the members have cleared the way to it. The game offers no
/// automatic fight there, so he fights it by hand.
/// </summary>
internal static partial class PacedPlays
{
    /// <summary>The first island's five-player mine, which costs no supplies.</summary>
    private const int SmallMine = 11;

    /// <summary>A room of the mine next to its start, and its boss's room with the rooms that clear the way to it.</summary>
    private const int RoomBesideStart = 2, BossRoom = 8;

    private static readonly int[] WayToTheBoss = [2, 5, 6];

    private static void RaidRoom(GameSession game) => FightRaidRoom(game, RoomBesideStart, cleared: []);

    private static void RaidBossRoom(GameSession game) => FightRaidRoom(game, BossRoom, cleared: WayToTheBoss);

    private static void FightRaidRoom(GameSession game, int room, int[] cleared)
    {
        var (raid, members) = FieldRaid(game);
        foreach (var (member, number) in members.Zip(cleared))
        {
            ClearRoom(member, raid, number);
        }

        // The members' fights on the way are theirs; only the player's own fight is measured.
        lock (game.Backend.Paces)
        {
            game.Backend.Paces.Clear();
        }

        game.RestartInLobby();
        game.OpenMode("RaidBoss");
        game.Tap($"RaidRoom{room}");
        game.Tap("RaidFight");
        game.Wait(0.5f);
        if (game.CanTap("RaidDangerFight"))
        {
            game.Tap("RaidDangerFight");
        }
    }

    /// <summary>The player's guild, four veterans who join it, its first island open and a raid of the five started in its smallest mine.</summary>
    private static (int Raid, List<TestClient> Members) FieldRaid(GameSession game)
    {
        var leader = game.Account;
        var guild = leader.FoundGuild("Pace Lanterns", "We row out at dawn").clan_lobby_info.clan_id;
        var members = Enumerable.Range(0, 4).Select(_ => game.Backend.Prepare(Prepared.Veteran)).ToList();
        members.ForEach(member => member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }));
        leader.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = 1 });
        var raid = leader.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = SmallMine })
            .raid_boss_list.Last().id;
        members.ForEach(member => member.Post<ApplyClanRaidBossToPendingModel>("apply_clan_raid_boss_to_pending.php", new { id_raid_boss = raid, is_apply = 1 }));
        leader.Post<StartRaidBossModel>("start_raid_boss.php", new StartRaidBossPostModel
        {
            id_raid_boss = raid,
            id_user_to_participate_list = [.. members.Select(member => (double)member.Id)],
        });
        return (raid, members);
    }

    /// <summary>A member enters a room and, a long fight later, reports its enemy beaten.</summary>
    private static void ClearRoom(TestClient member, int raid, int number)
    {
        var room = member.Post<GetRaidBossModel>("get_raid_boss.php", new { id_raid_boss = raid }).raid_boss.clan_raid_boss_room.Single(row => row.id_room == number).id;
        member.Post<StartFightClanRaidBossRoomModel>("start_fight_clan_raid_boss_room.php", new { id_raid_boss = raid, id_clan_raid_boss_room = room });
        member.PlayFight(TestClient.ShortRaidFight);
        var finished = member.Post<FinishFightClanRaidBossRoomModel>("finish_fight_clan_raid_boss_room.php", new FinishFightClanRaidBossRoomPostModel
        {
            id_raid_boss = raid,
            id_clan_raid_boss_room = room,
            boss_hp = 0,
            damage_done = 20_000,
            user_life_percentage = 80,
        });
        if (finished.error_code != Protocol.Rules.RaidCodes.Accepted)
        {
            throw new JourneyException($"a member's clearing of raid room {number} was refused ({finished.error_code})");
        }
    }
}
