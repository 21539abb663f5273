namespace Quellmark.Game.Combat;

// The revive offer and the end of a floor in the cursed dungeons.
partial class CombatGameController
{
    private void CheckRevive() => Unbuilt.Hook("cursed dungeon");

    private void RebornPlayerListener() => Unbuilt.Hook("cursed dungeon");

    private void EndCursedFloorFunction() => Unbuilt.Hook("cursed dungeon");

    private void EndCursedFloor() => Unbuilt.Hook("cursed dungeon");

    private void EndNCDFloor() => Unbuilt.Hook("cursed dungeon");
}
