namespace Quellmark.Server;

/// <summary>The game server, listening for HTTP inside this process.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private readonly WebApplication _web;
    private readonly GameServer _game;

    private LocalServer(WebApplication web, GameServer game)
    {
        _web = web;
        _game = game;
    }

    /// <summary>The base address of every endpoint; it ends in a slash.</summary>
    public string Url => _web.Urls.First().TrimEnd('/') + "/";

    /// <exception cref="StorageException">The database is in use, damaged or too new. The message is fit for a player.</exception>
    public static async Task<LocalServer> StartAsync(ServerOptions options)
    {
        // The tables are not needed before the first login, so reading them need not hold up the start.
        _ = Task.Run(() => WorldTables.Shared);
        var server = new LocalServer(game: new GameServer(options), web: BuildHost(options));
        try
        {
            server._web.Run(server.AnswerAsync);
            await server._web.StartAsync().ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _web.StopAsync().ConfigureAwait(false);
        await _web.DisposeAsync().ConfigureAwait(false);
        _game.Dispose();
    }

    private static WebApplication BuildHost(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = RequestBody.MaxLength);
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        return builder.Build();
    }

    private async Task AnswerAsync(HttpContext http)
    {
        var request = http.Request;
        if (!HttpMethods.IsPost(request.Method))
        {
            http.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return;
        }

        using var reader = new StreamReader(request.Body);
        var body = await reader.ReadToEndAsync(http.RequestAborted);
        var answer = _game.Handle(
            $"{request.Scheme}://{request.Host}/", request.Path.ToString().TrimStart('/'), body, request.Headers.AcceptLanguage.ToString());
        http.Response.StatusCode = (int)answer.Status;
        http.Response.ContentType = "text/plain; charset=utf-8";
        await http.Response.WriteAsync(answer.Text, http.RequestAborted);
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that owns the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
