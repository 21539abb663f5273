using System.Runtime.CompilerServices;

namespace Quellmark.Engine;

public sealed partial class World
{
    private string? _nextScene;

    /// <summary>The root of the active scene; its name is the scene's.</summary>
    public GameObject SceneRoot { get; private set; }

    /// <summary>How many scenes have opened in this world: each opening of a scene, the same one again included, has its own.</summary>
    public int SceneOpenings { get; private set; }

    /// <summary>The root of the objects that outlive scene changes.</summary>
    public GameObject Survivors { get; }

    /// <summary>Every active object: the survivors, then the scene, parents before children.</summary>
    public IEnumerable<GameObject> ActiveObjects => Survivors.Descendants().Concat(SceneRoot.Descendants());

    /// <summary>Every component of a kind on an active object. It walks the whole tree, so not for every frame.</summary>
    public IEnumerable<T> FindAll<T>() where T : class => ActiveObjects.SelectMany(found => found.Components.OfType<T>());

    internal void RequestScene(string name) => _nextScene = name;

    private void ChangeSceneIfAsked()
    {
        if (_nextScene is not { } name)
        {
            return;
        }

        _nextScene = null;
        Log.Trail("Scene", name);
        ReplaceSceneRoot(name);
        SceneOpenings++;
        if (_options.LetsGoBetweenScenes)
        {
            Log.Trail("Scene memory", $"{SceneMemory.LetGo().TotalMilliseconds:F0} ms");
        }

        Guard((Build: _options.BuildScene, name, SceneRoot), static scene => scene.Build(scene.name, scene.SceneRoot));
        SceneRoot.SetActive(true);
    }

    /// <summary>
    /// Destroys the last scene and makes the next one's root in a frame of its own, which has ended by the time the memory
    /// of the last is let go: an unoptimised build keeps every value a method has read alive until the method returns, so
    /// the last scene's root, read in the frame that lets go, would outlive the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ReplaceSceneRoot(string name)
    {
        SceneRoot.DestroyNow();
        SceneRoot = GameObject.Root(name, active: false);
    }
}

/// <summary>The running world's scenes.</summary>
public static class Scenes
{
    public static string ActiveName => World.Current.SceneRoot.Name;

    /// <summary>Which opening of a scene is up: a fight left and fought again is another opening of its scene.</summary>
    public static int Opening => World.Current.SceneOpenings;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public static void Load(string name) => World.Current.RequestScene(name);

    public static GameObject? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    public static IEnumerable<GameObject> FindAllWithTag(string tag) =>
        World.Current.ActiveObjects.Where(found => found.Tag == tag);

    public static T? Find<T>() where T : class => World.Current.FindAll<T>().FirstOrDefault();
}
