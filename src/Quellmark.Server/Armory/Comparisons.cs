namespace Quellmark.Server.Armory;

/// <summary>Asks the shops for a piece that the player does not own. One that has it on offer to this player answers.</summary>
public sealed record PieceSought(double Id)
{
    public Piece? Found { get; set; }
}

/// <summary>Two pieces as they would be at their best: in the higher of their tiers, and in each rarity family above.</summary>
public static class Comparisons
{
    /// <summary>The piece's stats in a row of a preview by tier.</summary>
    public static PreviewEquipmentFuseModel ToTierPreview(this Piece piece)
    {
        var row = piece.ToWire();
        return new PreviewEquipmentFuseModel
        {
            rarity_id = row.equipment_rarity_id,
            rarity_name = row.equipment_rarity_name,
            rarity_factor = row.equipment_rarity_factor,
            rarity_max_level_improve = row.equipment_rarity_max_level_improve,
            rarity_essence_breakdown = row.equipment_rarity_essence_breakdown,
            level = piece.Level,
            equipment_strength = row.equipment_strength,
            child_strength = piece.Strength,
            equipment_vitality = row.equipment_vitality,
            child_vitality = piece.Life,
            equipment_defense = row.equipment_defense,
            child_defense = piece.Defense,
            magic_main_stats = row.magic_main_stats,
        };
    }

    [Endpoint("compare_equipment")]
    private static CompareEquipmentModel Compare(Account account, double equipment_compared_1, double equipment_compared_2)
    {
        var (first, second) = (Find(account, equipment_compared_1), Find(account, equipment_compared_2));
        var lowest = Math.Max(first.Tier, second.Tier);
        var tiers = account.World.Items.Tiers
            .Where(tier => tier.Id == lowest || (tier.Id > lowest && RarityTiers.OpensFamily(tier.Id)))
            .ToList();

        EquipmentComparedModel AtBest(Piece piece) => new()
        {
            preview_equipment_fuse_list = tiers.ConvertAll(tier => (piece with { Tier = tier.Id, Level = tier.MaxLevel }).ToTierPreview()),
        };

        return new CompareEquipmentModel
        {
            equipment_compared_1 = AtBest(first),
            equipment_compared_2 = AtBest(second),
            rarity_max_stat_list = tiers.ConvertAll(tier =>
                new RarityMaxStatModel { rarity_id = tier.Id, rarity_name = RarityTiers.NameOf(tier.Id), max_stat = tier.MaxStats() }),
        };
    }

    private static Piece Find(Account account, double id)
    {
        var sought = new PieceSought(id);
        account.Announce(sought);
        return sought.Found ?? account.Get<Inventory>().Piece(id);
    }
}
