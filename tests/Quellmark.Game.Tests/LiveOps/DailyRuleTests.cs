/*
 * Tests the rules behind the daily screens: the calendar's week and gift, the free energy windows,
 * and the quests' claim-all. The week and the rewards are worked out from values passed in, while
 * the energy and claim-all cases also read the player held by DataManager. Those tests, like the
 * gift ones, therefore start a lobby session first and then overwrite the player's fields they
 * depend on.
 */
namespace Quellmark.Game.Tests;

public sealed class DailyRuleTests
{
    /// <summary>
    /// The next gift is the day after the last one claimed. After day 6 it is day 7, still in the
    /// week from 1; after day 7 it is day 8, which starts the next. After day 35 no day follows, so
    /// the last week, from 29, stays up.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 8)]
    [InlineData(35, 29)]
    public void TheCalendarShowsTheWeekOfTheNextGift(int lastClaimed, int firstDay) => Assert.Equal(
        firstDay,
        CalendarController.WeekStart([.. Enumerable.Range(1, 35).Select(day => new CalendarModel { day = day })], lastClaimed));

    /// <summary>
    /// Each day also holds 5 mons and 20 magatamas. Forge gems outrank both: 150 fragments show as
    /// one whole gem, 99 stay fragments, and with none the magatamas win over the mons.
    /// </summary>
    [Theory]
    [InlineData(150, TypeRewardCalendar.GemForge, "1 forge gem")]
    [InlineData(99, TypeRewardCalendar.FragmentsForge, "99 fragments")]
    [InlineData(0, TypeRewardCalendar.Magatamas, "20")]
    public void ACalendarDayShowsItsMostPreciousReward(int fragments, TypeRewardCalendar kind, string amount)
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        var day = new CalendarModel { reward_mons = 5, reward_magatamas = 20, reward_gem_forge_id_rarity = 1, reward_gem_forge_quantity = fragments };
        var gift = CalendarGift.Of(day, isweek: false);
        Assert.Equal((kind, amount), (gift.Kind, gift.Amount));
    }

    /// <summary>
    /// A chest outranks the 20 magatamas beside it. Its picture follows the chest's type and not
    /// its product id, which is 3 in both cases, and its name stands where an amount would.
    /// </summary>
    [Theory]
    [InlineData(1, "chests/1")]
    [InlineData(4, "chests/4")]
    public void AChestDayShowsItsOwnKindOfChest(int type, string picture)
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        var day = new CalendarModel { reward_magatamas = 20, reward_id_product_chest = 3, id_product_chest_type = type, product_chest_name = "Iron" };
        var gift = CalendarGift.Of(day, isweek: false);
        Assert.Equal((TypeRewardCalendar.Chest, picture, "Iron"), (gift.Kind, gift.Icon, gift.Amount));
    }

    [Fact]
    public void AnEnergyWindowOpensOnItsStartingHourAndTheDaysSecondWindowIsNeverOffered()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        var data = DataManager.instance;
        // Windows are compared in the player's local time, so the hour comes from the game's clock
        // and time zone, not from UTC.
        var hour = TimeZoneInfo.ConvertTimeFromUtc(DataManager.UtcNow, World.Current.Clock.LocalTimeZone).Hour;
        // Window 1 starts an hour from now and window 4 ended as this hour began. Windows 2 and 3
        // have the same hours, yet only 3 is offered. Its start at half past does not matter: it
        // is open for the whole of its starting hour, whatever the minute.
        data.loginModel.daily_list.daily_reclaim_energy_list =
            [Window(1, hour + 1, hour + 2), Window(2, hour, hour + 1), Window(3, hour, hour + 1), Window(4, hour - 1, hour)];
        Assert.Equal([3], data.GetOpenEnergyWindows().Select(window => window.id));

        static DailyReclaimEnergyList Window(int id, int from, int to) => new() { id = id, min_hour = $"{from}:30", max_hour = $"{to}:00" };
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ClaimAllNeedsTwoClaimablesAndIgnoresFreeEnergy(bool omamorisClaimed, bool offered)
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        var player = DataManager.instance.loginModel;
        player.has_reclaimed_daily_raid_tickets = omamorisClaimed;
        // This window spans the day, so energy can be claimed whenever the test runs. The finished
        // quest counts as one claimable and unclaimed raid tickets as a second; with the tickets
        // taken, only the quest is left and energy does not make up the pair.
        player.daily_list.daily_reclaim_energy_list = [new() { min_hour = "0:30", max_hour = "24:00" }];
        var board = new QuestSystemModel { quest_list = [new() { id_quest_system_group_type = 1, is_finished = true }] };
        Assert.Equal(QuestClaim.Energy, QuestRules.Rows(board, QuestGroups.Daily)[0].Claim);
        Assert.Equal(offered, QuestRules.OffersClaimAll(board, QuestGroups.Daily));
    }

    [Fact]
    public void A_claim_all_shows_each_kind_once_with_the_amounts_of_its_quests_added_up()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        DataManager.instance.loginModel.has_reclaimed_daily_raid_tickets = true;
        static QuestSystemRowModel Quest(uint mons, uint magatamas, uint points) => new()
        {
            id_quest_system_group_type = 1,
            is_finished = true,
            rewards_list = [new() { mons = mons, magatamas = magatamas, bar_points = points }],
        };

        // The sums are 300 + 600 = 900 mons, 5 + 7 = 12 magatamas and 10 + 20 = 30 points.
        // Comparing with one-element lists also fails if a kind is listed once per quest.
        var rewards = QuestRules.RewardsOfAll([Quest(300, 0, 10), Quest(600, 5, 20), Quest(0, 7, 0)]);

        Assert.Equal([900], rewards.Where(reward => reward.Mons > 0).Select(reward => reward.Mons));
        Assert.Equal([12], rewards.Where(reward => reward.Magatamas > 0).Select(reward => reward.Magatamas));
        Assert.Equal(30u, rewards.Single(reward => reward.BarQuestPoints > 0).BarQuestPoints);
    }
}
