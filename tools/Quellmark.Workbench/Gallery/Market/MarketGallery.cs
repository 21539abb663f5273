/*
 * Pictures the merchants' shelves and popups, then Saya's store from the invitation to the pieces
 * pulled from a chest. Merchants, Saya and Summon play through the real screens with accounts
 * prepared for them, while WishGranted builds the gem's animation on a bare stage without buying
 * anything. Show is the shared step of the first three: tap, wait, picture, and close if a close
 * button is named. Where none is named the screen stays open for the next step to tap on.
 */
using Quellmark.Server;
using Quellmark.Server.Saya;

namespace Quellmark.Workbench;

/// <summary>The merchants, Saya's store and her reveal, and the top-up popups.</summary>
public static class MarketGallery
{
    [Gallery("market/merchants")]
    public static void Merchants(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Show(page, game, "energy", "Energy > Plus", close: "Close");
        Show(page, game, "mons", "Mons > Plus", close: "Close");
        game.OpenMarket();
        game.BuyOffer(1);
        Show(page, game, "potion", "Offer2", close: "Close");
        page.Screen(game, "remedies");
        Show(page, game, "essence", "Offer8", close: "Close");
        game.SwitchMarket("Goro");
        page.Screen(game, "goro");
        Show(page, game, "piece", "Offer0", close: "Close");
        Show(page, game, "piece-compare", "Offer0 > armory/scales", close: "Close");
        Show(page, game, "refresh", "Market_Refresh", close: "Close");
        Show(page, game, "shelf", "UnlockButton");
    }

    [Gallery("market/saya")]
    public static void Saya(Page page)
    {
        // SignedIn leaves the game unstarted, so ShowsInvitations can be switched on before Start
        // runs the sign-in's greetings; after it, the invitation could already have been passed
        // over.
        using var game = GameSession.SignedIn(Prepared.EndOfActOne, account =>
        {
            account.Grant(new Reward { SayaCoins = new Lot(1, 4) });
            account.Get<SayaStore>().Experience = 110;
        });
        game.ShowsInvitations = true;

        // A new player's offers greet before Saya's invitation, and are closed as a player would.
        game.Start().WaitForScene(GameScenes.Lobby);
        // The condition does work as well as test: it closes offers on each check until the
        // invitation's button is in sight.
        game.WaitUntil(() =>
        {
            game.CloseOffers();
            return game.Sees("SayaPopup_Button");
        });
        game.Wait(1);
        page.Screen(game, "invitation");
        Show(page, game, "store", "SayaPopup_Button");
        if (game.Sees("GoBattlePass"))
        {
            // The pass's greeting of the day comes next in the sign-in's queue, over the store that the invitation opened.
            game.Tap("Close");
            game.Wait(1);
        }

        Show(page, game, "rates", "Saya_Rates", close: "Close");
        Show(page, game, "levels", "Saya_Levels", close: "Close");
        Show(page, game, "locked", "PreviousChest");
        game.Tap("Saya_Wish");
        Show(page, game, "wishes", "Wish210_20");
    }

    [Gallery("market/summon")]
    public static void Summon(Page page)
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, account =>
        {
            account.Grant(new Reward { SayaCoins = new Lot(5, 10), Magatamas = 500 });
            account.Get<SayaStore>().Experience = 1040;
        });
        game.OpenMarket("Saya");
        game.TapAndSettle("PreviousChest");
        game.Tap("Buy10");
        // The film is gathered in three stretches around the taps: 4 frames as the chest arrives,
        // a default number after it is tapped, and 6 after the skip. They are joined into one
        // sheet, so the calls must stay in the order of play.
        var film = Page.Film(game, 0.8f, frames: 4);
        game.WaitFor("Saya_TapToOpen");
        page.Screen(game, "chest");
        // The chest is tapped by its class name, and nameof keeps the two together if the class is
        // renamed.
        game.Tap(nameof(BoxSummonElement));
        film.AddRange(Page.Film(game, 1.9f));
        game.Tap("Saya_Skip");
        film.AddRange(Page.Film(game, 6, frames: 6));
        page.Sheet(film, columns: 6, "film");
        game.WaitFor("Saya_Continue");
        game.Wait(1);
        page.Screen(game, "pieces");
        Show(page, game, "result", "Saya_Continue");
    }

    [Gallery("market/wish-granted")]
    public static void WishGranted(Page page)
    {
        using var game = GameSession.InLobby();
        var stage = new Widget(new Picture("market/summon").Fill()).Fill().OnLayer(Layers.FullScreens).Spawn();
        // The gem is given an empty callback, since nothing has to follow its animation here.
        var gem = stage.AddObject(new GemSummonSayaElement(460, stage, () => { }));
        // Rolls a piece with the account's own random source, puts it in wire form and lets
        // Database turn it into what the gem takes. The gem needs its piece before the pull
        // animation starts.
        gem.ActivateGem(Database.instance.ChangeStats(new PieceOrder { Base = 210, Tier = 14 }.Roll(1, game.Account.Read(it => it.Random)).ToWire()), wished: true);
        gem.ActivatePullAnimation();
        page.FilmStrip(game, 3.2f);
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
