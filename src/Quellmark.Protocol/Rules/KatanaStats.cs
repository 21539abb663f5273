namespace Quellmark.Protocol;

/// <summary>
/// What the katanas' passive trees add to a fighter. Every owned katana counts the tree it has chosen, at the level
/// reached; each stat entry is a percentage of a fixed whole. Stat ids: 0 strength, 1 defence, 2 life, 3 dexterity,
/// 4 precision, 5 luck, 6 power, 7 thorns; those above are effects, not stats.
/// </summary>
public static class KatanaStats
{
    public const int Strength = 0, Defense = 1, Life = 2, Dexterity = 3, Precision = 4, Luck = 5, Power = 6, Thorns = 7;

    private const float BaseSecondary = 16_821.05f;

    public static readonly KatanaShare StrengthShare = new(Strength, 37_319.438f);
    public static readonly KatanaShare DefenseShare = new(Defense, 47_435.25f);
    public static readonly KatanaShare LifeShare = new(Life, 144_326.61f);
    public static readonly KatanaShare DexterityShare = new(Dexterity, BaseSecondary);
    public static readonly KatanaShare AttackSpeedShare = new(Dexterity, 1.6152658f);
    public static readonly KatanaShare PrecisionShare = new(Precision, BaseSecondary);
    public static readonly KatanaShare ElementalShare = new(Precision, 3.0895326f);
    public static readonly KatanaShare LuckShare = new(Luck, BaseSecondary);
    public static readonly KatanaShare CriticalChanceShare = new(Luck, 0.6501065f);
    public static readonly KatanaShare PowerShare = new(Power, BaseSecondary);
    public static readonly KatanaShare ChargeShare = new(Power, 11.442021f);
    public static readonly KatanaShare CriticalMultiplierShare = new(Power, 2.43568f);
    public static readonly KatanaShare ThornsShare = new(Thorns, BaseSecondary);
    public static readonly KatanaShare SpikeShare = new(Thorns, 1.2879446f);

    /// <summary>The stat entries of the chosen tree of every owned katana, at the level that it has reached.</summary>
    public static List<TenkaSankenPassiveLevelStatModel> Entries(IEnumerable<TenkaSankenModel> katanas) =>
    [
        .. from katana in katanas
           where katana.has_it
           from tree in katana.tenka_sanken_passive_tree
           where tree.id == katana.id_tenka_sanken_passive_tree
           from level in tree.tenka_sanken_passive_tree_level_list
           where level.level == tree.user_level
           from entry in level.tenka_sanken_passive_level_stat_list
           select entry,
    ];
}

/// <summary>One stat's share of the katanas' entries: each entry's percentage of the whole, summed in single precision.</summary>
public sealed record KatanaShare(int Stat, float Whole)
{
    public float Of(IEnumerable<TenkaSankenPassiveLevelStatModel> entries) =>
        entries.Where(entry => entry.id_stat == Stat).Aggregate(0f, (sum, entry) => sum + (entry.quantity / 100 * Whole));
}
