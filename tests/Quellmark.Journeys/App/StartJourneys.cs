/*
 * Takes the game from its start through sign-in, mostly over a network or saved settings spoiled
 * beforehand, and checks where the player ends up. Each journey opens its own GameSession and puts
 * its fault in place before the Start, Restart or tap that is to meet it. Popups are awaited by
 * their text key and left by a button, and the assertions then read the scene, the quit flag,
 * Settings or the controllers' static instances. FixedReply replaces the whole line in the first
 * journey, while two others drop or refuse single endpoints.
 */
namespace Quellmark.Journeys;

/// <summary>From the program's start to the lobby, and what can stand in the way.</summary>
public sealed class StartJourneys
{
    /// <summary>
    /// Only the https address gives an Update button, which opens the browser once and leaves the
    /// game running. The same status 0 with a file address, or with none, brings the same message
    /// but Quit instead, which opens nothing.
    /// </summary>
    [Journey("start-refused")]
    public void AnOldVersionMaintenanceOrNoConnectionKeepThePlayerAtTheTitle()
    {
        (string? Reply, string Message, string Button, int Opened)[] cases =
        [
            ("""{"status":0,"google_play_url":"https://localhost/quellmark"}""", "OldVersion_Text", "Login_Update", 1),
            ("""{"status":0,"google_play_url":"file:///etc/passwd"}""", "OldVersion_Text", "Login_Quit", 0),
            ("""{"status":0,"status_description":"Please update"}""", "OldVersion_Text", "Login_Quit", 0),
            ("""{"status":3}""", "PopUP_Maintenance", "Login_Quit", 0),
            ("""{"status":-1}""", "PopUP_Maintenance", "Login_Quit", 0),
            (null, "PopUP_CheckConnection", "Login_Quit", 0),
        ];
        foreach (var (reply, message, button, opened) in cases)
        {
            using var game = GameSession.SignedIn(Prepared.Novice);
            // The handler passed in is ignored, so every request gets this one reply and none
            // reaches the backend.
            game.Network = _ => new FixedReply(reply);
            // Provided before the button is tapped, so that this Browser counts the opening.
            var browser = (Browser)game.Start().World.Provide<IAddressOpener>(new Browser());
            game.WaitFor(message);
            game.Wait(0.3f);
            game.Shot(message);
            game.Tap(button);
            Assert.Equal((GameScenes.Login, button == "Login_Quit", opened), (game.Scene, game.World.QuitRequested, browser.Opened));
        }
    }

    /// <summary>
    /// A run left to the error popup's way out: the fight plays on under the loading screen, where an enemy that falls takes
    /// a step of the sensei's lesson, whose state the sign-in starts from, and blocks the screen until the next room, which
    /// never comes. The sign-in after it, its version check turned down, says so with Quit, which the player can press.
    /// </summary>
    [Journey("start-refused-after-a-run-left")]
    public void ASignInRefusedAfterARunLeftToTheErrorPopupCanBeQuit()
    {
        // Null until the game builds its network and runs the lambda below, so it may be read only
        // after Start.
        var line = default(RefusingLine)!;
        using var game = GameSession.SignedIn(Prepared.EndOfActOne);
        // It starts without refusing, or the first sign-in would not reach the lobby.
        game.Network = direct => line = new RefusingLine(direct, "init.php") { IsRefusing = false };
        game.Start().WaitForScene(GameScenes.Lobby);
        game.EnterDungeon(1);
        // Losing the reply to the run's report is what brings the connection popup after
        // Run_Leave.
        game.Backend.DropsReply = endpoint => endpoint.StartsWith("dungeonfinished", StringComparison.Ordinal);
        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.WaitFor("Connection_Exit", seconds: 40);

        // Switched on only now, since the popup's exit starts the sign-in that is to be refused.
        line.IsRefusing = true;
        game.TapAt(Driver.MiddleOf(game.Reach("Connection_Exit")));
        // The scene must still be the dungeon here, or the EnemyDeath call below would not fall
        // under the loading screen.
        Assert.Equal((GameScenes.Dungeon, OnBoardingState.SenseiCombat), (game.Scene, OnboardingController.instance.OBState));
        OnboardingController.instance.EnemyDeath();
        game.WaitFor("PopUP_CheckConnection", seconds: 40);
        game.Tap("Login_Quit");
        Assert.Equal((GameScenes.Login, true), (game.Scene, game.World.QuitRequested));
    }

