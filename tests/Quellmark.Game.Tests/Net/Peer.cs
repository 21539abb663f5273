/*
 * Stands in for the network beneath an HTTP client: each request is recorded as a `Sent`, then
 * given whatever `Answer` returns at that moment. Tests may swap `Answer` between requests.
 */
using System.Net;
using System.Web;

namespace Quellmark.Game.Tests.Net;

/// <summary>A server that answers as a test tells it to, and remembers what it was sent.</summary>
internal sealed class Peer : HttpMessageHandler
{
    public List<Sent> Heard { get; } = [];

    /// <summary>
    /// Called once per request, so each gets its own response; unless a test sets it, requests fail
    /// as dropped.
    /// </summary>
    public Func<Task<HttpResponseMessage>> Answer { get; set; } = Drop;

    public static Task<HttpResponseMessage> Drop() => throw new HttpRequestException("connection reset");

    /// <summary>
    /// The task never completes, leaving the request unanswered.
    /// </summary>
    public static Task<HttpResponseMessage> Silence() => new TaskCompletionSource<HttpResponseMessage>().Task;

    public static Task<HttpResponseMessage> Text(string text, HttpStatusCode status = HttpStatusCode.OK) =>
        Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(text) });

    /// <summary>
    /// A string goes out as it stands, which allows partial JSON; anything else is serialised.
    /// </summary>
    public void Replies(object reply) => Answer = () => Text(reply as string ?? Wire.ToJson(reply));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var headers = $"{request.Content!.Headers.ContentType} {request.Headers.Accept}".Trim();
        var body = await request.Content.ReadAsStringAsync(cancellationToken);
        // Recorded before answering, so dropped requests count too and `Answer` can inspect the
        // newest one.
        Heard.Add(new Sent($"{request.Method} {request.RequestUri}", headers, body));
        return await Answer();
    }
}

internal sealed record Sent(string Line, string Headers, string Body)
{
    /// <summary>
    /// Bodies are JSON or form text; the model serves only to read `id_request`.
    /// </summary>
    public string Identity => Body.StartsWith('{')
        ? Wire.FromJson<ClaimQuestSystemRewardsPostModel>(Body).id_request
        : HttpUtility.ParseQueryString(Body)["id_request"]!;
}
