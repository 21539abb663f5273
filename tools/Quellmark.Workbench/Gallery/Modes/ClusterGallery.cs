namespace Quellmark.Workbench;

/// <summary>The new cursed dungeon: its lobby page, the demon choice and a floor's chest, and the screens between floors.</summary>
public static class ClusterGallery
{
    private static CombatGameController Fight => CombatGameController.instance;

    [Gallery("cursed/clusters")]
    public static void Lobby(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        CanvasLobbyController.instance.OpenNewCursed();
        game.WaitFor("Cluster1");
        game.Wait(0.5f);
        page.Screen(game, "lobby");
        game.Tap("InfoNCD");
        game.Wait(0.5f);
        page.Screen(game, "info");
        game.Tap("Close");
        game.Tap("Chest3");
        game.Wait(0.5f);
        page.Screen(game, "chest");
        game.Tap("Close");
        game.Tap("EquippedDemon");
        game.Wait(0.5f);
        page.Screen(game, "equipped-demon");
        game.Tap("Close");
        game.Tap("Cluster6");
        game.Wait(0.5f);
        page.Screen(game, "one-demon-a-floor");
        game.Tap("SelectDemon2");
        game.Wait(0.5f);
        page.Screen(game, "floor-demon");
    }

    [Gallery("cursed/cluster-run")]
    public static void Run(Page page)
    {
        using var game = Descend();
        game.Wait(2);
        page.Screen(game, "floor-1");
        game.PlayRun(until: () => game.CanTap("GoDeeperNCD"));
        game.Wait(1);
        page.Screen(game, "stay");
        game.Tap("GoDeeperNCD");
        game.Wait(0.5f);
        page.Screen(game, "go-deeper");
        game.Tap("CancelNCD");
        game.Tap("GoHomeNCD");
        game.Wait(0.5f);
        page.Screen(game, "go-home");
        game.Tap("CancelNCD");
        game.Tap("GoDeeperNCD");
        game.Tap("ConfirmGoDeeper");
        game.WaitForScene(GameScenes.Dungeon).Wait(2);
        Fight.SetStateDungeon(DungeonState.Dead);
        game.Wait(1);
        page.Screen(game, "defeat");
        game.Tap("ResurrectNCD");
        game.Wait(0.5f);
        page.Screen(game, "resurrect");
        game.Tap("Close");
        game.Tap("LeaveNCD");
        game.Wait(0.5f);
        page.Screen(game, "leave");
    }

    [Gallery("cursed/cluster-victory")]
    public static void Victory(Page page)
    {
        using var game = Descend();
        for (var floor = 1; floor < ClusterRunRules.LastFloor; floor++)
        {
            game.PlayRun(until: () => game.CanTap("GoDeeperNCD"));
            game.Tap("GoDeeperNCD");
            game.Tap("ConfirmGoDeeper");
            game.WaitForScene(GameScenes.Dungeon);
        }

        game.PlayRun(until: () => game.CanTap("ClaimNCD"));
        game.Wait(1);
        page.Screen(game, "victory");
        game.Tap("ClaimNCD");
        game.WaitFor("Reward_Continue");
        game.Wait(2);
        page.Screen(game, "reward");
        game.Tap("Reward_Continue");
        game.WaitForScene(GameScenes.Lobby);
        CanvasLobbyController.instance.OpenNewCursed();
        game.WaitFor("Cluster1");
        game.Wait(1);
        page.Screen(game, "come-back");
    }

    /// <summary>A veteran on the first floor of the first cluster.</summary>
    private static GameSession Descend()
    {
        var game = GameSession.InLobby(Prepared.Veteran);
        CanvasLobbyController.instance.OpenNewCursed();
        game.Tap("Cluster1");
        game.Tap("PlayNCD");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        return game;
    }
}
