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
    /// The fight that took so much of a boss's life at that defence, at the fastest speed that its game time can run, the
    /// boss standing with one of those elements (any, where none are given) and every blow raised by what the mode adds. A
    /// boss of a kind with an entrance of its own is set up only when that ends, no sooner than the shortest of them; it
    /// stands to fight as its entrance ends, so only the set-up, which gives it the life that it comes in with, is counted
    /// after it.
    /// </summary>
    public static PacedFight Fight(
        long life, double defence, float timeScale, bool ownEntrance = false, IReadOnlyCollection<int>? foeElements = null, float modeBoost = 1)
    {
        var ready = ownEntrance
            ? FightPace.TimedBossOpeningSeconds + FightPace.BossEntranceSeconds + FightPace.GreatBossOwnEntranceSeconds + FightPace.TimedBossSetUpSeconds
            : FightPace.DemonBossReadySeconds;
        var arrival = ready - (FightPace.SceneOpeningSeconds * FightPace.WithoutAuto);
        return new PacedFight(
            OpeningSeconds: 0, [new PacedFoe(life, defence, arrival)], timeScale, ClockSeconds: FightPace.SceneCoverSeconds + FightPace.SceneOpeningSeconds,
            FoeElements: foeElements, ModeBoost: modeBoost);
    }
}
