using Quellmark.Server.Armory;

namespace Quellmark.Server.Dojo;

/// <summary>
/// The samurai who stand in the dojo, and the sets of five dealt from them: real accounts nearest the player's points,
/// the server's seeded players among them, and bots only where too few stand near.
/// </summary>
internal static class DojoRivals
{
    private const int BotIds = 1_000_000;

    /// <summary>A samurai of the dojo and their points.</summary>
    public sealed record Contender(long Id, long Points, int Level);

    /// <summary>Everyone who stands in the dojo, most points first, equal points by who came to the server first.</summary>
    public static List<Contender> Board(Account asking)
    {
        var store = asking.Visit.Store;
        var seeded = store.SeededPlayers().Values.ToHashSet();
        var level = DojoTable.Shared.Rivals.Level;
        return
        [
            .. store.AccountsWith(DojoStanding.DocumentName).Union(store.AccountsWith(DojoOutfitName)).Union(seeded).Distinct()
                .Select(id => id == asking.Id ? asking : asking.Visit.Open(id))
                .Where(player => player.Level >= (seeded.Contains(player.Id) ? DojoTable.Shared.Seeded.FromLevel : level)
                    || player.Id == asking.Id)
                .Select(player => new Contender(player.Id, player.Get<DojoStanding>().Points, player.Level))
                .OrderByDescending(contender => contender.Points).ThenBy(contender => contender.Id),
        ];
    }

    private const string DojoOutfitName = "dojo-outfit";

    /// <summary>A place on the board from 1; 0 for a samurai without points, who is not ranked.</summary>
    public static double PlaceOf(List<Contender> board, long id) =>
        board.FindIndex(contender => contender.Id == id) is var index and >= 0 && board[index].Points > 0 ? index + 1 : 0;

    /// <summary>Deals a new set: the nearest in points, drawn at random among the closest few, then bots.</summary>
    public static void Deal(Account account, DojoStanding standing, List<Contender> board)
    {
        var table = DojoTable.Shared.Rivals;
        var near = board.Where(contender => contender.Id != account.Id)
            .OrderBy(contender => Math.Abs(contender.Points - standing.Points)).ThenBy(contender => contender.Id)
            .Take(table.Nearest).ToList();
        standing.Set.Clear();
        while (standing.Set.Count < table.Count && near.Count > 0)
        {
            var drawn = account.Random.Pick(near);
            near.Remove(drawn);
            standing.Set.Add(new DojoSeat
            {
                Id = drawn.Id,
                Level = drawn.Level,
                Points = drawn.Points,
                Name = account.Visit.Open(drawn.Id).Get<Profile>().Name,
            });
        }

        while (standing.Set.Count < table.Count)
        {
            standing.Set.Add(Bot(account, standing));
        }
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
}
