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
    /// <summary>
    /// A classic floor is played as a cluster's is: each yokai's fall throws its share of the floor's coins and essence
    /// before the map is asked back.
    /// </summary>
    public static PacedFight Classic(OpenCursedRun open, CursedFloor floor, FinishCursedDungeonFloorPostModel report)
    {
        var enemies = floor.Base.Enemies();
        var first = floor.Number == open.StartFloor;
        var map = RunMaps.CursedFloor(floor, open.Seed);
        var least = RunPace.FirstFloor(RunPace.CursedFloor(enemies, CursedLife.Overflow(open.StartFloor, open.ChainStart)), first)
            .WithKillShower(floor.Mons, floor.Essence, map);
        var fight = RunPace.Claimed(enemies, report.enemies_killed, report.is_win == 1, least, map, finds: report.dungeon_chest_type_id_list.Count);
        if (first)
        {
            return fight;
        }

        // Only auto across floors goes deeper at once, its empty scene as fast as the fight; the choice sets the clock's pace.
        return FloorChange.SkipsChoice(automatic: true, open.HasChain, open.ChainStart, open.LastFloor)
            ? Between(fight, gameSeconds: FloorChange.LoaderSeconds, clockSeconds: 0)
            : Between(fight, gameSeconds: 0, clockSeconds: FloorChange.ChoiceLockSeconds + FloorChange.LoaderSeconds);
    }

    /// <summary>
    /// The screen between a cluster's floors sets the clock's pace, and no speed can be chosen until the next floor. Each
    /// yokai's fall throws its share of the floor's coins and essence, as the game's shower counts it from the floor's
    /// rewards and its map.
    /// </summary>
    public static PacedFight Cluster(OpenClusterRun open, ClusterFloor floor, FinishCurDungeonFloorPostModel report)
    {
        var first = open.LastFloor == 0;
        var map = RunMaps.ClusterFloor(open);
        var least = RunPace.FirstFloor(RunPace.ClusterFloor(open.Cluster), first).WithKillShower(floor.Mons, floor.Essence, map);
        var fight = RunPace.Claimed(
            floor.Base.Enemies(), report.enemies_killed, report.is_win == 1, least, map, finds: report.dungeon_chest_type_id_list.Count);
        return first ? fight : Between(fight, gameSeconds: 0, clockSeconds: FloorChange.LoaderSeconds);
    }

    /// <summary>
    /// The loading screen's cover before the next floor's scene loads, the scene's curtain and the screen's fade once it is
    /// up, stand on the clock whatever the speed. A floor that felled nothing is taken at once, as every fight is; one that did came
    /// through the change of floor.
    /// </summary>
    private static PacedFight Between(in PacedFight fight, float gameSeconds, float clockSeconds) => fight.Foes.Count == 0
        ? fight
        : fight with
        {
            OpeningSeconds = fight.OpeningSeconds + gameSeconds,
            ClockSeconds = fight.ClockSeconds + clockSeconds + FightPace.SceneCoverSeconds + FightPace.SceneOpeningSeconds,
        };
}
