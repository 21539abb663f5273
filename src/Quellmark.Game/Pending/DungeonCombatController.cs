/*
 * Combat state of a dungeon run, reached through World.Instance: the chest controller, two
 * scenario objects and what hits have earned. Totals are doubles and come with or without chest
 * contents, while hit earnings are ints.
 */
namespace Quellmark.Game.Modes;

public partial class DungeonCombatController : Component
{
    public static DungeonCombatController instance => World.Instance<DungeonCombatController>();
    public double GetTotalEssence() => Unbuilt.Hook("run totals", 0.0);
    public double GetTotalMoney() => Unbuilt.Hook("run totals", 0.0);
    public ChestController _CC = new();
    public GameObject Scenario1 = new();
    public GameObject Scenario2 = new();
    public bool DebugDungeon;
    public int _HitMoney;
    public int _HitEssence;
    /// <summary>
    /// Coin comes before essence here, but ChestController.DrophitCoins takes essence first; both
    /// are ints, so a swap still compiles.
    /// </summary>
    public void AddMoneyHit(int coin, int essence) => Unbuilt.Hook("dungeon run");
    public void SpawnBoss(string name) => Unbuilt.Hook("dungeon run");
    public void InstantiableBombDebug() => Unbuilt.Hook("dungeon run");
    public double GetTotalMoneyWithoutChest() => Unbuilt.Hook("dungeon run", 0.0);
    public double GetTotalEssenceWithoutChest() => Unbuilt.Hook("dungeon run", 0.0);
    public void AddMoney() => Unbuilt.Hook("dungeon run");
    public bool GetIsMoving() => Unbuilt.Hook("dungeon run", false);
    /// <summary>
    /// Null until one is assigned, so check before use.
    /// </summary>
    public GameObject? Altar;
}
