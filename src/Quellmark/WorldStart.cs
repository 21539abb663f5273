using Quellmark.Engine;

namespace Quellmark;

/// <summary>
/// The link to the server and the world, made and played to their first frame on a thread of their own while the window
/// opens, which needs neither. As soon as the window's size is known, the first picture is walked ahead there, so that its
/// bitmaps are made before the window can draw. The world is the caller's once it is taken; the link is disposed with this.
/// </summary>
internal sealed class WorldStart : IDisposable
{
    private readonly TaskCompletionSource _sized = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task<(ServerLink Link, World World)> _started;
    private float _pixelsPerUnit;
    private bool _taken;

    public WorldStart(Func<ServerLink> link, Func<ServerLink, World> world) =>
        _started = Task.Factory.StartNew(() => PlayFirstFrame(link, world), TaskCreationOptions.LongRunning);

    /// <summary>
    /// Tells the world's thread the window's pixels per unit: first the size that the window asks for, and again if it
    /// comes out otherwise.
    /// </summary>
    public void Sized(float pixelsPerUnit)
    {
        Volatile.Write(ref _pixelsPerUnit, pixelsPerUnit);
        _ = _sized.TrySetResult();
    }

    /// <summary>Known once the world is taken.</summary>
    public ServerLink Link => _started.Result.Link;

    /// <summary>Waits for the first frame, and throws what failed on the way to it.</summary>
    public World Take()
    {
        _ = _sized.TrySetCanceled();
        var world = _started.GetAwaiter().GetResult().World;
        world.Activate();
        _taken = true;
        return world;
    }

    public void Dispose()
    {
        // Where the window could not open, what failed here as well is no news.
        _ = _sized.TrySetCanceled();
        Task.WhenAny(_started).Wait();
        if (_started.IsCompletedSuccessfully)
        {
            if (!_taken)
            {
                _started.Result.World.Dispose();
            }

            _started.Result.Link.Dispose();
        }
    }

    private (ServerLink, World) PlayFirstFrame(Func<ServerLink> makeLink, Func<ServerLink, World> makeWorld)
    {
        var link = makeLink();
        try
        {
            var world = makeWorld(link);
            try
            {
                world.Tick();
                LookAhead(world);
            }
            catch
            {
                world.Dispose();
                throw;
            }

            return (link, world);
        }
        catch
        {
            link.Dispose();
            throw;
        }
    }

    /// <summary>Walks the first picture at the window's size, and again if the window has told another size meanwhile.</summary>
    private void LookAhead(World world)
    {
        Task.WhenAny(_sized.Task).Wait();
        var walked = float.NaN;
        while (_sized.Task.IsCompletedSuccessfully && Volatile.Read(ref _pixelsPerUnit) is var size && size != walked)
        {
            world.LookAhead(size);
            walked = size;
        }
    }
}
