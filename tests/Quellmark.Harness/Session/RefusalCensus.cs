namespace Quellmark.Harness;

/// <summary>
/// Where <c>QUELLMARK_REFUSAL_CENSUS</c> names a file, writes there the endpoint of every request that came back turned
/// down (a 4xx, from the server or from a line that stands for it), a line each: so that a run of the journeys tells
/// which endpoints none of them refuses.
/// </summary>
public sealed class RefusalCensus(HttpMessageHandler line, string file) : DelegatingHandler(line)
{
    private const string Variable = "QUELLMARK_REFUSAL_CENSUS";
    private static readonly Lock Writing = new();

    /// <summary>The line itself where no census is asked for.</summary>
    public static HttpMessageHandler Around(HttpMessageHandler line) =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } file ? new RefusalCensus(line, file) : line;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if ((int)response.StatusCode is >= 400 and < 500)
        {
            lock (Writing)
            {
                File.AppendAllText(file, request.RequestUri!.Segments[^1] + "\n");
            }
        }

        return response;
    }
}
