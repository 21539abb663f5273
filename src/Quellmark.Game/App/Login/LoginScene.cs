namespace Quellmark.Game.App;

/// <summary>The first scene. On the first visit it also brings up everything that lives for the rest of the run.</summary>
public static class LoginScene
{
    public static void Build(GameObject root)
    {
        if (PermanentCanvasController.instance is null)
        {
            StartServices(World.Current.Survivors);
        }

        root.AddObject(new InitGame());
    }

    /// <summary>Each is created as it is added, so it may use those above it.</summary>
    public static void StartServices(GameObject survivors)
    {
        survivors.AddObject(new DataManager());
        survivors.AddObject(new AppController { GSD = DeveloperScenes.DemoStateOf(World.OptionalService<GameSettings>()?.TestScene) });
        survivors.AddObject(new Database());
        survivors.AddObject(new WebServiceController());
        survivors.AddObject(new ServerController());
        survivors.AddObject(new AssetBundleController());

        survivors.AddObject(new FmodLobbyController());

        LocalServices.Start(survivors);

        survivors.AddObject(new PermanentCanvasController());

        survivors.AddObject(new OnboardingController());
    }
}
