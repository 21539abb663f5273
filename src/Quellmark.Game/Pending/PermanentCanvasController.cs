namespace Quellmark.Game.Ui;

public partial class PermanentCanvasController : Component
{
    public static PermanentCanvasController instance => World.Instance<PermanentCanvasController>();
    public GameObject BlockScreen = new();
    public GameObject BannedPopup = new();
    public void LoadLoginScene() => Unbuilt.Hook("permanent canvas");
}
