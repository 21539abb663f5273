namespace Quellmark.Server.Pace;

/// <summary>
/// The fight of a great boss that a timed fight brings in alone, as the demon boss's and a raid room's: the loading
/// screen's cover once the start is answered, then the scene's opening at the clock's pace, since no speed can be chosen
/// under its loading screen, while the boss's coming has begun beneath it; the rest of its coming and its felling at the
/// fight's fastest speed. Such a fight has no altar and its report goes out as the boss falls, so no death is counted.
/// </summary>
public static class TimedBossPace
{
    /// <summary>
    /// The fight that took so much of a boss's life at that defence, at the fastest speed that its game time can run; a
    /// boss of a kind with an entrance of its own is set up only when that ends, no sooner than the shortest of them.
    /// </summary>
    public static PacedFight Fight(long life, double defence, float timeScale, bool ownEntrance = false)
    {
        var arrival = FightPace.DemonBossReadySeconds - (FightPace.SceneOpeningSeconds * FightPace.WithoutAuto)
            + (ownEntrance ? FightPace.GreatBossOwnEntranceSeconds : 0);
        return new PacedFight(
            OpeningSeconds: 0, [new PacedFoe(life, defence, arrival)], timeScale, ClockSeconds: FightPace.SceneCoverSeconds + FightPace.SceneOpeningSeconds);
    }
}
