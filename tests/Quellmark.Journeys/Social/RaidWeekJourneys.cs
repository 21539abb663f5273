using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The raid week's end, Wednesday at 05:00, met with the raid's map open.</summary>
public sealed class RaidWeekJourneys
{
    private const int SmallMine = 11;

    /// <summary>Long enough for the map to come and settle before the week ends.</summary>
    private static readonly TimeSpan BeforeTheWeeksEnd = TimeSpan.FromMinutes(3);

    /// <summary>
    /// The map left open while the game is minimised from before the week's end to after it: coming back, the ended
    /// week's map has gone, and the play screen stands in its place.
    /// </summary>
    [Journey("raid-map-slept-past-week")]
    public void The_raids_map_left_open_while_the_game_sleeps_past_the_weeks_end_goes()
    {
        using var game = OnTheMapBeforeTheWeeksEnd();

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(BeforeTheWeeksEnd + TimeSpan.FromMinutes(1));
        game.World.SetPaused(false);
        game.Wait(1);
        game.Shot("after-the-week");
        Assert.False(game.Sees("RaidRoom1"), $"The ended week's map stood.\n{game.DescribeScreen()}");
        Assert.True(game.CanTap("PlayScreenController > RaidBoss"), game.DescribeScreen());
    }

    /// <summary>
    /// The settings opened over the map as the week ends stay in front; their Back lands on the play screen that the
    /// raid's own Back leads to, and the ended week's map is gone.
    /// </summary>
    [Journey("raid-map-under-the-settings-as-the-week-ends")]
    public void The_raids_map_under_the_settings_as_the_week_ends_goes_and_leaves_the_play_screen_beneath()
    {
        using var game = OnTheMapBeforeTheWeeksEnd();
        game.Tap("Portrait");
        game.WaitFor("Settings_Logout");

        game.Backend.Clock.Advance(BeforeTheWeeksEnd - TimeSpan.FromSeconds(1));
        game.Wait(2);
        game.Shot("settings-after-the-week");
        Assert.True(game.CanTap("Settings_Logout"), $"The week's end put a screen over the settings.\n{game.DescribeScreen()}");
        game.Tap("Back");
        game.WaitFor("PlayScreenController > RaidBoss");
        Assert.False(game.Sees("RaidRoom1"), $"The ended week's map stood.\n{game.DescribeScreen()}");
    }

    /// <summary>
    /// A room fought across the week's end is reported once its raid is lost: the result says that the raid is over, and
    /// its way back opens the raid as the week that runs now holds it. It opened the ended raid's map, which stood as if the
    /// raid ran, and offered fights that the server refused each time.
    /// </summary>
    [Journey("raid-fight-reported-after-the-weeks-end")]
    public void A_room_fought_across_the_weeks_end_leads_back_to_the_raid_as_it_stands()
    {
        using var game = OnTheMapBeforeTheWeeksEnd();
        RaidJourneys.EnterRoom(game, 2);
        game.Backend.Clock.Advance(BeforeTheWeeksEnd);
        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.WaitFor("RaidRefusal_RaidOver", seconds: 20);
        game.Tap("ContinueRaidError");
        game.WaitForScene(GameScenes.Lobby);
        game.Wait(2);
        game.Shot("back-to-the-raid");
        Assert.False(game.Sees("RaidRoom1"), $"The ended raid's map stood.\n{game.DescribeScreen()}");
        Assert.True(game.CanTap($"RaidCluster{SmallMine}"), game.DescribeScreen());
    }

    /// <summary>A player's raid started a few minutes before the week's end, its map open.</summary>
    private static GameSession OnTheMapBeforeTheWeeksEnd()
    {
        var game = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        var weekEnd = GameCalendar.RaidWeekStart(game.Backend.Clock.GetUtcNow().UtcDateTime).AddDays(7);
        game.RestartInLobby(weekEnd - game.Backend.Clock.GetUtcNow().UtcDateTime - BeforeTheWeeksEnd);
        FieldSmallRaid(game);
        game.RestartInLobby();
        if (!game.CanTap("PlayScreenController > RaidBoss"))
        {
            game.Tap("NewLobbyScreen > Play");
        }

        game.Tap("PlayScreenController > RaidBoss");
        game.WaitFor("RaidRoom1");
        return game;
    }

    /// <summary>The player's guild, four members who join it, its first island open and a raid of five started in its smallest mine.</summary>
    private static void FieldSmallRaid(GameSession game)
    {
        var leader = game.Account;
        var guild = leader.FoundGuild("Week Lanterns", "We row out at dawn").clan_lobby_info.clan_id;
        var members = Enumerable.Range(0, 4).Select(_ => game.Backend.Prepare(Prepared.Veteran, null)).ToList();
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
    }
}
