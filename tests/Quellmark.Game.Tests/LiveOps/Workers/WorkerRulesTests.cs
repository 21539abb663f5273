/*
 * Works through the worker missions by hand: requirement rows become conditions, demons are
 * checked against them, and squads, success, prices, rewards and times are computed. The helpers
 * Row, Demon and Mission build minimal models, which the tests pass to WorkerRules or WorkerTexts.
 * Conditions come first in that path: GenerateAllConditions builds them, and FillAllCondition or
 * GetListSuggested then takes them. The one shared fixture is the driver, which sets the language
 * of the time texts.
 */
namespace Quellmark.Game.Tests.LiveOps.Contracts;

/// <summary>The worker missions' conditions, weights and suggestions, by hand-worked cases.</summary>
public sealed class WorkerRulesTests : IDisposable
{
    // The texts of lengths and countdowns are read in the world's language, English.
    private readonly Driver _driver = Driver.Empty();

    /// <summary>
    /// xUnit creates the class anew for each test case, so every case gets its own driver and gives
    /// it up here.
    /// </summary>
    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// In the cases below kind 1 is a condition on the element and kind 2 one on the rarity; value
    /// is the id it concerns.
    /// </summary>
    private static WorkersMissionGeneralRequired Row(int kind, int value, bool exclusive = false) =>
        new() { id_workers_mission_condition_type = (byte)kind, value = (ushort)value, is_exclusive = exclusive };

    private static OniModel Demon(int id, int element, int rarity, int damage) =>
        new() { id = id, id_oni_elemental_type = element, id_oni_rarity = rarity, oni_level = 1, base_elemental_damage = damage };

    /// <summary>
    /// Sets only the damage range and the demons asked for. A test that needs general conditions
    /// assigns general_required afterwards.
    /// </summary>
    private static WorkersMissionsModel Mission(int min, int max, params WorkersMissionOniRequiredModel[] asked) =>
        new() { min_total_oni_elemental_attack = (ushort)min, max_total_oni_elemental_attack = (ushort)max, oni_required = [.. asked] };

