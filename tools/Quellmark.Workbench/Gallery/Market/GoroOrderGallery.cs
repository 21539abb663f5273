/*
 * Prepares Goro's order slots in three states before the lobby opens, then pictures their popups
 * in turn. The last three steps form a chain: claiming the first order frees its slot, which opens
 * the choice, from which a new order is placed.
 */
using Quellmark.Server;
using Quellmark.Server.Market;

namespace Quellmark.Workbench;

/// <summary>Goro's order slots: one arrived, one on its way, one locked, and their popups.</summary>
public static class GoroOrderGallery
{
    [Gallery("market/goro-orders")]
    public static void Orders(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            // Slots count from 0 here but from 1 in the widget names: Slots[0] arrived a minute
            // ago and answers ClaimOrder1, Slots[1] has two hours left and answers OrderTime2.
            var orders = GoroOrders.Of(account);
            orders.Bought.Add(2);
            (orders.Slots[0].Ordered, orders.Slots[0].Arrives) = (orders.Slots[0].Offers[0].Id, account.Now.AddMinutes(-1));
            (orders.Slots[1].Ordered, orders.Slots[1].Arrives) = (orders.Slots[1].Offers[1].Id, account.Now.AddHours(2));
        });
        game.OpenMarket();
        game.SwitchMarket("Goro");
        game.Wait(1);
        page.Screen(game, "slots");
        Show(page, game, "instant", "OrderTime2", close: "Close");
        Show(page, game, "unlock", "UnlockOrder3", close: "Close");
        Show(page, game, "claimed", "ClaimOrder1", close: null);
        Show(page, game, "choice", "Order1", close: null);
        Show(page, game, "ordered", "ChooseOrder1", close: null);
    }

    private static void Show(Page page, GameSession game, string title, string tap, string? close)
    {
        game.Tap(tap);
        game.Wait(1);
        page.Screen(game, title);
        if (close is not null)
        {
            game.Tap(close);
        }
    }
}
