/*
 * Tests the quests, their reward bars, the energy windows, the login calendar and the chosen demon
 * through the endpoints that the game calls. Every test starts from a novice on a backend of its
 * own, because xUnit builds the class anew for each. The tests move the clock to cross days and
 * weeks, and tell a paid claim from a second one by Refused or by unchanged counts. The last test
 * reads only the quest table.
 */
using Quellmark.Server.DailyGifts;
using Quellmark.Server.Quests;

namespace Quellmark.Server.Tests;

public sealed class QuestTests : IDisposable
{
    private const string ClaimQuests = "claim_quest_system_rewards.php";
    private const string ClaimStep = "claim_quest_system_bar_rewards.php";

    private readonly TestBackend _backend = new(seed: 1);
    private readonly TestClient _player;

    public QuestTests() => _player = _backend.Prepare(Prepared.Novice);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void OnlyWhatWasEarnedIsPaidAndOnlyOnce()
    {
        _player.Play(1);
        _player.Play(2);
        // Two plays leave quest 2 unfinished, and with no points earned the bar's first step is
        // closed as well.
        _player.Refused(ClaimQuests, Naming(2));
        _player.Refused(ClaimStep, new { id_quest_system_bar_rewards = 1 });
        _player.Play(3);
        // An id named twice refuses the whole request and pays nothing, since the single claim
        // that follows must still succeed.
        _player.Refused(ClaimQuests, Naming(2, 2));

        var reply = _player.Post<ClaimQuestSystemRewardsModel>(ClaimQuests, Naming(2));
        // The quest's 30 points go to the first bar alone.
        Assert.Equal([30u, 0u], reply.quest_system_bar_rewards_points_list.Select(bar => bar.points));
        _player.Post<UserReply>(ClaimStep, new { id_quest_system_bar_rewards = 1 });
        _player.Refused(ClaimStep, new { id_quest_system_bar_rewards = 1 });
        _player.Refused(ClaimQuests, Naming(2));
    }

    /// <summary>Claiming all with no quest finished still takes the day's omamoris, once; naming nothing alone is refused.</summary>
    [Fact]
    public void ClaimingAllWithNoQuestFinishedTakesOnlyTheDaysOmamoris()
    {
        _player.Refused(ClaimQuests, Naming());
        var omamoris = _player.Count(Goods.Omamoris);
        _player.Post<ClaimQuestSystemRewardsModel>(ClaimQuests, new ClaimQuestSystemRewardsPostModel { is_all = 1 });
        var paid = _player.Count(Goods.Omamoris);
        Assert.True(paid >= omamoris);
        _player.Post<ClaimQuestSystemRewardsModel>(ClaimQuests, new ClaimQuestSystemRewardsPostModel { is_all = 1 });
        Assert.Equal(paid, _player.Count(Goods.Omamoris));
    }

    /// <summary>
    /// Hours count from the start of the week. At 23 the first day still runs; at 24 the daily
    /// count is gone and the weekly one stays; 167 is the week's last hour, as 7 × 24 = 168 clears
    /// both.
    /// </summary>
    [Theory]
    [InlineData(23, 1, 1)]
    [InlineData(24, 0, 1)]
    [InlineData(167, 0, 1)]
    [InlineData(168, 0, 0)]
    public void DaysEndAtSixAndWeeksOnMonday(int hoursAfterMonday, uint daily, uint weekly)
    {
        var now = _backend.Clock.GetUtcNow().UtcDateTime;
        // The days left do not include today, hence the + 1: with 2 left, the new week starts 3
        // days after today's start.
        _backend.Clock.SetUtcNow(GameCalendar.DayStart(now).AddDays(GameCalendar.DaysLeftInWeek(now) + 1));
        _player.Login();
        _player.Play(1);
        _backend.Clock.Advance(TimeSpan.FromHours(hoursAfterMonday));

        var quests = _player.Post<GetQuestSystemModel>("get_quest_system.php").quest_system.quest_list.ToDictionary(quest => quest.id);
        Assert.Equal((daily, weekly), (quests[2].progress_count, quests[102].progress_count));
    }

    [Fact]
    public void AnEnergyWindowPaysOnceADay()
    {
        var noon = new { energy_1 = 1, energy_2 = 0, energy_3 = 0 };
        // Starting from no energy makes the 30 below the window's whole payment.
        _player.SetEnergy(0);
        var reply = _player.Post<GetReclaimEnergyModel>("reclaim_energy.php", noon);
        Assert.Equal((30, 5u), (reply.user_data.current_energy, reply.quest_system.bar_list[0].points));
        _player.Refused("reclaim_energy.php", noon);
        // The second window is refused because it is not open at this hour. The test does not set
        // the clock, so it rests on the hour at which TestBackend starts.
        _player.Refused("reclaim_energy.php", new { energy_1 = 0, energy_2 = 1, energy_3 = 0 });
    }

    [Fact]
    public void TheCalendarAndTheDemonRunToTheirEndsOneDayAtATime()
    {
        var second = new { id_emotional_kidnapping_type = 2 };
        // Both counters go back to 0, so that the loop's day is also the number of days paid.
        _player.Edit(account => account.Get<LoginCalendar>().DaysPaid = account.Get<DemonPick>().DaysPaid = 0);
        _player.Refused("see_today_emotional_kidnapping_reward.php", second);
        _player.Post<UserReply>("choose_emotional_kidnapping.php", second);
        _player.Refused("choose_emotional_kidnapping.php", new { id_emotional_kidnapping_type = 1 });
        for (var day = 1; day <= 35; day++)
        {
            _player.Post<UserReply>("reclaim_calendar.php");
            _player.Refused("reclaim_calendar.php");
            // Sent twice to show that a day counts once: if both counted, the demon would arrive
            // on day 8 instead of day 15. Send is used since one of the two may be refused, and
            // the roster is what gets checked.
            _player.Send("see_today_emotional_kidnapping_reward.php", second);
            _player.Send("see_today_emotional_kidnapping_reward.php", second);
            // A demon not yet owned gives null here, so days 1 to 14 prove that it does not come
            // early.
            Assert.Equal(day >= 15 ? 1 : null, _player.Get<DemonRoster>().Owned.GetValueOrDefault(201)?.UltimateLevel);
            _backend.Clock.Advance(TimeSpan.FromDays(1));
        }

        _player.Refused("reclaim_calendar.php");
        Assert.Empty(_player.Login().emotional_kidnapping.emotional_kidnapping_type_list);
    }

    /// <summary>
    /// A step that asks for more points than all the quests of its group give together could never
    /// be reached.
    /// </summary>
    [Fact]
    public void EveryBarCanBeFilled() => Assert.All(
        QuestTable.Shared.Steps,
        step => Assert.True(QuestTable.Shared.Quests.Where(quest => quest.Group == step.Group).Sum(quest => quest.Points) >= step.Points));

    private static ClaimQuestSystemRewardsPostModel Naming(params uint[] ids) => new() { id_quest_system_list = [.. ids] };
}
