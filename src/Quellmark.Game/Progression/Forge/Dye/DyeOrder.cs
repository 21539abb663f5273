namespace Quellmark.Game.Progression;

/// <summary>The dye screen's list: armour only, worn first, then the dojo gear, then the presets, then the rest.</summary>
public static class DyeOrder
{
    public static bool TakesDye(Element piece) => !piece.IsWeapon && piece.SET != DyeRules.UndyedSet;

    public static IEnumerable<Element> Of(IReadOnlyList<Element> inventory, Func<double, bool> inDojo, Func<double, bool> inPreset) =>
        SmithyOrder.WornFirst(inventory.Where(TakesDye), inDojo, inPreset);

    /// <summary>The dye held of one colour; none when the player has never had it.</summary>
    public static long Owned(IEnumerable<InventoryColorInk> dyes, int colour) =>
        dyes.FirstOrDefault(row => row.id_equipment_color_type == colour)?.quantity ?? 0;

    /// <summary>The colours that a piece can be dyed to, in order.</summary>
    public static IEnumerable<int> Targets(int current) => Enumerable.Range(1, DyeRules.Colours).Where(colour => colour != current);
}
