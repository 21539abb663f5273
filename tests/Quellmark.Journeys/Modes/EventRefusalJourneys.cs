using Quellmark.Server;
using Quellmark.Server.Events;
using Quellmark.Server.Pace;
using static Quellmark.Journeys.Modes.EventPriceJourneys;

namespace Quellmark.Journeys.Modes;

/// <summary>
/// The daily events' purchases refused, and bought meanwhile on the player's other device: the screen shows what the
/// server holds, and a refusal says why and leaves nothing of the purchase up. The backend's clock starts on a Wednesday,
/// the ink dungeons' day.
/// </summary>
public sealed class EventRefusalJourneys
{
    /// <summary>
    /// The buying back of a spent colour refused: the colour stays spent, as the server holds it, and picked again it offers
    /// itself to be bought back, where it once showed as bought back and was picked for a fight that the server refused.
    /// </summary>
    [Journey("ink-colour-buy-back-refused")]
    public void A_colour_whose_buying_back_is_refused_stays_spent_and_offers_itself_again()
    {
        var line = default(RefusingLine)!;
        using var game = GameSession.SignedIn(Prepared.Veteran, Fought);
        game.Account.SetCount(Goods.Magatamas, Magatamas);
        game.Network = direct => line = new RefusingLine(direct, "get_events.php") { Refuses = form => form.Contains("reset_event_dungeon_ink_color=2") };
        OpenInk(game.Start().WaitForScene(GameScenes.Lobby));
        PickColour(game);
        Shown(game, "BuyResetColor");
        game.Tap("BuyResetColor");
        game.Tap("RefusalBack");
        Assert.Equal(1, line.Refused);
        game.Wait(1);
        Assert.True(game.Sees("InkSpent2"), "the colour refused shows as bought back");

        line.IsRefusing = false;
        game.Tap("InkColour2");
        Pays(game, "BuyResetColor");
        game.WaitForGone("InkSpent2");
    }

    /// <summary>
    /// An ink run won whose report the server turned down: its colour shows spent, as the server reads it, and bought back it
    /// is paid and fought again. The run stayed open on the server, which refused the buying back as of a colour not
    /// spent, the run's own reason, so the colour stood spent and unbuyable until the next sign-in.
    /// </summary>
    [Journey("ink-colour-of-a-refused-report-bought-back")]
    public void The_colour_of_a_run_whose_report_was_refused_is_bought_back_and_fought_again()
    {
        var line = default(RefusingLine)!;
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Account.SetCount(Goods.Magatamas, Magatamas);
        game.Network = direct => line = new RefusingLine(direct, "finish_event_dungeon_ink.php");
        OpenInk(game.Start().WaitForScene(GameScenes.Lobby));
        PickColour(game);
        game.Tap("InkFight");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WalksTheServersMap(account => RunMaps.Ink(
            EventsTable.Shared.InkDungeon(account.Get<EventDay>().OpenInk), account.Get<EventDay>().OpenInkSeed));
        game.PlayRun();
        game.WaitFor("RefusalBack", seconds: 30);
        game.Tap("RefusalBack");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal(1, line.Refused);

        OpenInk(game);
        PickColour(game);
        Pays(game, "BuyResetColor");
        game.WaitForGone("InkSpent2");
        Assert.False(game.Sees("RefusalPopup"), "the buying back refused");
        var fights = game.Account.Get<EventDay>().Ink.Fights;
        game.Tap("InkColour2");
        game.Tap("InkFight");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(fights + 1, game.Account.Get<EventDay>().Ink.Fights);
    }

    /// <summary>
    /// Tries bought back on the other device while this one's screen stood open: its question of buying them opens, reads
    /// the day, and gives way with the screen's offer of them, where it sold tries that the server then refused.
    /// </summary>
    [Journey("event-tries-bought-elsewhere-at-the-question")]
    public void Tries_bought_back_elsewhere_are_offered_no_more_once_their_question_has_read_the_day()
    {
        foreach (var daily in Events)
        {
            using var first = Opened(daily);
            first.WaitFor("MoreTries");
            var paid = BuyElsewhere(first, daily);

            first.Tap("MoreTries");
            first.WaitForGone("BuyTries");
            Assert.False(first.CanTap("MoreTries"), $"{daily.Name}: tries bought back elsewhere are still offered");
            Assert.Equal(paid, first.Account.Count(Goods.Magatamas));
            Assert.All(first.Backend.Requests, request => Assert.Equal(System.Net.HttpStatusCode.OK, request.Answer.Status));
        }
    }

