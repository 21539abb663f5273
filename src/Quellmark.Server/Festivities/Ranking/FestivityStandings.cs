using System.Globalization;
using System.Text.Json;
using Quellmark.Server.Boards;

namespace Quellmark.Server.Festivities;

/// <summary>
/// What a ranked festivity pays for its places once a running of it is over. Nothing runs on its own: the places are fixed
/// the first time that anyone who played it is seen after its end, the server's revellers played to the end among them,
/// and each player is paid by mail the first time that player is seen after that, once. The revellers take places but
/// are paid nothing.
/// </summary>
public static class FestivityStandings
{
    public const string Title = "The festivity is over";
    public const string PlaceText = "Place {0} in the festivity ranking";

    private const string Prefix = "festivity-standings/";

    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    /// <summary>The paid places of one running: each real player who ended in a band, and the place.</summary>
    public sealed class Places
    {
        public Dictionary<long, int> Of { get; init; } = [];
    }

    [Hears]
    private static void OnLogin(Account account, LoggedIn _) => Settle(account);

    /// <summary>Pays the player for every ranked running that is over and not settled yet.</summary>
    public static void Settle(Account account)
    {
        var book = account.Get<FestivityBook>();
        foreach (var key in book.Unsettled().ToList())
        {
            var running = FestivityCalendar.Running(key);
            if (running is not null && running.End > account.Now)
            {
                continue;
            }

            if (running is not null && Close(account, running).Of.TryGetValue(account.Id, out var place) && Band(place) is { } band)
            {
                Mailbox.Send(account, Title, string.Format(CultureInfo.InvariantCulture, PlaceText, place), band.Reward);
            }

            book.Settled.Add(key);
        }
    }

    /// <summary>The band that pays a place: the last one that holds it, as the ranking's medals read them.</summary>
    public static BandRow? Band(int place) => PrizeTable.Shared.Ranking.Bands.LastOrDefault(band => band.From <= place && place <= band.To);

    /// <summary>The places of a running that is over, fixed now if nobody has fixed them yet.</summary>
    private static Places Close(Account asking, RunningFestivity ended)
    {
        var store = asking.Visit.Store;
        if (Read(store, ended) is { } fixedBefore)
        {
            return fixedBefore;
        }

        // Under the seeded world's hold: two players seen at once after the end wait for each other here.
        var revellers = Revellers.Play(asking, ended);
        if (Read(store, ended) is { } fixedMeanwhile)
        {
            return fixedMeanwhile;
        }

        var seeded = store.SeededPlayers().Values.ToHashSet();
        FestivityBoard.Keep(revellers.Append(asking));
        var paid = PrizeTable.Shared.Ranking.Bands.Select(band => band.To).DefaultIfEmpty(0).Max();
        var board = ScoredBoards.Top(asking, TalliedBoard.Festivities, FestivityBoard.PeriodOf(ended), paid)
            .Select((id, index) => (Id: id, Place: index + 1));
        var places = new Places
        {
            Of = board.Where(entry => !seeded.Contains(entry.Id) && Band(entry.Place) is not null)
                .ToDictionary(entry => entry.Id, entry => entry.Place),
        };
        revellers.ForEach(reveller => reveller.Get<FestivityBook>().Settled.Add(ended.Key));
        store.WriteDocument(Keeper(store, asking), Prefix + ended.Key, JsonSerializer.Serialize(places, Format));
        return places;
    }

    private static Places? Read(Store store, RunningFestivity ended) =>
        store.DocumentsOf(Prefix + ended.Key) is [var kept, ..] ? JsonSerializer.Deserialize<Places>(kept.Json, Format) : null;

    /// <summary>The standings are kept by the server's first seeded player, an account that nobody deletes, if it has any.</summary>
    private static long Keeper(Store store, Account asking) => store.SeededPlayers().Values.DefaultIfEmpty(asking.Id).Min();
}
