using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;

namespace Quellmark.Server;

/// <summary>The game server, listening for HTTP inside this process.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    /// <summary>How long a client may take to send its request, so that a slow or silent one cannot keep its place.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>How long a stop waits for the requests under way.</summary>
    public static readonly TimeSpan ShutdownGrace = TimeSpan.FromSeconds(10);

    /// <summary>Enough workers for every pooled connection to a shared database, whose requests wait on it.</summary>
    private const int SharedWorkers = 128;

    /// <summary>The least rate at which a client sends its request and reads the reply, after a short grace.</summary>
    private static readonly MinDataRate SlowestClient = new(bytesPerSecond: 240, gracePeriod: TimeSpan.FromSeconds(5));

    private readonly WebApplication _web;
    private readonly GameServer _game;
    private readonly GuildChat _chat;
    private readonly ChatBackplane? _backplane;
    private volatile bool _stopping;

    private LocalServer(WebApplication web, GameServer game, GuildChat chat, ChatBackplane? backplane)
    {
        _web = web;
        _game = game;
        _chat = chat;
        _backplane = backplane;
    }

    /// <summary>The base address of every endpoint; it ends in a slash.</summary>
    public string Url => _web.Urls.First().TrimEnd('/') + "/";

    /// <exception cref="StorageException">The database is in use, damaged or too new. The message is fit for a player.</exception>
    public static async Task<LocalServer> StartAsync(ServerOptions options)
    {
        // The tables are not needed before the first login, so reading them need not hold up the start.
        _ = Task.Run(() => WorldTables.Shared);
        if (options.Postgres is not null)
        {
            ThreadPool.GetMinThreads(out var workers, out var ports);
            ThreadPool.SetMinThreads(Math.Max(workers, SharedWorkers), ports);
        }

        var game = new GameServer(options);
        var backplane = options.Redis is { Length: > 0 } redis ? new ChatBackplane(game.StoreMark, redis) : null;
        var chat = new GuildChat(game, options.Clock, backplane);
        var server = new LocalServer(BuildHost(options, chat), game, chat, backplane);
        try
        {
            // The chat's connections first; every other path is an endpoint of the game.
            server._web.UseRouting();
            server._web.MapHub<GuildChatHub>("/" + ClanChat.Path);
            server._web.UseEndpoints(_ => { });
            server._web.Run(server.AnswerAsync);
            chat.DeliverThrough(server._web.Services.GetRequiredService<IHubContext<GuildChatHub>>());
            await server._web.StartAsync().ConfigureAwait(false);
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Refuses new requests, finishes those under way, and closes the database.</summary>
    public async ValueTask DisposeAsync()
    {
        _stopping = true;
        await _web.StopAsync().ConfigureAwait(false);

        // The chat's line to the other processes closes before the hub that it delivers through.
        if (_backplane is not null)
        {
            await _backplane.DisposeAsync().ConfigureAwait(false);
        }

        await _web.DisposeAsync().ConfigureAwait(false);
        _chat.Dispose();
        _game.Dispose();
    }

    private static WebApplication BuildHost(ServerOptions options, GuildChat chat)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Limits.MaxRequestBodySize = RequestBody.MaxLength;
            kestrel.Limits.RequestHeadersTimeout = RequestTimeout;
            kestrel.Limits.MinRequestBodyDataRate = SlowestClient;
            kestrel.Limits.MinResponseDataRate = SlowestClient;
        });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownGrace);
        builder.Services.AddSingleton(chat);
        builder.Services.AddSignalR(hub => hub.MaximumReceiveMessageSize = ClanChat.MaxWireLength * 2);
        builder.Services.RemoveAll<IHubProtocol>();
        builder.Services.AddSingleton<IHubProtocol>(services =>
            new ChatProtocol(new JsonHubProtocol(services.GetRequiredService<IOptions<JsonHubProtocolOptions>>())));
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

        if (_stopping)
        {
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            http.Response.Headers.Connection = "close";
            return;
        }

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted);
        timeout.CancelAfter(RequestTimeout);
        using var reader = new StreamReader(request.Body);
        string body;
        try
        {
            body = await reader.ReadToEndAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            http.Abort();
            return;
        }

        var answer = _game.Handle(
            $"{request.Scheme}://{request.Host}/",
            request.Path.ToString().TrimStart('/'),
            body,
            request.Headers.AcceptLanguage.ToString(),
            http.Connection.RemoteIpAddress?.ToString());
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
