using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>The real HTTP server on a loopback port, over the database in a folder.</summary>
internal sealed class ListeningServer(string folder) : IDisposable
{
    private readonly LocalServer _server = LocalServer.StartAsync(new ServerOptions { DataDirectory = folder, DemonBossAppearPercent = 0 }).Result;

    public string Url => _server.Url;

    public void Dispose() => _server.DisposeAsync().AsTask().Wait();
}
