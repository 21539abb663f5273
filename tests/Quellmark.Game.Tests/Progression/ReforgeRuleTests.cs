/*
 * Checks the rules for rerolling one stat of a piece of equipment, on pieces built by the helpers
 * at the end. ReforgeStat describes each stat and finds it by the server's number or by the magic
 * number, which differ. ReforgeRanges works out the lowest and highest result for a stat and for
 * the piece's potential, ReforgeReadings maps slots to bars and buttons, and WithReforged previews
 * a chosen option on a copy. Rounding differs between these rules, so many inputs are picked to
 * land on a half.
 */
namespace Quellmark.Game.Tests.Progression;

public sealed class ReforgeRuleTests
{
    /// <summary>
    /// These are magic numbers, as ByMagicId takes them; the server counts the same stats three
    /// higher.
    /// </summary>
    private const int Precision = 4, Dexterity = 5;

    /// <summary>A base stat and its magic extra are told apart, as the armory and the dye screen tell them.</summary>
    [Fact]
    public void Every_stat_that_a_reroll_can_give_has_a_name_of_its_own()
    {
        var names = ReforgeStat.All.Select(stat => stat.NameKey).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>A bar names its stat as the armory's bars do: by its name, never as "Points: Defence" twice.</summary>
    [Fact]
    public void A_bar_names_its_stat_and_not_its_points()
    {
        using var driver = Driver.Empty();
        // The order matters as well as the words, because another test takes strength as All[2].
        Assert.Equal(
            ["Life", "Defence", "Strength", "Extra life", "Extra defence", "Extra strength", "Precision", "Dexterity", "Luck", "Power", "Block"],
            ReforgeStat.All.Select(ReforgeReadings.Label));
    }

    /// <summary>
    /// For 150 the ends are 112.5 and 187.5, giving 112 and 188. For 154 they are 115.5 and 192.5:
    /// the lowest is floored to 115, and the highest goes to the even 192, where rounding halves up
    /// would give 193.
    /// </summary>
    [Theory]
    [InlineData(150, 112, 188)]
    [InlineData(154, 115, 192)]
    public void A_base_range_floors_its_lowest_end_and_takes_a_highest_half_to_the_even_number(int strength, long min, long max)
    {
        var weapon = Weapon(strength);
        var set = new EquipmentSetFactorModel { min_strength_factor = 0.75, max_strength_factor = 1.25 };

        Assert.Equal((min, max), ReforgeRanges.OfStat(weapon, ReforgeStat.All[2], new() { strength_factor = 1 }, set));
    }

    [Fact]
    public void A_magic_stat_the_piece_lacks_takes_the_first_magic_stats_points_and_floors_both_ends()
    {
        var weapon = Weapon(100, Magic(Precision, 47));
        var factors = new EquipmentInventoryFactorModel { strength_factor = 1, precision_factor = 0.5f, dexterity_factor = 0.5f };
        var set = new EquipmentSetFactorModel { min_dexterity_factor = 0.75, max_dexterity_factor = 1.25 };

        // The piece has no dexterity, so precision lends its points: 47 / 0.5 = 94. Times 0.75 and
        // 1.25 that is 70.5 and 117.5, both floored. Dexterity's own factor of 0.5 is not
        // multiplied in.
        Assert.Equal((70L, 117L), ReforgeRanges.OfStat(weapon, ReforgeStat.ByMagicId(Dexterity)!, factors, set));
    }

    [Fact]
    public void Precision_to_block_that_a_piece_lacks_take_the_points_of_a_stat_counted_in_points_before_an_extra_one()
    {
        var weapon = Weapon(100, Magic(EquipmentStats.Defense, 146), Magic(Precision, 47));
        var factors = new EquipmentInventoryFactorModel { strength_factor = 1, extra_defense_factor = 1, precision_factor = 0.5f };

        // Extra defence comes first in the list, but precision is counted in points and is
        // preferred, giving 47 / 0.5 = 94.
        Assert.Equal(94f, ReforgeRanges.GetStatPointWithoutFactor(weapon, factors));
        // With no such stat on the piece, the first magic stat is used after all: 146 / 1.
        Assert.Equal(146f, ReforgeRanges.GetStatPointWithoutFactor(Weapon(100, Magic(EquipmentStats.Defense, 146), Magic(1, 9)), factors));
    }

    /// <summary>
    /// The four stats of the armour are worth 1 each, and the potential is their sum over four,
    /// times 120. Life rerolled between 0.5 and 1.5 gives 3.5 and 4.5, hence 105 and 135; defence
    /// between 0 and 2 gives 3 and 5, hence 90 and 150.
    /// </summary>
    [Theory]
    [InlineData(ReforgeRules.BaseLife, 105, 135)]
    [InlineData(ReforgeRules.BaseDefense, 90, 150)]
    public void The_potential_of_a_base_reroll_follows_the_stat_rerolled(int stat, long min, long max)
    {
        var armour = Armour(Magic(Precision, 10), Magic(Dexterity, 10));
        var factors = new EquipmentInventoryFactorModel { vitality_factor = 1, defense_factor = 1, precision_factor = 1, dexterity_factor = 1 };
        var set = new EquipmentSetFactorModel { min_vitality_factor = 0.5, max_vitality_factor = 1.5, min_defense_factor = 0, max_defense_factor = 2 };

        Assert.Equal((min, max), ReforgeRanges.OfBasePotential(armour, stat, factors, set));
    }

    /// <summary>
    /// The text names the stat expected to be the worst and only labels the case. The three factors
    /// differ, so the result reveals which stat was used: 0.25 gives 97.5, which goes to the even
    /// 98.
    /// </summary>
    [Theory]
    [InlineData(8, 0.25, "extra strength")]
    [InlineData(2, 0.5, "extra defence")]
    [InlineData(3, 0.75, "extra life")]
    public void A_magic_reroll_reckons_its_worst_with_the_first_stat_that_the_set_does_not_favour(int set, double worst, string _)
    {
        var armour = Armour(Magic(Precision, 10), Magic(Dexterity, 10));
        armour.SET = set;
        var factors = new EquipmentInventoryFactorModel { vitality_factor = 1, defense_factor = 1, precision_factor = 1, dexterity_factor = 1 };
        var range = new EquipmentSetFactorModel { min_extra_vitality_factor = 0.75, min_extra_defense_factor = 0.5, min_extra_strength_factor = 0.25 };

        // Base 2, the kept precision 1, and the new stat at its worst: out of four, times 120.
        Assert.Equal((long)Math.Round((3 + worst) / 4 * 120, MidpointRounding.ToEven), ReforgeRanges.OfMagicPotential(armour, ReforgeRules.SecondMagic, factors, range).Min);
    }

    [Fact]
    public void A_magic_reroll_keeps_the_other_stat_takes_halves_to_even_and_a_set_without_favourites_still_reaches_its_best()
    {
        var armour = Armour(Magic(Precision, 10), Magic(Dexterity, 10));
        armour.SET = 1;
        // Dexterity is worth 2 and precision 1, so the result shows which of the two was kept.
        var factors = new EquipmentInventoryFactorModel { vitality_factor = 1, defense_factor = 1, precision_factor = 1, dexterity_factor = 2 };
        var set = new EquipmentSetFactorModel { min_extra_vitality_factor = 0.75, max_luck_factor = 1.5, max_block_factor = 1.25 };

        // Rerolling the second stat keeps the first (1): 3.75 of 4 is 112.5, and the best adds luck's 1.5.
        Assert.Equal((112L, 135L), ReforgeRanges.OfMagicPotential(armour, ReforgeRules.SecondMagic, factors, set));

        // Rerolling the first keeps the second (2): 142.5 goes to the even 142.
        Assert.Equal(142L, ReforgeRanges.OfMagicPotential(armour, ReforgeRules.FirstMagic, factors, set).Min);
    }

    /// <summary>
    /// A magic stat 2 of 0.4 is raised to 1, while the same amount of stat 1 is cut to 0. A true 0
    /// stays 0, and above one the fraction is dropped, so 1.7 shows as 1. In full, 12.5 keeps its
    /// fraction and 12.0 gains none.
    /// </summary>
    [Theory]
    [InlineData(2, 0.4, false, "1")]
    [InlineData(1, 0.4, false, "0")]
    [InlineData(3, 0, false, "0")]
    [InlineData(3, 1.7, false, "1")]
    [InlineData(Precision, 12.5, true, "12.5")]
    [InlineData(Precision, 12.0, true, "12")]
    [InlineData(Precision, 12.5, false, "12")]
    public void A_bar_writes_whole_numbers_but_for_the_one_point_rule_and_points_in_full(int magic, double value, bool inFull, string shown)
    {
        // The figures are written with the language's marks, which a world holds.
        using var world = new World();
        Assert.Equal(shown, ReforgeStat.ByMagicId(magic)!.Shown(value, inFull));
    }

    /// <summary>
    /// Numbers 1 to 3 are base stats and those from 4 on are magic, so 4 is magic stat 1 and 7 is
    /// magic stat 4.
    /// </summary>
    [Theory]
    [InlineData(5, 0.4, "1", (int)TypeMagicMain.DEF)]
    [InlineData(4, 0.4, "0", (int)TypeMagicMain.VIT)]
    [InlineData(7, 12.5, "12", (int)TypeMagicMain.PR)]
    [InlineData(9, 3, "3", (int)TypeMagicMain.LCK)]
    [InlineData(2, 80.9, "80", (int)TypeMagicMain.DEF)]
    public void An_options_stat_is_read_by_the_servers_number(int serverId, double quantity, string shown, int icon)
    {
        using var world = new World();
        var stat = ReforgeStat.ByServerId(serverId)!;
        Assert.Equal((shown, icon, serverId > 3), (stat.Shown(quantity), stat.Icon, stat.IsMagic));
        Assert.Null(ReforgeStat.ByServerId(12));
        // The number 9 is luck to the server but no magic stat at all, so mixing up the two
        // lookups yields null or the wrong stat.
        Assert.Null(ReforgeStat.ByMagicId(9));
    }

    /// <summary>
    /// Values outside the range are held at 0 and 1, and a best of 0 gives an empty bar instead of
    /// a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    public void A_fill_is_the_share_of_the_tiers_best_within_one(float value, float best, float fill) =>
        Assert.Equal(fill, ReforgeStat.ByMagicId(Precision)!.Fill(value, new MaxStatModel { magic_stat = best }));

    [Fact]
    public void Stat_bars_show_a_weapons_strength_or_armours_defence_and_life_then_the_awake_magic_stats()
    {
        // Slots 1 to 3 are base life, defence and strength, 4 and 5 are the two magic stats, and 0
        // is a bar without a stat.
        Assert.Equal([3, 4, 5, 0], ReforgeReadings.SlotsOnBars(Weapon(10, Magic(1, 1), Magic(2, 1))));
        Assert.Equal([2, 1, 4, 5], ReforgeReadings.SlotsOnBars(Armour(Magic(1, 1), Magic(2, 1))));
        Assert.Equal([2, 1, 4, 0], ReforgeReadings.SlotsOnBars(Armour(Magic(1, 1), Magic(2, 1, awake: false))));
        // A sleeping first stat hides the second too, even though that one is awake.
        Assert.Equal([2, 1, 0, 0], ReforgeReadings.SlotsOnBars(Armour(Magic(1, 1, awake: false), Magic(2, 1))));
        // Buttons follow the same order as the bars but take no piece, so sleeping stats play no
        // part here.
        Assert.Equal(
            [ReforgeRules.BaseDefense, ReforgeRules.BaseLife, ReforgeRules.FirstMagic, ReforgeRules.SecondMagic, ReforgeRules.BaseStrength, ReforgeRules.FirstMagic, ReforgeRules.SecondMagic, 0],
            [.. Enumerable.Range(0, 4).Select(button => ReforgeReadings.SlotOfButton(button, isWeapon: false)),
                .. Enumerable.Range(0, 4).Select(button => ReforgeReadings.SlotOfButton(button, isWeapon: true))]);
    }

    [Fact]
    public void A_kept_option_is_written_into_a_copy_and_leaves_the_inventorys_piece_alone()
    {
        var armour = Armour(Magic(Precision, 10), Magic(1, 4));
        armour.Potential = 90;
        var luck = new EquipmentReforgedStatPossibilityModel { id_stat = 9, quantity = 12.5, preview_potential = 101 };
        var life = new EquipmentReforgedStatPossibilityModel { id_stat = 4, quantity = 7.25, preview_potential = 95 };

        var first = armour.WithReforged(ReforgeRules.FirstMagic, luck);
        var second = armour.WithReforged(ReforgeRules.SecondMagic, life);

        // The server's stat 9 is stored as magic stat 6, and the preview potential replaces the
        // piece's own.
        Assert.Equal((6, 12.5, 101), (first._MagicMain[0].magic_main_stat_id, first._MagicMain[0].quantity, first.Potential));
        // The second magic stat lives in the first child of the second entry, not in that entry's
        // main fields.
        Assert.Equal((1, 7.25), (second._MagicMain[1].children[0].child_stat_id, second._MagicMain[1].children[0].child_stat_quantity));
        // Main stat, child and potential are all read again, since a copy that shared its magic
        // entries with the original would change them here.
        Assert.Equal((Precision, 10.0, 4.0, 90), (armour._MagicMain[0].magic_main_stat_id, armour._MagicMain[0].quantity, armour._MagicMain[1].children[0].child_stat_quantity, armour.Potential));
    }

    private static Element Weapon(int strength, params MagicMainStatsModel[] magic)
    {
        var piece = Element.NewPiece(EquipType.Weapon)!;
        piece._STRB = strength;
        piece._MagicMain = [.. magic];
        return piece;
    }

    private static Element Armour(params MagicMainStatsModel[] magic)
    {
        var piece = Element.NewPiece(EquipType.Helmet)!;
        piece._MagicMain = [.. magic];
        return piece;
    }

    /// <summary>
    /// The same number and amount go into the main fields and the child, because the first slot is
    /// read from the former and the second slot from the latter. A helper's caller can thus put a
    /// stat in either place.
    /// </summary>
    private static MagicMainStatsModel Magic(int id, double quantity, bool awake = true) => new()
    {
        magic_main_stat_id = id,
        quantity = quantity,
        is_enable = awake,
        children = [new ChildStat { child_stat_id = id, child_stat_quantity = quantity }],
    };
}
