namespace Quellmark.Journeys;

/// <summary>What the settings ask of the player's account, each turned down by the server as it turns it down.</summary>
public sealed class RefusedAccountJourneys
{
    /// <summary>
    /// A deletion, an unlink, a new name, a gift code and a new portrait, each refused: the refusal says why with its way
    /// back and is sent once, the account stays signed in as the server holds it, with its name and portrait and nothing
    /// paid, and the settings take taps and ask again.
    /// </summary>
    [Journey("account-acts-refused")]
    public void Each_refused_act_on_the_account_leaves_it_signed_in_as_the_server_holds_it() => GameSession.Refusing(
        new("delete_account.php", () => GameSession.InLobby(), game => game.OpenSettings(), game => game.ConfirmTwice("Settings_Delete"))
        {
            After = game => Assert.Equal(game.Account.Id, DataManager.instance.loginModel.id_user),

            // The question stays open behind the refusal, its last step still to be pressed.
            Again = game => game.Tap("Settings_Delete_Confirm"),
        },
        new("unlink_account.php", () => GameSession.InLobby(), game =>
        {
            game.OpenSettings();
            game.Tap("Settings_Link");
            game.Tap("Account_Facebook");
            game.Answer("Akane");
            game.Dismiss("Warning_LinkFacebook");
        }, game => game.ConfirmTwice("Settings_Unlink"))
        {
            After = game => Assert.NotNull(OutsideAccount.LinkedTo(DataManager.instance.loginModel)),
            Again = game => game.Tap("Settings_Unlink_Confirm"),
        },
        Link("link_with_facebook.php", "Facebook"),
        Link("link_with_gamecenter.php", "GC"),
        Link("link_with_googleplaygames.php", "Google"),
        new("change_username.php", () => GameSession.InLobby(), game =>
        {
            game.OpenSettings();
            game.Tap("Settings_Rename");
            game.Type(NewName);
        }, game => game.Tap("Kit_Ok"))
        {
            After = game => Assert.NotEqual(NewName, DataManager.instance.loginModel.username),
            Repeats = true,
        },
        new("redeem_code.php", () => GameSession.InLobby(), game =>
        {
            game.OpenSettings();
            game.Tap("Settings_Redeem");
            game.Type("SAKURA2027");
        }, game => game.Tap("Kit_Ok"))
        {
            After = game => Assert.False(game.Sees(nameof(RewardVIPController)), "A code's rewards shown for a code refused."),
            Repeats = true,
        },
        new("change_user_logo.php", () => GameSession.InLobby(), game =>
        {
            game.OpenSettings();
            game.Tap("Portrait");
            game.Tap("Portrait2");
        }, game => game.Tap("ConfirmPortrait"))
        {
            After = game => Assert.NotEqual(2, DataManager.instance.loginModel.id_icon_user_logo),
            Again = game =>
            {
                game.Tap("Portrait");
                game.Tap("Portrait2");
                game.Tap("ConfirmPortrait");
            },
        });

    /// <summary>An outside sign-in linked from the settings: refused, the account stays unlinked and the link can be asked again.</summary>
    private static RefusalCase Link(string endpoint, string service) => new(endpoint, () => GameSession.InLobby(), game =>
    {
        game.OpenSettings();
        game.Tap("Settings_Link");
        game.Tap($"Account_{service}");
    }, game => game.Answer("Akane"))
    {
        After = game => Assert.Null(OutsideAccount.LinkedTo(DataManager.instance.loginModel)),
        Again = game =>
        {
            if (!game.CanTap($"Account_{service}"))
            {
                game.Tap("Settings_Link");
            }

            game.Tap($"Account_{service}");
            game.Answer("Akane");
        },
    };

    /// <summary>A name that the player types for himself, which the server does not take.</summary>
    private const string NewName = "Kagemaru";
}
