/*
 * Walks ten purchases and sales through a server refusal, all handed to GameSession.Refusing in
 * one call. Each case gives the endpoint to refuse, a factory for a prepared account, the taps
 * that lead up to the confirming question and, apart from them, the tap that answers it. Some
 * cases set Repeats; others bring an After check and the Again taps that open and answer the
 * question anew. The helpers at the end give the accounts means and stock, so a purchase has no
 * shortage of its own to fail on.
 */
using Quellmark.Server;
using Stock = Quellmark.Server.Market.Offer;

namespace Quellmark.Journeys;

/// <summary>Purchases in the mode stores and the market, each turned down by the server as it turns it down.</summary>
public sealed class RefusedPurchaseJourneys
{
    /// <summary>
    /// These are the controller names that AskToBuy takes; OpenModeStore takes the short names
    /// Raid, Demon and Dojo instead, so the two must be kept in step within a case.
    /// </summary>
    private const string Raid = "RaidBossShopController", Demon = "DemonShopController", Dojo = "DojoStoreController";
    private const long Coins = 5000;

    /// <summary>
    /// Each purchase refused says why with its way back and is sent once, and leaves its store taking taps, with nothing
    /// paid and nothing granted: the purse, the armoury and the potions are what the server holds.
    /// </summary>
    [Journey("purchases-refused")]
    public void Each_refused_purchase_leaves_the_store_free_and_the_purse_as_the_server_holds_it() => GameSession.Refusing(
        new("buy_product_raid_boss_island_store.php", () => WithCoins(Goods.MinorRaidBossCoin, Goods.MajorRaidBossCoin), game =>
        {
            game.OpenModeStore("Raid");
            game.TapAndSettle("GeneralStore");
            // Of the three mode stores only this case moves on to a further page before it asks
            // for its product.
            game.Tap("ModeStore_General3");
            game.AskToBuy(Raid, 10);
        }, game => game.Tap("ConfirmBuy"))
        { Repeats = true },
        new("buy_product_demon_boss_store.php", () => WithCoins(Goods.MinorDemonBossCoin, Goods.MajorDemonBossCoin), game =>
        {
            game.OpenModeStore("Demon");
            game.TapAndSettle("GeneralStore");
            game.AskToBuy(Demon, 1);
        }, game => game.Tap("ConfirmBuy"))
        { Repeats = true },
        new("buy_product_PVP_store.php", () => WithCoins(Goods.MinorPvpCoin, Goods.MajorPvpCoin), game =>
        {
            game.OpenModeStore("Dojo");
            game.TapAndSettle("GeneralStore");
            game.AskToBuy(Dojo, 2);
        }, game => game.Tap("ConfirmBuy"))
        { Repeats = true },
        new("buy_product_goro_store_tenka_sanken.php", () => GameSession.InLobby(Prepared.Veteran, WithMaterialOnOffer), game =>
        {
            game.OpenMarket("Goro");
            game.Wait(1);
            // Offers are numbered from zero on screen, so Offer0 is the single trade that
            // WithMaterialOnOffer put on the stall with Slot 1.
            game.Tap("Offer0");
        }, game => game.Tap("ConfirmBuy"))
        {
            // The sold mark may appear only once the server has agreed; a client that marked the
            // offer as soon as the request left would fail here.
            After = game => Assert.False(game.Sees("Offer0 > Market_Sold"), "A trade refused shows the offer sold."),
            Again = game =>
            {
                game.Tap("Offer0");
                game.Tap("ConfirmBuy");
            },
        },
        new("buy_product_goro_store_equipment.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            game.OpenMarket("Goro");
            game.Wait(1);
            // No stock is set up for this case, so it relies on the prepared stall's first offer
            // being a piece of equipment, the kind this endpoint sells.
            game.Tap("Offer0");
        }, game => game.Tap("ConfirmBuy"))
        {
            After = game => Assert.False(game.Sees("Offer0 > Market_Sold"), "A piece refused shows the offer sold."),
            Again = game =>
            {
                game.Tap("Offer0");
                game.Tap("ConfirmBuy");
            },
        },
        new("buy_product_goro_store_gem_forge.php", () => GameSession.InLobby(Prepared.Veteran, WithFragmentsOnOffer), game =>
        {
            game.OpenMarket("Goro");
            game.Wait(1);
            game.Tap("Offer0");
        }, game => game.Tap("ConfirmBuy"))
        {
            After = game => Assert.False(game.Sees("Offer0 > Market_Sold"), "Fragments refused show the offer sold."),
            Again = game =>
            {
                game.Tap("Offer0");
                game.Tap("ConfirmBuy");
            },
        },
        new("buy_product_goro_slot.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            game.OpenMarket("Goro");
            game.Tap("UnlockButton");
        }, game => game.Tap("Pay"))
        {
            // A shelf still for sale keeps its unlock button tappable, and Again needs that same
            // button.
            After = game => Assert.True(game.CanTap("UnlockButton"), "A shelf refused is shown open."),
            Again = game =>
            {
                game.Tap("UnlockButton");
                game.Tap("Pay");
            },
        },
        new("sell_usable_item.php", () => GameSession.InLobby(Prepared.Novice, account => account.Grant(new Reward { Potions = new Lot(11, 5) })), game =>
        {
            game.OpenActs();
            game.Tap("Act1");
            game.Tap("Potions");
            game.Tap("Potions_Sell");
            // The potion is held for two seconds, not tapped, to bring up the sale's question; the
            // account was granted potions beforehand so that there is something to sell.
            game.Hold(nameof(ButtonPotion), seconds: 2);
        }, game => game.Tap("ConfirmSell"))
        { Repeats = true },
        new("buy_goro_order_slot.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            game.OpenMarket("Goro");
            // Takes the lowest order slot still offering its unlock: with buttons 1 and 2 absent
            // and 3 shown, it taps UnlockOrder3. First throws if none of the four is seen, so the
            // prepared account must have one left to unlock.
            game.Tap(Enumerable.Range(1, GoroSlots).Select(slot => $"UnlockOrder{slot}").First(game.Sees));
        }, game => game.Tap("PayOrderSlot"))
        { Repeats = true },
        new("buy_product_all_workers_mission_slot.php", () => GameSession.InLobby(Prepared.Veteran), game =>
        {
            game.Tap("Footer > Demons");
            game.Tap("Oni_Tab_Contracts");
            game.Tap("UnlockAllSlots");
            // This tap only raises the store's own question; Store_Confirm, passed separately,
            // answers it.
            game.Tap("Purchase");
        }, game => game.Tap("Store_Confirm")));

    /// <summary>
    /// The highest order slot number probed for an unlock button.
    /// </summary>
    private const int GoroSlots = 4;

    /// <summary>Goro's open shelf trading a katana material for another that the player holds plenty of.</summary>
    private static void WithMaterialOnOffer(Account account)
    {
        // The player holds 500 of the material and the trade costs 20, so a refusal cannot come
        // from a lack of it.
        account.Grant(new Reward { KatanaMaterials = [new Lot(MaterialPaid, MaterialsHeld)] });
        // The whole list is replaced, which makes this trade the first offer. It pays out kind 1 +
        // 1 = 2 for kind 1, so goods and price are never the same material.
        account.Get<Server.Market.GoroStall>().Offers =
            [new Stock { Slot = 1, Goods = Goods.KatanaMaterial, Kind = MaterialPaid + 1, Quantity = 5, PriceKind = MaterialPaid, Price = 20 }];
    }

    /// <summary>Goro's open shelf selling forge gem fragments for mons.</summary>
    private static void WithFragmentsOnOffer(Account account) => account.Get<Server.Market.GoroStall>().Offers =
        [new Stock { Slot = 1, Goods = Goods.Fragments, Kind = FragmentTier, Quantity = 5, Price = 200 }];

    /// <summary>
    /// Serves as the Kind of the fragments on offer.
    /// </summary>
    private const int FragmentTier = 2;

    /// <summary>The katana material that Goro's trade is paid in, and how much of it the player holds.</summary>
    private const int MaterialPaid = 1, MaterialsHeld = 500;

    /// <summary>Level 65, and coins of the store's two kinds enough for every good.</summary>
    private static GameSession WithCoins(Goods minor, Goods major) => GameSession.InLobby(Prepared.Veteran, account =>
    {
        // A grant adds to what is held, so only the difference is given: if level 65 needed 1000
        // and the account held 400, it would grant 600.
        account.Grant(new Reward { Experience = account.World.Player.ExperienceFor(65) - account.Get<Vitals>().Experience });
        var counts = account.Get<Purse>().Counts;
        // The coin's entry is replaced, not added to, so the purse starts from exactly 5000 of
        // each kind whatever the prepared account held.
        counts[minor] = new() { [0] = Coins };
        counts[major] = new() { [0] = Coins };
    });
}
