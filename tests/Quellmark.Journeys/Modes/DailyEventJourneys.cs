using Quellmark.Server;
using Quellmark.Server.Events;
using Quellmark.Server.Pace;
using Quellmark.Server.Shop;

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

    [Journey("barrel-lost-replies")]
    public void Lost_answers_at_the_start_and_the_end_of_a_training_spend_one_try_and_pay_once_and_a_restart_keeps_both()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToThursday);
        OpenDailyEvent(game);
        game.Backend.DropsReply = endpoint => endpoint.StartsWith("start_event_barrel", StringComparison.Ordinal);
        game.Tap("BarrelFight");
        game.WaitFor("Connection_Retry", seconds: 30);
        game.Shot("start-lost");
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(1, EventsOf(game.Account).event_barrel.fight_count);

        var events = CombatGameController.instance._EDM;
        game.WaitUntil(() => events.EventActive, seconds: 10);
        var essence = game.Account.Count(Goods.Essence);
        game.Backend.DropsReply = endpoint => endpoint.StartsWith("finish_event_barrel", StringComparison.Ordinal);
        game.WaitFor("Connection_Retry", seconds: 40);
        game.Shot("finish-lost");
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.WaitFor("BarrelContinue", seconds: 10);
        var perBarrel = DataManager.instance.gem!.event_barrel.barrel_reward_essence;
        Assert.Equal(essence + (long)(events.NumberBarrels * perBarrel), game.Account.Count(Goods.Essence));

        // After a restart the day's fight and its wait are as the server keeps them.
        game.RestartInLobby();
        Assert.Equal(essence + (long)(events.NumberBarrels * perBarrel), game.Account.Count(Goods.Essence));
        OpenDailyEvent(game);
        game.WaitFor("BarrelFight");
        Assert.True(game.Sees("Tries 2/3"));
        game.Tap("BarrelFight");
        game.WaitFor("BuyRefreshCD");
    }

    /// <summary>
    /// The pause button pressed once the training's time is up opens no menu. Pressed as its count went out, the menu stood
    /// under the result and held the clock stopped, and the lobby that Continue led to waited for good behind its loading
    /// screen (seed 1077001).
    /// </summary>
    [Journey("barrel-pause-after-the-time")]
    public void The_pause_after_the_trainings_time_opens_no_menu_and_the_lobby_comes()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToThursday);
        OpenDailyEvent(game);
        game.Tap("BarrelFight");
        game.WaitForScene(GameScenes.Dungeon);
        var events = CombatGameController.instance._EDM;
        game.WaitUntil(() => events.EventActive, seconds: 10);
        game.WaitUntil(() => !events.EventActive, seconds: 30);

        game.Tap("CanvasDungeonController > Pause");
        Assert.False(game.Sees("Run_Paused"), "The pause button paused a training already over.");
        game.WaitFor("BarrelContinue", seconds: 10);
        game.Tap("BarrelContinue");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitUntil(() => !game.IsLoading, seconds: 10);
        game.Tap("NewLobbyScreen > Play");
    }

    /// <summary>
    /// The day's events read refused, on the ink's day and on the barrels' and the boss's: the refusal says why and its
    /// screen, with nothing of the server's to show, gives way to the home page, where its waiting sign once stood for
    /// good; the next visit asks again, where the barrels and the ink once filled the screen from a reading never come.
    /// </summary>
    [Journey("daily-event-reading-refused")]
    public void A_refused_reading_gives_way_to_the_home_page_and_the_next_visit_asks_again()
    {
        foreach (var (later, door, filled) in new[]
                 {
                     (TimeSpan.Zero, "PlayScreenController > DailyEvent", "InkSet1"),
                     (ToThursday, "PlayScreenController > DailyEvent", "BarrelFight"),
                     (ToThursday, "PlayScreenController > EventBoss", "EventBoss0"),
                 })
        {
            using var game = GameSession.SignedIn(Prepared.Veteran);
            var line = default(RefusingLine)!;
            game.Network = direct => line = new RefusingLine(direct, "get_events.php");
            game.Backend.Clock.Advance(later);
            game.Start().WaitForScene(GameScenes.Lobby);
            for (var visit = 0; visit < 2; visit++)
            {
                game.Tap("NewLobbyScreen > Play");
                game.Tap(door);
                game.Tap("RefusalBack");
                game.Wait(1);
                Assert.False(game.Sees("Event_Connecting"), $"{filled}: the screen waits for good for a reading refused.");
                Assert.False(game.Sees(filled), $"{filled}: the screen shows a reading that never came.");
            }

            line.IsRefusing = false;
            game.Tap("NewLobbyScreen > Play");
            game.Tap(door);
            game.WaitFor(filled);
        }
    }

    [Journey("event-week")]
    public void Over_a_week_the_play_screen_offers_each_event_on_its_own_days()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran).ClearOfMidnight(TimeSpan.FromMinutes(10)).Start().WaitForScene(GameScenes.Lobby);
        var week = new List<string>();
        for (var day = 0; day < 7; day++)
        {
            if (day > 0)
            {
                game.RestartInLobby(TimeSpan.FromDays(1));
            }

            game.Tap("NewLobbyScreen > Play");
            game.WaitFor("PlayScreenController > Gems");
            var ink = game.Sees("PlayScreen_Event_title1");
            var boss = !game.Sees("PlayScreenController > EventBoss > PlayScreen_NotToday");
            var gems = !game.Sees("PlayScreenController > Gems > PlayScreen_NotToday");
            week.Add($"{(ink ? "ink" : "barrels")}{(boss ? "+boss" : "")}{(gems ? "+gems" : "")}");
            game.Tap("PlayScreenController > EventBoss");
            if (!boss)
            {
                game.WaitFor("DB_Closed");
                game.Escape();
            }
            else
            {
                game.WaitFor("EventBoss0");
                game.Escape();
            }
        }

        // Wednesday to Tuesday.
        Assert.Equal(["ink", "barrels+boss", "barrels+gems", "barrels+boss", "ink+gems", "barrels+boss", "barrels+gems"], week);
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
        var before = game.Account.Get<Server.Inventory>().Pieces.Select(piece => piece.Id).ToHashSet();
        game.Tap("InkFight");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WalksTheServersMap(account =>
            RunMaps.Ink(Server.Events.EventsTable.Shared.InkDungeon(account.Get<Server.Events.EventDay>().OpenInk), account.Get<Server.Events.EventDay>().OpenInkSeed));
        game.PlayRun();
        game.WaitFor("Run_Continue", seconds: 30);
        game.Shot("reward");
        var row = EventsOf(game.Account).event_dungeon_ink.list[1];
        Assert.Equal(dye + row.color_ink_quantity, game.Account.Count(Goods.Dye, 2));
        Assert.Equal(coins + row.tenka_sanken_gacha_coin, game.Account.Count(Goods.KatanaGachaCoin));
        var granted = game.Account.Get<Server.Inventory>().Pieces.Where(it => !before.Contains(it.Id)).Select(it => it.Tier);
        Assert.NotEmpty(AppController.instance._DropedBags);
        Assert.Equal(AppController.instance._DropedBags.Select(bag => bag.RarityID).Order(), granted.Order());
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

    /// <summary>
    /// A quick player asks for an ink fight with a full armoury while a toast still shows: the armoury's warning comes at
    /// once in its place, over the colour that it was asked for, and its go-on leads to that colour's potions. Queued behind
    /// the toast, it waited while the player went back to the sets, and its go-on opened the potions with no colour picked,
    /// whose Play sent a run of no colour, which the server refused.
    /// </summary>
    [Journey("ink-warning-left-behind")]
    public void An_armoury_warning_over_a_toast_asks_at_once_for_the_ink_colour_picked()
    {
        using var game = GameSession.InLobby(Prepared.FullInventory);
        OpenDailyEvent(game);
        game.Tap("InkSet1");
        game.Tap("InkColour2");
        var quickly = (string what) => game.TapAt(Driver.MiddleOf(game.Reach(what)));
        quickly("Footer > Katanas");
        game.WaitFor("WarningToast");
        quickly("InkFight");
        game.Wait(0.2f);
        game.Shot("warning-over-the-toast");
        Assert.False(game.CanTap("InkDungeonScreen > Back"), "The sets beneath the armoury's warning could still be gone back to.");
        game.Tap("FullInventoryPopup > GoOn");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.All(game.Backend.Requests, request => Assert.Equal(System.Net.HttpStatusCode.OK, request.Answer.Status));
    }

    [Journey("event-boss")]
    public void The_event_boss_keeps_the_wounds_of_a_fight_left_early_and_waits_for_the_next_try()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Account.SetCount(Goods.Magatamas, 1000);
        game.Account.Edit(account => account.Get<Tutorials>().Pending.Add((int)DueTutorial.Event));
        game.RestartInLobby(ToThursday);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > EventBoss");

        // The first visit is told what the bosses are; the first fight ends that for good.
        game.WaitFor("Dialogue");
        game.Shot("tutorial");
        game.ReadDialogue();
        Assert.Equal(OnBoardingState.None, OnboardingController.instance.OBState);
        game.WaitFor("EventBoss10");
        game.Shot("bosses");
        game.Tap("EventBoss10");
        game.WaitFor("EventBossFight");
        game.Shot("preview");
        game.Tap("EventBossFight");
        game.Tap("EnterDungeon_Play");
        game.WaitFor("OK");
        game.Shot("choose");
        game.Tap("OK");

        game.WaitForScene(GameScenes.Dungeon);
        var events = CombatGameController.instance._EDM;
        game.WaitUntil(() => events.InCombatDemon, seconds: 30);
        game.Shot("fight");
        for (var blow = 0; blow < 4; blow++)
        {
            game.Swipe(Vector2.UnitX, Ground);
            game.Wait(0.6f);
        }

        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.WaitFor("DefeatContinue", seconds: 20);
        game.Shot("defeat");
        var boss = EventsOf(game.Account).event_demon_boss;
        Assert.Equal((1, 1), (boss.fight_count, boss.id_event_demon_boss));
        Assert.DoesNotContain((int)DueTutorial.Event, game.Account.Get<Tutorials>().Pending);
        Assert.InRange(boss.boss_hp, 0.1f, 99.9f);
        game.Tap("DefeatContinue");
        game.WaitForScene(GameScenes.Lobby);

        // The chosen boss opens at once, with its wounds; the fight button waits, and the wait is bought off.
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > EventBoss");
        game.WaitFor("EventBossFight");
        game.Shot("chosen");
        Assert.Equal(boss.boss_hp / 100, CanvasLobbyController.instance.Canvas<DemonBossScreen>().Root.Descendants().OfType<Bar>().First().FillAmount, precision: 3);
        game.Tap("EventBossFight");
        game.Tap("BuyRefreshCD");
        game.WaitUntil(() => EventsOf(game.Account).event_demon_boss.resets_cooldown_count == 1);
        game.Tap("EventBossFight");
        game.WaitFor("EnterDungeon_Play");
    }

    /// <summary>
    /// The boss's clock runs out and he enrages, but the fight goes on: the pause menu still opens and leaves it, where
    /// the menu once let go of a fight that it took for over.
    /// </summary>
    [Journey("event-boss-left-enraged")]
    public void An_enraged_event_boss_is_still_left_from_the_pause_menu()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToThursday);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > EventBoss");
        game.Tap("EventBoss10");
        game.Tap("EventBossFight");
        game.Tap("EnterDungeon_Play");
        game.Tap("OK");
        game.WaitForScene(GameScenes.Dungeon);
        var events = CombatGameController.instance._EDM;
        game.WaitUntil(() => events.EndDemon, seconds: 120, what: "the boss's rage");

        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.WaitFor("DefeatContinue", seconds: 20);
    }

    /// <summary>
    /// The game is minimised on the boss's day and taken up the next morning, when the boss does not run, and the morning's
    /// popup is closed: the lobby's list of the day's events is still the sign-in's, so the boss's card offers again the
    /// sign-in that brings today's, not a fight that the server refuses.
    /// </summary>
    [Journey("event-boss-after-a-night-away")]
    public void The_event_boss_taken_up_the_morning_after_offers_the_new_days_sign_in()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToThursday);
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(GameCalendar.DayStart(DataManager.UtcNow).AddDays(1) - DataManager.UtcNow + TimeSpan.FromHours(2));
        game.World.SetPaused(false);

        // The morning's popup comes at once, as the festivity ended with the night; the player closes it and plays on.
        game.Tap("NewLobbyScreen > Play");
        game.Tap("ChangeDayPopup > Close");
        game.Tap("PlayScreenController > EventBoss");
        game.WaitFor("ChangeDay_Title");
        Assert.False(game.Sees("EventBossFight"));
        game.Tap("ChangeDay_Restart");
        game.WaitUntil(() => DailyEvents.IsListOfToday);
        Assert.DoesNotContain(game.Backend.Requests, request => request.Endpoint == "start_event_demon_boss.php");
        Assert.All(game.Backend.Requests, request => Assert.Equal(System.Net.HttpStatusCode.OK, request.Answer.Status));
    }

    [Journey("gem-dungeon")]
    public void A_gem_dungeon_started_from_its_slot_pays_its_gems_once_on_its_day()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(TimeSpan.FromDays(2));
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Gems");
        game.WaitFor("GemEnter2");
        game.Shot("slots");
        var gems = game.Account.Read(account => account.Get<Server.Inventory>().Gems.Count(gem => gem.Type == 2));
        game.Tap("GemEnter2");
        game.WaitForScene(GameScenes.Dungeon);
        game.WalksTheServersMap(account =>
            RunMaps.Gem(Server.Events.EventsTable.Shared.GemDungeon(GemRun.Playing), account.Get<Server.Events.EventDay>().GemSeed));
        game.PlayRun();
        game.WaitFor("Run_Continue", seconds: 30);
        game.WaitFor("Gem_Loot_Text");
        game.Shot("reward");
        Assert.Equal(gems + 2, game.Account.Read(account => account.Get<Server.Inventory>().Gems.Count(gem => gem.Type == 2)));
        game.Tap("Run_Continue");
        game.WaitForScene(GameScenes.Lobby);

        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Gems");
        game.Tap("GemEnter2");
        game.WaitFor("Gem_Done");
        Assert.Equal(gems + 2, game.Account.Read(account => account.Get<Server.Inventory>().Gems.Count(gem => gem.Type == 2)));
    }

    [Journey("gem-dungeon-retry")]
    public void A_gem_dungeon_left_from_the_pause_menu_retries_from_the_gem_dungeons()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(TimeSpan.FromDays(2));
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Gems");
        game.Tap("GemEnter2");
        game.WaitForScene(GameScenes.Dungeon);
        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.Tap("Run_Retry");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("GemEnter2");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "get_chapter_list.php");
    }

    [Journey("event-boss-win")]
    public void The_fight_that_fells_the_event_boss_pays_its_reward_once()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var (mons, magatamas) = FellTheKappa(game, meanwhile: null);
        game.Shot("victory");
        Assert.Equal((mons + 5000, magatamas + 12), (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Magatamas)));
        Assert.Equal(0, EventsOf(game.Account).event_demon_boss.boss_hp);

        // The result counts up all that the boss paid, where it showed its experience alone.
        Assert.True(game.Sees("+ 700 EXP"));
        Assert.True(game.Sees($"{Currency.Essence} > +500"), "the essence paid shows");
        Assert.True(game.Sees($"{Currency.Mons} > +{5000:N0}"), "the mons paid show");
        Assert.True(game.Sees($"{Currency.Magatamas} > +12"), "the magatamas paid show");
        game.Tap("Run_Continue");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal((mons + 5000, magatamas + 12), (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Magatamas)));
    }

    /// <summary>
    /// Another device fells the boss while this one fights it: that fight was paid, and this one, whose blow lands on a
    /// boss already felled, pays nothing and shows nothing paid, where it showed the boss's experience and paid it again.
    /// </summary>
    [Journey("event-boss-felled-elsewhere")]
    public void A_boss_felled_meanwhile_on_another_device_pays_this_fight_nothing_and_its_result_shows_nothing_paid()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var before = default(UserDataModel);
        var (mons, magatamas) = FellTheKappa(game, meanwhile: account =>
        {
            account.Edit(stored => stored.Get<EventDay>().BossLife = 0);
            before = account.UserData;
        });
        game.Shot("felled-elsewhere");
        Assert.Equal((mons, magatamas), (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Magatamas)));
        Assert.Equal(before!.total_experience_earned, game.Account.UserData.total_experience_earned);
        Assert.True(game.Sees("+ 0 EXP"), "the result shows the boss's experience as paid");
        Assert.False(game.Sees($"{Currency.Mons} > +{5000:N0}"), "the result shows the boss's mons as paid");
    }

    /// <summary>
    /// Tsukurite, left with a third of its life by an earlier fight, plays dead under the next blow with no life left, and the
    /// player leaves the fight then: the defeat that the game shows is what the server kept, the boss standing for the next
    /// try and nothing paid, where the server felled it and paid its prize behind the defeat.
    /// </summary>
    [Journey("event-boss-left-playing-dead")]
    public void A_fight_left_while_the_boss_plays_dead_leaves_it_standing_and_pays_nothing()
    {
        const int tsukurite = 1;
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.RestartInLobby(ToThursday);
        game.Account.Post<StartEventDemonBossModel>("start_event_demon_boss.php", new { id_event_demon_boss = tsukurite });
        game.Account.PlayFight();
        game.Account.Post<FinishEventDemonBossModel>("finish_event_demon_boss.php", new FinishEventDemonBossPostModel { id_event_demon_boss = tsukurite, boss_hp = 30 });
        game.Backend.Clock.Advance(TimeSpan.FromMinutes(16));
        var mons = game.Account.Count(Goods.Mons);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > EventBoss");
        game.Tap("EventBossFight");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        var events = CombatGameController.instance._EDM;
        game.WaitUntil(() => events.InCombatDemon, seconds: 30);
        var boss = CombatGameController.instance._currentEnemy!;
        for (var blow = 0; blow < 30 && boss.Stats.getCurrentHP() > 0; blow++)
        {
            game.Swipe(Vector2.UnitX, Ground);
            game.Wait(0.6f);
        }

        Assert.False(boss.DeathBool, "Tsukurite fell at once, without playing dead.");
        game.WaitFor($"EnemyLife > 0 / {Loc.Number(boss.Stats.MaxLife)}");
        game.Shot("playing-dead");

        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.WaitFor("DefeatContinue", seconds: 20);
        Assert.InRange(EventsOf(game.Account).event_demon_boss.boss_hp, 0.001f, 1);
        Assert.Equal(mons, game.Account.Count(Goods.Mons));
    }

    /// <summary>
    /// An earlier fight left the Kappa with a sliver of its life, and this one fells it by taps; what the account holds
    /// once the fight has begun, and before what the fight paid.
    /// </summary>
    private static (long Mons, long Magatamas) FellTheKappa(GameSession game, Action<TestClient>? meanwhile)
    {
        game.RestartInLobby(ToThursday);
        game.Account.Post<StartEventDemonBossModel>("start_event_demon_boss.php", new { id_event_demon_boss = 2 });
        game.Account.PlayFight();
        game.Account.Post<FinishEventDemonBossModel>("finish_event_demon_boss.php", new FinishEventDemonBossPostModel { id_event_demon_boss = 2, boss_hp = 0.5f });
        game.Backend.Clock.Advance(TimeSpan.FromMinutes(16));
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > EventBoss");
        game.Tap("EventBossFight");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        var events = CombatGameController.instance._EDM;
        game.WaitUntil(() => events.InCombatDemon, seconds: 30);
        meanwhile?.Invoke(game.Account);
        var held = (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Magatamas));
        for (var blow = 0; blow < 20 && !events.DemonBossOnce; blow++)
        {
            game.Swipe(Vector2.UnitX, Ground);
            game.Wait(0.6f);
        }

        game.WaitFor("Run_Continue", seconds: 20);
        game.Wait(1);
        Assert.Equal(EventDungeonManager.Won, events.StateDemon);
        return held;
    }

    /// <summary>
    /// An ink run given up wins neither its ink nor its emeralds, and leaves neither to the next result: the next campaign
    /// win showed the ink's emeralds among its finds, which nothing paid.
    /// </summary>
    [Journey("ink-left-then-campaign")]
    public void An_ink_run_given_up_leaves_its_emeralds_out_of_the_next_result()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var emeralds = game.Account.Count(Goods.KatanaGachaCoin);
        OpenDailyEvent(game);
        game.Tap("InkSet1");
        game.Tap("InkColour2");
        game.Tap("InkFight");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.Tap("Run_Continue");
        game.WaitForScene(GameScenes.Lobby);

        game.EnterDungeon(5);
        game.PlayRun();
        game.WaitFor("RewardScreen > Continue");
        game.Wait(3);
        Assert.Equal(emeralds, game.Account.Count(Goods.KatanaGachaCoin));
        Assert.DoesNotContain(game.Shown.OfType<LootCard>(), card => ShownRewards.Read(card).Goods.Exists(cell => cell.What.Goods == Goods.KatanaGachaCoin));
    }

    [Journey("ink-full-inventory")]
    public void With_little_room_for_its_finds_an_ink_run_is_warned_of_as_a_campaign_run_and_goes_on_anyway()
    {
        using var game = GameSession.InLobby(Prepared.FullInventory);
        OpenDailyEvent(game);
        game.Tap("InkSet0");
        game.Tap("InkColour1");
        game.Tap("InkFight");
        game.WaitFor("WarnInventory_Armory");
        game.Tap("WarnInventory_Continue");
        game.WaitForGone("WarnInventory_Title");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint.Contains("chest", StringComparison.Ordinal));
        Assert.Contains(game.Backend.Requests, sent => sent.Endpoint.StartsWith("start_event_dungeon_ink", StringComparison.Ordinal));
    }

    /// <summary>
    /// The VIP level that gives the day a third try is reached on the other device, which fights that try: this device's
    /// screen, opened at two tries a day with both fought, reads the day again at its question of tries and shows none left
    /// of three. It counted the third fight against the two tries that it knew of, and showed "-1/2".
    /// </summary>
    [Journey("ink-tries-after-a-vip-level-on-the-other-device")]
    public void A_try_that_a_vip_level_reached_on_the_other_device_gave_and_fought_there_shows_none_left_of_the_days_tries()
    {
        using var first = EventPriceJourneys.InkDay(account =>
        {
            account.Get<Server.Events.EventDay>().Ink.Fights = EventPriceJourneys.SpentTries;
            account.Get<PurchaseLedger>().VipExp = PurchaseLedger.VipPointsOf(account, ExtraTryVip - 1);
        });
        first.WaitFor(InkTries(0, EventPriceJourneys.SpentTries));

        // A pack bought on the other device reaches the level; this device has not heard of it.
        first.Account.Edit(account => account.Get<PurchaseLedger>().VipExp = PurchaseLedger.VipPointsOf(account, ExtraTryVip));
        using (var second = GameSession.SecondDevice(first))
        {
            EventPriceJourneys.OpenInk(second);
            second.WaitFor(InkTries(1, EventPriceJourneys.SpentTries + 1));
            EventPriceJourneys.PickColour(second);
            second.Tap("InkFight");
            second.Tap("EnterDungeon_Play");
            second.WaitForScene(GameScenes.Dungeon);
            second.PlayRun();
            second.WaitFor("Run_Continue", seconds: 30);
        }

        first.World.Activate();
        first.Tap("MoreTries");
        EventPriceJourneys.Shown(first, "BuyTries");
        first.Tap("Close");
        first.WaitFor(InkTries(0, EventPriceJourneys.SpentTries + 1));
        Assert.DoesNotContain(first.Shown.OfType<Label>(), label => label.PlainText.Contains("-1/", StringComparison.Ordinal));
    }

    /// <summary>The first VIP level whose perk gives the daily events a try more.</summary>
    private const int ExtraTryVip = 7;

    private static string InkTries(int left, int ofTheDay) => $"{Loc.Text("INK_TRIES")} {left}/{ofTheDay}";

    [Journey("ink-no-tries")]
    public void With_the_days_tries_spent_the_grey_fight_offers_them_back_and_starts_nothing()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Server.Events.EventDay>().Ink.Fights = 99);
        OpenDailyEvent(game);
        game.Tap("InkSet0");
        game.Tap("InkColour1");
        game.Tap("InkFight");
        game.WaitFor("INK_Tries_Title");
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint.StartsWith("start_event_dungeon_ink", StringComparison.Ordinal));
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
