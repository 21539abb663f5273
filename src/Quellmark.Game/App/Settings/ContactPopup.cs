/*
 * Offers one button per outside contact address, drawn from a fixed table that pairs the address's
 * name with a caption key and the action that opens it. Both Build and HasLinks go through the
 * Buttons filter, so the settings screen shows its contact button exactly when this popup would
 * have something to offer.
 */
namespace Quellmark.Game.App;

/// <summary>A button for each of the game's addresses that is set.</summary>
public sealed class ContactPopup : View
{
    private static readonly (string Address, string Key, Action Open)[] Links =
    [
        ("contact", "Contact_Mail", () => PermanentCanvasController.instance.ContactMail()),
        ("discord", "Contact_Discord", PopUpDiscord.JoinDiscord),
        ("facebook", "Account_Facebook", () => WebLinks.Open(WebLinks.Named("facebook"))),
        ("instagram", "Contact_Instagram", () => WebLinks.Open(WebLinks.Named("instagram"))),
    ];

    public static bool HasLinks => Buttons.Any();

    private static IEnumerable<(string Address, string Key, Action Open)> Buttons =>
        Links.Where(link => WebLinks.IsSet(WebLinks.Named(link.Address)));

    protected override Widget Build() =>
        Kit.Popup("Settings_Contact", () => SetActive(false),
            new Picture("kit/letter").Size(180),
            new Column(20, [.. Buttons.Select(link => Kit.Button(link.Key, link.Open, ButtonLook.Secondary).Wide(600))])).Hidden();
}
