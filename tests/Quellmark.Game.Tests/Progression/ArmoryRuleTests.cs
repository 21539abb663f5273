/*
 * Checks the rules behind what the armory and related screens show: the order of pieces, the
 * stored form and comparison of gear presets, the wording and bars of stats, the dojo set badge
 * and the scroll after a tap. Inputs and expected results are mostly tabled in the rows. The stat
 * tests hold a World, and the badge test a Driver, from before the first call until the assertion
 * is done.
 */
namespace Quellmark.Game.Tests.Progression;

public sealed class ArmoryRuleTests
{
    private static readonly MaxStatModel Best = new()
    {
        strength = 10,
        defense = 10,
        vitality = 10,
        extra_strength = 10,
        extra_defense = 10,
        extra_vitality = 10,
        magic_stat = 10,
    };

    /// <summary>
    /// Piece 5 leads although its potential of 70 is the lowest, because it is worn. By potential,
    /// 99 follows, then the two at 90 as 1 and 6, then 80; otherwise piece 2, of the unknown set,
    /// drops to the end. Weapon 3 has the highest potential of all, 150, and must stay out of a
    /// list of helmets. Family 2 leaves out 1 and 6.
    /// </summary>
    [Theory]
    [InlineData(false, new int[0], "5 4 1 6 2")]
    [InlineData(true, new int[0], "5 2 1 6 4")]
    [InlineData(false, new[] { 2 }, "5 4 2")]
    public void The_worn_piece_leads_and_an_unknown_set_comes_last(bool byPotential, int[] families, string expected)
    {
        Element[] inventory =
        [
            new Helmet { ID = 1, SET = 2, Potential = 90, RarityID = 1 },
            new Helmet { ID = 2, SET = 22, Potential = 99, RarityID = 4 },
            new Weapon { ID = 3, SET = 207, Potential = 150, RarityID = 4 },
            new Helmet { ID = 4, SET = 11, Potential = 80, RarityID = 6 },
            new Helmet { ID = 5, SET = 23, Potential = 70, RarityID = 1, _Equipped = true },
            new Helmet { ID = 6, SET = 10, Potential = 90, RarityID = 2 },
        ];

        var listed = InventoryOrder.List(inventory, (int)EquipType.Helmet, families, byPotential);

        Assert.Equal(expected, string.Join(' ', listed.Select(piece => piece.ID)));
    }

    /// <summary>
    /// The underscore separates the fields, so one inside the name is written as a space. A 0 among
    /// the six pieces keeps its place, or the later ones would shift.
    /// </summary>
    [Fact]
    public void A_preset_keeps_its_stored_form_whatever_its_name() =>
        Assert.Equal("1201_1202_0_1204_1205_1206_7_Big boss", new GearPreset([1201, 1202, 0, 1204, 1205, 1206], 7, "Big_boss").ToText());

    /// <summary>
    /// The name does not count, but the six pieces and the number after them do. Text with too few
    /// fields, or with a letter in a slot, parses to null, and the ?. carries that through instead
    /// of calling it a difference.
    /// </summary>
    [Theory]
    [InlineData("1_0_0_4_5_6_7_Other name", true)]
    [InlineData("1_2_0_4_5_6_7_Boss", false)]
    [InlineData("1_0_0_4_5_6_0_Boss", false)]
    [InlineData("1_0_0_4_5_x_7_Boss", null)]
    [InlineData("1_0_0", null)]
    public void Presets_are_compared_slot_by_slot(string stored, bool? same) =>
        Assert.Equal(same, GearPreset.Parse(stored)?.HasSameGearAs(new GearPreset([1, 0, 0, 4, 5, 6], 7, "Boss")));

    /// <summary>
    /// Fractions are cut, so 7.9 reads 7 and VIT at 0.4 reads 0, but DEF at 0.4 reads 1. The second
    /// reading is the reforged one in every row, and gold only for STR and LCK.
    /// </summary>
    [Theory]
    [InlineData(TypeMagicMain.DEF, 0.4, "1")]
    [InlineData(TypeMagicMain.STR, 0, "0")]
    [InlineData(TypeMagicMain.VIT, 0.4, "0")]
    [InlineData(TypeMagicMain.LCK, 7.9, "7")]
    public void A_second_magic_stat_takes_the_bar_of_a_locked_first(TypeMagicMain stat, double value, string text)
    {
        using var world = new World();
        var magic = new MagicMainStatsModel
        {
            magic_main_stat_id = (int)stat,
            is_enable = true,
            quantity = value,
            children = [new() { child_stat_quantity = value }],
        };

        var readings = StatReading.Of(new Weapon { SET = 9, reforged_id_slot = 5, _MagicMain = [new(), magic] }, Best);

        Assert.Equal([(false, false), (true, stat is TypeMagicMain.STR or TypeMagicMain.LCK)], readings.Select(it => (it.IsReforged, it.IsGold)));
        Assert.Equal(text, readings[1].Text);
    }

