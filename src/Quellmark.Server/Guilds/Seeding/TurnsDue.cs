namespace Quellmark.Server;

/// <summary>
/// The seeded players' turns in a mode that they play on the server's clock. Each player played keeps when its next turn
/// falls due, so that a look opens only those whose turn has come (and those never played yet), not every seeded player;
/// one below the mode's level is never due, as seeded players keep the level they were made at.
/// </summary>
internal static class TurnsDue
{
    /// <summary>
    /// Opens, in the order of their ids, the seeded players of at least that level whose turn has come, and plays each;
    /// <paramref name="play"/> answers when its next turn falls due. Returns the players played.
    /// </summary>
    public static List<Account> Play(Account asking, string mode, int fromLevel, Func<Account, DateTime> play)
    {
        var store = asking.Visit.Store;
        var due = store.SeededTurnsDue(mode);
        var played = new List<Account>();
        foreach (var id in store.SeededPlayers().Values.Order().Where(id => !due.TryGetValue(id, out var at) || at <= asking.Now))
        {
            var player = asking.Visit.Open(id);
            var takesPart = player.Level >= fromLevel;
            store.SetSeededTurnDue(mode, id, takesPart ? play(player) : DateTime.MaxValue);
            if (takesPart)
            {
                played.Add(player);
            }
        }

        return played;
    }
}
