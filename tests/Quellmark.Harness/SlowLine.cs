namespace Quellmark.Harness;

/// <summary>Holds the requests to one endpoint back until it is released.</summary>
public sealed class SlowLine(HttpMessageHandler server, string endpoint, Task released) : DelegatingHandler(server)
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri!.AbsolutePath.Contains(endpoint, StringComparison.Ordinal))
        {
            await released.ConfigureAwait(false);
        }

        return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }
}
