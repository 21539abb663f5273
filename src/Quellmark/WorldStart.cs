using Quellmark.Engine;

namespace Quellmark;

/// <summary>
/// The link to the server and the world, made and played to their first frame on a thread of their own while the window
/// opens, which needs neither. The world is the caller's once it is taken; the link is disposed with this.
/// </summary>
internal sealed class WorldStart : IDisposable
{
    private readonly Task<(ServerLink Link, World World)> _started;
    private bool _taken;

    public WorldStart(Func<ServerLink> link, Func<ServerLink, World> world) =>
        _started = Task.Factory.StartNew(() => PlayFirstFrame(link, world), TaskCreationOptions.LongRunning);

    /// <summary>Known once the world is taken.</summary>
    public ServerLink Link => _started.Result.Link;

    /// <summary>Waits for the first frame, and throws what failed on the way to it.</summary>
    public World Take()
    {
        var world = _started.GetAwaiter().GetResult().World;
        world.Activate();
        _taken = true;
        return world;
    }

    public void Dispose()
    {
        // Where the window could not open, what failed here as well is no news.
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

    private static (ServerLink, World) PlayFirstFrame(Func<ServerLink> makeLink, Func<ServerLink, World> makeWorld)
    {
        var link = makeLink();
        try
        {
            var world = makeWorld(link);
            try
            {
                world.Tick();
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
}
