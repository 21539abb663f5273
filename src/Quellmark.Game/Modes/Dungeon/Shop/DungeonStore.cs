namespace Quellmark.Game.Modes;

/// <summary>The in-dungeon shop's potions: what each costs and how much it heals. No run sells them yet.</summary>
public sealed class DungeonStore
{
    private static readonly Dictionary<string, (int Price, int Power)> Potions = new()
    {
        ["Potion"] = (20, 75),
        ["UltraPotion"] = (35, 250),
        ["HiperPotion"] = (50, 1000),
    };

    /// <summary>A name outside the table costs and heals nothing.</summary>
    public int GetPriceObject(string name) => Potions.GetValueOrDefault(name).Price;

    public int GetPowerObject(string name) => Potions.GetValueOrDefault(name).Power;
}
