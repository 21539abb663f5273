namespace Quellmark.Harness;

/// <summary>The server acts at once, but its answer is held back: to every request of the endpoint, or to those whose form it picks.</summary>
public sealed class LateReply(HttpMessageHandler server, string endpoint, Task released, Func<string, bool>? picks = null) : DelegatingHandler(server)
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var form = picks is null || request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        var reply = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if (request.RequestUri!.AbsolutePath.Contains(endpoint, StringComparison.Ordinal) && (picks is null || picks(form)))
        {
            await released.ConfigureAwait(false);
        }

        return reply;
    }
}
