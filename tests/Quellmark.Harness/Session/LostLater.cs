namespace Quellmark.Harness;

/// <summary>
/// While on, holds the requests to one endpoint until released and then drops them, every try: a line lost a while after
/// the request went out, so that its connection popup comes when the journey chooses.
/// </summary>
public sealed class LostLater(HttpMessageHandler server, string endpoint, Task released) : DelegatingHandler(server)
{
    public bool IsOn { get; set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (IsOn && request.RequestUri!.AbsolutePath.EndsWith($"/{endpoint}", StringComparison.Ordinal))
        {
            await released.ConfigureAwait(false);
            throw new HttpRequestException("The connection was dropped.");
        }

        return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }
}
