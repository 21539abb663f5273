namespace Quellmark.Game.App;

/// <summary>Starts the game in a new world. The window and the headless harness both come in here.</summary>
public static class GameWorld
{
    public static World Start(WorldOptions options, GameSettings settings, HttpMessageHandler network)
    {
        var world = new World(options with { BuildScene = GameScenes.Build });
        world.Provide(settings);
        world.Provide(network);
        Scenes.Load(GameScenes.Login);
        return world;
    }
}
