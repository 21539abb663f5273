using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>
/// The energy and mons top-ups name no price: the server charges the step of the day's purchases that it has counted. So
/// the popup must show that step whenever its count has moved behind its back, and a purchase then pays what it showed.
/// </summary>
public sealed class TopUpJourneys
{
    private const long Magatamas = 5_000;

    /// <summary>
    /// Two packs bought yesterday: the popup left open across the turn gives way to the day's popup, and opened again it
    /// shows the new day's first price, which the purchase pays. It showed yesterday's third, and the server charged less.
    /// </summary>
    [Journey("topup-day-turn")]
    public void ThePopupOpenOrOpenedAgainAcrossTheDaysTurnShowsTheNewDaysFirstPriceAndPaysIt()
    {
        using var game = Rich();
        BuyEnergy(game, rung: 0);
        BuyEnergy(game, rung: 1);

        game.Tap("Energy > Plus");
        game.WaitFor($"BuyEnergy > {EnergyPrice(game, 2)}");
        NextDay(game);
        BuyEnergy(game, rung: 0);
        BuyEnergy(game, rung: 1);
    }

    /// <summary>Mons bought on the player's other device make the next pack dearer, and this device's popup shows it.</summary>
    [Journey("topup-second-device")]
    public void APurchaseOnTheSameAccountsOtherDeviceRaisesThePriceThatThePopupShowsAndPays()
    {
        using var first = Rich();
        first.Tap("Mons > Plus");
        first.WaitFor($"BuyMons > {MonsPrice(first, 0)}");
        first.Tap("BuyMons > Close");

        using (var second = GameSession.SecondDevice(first))
        {
            second.Tap("Mons > Plus");
            Pays(second, MonsPrice(second, 0), () => second.TapAndSettle("BuyMons > Buy"));
        }

        first.World.Activate();
        first.Tap("Mons > Plus");
        first.WaitFor($"BuyMons > {MonsPrice(first, 1)}");
        Pays(first, MonsPrice(first, 1), () => first.TapAndSettle("BuyMons > Buy"));
    }

    /// <summary>
    /// Mons bought on the other device while this device's popup stood open: nothing reads while it stands, so its buy
    /// button reads the price first, buys nothing at the old one, shows the new one and asks again; the server charged its
    /// own, dearer, price for the cheaper one shown.
    /// </summary>
    [Journey("topup-left-open-while-the-other-device-buys")]
    public void APopupLeftOpenWhileTheOtherDeviceBuysAsksAgainAtTheNewPriceAndPaysIt()
    {
        using var first = Rich();
        first.Tap("Mons > Plus");
        first.WaitFor($"BuyMons > {MonsPrice(first, 0)}");
        using (var second = GameSession.SecondDevice(first))
        {
            second.Tap("Mons > Plus");
            Pays(second, MonsPrice(second, 0), () => second.TapAndSettle("BuyMons > Buy"));
        }

        first.World.Activate();
        Pays(first, 0, () => first.TapAndSettle("BuyMons > Buy"));
        first.WaitFor("BuyMons > PriceMoved");
        first.Shot("price-moved");
        first.WaitFor($"BuyMons > {MonsPrice(first, 1)}");
        Pays(first, MonsPrice(first, 1), () => first.TapAndSettle("BuyMons > Buy"));
    }

    /// <summary>
    /// Mons bought on the other device after this one's buy button had read the price, while its purchase was on the way:
    /// the server, which judges, charged the next step for the pack shown at the one before, and the player is told the
    /// price that was paid. The purse shows what the server holds.
    /// </summary>
    [Journey("topup-bought-elsewhere-on-the-way")]
    public void APurchaseOvertakenByTheOtherDevicesSaysWhatTheServerCharged()
    {
        var (arrived, released) = (new TaskCompletionSource(), new TaskCompletionSource());
        using var first = GameSession.SignedIn(Prepared.EndOfActOne);
        first.Account.SetCount(Goods.Magatamas, Magatamas);
        first.Network = server => new HeldRequest(server, "buy_mons.php", arrived, released.Task);
        first.Start().WaitForScene(GameScenes.Lobby);
        first.Tap("Mons > Plus");
        first.WaitFor($"BuyMons > {MonsPrice(first, 0)}");
        first.Tap("BuyMons > Buy");
        first.WaitUntil(() => arrived.Task.IsCompleted, what: "the purchase on its way");
        using (var second = GameSession.SecondDevice(first))
        {
            second.Tap("Mons > Plus");
            Pays(second, MonsPrice(second, 0), () => second.TapAndSettle("BuyMons > Buy"));
        }

        first.World.Activate();
        released.SetResult();
        first.WaitFor(Loc.Format("Price_Charged", Loc.Number(MonsPrice(first, 1))));
        first.Shot("price-charged");
        Assert.Equal(Magatamas - MonsPrice(first, 0) - MonsPrice(first, 1), first.Account.Count(Goods.Magatamas));
        Assert.Equal(first.Account.Count(Goods.Magatamas), (long)DataManager.instance.loginModel.magatamas);
    }

