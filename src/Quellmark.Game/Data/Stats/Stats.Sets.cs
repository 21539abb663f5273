/*
 * Applies the worn sets to the secondary stats when they are read, leaving the stored fields
 * unchanged. Each getter passes a field and its set's level to SetBonus, and a rating shares its
 * level with its children: M_STR serves precision and the elemental multiplier, M_DEF block and
 * spikes. Raid sets work apart from these, through the sum in M_RAID, which the last methods turn
 * into a shown total or a level.
 */
namespace Quellmark.Game.Data;

// The five secondary stats with their set effects, and the raid sets' corruption resistance.
public partial class Stats
{
    private const int CorruptionPassiveTree = 14;
    private const int CorruptionPassiveStat = 19;
    private const int CorruptionPassiveResistance = 300;

    public virtual int GetPR() => SetBonus.RatingAt(_PR, M_STR);

    public virtual int GetDX() => SetBonus.RatingAt(_DX, M_DX);

    public virtual int GetLCK() => SetBonus.RatingAt(_LCK, M_LCK);

    public virtual int GetPW() => SetBonus.RatingAt(_PW, M_PW);

    public virtual int GetBLCK() => SetBonus.RatingAt(_BLCK, M_DEF);

    public int GetSetEFPR() => SetShare(_PR, M_STR);

    public int GetSetEFDX() => SetShare(_DX, M_DX);

    public int GetSetEFLCK() => SetShare(_LCK, M_LCK);

    public int GetSetEFPW() => SetShare(_PW, M_PW);

    public int GetSetEFBLCK() => SetShare(_BLCK, M_DEF);

    public virtual double GetEleAttMul() => SetBonus.ElementalAttack.Apply(_ElementalAttackMultiplier, M_STR);

    public virtual double GetEV() => SetBonus.Evasion.Apply(_EV, M_LCK);

    public virtual double GetMC() => SetBonus.CriticalMultiplierAt(_MC, M_PW);

    public virtual double GetEFC() => SetBonus.ChargeAt(_EFC, M_PW);

    public virtual double GetSPKDMG() => SetBonus.SpikeDamage.Apply(_SPKDMG, M_DEF);

    public virtual double GetCRTPer() => SetBonus.CriticalChanceAt(_CRTPer, M_LCK);

    public double GetAtkSpeed() => SetBonus.AttackSpeed.Apply(_AtkSpeed, M_DX);

    public float GetCorruptionResistanceToLevel() => CorruptionResistanceToLevel;

    /// <summary>
    /// Adds to the running sum, so a negative amount takes a piece's share off again.
    /// </summary>
    public void AddCorruptionResistance(float added) => M_RAID += added;

    /// <summary>The number of worn raid-set pieces.</summary>
    public int RaidGearNotFlag() => Math.Max(M_RAID_Gear, 0);

    /// <summary>The corruption resistance that the armory shows: the gear's, the demon flag's and the katanas'.</summary>
    public float GetRaidSetMulTavern()
    {
        // Counts passives, not katanas: one katana with two matching passives adds 600.
        var passives = Store.loginModel.tenka_sanken_login_list
            .Where(katana => katana.id_tenka_sanken_passive_tree == CorruptionPassiveTree)
            .Sum(katana => DataManager.KatanaPassiveValues(katana, CorruptionPassiveTree, CorruptionPassiveStat).Count());
        return M_RAID + Store.GetCorruptionResistanceDemonFlag() + passives * CorruptionPassiveResistance;
    }

    /// <summary>
    /// A resistance of 250 gives level 2.5 while a level costs 100. The demon flag counts only
    /// against a raid boss, and the katanas' passives are not part of this level.
    /// </summary>
    public float GetRAIDSetResitanceLevel()
    {
        var level = M_RAID / CorruptionResistanceToLevel;
        return Store._DungeonType == DungeonType.RaidBoss ? level + Store.GetCorruptionResistanceDemonFlag() / 100f : level;
    }

    /// <summary>
    /// The flat part comes first and the percentage is taken of rating and flat part together, cut
    /// to a whole number. A rating of 100 gives 25 + 6 = 31 at the lesser level and 50 + 22 = 72 at
    /// the greater.
    /// </summary>
    private static int SetShare(int rating, float level) => level switch
    {
        SetBonus.LesserLevel => 25 + (int)((rating + 25) * 0.05f),
        SetBonus.GreaterLevel => 50 + (int)((rating + 50) * 0.15f),
        _ => rating,
    };
}
