namespace Quellmark.Journeys;

/// <summary>An account linked to Game Center, whose sign-in fails at a start: it stays the player's to sign in to again.</summary>
public sealed class GameCenterSignInJourneys
{
    private const string Login = "logingamecenter.php";

    /// <summary>
    /// The sign-in answered with no readable reply on every try, lost on every try, or refused, and the game closed over
    /// the popup that says so: the next start offers Game Center at the title, which signs in to the same account. The
    /// device had let its guest go at the link and forgotten the sign-in, and the title offered only a new guest.
    /// </summary>
    [Journey("game-center-sign-in-failed-then-closed")]
    public void A_failed_Game_Center_sign_in_leaves_the_account_a_way_in_at_the_title()
    {
        var failures = new (string What, Func<HttpMessageHandler, HttpMessageHandler> Line, string Popup)[]
        {
            ("garbled", direct => new BadLine(direct, garbles: true), "Connection_Retry"),
            ("lost", direct => new BadLine(direct, garbles: false), "Connection_Retry"),
            ("refused", direct => new RefusingLine(direct, Login), "RefusalBack"),
        };

        foreach (var (what, line, popup) in failures)
        {
            using var game = GameSession.InLobby().OpenSettings();
            game.Tap("Settings_Link");
            game.Tap("Account_GC");
            game.Answer("Akane");
            game.Dismiss("Warning_LinkGC");

            game.Network = line;
            game.Restart();
            game.WaitUntil(() => game.CanTap(popup), what: $"the popup of a sign-in {what}");
            game.Network = direct => direct;
            game.Restart().WaitForScene(GameScenes.Login);
            game.Shot($"title-after-{what}");
            Assert.True(game.CanTap("Login_GameCenter"), $"After a sign-in {what}, the title offers no way into the account linked to Game Center.");

            game.Tap("Login_GameCenter");
            game.WaitForScene(GameScenes.Lobby);
            Assert.Equal(game.Account.Id, DataManager.instance.loginModel.id_user);
        }
    }

    /// <summary>Answers the Game Center sign-in with a page that is no reply, or drops its reply on the way back.</summary>
    private sealed class BadLine(HttpMessageHandler server, bool garbles) : DelegatingHandler(server)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            if (!request.RequestUri!.AbsolutePath.EndsWith(Login, StringComparison.Ordinal))
            {
                return response;
            }

            return garbles ? new HttpResponseMessage { Content = new StringContent("<html>") } : throw new HttpRequestException("The connection was dropped.");
        }
    }
}
