/*
 * Checks how rewards are presented: the icon and amount, fragment piles, boost hours, the order of
 * loot and the changes a new VIP level brings. Each test feeds small hand-made rows to the static
 * rules and compares the whole result, order included.
 */
namespace Quellmark.Game.Tests;

public sealed class RewardRuleTests : PlayerDataTest
{
    /// <summary>
    /// When a reward holds several kinds only one is drawn: 250 fragments win over 5 magatamas and
    /// show as 2 whole gems. Amounts stay in full up to 10,000 essence, and 10,001 rounds up to
    /// 11K.
    /// </summary>
    [Fact]
    public void ARewardIsDrawnAsItsFirstKind()
    {
        (ElementRewardVIP Reward, string Icon, string Amount)[] cases =
        [
            (new() { GemQuantity = 99, RarityGem = 4 }, "items/fragments/2", "99"),
            (new() { GemQuantity = 250, RarityGem = 4, Magatamas = 5 }, "items/forge-gem/2", "2"),
            (new() { Essence = 10000 }, Currency.Essence, "10,000"),
            (new() { Essence = 10001 }, Currency.Essence, "11K"),
            (new() { Magatamas = 20000, Essence = 1 }, Currency.Magatamas, "20,000"),
            (new() { BoostMons = 24 }, Currency.Mons, "24h"),
            (new() { MaterialTenkaID = 1 }, "katanas/Tenka_Material_1", "0"),
        ];
        Assert.All(cases, each => Assert.Equal((each.Icon, each.Amount), (RewardLook.Of(each.Reward)!.Icon, RewardLook.Of(each.Reward)!.Amount)));
    }

    /// <summary>
    /// Whole hundreds form the first pile and the remainder the second; an empty pile is left out,
    /// so 300 and 99 give one each.
    /// </summary>
    [Theory]
    [InlineData(250, new[] { 200, 50 })]
    [InlineData(300, new[] { 300 })]
    [InlineData(99, new[] { 99 })]
    public void FragmentsSplitIntoGemsAndTheRest(int fragments, int[] piles) => Assert.Equal(piles, RewardLook.SplitFragments(fragments));

    /// <summary>
    /// BoostLeft takes seconds, hence the factor of 60; 61 minutes round up to 2h.
    /// </summary>
    [Theory]
    [InlineData(0, "No boost")]
    [InlineData(30, "1h")]
    [InlineData(61, "2h")]
    public void ABoostCountsTheHourBegun(int minutes, string text) => Assert.Equal(text, PopUpInformation.BoostLeft(minutes * 60));

    [Fact]
    public void LootKeepsItsOrderButForTheBestPieceAndRepeatedPotions()
    {
        List<Element> pieces = [new() { ID = 1, RarityID = 2 }, new() { ID = 2, RarityID = 4 }, new() { ID = 3, RarityID = 4 }];
        // Pieces 2 and 3 tie at rarity 4, so the earlier one moves to the front and the others
        // keep their order.
        Assert.Equal([2, 1, 3], RewardElement.BestFirst(pieces).Select(row => row.element.ID));

        Element[] loot = [Potion(1), pieces[0], Potion(2), pieces[1], Potion(1)];
        // The two potions of kind 1 merge at the first one's place with quantity 2, while kind 2
        // stays separate.
        Assert.Equal(
            [(loot[0], 2), (loot[1], 1), (loot[2], 1), (loot[3], 1)],
            RewardElement.SumPotions(RewardElement.Closed(loot)).Select(row => (row.element, row.quantity)));

        static Element Potion(int kind) => new EquipableObject { IDObject = kind };
    }

    [Fact]
    public void AVipLevelIsComparedWithTheOneLeftAndBringsTheRewardsOnTheWay()
    {
        static IapVipPerkModel Perk(int type, float value, bool enabled = true) =>
            new() { id_iap_vip_perk_type = type, value = value, is_enable = enabled };

        // A level's gem quantity equals the level, so the quantities 4 and 5 below prove that
        // level 3's reward is left out and level 5's included.
        var table = Enumerable.Range(0, 7)
            .Select(level => new IAPVipModel { level = level, iap_vip_gem_forge_rewards_list = [new() { quantity = level }] }).ToList();
        table[3].iap_vip_perk_list = [Perk(13, 0, enabled: false), Perk(6, 2)];
        table[5].iap_vip_perk_list = [Perk(13, 0.5f), Perk(6, 3), Perk(20, 1), Perk(1, 1, enabled: false)];

        var reached = VIPLevel.Reached(table, 3, 5);

        // Perk 6 shows its new value 3, not the gain of 1 over level 3, and the disabled perk 1
        // gets no row.
        Assert.Equal([new("", " +50 %", true, false), new("", " +3 ", false, true), new("", "", false, false)], reached.Perks);
        Assert.Equal([4, 5], reached.Rewards.Select(reward => reward.GemQuantity));
    }
}
