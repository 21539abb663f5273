using Quellmark.Server;

namespace Quellmark.Journeys.Modes;

/// <summary>The event boss's choice of the day, met by the day's turn or by a refusal before its fight.</summary>
public sealed class EventBossDaybreakJourneys
{
    /// <summary>The backend's clock starts on a Wednesday; Thursday is a boss day, Friday is not.</summary>
    private static readonly TimeSpan ToThursday = TimeSpan.FromDays(1);

    /// <summary>Longer than the game's wait between two looks at the day.</summary>
    private const float DayCheckSeconds = 6;

    /// <summary>
    /// The question whether this is the boss of the day stands while the game is minimised overnight: taken up on a day
    /// without the boss, it is gone with the boss's screen, and nothing starts the fight of the day before.
    /// </summary>
    [Journey("event-boss-choice-over-the-night")]
    public void The_choice_of_the_days_boss_left_open_overnight_goes_with_the_day()
    {
        using var game = AtTheChoice();
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(GameCalendar.DayStart(DataManager.UtcNow).AddDays(1) - DataManager.UtcNow + TimeSpan.FromHours(2));
        game.World.SetPaused(false);

        // The day's check comes within seconds; the player then answers whatever still asks.
        game.Wait(DayCheckSeconds);
        if (game.CanTap("OK"))
        {
            game.Tap("OK");
        }

        Assert.DoesNotContain(game.Backend.Requests, request => request.Endpoint == "start_event_demon_boss.php");
        game.WaitFor("ChangeDay_Title");
        game.Shot("daybreak");
        Assert.False(game.IsLoading);
        Assert.False(game.Sees("DB_Warning_Title"));
    }

    /// <summary>
    /// Another device chose another boss while this one was asked to confirm its own: the refusal says so, takes down the
    /// loading screen and the question, and the screen reads the day's events again, which open on the boss chosen.
    /// </summary>
    [Journey("event-boss-choice-refused")]
    public void A_refused_choice_says_why_and_the_screen_shows_the_boss_chosen_elsewhere()
    {
        using var game = AtTheChoice();
        var chosen = EventsOf(game.Account).event_demon_boss.list.First(row => row.event_demon_boss_id != DataManager.instance.EventDemonBossID);
        game.Account.Post<StartEventDemonBossModel>("start_event_demon_boss.php", new { id_event_demon_boss = chosen.event_demon_boss_id });
        game.Tap("OK");

        game.WaitFor("EventRefusal_AnotherBoss");
        game.Shot("refused");
        Assert.False(game.IsLoading);
        Assert.False(game.Sees("DB_Warning_Title"));
        Assert.Equal(GameScenes.Lobby, Scenes.ActiveName);
        game.Tap("RefusalBack");
        var screen = CanvasLobbyController.instance.Canvas<DemonBossScreen>();
        game.WaitUntil(() => screen.BossChoosed);
        Assert.True(screen.Root.ActiveInHierarchy);
        Assert.Equal(chosen.event_demon_boss_id, DataManager.instance.EventDemonBossID);
    }

    /// <summary>
    /// The device's clock, a few minutes behind the server's, still reads the boss's day when the server's has turned: the
    /// refusal says that the boss does not run today, and the screen of yesterday's bosses closes.
    /// </summary>
    [Journey("event-boss-choice-after-the-servers-daybreak")]
    public void A_choice_that_the_servers_new_day_refuses_closes_the_screen_of_yesterdays_bosses()
    {
        using var game = AtTheChoice(deviceAhead: -TimeSpan.FromMinutes(10));
        var server = game.Backend.Clock.GetUtcNow().UtcDateTime;
        game.Backend.Clock.Advance(GameCalendar.DayStart(server).AddDays(1) - server + TimeSpan.FromMinutes(1));
        game.Tap("OK");

        game.WaitFor("EventRefusal_NotToday");
        Assert.False(game.IsLoading);
        game.Tap("RefusalBack");
        game.WaitUntil(() => !CanvasLobbyController.instance.Canvas<DemonBossScreen>().Root.ActiveInHierarchy);
        game.WaitFor("NewLobbyScreen > Play");
    }

    /// <summary>A veteran on Thursday, on the event boss's screen, asked whether the boss looked at is the one of the day.</summary>
    private static GameSession AtTheChoice(TimeSpan deviceAhead = default)
    {
        var game = GameSession.InLobby(Prepared.Veteran);
        game.DeviceAhead = deviceAhead;
        game.RestartInLobby(ToThursday);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > EventBoss");
        game.WaitFor("EventBoss10");
        game.Tap("EventBoss10");
        game.WaitFor("EventBossFight");
        game.Tap("EventBossFight");
        game.Tap("EnterDungeon_Play");
        game.WaitFor("DB_Warning_Title");
        return game;
    }

    private static GetEventsModel EventsOf(TestClient account) => account.Post<GetEventsModel>("get_events.php", new
    {
        reset_event_demon_boss_fights = 0,
        reset_event_demon_boss_cooldown = 0,
        reset_event_barrel_fights = 0,
        reset_event_barrel_cooldown = 0,
        reset_event_dungeon_ink_fights = 0,
        reset_event_dungeon_ink_cooldown = 0,
        reset_event_dungeon_ink_id = 0,
        reset_event_dungeon_ink_color = 0,
        reset_event_demon_boss = 0,
    });
}
