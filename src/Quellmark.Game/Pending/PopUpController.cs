namespace Quellmark.Game.Ui;

public partial class PopUpController : Component
{
    public static PopUpController instance => World.Instance<PopUpController>();
    public GameObject Conecting = new();
    public GameObject PopUpError = new();
    public void ShowRequestError(string message) => Unbuilt.Hook("write the message into PopUpError and show it");
    public void ActivatePopUp(PopUpType type, string text, int priority) => Unbuilt.Hook("popups");
    public bool LevelUPBool;
    public void ActivatePopUp(PopUpType type, int priority) => Unbuilt.Hook("popups");
}
