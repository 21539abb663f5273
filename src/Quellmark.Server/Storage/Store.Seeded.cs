using Dapper;

namespace Quellmark.Server;

/// <summary>When each seeded player's next turn in a mode falls due, so that a look opens only the players it plays.</summary>
internal sealed partial class Store
{
    /// <summary>The seeded players that have taken turns in that mode, with when the next one falls due.</summary>
    public Dictionary<long, DateTime> SeededTurnsDue(string mode) => Connection
        .Query<(long Account, long Due)>("SELECT account, due FROM seeded_turns WHERE mode = @mode", new { mode }, transaction)
        .ToDictionary(row => row.Account, row => DateTimeOffset.FromUnixTimeMilliseconds(row.Due).UtcDateTime);

    public void SetSeededTurnDue(string mode, long account, DateTime due) => Later(
        "INSERT INTO seeded_turns VALUES (@mode, @account, @due) ON CONFLICT (mode, account) DO UPDATE SET due = @due",
        new { mode, account, due = Milliseconds(due) });
}
