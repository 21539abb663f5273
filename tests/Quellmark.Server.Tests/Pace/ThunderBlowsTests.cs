namespace Quellmark.Server.Tests.Pace;

/// <summary>
/// The bound's raise of the divine thunder's blows never falls short of what the game's multiplier reaches, and its sums
/// place a fight's blows where counting them one by one does.
/// </summary>
public sealed class ThunderBlowsTests
{
    private const int LongFight = 100_000;

    /// <summary>
    /// From any start that the game gives him, below 1 where raid gear weakens him or above it where buffs raise him, the
    /// multiplier after n landed hits, over its start where that is above 1, never passes the bound's raise.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(1.1f)]
    [InlineData(1.99f)]
    public void The_games_multiplier_never_grows_past_the_bounds_raise(float start)
    {
        var mulAttack = start;
        for (var hits = 0; hits <= LongFight; hits++)
        {
            var grown = mulAttack / Math.Max(start, 1);
            Assert.True(grown <= ThunderBlows.Most(hits), $"{grown} after {hits} hits from {start}");
            mulAttack += ThunderBlows.Growth(mulAttack);
        }
    }

    /// <summary>Foes felled from some blows in, across the fast rate's end and far past it, land where blow-by-blow counting does.</summary>
    [Theory]
    [InlineData(0, 0.5)]
    [InlineData(0, 30)]
    [InlineData(12.25, 60)]
    [InlineData(49.5, 3)]
    [InlineData(300, 2000)]
    public void A_foes_blows_end_where_counting_them_one_by_one_ends(double from, double life)
    {
        var (position, left) = (from, life);
        while (left > 0)
        {
            var blow = (long)Math.Floor(position) + 1;
            var step = Math.Min(blow - position, left / ThunderBlows.OfBlow(blow));
            (position, left) = (position + step, left - (step * ThunderBlows.OfBlow(blow)));
        }

        Assert.Equal(position, ThunderBlows.After(from, life), 6);
    }
}
