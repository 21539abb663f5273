namespace Quellmark.Game.App;

/// <summary>Starts the game in a new world. The window and the headless harness both come in here.</summary>
public static class GameWorld
{
    /// <summary>The runtime's list of what a run compiled once its first picture was up, in the profile folder.</summary>
    public const string CompiledFile = "compiled.jit";

    /// <summary>The folder in the profile that keeps the pictures' recordings.</summary>
    public const string PicturesFolder = "pictures";

    /// <summary>Starts on what the first screen needs, to be called while the window is still opening.</summary>
    public static void ReadAhead()
    {
        Task.Run(Loc.ReadAhead);
        Task.Run(() => Fonts.Get(Typeface.Body, Styles.Body.Size));
        Task.Run(() => Sounds.ReadAhead(AudioController.SoundOf(FmodLobbyController.Piece)));
    }

    /// <summary>
    /// Starts on what only later screens need, once the first picture is up, so that it does not compete with it. The
    /// title art is never ready for the first picture, which shows the logo on ink. Every yokai's clips are read when the
    /// game starts checking them, a frame after the first. The interface's sounds are read too: the first tap that played
    /// one read their file in its frame.
    /// </summary>
    public static void ReadRestAhead()
    {
        Art.Prepare(["login/title"]);
        Task.Run(() => Sounds.ReadAhead($"{FmodLobbyController.SoundFile}/{FmodSFXLobbyEmitterType.ButtonBasic}"));
        Task.Run(ReadEffectsAhead);
        Task.Run(() => Wardrobe.ReadAhead(EquipController.WardrobeName, "samurai"));
    }

    /// <summary>
    /// Once the first picture is up, has the runtime compile on a thread of its own what the last run compiled from then on,
    /// in the order it was needed, and note this run's for the next. That is the generic code that the ahead-of-time build
    /// cannot hold: what reflection makes, such as the readers of the server's records, and what the framework's generic
    /// code calls in turn for the game's own types. Without this, each screen's first opening compiled its share of it in
    /// the frame, a few milliseconds for each few dozen methods.
    /// </summary>
    public static void CompileAsLastTime(string folder)
    {
        System.Runtime.ProfileOptimization.SetProfileRoot(folder);
        System.Runtime.ProfileOptimization.StartProfile(CompiledFile);
    }

    /// <summary>
    /// Keeps the pictures' recordings in the profile folder, so that a run after the first reads them back instead of
    /// their SVG. To be called before anything is drawn or read ahead.
    /// </summary>
    public static void KeepPicturesIn(string profile) => StoredRecordings.KeepIn(Path.Combine(profile, PicturesFolder));

    /// <summary>Every effect's recipe, and the names that a fight calls them by, so that no fight waits for them to be read.</summary>
    public static void ReadEffectsAhead()
    {
        _ = EffectRecipe.Names.Count();
        _ = NamedEffect.Catalog.Count;
    }

    public static World Start(WorldOptions options, GameSettings settings, HttpMessageHandler network)
    {
        // A world that reads its art ahead is a window's, which lives long enough for its memory to matter.
        var world = new World(options with { BuildScene = GameScenes.Build, LetsGoBetweenScenes = settings.ReadsArtAhead });
        world.Provide(settings);
        world.Provide(network);
        if (settings.ReadsArtAhead)
        {
            world.Provide(RasterCache.ForWindow());
        }

        if (settings is { WriteLog: true, ProfileDirectory: { } profile })
        {
            world.Provide(TextLog.Open(profile, world.Clock));
        }

        Scenes.Load(DeveloperScenes.FirstScene(settings.TestScene));
        return world;
    }
}
