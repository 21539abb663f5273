/*
 * Passes requests to check offers again to Unbuilt.Hook.
 */
namespace Quellmark.Game.Ui;

public partial class NewLobbyScreen : Component
{
    public void CheckAgainOffers() => Unbuilt.Hook("new lobby screen");
}
