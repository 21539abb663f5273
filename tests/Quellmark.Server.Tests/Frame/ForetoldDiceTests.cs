namespace Quellmark.Server.Tests.Frame;

/// <summary>
/// A run's start tells the game its seed, drawn from the server's dice. A server given no seed rolls dice that no number
/// it tells foretells: seeded dice follow a recurrence over their last 55 rolls, so a client that had seen the seeds of
/// 55 starts knew every roll after them, and could spend a start or two until the next summon, reroll or run was the one
/// it wanted.
/// </summary>
public sealed class ForetoldDiceTests
{
    /// <summary>How far back the seeded dice's recurrence reaches, and its nearer term.</summary>
    private const int Lag = 55, NearLag = 34;

    private const int Foretold = 10;

    [Fact]
    public void The_seeds_that_run_starts_tell_foretell_no_later_roll()
    {
        using var backend = new TestBackend(seed: null);
        var player = backend.Prepare(Prepared.Veteran);
        player.SetEnergy(999);
        var seeds = new List<int>();
        for (var start = 0; start < Lag + Foretold; start++)
        {
            seeds.Add(player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 1 }).drop_seed);
        }

        var foretold = Enumerable.Range(Lag, Foretold).Count(start => seeds[start] == Recurrence(seeds[start - Lag], seeds[start - NearLag]));
        Assert.True(foretold == 0, $"{foretold} of {Foretold} runs' seeds were foretold by the seeds of the runs before them.");
    }

    /// <summary>The next roll of seeded dice from two of their earlier rolls, as the subtractive generator draws it.</summary>
    private static int Recurrence(int older, int nearer)
    {
        var roll = older - nearer;
        return roll == int.MaxValue ? roll - 1 : roll < 0 ? roll + int.MaxValue : roll;
    }
}
