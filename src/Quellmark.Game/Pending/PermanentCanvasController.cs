namespace Quellmark.Game.Ui;

public partial class PermanentCanvasController
{
    public GameObject _mission_appears_go = new();
    public GameObject PopUpPotions = new();
    public Widget BuyScreen => new Widget().With(new WhenShown(() => Unbuilt.Screen("market"))).Hidden().Spawn();
    public Widget BuyScreenMons => new Widget().With(new WhenShown(() => Unbuilt.Screen("market"))).Hidden().Spawn();
    public Widget RateUsGO => new();
}
