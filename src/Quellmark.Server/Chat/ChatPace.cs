namespace Quellmark.Server;

/// <summary>
/// How fast one member may write: a few messages at once, then one every <see cref="Gap"/>, so that nobody can drown
/// the guild's talk or its kept history. The store keeps each player's pace as the moment from which his next message
/// comes at the steady rate, so that every process of a shared server counts the same: each counted its own
/// connections once, and a member connected to two processes wrote twice as fast.
/// </summary>
public static class ChatPace
{
    /// <summary>Messages that a member who has been quiet may send at once.</summary>
    public const int Burst = 5;

    /// <summary>The time that earns one more message, up to <see cref="Burst"/>.</summary>
    public static readonly TimeSpan Gap = TimeSpan.FromSeconds(2);

    /// <summary>Whether the member may send one now; if so, it is counted. Run under a hold of the player's guild.</summary>
    internal static bool Allows(Store store, long player, DateTime now)
    {
        var (at, gap) = (Store.Milliseconds(now), (long)Gap.TotalMilliseconds);
        var due = Math.Max(store.ChatDue(player) ?? at, at);
        if (due - at > (Burst - 1) * gap)
        {
            return false;
        }

        store.KeepChatDue(player, due + gap);
        return true;
    }
}