    /// <summary>
    /// A screen left and opened again in the same visit of the lobby shows what it kept, and reads the day behind it: tries
    /// bought back on the other device meanwhile are offered no more. The event boss reads the day at every opening.
    /// </summary>
    [Journey("event-screen-opened-again-reads-the-day")]
    public void A_screen_opened_again_reads_the_day_that_the_other_device_has_moved()
    {
        foreach (var daily in Events)
        {
            using var first = Opened(daily);
            first.WaitFor("MoreTries");
            first.Escape();
            first.WaitFor("NewLobbyScreen > Play");
            BuyElsewhere(first, daily);

            Open(first, daily);
            first.WaitFor(daily.Filled);
            first.WaitForGone("MoreTries");
        }
    }

    /// <summary>
    /// Tries bought back on the other device a moment before this one's purchase of them reaches the server: the refusal
    /// says why, and the screen reads the day again and offers them no more, where it kept offering what the server refused.
    /// </summary>
    [Journey("event-tries-purchase-refused-reads-again")]
    public void A_purchase_of_tries_refused_says_why_and_the_screen_reads_the_day_again()
    {
        foreach (var daily in Events)
        {
            var line = default(MeanwhileLine)!;
            using var first = SignedIn(daily);
            first.Network = direct => line = new MeanwhileLine(direct, form => form.Contains(daily.Purchase), () => first.Account.Edit(daily.BoughtBack));
            Open(first.Start().WaitForScene(GameScenes.Lobby), daily);
            var magatamas = first.Account.Count(Goods.Magatamas);

            first.Tap("MoreTries");
            Shown(first, "BuyTries");
            first.Tap("BuyTries");
            first.WaitFor("Reason_Events_NoTriesSpent");
            Assert.True(line.Done, $"{daily.Name}: the purchase never went out");
            first.Tap("RefusalBack");
            first.WaitForGone("MoreTries");
            Assert.Equal(magatamas, first.Account.Count(Goods.Magatamas));
        }
    }

    /// <summary>
    /// The question of tries left open while the other device buys them and fights them again: nothing reads while it
    /// stands, so its confirmation reads the price first, buys nothing at the old one, shows the new one and asks again,
    /// and the second confirmation pays what it shows. The purchase names no price, and the server charged its own.
    /// </summary>
    [Journey("event-question-left-open-while-the-other-device-buys")]
    public void A_question_left_open_while_the_other_device_buys_asks_again_at_the_new_price_and_pays_it()
    {
        foreach (var daily in Events)
        {
            using var first = Opened(daily);
            first.Tap("MoreTries");
            var before = Shown(first, "BuyTries");
            var magatamas = BuyElsewhere(first, daily);
            first.Account.Edit(daily.Spent);

            first.TapAndSettle("BuyTries");
            Assert.Equal(magatamas, first.Account.Count(Goods.Magatamas));
            first.WaitFor("PriceMoved");
            first.Shot($"{daily.Name}-price-moved");
            Assert.True(Shown(first, "BuyTries") > before, $"{daily.Name}: the question shows the price of before");
            Pays(first, "BuyTries");
            first.WaitForGone("BuyTries");
        }
    }

    /// <summary>
    /// The other device buys the tries back and fights them a moment before this one's purchase of them, at the price that it
    /// read again, reaches the server: the server charges its own, dearer, price, and the player is told what was charged.
    /// </summary>
    [Journey("event-tries-overtaken-on-the-way-say-what-was-charged")]
    public void A_purchase_of_tries_overtaken_on_its_way_says_what_the_server_charged()
    {
        foreach (var daily in Events)
        {
            using var first = SignedIn(daily);
            first.Network = direct => new MeanwhileLine(direct, form => form.Contains(daily.Purchase), () => first.Account.Edit(account =>
            {
                daily.BoughtBack(account);
                daily.Spent(account);
            }));
            Open(first.Start().WaitForScene(GameScenes.Lobby), daily);
            first.Tap("MoreTries");
            var shown = Shown(first, "BuyTries");
            var magatamas = first.Account.Count(Goods.Magatamas);

            first.Tap("BuyTries");
            first.WaitUntil(() => first.Account.Count(Goods.Magatamas) != magatamas, what: "the purchase");
            var charged = magatamas - first.Account.Count(Goods.Magatamas);
            Assert.True(charged > shown, $"{daily.Name}: the server charged {charged} for {shown} shown");
            first.WaitFor(Loc.Format("Price_Charged", Loc.Number(charged)));
        }
    }

