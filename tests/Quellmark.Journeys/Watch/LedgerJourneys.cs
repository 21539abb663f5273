using Quellmark.Protocol.Rules;
using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The long play's ledger, which holds the purse that the game shows to the server's once the lobby is at rest.</summary>
public sealed class LedgerJourneys
{
    private const int Suzaku = 203;

    /// <summary>How many seconds the sign-in's redemption may take to give up.</summary>
    private const int Looks = 90;

    /// <summary>
    /// A request that the line turns down never reaches the server, yet the game is still taking its answer in: a pour sent
    /// as its card is left shows its essence spent until the refusal gives it back, a few frames later. The ledger counts
    /// such a request as asked, and waits for the lobby's rest after it as after any other; then the purse is the server's.
    /// </summary>
    [Journey("ledger-waits-after-a-refusal-on-the-line")]
    public void A_pour_refused_on_the_line_as_its_card_is_left_is_judged_once_the_refusal_is_taken_in()
    {
        using var game = GameSession.InLobby(prepare: account =>
        {
            account.Spend(Goods.BlackEssence, account.Count(Goods.BlackEssence));
            account.Grant(new Reward { Demon = Suzaku, BlackEssence = 100 });
        }).OpenAltar();
        game.Tap("Oni_Tab_List");
        game.Tap("Suzaku");
        var line = game.Refuse("improve_oni.php");
        var ledger = new Ledger(game) { RefusedOnTheLine = () => line.Refused };
        game.Tap("Improve");
        game.Press(Key.Escape);

        for (var frame = 0; frame < World.FramesPerSecond * 2; frame++)
        {
            ledger.Check(isLineGood: false, isLineBusy: false);
            game.Tick();
        }

        Assert.Equal((1, 100L), (line.Refused, (long)DataManager.instance.loginModel.black_essence));
        game.Tap("RefusalBack");
        game.Wait(2);
        ledger.Check(isLineGood: false, isLineBusy: false);
        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>
    /// The line turns the day's free pull down as taken on the other device, and the game believes it, as no reading but a
    /// sign-in tells the altar otherwise, while the server still holds the pull. The ledger holds the rest of the account
    /// to the server's, and the free pull again once a sign-in has read it, when the altar offers it once more.
    /// </summary>
    [Journey("ledger-takes-the-lines-free-pull-refusal-at-its-word")]
    public void A_free_pull_refused_on_the_line_as_taken_elsewhere_is_held_again_after_the_next_sign_in()
    {
        using var game = GameSession.InLobby();
        var (refused, told) = (new List<(string, string)>(), new List<string>());
        var ledger = new Ledger(game)
        {
            RefusedOnTheLine = () => refused.Count,
            RefusalsOnTheLine = () => refused,
            HoldsTheWholeAccount = true,
            Tell = told.Add,
        };
        game.RestartInLobby();
        var line = game.Refuse("buy_product_oni.php", "is_daily_free=1");
        line.Reason = StoreRefusals.Altar.NoFreePull;
        game.OpenAltar().Tap("Oni_Summon_Button_1");
        game.Tap("FREE");
        game.WaitFor("RefusalBack");
        refused.Add((line.Endpoint, ServerRefusals.RefuseFor(line.Reason).Text));
        game.Tap("RefusalBack");
        game.Tap("Close");
        game.TapAndSettle("Footer > Home");
        HoldAWhile(game, ledger);
        Assert.True(DataManager.instance.loginModel.has_claimed_free_altar_oni_today);

        game.RestartInLobby();
        HoldAWhile(game, ledger);
        Assert.True(told.Count == 0, string.Join("\n", told));
        Assert.Equal(1, line.Refused);
        game.OpenAltar().Tap("Oni_Summon_Button_1");
        game.WaitFor("FREE");
    }

    /// <summary>
    /// The sign-in's reply held up on the line across an energy mark: the game carries the server's clock from it as written
    /// at its arrival, behind by its travel, and gives the mark's point once its clock passes the mark, as its rule has it.
    /// The ledger holds the whole account to the server's from then on, and the two agree.
    /// </summary>
    [Journey("ledger-waits-for-a-mark-that-the-games-clock-has-not-reached")]
    public void A_sign_in_held_across_an_energy_mark_is_held_to_the_server_once_the_games_clock_passes_the_mark()
    {
        using var game = GameSession.InLobby();
        var told = new List<string>();
        var ledger = new Ledger(game) { HoldsTheWholeAccount = true, Tell = told.Add };
        game.Account.Edit(account => (account.Get<Vitals>().Energy, account.Get<Vitals>().EnergyCountedAt) = (1, account.Now));
        var line = default(ReplyLine)!;
        game.Network = direct => line = new ReplyLine(direct, "login") { IsHolding = true };
        game.Wait(GameCalendar.SecondsToMark(game.Backend.Clock.GetUtcNow().UtcDateTime, GameCalendar.MinutesPerEnergy) - 10);
        game.Restart();
        game.WaitUntil(() => line.Held == 1, what: "the sign-in's reply, held on the line");
        game.Wait(12);
        line.IsHolding = false;
        line.LetGo(newest: true);
        game.WaitForScene(GameScenes.Lobby);
        HoldAWhile(game, ledger);
        Assert.True(told.Count == 0, string.Join("\n", told));

        game.Wait(10);
        HoldAWhile(game, ledger);
        Assert.True(told.Count == 0, string.Join("\n", told));
        Assert.Equal(game.Account.Login().current_energy, DataManager.instance.loginModel.current_energy);
    }

    /// <summary>
    /// The lobby rests across the end of the demon bosses' season, which falls at midnight, hours from the day's turn: the
    /// game holds the season that its last reply gave, ended by the server's clock, until the next reply brings the one
    /// that follows. The ledger holds the rest of the account meanwhile, and the season again once a sign-in has brought it.
    /// </summary>
    [Journey("ledger-holds-the-demon-boss-season-of-the-last-reply")]
    public void A_demon_boss_season_ended_since_the_last_reply_is_held_again_once_a_reply_comes()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var end = DataManager.ParseDate(game.Account.Read(Server.DemonBoss.Hunting.Season).end_timestamp);
        game.Backend.Clock.Advance(end - game.Backend.Clock.GetUtcNow().UtcDateTime - TimeSpan.FromSeconds(40));
        var told = new List<string>();
        var ledger = new Ledger(game) { HoldsTheWholeAccount = true, Tell = told.Add };
        game.Start().WaitForScene(GameScenes.Lobby);
        game.WaitUntil(() => game.Backend.Clock.GetUtcNow() > end + TimeSpan.FromSeconds(5), seconds: 60, what: "the season's end");
        HoldAWhile(game, ledger);
        Assert.True(told.Count == 0, string.Join("\n", told));

        game.RestartInLobby();
        game.WaitUntil(() => DataManager.ParseDate(DataManager.instance.loginModel.current_demon_boss_season.end_timestamp) > end, what: "the next season");
        HoldAWhile(game, ledger);
        Assert.True(told.Count == 0, string.Join("\n", told));
    }

