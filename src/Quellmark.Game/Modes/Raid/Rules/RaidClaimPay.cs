namespace Quellmark.Game.Modes;

/// <summary>What a raid's claim paid, as its reply names it, in the order that the results show it.</summary>
public static class RaidClaimPay
{
    public static List<ElementRewardVIP> Of(ReclaimRaidBossRewardsModel reply) =>
    [
        .. new[]
        {
            new ElementRewardVIP { MinorRB = reply.reward_minor_raid_boss_coin },
            new ElementRewardVIP { MajorRB = reply.reward_major_raid_boss_coin },
            new ElementRewardVIP { GemQuantity = reply.reward_gem_forge_quantity, RarityGem = reply.reward_gem_forge_id_rarity },
            new ElementRewardVIP
            {
                MaterialTenkaID = reply.reward_id_tenka_sanken_material_type,
                MaterialTenkaQuantity = reply.reward_tenka_sanken_material_type_quantity,
            },
        }.Where(reward => reward.MinorRB + reward.MajorRB + reward.GemQuantity + reward.MaterialTenkaQuantity > 0),
    ];
}
