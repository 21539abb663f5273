using System.Text.RegularExpressions;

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

    /// <summary>The requests turned down here, each with its refusal.</summary>
    public List<(string Endpoint, string Text)> Refused { get; } = [];

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var identity = await IdentityOf(request, cancellationToken).ConfigureAwait(false);
        if (IsFaulty && dice.Next(RefusedOneIn) == 0 && !_heard.Contains(identity))
        {
            return Refuse(request.RequestUri!.Segments[^1]);
        }

        Fault? fault = IsFaulty && dice.Next(OneIn) == 0 ? (Fault)dice.Next(Enum.GetValues<Fault>().Length) : null;
        if (fault != Fault.LostBefore && identity.Length > 0)
        {
            _heard.Add(identity);
        }

        var response = fault == Fault.LostBefore ? null : await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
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
        }
        else if (fault == Fault.Garbled)
        {
            response.Content = new StringContent(Garble(await response.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false)));
        }

        return response;
    }

    /// <summary>The server's state is untouched, as it is by a refusal, so the game must still show what it holds.</summary>
    private HttpResponseMessage Refuse(string endpoint)
    {
        var (status, text) = ServerRefusals.Refuse(endpoint, dice);
        Refused.Add((endpoint, text));
        return new HttpResponseMessage(status) { Content = new StringContent(text) };
    }

    /// <summary>The request's <c>id_request</c>, in a form or in JSON; a request without one is its own action.</summary>
    private static async Task<string> IdentityOf(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        return Identity().Match(body) is { Success: true } found ? found.Groups[1].Value : "";
    }

    [GeneratedRegex("\"?id_request\"?[=:]\\s*\"?([^\"&,}]+)")]
    private static partial Regex Identity();

    private string Garble(string reply) => dice.Next(3) switch
    {
        0 => reply[..dice.Next(reply.Length)],
        1 => "<html>502 Bad Gateway</html>",
        _ => "",
    };
}
