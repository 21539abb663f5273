namespace Quellmark.Game.Modes;

/// <summary>One level of the cursed rift.</summary>
public partial class LevelCursedRift
{
    public int _level_enemy, _level_rift;
    public ElementalType element_type;
}
