namespace Quellmark.Game.Ui;

public partial class FooterController : Component
{
    public static FooterController instance => World.Instance<FooterController>();
    public bool cooldownPress;
    public void PressAction(int id) => Unbuilt.Hook("footer");
}
