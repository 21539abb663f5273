namespace Quellmark;

/// <summary>
/// The game's way to its server. The local server starts in the background so that the window need not wait for it:
/// requests to its stand-in address are held until it is up, and then sent to its real port.
/// </summary>
internal sealed class ServerLink : DelegatingHandler
{
    private const string LocalAddress = "http://local.invalid/";

    private readonly Task<string>? _local;

    private ServerLink(string url, Task<string>? local)
        : base(new SocketsHttpHandler { UseProxy = local is null }) => (Url, _local) = (url, local);

    public string Url { get; }

    public static ServerLink Remote(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? new ServerLink(url.TrimEnd('/') + "/", null)
            : throw new LaunchException($"--server needs an http or https address, not \"{url}\".");

    public static ServerLink Local(Profile profile) => new(LocalAddress, Task.Run(() => profile.Directory));

    public void ThrowIfServerFailed()
    {
        if (_local?.Exception?.GetBaseException() is { } failure)
        {
            throw new LaunchException($"the local server could not start. {failure.Message}");
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (_local is not null && request.RequestUri?.AbsoluteUri.StartsWith(LocalAddress, StringComparison.Ordinal) == true)
        {
            var server = await _local.WaitAsync(cancellationToken);
            request.RequestUri = new Uri(new Uri(server), request.RequestUri.PathAndQuery);
        }

        return await base.SendAsync(request, cancellationToken);
    }
}
