namespace Quellmark.Game.Data;

/// <summary>Anything the player can hold: a piece of equipment, a potion, an essence item. A plain one is an empty slot.</summary>
public partial class Element : Stats
{
    private readonly EquipType? _kind;

    /// <summary>The catalogue item that this is one of.</summary>
    public double IDObject;

    /// <summary>The item's own id, unique in the inventory.</summary>
    public double ID;

    public string Name = "";

    /// <summary>The base id and, after "_", the dye of an armour piece or the full counter of a weapon.</summary>
    public string IDResources = "";

    /// <summary>The player has not looked at it yet.</summary>
    public bool IsNew = true;

    public bool _Equipped;

    /// <summary>The tier (1 to 20), the name of its family, and its step inside the family.</summary>
    public int RarityID;
    public string _Rarity = "";
    public int _RarityLV;

    /// <summary>The dye, a <see cref="ColorType"/>.</summary>
    public int ColorID;

    /// <summary>The set level that three or four, and five, worn pieces of this dye give.</summary>
    public float Quantity3Effect, Quantity5Effect;

    public int SET;

    /// <summary>The price factor of the set.</summary>
    public float Set_Factor;

    public bool _isPVPSet, _isRAIDSet;
    public int Potential;
    public int Quantity;

    /// <summary>Essence already poured into the current level.</summary>
    public double _EXPAct;

    /// <summary>A weapon's full counter; empty for anything else.</summary>
    public FullcounterModel FullCounter = new();

    /// <summary>The gem set in the piece; a blank one when there is none.</summary>
    public Gem GemEquipped = new();

    public List<MagicMainStatsModel> _MagicMain = [];
    public List<MagicSecondaryModel> _MagicSecondary = [];

    /// <summary>The stat slot that was reforged, 0 when none was.</summary>
    public byte reforged_id_slot;

    public Element()
    {
    }

    private protected Element(EquipType kind) => _kind = kind;

    public bool IsWeapon => _kind == EquipType.Weapon;

    /// <summary>A blank piece for one of the six worn slots, or null for any other kind.</summary>
    public static Element? NewPiece(EquipType kind) => kind switch
    {
        EquipType.Breastplate => new Breastplate(),
        EquipType.Helmet => new Helmet(),
        EquipType.Trousers => new Trouser(),
        EquipType.Legs => new Legs(),
        EquipType.Forearm => new Forearm(),
        EquipType.Weapon => new Weapon(),
        _ => null,
    };

    /// <summary>An <see cref="IDResources"/> from the base id and the dye or full counter.</summary>
    public static string ResourceKey(double baseId, int variant) => $"{baseId:0}_{variant}";

    /// <summary>The item's <see cref="EquipType"/> as a number; 0 for a plain element.</summary>
    public int GetTypeID() => (int)_kind.GetValueOrDefault();

    /// <summary>The name of the item's <see cref="EquipType"/>; empty for a plain element.</summary>
    public string GetElementType() => _kind?.ToString() ?? "";

    /// <summary>The corruption resistance of a raid-set piece.</summary>
    public float GetRaidBonus() => _isRAIDSet && SET is >= 301 and <= 309 ? 100 + 50 * (SET - 301) : 0;

    /// <summary>Adds the unlocked magic main stats to the piece's stats.</summary>
    public void FillMagicMainStats()
    {
        foreach (var stat in _MagicMain.Where(stat => stat.is_enable))
        {
            AddMagicStat(stat);
        }
    }

    private void AddMagicStat(MagicMainStatsModel stat)
    {
        double Child(int index) => stat.children[index].child_stat_quantity;

        var rating = (int)stat.quantity;
        switch ((TypeMagicMain)stat.magic_main_stat_id)
        {
            case TypeMagicMain.VIT:
                _VT += rating;
                _VTPlus += (long)Child(0);
                break;
            case TypeMagicMain.DEF:
                _DEF += rating;
                _DEFPlus += Math.Max((int)Child(0), 1);
                break;
            case TypeMagicMain.STR:
                _STR += rating;
                _STRPlus += Math.Max((int)Child(0), 1);
                break;
            case TypeMagicMain.PR:
                _PR += rating;
                _ElementalAttackMultiplier += Child(0) / 100;
                break;
            case TypeMagicMain.DX:
                _DX += rating;
                _AtkSpeed += Child(0);
                break;
            case TypeMagicMain.LCK:
                _LCK += rating;
                _CRTPer += Child(0);
                _EV += Child(1);
                break;
            case TypeMagicMain.PW:
                // The charge comes first here, and second in a gem.
                _PW += rating;
                _EFC += Child(0);
                _MC += Child(1);
                break;
            case TypeMagicMain.BLCK:
                _BLCK += rating;
                _SPKDMG += Child(1);
                break;
        }
    }
}
