/*
 * Entry point for moving through a run, holding the minimap and current dungeon and taking taps,
 * room choices and attack cooldowns.
 */
namespace Quellmark.Game.Modes;

public partial class DungeonController : Component
{
    /// <summary>
    /// Falls back to a new object when World has none, so callers get no null, but separate
    /// accesses can then return separate objects.
    /// </summary>
    public static DungeonController instance => World.Instance<DungeonController>() ?? new();
    public MiniMap _MiniMap = new();
    public Dungeon currentDungeon = new();
    public void CheckCooldownAttackBar(bool bol, bool ulti) => Unbuilt.Hook("dungeon run");
    public void ShowMiniMap(bool show) => Unbuilt.Hook("dungeon run");
    public void SelectionNextRoom() => Unbuilt.Hook("dungeon run");
    public void CheckTap(Vector2 position) => Unbuilt.Hook("dungeon run");
    public int GetNumberEnemies() => Unbuilt.Hook("dungeon run", 0);
    public void CooldownActivate() => Unbuilt.Hook("dungeon run");
}
