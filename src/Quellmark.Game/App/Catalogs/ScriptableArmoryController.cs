namespace Quellmark.Game.App;

/// <summary>The armour pieces of the equipment sets. A dye is a palette over the same picture.</summary>
public sealed partial class ScriptableArmoryController
{
    private static readonly string[] PieceNames = ["breastplate", "helmet", "pants", "boots", "gloves"];

    /// <summary>The icon of a set's piece; "" for anything that is not armour.</summary>
    public string GetIcon(EquipType type, int SET) =>
        PieceNames.ElementAtOrDefault((int)type) is { } piece ? $"equipment/{SET}/{piece}" : "";

    /// <summary>The base id of a set's piece; 0 for anything that is not armour.</summary>
    public int GetID(EquipType type, int SET) =>
        type < EquipType.Weapon ? SET * 10 + DataManager.instance.GetIDTypeEquipment((int)type) : 0;
}
