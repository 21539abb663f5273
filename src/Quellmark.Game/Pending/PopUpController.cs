/*
 * Forwards the opening of a custom bundle to Unbuilt.Hook.
 */
namespace Quellmark.Game.Ui;

public partial class PopUpController
{
    public void OpenCustomBundle() => Unbuilt.Hook("pending");
}
