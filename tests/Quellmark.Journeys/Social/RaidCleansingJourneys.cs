using Quellmark.Protocol.Rules;
using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The island's cleansing bar on the raid's cluster choice, which the guild's cave raids fill.</summary>
public sealed class RaidCleansingJourneys
{
    /// <summary>The first island's mine and cave for five, which share one room map, and its cave's corruption.</summary>
    private const int Mine = 11, Cave = 13, CaveCorruption = 150;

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

        RaidJourneys.ClearToTheBoss(members, RaidJourneys.StartRaid(leader, members, Mine));
        RaidJourneys.ClearToTheBoss(members, RaidJourneys.StartRaid(leader, members, Cave));
        var island = leader.Post<GetRaidBossListModel>("get_raid_boss_list.php").raid_boss_island_list.Single();
        Assert.Equal((uint)CaveCorruption, island.current_raid_boss_island_corruption_cleaned);

        RaidJourneys.OpenRaid(game);
        game.WaitFor($"RaidCluster{Mine}");
        game.WaitFor(Loc.OutOf(CaveCorruption, island.corruption_to_cleanse_bar), seconds: 3);
    }
}
