namespace Quellmark.Journeys;

/// <summary>An account linked to an outside sign-in, whose sign-in fails at a start: it stays the player's to sign in to again.</summary>
public sealed class OutsideSignInJourneys
{
    private static readonly OutsideSignIn GameCenter = new("GC", "logingamecenter.php", "Login_GameCenter");
    private static readonly OutsideSignIn Facebook = new("Facebook", "loginfacebook.php", "Login_Facebook");
    private static readonly OutsideSignIn Google = new("Google", "logingoogle.php", "Login_Google");

    /// <summary>
    /// The sign-in answered with no readable reply on every try, lost on every try, or refused, and the game closed over
    /// the popup that says so: the next start offers Game Center at the title, which signs in to the same account. The
    /// device had let its guest go at the link and forgotten the sign-in, and the title offered only a new guest.
    /// </summary>
    [Journey("game-center-sign-in-failed-then-closed")]
    public void A_failed_Game_Center_sign_in_leaves_the_account_a_way_in_at_the_title() => FailThenSignInAgain(GameCenter);

    /// <summary>
    /// The same for an account linked to Facebook and one linked to Google Play Games: refused, lost or garbled at a start,
    /// the refusal says why and leads to the title, which signs in again to the same account.
    /// </summary>
    [Journey("facebook-and-google-sign-in-failed-then-closed")]
    public void A_failed_Facebook_or_Google_sign_in_leaves_the_account_a_way_in_at_the_title()
    {
        FailThenSignInAgain(Facebook);
        FailThenSignInAgain(Google);
    }

    /// <summary>
    /// At the title of a new device, each outside sign-in turned down by the server: the refusal says why in the game's
    /// words and leads back to the title, whose buttons take taps again, and the same sign-in asked again enters the game.
    /// </summary>
    [Journey("outside-sign-in-refused-at-the-title")]
    public void An_outside_sign_in_refused_at_the_title_leaves_the_title_to_sign_in_again()
    {
        foreach (var service in new[] { Facebook, Google, GameCenter })
        {
            using var game = GameSession.AtTitle();
            var line = game.Refuse(service.Login);
            game.Tap(service.Button);
            game.Answer("Akane");
            game.WaitFor("RefusalReason");
            var reason = ((Label)game.WaitFor("RefusalReason")).PlainText;
            Assert.False(reason.Length == 0 || ServerRefusals.Of(service.Login).Contains(reason), $"The refused {service.Name} sign-in says \"{reason}\".");
            game.Wait(1);
            game.Shot($"{service.Name}-refused-at-the-title");
            game.Tap("RefusalBack");
            game.WaitForScene(GameScenes.Login);
            game.WaitUntil(() => !game.IsLoading, what: "the title after the refusal");
            Assert.Equal(1, line.Refused);

            line.IsRefusing = false;
            Assert.True(game.Eventually(() => game.CanTap(service.Button), 5), $"After a refused {service.Name} sign-in the title offers it no more.");
            game.Tap(service.Button);
            if (game.Eventually(() => game.Sees(nameof(LocalSignInDialog)) || game.Scene == GameScenes.Lobby, 2) && game.Scene != GameScenes.Lobby)
            {
                game.Tap("LocalSignIn_Confirm");
            }

            game.WaitForScene(GameScenes.Lobby);
            Assert.True(DataManager.instance.loginModel.id_user > 0);
        }
    }

    private static void FailThenSignInAgain(OutsideSignIn service)
    {
        var failures = new (string What, Func<HttpMessageHandler, HttpMessageHandler> Line, string Popup)[]
        {
            ("garbled", direct => new BadLine(direct, service.Login, garbles: true), "Connection_Retry"),
            ("lost", direct => new BadLine(direct, service.Login, garbles: false), "Connection_Retry"),
            ("refused", direct => new RefusingLine(direct, service.Login), "RefusalBack"),
        };

        foreach (var (what, line, popup) in failures)
        {
            using var game = GameSession.InLobby().OpenSettings();
            game.Tap("Settings_Link");
            game.Tap($"Account_{service.Name}");
            game.Answer("Akane");
            game.Dismiss($"Warning_Link{service.Name}");

            game.Network = line;
            game.Restart();
            game.WaitUntil(() => game.CanTap(popup), what: $"the popup of a {service.Name} sign-in {what}");
            game.Shot($"{service.Name}-{what}");
            game.Network = direct => direct;
            game.Restart().WaitForScene(GameScenes.Login);
            game.Shot($"{service.Name}-title-after-{what}");
            Assert.True(
                game.CanTap(service.Button), $"After a {service.Name} sign-in {what}, the title offers no way into the account linked to it.");

            // A service that has forgotten the player asks again which profile he is, the last one written in.
            game.Tap(service.Button);
            if (game.Eventually(() => game.Sees(nameof(LocalSignInDialog)) || game.Scene == GameScenes.Lobby, 2) && game.Scene != GameScenes.Lobby)
            {
                game.Tap("LocalSignIn_Confirm");
            }

            game.WaitForScene(GameScenes.Lobby);
            Assert.Equal(game.Account.Id, DataManager.instance.loginModel.id_user);
        }
    }

    /// <summary>An outside service as the title and the settings show it, and the server's sign-in for it.</summary>
    private sealed record OutsideSignIn(string Name, string Login, string Button);

    /// <summary>Answers a sign-in with a page that is no reply, or drops its reply on the way back.</summary>
    private sealed class BadLine(HttpMessageHandler server, string login, bool garbles) : DelegatingHandler(server)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            if (!request.RequestUri!.AbsolutePath.EndsWith(login, StringComparison.Ordinal))
            {
                return response;
            }

            return garbles ? new HttpResponseMessage { Content = new StringContent("<html>") } : throw new HttpRequestException("The connection was dropped.");
        }
    }
}
