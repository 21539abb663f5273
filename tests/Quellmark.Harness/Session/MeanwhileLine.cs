namespace Quellmark.Harness;

/// <summary>
/// Does something on the server just before the first request that <paramref name="sends"/> picks out reaches it, then
/// lets the request on: another device's doing that lands a moment before this device's, which the server then answers
/// as it stands.
/// </summary>
public sealed class MeanwhileLine(HttpMessageHandler server, Func<string, bool> sends, Action meanwhile) : DelegatingHandler(server)
{
    /// <summary>Whether <paramref name="meanwhile"/> has been done.</summary>
    public bool Done { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var form = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        if (!Done && sends($"{request.RequestUri!.AbsolutePath}?{form}"))
        {
            Done = true;
            meanwhile();
        }

        return await base.SendAsync(request, cancellationToken);
    }
}
