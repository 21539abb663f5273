using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The real HTTP server on a loopback port, over the database in a folder, on the system's clock or another.</summary>
internal sealed class ListeningServer(string folder, TimeProvider? clock = null) : IDisposable
{
    private readonly LocalServer _server = LocalServer.StartAsync(
        new ServerOptions { DataDirectory = folder, DemonBossAppearPercent = 0, Clock = clock ?? TimeProvider.System }).Result;

    public string Url => _server.Url;

    public void Dispose() => _server.DisposeAsync().AsTask().Wait();
}
