using Quellmark.Server;

namespace Quellmark.Journeys.Modes;

/// <summary>The daily events through the lobby, by taps alone, on the days that they run.</summary>
public sealed class DailyEventJourneys
{
    private static readonly Vector2 Ground = new(Screen.Width / 2, Screen.Height / 2);
    private static readonly Vector2[] Slashes = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY];

    /// <summary>The backend's clock starts on a Wednesday, the ink's day; a day on is the barrels'.</summary>
    private static readonly TimeSpan ToThursday = TimeSpan.FromDays(1);

    [Journey("barrel-training")]
    public void Barrels_cut_in_the_training_pay_their_essence_once_then_the_tries_run_out_and_are_bought_back()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Account.SetCount(Goods.Magatamas, 1000);
        game.RestartInLobby(ToThursday);
        OpenDailyEvent(game);
        game.WaitFor("BarrelFight");
        game.Shot("screen");
        Assert.False(game.CanTap("MoreTries"));

        var essence = game.Account.Count(Goods.Essence);
        var cut = Train(game);
        Assert.True(cut > 0, "no barrel was cut");
        var perBarrel = DataManager.instance.gem!.event_barrel.barrel_reward_essence;
        Assert.Equal(essence + (long)(cut * perBarrel), game.Account.Count(Goods.Essence));
        game.Tap("BarrelContinue");
        game.WaitForScene(GameScenes.Lobby);

        // The wait after the fight is skipped for magatamas; the next two tries use up the day.
        OpenDailyEvent(game);
        game.Tap("BarrelFight");
        game.WaitFor("BuyRefreshCD");
        game.Shot("skip-wait");
        game.Tap("BuyRefreshCD");
        game.WaitUntil(() => game.Account.Count(Goods.Magatamas) == 990);
        for (var fight = 0; fight < 2; fight++)
        {
            if (fight > 0)
            {
                game.Backend.Clock.Advance(TimeSpan.FromMinutes(11));
                OpenDailyEvent(game);
            }

            Train(game);
            game.Tap("BarrelContinue");
            game.WaitForScene(GameScenes.Lobby);
        }

        game.Backend.Clock.Advance(TimeSpan.FromMinutes(11));
        OpenDailyEvent(game);
        game.WaitFor("MoreTries");
        game.Shot("out-of-tries");
        game.Tap("BarrelFight");
        Assert.False(game.IsLoading);
        game.Tap("MoreTries");
        game.Shot("buy-tries");
        game.Tap("BuyTries");
        game.WaitUntil(() => !game.CanTap("MoreTries"));
        Assert.True(game.Account.Count(Goods.Magatamas) < 990);
        Assert.Equal(0, game.Account.Post<GetEventsModel>("get_events.php", NoResets).event_barrel.fight_count);
    }

    [Journey("ink-dungeon")]
    public void A_colour_won_in_an_ink_dungeon_pays_its_ink_once_and_is_spent_until_bought_back()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Account.SetCount(Goods.Magatamas, 1000);
        OpenDailyEvent(game);
        game.WaitFor("InkSet1");
        game.Shot("sets");
        game.Tap("InkSet1");
        game.Tap("InkColour2");
        game.Shot("colour");

        var (dye, coins) = (game.Account.Count(Goods.Dye, 2), game.Account.Count(Goods.KatanaGachaCoin));
        game.Tap("InkFight");
        game.Tap("EnterDungeon_Play");
        game.PlayRun();
        game.WaitFor("Run_Continue", seconds: 30);
        game.Shot("reward");
        var row = EventsOf(game.Account).event_dungeon_ink.list[1];
        Assert.Equal(dye + row.color_ink_quantity, game.Account.Count(Goods.Dye, 2));
        Assert.Equal(coins + row.tenka_sanken_gacha_coin, game.Account.Count(Goods.KatanaGachaCoin));
        game.Tap("Run_Continue");
        game.WaitForScene(GameScenes.Lobby);

        // Tries bought back in the set step, with no set picked, redraw the tries alone.
        OpenDailyEvent(game);
        game.Tap("MoreTries");
        game.Tap("BuyTries");
        game.WaitUntil(() => !game.CanTap("MoreTries"));
        game.WaitFor("InkSet1");
        Assert.Equal(0, EventsOf(game.Account).event_dungeon_ink.fight_count);
        var paid = game.Account.Count(Goods.Magatamas);

        // The colour is spent: picking it offers it back, and the wait after the run is skipped for magatamas.
        game.Tap("InkSet1");
        game.Tap("InkColour2");
        game.WaitFor("BuyResetColor");
        game.Shot("buy-back");
        game.Tap("BuyResetColor");
        game.WaitUntil(() => game.Account.Count(Goods.Magatamas) < paid);
        Assert.False(Assert.Single(EventsOf(game.Account).event_dungeon_ink.user_event_dungeon_ink_list).is_defeated);
        game.Tap("InkColour2");
        game.Tap("InkFight");
        game.WaitFor("BuyRefreshCD");
        game.Tap("BuyRefreshCD");
        game.WaitUntil(() => EventsOf(game.Account).event_dungeon_ink.resets_cooldown_count == 1);
        game.Tap("InkFight");
        game.WaitFor("EnterDungeon_Play");
        Assert.Equal(dye + row.color_ink_quantity, game.Account.Count(Goods.Dye, 2));
    }

    private static GetEventsModel EventsOf(TestClient account) => account.Post<GetEventsModel>("get_events.php", NoResets);

    private static readonly object NoResets = new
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
    };

    private static void OpenDailyEvent(GameSession game)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DailyEvent");
    }

    /// <summary>Plays the twenty seconds, cutting each barrel as it asks, and returns the barrels that the result shows.</summary>
    private static int Train(GameSession game)
    {
        game.Tap("BarrelFight");
        game.WaitForScene(GameScenes.Dungeon);
        var events = CombatGameController.instance._EDM;
        game.WaitUntil(() => events.EventActive, seconds: 10);
        game.Shot("training");
        while (events.EventActive)
        {
            // A barrel in reach shows the slash that it asks for.
            if (CombatGameController.instance._currentEnemy is BarrelCoin { attack: false } barrel)
            {
                game.Swipe(Slashes[barrel.TypeSlash], Ground);
            }

            game.Wait(0.05f);
        }

        game.WaitFor("BarrelContinue", seconds: 10);
        game.Shot("result");
        return events.NumberBarrels;
    }
}
