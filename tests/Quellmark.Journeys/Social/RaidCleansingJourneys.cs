using Quellmark.Protocol.Rules;
using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The island's cleansing bar on the raid's cluster choice, which the guild's cave raids fill.</summary>
public sealed class RaidCleansingJourneys
{
    /// <summary>The first island's mine and cave for five, which share one room map, and its cave's corruption.</summary>
    private const int Mine = 11, Cave = 13, CaveCorruption = 150;

    private const int BossRoom = 8;

    /// <summary>The rooms that clear the way to the boss's, and the boss's own.</summary>
    private static readonly int[] Rooms = [2, 5, 6, BossRoom];

    /// <summary>
    /// While the player stays in his lobby, his guild wins a mine and then a cave: the cluster choice, opened then, shows
    /// the island's cleansing as the server counts it, where it showed it as the sign-in had found it, untouched.
    /// </summary>
    [Journey("raid-cleansing-after-a-cave-won")]
    public void The_cluster_choice_shows_the_cleansing_that_a_cave_won_since_the_sign_in_brought()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        var leader = game.Account;
        var guild = RaidJourneys.Found(leader);
        var members = Enumerable.Range(0, 4).Select(_ => game.Backend.Prepare(Prepared.Veteran)).ToList();
        members.ForEach(member => member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }));
        leader.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = 1 });
        game.RestartInLobby();

        Win(leader, members, Mine);
        Win(leader, members, Cave);
        var island = leader.Post<GetRaidBossListModel>("get_raid_boss_list.php").raid_boss_island_list.Single();
        Assert.Equal((uint)CaveCorruption, island.current_raid_boss_island_corruption_cleaned);

        RaidJourneys.OpenRaid(game);
        game.WaitFor($"RaidCluster{Mine}");
        game.WaitFor(Loc.OutOf(CaveCorruption, island.corruption_to_cleanse_bar), seconds: 3);
    }

    /// <summary>The leader creates a raid of the cluster, takes the members along, and they clear its rooms up to its boss.</summary>
    private static void Win(TestClient leader, List<TestClient> members, int cluster)
    {
        var raid = leader.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = cluster })
            .raid_boss_list.Last(row => row.id_raid_boss_cluster == cluster).id;
        members.ForEach(member => member.Post<ApplyClanRaidBossToPendingModel>("apply_clan_raid_boss_to_pending.php", new { id_raid_boss = raid, is_apply = 1 }));
        leader.Post<StartRaidBossModel>("start_raid_boss.php", new StartRaidBossPostModel
        {
            id_raid_boss = raid,
            id_user_to_participate_list = [.. members.Select(member => (double)member.Id)],
        });
        foreach (var (member, number) in members.Zip(Rooms))
        {
            var room = member.Post<GetRaidBossModel>("get_raid_boss.php", new { id_raid_boss = raid }).raid_boss.clan_raid_boss_room
                .Single(row => row.id_room == number).id;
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
            Assert.Equal(RaidCodes.Accepted, finished.error_code);
        }
    }
}
