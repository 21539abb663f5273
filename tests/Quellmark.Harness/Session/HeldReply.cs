namespace Quellmark.Harness;

/// <summary>
/// Lets the requests to one endpoint reach the server, and holds their replies back until released; with a form field
/// (say "reset_rivals=1"), only the replies to the requests that carry it.
/// </summary>
public sealed class HeldReply(HttpMessageHandler server, string endpoint, Task released, string? carrying = null) : DelegatingHandler(server)
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var form = carrying is null || request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if (request.RequestUri!.AbsolutePath.Contains(endpoint, StringComparison.Ordinal)
            && (carrying is null || form.Contains(carrying, StringComparison.Ordinal)))
        {
            await released.ConfigureAwait(false);
        }

        return response;
    }
}
