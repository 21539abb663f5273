using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>A guest's account linked to an outside sign-in on the player's other device, which holds the same guest.</summary>
public sealed class LinkedElsewhereJourneys
{
    private static readonly object Identity = new { fb_id = "fb-1", fb_token = "token-1" };

    /// <summary>
    /// The other device links the account to Facebook, which lets the guest go. This device, started again, is told at its
    /// sign-in where the account went, and its title offers Facebook and a new guest: it once signed in as a new account,
    /// with none of the player's progress and no word of why. A new guest, asked for by its name, is made; the account
    /// stays Facebook's.
    /// </summary>
    [Journey("guest-linked-on-the-other-device-is-told-where-its-account-went")]
    public void A_guest_whose_account_was_linked_elsewhere_is_told_and_not_given_a_new_account()
    {
        using var game = GameSession.InLobby();
        var player = game.Account.Id;
        Assert.Equal(LinkCodes.Linked, game.Account.Post<LinkWithFacebookModel>("link_with_facebook.php", Identity).code);

        game.Restart();
        var reason = ((Label)game.WaitFor("RefusalReason")).PlainText;
        Assert.Equal(Loc.Text("Reason_Accounts_GuestLinkedToFacebook"), reason);
        Assert.Equal(0, DataManager.instance.loginModel.id_user);
        game.Shot("guest-linked-elsewhere");
        game.Tap("RefusalBack");
        game.WaitForScene(GameScenes.Login);
        Assert.True(game.CanTap("Login_Facebook"), $"The title does not offer Facebook.\n{game.DescribeScreen()}");

        game.Tap("GuestButton");
        game.Answer("Akane");
        game.WaitForScene(GameScenes.Lobby);
        Assert.NotEqual(player, DataManager.instance.loginModel.id_user);
        Assert.Equal(player, game.Account.Post<LoginModel>("loginfacebook.php", Identity).id_user);
    }
}
