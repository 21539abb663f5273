namespace Quellmark.Harness;

/// <summary>
/// Lets the requests to one endpoint reach the server, and spoils the replies of so many of them on the way back: lost, or
/// garbled into a page that reads as no reply at all. The server has done what they asked; only the game does not hear it.
/// </summary>
public sealed class SpoiledReply(HttpMessageHandler server, string endpoint, bool garbles, int spoiled = 1) : DelegatingHandler(server)
{
    private int _left = spoiled;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var reply = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if (request.RequestUri!.Segments[^1] != endpoint || Interlocked.Decrement(ref _left) < 0)
        {
            return reply;
        }

        return garbles ? new HttpResponseMessage { Content = new StringContent("<html>502 Bad Gateway</html>") } : throw new HttpRequestException("The connection was dropped.");
    }
}
