namespace Quellmark.Harness;

/// <summary>
/// Turns down the requests to one endpoint, while told to, as the server turns that endpoint down, without passing them
/// on: for a refusal that the server's state cannot be brought to give in a journey.
/// </summary>
public sealed class RefusingLine(HttpMessageHandler server, string endpoint) : DelegatingHandler(server)
{
    public bool IsRefusing { get; set; } = true;

    public string Endpoint { get; private set; } = endpoint;

    /// <summary>How many requests were turned down.</summary>
    public int Refused { get; private set; }

    /// <summary>Turns down the requests to another endpoint from now on, counted afresh.</summary>
    public RefusingLine Refuse(string next)
    {
        (Endpoint, Refused, IsRefusing) = (next, 0, true);
        return this;
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (!IsRefusing || !request.RequestUri!.AbsolutePath.EndsWith($"/{Endpoint}", StringComparison.Ordinal))
        {
            return base.SendAsync(request, cancellationToken);
        }

        Refused++;
        var (status, text) = ServerRefusals.Refuse(Endpoint, new Random(Refused));
        return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(text) });
    }
}
