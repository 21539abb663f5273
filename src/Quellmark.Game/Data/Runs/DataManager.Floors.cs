namespace Quellmark.Game.Data;

// The floor or level being played in the new cursed dungeon and the rift.
public partial class DataManager
{
    public LevelCursedRift _actual_level_rift = new();

    public LevelCursedDungeon GetActualNCDFloor(int actualfloor) => Unbuilt.Hook("cursed dungeon", new LevelCursedDungeon());

    /// <summary>The oni that the floor lends the player.</summary>
    public OniModel GetActualOniModel() => Unbuilt.Hook("cursed dungeon", new OniModel());
}
