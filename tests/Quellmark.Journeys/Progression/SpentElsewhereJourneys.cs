using Quellmark.Protocol.Rules;
using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>Goods that the purse does not count, spent on the player's other device while a screen offers to spend them.</summary>
public sealed class SpentElsewhereJourneys
{
    /// <summary>
    /// The altar's tickets, and the forge's fragments, spent on the other device while this one's pull and fuse offered them:
    /// each is refused with its reason, the game then holds what the server holds, and the button pressed again says there
    /// are too few, sending nothing. The quiet read that a refusal for too few makes brought the purse alone: the altar and
    /// the forge went on counting what was spent, and met the same refusal at every tap.
    /// </summary>
    [Journey("goods-spent-on-the-other-device")]
    public void Tickets_and_fragments_spent_on_the_other_device_are_refused_here_and_counted_as_the_server_holds_them()
    {
        (Func<GameSession> Start, Action<GameSession> Open, Goods Goods, int Kind, string Endpoint, string Press, string TooFew)[] cases =
        [
            (() => GameSession.InLobby(Prepared.Veteran), game => game.OpenAltar().Tap("Oni_Summon_Button_1"),
                Goods.AltarTicket, AltarTicketKinds.Normal, "buy_product_oni_with_tickets.php", "PayTickets", "Oni_Summon_NoTickets"),
            (() => ForgeSteps.WithFragments(common: 300, magatamas: 20), game =>
            {
                game.OpenForge();
                game.Tap("Fuse0");
            }, Goods.Fragments, RarityTiers.FirstTierOf(0), "fuse_gem_forge.php", "FuseGem", "GemFuse_Warning"),
        ];
        foreach (var (start, open, goods, kind, endpoint, press, tooFew) in cases)
        {
            using var game = start();
            open(game);
            game.WaitFor(press);
            game.Account.Edit(account => account.Spend(goods, account.Count(goods, kind), kind));
            game.Tap(press);
            game.Tap("RefusalBack");
            game.WaitForGone("RefusalBack");
            game.Wait(1);
            Ledger.AssertClientMatchesServer(game);

            var sent = game.Backend.Requests.Count(request => request.Endpoint == endpoint);
            game.Tap(press);
            game.WaitFor(tooFew);
            Assert.True(sent == game.Backend.Requests.Count(request => request.Endpoint == endpoint), $"{goods} spent elsewhere asked for again");
        }
    }
}