    /// <summary>
    /// An attack speed of 1.995 would leave 0.005 seconds between slashes, yet 0.02 is shown, so
    /// the figure has a floor. The 30% of LCK comes from _CRTPer, and demons 242 and 206 lift it to
    /// 37% and 45%. The space that ends each expected start keeps a longer figure from matching.
    /// </summary>
    [Theory]
    [InlineData(TypeMagicMain.DX, 0, "0.02 ")]
    [InlineData(TypeMagicMain.PR, 0, "+0% ")]
    [InlineData(TypeMagicMain.LCK, 0, "30% ")]
    [InlineData(TypeMagicMain.LCK, 242, "37% ")]
    [InlineData(TypeMagicMain.LCK, 206, "45% ")]
    [InlineData(TypeMagicMain.BLCK, 0, "0% ")]
    public void A_stats_effect_is_told_in_short_figures(TypeMagicMain stat, int demon, string start)
    {
        using var world = new World();
        var hero = new Stats { _AtkSpeed = 1.995, _ElementalAttackMultiplier = 1, _CRTPer = 0.3 };

        Assert.StartsWith(start, StatsInfoStatsPopUp.EffectOf(stat, hero, demon), StringComparison.Ordinal);
    }

    /// <summary>The time between slashes in the form that its number takes: a hero one second apart read "1 seconds".</summary>
    [Theory]
    [InlineData("en", 1, "1 second between slashes")]
    [InlineData("en", 1.02, "0.98 seconds between slashes")]
    [InlineData("es", 1, "1 segundo entre tajos")]
    [InlineData("fr", 0.5, "1,5 seconde entre deux coups")]
    [InlineData("fr", -1, "3 secondes entre deux coups")]
    [InlineData("it", 1, "1 secondo tra un fendente e l'altro")]
    [InlineData("ru", 1, "1 с между ударами")]
    [InlineData("vi", 1, "1 giây giữa hai nhát chém")]
    public void The_time_between_slashes_agrees_with_its_number(string language, double attackSpeed, string said)
    {
        using var world = new World();
        Loc.Language = language;
        // The time is 2 less the attack speed: 1.02 gives 0.98 and -1 gives 3. French keeps the
        // singular below 2, hence "1,5 seconde".
        var hero = new Stats { _AtkSpeed = attackSpeed };

        Assert.Equal(said, StatsInfoStatsPopUp.EffectOf(TypeMagicMain.DX, hero, 0));
    }

    /// <summary>
    /// Resistance grows by 15% a piece, while the other share follows no even step. Outside 1 to 5
    /// both texts are empty, though the badge still counts x0 or x6.
    /// </summary>
    [Theory]
    [InlineData(0, "", "")]
    [InlineData(1, "2% ", "15% ")]
    [InlineData(2, "3% ", "30% ")]
    [InlineData(3, "5% ", "45% ")]
    [InlineData(4, "7% ", "60% ")]
    [InlineData(5, "10% ", "75% ")]
    [InlineData(6, "", "")]
    public void The_dojo_set_badge_says_what_its_pieces_give(int pieces, string broken, string resisted)
    {
        using var driver = Driver.Empty();
        // An empty share means that the whole text is empty, without the localised words.
        string Said(string share, string key) => share == "" ? "" : share + Loc.Text(key);

        var badge = new BonusPVPIcon();
        badge.SetData(pieces);

        Assert.Equal(
            ($"x{pieces}", Said(broken, "Bonus_PVP_Set_Broken"), Said(resisted, "Bonus_PVP_Set_Resist")),
            (badge.Root.Descendants(includeHidden: true).OfType<Label>().Single(label => label.Text.StartsWith('x')).Text,
                BonusPVPIcon.GetStringBroken(pieces), BonusPVPIcon.GetStringDamage(pieces)));
    }

    /// <summary>
    /// On a height of 1080 the line lies at 756. A tap at 864 is 108 past it and moves the list
    /// 540, five times as far; one at 972 moves it 1080. The last argument compares to two
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(0.7f, 0f)]
    [InlineData(0.05f, 0f)]
    public void Only_a_cell_tapped_past_seven_tenths_of_the_screen_moves_the_list(float at, float moved) =>
        Assert.Equal(moved * 1080, TavernScreen.ScrollForTap(at * 1080, 1080), 2);
}
