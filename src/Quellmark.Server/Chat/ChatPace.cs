using System.Collections.Concurrent;

namespace Quellmark.Server;

/// <summary>
/// How fast one member may write: a few messages at once, then one every <see cref="Gap"/>, so that nobody can drown
/// the guild's talk or its kept history. Each process counts its own connections, as a member writes through one.
/// </summary>
public sealed class ChatPace(TimeProvider clock)
{
    /// <summary>Messages that a member who has been quiet may send at once.</summary>
    public const int Burst = 5;

    /// <summary>The time that earns one more message, up to <see cref="Burst"/>.</summary>
    public static readonly TimeSpan Gap = TimeSpan.FromSeconds(2);

    private readonly ConcurrentDictionary<long, Allowance> _allowances = [];

    /// <summary>Whether the member may send one now; if so, it is counted.</summary>
    public bool Allows(long player)
    {
        var now = clock.GetUtcNow();
        var allowed = false;
        _allowances.AddOrUpdate(player, _ => Take(new Allowance(Burst, now), now, out allowed), (_, before) => Take(before, now, out allowed));
        return allowed;
    }

    private static Allowance Take(Allowance before, DateTimeOffset now, out bool allowed)
    {
        var earned = Math.Min(Burst, before.Messages + ((now - before.At) / Gap));
        allowed = earned >= 1;
        return new Allowance(allowed ? earned - 1 : earned, now);
    }

    private readonly record struct Allowance(double Messages, DateTimeOffset At);
}
