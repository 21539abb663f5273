namespace Quellmark.Game.Tests;

public sealed class RewardTests : PlayerDataTest
{
    [Fact]
    public void AListHoldsEveryKindInItsOwnOrder()
    {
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
        Assert.Equal([(8, 0), (0, 1)],
            Store.GetRewardsModelMission(contract, true, 1.5f).Select(each => (each.Magatamas, each.QuantityUsable)));
        Assert.Equal(2, Assert.Single(Store.GetRewardsModelMission(contract, false, 0)).Magatamas);
    }
}
