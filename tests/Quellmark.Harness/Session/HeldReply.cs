namespace Quellmark.Harness;

/// <summary>Lets the requests to one endpoint reach the server, and holds their replies back until released.</summary>
public sealed class HeldReply(HttpMessageHandler server, string endpoint, Task released) : DelegatingHandler(server)
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if (request.RequestUri!.AbsolutePath.Contains(endpoint, StringComparison.Ordinal))
        {
            await released.ConfigureAwait(false);
        }

        return response;
    }
}