    [Journey("start-login-lost")]
    public void ALoginThatGivesUpCanBeRetriedOrIsToldAtTheNextStart()
    {
        using var game = GameSession.SignedIn(Prepared.Novice);
        game.Backend.DropsRequest = endpoint => endpoint == "loginguest.php";
        game.Start().WaitFor("Connection_Text", seconds: 60);
        game.Wait(0.3f);
        game.Shot("lost");
        game.Backend.DropsRequest = _ => false;
        game.Tap("Connection_Retry");
        game.WaitForScene(GameScenes.Lobby).WaitUntil(() => game.CanTap("Play"));
        Assert.Equal($"{(int)LoginType.Guest}", game.Settings["type_login"]);

        game.Backend.DropsRequest = endpoint => endpoint == "loginguest.php";
        game.Restart().WaitFor("Connection_Text", seconds: 60);
        Assert.Equal($"{(int)LoginType.ERROR}", game.Settings["type_login"]);
        // With the line restored before this restart, the popup at the title comes from the ERROR
        // saved by the last start, not from a fresh loss.
        game.Backend.DropsRequest = _ => false;
        game.Restart().WaitForScene(GameScenes.Login);
        game.Dismiss("PopUP_Info_Text_1");
        Assert.Null(game.Settings["type_login"]);
        game.Tap("GuestButton");
        game.WaitForScene(GameScenes.Lobby);
        // The guest button leads back to the same account instead of making a second one.
        Assert.Equal(game.Account.Id, DataManager.instance.loginModel.id_user);
    }

    [Journey("start-settings-torn")]
    public void TornSettingsSendAReturningPlayerPastTheOpeningAndANewOneIntoIt()
    {
        foreach (var isReturning in new[] { true, false })
        {
            using var game = isReturning ? GameSession.SignedIn(Prepared.Veteran) : GameSession.NewDevice();
            game.TearSettings().Start().WaitFor("SettingsReset_Title");
            game.Wait(0.3f);
            game.Shot(isReturning ? "torn-returning" : "torn-new");
            Assert.Equal(isReturning, game.Sees("SettingsReset_Kept"));
            // The opening's funnel must not be reported while the notice still stands, for the new
            // player either.
            Assert.DoesNotContain(game.Backend.Requests, request => request.Endpoint == "complete_tutorial_funnel.php");
            game.Dismiss("SettingsReset_Title");

            game.WaitForScene(isReturning ? GameScenes.Lobby : GameScenes.Dungeon);
            Assert.Equal(isReturning ? OnBoardingState.None : OnBoardingState.SenseiCombat, OnboardingController.instance.OBState);
            if (isReturning)
            {
                Assert.Equal(game.Account.Id, DataManager.instance.loginModel.id_user);
                game.RestartInLobby();
                Assert.False(game.Sees("SettingsReset_Title"), "The reset was told twice.");
            }
        }
    }

    [Journey("start-have-account")]
    public void ANewDeviceAsksWhetherThePlayerHasAnAccountAndEachAnswerLeadsOn()
    {
        const string question = "OKCancel_LogoutHave_Text";
        foreach (var hasAccount in new[] { true, false })
        {
            using var game = GameSession.AtTitle();
            game.Tap("Login_HaveAccount");
            game.WaitFor(question);
            game.Press(Key.Escape);
            game.Wait(0.3f);
            Assert.True(game.Sees(question), "The back key answered the question.");
            game.Shot("have-account");

            game.Tap(hasAccount ? "Tavern_Break_YES" : "Tavern_Break_NO");
            game.WaitForGone(question);
            // Yes brings the Facebook login without the name question, and No the name question
            // without the Facebook login.
            Assert.Equal((hasAccount, !hasAccount), (game.CanTap("Login_Facebook"), game.Sees("Login_Name_Text")));
            if (!hasAccount)
            {
                game.Answer("Kagemaru");
                game.WaitForScene(GameScenes.Lobby);
                Assert.Equal("Kagemaru", DataManager.instance.loginModel.username);
            }
        }
    }

    private sealed class FixedReply(string? text) : HttpMessageHandler
    {
        /// <summary>
        /// A null text gives a faulted task, as a failed connection would. Otherwise each request
        /// gets a new message with the default status 200, since a response may be disposed once it
        /// is read.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            text is null
                ? Task.FromException<HttpResponseMessage>(new HttpRequestException())
                : Task.FromResult(new HttpResponseMessage { Content = new StringContent(text) });
    }
}
