using Quellmark.Server;
using Quellmark.Server.Cursed;

namespace Quellmark.Workbench;

/// <summary>The classic cursed dungeon's expedition in each of its states, and the outcomes of its rolls.</summary>
public static class CursedIdleGallery
{
    [Gallery("cursed/idle")]
    public static void Idle(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<CursedRun>().BestFloor = 12);
        game.Account.SetCount(Goods.Omamoris, 5);
        Open(game);
        game.Tap("Idle");
        game.Wait(0.5f);
        page.Screen(game, "before");
        game.Tap("IDLECursedController > Info");
        game.Wait(0.5f);
        page.Screen(game, "explained");
        game.Tap("Kit_Ok");

        game.Tap("IdleStart");
        game.WaitFor("IdleTimer");
        game.Wait(1);
        page.Screen(game, "exploring");
        game.Tap("IdleSkip");
        game.Wait(0.5f);
        page.Screen(game, "skip");
        game.Tap("IdleSkipNow");
        game.WaitFor("IdleDeeper");
        game.Wait(0.5f);
        page.Screen(game, "walked");
        game.Tap("IdleDeeper");
        game.Wait(1);
        page.Screen(game, "rolling");
        game.Wait(1.3f);
        page.Screen(game, "outcome");

        Reopen(game, idle => (idle.EndFloor, idle.IsDead) = (idle.StartFloor + 2, false));
        page.Screen(game, "won");
        Reopen(game, idle => (idle.EndFloor, idle.IsDead) = (idle.StartFloor + 2, true));
        page.Screen(game, "failed");
        Reopen(game, idle => (idle.EndFloor, idle.IsDead) = (idle.StartFloor + 5, false));
        page.Screen(game, "top");

        Reopen(game, idle => (idle.EndFloor, idle.IsDead) = (idle.StartFloor + 3, true));
        game.Tap("IdleGiveUp");
        game.Wait(1.5f);
        page.Screen(game, "given-up");
    }

    /// <summary>An expedition that won three darumas, taken home: their chest opens, then the haul with the daruma's multiplier.</summary>
    [Gallery("cursed/idle-claim")]
    public static void Claim(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<CursedRun>().BestFloor = 12);
        game.Account.SetCount(Goods.Omamoris, 5);
        Open(game);
        game.Tap("Idle");
        game.Tap("IdleStart");
        game.WaitFor("IdleTimer");
        Reopen(game, idle => (idle.FightEnds, idle.EndFloor) = (DateTime.MinValue, idle.StartFloor + 3));
        game.Tap("IdleClaim");
        game.WaitForScene(GameScenes.Store).Wait(1);
        page.Screen(game, "chest");
        game.Tap("Crate");
        game.Tap("Gem");
        game.Tap("Chest_Continue");
        game.WaitFor("Reward_Continue");
        game.Wait(4);
        page.Screen(game, "haul");
    }

    private static void Open(GameSession game)
    {
        CanvasLobbyController.instance.OpenCursedDungeonService();
        game.WaitFor("Floor1");
        game.Wait(0.5f);
    }

    /// <summary>Puts the server's exploration where the page needs it and opens the screen again, which shows it.</summary>
    private static void Reopen(GameSession game, Action<CursedExploration> place)
    {
        // The floors are asked for once a visit of the lobby: a change made on the server shows at the next visit.
        game.Account.Edit(account => place(account.Get<CursedRun>().Idle!));
        game.RestartInLobby();
        Open(game);
        game.WaitFor("IDLECursedController");
        game.Wait(0.5f);
    }
}
