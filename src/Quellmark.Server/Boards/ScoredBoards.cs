namespace Quellmark.Server.Boards;

/// <summary>
/// The boards of a score a player and period (<c>scores</c>): the rift's weeks and seasons, each running of a festivity,
/// the katanas, and the demon boss's two season rankings (kept as the bosses are written, by <c>DemonBoss/BossShares</c>). A document that a board reads writes its scores as it is written (<see cref="IScoredDocument"/>), so
/// a page and a place are a few reads of an index and of the boards' tally, whatever the number of players. Equal scores
/// go by who came to the server first.
/// </summary>
internal static class ScoredBoards
{
    /// <summary>The boards that scored documents write.</summary>
    public static readonly TalliedBoard[] All =
    [
        TalliedBoard.RiftWeeks, TalliedBoard.RiftSeasons, TalliedBoard.Festivities, TalliedBoard.Katanas,
        TalliedBoard.DemonBossDamage, TalliedBoard.DemonSlayers,
    ];

    /// <summary>
    /// The first period of each board whose places can still rise, where one before it pays prizes from its places at
    /// each player's next sign-in: the running rift week and season, and the demon boss season that is not yet settled.
    /// The others' places are read once, or read by nothing that pays.
    /// </summary>
    public static Dictionary<TalliedBoard, int> FirstOpen(Account account)
    {
        var (season, week) = Rift.RiftRows.Now(account);
        var hunt = DemonBoss.SeasonPrizes.FirstUnsettled(account.Now);
        return new()
        {
            [TalliedBoard.RiftWeeks] = week,
            [TalliedBoard.RiftSeasons] = season,
            [TalliedBoard.DemonBossDamage] = hunt,
            [TalliedBoard.DemonSlayers] = hunt,
        };
    }

    /// <summary>Writes the account's scores as its document holds them now, some of them perhaps not stored yet.</summary>
    public static void Keep(Account account, IScoredDocument document)
    {
        foreach (var score in document.Scores())
        {
            account.Visit.Store.KeepScore(score.Board, score.Period, account.Id, score.Value);
        }
    }

    /// <summary>The first few of a board's period, best first.</summary>
    public static List<long> Top(Account asking, TalliedBoard board, int period, int count) =>
        [.. asking.Visit.Store.ScoresTop(board, period, count).Select(row => row.Account)];

    /// <summary>The last few of a board's period, in the board's order.</summary>
    public static List<long> Last(Account asking, TalliedBoard board, int period, int count) =>
        [.. asking.Visit.Store.ScoresAbove(board, period, long.MaxValue, 0, count).Select(row => row.Account)];

    /// <summary>Where the player stands, from 1, with those just above and below; a place of 0 for one not on the board.</summary>
    public static (int Place, List<long> Above, List<long> Below) Around(Account asking, TalliedBoard board, int period, int neighbours)
    {
        var store = asking.Visit.Store;
        if (store.ScoreOf(board, period, asking.Id) is not { } score)
        {
            return (0, [], []);
        }

        List<long> Accounts(List<ScoreRow> rows) => [.. rows.Select(row => row.Account)];
        return (store.ScoresAhead(board, period, asking.Id, score) + 1,
            Accounts(store.ScoresAbove(board, period, asking.Id, score, neighbours)),
            Accounts(store.ScoresBelow(board, period, asking.Id, score, neighbours)));
    }

    /// <summary>Where the player stands, from 1; 0 for one not on the board.</summary>
    public static int PlaceOf(Account asking, TalliedBoard board, int period)
    {
        var store = asking.Visit.Store;
        return store.ScoreOf(board, period, asking.Id) is { } score ? store.ScoresAhead(board, period, asking.Id, score) + 1 : 0;
    }

    /// <summary>How many stand on a board's period.</summary>
    public static int Count(Account asking, TalliedBoard board, int period) => asking.Visit.Store.ScoresIn(board, period);
}

/// <summary>A document whose figures stand on scored boards: written with it, whichever request changed it.</summary>
internal interface IScoredDocument : IKeptInRows
{
    /// <summary>The document's scores now, each on its board and period; a score of 0 stands on none.</summary>
    IEnumerable<Score> Scores();

    void IKeptInRows.Keep(Account account) => ScoredBoards.Keep(account, this);
}
