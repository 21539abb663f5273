namespace Quellmark.Game.Modes;

/// <summary>One level of the cursed rift: what the lobby shows and the run plays.</summary>
public partial class LevelCursedRift
{
    /// <summary>What the level pays: essence, mons and katana coins of each reward row, then each material that may drop.</summary>
    public List<ElementRewardVIP> _list_rewards = [];
    public ushort _level_enemy, _level_rift;

    /// <summary>The week's element, 1 Fire to 5 Void; 1 when the week has none.</summary>
    public int _element_type = 1;
    public List<CurrentRiftAffixesModel> _list_affixes = [];

    /// <summary>The level's time limit in seconds.</summary>
    public float _time;
    public uint _id;

    public ElementalType element_type => (ElementalType)_element_type;
}
