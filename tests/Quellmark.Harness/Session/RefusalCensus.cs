using System.Text.Json;
using System.Text.RegularExpressions;

namespace Quellmark.Harness;

/// <summary>
/// Where <c>QUELLMARK_REFUSAL_CENSUS</c> names a file, writes there how every request that did not come back well ended, a
/// line each, its end, its endpoint and the kind of request that the identity names: <c>refused</c> (a 4xx, from the
/// server or from a line that stands for it), <c>lost</c> (no reply, or a 5xx) or <c>garbled</c> (a reply that reads as no
/// record). So a run of the journeys tells which endpoints, and which kinds of the endpoints that several share, none of
/// them refuses, loses or garbles.
/// </summary>
public sealed partial class RefusalCensus(HttpMessageHandler line, string file) : DelegatingHandler(line)
{
    private const string Variable = "QUELLMARK_REFUSAL_CENSUS";
    private static readonly Lock Writing = new();

    /// <summary>The line itself where no census is asked for.</summary>
    public static HttpMessageHandler Around(HttpMessageHandler line) =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } file ? new RefusalCensus(line, file) : line;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var endpoint = $"{request.RequestUri!.Segments[^1]} {await KindOf(request, cancellationToken).ConfigureAwait(false)}";
        HttpResponseMessage response;
        try
        {
            response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
        catch (Exception fault) when (fault is HttpRequestException or TaskCanceledException or IOException)
        {
            Count("lost", endpoint);
            throw;
        }

        var status = (int)response.StatusCode;
        if (status is >= 400 and < 500)
        {
            Count("refused", endpoint);
        }
        else if (status >= 500)
        {
            Count("lost", endpoint);
        }
        else if (!Readable(await response.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false)))
        {
            Count("garbled", endpoint);
        }

        return response;
    }

    /// <summary>The kind that a request's identity ends with, "{device}{time}{dice}{kind}"; "-" for a request without one.</summary>
    private static async Task<string> KindOf(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : Uri.UnescapeDataString(await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false));
        return IdentityKind().Match(body) is { Success: true } found && Enum.TryParse<ErrorType>(found.Groups[1].Value, out var kind)
            ? $"{kind}"
            : "-";
    }

    [GeneratedRegex(@"id_request[""=:]+\{[^}]*\}\{[^}]*\}\{[^}]*\}\{(\d+)\}")]
    private static partial Regex IdentityKind();

    /// <summary>Whether a reply is JSON, or base64 of gzip of JSON, as the server writes them.</summary>
    private static bool Readable(string text)
    {
        try
        {
            using var json = JsonDocument.Parse(text.AsSpan().TrimStart().StartsWith('{') ? text : Wire.Decompress(text));
            return json.RootElement.ValueKind is JsonValueKind.Object or JsonValueKind.Array;
        }
        catch (Exception fault) when (fault is JsonException or WireException)
        {
            return false;
        }
    }

    private void Count(string end, string endpoint)
    {
        lock (Writing)
        {
            File.AppendAllText(file, $"{end} {endpoint}\n");
        }
    }
}
