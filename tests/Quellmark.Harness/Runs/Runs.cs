namespace Quellmark.Harness;

/// <summary>Playing dungeon runs in a session.</summary>
public static class Runs
{
    /// <summary>
    /// Asks the server for a campaign dungeon as the entry screen does, and reads the dialogue that opens it; a quick
    /// player (<see cref="RunStyle.Quick"/>) does not look for one, and reads it as the run that he plays brings it, nor
    /// waits for the scene to settle once its loading screen has gone.
    /// </summary>
    public static GameSession EnterDungeon(this GameSession game, int dungeon, Action<DungeonModel>? adjust = null, RunStyle? style = null)
    {
        var data = DataManager.instance;
        data._DungeonType = DungeonType.Campaign;
        data.DungeonID = data.CurrentDungeonID = dungeon;
        data.currentActId = CampaignPositions.ActOf(dungeon);
        AppController.instance._DInf._Floor = 0;
        Database.instance.dungeonModel = null;
        ServerController.instance.Dungeon(dungeon);
        game.WaitUntil(() => Database.instance.dungeonModel is not null);
        adjust?.Invoke(Database.instance.dungeonModel!);
        PermanentCanvasController.instance.LoadDungeonScene();
        if (style?.Quick == true)
        {
            // He plays from the frame that the loading screen goes, with no pause to look.
            game.WaitUntil(() => game.Scene == GameScenes.Dungeon && !game.IsLoading);
        }
        else if (game.WaitForScene(GameScenes.Dungeon).Eventually(() => OnboardingController.instance.NDC.Conversating, seconds: 1))
        {
            game.ReadDialogue();
        }

        return game;
    }

    /// <summary>
    /// Plays the run that is loading or under way until it has ended, at the altar or in death, or until
    /// <paramref name="until"/> holds. The reward screen comes about five seconds after the altar.
    /// </summary>
    public static void PlayRun(this GameSession game, RunStyle? style = null, Func<bool>? until = null)
    {
        game.WaitUntil(() => game.Scene == GameScenes.Dungeon && !game.IsLoading);
        new RunPlayer(game, style ?? new RunStyle()).Play(until ?? (() => false));
    }
}

/// <summary>How a run is played. As it stands: by hand, well, and through every room before the boss's.</summary>
public sealed record RunStyle
{
    /// <summary>Switches auto-combat on, and then only reads the dialogues.</summary>
    public bool OnAuto { get; init; }

    /// <summary>On auto, presses its speed up to the fastest, the x8.</summary>
    public bool AtTopSpeed { get; init; }

    /// <summary>False walks into fights and never lifts the sword.</summary>
    public bool Fights { get; init; } = true;

    /// <summary>False goes straight for the boss.</summary>
    public bool Explores { get; init; } = true;

    /// <summary>The share of life below which a potion is drunk.</summary>
    public float DrinksBelow { get; init; } = 0.45f;

    /// <summary>
    /// As fast as a quick player plays: each control tapped the moment it can be, with no pause to look between moves.
    /// </summary>
    public bool Quick { get; init; }

    /// <summary>
    /// On auto, where the game lets two taps cut the boss's entrance short (only with auto off), switches auto off as the
    /// entrance begins, cuts it, and switches auto back on at the speed that it had.
    /// </summary>
    public bool CutsEntrance { get; init; }

    /// <summary>
    /// On auto, walks the shortest way to the boss himself, with auto off between rooms, and switches auto on in each room
    /// that he walks into, until the map takes input again; the boss's entrance, walked into with auto off, he cuts where
    /// the game lets him, and while auto still holds its first blow at the boss, he strikes it by hand.
    /// </summary>
    public bool WalksByHand { get; init; }

    /// <summary>On auto, lets it fire the ultimate too: the auto button's second step.</summary>
    public bool WithUltimate { get; init; }

    /// <summary>
    /// By hand in a duel, as a perfect hand plays it: every blow of the rival's countered, each slash the moment its
    /// cooldown lets, and the ultimate as soon as it is charged.
    /// </summary>
    public bool Perfect { get; init; }
}
