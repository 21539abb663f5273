using System.Runtime.CompilerServices;

namespace Quellmark.Engine.Tests;

public sealed class SceneMemoryTests
{
    /// <summary>
    /// A window's scene leaves native memory behind finalizers that a small managed heap seldom runs; the next scene
    /// must not wait for them.
    /// </summary>
    [Fact]
    public void A_windows_change_of_scene_frees_what_only_a_finalizer_of_the_last_scene_let_go()
    {
        using var world = new World(new WorldOptions { LetsGoBetweenScenes = true });
        var freed = new StrongBox<bool>();
        HoldNativeMemoryInTheScene(world, freed);
        world.Tick();

        Scenes.Load("Next");
        world.Tick();

        Assert.True(freed.Value);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void HoldNativeMemoryInTheScene(World world, StrongBox<bool> freed) =>
        world.SceneRoot.AddObject(new Holder { Held = new NativeLike(freed) });

    private sealed class Holder : Component
    {
        public NativeLike? Held { get; init; }
    }

    /// <summary>Stands for a bitmap whose pixels only its finalizer frees.</summary>
    private sealed class NativeLike(StrongBox<bool> freed)
    {
        ~NativeLike() => freed.Value = true;
    }
}
