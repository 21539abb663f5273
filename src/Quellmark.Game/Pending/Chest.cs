/*
 * Dungeon chest component that forwards its activation to Unbuilt.Hook.
 */
namespace Quellmark.Game.Modes;

public partial class Chest : Component
{
    public void ActivateFunction() => Unbuilt.Hook("dungeon run");
}
