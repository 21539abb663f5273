/*
 * Checks the rules that the katana screens share, called directly with hand-made levels and
 * inventories. KatanaTracks steps between katanas, matches materials and finds level caps.
 * ImproveNotice picks the button or the warning for a selected level, LevelRowLook decides how a
 * row in the list looks, and KatanaStatLines writes the stat texts by comparing a level with the
 * one before it. Awakening and passive levels are limited by the sharpening level, which is why a
 * cap runs through several of these tests.
 */
namespace Quellmark.Game.Tests;

/// <summary>How the katana screens read a katana's tracks and decide what the player may buy.</summary>
public sealed class KatanaTrackTests : PlayerDataTest
{
    private const TenkaSankenImproveType Sharpen = TenkaSankenImproveType.AFILADO, Awaken = TenkaSankenImproveType.DESPERTAR;
    private const TenkaSankenImproveType Passive = TenkaSankenImproveType.PASIVA;

    /// <summary>
    /// The ids form a ring of 1, 2, 3. The predicate answers for id 2 with the Taiyo flag, so the
    /// second row passes only if Step accepts Arashi without relying on that answer. When no other
    /// katana is owned, the step comes back to where it began.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true, false, 1)]   // from Arashi onward, past Taiyo no Kiba, round to Tsuki no Ha
    [InlineData(1, -1, true, false, 2)]  // back past Taiyo no Kiba to Arashi
    [InlineData(2, 1, false, false, 2)]  // only Arashi: the arrows are hidden, and a step would find no other
    [InlineData(2, -1, true, true, 1)]
    [InlineData(3, 1, true, true, 1)]
    public void An_arrow_steps_round_the_three_past_those_not_owned(int from, int step, bool ownsTsuki, bool ownsTaiyou, int expected) =>
        Assert.Equal(expected, KatanaTracks.Step(from, step, id => id == 1 ? ownsTsuki : ownsTaiyou));

    [Fact]
    public void Materials_are_covered_only_by_one_inventory_row_that_holds_enough_alone()
    {
        List<InventoryTenkaSankenMaterialModel> split = [Stack(11, 3), Stack(11, 3)], whole = [Stack(11, 5), Stack(21, 2)];
        MaterialTenkaSanken[] needs = [new(11, 5)];
        // The two stacks hold 6 together, but neither reaches 5 alone, so the need is not covered.
        Assert.False(KatanaTracks.IsCovered(needs, split));
        Assert.True(KatanaTracks.IsCovered(needs, whole));
        // With nothing needed, even an empty inventory covers it.
        Assert.True(KatanaTracks.IsCovered([], []));
        Assert.False(KatanaTracks.IsCovered([new(21, 3)], whole));
    }

    [Fact]
    public void A_level_is_the_last_row_of_that_level_or_an_empty_one()
    {
        // Level 3 appears twice with different caps, 4 and then 6, so the test can tell which of
        // the two rows is read.
        var katana = new TenkaSankenModel
        {
            sharpening_level = 3,
            tenka_sanken_sharpening_level_list = [new() { level = 3, max_awakening_level = 4 }, new() { level = 3, max_awakening_level = 6, max_passive_level = 9 }],
        };
        Assert.Equal((6, 9), (KatanaTracks.Cap(Awaken, katana), KatanaTracks.Cap(Passive, katana)));
        // No row has level 7, so an empty one with cap 0 is returned instead of null.
        Assert.Equal(0, KatanaTracks.Sharpening(katana, 7).max_awakening_level);
        // Sharpening is the track that limits the others and has no limit of its own, so its cap
        // is the largest int and a comparison with it never blocks a level.
        Assert.Equal(int.MaxValue, KatanaTracks.Cap(Sharpen, katana));
    }

