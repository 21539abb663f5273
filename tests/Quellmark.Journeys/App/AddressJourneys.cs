/*
 * Runs the same walk from title to lobby to settings twice, first with the addresses empty and
 * then filled, checking which buttons show and, in the second pass, exactly what reaches the
 * recording browser.
 */
namespace Quellmark.Journeys;

/// <summary>The game's web and mail addresses are settings; a button shows only for an address that is set.</summary>
public sealed class AddressJourneys
{
    private static readonly string[] Names = ["privacy", "terms", "contact", "discord", "facebook", "instagram"];

    [Journey("web-addresses")]
    public void AButtonShowsOnlyForASetAddressAndOpensJustThat()
    {
        foreach (var set in new[] { false, true })
        {
            using var game = GameSession.SignedIn(Prepared.Novice);
            // With no stored sign-in type the start stays at the title, whose buttons are checked
            // before the guest signs in.
            game.Settings["type_login"] = null;
            game.Options = game.Options with
            {
                Addresses = Names.ToDictionary(name => name, name => !set ? "" : name == "contact" ? "desk@localhost" : $"https://localhost/{name}")
                    .Append(new("contact-subject", "Quellmark Game Contact")).ToDictionary(),
            };
            game.Start().WaitForScene(GameScenes.Login);
            var browser = (Browser)game.World.Provide<IAddressOpener>(new Browser());
            Assert.Equal((set, set), (game.CanTap("Login_Privacy"), game.CanTap("Login_Terms")));
            if (set)
            {
                game.Tap("Login_Privacy");
            }

            game.Tap("GuestButton");
            game.WaitForScene(GameScenes.Lobby);
            // In the empty pass the wait must end in false, which catches a button that appears
            // late.
            Assert.Equal(set, game.Eventually(() => game.Sees("Discord_Join"), seconds: 3));
            if (set)
            {
                game.Tap("Discord_Join");
                Assert.Equal("1", game.Settings[PopUpDiscord.OpenedKey]);
                game.Tap("Close");
            }

            game.OpenSettings();
            Assert.Equal(set, game.CanTap("Settings_Contact"));
            if (set)
            {
                game.Tap("Settings_Contact");
                game.Tap("Contact_Mail");
                // The list is compared whole and in tap order, so an address opened without its
                // tap, such as terms, fails here; the subject's spaces arrive as %20.
                Assert.Equal(
                    ["https://localhost/privacy", "https://localhost/discord", "mailto:desk@localhost?subject=Quellmark%20Game%20Contact"],
                    browser.Addresses.Select(address => address.OriginalString));
            }
        }
    }
}
