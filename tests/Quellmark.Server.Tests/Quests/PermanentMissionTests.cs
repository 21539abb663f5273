/*
 * Plays through mission claims and the daily claim-all on an account at the end of act one,
 * comparing the goods held before and after. Days pass only when a test advances the backend's
 * clock. Refusals are matched by a piece of their message, so that a call refused for another
 * reason does not pass.
 */
using Quellmark.Server.Quests;

namespace Quellmark.Server.Tests.Quests;

/// <summary>The permanent missions: finished by the account's state, each paid once, and marked for the red dot meanwhile.</summary>
public sealed class PermanentMissionTests : IDisposable
{
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void A_finished_mission_is_marked_paid_once_and_leaves_the_list()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        var list = player.Post<GetQuesListModel>("get_quest_list.php").quest_list;
        // The filter keeps the list's order, so this also requires both missions to be listed, 101
        // before 102.
        Assert.Equal([true, false], list.Where(row => row.id is 101 or 102).Select(row => row.is_complete));
        Assert.True(player.Login().has_quest_unreclaimed);
        var magatamas = player.Count(Goods.Magatamas);

        var claimed = player.Post<ReclaimQuestModel>("reclaim_quest.php", new { id_quest = 101 });

        Assert.Equal(magatamas + 10, player.Count(Goods.Magatamas));
        Assert.DoesNotContain(claimed.quest_list, row => row.id == 101);
        // Mission 101 was the only one waiting to be claimed, so the mark goes out with it, and
        // the claim-all below finds no mission to pay.
        Assert.False(claimed.user_data.has_quest_unreclaimed);
        Assert.Contains("claimed already", player.Refused("reclaim_quest.php", new { id_quest = 101 }));
        Assert.Contains("not finished", player.Refused("reclaim_quest.php", new { id_quest = 159 }));
        Assert.Contains("no mission", player.Refused("reclaim_all_quest.php"));
    }

    [Fact]
    public void The_daily_claim_all_pays_the_omamoris_once_a_day_and_names_no_energy()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        var omamoris = player.Count(Goods.Omamoris);
        var none = new { energy_1 = 0, energy_2 = 0, energy_3 = 0 };
        // The refused call must not use up the day's claim: the one after it still has to pay the
        // 3 omamoris.
        Assert.Contains("by its window", player.Refused("reclaim_all_daily_quest.php", none with { energy_1 = 1 }));

        player.Post<ReclaimAllDailyQuestModel>("reclaim_all_daily_quest.php", none);
        Assert.Equal(omamoris + 3, player.Count(Goods.Omamoris));
        Assert.Contains("nothing is left", player.Refused("reclaim_all_daily_quest.php", none));

        // A full day always lands in the next game day, whatever the hour. The count is still held
        // against the first one, hence 3 + 3 = 6.
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        player.Post<ReclaimAllDailyQuestModel>("reclaim_all_daily_quest.php", none);
        Assert.Equal(omamoris + 6, player.Count(Goods.Omamoris));
    }

    /// <summary>Silver pays 120 a day: the claim-all pays it beside the omamoris, and on its own once they were taken.</summary>
    [Fact]
    public void The_daily_claim_all_pays_each_subscription_held_with_the_omamoris_or_without()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        var none = new { energy_1 = 0, energy_2 = 0, energy_3 = 0 };
        player.Post<BuyProductSubscriptionModel>("buy_product_subscription.php",
            new { id_product_subscription = 3, product_id = "subscription_3", purchase_token = "pretend-0123456789abcdef0123456789abcdef", platform = "pc" });

        // The counts are taken after the purchase and a day later, so whatever the purchase itself
        // paid is already in them.
        _backend.Clock.Advance(TimeSpan.FromDays(1));
        var (magatamas, omamoris) = (player.Count(Goods.Magatamas), player.Count(Goods.Omamoris));
        player.Post<UserReply>("reclaim_daily_raid_tickets.php");
        var claimed = player.Post<ReclaimAllDailyQuestModel>("reclaim_all_daily_quest.php", none);
        // Measured over both calls together: the omamoris must come once between them, 3 and not
        // 6, beside the subscription's 120.
        Assert.Equal((magatamas + 120, omamoris + 3), (player.Count(Goods.Magatamas), player.Count(Goods.Omamoris)));
        Assert.True(claimed.user_data.daily_list.daily_subscription_list.Single().is_reclaimed_today);
        Assert.Contains("nothing is left", player.Refused("reclaim_all_daily_quest.php", none));
        // The claim-all and the subscription's own claim share one record of the day, so a payment
        // by the first closes the second.
        Assert.Contains("already claimed", player.Refused("reclaim_subscription.php", new { id_product_subscription = 3 }));

        _backend.Clock.Advance(TimeSpan.FromDays(1));
        player.Post<ReclaimAllDailyQuestModel>("reclaim_all_daily_quest.php", none);
        // On this day nothing is claimed beforehand, so the claim-all pays both parts. From the
        // same starting counts that makes 2 × 120 = 240 and 2 × 3 = 6.
        Assert.Equal((magatamas + 240, omamoris + 6), (player.Count(Goods.Magatamas), player.Count(Goods.Omamoris)));
    }
}
