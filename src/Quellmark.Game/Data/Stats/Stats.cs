namespace Quellmark.Game.Data;

/// <summary>
/// The stat block of every fighter and item. "Gameplay" getters give the value used in a fight, "Aesthetics" getters the
/// base that the armory shows, and "EF" getters the share that a perk or a set adds to it.
/// </summary>
public partial class Stats
{
    /// <summary>The fighter's full-counter state.</summary>
    public CharacterStatsFullCounter CSFC = new();

    // Strength, life and defence: the listed rating, the value in play (B) and the bonus from magic stats (Plus).
    public int _STR, _STRB, _STRPlus;
    public long _VT, _VTB, _VTPlus;
    public int _DEF, _DEFB, _DEFPlus;

    // Precision, with the full-counter time and the elemental attack multiplier.
    public int _PR;
    public double _FCTime, _ElementalAttackMultiplier;

    // Dexterity, with the attack speed.
    public int _DX;
    public double _AtkSpeed;

    // Luck, with the critical chance and the evasion, both fractions.
    public int _LCK;
    public double _CRTPer, _EV;

    // Power, with the critical multiplier and the full-counter charge.
    public int _PW;
    public double _MC, _EFC;

    // Block, with the block time and the share of a blocked blow that is dealt back.
    public int _BLCK;
    public double _BLCKTime, _SPKDMG;

    /// <summary>The level (0, 5 or 15) of the block, precision, luck, power and dexterity set.</summary>
    public float M_DEF, M_STR, M_LCK, M_PW, M_DX;

    public float M_PVP;

    /// <summary>Corruption resistance from raid-set pieces, and how many of them are worn.</summary>
    public float M_RAID;
    public int M_RAID_Gear;
    public float CorruptionResistanceToLevel = 100;

    public float _UP, _CENTER, _DOWN;
    public int _LVL, _EXPTOTAL, _EXPNEXTLEVEL, _CURREXPLEVEL;

    /// <summary>For another player's fighter: the division and the purchase VIP level whose perks apply.</summary>
    public int vipmodel, iap_vip;

    /// <summary>Extra damage of the league perks, in percent.</summary>
    public float ExtraDamage;

    /// <summary>Whether the block is the player's own.</summary>
    public bool Player;

    public float m_multAttack = 1;

    /// <summary>Scales every change to <see cref="mulAttack"/>.</summary>
    public float ExtraImproveMAttack = 1;

    /// <summary>Scales every strength boost.</summary>
    public float ExtraImproveSTR = 1;

    public float mulDefense = 1;
    public float _FC_Multiply = 1;
    public float _FC_Multiply_PVP;

    /// <summary>The katanas' bonuses, for a fighter that carries one.</summary>
    public StatsTenkaSanken? _TenkaStats;

    public int _elementalAtt;
    public double _ElementalDefenseMultiplier = 1;
    public ElementalResistance elementalResistances;
    public List<ElementalType> awakeElements = [];
    public ElementalType EleType;
    public float multiplyElemental = 1;
    public float multiplyElementalFC = 1;

    /// <summary>The attack multiplier. A change to it is scaled by <see cref="ExtraImproveMAttack"/> when that is above 1.</summary>
    public float mulAttack
    {
        get => m_multAttack;
        set => m_multAttack = ExtraImproveMAttack <= 1 ? value : m_multAttack + ExtraImproveMAttack * (value - m_multAttack);
    }

    private static DataManager Store => DataManager.instance;

    private float StrengthPerk => Player ? Store.GetVIPPerkSTR() : Store.GetVIPPerkSTREnemy(iap_vip);

    private float DefencePerk => Player ? Store.GetLeagueBenefitsDEF() : Store.GetLeagueBenefitsDEFEnemy(vipmodel);

    public virtual int GetSTRGameplay()
    {
        if (Player)
        {
            return StrengthInPlay(Store.GetVIPPerkSTR());
        }

        return Store._DungeonType == DungeonType.Arena ? GetSTRGameplayEnemyArena() : StrengthInPlay(0);
    }

    public int GetSTRGameplayEnemyArena() => StrengthInPlay(Store.GetVIPPerkSTREnemy(iap_vip));

    public virtual int GetSTRAesthetics() => Raised(_STRB, StrengthPerk);

    public virtual int GetSTRB() => _STRB;

    public int GetVIPEFSTR() => (int)(Store.GetVIPPerkSTR() * (_STRPlus + _STRB));

    public virtual int getDEFGameplay() => Raised(_DEFB + _DEFPlus, DefencePerk);

    public virtual int getDEFAesthetics() => Raised(_DEFB, DefencePerk);

    public int GetLeagueEFDEF() => (int)(Store.GetLeagueBenefitsDEF() * (_DEFPlus + _DEFB));

    public virtual long getVTGameplay() => _VTB + _VTPlus;

    public virtual long getVTAesthetics() => _VT;

    /// <summary>Life from the secondary magic stats of the worn pieces.</summary>
    public virtual int GetExtraLifePoints() => AppController.instance._Elements.Sum(piece => piece.GetExtraLifePoints());

    public virtual double GetFCTime() => _FCTime;

    public virtual double GetBLCKTime() => _BLCKTime;

    public double GetEleDefMul() => _ElementalDefenseMultiplier;

    public double GetEleDefMul(ElementalType element) =>
        _ElementalDefenseMultiplier * elementalResistances.GetElementResistanceMultiplier(element);

    public float GetMultiplyFC() => _FC_Multiply + _FC_Multiply_PVP;

    public void SetAwakeElements(IEnumerable<ElementalType> elements) => awakeElements = [.. elements];

    public void ModifyElementalMultiplier(double value) => _ElementalAttackMultiplier += value;

    /// <summary>Adds to the attack speed; pass the negative to take it off again.</summary>
    public void SetBaseATKSpeed(double amount) => _AtkSpeed += amount;

    /// <summary>Clears the eight stats and their children. Multipliers and the level stay.</summary>
    public void ResetStats()
    {
        _STR = _STRB = _STRPlus = _DEF = _DEFB = _DEFPlus = 0;
        _VT = _VTB = _VTPlus = 0;
        _PR = _DX = _LCK = _PW = _BLCK = 0;
        _ElementalAttackMultiplier = _AtkSpeed = _CRTPer = _EV = _MC = _EFC = _BLCKTime = _SPKDMG = 0;
        _FCTime = 0.051f;
    }

    private int StrengthInPlay(float perk) => (int)((1 + CSFC._FCM_STR) * (_STRB + _STRPlus) * (1 + perk));

    private static int Raised(int value, float perk) => (int)((1 + perk) * value);
}
