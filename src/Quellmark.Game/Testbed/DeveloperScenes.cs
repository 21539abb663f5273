namespace Quellmark.Game.Testbed;

/// <summary>
/// The developers' test scenes, opened only by the command line's <c>--test-scene</c>. A scene of its own opens in place
/// of the sign-in; the test fight needs the player's worn items, so it signs in as usual and puts a developer's button
/// on the lobby.
/// </summary>
public static class DeveloperScenes
{
    public const string TestFight = "test-fight";

    /// <summary>The test fight with the cursed dungeon's void and earth perks given to the player as it starts.</summary>
    public const string TestFightWithPerks = "test-fight-perks";

    private static readonly Dictionary<string, Action<GameObject>> OwnScenes = new()
    {
        ["strokes"] = root => root.AddObject(new StrokesScene()),
        ["dressing"] = root => root.AddObject(new DressingScene()),
        ["prototype"] = root => root.AddObject(new PrototypeScene()),
    };

    /// <summary>The demo build: it signs in as usual, shuts the lobby's tabs but the armoury and home, and fights the sixth dungeon.</summary>
    public const string Demo = "demo";

    public static IReadOnlyList<string> Names => [TestFight, TestFightWithPerks, Demo, .. OwnScenes.Keys];

    /// <summary>The game's demo state, which only this scene's configuration sets.</summary>
    public static GameStateDemo DemoStateOf(string? testScene) => testScene == Demo ? GameStateDemo.DemoCampus : GameStateDemo.Normal;

    /// <summary>Whether the game signs in and offers the test fight, with or without the perks.</summary>
    public static bool OffersTestFight(string testScene) => testScene is TestFight or TestFightWithPerks;

    /// <summary>The scene that the game opens with: the sign-in, or a test scene of its own.</summary>
    public static string FirstScene(string testScene) => OwnScenes.ContainsKey(testScene) ? testScene : GameScenes.Login;

    public static Action<GameObject>? Builder(string name) => OwnScenes.GetValueOrDefault(name);
}
