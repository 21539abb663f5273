namespace Quellmark.Game.Combat;

/// <summary>What the dojo rival does with a swipe of the player: full-counter it, block it, let it through, or answer it.</summary>
public readonly record struct Reaction(float FullCounter, float Block, float Miss);

/// <summary>The ranges of the rival's block and full-counter odds against one kind of swipe, in percent.</summary>
public readonly record struct SwipeOdds(float MinBlock, float MaxBlock, float MinCounter, float MaxCounter, float Answer);

/// <summary>
/// The dojo rival's decisions as numbers: the odds of its reaction to each kind of swipe, the mix of its own attacks,
/// and what it learns of the player in one fight. The player's down swipe is the rival's strong kind, the centre
/// its medium one and the up swipe its fast one.
/// </summary>
public static class RivalOdds
{
    /// <summary>The full-counter time and block time over which the odds grow from least to most.</summary>
    private const float CounterTimeFrom = 0.034f, CounterTimeSpan = 0.934f, BlockTimeFrom = 0.5f, BlockSlope = 0.5f;

    /// <summary>Below these levels a new samurai meets a rival that lets most swipes through.</summary>
    private const int FirstBand = 10, SecondBand = 30;

    /// <summary>From this attack of a fight on, the rival answers the player's habits.</summary>
    private const int AttacksBeforeAdapting = 2;

    private const float IdleFrom = 3.5f, IdleSlowing = 0.1f, FullCountersToFast = 90, MostMedium = 60;

    public static readonly SwipeOdds Strong = new(45, 60, 15, 25, Answer: 5);
    public static readonly SwipeOdds Medium = new(45, 50, 10, 20, Answer: 0);
    public static readonly SwipeOdds Fast = new(40, 45, 1, 5, Answer: 0);

    /// <summary>The learned block odds of each kind grow with the share it failed to block, up to these.</summary>
    public static float LearningScale(SlashType swipe) => swipe switch { SlashType.Down => 55, SlashType.Center => 50, _ => 40 };

    /// <summary>How fast the learned odds of each kind fade, a second since that kind was last blocked.</summary>
    public static float LearningDecay(SlashType swipe) => swipe switch { SlashType.Down => 1.5f, SlashType.Center => 0.5f, _ => 0.1f };

    public static SwipeOdds Of(SlashType swipe) => swipe switch { SlashType.Down => Strong, SlashType.Center => Medium, _ => Fast };

    /// <summary>The rival's reaction odds to a swipe, by its full-counter time, block time, learned extra and the player's level.</summary>
    public static Reaction React(SwipeOdds odds, float counterTime, float blockTime, float learned, int playerLevel)
    {
        if (playerLevel < FirstBand)
        {
            return new Reaction(5, 10, 85);
        }

        if (playerLevel < SecondBand)
        {
            return new Reaction(10, 15, 75);
        }

        var counter = Math.Min(odds.MinCounter + ((counterTime - CounterTimeFrom) * (odds.MaxCounter - odds.MinCounter) / CounterTimeSpan), odds.MaxCounter);
        var guard = Math.Min(odds.MinBlock + ((Math.Max(blockTime, BlockTimeFrom) - BlockTimeFrom) * (odds.MaxBlock - odds.MinBlock) * BlockSlope), odds.MaxBlock);
        guard = Math.Min(guard + learned, 100);
        var block = guard - counter - odds.Answer;
        return new Reaction(counter, block, Math.Max(100 - (counter + block + odds.Answer), 0));
    }

    /// <summary>The odds of a fast and of a medium attack at the rival's n-th attack; the rest are strong.</summary>
    public static (int Fast, int Medium) AttackMix(int attacksDone, int playerFullCounters, int fastBase, int fast, int medium)
    {
        if (attacksDone <= AttacksBeforeAdapting)
        {
            return (fast, medium);
        }

        var adapted = (int)((float)playerFullCounters / attacksDone * FullCountersToFast) + fastBase;
        return (adapted, Math.Min(100 - adapted, (int)MostMedium));
    }

    /// <summary>What idleness adds to the attack interval: a player who waits meets a slower rival.</summary>
    public static float IdleSlowdown(int attacksDone, float idleSeconds) =>
        attacksDone > AttacksBeforeAdapting && idleSeconds > IdleFrom ? idleSeconds * IdleSlowing : 0;

    /// <summary>The learned block odds of a kind after its n-th swipe; the first swipe of a kind teaches nothing.</summary>
    public static float? Learned(SlashType swipe, int received, int blocked) =>
        received < 2 ? null : (1 - ((float)blocked / received)) * LearningScale(swipe);

    /// <summary>The share of a full counter's blow that lands on a player who outguards the rival.</summary>
    public static float Reduction(float strengthOverDefence, float playerFactorMin) =>
        strengthOverDefence < playerFactorMin ? 0.15f
        : strengthOverDefence < playerFactorMin + 0.1f && strengthOverDefence > playerFactorMin ? 0.4f
        : 1;
}