    /// <summary>
    /// Rarity kinds carry no values, so both stay 0, and the unknown rarity 7 reads as no
    /// condition. With three element rows the first two supply the values 4 and 3, the third is
    /// left out, and the result is exclusive though only the first row is.
    /// </summary>
    public static TheoryData<WorkersMissionGeneralRequired[], ConditionContractGeneralEnum, int, int> Generals => new()
    {
        { [Row(2, 1), Row(2, 3, true)], ConditionContractGeneralEnum.rarity_4_or_less, 0, 0 },
        { [Row(2, 1, true)], ConditionContractGeneralEnum._rarity_4_or_more, 0, 0 },
        { [Row(2, 7)], ConditionContractGeneralEnum.condition_none, 0, 0 },
        { [Row(1, 2)], ConditionContractGeneralEnum.element_inclusive, 2, 0 },
        { [Row(1, 2, true)], ConditionContractGeneralEnum.element_exclusive, 2, 0 },
        { [Row(1, 4, true), Row(1, 3), Row(1, 5)], ConditionContractGeneralEnum.two_element_exclusive, 4, 3 },
        { [], ConditionContractGeneralEnum.condition_none, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Generals))]
    public void Requirement_rows_read_as_one_general_condition(WorkersMissionGeneralRequired[] rows, ConditionContractGeneralEnum kind, int value, int value2)
    {
        var condition = WorkerRules.GenerateConditionGeneral(rows);
        Assert.Equal((kind, value, value2), (condition.type, condition.value, condition.value2));
    }

    [Fact]
    public void A_rarity_condition_comes_before_the_element_one_and_the_demons_asked_for_after()
    {
        var mission = Mission(1, 2, new WorkersMissionOniRequiredModel { id_oni_min_rarity = 2 });
        // The element row is put first on purpose: the expected order below shows that the rarity
        // condition moves ahead of it.
        mission.general_required = [Row(1, 3), Row(2, 2)];
        var all = WorkerRules.GenerateAllConditions(mission);
        Assert.Equal(
            [ConditionContractGeneralEnum.rarity_only_4, ConditionContractGeneralEnum.element_inclusive],
            all._conditionsGeneral.ConvertAll(condition => condition.type));
        Assert.False(WorkerRules.CanCompleteSpecific(all._condition_specific[0]._workers, Demon(1, 1, 3, 0)));
    }

    /// <summary>
    /// Below the minimum the fraction is damage over minimum, 50 / 100 = 0.5. Above it the rest of
    /// the range is added, 1 + (200 - 100) / (300 - 100) = 1.5, and 600 is held at 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(50, 0.5f)]
    [InlineData(100, 1f)]
    [InlineData(200, 1.5f)]
    [InlineData(600, 2f)]
    public void Success_climbs_to_one_at_the_minimum_and_two_at_the_maximum(int damage, float fraction)
    {
        Assert.Equal(fraction, WorkerRules.SuccessFraction(Mission(100, 300), damage), 4);
    }

    /// <summary>
    /// Here the range is zero wide, so dividing by it would give no usable number. Reaching the
    /// minimum counts as reaching the maximum and gives 2.
    /// </summary>
    [Theory]
    [InlineData(99, 0.99f)]
    [InlineData(100, 2f)]
    public void A_mission_whose_maximum_is_its_minimum_gives_a_number_from_0_to_2(int damage, float fraction)
    {
        Assert.Equal(fraction, WorkerRules.SuccessFraction(Mission(100, 100), damage), 4);
    }

    [Fact]
    public void A_strong_squad_without_the_demon_asked_for_cannot_start_and_shows_only_the_general_checks()
    {
        // Damage 120 passes the minimum of 100 and element 1 passes the ban on element 2, so only
        // the missing demon of element 2 can stop the mission.
        var demons = new[] { Demon(5, 1, 1, 120) };
        var mission = Mission(100, 300, new WorkersMissionOniRequiredModel { id_oni_elemental_type = 2 });
        mission.general_required = [Row(1, 2, true)];
        var all = WorkerRules.GenerateAllConditions(mission);

        // Writes the _is_complete flags into the conditions, so it has to run before they are
        // read. CanDispatchMission takes the mission itself and does not receive these flags.
        WorkerRules.FillAllCondition(all, demons, [5], 120);

        Assert.False(WorkerRules.CanDispatchMission(mission, demons, [5]));
        Assert.True(all._conditionsGeneral[0]._is_complete);
        Assert.False(all._condition_specific[0]._is_complete);
    }

    /// <summary>
    /// 90 + 80 + 70 = 240 is still under 250, so a fourth demon joins. Five tens reach only 50 of
    /// the 100 needed, and the sixth is not taken.
    /// </summary>
    [Theory]
    [InlineData(new[] { 90, 80, 70, 60, 50, 40 }, 200, 250, GetSuggestedElement.Usable, 4)]
    [InlineData(new[] { 10, 10, 10, 10, 10, 10 }, 100, 250, GetSuggestedElement.TooWeak, 5)]
    public void A_suggestion_adds_the_strongest_until_the_maximum_or_five(int[] damages, int min, int max, int state, int count)
    {
        var demons = damages.Select((damage, at) => Demon(at + 1, 1, 1, damage)).ToList();
        // The maximum comes before the minimum here, the reverse of the Mission helper.
        var suggested = WorkerRules.GetListSuggested(demons, new AllConditionsContracts(), _ => false, max, min);
        Assert.Equal((state, count), (suggested.State, suggested._list_onis.Count));
    }

    [Fact]
    public void A_suggestion_that_cannot_meet_a_demon_asked_for_says_so_and_busy_demons_are_never_suggested()
    {
        // Demon 1 is the only one of element 2, and it is busy. Demon 2 would be strong enough
        // alone, yet the list comes back empty rather than partly filled.
        var demons = new[] { Demon(1, 2, 1, 90), Demon(2, 1, 1, 50) };
        var all = WorkerRules.GenerateAllConditions(Mission(10, 20, new WorkersMissionOniRequiredModel { id_oni_elemental_type = 2 }));
        var suggested = WorkerRules.GetListSuggested(demons, all, id => id == 1, 20, 10);
        Assert.Equal((GetSuggestedElement.Unmet, 0), (suggested.State, suggested._list_onis.Count));
    }

    [Fact]
    public void Demons_are_ordered_by_element_void_first_keeping_ties_in_order()
    {
        // Elements run 5, 5, 3, 1 in the result. Demons 8 and 6 tie and keep their given order,
        // which sorting by id would reverse.
        var demons = new[] { Demon(9, 1, 1, 0), Demon(8, 5, 1, 0), Demon(7, 3, 1, 0), Demon(6, 5, 1, 0) };
        Assert.Equal([8, 6, 7, 9], WorkerRules.OrderTypeElement(demons, [9, 8, 7, 6]));
    }

    /// <summary>
    /// 190 seconds count as 4 minutes, times 2.5 is 10. One minute at 0.5 is rounded up to 1, and
    /// no time left costs nothing.
    /// </summary>
    [Theory]
    [InlineData(190, 2.5f, 10)]
    [InlineData(60, 0.5f, 1)]
    [InlineData(61, 0.5f, 1)]
    [InlineData(0, 2.5f, 0)]
    public void A_skip_costs_the_minutes_left_rounded_up_times_the_factor_rounded_up(double seconds, float factor, int price)
    {
        Assert.Equal(price, WorkerRules.SkipPrice(seconds, factor));
    }

    [Fact]
    public void Dynamic_rewards_scale_up_and_fixed_ones_stand()
    {
        var mission = Mission(1, 2);
        // 600 x 1.111111 is about 666.7 and 5 x 1.111111 about 5.6, paid as 667 and 6. The first
        // row is not dynamic and keeps its 900.
        mission.rewards_list = [new() { mons = 900 }, new() { mons = 600, essence = 5, is_dynamic = true }];
        var paid = WorkerRules.Paid(mission, 1.111111f);
        Assert.Equal([(900u, 0u), (667u, 6u)], paid.ConvertAll(row => (row.mons, row.essence)));
    }

    [Theory]
    [InlineData(5400u, "1h 30m")]
    [InlineData(3600u, "1h")]
    [InlineData(1800u, "30m")]
    [InlineData(93600u, "26h")]
    [InlineData(95400u, "26h 30m")]
    public void A_missions_length_folds_its_days_into_the_hours(uint seconds, string text)
    {
        Assert.Equal(text, WorkerTexts.Duration(seconds));
    }

    /// <summary>
    /// 90061 seconds is a day, an hour, a minute and a second; with a day present the second is
    /// dropped. A negative span shows its size without a sign.
    /// </summary>
    [Theory]
    [InlineData(90061, "1d 1h 1m")]
    [InlineData(3725, "1h 2m 5s")]
    [InlineData(65, "1m 5s")]
    [InlineData(-65, "1m 5s")]
    public void A_countdown_shows_days_hours_and_minutes_or_hours_minutes_and_seconds(int seconds, string text)
    {
        Assert.Equal(text, WorkerTexts.Countdown(TimeSpan.FromSeconds(seconds)));
    }
}