    /// <summary>Holds a request to an endpoint on its way to the server, and says when it came, until it is released.</summary>
    private sealed class HeldRequest(HttpMessageHandler server, string endpoint, TaskCompletionSource arrived, Task released)
        : DelegatingHandler(server)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (request.RequestUri!.AbsolutePath.EndsWith(endpoint, StringComparison.Ordinal))
            {
                arrived.TrySetResult();
                await released.ConfigureAwait(false);
            }

            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
    }

    /// <summary>Another account signed in after two purchases of the first is priced by its own day's count.</summary>
    [Journey("topup-account-change")]
    public void AnotherAccountSignedInOnTheSameDeviceSeesAndPaysItsOwnDaysPrice()
    {
        using var game = Rich();
        game.OpenSettings().Tap("Settings_Link");
        game.Tap("Account_Facebook");
        game.Answer("Akane");
        game.Dismiss("Warning_LinkFacebook");
        game.Tap("Back");
        var other = game.Backend.Prepare(Prepared.EndOfActOne, GameSession.DeviceId);
        other.SetCount(Goods.Magatamas, Magatamas);
        BuyEnergy(game, rung: 0);
        BuyEnergy(game, rung: 1);

        game.OpenSettings().Tap("Settings_Logout");
        game.WaitForScene(GameScenes.Login).Tap("GuestButton");
        game.Answer("Ronin");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal(other.Id, DataManager.instance.loginModel.id_user);
        game.Tap("Energy > Plus");
        game.WaitFor($"BuyEnergy > {EnergyPrice(game, 0)}");
        var before = other.Count(Goods.Magatamas);
        game.TapAndSettle("BuyEnergy > Buy");
        Assert.Equal(before - EnergyPrice(game, 0), other.Count(Goods.Magatamas));
    }

    /// <summary>The refusal's popup takes the screen; the top-up's comes back after it, and its button buys again.</summary>
    [Journey("topup-refused")]
    public void AfterARefusedPurchaseThePopupBuysAgain()
    {
        var line = default(RefusingLine)!;
        using var game = GameSession.SignedIn(Prepared.EndOfActOne);
        game.Account.SetCount(Goods.Magatamas, Magatamas);
        game.Network = direct => line = new RefusingLine(direct, "buy_mons.php");
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("Mons > Plus");
        Pays(game, 0, () => game.Tap("BuyMons > Buy"));
        game.Tap("RefusalBack");

        line.IsRefusing = false;
        game.WaitFor($"BuyMons > {MonsPrice(game, 0)}");
        Pays(game, MonsPrice(game, 0), () => game.TapAndSettle("BuyMons > Buy"));
    }

    /// <summary>
    /// An energy top-up refused: the refusal says why with its way back and is sent once, and the top bar's energy and
    /// magatamas are what the server holds; the top-up's popup comes back after it, and buys again.
    /// </summary>
    [Journey("topup-energy-refused")]
    public void An_energy_top_up_refused_leaves_the_purse_as_the_server_holds_it() => GameSession.Refusing(
        new RefusalCase("buy_energy.php", Rich, game =>
        {
            game.Tap("Energy > Plus");
            game.WaitFor($"BuyEnergy > {EnergyPrice(game, 0)}");
        }, game => game.Tap("BuyEnergy > Buy"))
        { Repeats = true });

    private static GameSession Rich()
    {
        var game = GameSession.SignedIn(Prepared.EndOfActOne);
        game.Account.SetCount(Goods.Magatamas, Magatamas);
        return game.Start().WaitForScene(GameScenes.Lobby);
    }

    private static void BuyEnergy(GameSession game, int rung)
    {
        game.Tap("Energy > Plus");
        game.WaitFor($"BuyEnergy > {EnergyPrice(game, rung)}");
        Pays(game, EnergyPrice(game, rung), () => game.TapAndSettle("BuyEnergy > Buy"));
    }

    /// <summary>
    /// The game day turns while the game runs: the day's popup takes the screen, and the player waves away its offer to
    /// sign in again.
    /// </summary>
    private static void NextDay(GameSession game)
    {
        game.Backend.Clock.Advance(TimeSpan.FromDays(1));
        game.Tap("ChangeDayPopup > Close");
        Assert.False(game.Sees("BuyEnergy") || game.Sees("BuyMons"), "A top-up's popup stood over the day's popup.");
    }

    private static void Pays(GameSession game, long price, Action buy)
    {
        var before = game.Account.Count(Goods.Magatamas);
        buy();
        Assert.Equal(before - price, game.Account.Count(Goods.Magatamas));
    }

    private static long EnergyPrice(GameSession game, int rung) => game.Account.Read(account => account.World.Player.EnergyPack.Price.RoundedAt(rung));

    private static long MonsPrice(GameSession game, int rung) => game.Account.Read(account => account.World.Player.MonsPack.Price.RoundedAt(rung));
}