    /// <summary>
    /// With level 3 reached, 4 is the next and gives the button, 3 is already acquired, and 5 skips
    /// a level and stays locked. The last row is the next level too, but player level 39 is below
    /// the minimum of 40.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 60, 1, 99, ImproveNoticeKind.Button)]
    [InlineData(3, 3, 60, 1, 99, ImproveNoticeKind.AcquiredSharpening)]
    [InlineData(3, 5, 60, 1, 99, ImproveNoticeKind.Unlock)]
    [InlineData(3, 4, 39, 40, 99, ImproveNoticeKind.Unlock)] // coins and materials do not matter: the player is too low
    public void The_sharpening_button_shows_only_for_the_next_level_at_the_players_level(
        int current, int selected, int player, int minimum, int cap, ImproveNoticeKind kind) =>
        Assert.Equal(kind, ImproveNotice.For(Sharpen, current, selected, player, minimum, cap).Kind);

    [Fact]
    public void A_level_beyond_the_sharpening_cap_asks_for_sharpening_even_when_it_is_next()
    {
        // Level 3 is next after 2 but above the cap of 2, so the sharpening warning wins over the
        // button.
        Assert.Equal(Loc.Text("Tenka_Sanken_Improve_Warning_Sharpening"), ImproveNotice.For(Awaken, 2, 3, 60, 0, 2).Text);
        Assert.Equal(ImproveNoticeKind.Acquired, ImproveNotice.For(Passive, 4, 2, 60, 0, 9).Kind);
        // The warning names the level just before the selected one: selecting 5 asks for 4, not
        // for 3, though 3 is the next to buy.
        Assert.Equal(
            $"{Loc.Text("Tenka_Sanken_Improve_Warning_1")} 4 {Loc.Text("Tenka_Sanken_Improve_Warning_2")}",
            ImproveNotice.For(Awaken, 2, 5, 60, 0, 9).Text);
    }

    [Fact]
    public void Rows_tell_reached_next_and_locked_and_the_last_row_of_a_finished_track_is_selected()
    {
        // The index is one less than the level, so rows[3] is level 4, the next after the reached
        // 3. The cap of 0 has no effect on a sharpening row.
        var rows = Enumerable.Range(1, 6).Select(level => LevelRowLook.Of(Sharpen, level, 3, last: level == 6, cap: 0)).ToList();
        Assert.Equal([false, false, false, true, false, false], rows.Select(row => row.Selects));
        Assert.Equal("Tenka_Base_Scroll_Afilado_Actual", rows[3].Background);
        Assert.True(rows[3].ImproveMark);
        Assert.All(rows[4..], row => Assert.Equal("Tenka_Base_Scroll_Afilado_NotAvailable", row.Background));
        // Level 6 is the last, so there is no row below for its bar to lead to.
        Assert.True(rows[5].HideBar);

        // The next level stays selected and marked even above the cap; the grey text and the
        // general background are what show that it is blocked.
        var beyondCap = LevelRowLook.Of(Awaken, 4, 3, last: false, cap: 3);
        Assert.Equal(("Tenka_Base_Scroll_General", true, true, true), (beyondCap.Background, beyondCap.GreyText, beyondCap.Selects, beyondCap.ImproveMark));
        // Once level 10 of 10 is reached there is no next row to select, so the last one is
        // selected, without the improve mark.
        Assert.True(LevelRowLook.Of(Passive, 10, 10, last: true, cap: 20) is { Selects: true, ImproveMark: false });
    }

