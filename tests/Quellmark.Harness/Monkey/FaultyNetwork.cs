namespace Quellmark.Harness;

/// <summary>A connection on which one request in five is lost on the way there or back, held up, or garbled.</summary>
public sealed class FaultyNetwork(HttpMessageHandler server, Random dice, TimeProvider clock) : DelegatingHandler(server)
{
    private const int OneIn = 5;
    private const int LongestDelaySeconds = 20;

    private int _heldReplies;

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

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Fault? fault = IsFaulty && dice.Next(OneIn) == 0 ? (Fault)dice.Next(Enum.GetValues<Fault>().Length) : null;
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

    private string Garble(string reply) => dice.Next(3) switch
    {
        0 => reply[..dice.Next(reply.Length)],
        1 => "<html>502 Bad Gateway</html>",
        _ => "",
    };
}
