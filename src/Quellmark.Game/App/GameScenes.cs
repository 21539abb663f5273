/*
 * Maps each scene's name to the builder that fills a given root object. Build looks in the game's
 * own table, then among the developer scenes, and throws if neither knows the name.
 */
namespace Quellmark.Game.App;

/// <summary>The game's scenes by name.</summary>
public static class GameScenes
{
    public const string Login = "Login";
    public const string Lobby = "Lobby";
    public const string Dungeon = "Dungeon";
    public const string Store = "Store";
    public const string OniSummon = "OniSummon";
    public const string Dojo = "Dojo";
    public const string SceneLoader = "SceneLoader";

    /// <summary>
    /// The lambdas create their controller when called, so each build gets a new one.
    /// </summary>
    private static readonly Dictionary<string, Action<GameObject>> Builders = new()
    {
        [Login] = LoginScene.Build,

        [Lobby] = LobbyScene.Build,

        [Dungeon] = DungeonScene.Build,

        [Store] = root => root.AddObject(new DemoStoreController()),

        [Dojo] = TrainingDojoScene.Build,

        [OniSummon] = root => root.AddObject(new SummonOniController()),

        [SceneLoader] = root => root.AddObject(new SceneLoaderController()),
    };

    /// <summary>
    /// The game's table is asked first, so a developer scene cannot replace one of its names.
    /// </summary>
    public static void Build(string name, GameObject root) =>
        (Builders.GetValueOrDefault(name) ?? DeveloperScenes.Builder(name) ?? throw new ArgumentException($"No scene {name}"))(root);
}
