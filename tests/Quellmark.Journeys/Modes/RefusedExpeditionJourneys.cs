using Quellmark.Server;
using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;

namespace Quellmark.Journeys.Modes;

/// <summary>The cursed dungeons' expeditions, each step turned down by the server as it turns it down.</summary>
public sealed class RefusedExpeditionJourneys
{
    private const int Magatamas = 1_000;

    /// <summary>
    /// Each step of an expedition refused says why with its way back and is sent once, and leaves the expedition's screen
    /// with nothing waiting and the purse as the server holds it: nothing paid for a step that was not taken.
    /// </summary>
    [Journey("expeditions-refused")]
    public void Each_refused_step_of_an_expedition_leaves_it_as_the_server_holds_it() => GameSession.Refusing(
        new("start_cursed_dungeon_idle.php", Explorer, OpenExpedition, game => game.Tap("IdleStart")) { Repeats = true },
        new("skip_cursed_dungeon_idle.php", Explorer, game =>
        {
            OpenExpedition(game);
            game.TapAndSettle("IdleStart");
            game.Tap("IdleSkip");
        }, game => game.Tap("IdleSkipNow")),
        new("gacha_cursed_dungeon_idle.php", Explorer, game =>
        {
            OpenExpedition(game);
            game.TapAndSettle("IdleStart");
            game.Tap("IdleSkip");
            game.TapAndSettle("IdleSkipNow");
            game.WaitFor("IdleDeeper");
        }, game => game.Tap("IdleDeeper"))
        { Repeats = true },
        new("reclaim_cursed_dungeon_idle.php", Explorer, game =>
        {
            OpenExpedition(game);
            game.TapAndSettle("IdleStart");
            game.RestartInLobby(TimeSpan.FromHours(3));
            game.OpenCursedFloors();
            game.WaitFor("IdleClaim");
        }, game => game.Tap("IdleClaim"))
        { Repeats = true },
        new("buy_resurrect.php", Explorer, CursedIdleJourneys.FallOnAnExpedition, game => game.Tap("IdleRevive")) { Repeats = true },
        new("start_cur_dungeon_idle.php", ClusterExplorer, OpenClusterExpedition, game => game.Tap("NCDIdleStart")) { Repeats = true },
        new("gacha_cur_dungeon_idle.php", ClusterExplorer, game =>
        {
            OpenClusterExpedition(game);
            game.TapAndSettle("NCDIdleStart");
            game.WaitFor("NCDIdleTimer");
            game.TapAndSettle("NCDIdleSkip");
            game.WaitFor("NCDIdleDeeper");
        }, game => game.Tap("NCDIdleDeeper"))
        { Repeats = true },
        new("skip_cur_dungeon_idle.php", ClusterExplorer, game =>
        {
            OpenClusterExpedition(game);
            game.TapAndSettle("NCDIdleStart");
            game.WaitFor("NCDIdleTimer");
        }, game => game.Tap("NCDIdleSkip"))
        { Repeats = true },
        new("reclaim_cur_dungeon_idle.php", Fallen, OpenFallen, game => game.Tap("NCDIdleGiveUp")) { Repeats = true },
        new("buy_resurrect_cur_dungeon.php", Fallen, OpenFallen, game => game.Tap("NCDIdleRevive")) { Repeats = true });

    private static GameSession Explorer() =>
        WithMagatamas(GameSession.InLobby(Prepared.Veteran, account => account.Get<CursedRun>().BestFloor = 12));

    private static void OpenExpedition(GameSession game)
    {
        game.OpenCursedFloors();
        game.Tap("Idle");
    }

    private static GameSession ClusterExplorer() =>
        WithMagatamas(GameSession.InLobby(Prepared.Veteran, account => account.Get<ClusterRun>().Cleared[1] = 5));

    private static void OpenClusterExpedition(GameSession game)
    {
        game.OpenCursedDungeon();
        game.Tap("AutoNCD");
    }

    /// <summary>A cluster's expedition whose samurai has fallen on its third floor, to be revived or given up.</summary>
    private static GameSession Fallen() => WithMagatamas(GameSession.InLobby(Prepared.Veteran, CursedSteps.FallenInCluster));

    private static void OpenFallen(GameSession game)
    {
        game.OpenCursedDungeon();
        game.WaitFor("NCDIdleGiveUp");
    }

    private static GameSession WithMagatamas(GameSession game)
    {
        game.Account.SetCount(Goods.Magatamas, Magatamas);
        return game;
    }
}
