/*
 * Shows the two forms of festivity screen, a list of dungeons and a map with pages, along with
 * auto runs, sharing and a conversation. Progress is not played but written by Win into the book
 * of whichever festivity runs at the account's present time. The clock therefore decides which
 * festivity a page changes and shows. Open then brings up the screen, and after a change on the
 * server the game is restarted first so that it loads the new state.
 */
using Quellmark.Server;
using Quellmark.Server.Festivities;

namespace Quellmark.Workbench;

/// <summary>The festivities: a list festivity with its dungeons and preview, and a map festivity with its pages.</summary>
public static class FestivityGallery
{
    /// <summary>The harness's clock stands on the second day of festivity 1; the map festivity 13 follows it.</summary>
    private static readonly TimeSpan ToMapFestivity = TimeSpan.FromDays(2);

    [Gallery("festivity/list")]
    public static void List(Page page)
    {
        // With three dungeons won, FestivityDungeon1 below gives the preview of a won dungeon and
        // FestivityDungeon4 that of the next new one.
        using var game = GameSession.InLobby(Prepared.Veteran, account => Win(account, dungeons: 3, omamoris: 4));
        Open(game);
        page.Screen(game, "dungeons");
        game.Tap("Info");
        page.Screen(game, "info");
        game.Tap("Kit_Ok");

        game.Tap("FestivityDungeon4");
        game.Wait(0.5f);
        page.Screen(game, "preview-new");
        game.Tap("Close");
        game.Tap("FestivityDungeon1");
        game.Wait(0.5f);
        page.Screen(game, "preview-won");
        game.Tap("Fight");
        game.Wait(0.5f);
        page.Screen(game, "potions");
    }

    [Gallery("festivity/auto")]
    public static void Auto(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Win(account, dungeons: 1, omamoris: 2));
        Open(game);
        game.Tap("FestivityDungeon1");
        game.Tap("AutoRuns");
        game.Wait(3);
        page.Screen(game, "loot");
    }

    [Gallery("festivity/map")]
    public static void Map(Page page)
    {
        // Only signed in, so that the clock can move before the lobby loads. Win runs before that
        // move and thus writes its zero wins for the earlier festivity; what counts for the map is
        // the omamoris.
        using var game = GameSession.SignedIn(Prepared.Veteran, account => Win(account, dungeons: 0, omamoris: 3));
        game.Backend.Clock.Advance(ToMapFestivity);
        game.Start().WaitForScene(GameScenes.Lobby);
        Open(game);
        page.Screen(game, "first-page");
        game.Tap("FestivityMarker70");
        game.Wait(0.5f);
        page.Screen(game, "preview");
        game.Tap("Close");
        game.Tap("Back");

        // Runs after the clock has moved, so the seven wins go to the map festivity. The restart
        // lets the game load them, and the map then opens on its second page.
        game.Account.Edit(account => Win(account, dungeons: 7, omamoris: 3));
        game.RestartInLobby().Wait(1);
        Open(game);
        page.Screen(game, "second-page");
        game.Tap("Page1");
        game.Wait(1);
        page.Screen(game, "first-page-won");
        game.Tap("FestivityInfo");
        page.Screen(game, "info");
        game.Tap("Kit_Ok");
        game.Tap("FestivityRewardsInfo");
        page.Screen(game, "rewards-info");
        game.Tap("Kit_Ok");
        game.Tap("Back");

        game.Account.Edit(account => Win(account, dungeons: 12, omamoris: 0));
        game.RestartInLobby().Wait(1);
        Open(game);
        page.Screen(game, "last-page");
    }

    /// <summary>The share button, its dialog and what it pays; and its refusal, shared meanwhile on another device.</summary>
    [Gallery("festivity/share")]
    public static void Share(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Win(account, dungeons: 1, omamoris: 0));
        Open(game);
        page.Screen(game, "offered");
        game.Tap("Share");
        page.Screen(game, "dialog");
        game.Tap("LocalShare_Confirm");
        game.WaitFor("CloseReward");
        page.Screen(game, "reward");
        game.Tap("CloseReward");
        game.WaitForGone("CloseReward");
        page.Screen(game, "shared");

        game.Backend.RunUntil(7);
        game.RestartInLobby().Wait(1);
        Open(game);
        // Set on the server after the screen is open, so the game still offers the share button
        // and the server refuses the claim. Setting it before Open would let the game learn of it
        // first.
        game.Account.Edit(account => account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).ShareClaimed = true);
        game.Tap("Share");
        game.Tap("LocalShare_Confirm");
        game.WaitFor("RefusalBack");
        page.Screen(game, "refused");
    }

    [Gallery("festivity/map-conversation")]
    public static void Conversation(Page page)
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Backend.Clock.Advance(ToMapFestivity);
        // Both edits come after the clock's move, because each looks up the festivity at the
        // account's present time. The second marks the first prize of the tree as claimed.
        game.Account.Edit(account => Win(account, dungeons: 3, omamoris: 0));
        game.Account.Edit(account =>
            account.Get<FestivityBook>().Page(FestivityCalendar.At(account.Now)).Claimed = [PrizeTable.Shared.Tree[0].Id]);
        game.Start().WaitForScene(GameScenes.Lobby);
        Open(game);
        game.Wait(2);
        page.Screen(game, "first");
    }

    /// <summary>
    /// The first wait lets the lobby settle before its controller is called directly; the second
    /// lets the screen finish opening, so callers can capture at once.
    /// </summary>
    private static void Open(GameSession game)
    {
        game.Wait(1);
        CanvasLobbyController.instance.OpenChristmasEvent();
        game.Wait(2);
    }

    /// <summary>Wins the running festivity's first dungeons, with their points.</summary>
    private static void Win(Server.Account account, int dungeons, int omamoris)
    {
        var festivity = FestivityCalendar.At(account.Now);
        var book = account.Get<FestivityBook>().Page(festivity);
        // Wins and points are replaced, not added to: seven dungeons give seven ids in a row from
        // the first one and 150 * 7 = 1050 points, and 0 clears both. The omamoris are granted on
        // top with each call.
        book.Completed = [.. Enumerable.Range(festivity.Row.FirstDungeon, dungeons)];
        book.Points = 150 * dungeons;
        account.Grant(new Server.Reward { Omamoris = omamoris });
    }
}
