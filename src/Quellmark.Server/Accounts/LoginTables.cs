/*
 * Fills the parts of the login reply that come from the world's player and item tables: level and
 * VIP curves, equipment tiers and costs, and the price ladders. The three methods marked Describes
 * each set their own fields of the same LoginModel and read nothing that another wrote, so they
 * may run in any order among themselves. Most lists go through Rows, which counts from 1, so a
 * table that starts at 0 has to shift the number itself. The samurai's row is the exception to
 * shared tables, since it takes its level and experience from the account.
 */
using Quellmark.Server.Upgrade;

namespace Quellmark.Server;

/// <summary>The tables in the login reply that are the same for every player.</summary>
internal static class LoginTables
{
    /// <summary>
    /// The highest VIP level sent. Level 0 has a row too, so the list holds 21 rows.
    /// </summary>
    private const int MaxVipLevel = 20;

    /// <summary>
    /// Each row's total is looked up one level ahead: the row of level 1 carries ExperienceFor(2),
    /// and the last row asks for MaxLevel + 1, which the table must be able to answer.
    /// </summary>
    [Describes]
    private static void DescribeLevels(Account account, LoginModel login)
    {
        var table = account.World.Player;
        login.character_list = [Samurai(account)];
        login.user_level_curve = Rows(table.MaxLevel, level => new UserLevelCurveModel
        {
            id = level,
            level = level,
            experience = table.ExperienceToLevelUp.RoundedAt(level),
            total_experience = (int)table.ExperienceFor(level + 1),
        });
        // Rows 1 to 21 become levels 0 to 20. The list must be assigned before the next line,
        // which hands each finished row to the shop.
        login.iap_vip_list = Rows(MaxVipLevel + 1, row => VipLevel(table, row - 1));
        login.iap_vip_list.ForEach(row => Shop.VipRewards.Fill(account, row));
    }

    [Describes]
    private static void DescribeEquipment(Account account, LoginModel login)
    {
        var items = account.World.Items;
        // This list and the next both follow the order of Tiers, so the same index means the same
        // tier in both.
        login.equipment_rarity = [.. items.Tiers.Select(TierRowOf)];
        login.max_stat_list = [.. items.Tiers.Select(tier => tier.MaxStats())];
        login.improve_cost =
            Rows(items.MaxLevel, n => new ImproveCostModel { id = n, level = n, price = items.ImproveCost.RoundedAt(n) });
        login.breakdown_reward =
            Rows(items.MaxLevel, n => new BrewkdownReward { id = n, level = n, essence_breakdown = items.BreakdownOfLevel(n) });
        // The level goes out as a byte, so the rows stay distinct only while MaxLevel is at most
        // 255.
        login.goro_mastery_level_list =
            Rows(items.MaxLevel, n => new GoroMasteryLevelModel { level = (byte)n, bonus = items.MasteryBonus.RoundedAt(n) });
        // Stats are looked up by ids 1 to Length, so their ids must run from 1 without a gap.
        login.stats_description = Rows(items.Stats.Length, id => new StatsDescription
        {
            id = id,
            name = items.Stat(id).Name,
            description = items.Stat(id).Description,
        });
        // Families count from 0, and the lowest has no row because there is none below to fuse
        // from. Family 1 is made from gems of family 0 at one times the magatama rate, family 3
        // from family 2 at three times.
        login.all_fuse_gem_requirements_list = Rows(RarityTiers.FamilyCount - 1, family => new FuseGemRequirementsModel
        {
            id_rarity_gem_wanted = RarityTiers.FirstTierOf(family),
            id_rarity_gem_previous = RarityTiers.FirstTierOf(family - 1),
            quantity_gem_previous = Forging.ForgeGemsPerFusion,
            price_magatamas = family * Forging.FusionMagatamasPerFamily,
        });
    }

