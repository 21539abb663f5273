using Microsoft.Extensions.Time.Testing;

namespace Quellmark.Harness;

/// <summary>
/// A player's hands and eyes on a headless world. It runs on a virtual clock, and can only press what a player could:
/// something shown, on the screen and not covered.
/// </summary>
public partial class Driver(World world) : IDisposable
{
    /// <summary>How long, in real seconds of the game, anything is waited for unless the caller says otherwise.</summary>
    public const float Patience = 15;

    public World World { get; protected set; } = world;

    /// <summary>What a frame is. A benchmark also draws and times it.</summary>
    public Action<World> RunFrame { get; set; } = world => world.Tick();

    /// <summary>Holds every frame of a fight to the life that its HUD writes.</summary>
    public LifeWatch Lives { get; } = new();

    public string Scene => World.SceneRoot.Name;

    /// <summary>A world with an empty scene, for looking at one widget or stage.</summary>
    public static Driver Empty(int seed = 1)
    {
        var world = new World(new WorldOptions { Seed = seed, Clock = new FakeTimeProvider() });
        world.Provide(new GameSettings());
        return new Driver(world);
    }

    /// <summary>A world that opens on a developers' test scene, as the command line's <c>--test-scene</c> does.</summary>
    public static Driver InTestScene(string scene)
    {
        var world = new World(new WorldOptions { Seed = 1, Clock = new FakeTimeProvider(), BuildScene = GameScenes.Build });
        world.Provide(new GameSettings { TestScene = scene });
        world.Activate();
        Scenes.Load(DeveloperScenes.FirstScene(scene));
        var driver = new Driver(world);
        driver.Wait(0.5f);
        return driver;
    }

    public void Tick(int frames = 1)
    {
        for (; frames > 0; frames--)
        {
            // A device's clock set ahead runs on the server's, which the frames move on as they move any other.
            if (((World.Clock as AheadClock)?.Server ?? World.Clock) is FakeTimeProvider clock)
            {
                clock.Advance(FramePacer.FrameLength);
            }

            World.Activate();
            Lives.Before();
            RunFrame(World);
            World.Activate();
            if ((Lives.After() ?? AfterFrame()) is { } misread)
            {
                throw Failure(misread);
            }
        }
    }

    /// <summary>What a frame has shown wrongly, held to beyond what any world shows; null when nothing.</summary>
    protected virtual string? AfterFrame() => null;

    public void Wait(float seconds) => Tick((int)MathF.Round(seconds * World.FramesPerSecond));

    /// <summary>Runs until the condition holds, and fails with what is on the screen if it does not in time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        float seconds = Patience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Eventually(condition, seconds))
        {
            throw Failure($"Waited {seconds} s in vain for: {what}");
        }
    }

    /// <summary>Runs until the condition holds or the time is up, and says which.</summary>
    public bool Eventually(Func<bool> condition, float seconds = Patience, int framesPerLook = 1)
    {
        World.Activate();
        for (var left = seconds * World.FramesPerSecond; !condition(); left -= framesPerLook)
        {
            if (left <= 0)
            {
                return false;
            }

            Tick(framesPerLook);
        }

        return true;
    }

    /// <summary>Saves a picture of this moment, when the journey is run for its pictures.</summary>
    public void Shot(string name) => Shots.Take(World, name);

    public JourneyException Failure(string problem)
    {
        Shot("failure");
        return new JourneyException($"{problem}\n{DescribeScreen()}");
    }

    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}

public sealed class JourneyException(string message) : Exception(message);
