namespace Quellmark.Game.Data;

// The floor or level being played in the new cursed dungeon and the rift.
public partial class DataManager
{
    public LevelCursedRift _actual_level_rift = new();

}
