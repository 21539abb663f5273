using Quellmark.Server.Cursed.Clusters;
using Quellmark.Server.Pace;

namespace Quellmark.Server.Cursed;

/// <summary>
/// The fight that a cursed floor's report claims. A run's first floor is timed from the run's start; each later floor from
/// the last one's report, so its time holds what lies between the two floors as well: the empty scene between them, the
/// loading screen's cover and fade and the next scene's curtain, and in the classic dungeon its choice to go deeper
/// wherever the game asks it. The last floor's altar delay is not counted: it runs from the report's sending, while the
/// report is on its way to the server.
/// </summary>
internal static class FloorPace
{
    public static PacedFight Classic(OpenCursedRun open, CursedFloor floor, FinishCursedDungeonFloorPostModel report)
    {
        var enemies = floor.Base.Enemies();
        var least = RunPace.CursedFloor(enemies, CursedLife.Overflow(open.StartFloor, open.ChainStart));
        var fight = RunPace.Claimed(enemies, report.enemies_killed, report.is_win == 1, least, RunMaps.CursedFloor(floor, open.Seed));
        if (floor.Number == open.StartFloor)
        {
            return fight;
        }

        // Only auto across floors goes deeper at once, its empty scene as fast as the fight; the choice sets the clock's pace.
        return FloorChange.SkipsChoice(automatic: true, open.HasChain, open.ChainStart, open.LastFloor)
            ? Between(fight, gameSeconds: SceneSeconds, clockSeconds: 0)
            : Between(fight, gameSeconds: 0, clockSeconds: FloorChange.ChoiceLockSeconds + SceneSeconds);
    }

    /// <summary>The screen between a cluster's floors sets the clock's pace, and no speed can be chosen until the next floor.</summary>
    public static PacedFight Cluster(OpenClusterRun open, ClusterFloor floor, FinishCurDungeonFloorPostModel report)
    {
        var fight = RunPace.Claimed(
            floor.Base.Enemies(), report.enemies_killed, report.is_win == 1, RunPace.ClusterFloor(open.Cluster), RunMaps.ClusterFloor(open));
        return open.LastFloor == 0 ? fight : Between(fight, gameSeconds: 0, clockSeconds: SceneSeconds);
    }

    /// <summary>The empty scene between the floors and the next floor's curtain, both of the game's time.</summary>
    private static float SceneSeconds => FloorChange.LoaderSeconds + FloorChange.CurtainSeconds;

    /// <summary>
    /// The loading screen's cover before the next floor's scene loads, and its fade once the curtain is up, stand on the
    /// clock whatever the speed. A floor that felled nothing is taken at once, as every fight is; one that did came
    /// through the change of floor.
    /// </summary>
    private static PacedFight Between(in PacedFight fight, float gameSeconds, float clockSeconds) => fight.Foes.Count == 0
        ? fight
        : fight with
        {
            OpeningSeconds = fight.OpeningSeconds + gameSeconds,
            ClockSeconds = fight.ClockSeconds + clockSeconds + FightPace.SceneCoverSeconds + FloorChange.LoadingFadeSeconds,
        };
}
