/*
 * Drop handling for a run, keeping chest equipment in a separate TotalDrop from other dropped
 * equipment, both created with the controller.
 */
namespace Quellmark.Game.Modes;

public partial class ChestController : Component
{
    public TotalDrop _DropedEquipment = new();
    public TotalDrop _DropedEquipmentChest = new();
    public void DrophitCoins(Vector3 position, int essence, int coins) => Unbuilt.Hook("drops");
    public void DropElements(float x, float y, float z, DropElementType type) => Unbuilt.Hook("drops");
}
