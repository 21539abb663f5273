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
        var book = reveller.Get<FestivityBook>();
        var page = book.Page(festivity);
        revels.Forget(book);
        var turn = TimeSpan.FromHours(Table.TurnHours);
        var until = asking.Now < festivity.End ? asking.Now : festivity.End;
        var played = revels.Played.GetValueOrDefault(festivity.Key, festivity.Start);
        for (; played + turn <= until; played += turn)
        {
            if (asking.Random.Chance(Table.ChancePercent))
            {
                page.Points += Math.Round(asking.Random.Between(Table.Points[0], Table.Points[1]));
            }
        }

        revels.Played[festivity.Key] = played;
    }
}

/// <summary>
/// How far the server has played a seeded player at each running that it still keeps: a running that is over is played to
/// its end when its places are settled, after the next one may have begun.
/// </summary>
[Document("festivity-revels")]
public sealed class Revels
{
    public Dictionary<string, DateTime> Played { get; set; } = [];

    /// <summary>The one running that the first revels kept, before they kept each apart.</summary>
    public string Festivity { get; set; } = "";

    public DateTime PlayedUntil { get; set; }

    /// <summary>Lets go of the runnings whose pages are gone, taking over the one of the first revels.</summary>
    public void Forget(FestivityBook book)
    {
        if (Festivity.Length > 0)
        {
            Played.TryAdd(Festivity, PlayedUntil);
            (Festivity, PlayedUntil) = ("", default);
        }

        foreach (var gone in Played.Keys.Where(key => !book.Pages.ContainsKey(key)).ToList())
        {
            Played.Remove(gone);
        }
    }
}
