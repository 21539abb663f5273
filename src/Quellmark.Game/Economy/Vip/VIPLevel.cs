namespace Quellmark.Game.Economy;

/// <summary>What a VIP level brings, for display.</summary>
public sealed partial class VIPLevel
{
    public List<ElementPerkVIP> Perks = [];
    public List<ElementRewardVIP> Rewards = [];

    /// <summary>The perks of the level reached beside those of the level left, and the rewards of every level on the way.</summary>
    public static VIPLevel Reached(List<IAPVipModel> table, int from, int to)
    {
        var before = table.Find(entry => entry.level == from) ?? table.FirstOrDefault() ?? new IAPVipModel();
        var levels = table.Skip(1).ToList();
        return new VIPLevel
        {
            Perks =
            [
                .. levels.Where(entry => entry.level == to).SelectMany(entry => entry.iap_vip_perk_list)
                    .Where(perk => perk.is_enable).Select(perk => ElementPerkVIP.Of(perk, before)),
            ],
            Rewards = [.. levels.Where(entry => entry.level > from && entry.level <= to).SelectMany(RewardsOf)],
        };
    }

    private static IEnumerable<ElementRewardVIP> RewardsOf(IAPVipModel level) =>
    [
        .. level.iap_vip_gem_forge_rewards_list.Select(row => new ElementRewardVIP { GemQuantity = row.quantity, RarityGem = row.id_rarity }),
        .. level.iap_vip_equipment_rewards_list.Select(PieceOf),
    ];

    /// <summary>A piece that a level or a gift gives, as its row describes it before it is paid.</summary>
    public static ElementRewardVIP PieceOf(IapVipEquipmentRewardsModel row) => RewardKind.Piece.Build(new RewardColumns
    {
        id_equipment_base = row.id_equipment_base,
        id_set = row.id_set,
        id_equipment_rarity = row.id_rarity,
        id_equipment_color_type = row.id_color_type,
        id_equipment_fullcounter_type = row.id_fullcounter_type,
        id_equipment_type = row.id_equipment_type,
    });
}

partial class VIPLevel
{
    public int ID;
    public bool CanCollect, Collected;

    /// <summary>
    /// A page of the VIP screen: the level's perks beside the level before, and what it pays once. Only a page with a
    /// piece or forge gems among its rewards can be collected here.
    /// </summary>
    public static VIPLevel Page(IAPVipModel entry, IAPVipModel before, int playerLevel) => new()
    {
        ID = entry.id,
        Collected = entry.is_iap_vip_rewards_reclaimed,
        CanCollect = playerLevel >= entry.level && !entry.is_iap_vip_rewards_reclaimed
            && (entry.iap_vip_equipment_rewards_list.Count > 0 || entry.iap_vip_gem_forge_rewards_list.Count > 0),
        Perks = [.. entry.iap_vip_perk_list.Where(perk => perk.is_enable).Select(perk => ElementPerkVIP.Of(perk, before))],
        Rewards = [.. PageRewards(entry)],
    };

    private static IEnumerable<ElementRewardVIP> PageRewards(IAPVipModel entry)
    {
        foreach (var gems in entry.iap_vip_gem_forge_rewards_list)
        {
            yield return new ElementRewardVIP { GemQuantity = gems.quantity, RarityGem = gems.id_rarity };
        }

        if (entry.tenka_sanken_gacha_coin != 0)
        {
            yield return new ElementRewardVIP { GachaTenkaCoin = entry.tenka_sanken_gacha_coin };
        }

        if (entry.tenka_sanken_material_type_quantity != 0)
        {
            yield return new ElementRewardVIP
            {
                MaterialTenkaQuantity = entry.tenka_sanken_material_type_quantity,
                MaterialTenkaID = entry.id_tenka_sanken_material_type,
            };
        }

        if (entry.id_oni != 0)
        {
            yield return new ElementRewardVIP { HasOni = true, Oni = entry.oni };
        }

        if (entry.id_base_logo != 0)
        {
            yield return new ElementRewardVIP { Frame = (int)entry.id_base_logo };
        }

        if (entry.id_icon_logo != 0)
        {
            yield return new ElementRewardVIP { Portrait = (int)entry.id_icon_logo };
        }

        foreach (var reward in RewardsOf(entry).Where(reward => reward.HasEquipment))
        {
            yield return reward;
        }
    }
}
