/*
 * Checks how Store turns reward rows from the server into the rewards shown to the player. Some
 * methods give a list with an entry for each kind of good, others a single reward, and one gives a
 * sum of coins. Buffs, ranking shares and worker factors are applied on the way, so the expected
 * numbers also pin how fractions are treated, which differs from method to method.
 */
namespace Quellmark.Game.Tests;

public sealed class RewardTests : PlayerDataTest
{
    [Fact]
    public void AListHoldsEveryKindInItsOwnOrder()
    {
        // The bought buff of 50 percent works on the gacha coins: 7 x 1.5 = 10.5, cut to 10. The 3
        // mons stay as they are.
        Login.in_app_purchase_list.product_iap_subscription_list =
            [new() { is_buyed = true, buff_list = [new() { id_product_subscription_buff_type = 2, value = 50 }] }];
        var rewards = Store.GenerateRewardsDemonBoss(
            new()
            {
                major_db_coin = 10,
                last_hit_major_db_coin = 5,
                creator_major_db_coin = 5,
                mons = 3,
                tenka_sanken_gacha_coin = 7
            },
            extraemeralds: true);

        Assert.Equal(
            [(10u, 0, 0), (0, 3, 0), (0, 0, 10), (0, 0, 20)],
            rewards.Select(reward => (reward.GachaTenkaCoin, reward.Mons, (int)reward.MajorDBCoin)));
    }

    /// <summary>Second place of a boss paying 11 to all, a pool of 8 (80 %: 7), 6 for discovery and 6 for the last hit.</summary>
    [Theory]
    [InlineData(false, false, 18)]
    [InlineData(true, false, 24)]
    [InlineData(true, true, 30)]
    public void AClaimListsOnlyTheCoinsThatThePlayerEarned(bool isCreator, bool isLastHit, int coins)
    {
        // Second place gets 80 percent of the pool of 8, which is 6.4 and is rounded up to 7. With
        // the 11 for all that makes 18, and discovery and last hit add 6 each.
        Store.gdbm = new() { total_damage_done_pos_reward_percentage_list = [new() { pos = 1, percentage = 100 }, new() { pos = 2, percentage = 80 }] };
        var boss = new DemonBossProgressModel
        {
            rewards_list = [new() { minor_db_coin = 11, top_damage_minor_db_coin = 8, creator_minor_db_coin = 6, last_hit_minor_db_coin = 6 }],
            user_total_damage_done_list = [new() { id_user = Login.id_user, pos = 2 }],
        };

        var claimed = Store.DBGetClaimedRewardMinor(boss, new() { is_user_creator = isCreator, is_user_last_hit = isLastHit });

        Assert.Equal(coins, claimed);
    }

    /// <summary>
    /// Both rows carry tickets and a portrait, but the two methods look for kinds in a different
    /// order: the battle pass settles on the tickets, so its portrait stays 0, while the quest
    /// reward picks the portrait.
    /// </summary>
    [Fact]
    public void ASingleRewardIsTheFirstKindPresent()
    {
        var level = Store.GenerateBattlePassRewards(
            new() { id_altar_oni_tickets_type = 3, altar_oni_tickets_quantity = 1, id_icon_logo = 4 });
        var day = Store.GetRewardVIPFromQuestReward(
            new EmotionalKidnappingRewardsModel { id_altar_oni_tickets_type = 3, altar_oni_tickets_quantity = 1, id_icon_logo = 4 });
        var box =
            Store.GenerateBoxReward(new() { id_equipment_base = 1203, id_equipment_type = 6, id_equipment_fullcounter_type = 4 });

        Assert.Equal((0, 4), (level.Portrait, day.Portrait));
        Assert.Equal(("Weapon", "1203_4"), (box.typeelement, box._Element.IDResources));
    }

    [Fact]
    public void OnlyTheDynamicHalfOfAContractGrowsWithItsWorkers()
    {
        var contract = new WorkersMissionsModel
        {
            rewards_list = [new() { magatamas = 5, is_dynamic = true, usable_item_quantity = 1 }, new() { magatamas = 2 }],
        };
        // The flag chooses the half: true gives only the dynamic row, false only the fixed one. 5
        // magatamas x 1.5 = 7.5 are rounded up to 8, while the single usable item stays 1. One row
        // with two goods becomes two rewards.
        Assert.Equal([(8, 0), (0, 1)],
            Store.GetRewardsModelMission(contract, true, 1.5f).Select(each => (each.Magatamas, each.QuantityUsable)));
        Assert.Equal(2, Assert.Single(Store.GetRewardsModelMission(contract, false, 0)).Magatamas);
    }
}
