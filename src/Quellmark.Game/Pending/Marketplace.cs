/*
 * Market view whose open, close and buy actions go to Unbuilt.Hook; IDActualMarket is 0 by
 * default.
 */
namespace Quellmark.Game.Economy;

public partial class Marketplace : View
{
    protected override Widget Build() => new();
    protected override void OnShow() => Unbuilt.Screen("market");
    public int IDActualMarket;
    public void OpenMarket(int id) => Unbuilt.Hook("pending");
    public void CloseMarkets() => Unbuilt.Hook("pending");
    public void BuyObject(int position) => Unbuilt.Hook("pending");
}
