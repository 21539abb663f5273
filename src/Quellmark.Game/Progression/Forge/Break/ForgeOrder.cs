namespace Quellmark.Game.Progression;

/// <summary>Which pieces the forge lists, and what breaking one gives.</summary>
public static class ForgeOrder
{
    /// <summary>Spare pieces of the six rarities below the demon's, in inventory order. Weapons are listed like armour.</summary>
    public static IEnumerable<Element> Of(IEnumerable<Element> inventory, Func<double, bool> isLocked, Func<double, bool> isProtected) =>
        inventory.Where(piece => !isLocked(piece.ID) && !isProtected(piece.ID) && piece.RarityID <= ForgeRules.HighestBreakableTier);

    public static int Fragments(Element piece, IReadOnlyList<EquipmentRarityModel> tiers, float vipBonus) =>
        ForgeRules.FragmentsOf(piece.Set_Factor, tiers.ElementAtOrDefault(piece.RarityID - 1)?.factor_gem_forge_price ?? 0, vipBonus);
}
