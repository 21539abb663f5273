namespace Quellmark.Game.Modes;

/// <summary>One level of the cursed rift.</summary>
public partial class LevelCursedRift
{
    public ElementalType element_type;
}
