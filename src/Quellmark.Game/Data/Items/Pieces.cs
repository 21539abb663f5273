namespace Quellmark.Game.Data;

/// <summary>A piece of armour: it gives defence and life.</summary>
public abstract partial class Armour(EquipType kind) : Element(kind)
{
    /// <summary>Adds the listed values and the values in play to what the piece has.</summary>
    public void SetBaseStats(int DEF, int DEFBASE, long VT, long VTBASE)
    {
        _DEF += DEF;
        _DEFB += DEFBASE;
        _VT += VT;
        _VTB += VTBASE;
    }
}

public sealed class Breastplate() : Armour(EquipType.Breastplate);

public sealed class Helmet() : Armour(EquipType.Helmet);

public sealed class Trouser() : Armour(EquipType.Trousers);

public sealed class Legs() : Armour(EquipType.Legs);

public sealed class Forearm() : Armour(EquipType.Forearm);

/// <summary>A katana: it gives strength and a full counter.</summary>
public sealed partial class Weapon() : Element(EquipType.Weapon)
{
    /// <summary>Adds the listed strength and the strength in play to what the weapon has.</summary>
    public void SetBaseStats(int STR, int STRBASE)
    {
        _STR += STR;
        _STRB += STRBASE;
    }
}

/// <summary>One kind of potion, with how many of it the player has.</summary>
public sealed partial class EquipableObject() : Element(EquipType.Object)
{
    /// <summary>The potion's strength.</summary>
    public int PW;

    public int _position;

    /// <summary>How many the player owns, and how many of those are in no potion slot.</summary>
    public int _TotalObjects, _TotalUsable;

    public ObjectType IDType;
}

/// <summary>A stone or talisman that is poured into a piece as essence.</summary>
public sealed class EssenceObject() : Element(EquipType.Essence);

/// <summary>A raid omamori among a run's loot.</summary>
public sealed class OmamoriObject() : Element(EquipType.Omamori);
