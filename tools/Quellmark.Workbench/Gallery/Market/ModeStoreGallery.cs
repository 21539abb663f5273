/*
 * Pictures the dojo's and the raid's stores with the same two routines, General for the goods and
 * Armour for the pieces, told apart by the store's name and product numbers. Prepare raises the
 * account's level and fills the purse before the lobby opens, so that purchases can go through.
 * General ends by going back to the store's front page, because Armour begins with a button there.
 * Confirm asks for a product and closes the question, so a real purchase happens just once per
 * store, in General.
 */
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The dojo's and the raid's stores: their pages, every tab, the cells' states and the confirmations.</summary>
public static class ModeStoreGallery
{
    /// <summary>
    /// These names serve twice: AskToBuy takes them as the store, and General builds the path to
    /// the Back button from them.
    /// </summary>
    private const string Dojo = "DojoStoreController", Raid = "RaidBossShopController";

    [Gallery("market/dojo-store")]
    public static void DojoStore(Page page)
    {
        // The unprepared veteran gets a block of its own, so that this session is disposed of
        // before the next one starts.
        using (var locked = GameSession.InLobby(Prepared.Veteran))
        {
            locked.OpenModeStore("Dojo");
            locked.Wait(1);
            page.Screen(locked, "level-locked");
        }

        using var game = GameSession.InLobby(Prepared.Veteran, account => Prepare(account, Goods.MinorPvpCoin, Goods.MajorPvpCoin));
        game.OpenModeStore("Dojo");
        game.Wait(1);
        page.Screen(game, "page");
        General(page, game, Dojo, frame: 1, free: 7);
        Armour(page, game, Dojo, older: 107);
    }

    [Gallery("market/raid-store")]
    public static void RaidStore(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Prepare(account, Goods.MinorRaidBossCoin, Goods.MajorRaidBossCoin));
        game.OpenModeStore("Raid");
        game.Wait(1);
        page.Screen(game, "page");
        Show(page, game, "season-info", "Info", close: "Close");
        General(page, game, Raid, frame: 1, free: 0);
        Armour(page, game, Raid, older: 107);
    }

    /// <summary>Level 65, and coins enough for every good.</summary>
    private static void Prepare(Server.Account account, Goods minor, Goods major)
    {
        // Grants the difference, since a reward adds to what is there: if level 65 took 1,000
        // experience and the account had 400, it would be given 600.
        account.Grant(new Reward { Experience = account.World.Player.ExperienceFor(65) - account.Get<Vitals>().Experience });
        var counts = account.Get<Purse>().Counts;
        // Replaces the coin's whole entry instead of adding to it, so the purse holds exactly 5000
        // minor and 400 major coins whatever the account had before.
        counts[minor] = new() { [0] = 5000 };
        counts[major] = new() { [0] = 400 };
    }

    /// <summary>The four tabs of goods; a frame bought to its limit shows sold out, and a good for nothing its price 0.</summary>
    private static void General(Page page, GameSession game, string store, uint frame, uint free)
    {
        game.TapAndSettle("GeneralStore");
        game.Wait(1.5f);
        page.Screen(game, "goods");
        // The frame is bought before the sold-out picture because that state comes from this
        // purchase; the reward popup covers the goods until it is closed.
        game.AskToBuy(store, frame);
        page.Screen(game, "confirm");
        game.TapAndSettle("ConfirmBuy");
        game.WaitFor("CloseReward");
        game.Wait(1);
        page.Screen(game, "bought");
        game.Tap("CloseReward");
        game.Wait(1);
        page.Screen(game, "sold-out");
        // Zero means the store has no free good to picture: the dojo passes 7, the raid passes 0
        // and skips this step.
        if (free != 0)
        {
            Confirm(page, game, store, free, "confirm-free");
        }

        // The tab that opens first was pictured above as "goods", so these three make up the four.
        foreach (var tab in new[] { 1, 2, 3 })
        {
            game.Tap($"ModeStore_General{tab}");
            game.Wait(1.5f);
            page.Screen(game, $"goods-{tab}");
        }

        game.Tap($"{store} > Back");
        game.Wait(0.5f);
    }

    /// <summary>Every slot's tab; a piece of this season and one of the last, each in its confirmation.</summary>
    private static void Armour(Page page, GameSession game, string store, uint older)
    {
        game.TapAndSettle("ArmourStore");
        game.Wait(1.5f);
        page.Screen(game, "armour-1");
        Confirm(page, game, store, 101, "confirm-armour");
        foreach (var slot in new[] { 2, 3, 4, 5, 6 })
        {
            game.Tap($"ModeStore_Slot{slot}");
            game.Wait(1.5f);
            page.Screen(game, $"armour-{slot}");
        }

        // The loop ended on slot 6, so the first slot's tab is opened again before asking for the
        // older piece.
        game.Tap("ModeStore_Slot1");
        game.Wait(1.5f);
        Confirm(page, game, store, older, "confirm-older-set");
    }

    private static void Confirm(Page page, GameSession game, string store, uint product, string title)
    {
        game.AskToBuy(store, product);
        game.Wait(0.5f);
        page.Screen(game, title);
        game.Tap("Close");
        game.Wait(0.5f);
    }

    private static void Show(Page page, GameSession game, string title, string tap, string? close = null)
    {
        game.Tap(tap);
        game.Wait(2);
        page.Screen(game, title);
        if (close is not null)
        {
            game.Tap(close);
        }
    }
}
