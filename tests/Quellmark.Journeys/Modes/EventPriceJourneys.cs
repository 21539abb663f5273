using System.Globalization;
using Quellmark.Server;
using Quellmark.Server.Events;

namespace Quellmark.Journeys.Modes;

/// <summary>
/// The daily events' purchases name no price: the server charges by what it has counted of the day's purchases. So a
/// purchase made on the player's other device must raise the price that this device's question shows, and the purchase
/// then pays what it showed. The backend's clock starts on a Wednesday, the ink dungeons' day.
/// </summary>
public sealed class EventPriceJourneys
{
    internal const long Magatamas = 5_000;

    /// <summary>Tries bought back on the other device: this device's screen, open all along, asks the dearer next price.</summary>
    [Journey("event-tries-second-device")]
    public void TriesBoughtOnTheOtherDeviceRaiseThePriceThatThisDeviceShowsAndPays()
    {
        using var first = InkDay(account => account.Get<EventDay>().Ink.Fights = SpentTries);
        first.Tap("MoreTries");
        var before = Shown(first, "BuyTries");
        first.Tap("Close");

        var paid = Elsewhere(first, second =>
        {
            second.Tap("MoreTries");
            return Pays(second, "BuyTries");
        }, account => account.Get<EventDay>().Ink.Fights = SpentTries);

        Assert.Equal(before, paid);
        first.Tap("MoreTries");
        Assert.True(Pays(first, "BuyTries") > paid, "the next tries cost what the other device paid for them");
    }

    /// <summary>A wait skipped on the other device: this device's question of the next skip asks the dearer price.</summary>
    [Journey("event-skip-second-device")]
    public void AWaitSkippedOnTheOtherDeviceRaisesThePriceOfTheNextSkipThatThisDeviceShowsAndPays()
    {
        using var first = InkDay(Waiting);
        PickColour(first);
        first.Tap("InkFight");
        var before = Shown(first, "BuyRefreshCD");
        first.Tap("Close");

        var paid = Elsewhere(first, second =>
        {
            PickColour(second);
            second.Tap("InkFight");
            return Pays(second, "BuyRefreshCD");
        }, Waiting);

        Assert.Equal(before, paid);
        first.Tap("InkFight");
        Assert.True(Pays(first, "BuyRefreshCD") > paid, "the next skip costs what the other device paid for its own");
    }

    /// <summary>A fight of the day fought, and its wait begun.</summary>
    internal static void Waiting(Server.Account account)
    {
        var ink = account.Get<EventDay>().Ink;
        (ink.Fights, ink.CooldownEnd) = (1, account.Now.AddMinutes(WaitMinutes));
    }

    private const int WaitMinutes = 15;

    internal static void PickColour(GameSession game)
    {
        game.Tap("InkSet1");
        game.Tap("InkColour2");
    }

    /// <summary>
    /// A colour bought back on the other device and fought there again: this device's question of buying it back asks the
    /// dearer price of the second time.
    /// </summary>
    [Journey("event-colour-second-device")]
    public void AColourBoughtBackOnTheOtherDeviceRaisesThePriceThatThisDeviceShowsAndPays()
    {
        using var first = InkDay(Fought);
        PickColour(first);
        var before = Shown(first, "BuyResetColor");
        first.Tap("Close");

        var paid = Elsewhere(first, second =>
        {
            PickColour(second);
            return Pays(second, "BuyResetColor");
        }, Fought);

        Assert.Equal(before, paid);
        first.Tap("InkColour2");
        Assert.True(Pays(first, "BuyResetColor") > paid, "the colour's second buying back costs what the first did");
    }

    /// <summary>The colour that <see cref="PickColour"/> picks, won today.</summary>
    internal static void Fought(Server.Account account) =>
        account.Get<EventDay>().Colour(EventsTable.Shared.InkDungeons[1].Id, colour: 2).Defeated = true;

    /// <summary>The reading of the events refused: the question says why, and then offers the price that it had.</summary>
    [Journey("event-price-read-refused")]
    public void AReadingOfThePriceRefusedLeavesTheQuestionWithItsPriceAndItsButtonFree()
    {
        var line = default(RefusingLine)!;
        using var game = GameSession.SignedIn(Prepared.Veteran, account => account.Get<EventDay>().Ink.Fights = SpentTries);
        game.Account.SetCount(Goods.Magatamas, Magatamas);
        game.Network = direct => line = new RefusingLine(direct, "get_events.php") { IsRefusing = false };
        OpenInk(game.Start().WaitForScene(GameScenes.Lobby));

        line.IsRefusing = true;
        game.Tap("MoreTries");
        game.Tap("RefusalBack");
        Assert.Equal(1, line.Refused);
        line.IsRefusing = false;
        Pays(game, "BuyTries");
    }

    /// <summary>The ink dungeons' tries of a day, all fought.</summary>
    internal const int SpentTries = 2;

    /// <summary>A rich player on the ink dungeons' screen, with the day's events as <paramref name="prepare"/> leaves them.</summary>
    internal static GameSession InkDay(Action<Server.Account> prepare)
    {
        var game = GameSession.InLobby(Prepared.Veteran, prepare);
        game.Account.SetCount(Goods.Magatamas, Magatamas);
        OpenInk(game);
        return game;
    }

    internal static void OpenInk(GameSession game)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DailyEvent");
        game.WaitFor("InkSet1");
    }

    /// <summary>
    /// The player's other device opens the ink dungeons and buys there; then the player goes on there, as
    /// <paramref name="after"/> leaves the day, and comes back to the first device, whose screen stood open meanwhile.
    /// </summary>
    private static long Elsewhere(GameSession first, Func<GameSession, long> buy, Action<Server.Account> after)
    {
        long paid;
        using (var second = GameSession.SecondDevice(first))
        {
            OpenInk(second);
            paid = buy(second);
        }

        first.Account.Edit(after);
        first.World.Activate();
        return paid;
    }

    /// <summary>The price that the question shows once it can be answered.</summary>
    internal static long Shown(GameSession game, string button)
    {
        var buy = (PriceButton)game.WaitFor(button);
        game.WaitUntil(() => buy.Interactable, what: $"{button} to be free");
        return long.Parse(buy.Caption.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    }

    /// <summary>Answers the question, and checks that the server took the price that it showed; returns that price.</summary>
    internal static long Pays(GameSession game, string button)
    {
        var price = Shown(game, button);
        var before = game.Account.Count(Goods.Magatamas);
        game.Tap(button);
        game.WaitUntil(() => game.Account.Count(Goods.Magatamas) != before, what: "the purchase");
        game.Tick(30);
        Assert.Equal(before - price, game.Account.Count(Goods.Magatamas));
        return price;
    }
}
