using Quellmark.Server.Armory;

namespace Quellmark.Server.Dojo;

/// <summary>
/// The samurai who stand in the dojo, and the sets of five dealt from them: real accounts nearest the player's points,
/// the server's seeded players among them, and bots only where too few stand near. The board is a table kept as their
/// documents are written (<see cref="Note"/>), read a page at a time.
/// </summary>
internal static class DojoRivals
{
    private const int BotIds = 1_000_000;

    /// <summary>Who stands on the board as this samurai sees it: those of the rivals' level, and the samurai himself.</summary>
    public static DojoEntry EntryOf(Account asking) =>
        new(asking.Id, DojoTable.Shared.Rivals.Level, DojoTable.Shared.Seeded.FromLevel);

    /// <summary>Writes the samurai's row of the board as his documents stand, for the reads of this request and the next.</summary>
    public static void Note(Account account) =>
        account.Visit.Store.KeepDojoStanding(EntryOf(account), account.Id, account.Get<DojoStanding>().Points, account.Level);

    /// <summary>
    /// A samurai stands on the board from his sign-in, so that another player's set can be dealt him before his first
    /// visit to the dojo: the first of two players to open it was dealt a set without the other.
    /// </summary>
    [Hears]
    private static void OnLogin(Account account, LoggedIn _) => Note(account);

    /// <summary>A samurai's new level may bring him onto the board as others see it.</summary>
    [Hears]
    private static void OnLevel(Account account, LevelReached news) => account.Visit.Store.KeepDojoLevel(EntryOf(account), account.Id, news.Level);

    /// <summary>The samurai's own place from 1; 0 without points, unranked.</summary>
    public static double PlaceOf(Account asking)
    {
        var points = asking.Get<DojoStanding>().Points;
        return points > 0 ? asking.Visit.Store.DojoAhead(asking.Id, points) + 1 : 0;
    }

    /// <summary>Those of the samurai who stand on the board, by id, with their points and how many stand ahead.</summary>
    public static Dictionary<long, DojoRow> Places(Account asking, IEnumerable<long> ids) =>
        asking.Visit.Store.DojoPlaces(EntryOf(asking), ids).ToDictionary(row => row.Account);

    /// <summary>A place from 1 for a row with points; 0 for one without, or for one not on the board.</summary>
    public static double PlaceOf(DojoRow? row) => row is { Points: > 0 } ? row.Ahead + 1 : 0;

    /// <summary>
    /// Deals a new set: the nearest in points, drawn at random among the closest few, then bots. The real players among
    /// the closest are drawn before the seeded ones, so that two players of one server meet each other: five seeded
    /// players drawn from twelve once left the other player out of both sets.
    /// </summary>
    public static void Deal(Account account, DojoStanding standing)
    {
        standing.Set.Clear();
        var pool = Nearest(account, standing);
        while (standing.Set.Count < DojoTable.Shared.Rivals.Count)
        {
            standing.Set.Add(Draw(account, standing, pool));
        }
    }

    /// <summary>
    /// A rival who deleted his account has left the game, and no one can fight him: his seat is dealt again, as a set is
    /// dealt, from those not in it already. It keeps whether he was beaten, so that the set's count of beaten rivals and
    /// its reward stand as the player earned them.
    /// </summary>
    public static void ReplaceGone(Account account, DojoStanding standing)
    {
        var real = standing.Set.Where(seat => !seat.IsBot).Select(seat => seat.Id).ToList();
        var kept = real.Count > 0 ? account.Visit.Store.ExistingAccounts(real) : [];
        var gone = standing.Set.FindAll(seat => !seat.IsBot && !kept.Contains(seat.Id));
        if (gone.Count == 0)
        {
            return;
        }

        var pool = Nearest(account, standing);
        pool.Near.RemoveAll(row => standing.Set.Exists(seat => !seat.IsBot && seat.Id == row.Account));
        foreach (var seat in gone)
        {
            var drawn = Draw(account, standing, pool);
            drawn.Defeated = seat.Defeated;
            standing.Set[standing.Set.IndexOf(seat)] = drawn;
        }
    }

    private static Pool Nearest(Account account, DojoStanding standing)
    {
        var store = account.Visit.Store;
        var near = store.DojoNearest(account.Id, standing.Points, DojoTable.Shared.Rivals.Nearest);
        return new(near, store.DojoSeededAmong(near.Select(row => row.Account)));
    }

    /// <summary>One rival from the nearest, a real player before a seeded one, taken from them; a bot once none is left.</summary>
    private static DojoSeat Draw(Account account, DojoStanding standing, Pool pool)
    {
        if (pool.Near.Count == 0)
        {
            return Bot(account, standing);
        }

        var real = pool.Near.FindAll(row => !pool.Seeded.Contains(row.Account));
        var drawn = account.Random.Pick(real.Count > 0 ? real : pool.Near);
        pool.Near.Remove(drawn);
        return new DojoSeat
        {
            Id = drawn.Account,
            Level = drawn.Level,
            Points = drawn.Points,
            Name = account.Visit.Open(drawn.Account).Get<Profile>().Name,
        };
    }

    private static DojoSeat Bot(Account account, DojoStanding standing)
    {
        var (bots, random) = (DojoTable.Shared.Bots, account.Random);
        var level = Math.Max(1, account.Level + random.Next(-3, 3));
        return new DojoSeat
        {
            Id = BotIds + random.Next(BotIds),
            IsBot = true,
            Level = level,
            Points = Math.Max(0, standing.Points + random.Next(-60, 60)),
            Name = random.Pick(bots.Names),
            BotSet = random.Pick(bots.Sets),
            BotCounter = random.Pick(bots.Counters),
        };
    }

    /// <summary>The samurai nearest in points, and which of them are seeded.</summary>
    private sealed record Pool(List<DojoRow> Near, HashSet<long> Seeded);
}
