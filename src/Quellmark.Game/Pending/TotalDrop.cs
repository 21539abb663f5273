/*
 * Groups drops in three lists that start empty, not null, so they can be added to at once.
 */
namespace Quellmark.Game.Modes;

public partial class TotalDrop
{
    public List<RewardEquipmentListPostModel> DropedEquipment = [];
    public List<int> UsableItem = [];
    public List<int> Gems = [];
}
