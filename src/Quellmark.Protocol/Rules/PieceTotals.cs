/*
 * Works out one equipment row's totals in three steps: Of takes the base stat from Base, folds
 * each enabled magic main stat into it with WithMagic, and last adds the first gem with WithGem.
 * Each step returns a changed copy, so no state is shared and the row is only read. Magic life,
 * defence and strength go to the Plus fields, while a gem's go to the base fields beside the
 * piece's own.
 */
namespace Quellmark.Protocol;

/// <summary>
/// One worn piece's share of a block, read from its row: the base stat in play, the enabled magic main stats and the
/// gem set in it. Life, defence and strength go by their first child, the value in play; the others by their rating
/// and children.
/// </summary>
internal readonly record struct PieceTotals(
    int Strength, int StrengthPlus, int Defense, int DefensePlus, long Life, long LifePlus,
    int Precision, double Elemental, int Dexterity, double Speed, int Luck, double Chance,
    int Power, double Multiplier, double Charge, int Block, double Spike)
{
    /// <summary>
    /// Both magic_main_stat_id and gem_type_id are matched against these ids, so changing one moves
    /// both switches.
    /// </summary>
    private const int LifeStat = 1, DefenseStat = 2, StrengthStat = 3, PrecisionStat = 4, DexterityStat = 5, LuckStat = 6, PowerStat = 7, BlockStat = 8;
    private const int WeaponSlot = 6;

    public static PieceTotals Of(EquipmentModel row)
    {
        var own = Base(row);
        foreach (var stat in row.magic_main_stats.Where(stat => stat.is_enable))
        {
            // The struct is read-only, so the result has to be assigned back; two enabled stats of
            // the same id add up.
            own = own.WithMagic(stat);
        }

        // A null or empty gem list leaves the totals as they are, and gems after the first are not
        // counted.
        return row.gem is [var gem, ..] ? own.WithGem(gem) : own;
    }

    /// <summary>
    /// A slot outside 1 to 6 starts from zeros, so its totals come from its magic stats and gem
    /// alone.
    /// </summary>
    private static PieceTotals Base(EquipmentModel row) => row.equipment_type_id switch
    {
        WeaponSlot => new PieceTotals { Strength = (int)First(row.equipment_strength_children) },
        >= 1 and < WeaponSlot => new PieceTotals
        {
            Defense = (int)First(row.equipment_defense_children),
            Life = (long)First(row.equipment_vitality_children),
        },
        _ => default,
    };

    /// <summary>
    /// Defence and strength are cut to a whole number and then raised to at least 1: a first child
    /// of 0.6, or none at all, adds 1, where life would add 0. The precision child is divided by
    /// 100 here, so 250 adds 2.5; WithGem adds its child undivided.
    /// </summary>
    private PieceTotals WithMagic(MagicMainStatsModel stat)
    {
        // A child past the end of the list counts as 0, so a short list does not throw.
        double Child(int index) => index < stat.children.Count ? stat.children[index].child_stat_quantity : 0;
        var rating = (int)stat.quantity;
        return stat.magic_main_stat_id switch
        {
            LifeStat => this with { LifePlus = LifePlus + (long)Child(0) },
            DefenseStat => this with { DefensePlus = DefensePlus + Math.Max((int)Child(0), 1) },
            StrengthStat => this with { StrengthPlus = StrengthPlus + Math.Max((int)Child(0), 1) },
            PrecisionStat => this with { Precision = Precision + rating, Elemental = Elemental + (Child(0) / 100) },
            DexterityStat => this with { Dexterity = Dexterity + rating, Speed = Speed + Child(0) },
            LuckStat => this with { Luck = Luck + rating, Chance = Chance + Child(0) },
            // The charge comes first here, and second in a gem.
            PowerStat => this with { Power = Power + rating, Charge = Charge + Child(0), Multiplier = Multiplier + Child(1) },
            BlockStat => this with { Block = Block + rating, Spike = Spike + Child(1) },
            _ => this,
        };
    }

    /// <summary>
    /// Whole-number stats have no minimum here: a first child of 0.6 adds 0. Spike comes from the
    /// second child, as in WithMagic, and an unknown id changes nothing.
    /// </summary>
    private PieceTotals WithGem(GemModel gem)
    {
        double Child(int index) => index < gem.children_stat.Count ? gem.children_stat[index].child_stat_quantity : 0;
        var rating = gem.gem_quantity;
        return gem.gem_type_id switch
        {
            LifeStat => this with { Life = Life + (int)Child(0) },
            DefenseStat => this with { Defense = Defense + (int)Child(0) },
            StrengthStat => this with { Strength = Strength + (int)Child(0) },
            PrecisionStat => this with { Precision = Precision + rating, Elemental = Elemental + Child(0) },
            DexterityStat => this with { Dexterity = Dexterity + rating, Speed = Speed + Child(0) },
            LuckStat => this with { Luck = Luck + rating, Chance = Chance + Child(0) },
            PowerStat => this with { Power = Power + rating, Multiplier = Multiplier + Child(0), Charge = Charge + Child(1) },
            BlockStat => this with { Block = Block + rating, Spike = Spike + Child(1) },
            _ => this,
        };
    }

    /// <summary>
    /// The list pattern matches neither null nor an empty list, so both give 0.
    /// </summary>
    private static double First(List<ChildStat> children) => children is [var first, ..] ? first.child_stat_quantity : 0;
}
