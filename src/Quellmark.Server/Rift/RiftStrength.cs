using Quellmark.Server.Leagues;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Rift;

/// <summary>
/// The samurai as a rift level's bound takes him: where the level plays by the boon that raises his strength by the mons
/// farmed in his division's week, raised by the figure that the game read, which is the one that the server last told it.
/// So the server counts the most that it told since the level began: what the league's book held as the level started, or
/// holds now, whichever is more (a league that closes meanwhile starts its book afresh); never a figure of the report's.
/// The level plays by the affixes of its week, or by those that the game held as it started, which the last rift reply
/// told: a result screen left open over the week's end starts the next level by the week before's.
/// </summary>
public static class RiftStrength
{
    public static FightStriker Of(Account account, OpenRift open)
    {
        var striker = Strikers.InFight(account);
        if (!PlaysBy(open, FarmedStrength.Affix))
        {
            return striker;
        }

        var farmed = Math.Max(open.Farmed, Farmed(account));
        return Strikers.Boosted(account, striker, FarmedStrength.Percent(farmed));
    }

    /// <summary>
    /// Whether the level plays by that affix: its week has it, or the week whose affixes the game held as it started.
    /// </summary>
    public static bool PlaysBy(OpenRift open, int affix) =>
        RiftCalendar.AffixesOf(open.Week).Contains(affix)
        || (open.AffixesWeek > 0 && RiftCalendar.AffixesOf(open.AffixesWeek).Contains(affix));

    /// <summary>The mons farmed in the division's week, as every reply tells the game.</summary>
    public static long Farmed(Account account) => account.Get<LeagueBook>().Mons;
}
