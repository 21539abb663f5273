using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The player's own standing in his guild's raid, from which the play screen's raid card is drawn.</summary>
public sealed class RaidCardJourneys
{
    /// <summary>
    /// The leader closes his guild's island, and with it the raid that he had created there: the island's reading that
    /// follows lists no raid, and the game holds the player's standing in the raid as the server now does, where it kept a
    /// raid that was no more, at full life, until the next sign-in.
    /// </summary>
    [Journey("raid-standing-after-the-island-closed")]
    public void The_players_raid_standing_follows_the_raid_that_closing_the_island_ended()
    {
        using var game = RefusedRaidJourneys.WithIsland(RefusedRaidJourneys.Leader());
        game.Account.Post<StartClanRaidBossToPendingModel>("start_clan_raid_boss_to_pending.php", new { id_raid_boss_cluster = RaidJourneys.SmallMine });
        game.RestartInLobby();
        RaidJourneys.OpenRaid(game);
        game.Tap("RaidCloseIsland");
        game.Tap("RaidConfirmCloseIsland");
        game.WaitUntil(() => game.Backend.Requests.Any(request => request.Endpoint == "close_clan_raid_boss_island.php"), what: "the island closed");
        game.Wait(2);

        var held = game.Account.Post<GetRaidBossListModel>("get_raid_boss_list.php").login_raid_boss_info;
        var shown = DataManager.instance.loginModel.login_raid_boss_info;
        Assert.Equal((0u, held.user_life_percentage), (shown.id_raid_boss, shown.user_life_percentage));
    }
}
