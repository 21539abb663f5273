/*
 * Checks how swipes are classified, timed and chained into combos, by calling Gestures and
 * ComboChain directly, and then how the development keys act in a running duel.
 */
using static Quellmark.Game.Combat.SwipeDirection;

namespace Quellmark.Game.Tests.Combat;

public class GestureTests
{
    /// <summary>
    /// Sideways 36 is enough where 35 is not; upright it takes 63. The longer axis is chosen first,
    /// so (40, 62) fails as an upright swipe although 40 would do sideways.
    /// </summary>
    [Theory]
    [InlineData(35, 0, NONE)]
    [InlineData(-36, 0, LEFT)]
    [InlineData(40, 40, RIGHT)]
    [InlineData(40, 62, NONE)]
    [InlineData(0, 63, UP)]
    [InlineData(30, -63, DOWN)]
    public void A_swipe_must_cross_enough_of_the_screen(float x, float y, SwipeDirection direction) =>
        Assert.Equal(direction, Gestures.Classify(new Vector2(x, y)));

    [Theory]
    [InlineData(0.3f, 0.0775f)]
    [InlineData(0.5f, 0.0725f)]
    [InlineData(0.6f, 0.055f)]
    [InlineData(0.8f, 0.055f)]
    public void A_wounded_player_gets_a_longer_touch_down_counter(float life, float seconds) =>
        Assert.Equal(seconds, Gestures.GetHardCodedTime(life));

    /// <summary>
    /// A sequence counts from the first swipe, so LEFT, UP, DOWN completes nothing. Completing
    /// "long" or "other" adds one hit to the swipes, 3 + 1 = 4, but "short" adds none. A longer
    /// match replaces the shorter, and a wrong swipe keeps what was completed.
    /// </summary>
    [Theory]
    [InlineData(new[] { LEFT, UP, DOWN }, 3, "")]
    [InlineData(new[] { UP, DOWN }, 2, "short")]
    [InlineData(new[] { UP, DOWN, LEFT }, 4, "long")]
    [InlineData(new[] { UP, DOWN, RIGHT, LEFT }, 4, "short")]
    [InlineData(new[] { DOWN, DOWN, DOWN }, 4, "other")]
    public void A_combo_counts_its_swipes_and_keeps_the_longest_sequence(SwipeDirection[] swipes, int hits, string completed)
    {
        var chain = new ComboChain([new("short", 1, UP, DOWN), new("long", 0, UP, DOWN, LEFT), new("other", 0, DOWN, DOWN)]);

        Array.ForEach(swipes, swipe => chain.Add(swipe));

        Assert.Equal((hits, completed), (chain.Hits, string.Concat(chain.Completed.Select(sequence => sequence.Name))));
    }
}

public class DevelopmentKeyTests
{
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void OutsideAReleaseBuildTheKeysSlashAndBlock(bool release, bool slashes, bool blocks)
    {
        using var duel = Duel.Start();
        duel.PacifyEnemy();
        WebServiceController.instance.bIs_release_version = release;
        // Life is read before the key is pressed, so that any drop within the next second is the
        // slash's.
        var life = duel.EnemyLife;

        duel.Press(Key.D);
        duel.Wait(1);
        Assert.Equal(slashes, duel.EnemyLife < life);

        duel.Wait(2);
        duel.Press(Key.Space);
        duel.Tick(2);
        Assert.Equal(blocks, duel.Player.Stats._isBlocking);
    }
}
