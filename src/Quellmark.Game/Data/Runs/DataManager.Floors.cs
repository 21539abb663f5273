namespace Quellmark.Game.Data;

// The floor or level being played in the new cursed dungeon and the rift.
public partial class DataManager
{
    public LevelCursedRift _actual_level_rift = new();

    /// <summary>The oni that the floor lends the player.</summary>
    public OniModel GetActualOniModel() => Unbuilt.Hook("cursed dungeon", new OniModel());
}
