/*
 * Sends both activations to Unbuilt.Hook as "dungeon run"; ActivateFunction also hands it false.
 */
namespace Quellmark.Game.Modes;

public partial class TrapDoor : Component
{
    public void Activate() => Unbuilt.Hook("dungeon run");
    public bool ActivateFunction() => Unbuilt.Hook("dungeon run", false);
}
