namespace Quellmark.Server.Festivities;

/// <summary>
/// The server's seeded players at a festivity: every few hours of it each has a chance of a run that gathers points.
/// Nothing runs in the background: each look at the ranking plays the turns that fell due since the last one, in order.
/// Seeded players never sign in, so this writes their pages under the seeded world's hold alone.
/// </summary>
public static class Revellers
{
    private static RevellersRow Table => PrizeTable.Shared.Ranking.Revellers;

    /// <summary>Makes the seeded players if nobody has yet, plays their turns at the festivity, and returns them.</summary>
    public static List<Account> Play(Account asking, RunningFestivity festivity)
    {
        SeededWorld.CatchUp(asking.Visit);
        asking.Hold(new Held(HeldKind.SeededWorld, 1));
        var revellers = asking.Visit.Store.SeededPlayers().Values.Order().Select(asking.Visit.Open)
            .Where(player => player.Level >= FestivityTable.Shared.MinLevel).ToList();
        revellers.ForEach(reveller => CatchUp(asking, reveller, festivity));
        return revellers;
    }

    private static void CatchUp(Account asking, Account reveller, RunningFestivity festivity)
    {
        var revels = reveller.Get<Revels>();
        if (revels.Festivity != festivity.Key)
        {
            (revels.Festivity, revels.PlayedUntil) = (festivity.Key, festivity.Start);
        }

        var turn = TimeSpan.FromHours(Table.TurnHours);
        var page = reveller.Get<FestivityBook>().Page(festivity);
        var until = asking.Now < festivity.End ? asking.Now : festivity.End;
        for (; revels.PlayedUntil + turn <= until; revels.PlayedUntil += turn)
        {
            if (asking.Random.Chance(Table.ChancePercent))
            {
                page.Points += Math.Round(asking.Random.Between(Table.Points[0], Table.Points[1]));
            }
        }
    }
}

/// <summary>How far the server has played a seeded player's festivity.</summary>
[Document("festivity-revels")]
public sealed class Revels
{
    public string Festivity { get; set; } = "";

    public DateTime PlayedUntil { get; set; }
}
