/*
 * View shown before a dungeon, with calls to set the mode, prepare the inventory, sell potions and
 * close.
 */
namespace Quellmark.Game.Modes;

public partial class EnterDungeonScreen : View
{
    protected override Widget Build() => new();
    public void SetType(int mode) => Unbuilt.Hook("pending");
    public void InitInventory() => Unbuilt.Hook("pending");
    public void ClosePopUP() => Unbuilt.Hook("pending");
    public void SellPotionsCallBack() => Unbuilt.Hook("pending");
}
