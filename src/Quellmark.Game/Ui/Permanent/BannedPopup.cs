/*
 * Builds a popup with two buttons, one for the contact mail and one that quits the game; the
 * contact button is hidden when no contact link is set.
 */
namespace Quellmark.Game.Ui;

/// <summary>The server has refused this account for good.</summary>
public sealed class BannedPopup : View
{
    protected override Widget Build() =>
        Kit.Popup("Banned_Title", null,
            new Picture("kit/lock").Size(180),
            new Label(Styles.InkBody, "Banned_Text"),
            new Row(32,
                Kit.Button("Banned_Contact", PermanentCanvasController.instance.ContactMail, ButtonLook.Secondary)
                    .Set(button => button.SetActive(WebLinks.IsSet(WebLinks.Contact))),
                Kit.Button("Login_Quit", World.Quit)))
        .OnLayer(Layers.Errors);
}
