using Quellmark.Server.Armory;
using Quellmark.Server.Leagues;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Dojo;

/// <summary>
/// How soon a duel that the server opened can have been won, from the builds it holds: the rival's life in the arena,
/// taken at the samurai's heaviest blow at every quickest slash, after the scene's cover and the opening banner, and
/// never before the first blow lands (<see cref="DojoDuel.EarliestWin"/>). A win reported sooner was not fought, and is
/// refused.
/// </summary>
public static class DojoPace
{
    /// <summary>Of the six slots whose mean level sets a player rival's dojo life; an empty slot counts 0.</summary>
    private const int Slots = 6;

    public static TimeSpan EarliestWin(Account account, DojoStanding standing, OpenDuel open) =>
        DojoDuel.EarliestWin(
            RivalLife(account, standing, open), Strikers.Of(account, LeagueTable.Shared.Division(LeagueBook.DivisionOf(account)).Perks.Dojo));

    private static long RivalLife(Account account, DojoStanding standing, OpenDuel open)
    {
        if (open.Master != 0)
        {
            return ComputerLife(DojoMasters.LevelOf(DojoMasters.MasterOf(open.Master)));
        }

        if (open.IsBot)
        {
            return standing.Set.Find(seat => seat.IsBot && seat.Id == open.Rival) is { } bot ? ComputerLife(bot.Level) : 0;
        }

        // The plainer of the two seasons' terms is the smaller at every level, so the rival stands at least this long.
        var rival = account.Visit.Open(open.Rival);
        var worn = DojoBuilds.Worn(rival);
        var build = DojoDuel.BuildOf(HeroPowers.BuildOf(rival, worn));
        return DojoDuel.RivalLife(build.Life, DojoDuel.LifeTerm(isBot: false, 0, worn.Sum(piece => piece.Level) / Slots, seasonId: 0));
    }

    /// <summary>A bot or a master of that level: the game doubles its base life, and adds the term of its strength.</summary>
    private static long ComputerLife(int level)
    {
        var (strength, _, life) = DojoBots.StatsAt(level);
        return DojoDuel.RivalLife(2L * life, DojoDuel.LifeTerm(isBot: true, strength, 0, 0));
    }
}
