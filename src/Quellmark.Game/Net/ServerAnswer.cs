using System.Net;
using System.Text.Json.Nodes;

namespace Quellmark.Game.Net;

/// <summary>
/// What came back for one try. A lost or late reply has no text and may be tried again; a refusal is the server's answer,
/// which the same request would only meet again. A good reply comes read already, on the thread that received it, when its
/// kind can read it; otherwise the frame that takes it in reads it.
/// </summary>
internal readonly record struct ServerAnswer(string? Text, bool IsRefusal = false, object? Read = null)
{
    public static readonly ServerAnswer Lost = new(null);

    /// <summary>A status that turns the request itself down. A time-out or a limit on how fast to ask says wait, not no.</summary>
    public static bool IsRefusalStatus(HttpStatusCode status) =>
        (int)status is >= 400 and < 500 && status is not (HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests);

    /// <summary>Whether a reply that failed its kind's test says no with an <c>error_code</c>, rather than arriving broken.</summary>
    public static bool HasRefusingCode(string? text) => CodeIn(Parse(text)) is { } code && code != ReplySteps.Accepted;

    /// <summary>The server's reason in a refusal's text: its <c>error</c>, else its <c>error_code</c>, else none.</summary>
    public static string ReasonIn(string? text)
    {
        var json = Parse(text);
        if (json?["error"] is JsonValue error && error.TryGetValue(out string? reason))
        {
            return reason;
        }

        // A code, not a figure: written as it stands.
        return CodeIn(json) is { } code ? Loc.Format("Refusal_Code", $"{code}") : "";
    }

    /// <summary>What the reply says its request cost in that coin: null when it tells nothing of its cost.</summary>
    public static long? ChargedIn(string? text, string coin) =>
        Parse(text is null || text.AsSpan().TrimStart().StartsWith('{') ? text : Wire.Decompress(text))?[PriceCharged.Field] is JsonObject charged
            ? charged[coin] is JsonValue amount && amount.TryGetValue(out long paid) ? paid : 0
            : null;

    private static int? CodeIn(JsonObject? json) =>
        json?["error_code"] is JsonValue code && code.TryGetValue(out int number) ? number : null;

    private static JsonObject? Parse(string? text)
    {
        try
        {
            return text is null ? null : JsonNode.Parse(text) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }
}
