/*
 * Plays the new cursed dungeon far enough to picture its lobby page, a run's choices between
 * floors, a defeat and a victory. Descend takes a veteran from the lobby onto the first floor, and
 * Run and Victory carry on from there, with PlayRun fighting until the button they need can be
 * tapped. WonThrough fights nothing: it writes a finished run into the account before sign-in and
 * resumes it. Steps without a tap use Do to call the game directly, or just wait.
 */
namespace Quellmark.Workbench;

/// <summary>The new cursed dungeon: its lobby page, the demon choice and a floor's chest, and the screens between floors.</summary>
public static class ClusterGallery
{
    /// <summary>
    /// Looked up at each use and not stored, so a step that runs after a scene change gets the
    /// controller current at that moment.
    /// </summary>
    private static CombatGameController Fight => CombatGameController.instance;

    [Gallery("cursed/clusters")]
    public static void Lobby(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        page.Walk(game,
        [
            new(Do: () => CanvasLobbyController.instance.OpenNewCursed(), Await: "Cluster1", Title: "lobby", Settle: 0.5f),
            new("InfoNCD", "info", 0.5f),
            new("Close"),
            new("Chest3", "chest", 0.5f),
            new("Close"),
            new("EquippedDemon", "equipped-demon", 0.5f),
            new("Close"),
            new("Cluster6", "one-demon-a-floor", 0.5f),
            new("SelectDemon2", "floor-demon", 0.5f),
        ]);
    }

    [Gallery("cursed/cluster-run")]
    public static void Run(Page page)
    {
        using var game = Descend();
        // Both questions are cancelled first, so the run is still on the same floor when
        // GoDeeperNCD is tapped again and confirmed. The defeat on the next floor is forced by
        // setting the dungeon's state, because PlayRun plays on until its condition holds and
        // can't be counted on to lose.
        page.Walk(game,
        [
            new(Title: "floor-1", Settle: 2),
            new(Do: () => game.PlayRun(until: () => game.Sees("Hud_Level")), Title: "fight"),
            new(Do: () => game.PlayRun(until: () => game.CanTap("GoDeeperNCD")), Title: "stay"),
            new("GoDeeperNCD", "go-deeper", 0.5f),
            new("CancelNCD"),
            new("GoHomeNCD", "go-home", 0.5f),
            new("CancelNCD"),
            new("GoDeeperNCD"),
            new("ConfirmGoDeeper", Do: () => game.WaitForScene(GameScenes.Dungeon), Settle: 2),
            new(Do: () => Fight.SetStateDungeon(DungeonState.Dead), Title: "defeat"),
            new("ResurrectNCD", "resurrect", 0.5f),
            new("Close"),
            new("LeaveNCD", "leave", 0.5f),
        ]);
    }

    [Gallery("cursed/cluster-victory")]
    public static void Victory(Page page)
    {
        using var game = Descend();
        // Goes deeper one time fewer than there are floors: with five, the loop clears floors 1 to
        // 4. The last is fought in the walk's first step, which waits for ClaimNCD because no
        // deeper floor is offered there.
        for (var floor = 1; floor < ClusterRunRules.LastFloor; floor++)
        {
            game.PlayRun(until: () => game.CanTap("GoDeeperNCD"));
            game.Tap("GoDeeperNCD");
            game.Tap("ConfirmGoDeeper");
            game.WaitForScene(GameScenes.Dungeon);
        }

        page.Walk(game,
        [
            new(Do: () => game.PlayRun(until: () => game.CanTap("ClaimNCD")), Title: "victory"),
            new("ClaimNCD", "reward", 2, Await: "Reward_Continue"),
            new("Reward_Continue", Do: () => game.WaitForScene(GameScenes.Lobby)),
            new(Do: () => CanvasLobbyController.instance.OpenNewCursed(), Await: "Cluster1", Title: "come-back"),
        ]);
    }

    /// <summary>A run whose five floors were won and never taken home: offered at the sign-in to be taken home, it opens on its victory.</summary>
    [Gallery("cursed/cluster-won-through")]
    public static void WonThrough(Page page)
    {
        // The run is left open on its last floor before the lobby loads, which is what makes the
        // sign-in offer Resume.
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Server.Cursed.Clusters.ClusterRun>().Open = new()
        {
            Id = account.NewId(),
            Cluster = 3,
            LastFloor = ClusterRunRules.LastFloor,
            Life = 64,
            Mons = 18_300,
            Essence = 9_600,
            Magatamas = 40,
        });
        page.Walk(game,
        [
            new(Await: "Resume", Title: "offer", Settle: 0.5f),
            new("Resume", "victory", 2, Await: "ClaimNCD"),
            new("ClaimNCD", "reward", 2, Await: "Reward_Continue"),
        ]);
    }

    /// <summary>A veteran on the first floor of the first cluster.</summary>
    private static GameSession Descend()
    {
        // The session is returned in the dungeon scene with its first floor not yet fought; the
        // caller disposes of it.
        var game = GameSession.InLobby(Prepared.Veteran);
        CanvasLobbyController.instance.OpenNewCursed();
        game.Tap("Cluster1");
        game.Tap("PlayNCD");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        return game;
    }
}
