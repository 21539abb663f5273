using Quellmark.Engine;

namespace Quellmark.Window;

/// <summary>Tells the heap when the world has moved to another scene.</summary>
internal sealed class SceneWatch
{
    private GameObject? _scene;

    public void Look(World world)
    {
        if (!ReferenceEquals(world.SceneRoot, _scene))
        {
            var isFirst = _scene is null;
            _scene = world.SceneRoot;
            if (!isFirst)
            {
                NativeHeap.GiveBackAfterSceneChange();
            }
        }
    }
}
