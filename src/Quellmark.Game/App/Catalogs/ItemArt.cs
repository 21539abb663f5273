namespace Quellmark.Game.App;

/// <summary>The pictures of items and stats.</summary>
public static partial class ItemArt
{
    private static readonly string[] StatNames = ["life", "defence", "strength", "precision", "dexterity", "luck", "power", "block"];

    /// <summary>The icon of a stat, by its <see cref="TypeMagicMain"/> number.</summary>
    public static string Stat(int stat) => ByStat("stats", stat);

    /// <summary>A gem, by the number of the stat that it raises.</summary>
    public static string Gem(int type) => ByStat("items/gem", type);

    public static string Potion(double id) => $"items/potion/{id:0}";

    /// <summary>A forge gem of a rarity family (0 to 6), or its fragments.</summary>
    public static string ForgeGem(int family, bool whole = true) => $"items/{(whole ? "forge-gem" : "fragments")}/{family}";

    /// <summary>Whatever the player can hold; "" for an empty slot.</summary>
    public static string Of(Element item) => item switch
    {
        EquipableObject => Potion(item.IDObject),
        EssenceObject => Database.instance._SOC._icons.GetConsumableEssenceImage((int)item.IDObject),
        OmamoriObject => "items/raid-omamori",
        { SET: 0 } => "",
        _ => Piece((EquipType)item.GetTypeID(), item),
    };

    /// <summary>A piece as its cell shows it in a slot: a weapon by its full counter, armour by its dye.</summary>
    public static string Piece(EquipType slot, Element piece) =>
        Database.instance._SOC._armory.GetIcon(slot, piece.SET, slot == EquipType.Weapon ? piece.FullCounter.id : piece.ColorID);

    private static string ByStat(string folder, int stat) =>
        StatNames.ElementAtOrDefault(stat - 1) is { } name ? $"{folder}/{name}" : "";
}
