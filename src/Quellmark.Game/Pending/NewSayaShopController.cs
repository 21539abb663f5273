namespace Quellmark.Game.Economy;

public partial class NewSayaShopController : Component
{
    public static NewSayaShopController instance => World.Instance<NewSayaShopController>();
    public void ResetGetData() => Unbuilt.Hook("saya store");
}