    private static void HoldAWhile(GameSession game, Ledger ledger)
    {
        for (var frame = 0; frame < World.FramesPerSecond * 3; frame++)
        {
            ledger.Check(isLineGood: false, isLineBusy: false);
            game.Tick();
        }
    }

    /// <summary>
    /// The game carries the server's clock from its replies, behind the server's own by their travel: a frame, here. In the
    /// frame in which the server's clock passes an energy's mark the server counts the point that the game counts at its
    /// next, and the ledger waits for that frame, as a player sees the bar fill in it; a frame later the two agree.
    /// </summary>
    [Journey("ledger-waits-for-the-energys-mark")]
    public void An_energy_mark_is_judged_once_the_game_has_counted_it()
    {
        using var game = GameSession.SignedIn(Prepared.Novice, account => account.SpendEnergy(10));
        var told = new List<string>();
        var ledger = new Ledger(game) { HoldsTheWholeAccount = true, Tell = told.Add };
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Wait(GameCalendar.SecondsToMark(game.Backend.Clock.GetUtcNow().UtcDateTime, GameCalendar.MinutesPerEnergy) - 2);
        var before = DataManager.instance.loginModel.current_energy;

        for (var frame = 0; frame < World.FramesPerSecond * 4; frame++)
        {
            ledger.Check(isLineGood: true, isLineBusy: false);
            game.Tick();
        }

        Assert.Empty(told);
        Assert.Equal((before + 1, game.Account.Read(account => account.Energy)), (DataManager.instance.loginModel.current_energy, DataManager.instance.loginModel.current_energy));
    }

    /// <summary>
    /// A set with fragments whose redemption never reached the server, and whose replies are lost at the sign-in that
    /// redeems it until the game warns that it comes with the next sign-in: the ledger waits for the sign-in that the
    /// warning's close makes, under which the game holds the fragments of before, and then finds them as the server paid.
    /// </summary>
    [Journey("ledger-waits-for-the-purchase-warnings-sign-in")]
    public void A_purchase_given_up_at_the_sign_in_is_judged_after_the_sign_in_that_its_warning_makes()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("GiftStore");
        game.TapAndSettle("GiftStore_Tab_Gifts");
        game.TapAndSettle("GiftTab1");
        Predicate<string> buy = endpoint => endpoint.StartsWith("buy_product_gift_set.php", StringComparison.Ordinal);
        game.Backend.DropsRequest = buy;
        game.Tap("GiftSet3 > Price");
        game.Tap("Store_Confirm");
        game.WaitFor("Connection_Retry", seconds: 40);

        // The sign-in after, which redeems the set, reaches the server, and the redemption's replies are lost.
        var ledger = new Ledger(game);
        (game.Backend.DropsRequest, game.Backend.DropsReply) = (_ => false, buy);
        game.RestartInLobby();
        var warning = Loc.Text("PurchaseWarning_Text");
        for (var look = 0; look < Looks && !game.Sees(warning); look++)
        {
            game.CloseOffers();
            if (game.CanTap("Connection_Retry"))
            {
                game.Tap("Connection_Retry");
            }

            game.Wait(1);
        }

        Assert.True(game.Sees(warning), "the warning that the purchase comes with the next sign-in");
        for (var frame = 0; frame < World.FramesPerSecond * 3; frame++)
        {
            ledger.Check(isLineGood: false, isLineBusy: false);
            game.Tick();
        }

        game.Backend.DropsReply = _ => false;
        game.Tap("Kit_Ok");
        game.WaitForScene(GameScenes.Lobby);
        game.CloseReward();
        game.Wait(2);
        ledger.Check(isLineGood: false, isLineBusy: false);
        Ledger.AssertClientMatchesServer(game);
    }
}
