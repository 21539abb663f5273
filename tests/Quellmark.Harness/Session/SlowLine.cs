namespace Quellmark.Harness;

/// <summary>Holds the requests to one endpoint back until it is released.</summary>
public sealed class SlowLine(HttpMessageHandler server, string endpoint, Task released) : DelegatingHandler(server)
{
    /// <summary>Lets the held requests through, and returns once they are answered: game time would outrun a pooled thread.</summary>
    public static void Release(TaskCompletionSource line)
    {
        var carrier = new Thread(line.SetResult);
        carrier.Start();
        carrier.Join();
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri!.AbsolutePath.Contains(endpoint, StringComparison.Ordinal))
        {
            await released.ConfigureAwait(false);
        }

        return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }
}
