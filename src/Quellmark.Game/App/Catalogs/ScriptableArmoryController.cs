namespace Quellmark.Game.App;

/// <summary>The pieces of the equipment sets; their looks are in <c>content/wardrobes/equipment.yaml</c>.</summary>
public sealed partial class ScriptableArmoryController
{
    /// <summary>The wardrobe's pieces, in the order of <see cref="EquipType"/>.</summary>
    public static IReadOnlyList<string> PieceNames { get; } = ["breastplate", "helmet", "pants", "boots", "gloves", "weapon"];

    /// <summary>The icon of a set's piece in a dye (a weapon's is its full counter), or undyed; "" for what is not worn.</summary>
    public string GetIcon(EquipType type, int SET, int colorid = 0) =>
        PieceNames.ElementAtOrDefault((int)type) is { } piece ? $"equipment/{SET}/{piece}/{colorid}" : "";
}
