namespace Quellmark.Harness;

/// <summary>
/// Turns down the requests to one endpoint, while told to, as the server turns that endpoint down, without passing them
/// on: for a refusal that the server's state cannot be brought to give in a journey.
/// </summary>
public sealed class RefusingLine(HttpMessageHandler server, string endpoint) : DelegatingHandler(server)
{
    public bool IsRefusing { get; set; } = true;

    public string Endpoint { get; private set; } = endpoint;

    /// <summary>Which of the endpoint's requests, by their form or body, are turned down: all of them unless told.</summary>
    public Func<string, bool> Refuses { get; set; } = _ => true;

    /// <summary>The one reason to turn them down with; by default one of those that the endpoint's own code gives.</summary>
    public string? Reason { get; set; }

    /// <summary>How many requests were turned down.</summary>
    public int Refused { get; private set; }

    /// <summary>
    /// Turns down the requests to another endpoint from now on, counted afresh: all of them, or those whose form or body
    /// holds the marker.
    /// </summary>
    public RefusingLine Refuse(string next, string marker = "")
    {
        (Endpoint, Refused, IsRefusing, Refuses) = (next, 0, true, body => body.Contains(marker, StringComparison.Ordinal));
        return this;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (!IsRefusing || !request.RequestUri!.AbsolutePath.EndsWith($"/{Endpoint}", StringComparison.Ordinal)
            || !Refuses(request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken)))
        {
            return await base.SendAsync(request, cancellationToken);
        }

        Refused++;
        var (status, text) = Reason is { } reason ? ServerRefusals.RefuseFor(reason) : ServerRefusals.Refuse(Endpoint, new Random(Refused));
        return new HttpResponseMessage(status) { Content = new StringContent(text) };
    }
}
