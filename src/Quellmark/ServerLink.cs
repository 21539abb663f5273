using Microsoft.Extensions.Logging;
using Quellmark.Game.App;
using Quellmark.Server;

namespace Quellmark;

/// <summary>
/// The game's way to its server. The local server starts in the background once asked, so that neither the window nor
/// the first picture waits for it: requests to its stand-in address are held until it is up, and then sent to its real
/// port. The sockets that requests go out on are made in the background too, since making them loads the system's
/// security libraries, which the world's first frame waited for.
/// </summary>
internal sealed class ServerLink : DelegatingHandler
{
    private const string LocalAddress = "http://local.invalid/";

    /// <summary>Closing the window sends what was still unsaved; this is how long that may take.</summary>
    private static readonly TimeSpan LastWords = TimeSpan.FromSeconds(2);

    private readonly Task<Task<LocalServer>>? _starting;
    private readonly Task<LocalServer>? _local;
    private readonly Task<SocketsHttpHandler> _sockets;
    private int _underWay;

    private ServerLink(string url, Task<Task<LocalServer>>? starting)
    {
        (Url, _starting, _local) = (url, starting, starting?.Unwrap());
        _sockets = Task.Run(() => new SocketsHttpHandler { UseProxy = starting is null });
    }

    public string Url { get; }

    /// <summary>Another server's address, checked before anything starts.</summary>
    public static Uri RemoteAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new LaunchException($"--server needs an http or https address, not \"{url}\".");

    public static ServerLink Remote(Uri address) => new(address.OriginalString.TrimEnd('/') + "/", null);

    /// <param name="demonBossAppear">The chance that a won run turns up a demon boss, when not the world's own.</param>
    public static ServerLink Local(Profile profile, double? demonBossAppear = null) => new(LocalAddress, new Task<Task<LocalServer>>(() => LocalServer.StartAsync(new ServerOptions
    {
        DataDirectory = profile.Directory,
        DemonBossAppearPercent = demonBossAppear,
        OnFault = (endpoint, fault) => profile.Log.LogError(fault, "The server failed in {Endpoint}", endpoint),
    })));

    /// <summary>Requests to the local server wait until it is started and up.</summary>
    public void StartServer()
    {
        if (_starting is { Status: TaskStatus.Created })
        {
            _starting.Start();
        }
    }

    public void ThrowIfServerFailed()
    {
        if (_local?.Exception?.GetBaseException() is { } failure)
        {
            throw new LaunchException($"the local server could not start. {failure.Message}") { Saying = SayingOf(failure) };
        }
    }

    /// <summary>What the box says of a saved game that cannot be opened, in the player's language where the reason is known.</summary>
    private static (string, object[]) SayingOf(Exception failure) => failure switch
    {
        StorageException { Problem: StorageProblem.Damaged } storage => (LaunchTexts.SaveDamaged, [storage.Place]),
        StorageException { Problem: StorageProblem.InUse } storage => (LaunchTexts.SaveInUse, [storage.Place]),
        StorageException { Problem: StorageProblem.Newer } storage => (LaunchTexts.SaveNewer, [storage.Place]),
        _ => (LaunchTexts.ServerFailed, [failure.Message]),
    };

    public void WaitForRequests() => SpinWait.SpinUntil(() => Volatile.Read(ref _underWay) == 0, LastWords);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref _underWay);
        try
        {
            await RedirectToLocalAsync(request, cancellationToken);
            await PlugInSocketsAsync(cancellationToken);
            return await base.SendAsync(request, cancellationToken);
        }
        finally
        {
            Interlocked.Decrement(ref _underWay);
        }
    }

    private async Task RedirectToLocalAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (_local is not null && request.RequestUri?.AbsoluteUri.StartsWith(LocalAddress, StringComparison.Ordinal) == true)
        {
            var server = await _local.WaitAsync(cancellationToken);
            request.RequestUri = new Uri(new Uri(server.Url), request.RequestUri.PathAndQuery);
        }
    }

    /// <summary>The sockets go in before the first request is sent through them, and stay.</summary>
    private async Task PlugInSocketsAsync(CancellationToken cancellationToken)
    {
        var sockets = await _sockets.WaitAsync(cancellationToken);
        lock (_sockets)
        {
            InnerHandler ??= sockets;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && _local is { IsCompletedSuccessfully: true })
        {
            _local.Result.DisposeAsync().AsTask().Wait();
        }

        if (disposing && InnerHandler is null && _sockets.IsCompletedSuccessfully)
        {
            _sockets.Result.Dispose();
        }

        base.Dispose(disposing);
    }
}
