namespace Quellmark.Server.Pace;

/// <summary>
/// The demon's releases that a run's report can count, which the daily quests count: each is announced by its banner before
/// it strikes, and no other begins meanwhile, so a run holds no more of them than the banners that fit in its fight's time,
/// from the end of its scene's opening to its report, at the fight's fastest speed. More are cut to that, not refused, since
/// the run itself is what it says. A run whose start the server never saw is taken as it comes.
/// </summary>
public static class RunReleases
{
    /// <param name="ran">How long the run's fight ran by the server's clock, read before its report stops that clock.</param>
    public static int Most(int reported, TimeSpan? ran)
    {
        if (ran is not { } clock)
        {
            return reported;
        }

        var opening = FightPace.SceneCoverSeconds + FightPace.SceneOpeningSeconds;
        var fought = Math.Max(clock.TotalSeconds - opening, 0) * FightPace.FastestTimeScale;
        return Math.Min(reported, (int)(fought / FightPace.ReleaseBannerSeconds));
    }
}
