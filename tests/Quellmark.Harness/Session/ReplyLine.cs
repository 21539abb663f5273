namespace Quellmark.Harness;

/// <summary>Holds each reply of one endpoint, while told to, until it is let go of.</summary>
public sealed class ReplyLine(HttpMessageHandler server, string endpoint) : DelegatingHandler(server)
{
    private readonly List<TaskCompletionSource> _held = [];

    public bool IsHolding { get; set; }

    public int Held
    {
        get
        {
            lock (_held)
            {
                return _held.Count;
            }
        }
    }

    public void LetGo(bool newest)
    {
        TaskCompletionSource reply;
        lock (_held)
        {
            reply = newest ? _held[^1] : _held[0];
            _held.Remove(reply);
        }

        SlowLine.Release(reply);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var reply = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if (IsHolding && request.RequestUri!.AbsolutePath.Contains(endpoint, StringComparison.Ordinal))
        {
            var letGo = new TaskCompletionSource();
            lock (_held)
            {
                _held.Add(letGo);
            }

            await letGo.Task.ConfigureAwait(false);
        }

        return reply;
    }
}
