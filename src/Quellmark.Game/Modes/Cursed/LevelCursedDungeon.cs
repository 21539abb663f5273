namespace Quellmark.Game.Modes;

/// <summary>One floor of the new cursed dungeon.</summary>
public partial class LevelCursedDungeon
{
    public CurDungeonFloorModel _level_data = new();
}
