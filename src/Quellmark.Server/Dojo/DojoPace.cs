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

    /// <summary>The life that the game gives the rival of the open duel, as the server counts it from the builds it holds.</summary>
    public static long RivalLife(Account account, DojoStanding standing, OpenDuel open)
    {
        if (open.Master != 0)
        {
            return ComputerLife(DojoMasters.LevelOf(DojoMasters.MasterOf(open.Master)));
        }

        if (open.IsBot)
        {
            return standing.Set.Find(seat => seat.IsBot && seat.Id == open.Rival) is { } bot ? ComputerLife(bot.Level) : 0;
        }

        var now = PlayerLife(account.Visit.Open(open.Rival), SeasonTheGameHolds(open.Started));
        // A rival who grew stronger after a list showed him still stands in the game with the life that it showed.
        var shown = standing.Set.Find(seat => !seat.IsBot && seat.Id == open.Rival)?.LeastLifeShown ?? 0;
        return shown > 0 ? Math.Min(shown, now) : now;
    }

    /// <summary>
    /// A player's samurai in the arena as the game builds him from a list that the server writes at that moment: the
    /// dojo's term on his base life, and his bonus life on top of it, as on his bar.
    /// </summary>
    public static long PlayerLife(Account rival, DateTime at) => PlayerLife(rival, SeasonTheGameHolds(at));

    private static long PlayerLife(Account rival, int season)
    {
        var worn = DojoBuilds.Worn(rival);
        var build = DojoDuel.BuildOf(HeroPowers.BuildOf(rival, worn));
        return DojoDuel.ArenaLife(build.Life, isBot: false, 0, worn.Sum(piece => piece.Level) / Slots, season) + build.LifePlus;
    }

    /// <summary>
    /// The season whose rule the game gave the rival: the one before the moment (the duel's start, a list's writing), since
    /// a game signed in before the season turned still holds that one, and a later season's term is never the smaller. From the fourth season on both
    /// name the same rule, so the server counts the very life that the game shows, where it once counted every season as
    /// the first and a player's samurai at barely half the life that he stood with.
    /// </summary>
    private static int SeasonTheGameHolds(DateTime at) => DojoCalendar.SeasonOf(at) - 1;

    /// <summary>A bot or a master of that level: the game doubles its base life, and adds the term of its strength.</summary>
    private static long ComputerLife(int level)
    {
        var (strength, _, life) = DojoBots.StatsAt(level);
        return DojoDuel.ArenaLife(2L * life, isBot: true, strength, 0, 0);
    }
}
