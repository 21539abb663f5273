using System.Text.RegularExpressions;
using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>
/// A connection on which one request in ten is turned down as the server would turn it down, by another device, the day's
/// turn or a race, without reaching it; and one of the others in five is lost on the way there or back, held up, or garbled.
/// </summary>
public sealed partial class FaultyNetwork(HttpMessageHandler server, Random dice, TimeProvider clock) : DelegatingHandler(server)
{
    private const int OneIn = 5, RefusedOneIn = 10;
    private const int LongestDelaySeconds = 20;

    private int _heldReplies;

    /// <summary>
    /// The actions that have reached the server. The server answers a request that it has carried out again as it did, so
    /// only an action's first try is turned down.
    /// </summary>
    private readonly HashSet<string> _heard = [];

    /// <summary>
    /// The receipts turned down here, each with its refusal. What turns a receipt down (redeemed by another account, sold
    /// no more, no receipt at all) stays so, and the store keeps the purchase open: it is turned down again as it was.
    /// </summary>
    private readonly Dictionary<string, Answer> _refusedReceipts = [];

    private enum Fault
    {
        LostBefore,
        LostAfter,
        Delayed,
        Garbled,
    }

    public bool IsFaulty { get; init; } = true;

    /// <summary>A reply is being held up, and the game is still waiting for it.</summary>
    public bool IsHoldingReply => _heldReplies > 0;

    /// <summary>When the last reply that was held up went on its way to the game.</summary>
    public DateTimeOffset LastReleased { get; private set; } = DateTimeOffset.MinValue;

    /// <summary>
    /// The requests turned down here, each with its refusal; pass one list to the lines of every start to keep them all.
    /// </summary>
    public List<(string Endpoint, string Text)> Refused { get; init; } = [];

    /// <summary>
    /// The requests lost on the way before they reached the server, each by its endpoint; pass one list to the lines of every
    /// start to keep them all. Each is asked all the same, and the game sends it again a frame or more later.
    /// </summary>
    public List<string> LostOnTheWay { get; init; } = [];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var (identity, isReceipt) = await IdentityOf(request, cancellationToken).ConfigureAwait(false);
        var endpoint = request.RequestUri!.Segments[^1];
        if (isReceipt && _refusedReceipts.TryGetValue(identity, out var again))
        {
            return Refuse(endpoint, again);
        }

        if (IsFaulty && dice.Next(RefusedOneIn) == 0 && !_heard.Contains(identity))
        {
            var refusal = ServerRefusals.Refuse(endpoint, dice);
            if (isReceipt)
            {
                _refusedReceipts[identity] = refusal;
            }

            return Refuse(endpoint, refusal);
        }

        Fault? fault = IsFaulty && dice.Next(OneIn) == 0 ? (Fault)dice.Next(Enum.GetValues<Fault>().Length) : null;
        if (fault != Fault.LostBefore && identity.Length > 0)
        {
            _heard.Add(identity);
        }

        var response = fault == Fault.LostBefore ? null : await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if (response is null)
        {
            LostOnTheWay.Add(endpoint);
        }

        if (response is null || fault == Fault.LostAfter)
        {
            throw new HttpRequestException("The connection was dropped.");
        }

        if (fault == Fault.Delayed)
        {
            // The virtual clock completes this on the game's own thread, so a seed still replays exactly.
            var due = new TaskCompletionSource();
            var delay = TimeSpan.FromSeconds(dice.NextDouble() * LongestDelaySeconds);
            using var timer = clock.CreateTimer(_ => due.TrySetResult(), null, delay, Timeout.InfiniteTimeSpan);
            using var givenUp = cancellationToken.Register(() => due.TrySetResult());
            _heldReplies++;
            await due.Task.ConfigureAwait(false);
            _heldReplies--;
            LastReleased = clock.GetUtcNow();
        }
        else if (fault == Fault.Garbled)
        {
            response.Content = new StringContent(Garble(await response.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false)));
        }

        return response;
    }

    /// <summary>The server's state is untouched, as it is by a refusal, so the game must still show what it holds.</summary>
    private HttpResponseMessage Refuse(string endpoint, Answer refusal)
    {
        var (status, text) = refusal;
        Refused.Add((endpoint, text));
        return new HttpResponseMessage(status) { Content = new StringContent(text) };
    }

    /// <summary>
    /// A purchase's <c>purchase_token</c>, which the server redeems once and answers again as it did whatever request
    /// brings it; otherwise the request's <c>id_request</c>, in a form or in JSON. A request without either is its own action.
    /// </summary>
    private static async Task<(string Identity, bool IsReceipt)> IdentityOf(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        return Receipt().Match(body) is { Success: true } receipt ? (receipt.Groups[1].Value, true)
            : (Request().Match(body) is { Success: true } found ? found.Groups[1].Value : "", false);
    }

    [GeneratedRegex("\"?purchase_token\"?[=:]\\s*\"?([^\"&,}]+)")]
    private static partial Regex Receipt();

    [GeneratedRegex("\"?id_request\"?[=:]\\s*\"?([^\"&,}]+)")]
    private static partial Regex Request();

    private string Garble(string reply) => dice.Next(3) switch
    {
        0 => reply[..dice.Next(reply.Length)],
        1 => "<html>502 Bad Gateway</html>",
        _ => "",
    };
}
