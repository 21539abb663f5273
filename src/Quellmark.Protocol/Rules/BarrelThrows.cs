namespace Quellmark.Protocol;

/// <summary>
/// The barrel training's clock, as the game plays it and the server judges its report: a moment to get ready, then twenty
/// seconds in which barrels are thrown at pauses that tighten twice, the last throw a little before the end. A barrel is cut
/// no sooner than it is thrown, so a report of so many barrels comes no sooner than the throw of the last of them.
/// </summary>
public static class BarrelThrows
{
    /// <summary>From the scene's start, the samurai gets ready this long before the first throw.</summary>
    public const float ReadySeconds = 2;

    public const float PlaySeconds = 20;

    /// <summary>With this little time left nothing more is thrown.</summary>
    public const float LastThrowSeconds = 0.75f;

    /// <summary>Seconds of play after which the pauses tighten to the next pace.</summary>
    public const float SecondsPerPace = 7;

    /// <summary>Each pace's bounds on the pause between one throw and the next, in game seconds.</summary>
    public static readonly IReadOnlyList<(float Min, float Max)> Paces = [(1, 1.75f), (0.8f, 1.5f), (0.7f, 1.35f)];

    /// <summary>
    /// The quickest throws, by their moment in the play: the first as it begins, each next after the shortest pause. A pace
    /// tightens a little sooner here than in the game, and a throw just before it may wait for it (its next throw comes no
    /// later that way), so that no throw of the game, however its frames fall, comes before the one it stands for here.
    /// </summary>
    public static readonly IReadOnlyList<double> QuickestThrows = Quickest();

    /// <summary>The most barrels that one training can throw, and so be cut.</summary>
    public static int Most => QuickestThrows.Count;

    /// <summary>How much sooner than the game a pace tightens here, and how much later the last throw may come.</summary>
    private const double FrameSlack = 0.05;

    /// <summary>
    /// The soonest on the clock after the training's start was answered that so many barrels can have been cut: the
    /// loading screen's cover, then the readying and the throws as fast as the game's time can run.
    /// </summary>
    public static TimeSpan SoonestCut(int barrels) => barrels <= 0
        ? TimeSpan.Zero
        : TimeSpan.FromSeconds(FightPace.SceneCoverSeconds + ((ReadySeconds + QuickestThrows[Math.Min(barrels, Most) - 1]) / FightPace.FastestTimeScale));

    private static List<double> Quickest()
    {
        List<double> throws = [];
        for (var at = 0.0; at <= PlaySeconds - LastThrowSeconds + FrameSlack; at = Next(at))
        {
            throws.Add(at);
        }

        return throws;
    }

    /// <summary>The soonest next throw after one at this moment: its own pace's pause, or a later pace's from its start.</summary>
    private static double Next(double at)
    {
        var pace = PaceAt(at);
        var next = at + Paces[pace].Min;
        return pace + 1 < Paces.Count ? Math.Min(next, TighteningOf(pace + 1) + Paces[pace + 1].Min) : next;
    }

    private static int PaceAt(double at)
    {
        var pace = 0;
        while (pace + 1 < Paces.Count && at >= TighteningOf(pace + 1))
        {
            pace++;
        }

        return pace;
    }

    private static double TighteningOf(int pace) => (pace * SecondsPerPace) - FrameSlack;
}