    [Fact]
    public void A_passive_line_marks_a_changed_value_and_a_new_stat_in_green()
    {
        // Only strength exists in the earlier level. It is therefore changed and gets the colour
        // tag, while dexterity and rubies count as new and carry no tag in their text.
        var before = Level(1, (TenkaPassiveID.STR, 10));
        var lines = KatanaStatLines.Passive(Level(2, (TenkaPassiveID.DEX, 5), (TenkaPassiveID.STR, 12), (TenkaPassiveID.RubiesUP, 0)), before);
        // The lines come out in another order than the stats were passed in, and the quantities 12
        // and 5 appear as converted figures, so both are part of what is checked.
        Assert.Equal(
            [
                (Loc.Text("TS_PassiveDescription_RubiesUP"), true),
                ($"{Loc.Text("TS_PassiveDescription_STR")} <color=#00FF00>+ 4,478", false),
                ($"{Loc.Text("TS_PassiveDescription_DEX")} + 841", true),
            ],
            lines.Select(line => (line.Text, line.IsNew)));
        // The rubies stat is present in both levels each time, yet it counts as new at 40 and 50,
        // where its text differs from that of the level before. At 45 the text is the same as at
        // 44, so it is not new.
        Assert.Equal(
            [(Loc.Text("TS_PassiveDescription_RubiesUP2"), true), (Loc.Text("TS_PassiveDescription_RubiesUP2"), false), (Loc.Text("TS_PassiveDescription_RubiesUP3"), true)],
            new[] { 40, 45, 50 }.Select(level => KatanaStatLines.Passive(Level(level, (TenkaPassiveID.RubiesUP, 0)), Level(level - 1, (TenkaPassiveID.RubiesUP, 0)))[0])
                .Select(line => (line.Text, line.IsNew)));
    }

    /// <summary>
    /// The first value is the float just above a quarter, whose extra digits must not reach the
    /// screen.
    /// </summary>
    [Theory]
    [InlineData(0.25000003f, "0.25")]
    [InlineData(1.5f, "1.5")]
    [InlineData(10f, "10")]
    public void Values_are_written_without_trailing_zeros_or_binary_noise(float value, string text) =>
        Assert.Equal(text, KatanaStatLines.Number(value));

    [Fact]
    public void Arashi_shows_its_unlock_up_to_level_four_and_its_weak_elements_from_five()
    {
        TenkaSankenAwakeningLevelModel Awakening(int level, params (AwakeID Id, int Level)[] stats) => new()
        {
            level = (ushort)level,
            tenka_sanken_awakening_level_stat_list = [.. stats.Select(stat => new TenkaSankenAwakeningLevelStatModel { id_stat = (ushort)stat.Id, quantity = stat.Level })],
        };

        // Both levels carry the unlock and the weak element stats, so the level alone decides
        // which is shown. At 4 the weak elements are left out, which leaves two lines; at 5 they
        // take the first line.
        var four = KatanaStatLines.Awakening(2, Awakening(4, (AwakeID.Unlock, 1), (AwakeID.ElementWeak, 1), (AwakeID.Duration, 4)), Awakening(3, (AwakeID.Duration, 3)));
        var five = KatanaStatLines.Awakening(2, Awakening(5, (AwakeID.Unlock, 1), (AwakeID.ElementWeak, 1), (AwakeID.Duration, 5)), Awakening(4, (AwakeID.Duration, 4)));
        Assert.Equal(2, four.Count);
        Assert.EndsWith(DataManager.instance.GetNameElement(ElementalType.Water), four[0].Text);
        Assert.Equal($"{Loc.Text("TS_AwakeDescription_Duration")} <color=#00FF00>70s", four[1].Text);
        // Every element that the awakening makes foes weak to, Water first, as combat reads them.
        string Name(ElementalType element) => DataManager.instance.GetNameElement(element) + " ";
        // A space follows each name, the last one too, so the expected text ends in a space.
        Assert.Equal($"{Loc.Text("TS_AwakeDescription_ElementWeak")} {Name(ElementalType.Water)}{Name(ElementalType.Earth)}", five[0].Text);
    }

    private static InventoryTenkaSankenMaterialModel Stack(ushort id, uint quantity) =>
        new() { id_tenka_sanken_material_type = id, quantity = quantity };

    private static TenkaSankenPassiveTreeLevelModel Level(int level, params (TenkaPassiveID Id, float Quantity)[] stats) => new()
    {
        level = (ushort)level,
        tenka_sanken_passive_level_stat_list = [.. stats.Select(stat => new TenkaSankenPassiveLevelStatModel { id_stat = (ushort)stat.Id, quantity = stat.Quantity })],
    };
}
