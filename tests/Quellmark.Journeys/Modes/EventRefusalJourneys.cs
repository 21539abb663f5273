using Quellmark.Server;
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
}
