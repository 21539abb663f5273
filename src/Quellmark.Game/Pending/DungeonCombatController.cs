namespace Quellmark.Game.Modes;

public partial class DungeonCombatController : Component
{
    public static DungeonCombatController instance => World.Instance<DungeonCombatController>();
    public double GetTotalEssence() => Unbuilt.Hook("run totals", 0.0);
    public double GetTotalMoney() => Unbuilt.Hook("run totals", 0.0);
}