    [Describes]
    private static void DescribePrices(Account account, LoginModel login)
    {
        var table = account.World.Player;
        var (energy, mons) = (table.EnergyPack, table.MonsPack);
        // The id counts from 1 but the attempts from 0: row 1 is the price after no purchases,
        // read from the curve at 0. The mons ladder below is shifted the same way.
        login.buy_energy_price_list = Rows(PriceLadder.Rungs, n => new BuyEnergyPriceModel
        {
            id = n,
            num_attemps = n - 1,
            price = energy.Price.RoundedAt(n - 1),
            energy = energy.Amount,
        });
        login.buy_mons_price_list = Rows(PriceLadder.Rungs, n => new BuyMonsPriceModel
        {
            id = n,
            num_attemps = n - 1,
            price = mons.Price.RoundedAt(n - 1),
            mons = mons.Amount,
        });
        // Unlike the two ladders above, attempts are not shifted here: row 1 stands for one reset.
        login.reset_factor_list =
            Rows(PriceLadder.Rungs, n => new ResetFactorPriceModel { id = n, num_attemps = n, factor = table.FactorOfReset(n) });
        login.value_conversion_essence_to_magatama = table.MagatamasPerEssence;
        // The last bracket is flagged as the one for everything else, so the order of
        // EssenceBrackets matters. With no brackets the list is empty and the last one is never
        // looked up.
        login.improve_value_essence_to_magatama_list =
        [
            .. table.EssenceBrackets.Select(bracket => new ImproveValueEssenceToMagatamaModel
            {
                min_essence = bracket.Size,
                value_multy = bracket.Rate,
                is_else = bracket == table.EssenceBrackets[^1],
            }),
        ];
    }

    /// <summary>The character that every samurai starts from, with his level.</summary>
    public static CharacterModel Samurai(Account account) => new()
    {
        id_character = 1,
        class_name = "Samurai",
        base_strength = EquipmentStats.BareStrength,
        base_child_strength = EquipmentStats.BareStrength,
        base_defense = EquipmentStats.BareDefense,
        base_child_defense = EquipmentStats.BareDefense,
        base_vitality = EquipmentStats.BareLife / 10,
        base_child_vitality = EquipmentStats.BareLife,
        base_child_dexterity_attack_cd = 1,
        base_child_luck_critical = 0.1,
        base_child_luck_evasion = 0.01,
        base_child_power_critic_multiply = 1.5,
        base_child_power_fullcounter_multiply = 1,
        base_child_block_block_time = 0.5,
        level = account.Level,
        total_experience_earned = account.Get<Vitals>().Experience,
    };

    /// <summary>
    /// The name and the gem forge factor are found by the tier's id, not held in its row, so a new
    /// tier must be known to RarityTiers and Forging as well.
    /// </summary>
    private static EquipmentRarityModel TierRowOf(TierRow tier) => new()
    {
        id = tier.Id,
        name = RarityTiers.NameOf(tier.Id),
        factor = tier.Factor,
        max_level_improve = tier.MaxLevel,
        essence_breakdown = tier.Essence,
        fuse_mons_price = tier.FuseMons,
        factor_gem_forge_price = Forging.TierFactorOf(tier.Id),
    };

    /// <summary>
    /// Every level lists every perk, and one whose value is zero or less at that level is sent as
    /// not enabled rather than left out.
    /// </summary>
    private static IAPVipModel VipLevel(PlayerTable table, int level) => new()
    {
        id = level,
        level = level,
        name = $"VIP {level}",
        min_vip_exp = table.VipPoints.RoundedAt(level),
        is_iap_vip_rewards_reclaimed = true,
        iap_vip_perk_list =
        [
            .. table.VipPerks.Select(perk => new IapVipPerkModel
            {
                id = perk.Type,
                id_iap_vip = level,
                id_iap_vip_perk_type = perk.Type,
                iap_vip_perk_type_name = perk.Name,
                value = perk.At(level),
                is_enable = perk.At(level) > 0,
            }),
        ],
    };

    /// <summary>
    /// Calls row with 1 to count, both included; a count of 0 gives an empty list and a negative
    /// one throws.
    /// </summary>
    private static List<T> Rows<T>(int count, Func<int, T> row) => [.. Enumerable.Range(1, count).Select(row)];
}
