namespace Quellmark.Protocol;

/// <summary>
/// A samurai's stat block summed from the wire's rows, in the game's own order: the worn pieces slot by slot, each with
/// its magic main stats and its gem, then the character's bare stats, then the katanas; the colour set scales the five
/// secondary stats last. Stat ids: 1 life, 2 defence, 3 strength, 4 precision, 5 dexterity, 6 luck, 7 power, 8 block.
/// </summary>
internal sealed class BuildTotals
{
    // The wire's slot numbers in the order that a samurai's pieces are summed: breastplate, helmet, trousers, legs,
    // forearm, weapon.
    private static readonly int[] SlotOrder = [2, 1, 3, 4, 5, 6];
    private const int WeaponSlot = 6;
    private const int PiecesForSet = 3, PiecesForFullSet = 5;

    // The colour sets that scale a secondary stat, by dye: 1 block, 2 precision, 3 luck, 4 power, 5 dexterity.
    private const int BlockSet = 1, PrecisionSet = 2, LuckSet = 3, PowerSet = 4, DexteritySet = 5;

    private int _strength, _strengthPlus, _defense, _defensePlus;
    private long _life, _lifePlus;
    private int _precision, _dexterity, _luck, _power, _block;
    private double _elemental = 1, _speed, _chance, _multiplier, _charge, _spike;
    private (int Dye, float Level) _set;

    public static BuildTotals Of(HeroPowerBuild build)
    {
        var worn = SlotOrder.Select(slot => build.Worn.FirstOrDefault(row => row.equipment_type_id == slot)).OfType<EquipmentModel>().ToList();
        var totals = new BuildTotals();
        worn.ForEach(totals.AddPiece);
        totals.AddBare(build.Bare);
        totals._set = SetOf(worn);
        totals.AddKatanas(KatanaStats.Entries(build.Katanas));
        return totals;
    }

    /// <summary>The block as hero power reads it, with the perks of the samurai whose build it is.</summary>
    public HeroPowerBlock Block(float strengthPerk, float defenseBenefit) => new(
        _life, _lifePlus,
        HeroPower.Raised(_strength, strengthPerk), _strengthPlus, strengthPerk,
        HeroPower.Raised(_defense, defenseBenefit), _defensePlus, defenseBenefit,
        HeroPower.Of(Secondary()));

    /// <summary>
    /// What a duel reads of the build: its strength with the samurai's perk, its base life, its elemental multiplier and
    /// its bonus life.
    /// </summary>
    public DuelBuild Duel(float strengthPerk) =>
        new(HeroPower.Raised(_strength, strengthPerk) + HeroPower.Raised(_strengthPlus, strengthPerk), _life, Secondary().Elemental, _lifePlus);

    private SecondaryStats Secondary()
    {
        float LevelOf(int set) => _set.Dye == set ? _set.Level : 0;
        var (block, precision, luck, power, dexterity) =
            (LevelOf(BlockSet), LevelOf(PrecisionSet), LevelOf(LuckSet), LevelOf(PowerSet), LevelOf(DexteritySet));
        return new SecondaryStats(
            SetBonus.RatingAt(_precision, precision), SetBonus.ElementalAttack.Apply(_elemental, precision),
            SetBonus.RatingAt(_dexterity, dexterity), SetBonus.AttackSpeed.Apply(_speed, dexterity),
            SetBonus.RatingAt(_luck, luck), SetBonus.CriticalChanceAt(_chance, luck),
            SetBonus.RatingAt(_power, power), SetBonus.CriticalMultiplierAt(_multiplier, power), SetBonus.ChargeAt(_charge, power),
            SetBonus.RatingAt(_block, block), SetBonus.SpikeDamage.Apply(_spike, block));
    }

    private void AddPiece(EquipmentModel row)
    {
        var piece = PieceTotals.Of(row);
        _strength += piece.Strength;
        _strengthPlus += piece.StrengthPlus;
        _defense += piece.Defense;
        _defensePlus += piece.DefensePlus;
        _life += piece.Life;
        _lifePlus += piece.LifePlus;
        _dexterity += piece.Dexterity;
        _speed += piece.Speed;
        _precision += piece.Precision;
        _elemental += piece.Elemental;
        _power += piece.Power;
        _multiplier += piece.Multiplier;
        _charge += piece.Charge;
        _luck += piece.Luck;
        _chance += piece.Chance;
        _block += piece.Block;
        _spike += piece.Spike;
    }

    private void AddBare(CharacterModel bare)
    {
        _strength += (int)bare.base_child_strength;
        _defense += (int)bare.base_child_defense;
        _life += (int)bare.base_child_vitality;
        _dexterity += bare.base_dexterity;
        _speed += bare.base_child_dexterity_attack_cd;
        _precision += bare.base_precision;
        _power += bare.base_power;
        _multiplier += bare.base_child_power_critic_multiply;
        _charge += bare.base_child_power_fullcounter_multiply;
        _luck += bare.base_luck;
        _chance += bare.base_child_luck_critical;
        _block += bare.base_block;
        _spike += (int)bare.base_child_block_spike;
    }

    private void AddKatanas(List<TenkaSankenPassiveLevelStatModel> entries)
    {
        _strength += (int)KatanaStats.StrengthShare.Of(entries);
        _defense += (int)KatanaStats.DefenseShare.Of(entries);
        _life += (int)KatanaStats.LifeShare.Of(entries);
        _dexterity += (int)KatanaStats.DexterityShare.Of(entries);
        _speed += KatanaStats.AttackSpeedShare.Of(entries);
        _precision += (int)KatanaStats.PrecisionShare.Of(entries);
        _elemental += KatanaStats.ElementalShare.Of(entries);
        _power += (int)KatanaStats.PowerShare.Of(entries);
        _multiplier += KatanaStats.CriticalMultiplierShare.Of(entries);
        _charge += KatanaStats.ChargeShare.Of(entries);
        _luck += (int)KatanaStats.LuckShare.Of(entries);
        _chance += KatanaStats.CriticalChanceShare.Of(entries);
        _block += (int)KatanaStats.ThornsShare.Of(entries);
        _spike += KatanaStats.SpikeShare.Of(entries);
    }

    /// <summary>
    /// The colour that three or more armour pieces share, the highest such dye when two do, with the level that the
    /// first piece of that dye gives for the count.
    /// </summary>
    private static (int Dye, float Level) SetOf(List<EquipmentModel> worn)
    {
        var set = worn.Where(row => row.equipment_type_id != WeaponSlot && row.equipment_color_type_id is >= BlockSet and <= DexteritySet)
            .CountBy(row => row.equipment_color_type_id)
            .Where(colour => colour.Value >= PiecesForSet)
            .OrderBy(colour => colour.Key)
            .LastOrDefault();
        if (set.Value == 0)
        {
            return (0, 0);
        }

        var first = worn.First(row => row.equipment_color_type_id == set.Key);
        return (set.Key, (float)(set.Value >= PiecesForFullSet ? first.equipment_color_type_bonus_5_pcs : first.equipment_color_type_bonus_3_pcs));
    }
}
