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
        .. level.iap_vip_equipment_rewards_list.Select(row => RewardKind.Piece.Build(new RewardColumns
        {
            id_equipment_base = row.id_equipment_base,
            id_set = row.id_set,
            id_equipment_rarity = row.id_rarity,
            id_equipment_color_type = row.id_color_type,
            id_equipment_fullcounter_type = row.id_fullcounter_type,
            id_equipment_type = row.id_equipment_type,
        })),
    ];
}