    /// <summary>
    /// The other device fights the day's last tries a moment before this one's start reaches the server: the refusal says
    /// why, and the screen reads the day again and offers the tries back, where it kept showing tries that were spent.
    /// </summary>
    [Journey("event-start-refused-reads-the-day")]
    public void A_start_refused_for_tries_fought_elsewhere_says_why_and_the_screen_reads_the_day_again()
    {
        foreach (var (daily, endpoint, fight) in new (Daily, string, Action<GameSession>)[]
                 {
                     (Events[0], "start_event_barrel.php", game => game.Tap("BarrelFight")),
                     (Events[1], "start_event_dungeon_ink.php", game =>
                     {
                         PickColour(game);
                         game.Tap("InkFight");
                         game.Tap("EnterDungeon_Play");
                     }),
                 })
        {
            var line = default(MeanwhileLine)!;
            using var game = SignedIn(daily, spent: false);
            game.Network = direct => line = new MeanwhileLine(direct, sent => sent.Contains(endpoint), () => game.Account.Edit(daily.Spent));
            Open(game.Start().WaitForScene(GameScenes.Lobby), daily);
            Assert.False(game.CanTap("MoreTries"));

            fight(game);
            game.WaitFor("EventRefusal_NoTries");
            Assert.True(line.Done, $"{daily.Name}: the start never went out");
            game.Tap("RefusalBack");
            game.WaitFor("MoreTries");
            Assert.Equal(GameScenes.Lobby, game.Scene);
        }
    }

    /// <summary>
    /// The day's first fight, against one boss, refused: the screen reads the day again and lists its bosses, and another
    /// boss tapped there is looked at and fought. The list drawn again kept the view of the boss picked before, so a row
    /// tapped went straight to the potions, and the fight that followed was the first boss's, whatever row was tapped.
    /// </summary>
    [Journey("event-boss-first-choice-refused-then-another")]
    public void A_first_choice_refused_leaves_the_list_to_look_at_and_fight_another_boss()
    {
        using var game = GameSession.InLobby(Prepared.Veteran).RestartInLobby(TimeSpan.FromDays(1));
        game.OpenMode("EventBoss");
        game.Tap("EventBoss9");
        game.Tap("EventBossFight");
        game.Tap("EnterDungeon_Play");
        var line = game.Refuse("start_event_demon_boss.php");
        game.Tap("OK");
        game.MeetRefusal(line, "the first choice's start");

        line.IsRefusing = false;
        var other = CanvasLobbyController.instance.Canvas<DemonBossScreen>().ListBosses[^1];
        game.Tap("EventBoss10");
        game.Tap("EventBossFight");
        game.Tap("EnterDungeon_Play");
        game.Tap("OK");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(other.IDEvent, game.Account.Get<EventDay>().ChosenBoss);
    }

    /// <summary>One daily event: its day, its door on the play screen, what shows once filled, and its tries of a day.</summary>
    private sealed record Daily(
        string Name, TimeSpan Later, string Door, string Filled, string Purchase, Func<EventDay, EventTries> Tries, int PerDay)
    {
        /// <summary>Every try of the day fought; the event boss's against a boss that still stands.</summary>
        public void Spent(Server.Account account)
        {
            var day = account.Get<EventDay>();
            Tries(day).Fights = PerDay;
            (day.ChosenBoss, day.BossLife) = (Kappa, 50);
        }

        /// <summary>What the other device's purchase of the tries leaves.</summary>
        public void BoughtBack(Server.Account account)
        {
            var tries = Tries(account.Get<EventDay>());
            (tries.Fights, tries.FightResets) = (0, tries.FightResets + 1);
        }
    }

    private const int Kappa = 2;

    /// <summary>The backend's clock starts on a Wednesday, the ink's day; a day on is the barrels' and the boss's.</summary>
    private static readonly Daily[] Events =
    [
        new("barrels", TimeSpan.FromDays(1), "PlayScreenController > DailyEvent", "BarrelFight", "reset_event_barrel_fights=1", day => day.Barrels, 3),
        new("ink", TimeSpan.Zero, "PlayScreenController > DailyEvent", "InkSet1", "reset_event_dungeon_ink_fights=1", day => day.Ink, 2),
        new("boss", TimeSpan.FromDays(1), "PlayScreenController > EventBoss", "EventBossFight", "reset_event_demon_boss_fights=1", day => day.Boss, 3),
    ];

    /// <summary>A rich player signed in on the event's day, with its tries spent unless told, not yet started.</summary>
    private static GameSession SignedIn(Daily daily, bool spent = true)
    {
        var game = GameSession.SignedIn(Prepared.Veteran);
        game.Backend.Clock.Advance(daily.Later);
        if (spent)
        {
            game.Account.Edit(daily.Spent);
        }

        game.Account.SetCount(Goods.Magatamas, Magatamas);
        return game;
    }

    private static GameSession Opened(Daily daily)
    {
        var game = SignedIn(daily).Start().WaitForScene(GameScenes.Lobby);
        Open(game, daily);
        return game;
    }

    private static void Open(GameSession game, Daily daily)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap(daily.Door);
        game.WaitFor(daily.Filled);
    }

    /// <summary>The other device buys the tries back; returns the magatamas left after it.</summary>
    private static long BuyElsewhere(GameSession first, Daily daily)
    {
        using (var second = GameSession.SecondDevice(first))
        {
            Open(second, daily);
            second.Tap("MoreTries");
            Pays(second, "BuyTries");
        }

        first.World.Activate();
        return first.Account.Count(Goods.Magatamas);
    }
}
