namespace Quellmark.Journeys;

/// <summary>
/// A guest who signs in after an account that came back from the rift finds none of its screens: his lobby opens on his
/// home page, and the rift's card, padlocked for him, says what opens it.
/// </summary>
public sealed class LastAccountModeJourneys
{
    private const int PastActEleven = 430;

    private const string RiftLobby = "PlayRift", RiftCard = "PlayScreenController > Rift";

    /// <summary>Until act 12, the rift's padlock says so, in the lobby's words.</summary>
    private static string RiftPadlock => Loc.Text("Block_Cursed");

    /// <summary>Longer than the game's wait between two looks at the day.</summary>
    private const float DayCheckSeconds = 6;

    private const string GoogleSignIn = "logingoogle.php";

    /// <summary>
    /// A Google Play Games player, back once from a long absence, leaves a rift level over the day's turn: the new day's
    /// lobby signs in again, its token has gone stale, and it leads to the title. The guest who signs in there found his
    /// lobby opening on the rift, the way back of the last account's level, whose Enter the server refused him.
    /// </summary>
    [Journey("next-account-after-a-stale-google-token")]
    public void A_new_guest_after_a_stale_google_token_on_the_way_back_from_the_rift_finds_his_home_page_and_its_padlock()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account =>
        {
            account.WinThrough(PastActEleven);
            account.EquipDemon(201, level: 70);
        });
        var newcomer = game.Backend.Prepare(Prepared.EndOfActOne, "second-device");
        StaleToken line = null!;
        game.Network = direct => line = new StaleToken(direct);
        AwayJourneys.BeforeTheDaysTurn(game);
        game.Start().WaitForScene(GameScenes.Lobby).CloseOffers();
        AwayJourneys.SignInWithGoogle(game);
        game.CloseOffers();

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromMinutes(25));
        game.World.SetPaused(false);
        Assert.True(game.Eventually(() => game.Scene == GameScenes.Login, DayCheckSeconds));
        game.WaitForScene(GameScenes.Lobby).Wait(2);
        game.CloseOffers();

        OpenRift(game);
        game.Tap(RiftLobby);
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => !game.IsLoading);
        game.Backend.Clock.Advance(TimeSpan.FromMinutes(35));
        game.Wait(DayCheckSeconds);
        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.WaitFor("RiftDefeatLobby", seconds: 20);
        line.IsRefusing = true;
        game.Tap("RiftDefeatLobby");
        game.WaitUntil(() => game.Scene == GameScenes.Login, seconds: 20);
        line.IsRefusing = false;
        NewGuestFindsNothingOfTheRift(game, newcomer);
    }

    /// <summary>
    /// A Google Play Games player in a rift level over the day's turn, while on his other device the account is unlinked:
    /// back from the level, the new day's lobby signs in again with his Google sign-in, which the server now answers with a
    /// new account, and no title comes between. That newcomer's lobby opened on the rift, the way back of the last
    /// account's level, whose Enter the server refused him; now his own opening begins in his lobby, no rift beneath it.
    /// </summary>
    [Journey("next-account-at-the-lobby-after-the-rift")]
    public void An_account_answered_at_the_lobby_after_a_rift_level_finds_none_of_the_rift()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account =>
        {
            account.WinThrough(PastActEleven);
            account.EquipDemon(201, level: 70);
        });
        AwayJourneys.BeforeTheDaysTurn(game);
        game.Start().WaitForScene(GameScenes.Lobby).CloseOffers();
        AwayJourneys.SignInWithGoogle(game);
        game.CloseOffers();
        var before = DataManager.instance.loginModel.id_user;

        OpenRift(game);
        game.Tap(RiftLobby);
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => !game.IsLoading);
        game.Account.Post<UserReply>("unlink_account.php", new { email = "other-device" });
        game.Backend.Clock.Advance(TimeSpan.FromMinutes(60));
        game.Wait(DayCheckSeconds);
        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.Tap("RiftDefeatLobby", seconds: 20);
        game.WaitForScene(GameScenes.Lobby).Wait(2);

        Assert.NotEqual(before, DataManager.instance.loginModel.id_user);
        Assert.False(game.Sees(RiftLobby), $"The new account's lobby opened on the last account's rift.\n{game.DescribeScreen()}");
        Assert.False(CanvasLobbyController.instance.Canvas<CursedRiftController>().Root.ActiveSelf, "The rift's screen stands under the newcomer's opening.");
    }

    private static void OpenRift(GameSession game)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap(RiftCard);
        game.WaitFor(RiftLobby);
    }

    /// <summary>At the title, the guest of another device signs in; his lobby opens on his home page, the rift padlocked.</summary>
    private static void NewGuestFindsNothingOfTheRift(GameSession game, TestClient newcomer)
    {
        game.WaitForScene(GameScenes.Login);
        game.Settings[InitGame.GuestKey] = "second-device";
        game.Tap("GuestButton");
        game.WaitForScene(GameScenes.Lobby);
        game.Wait(2);
        Assert.Equal(newcomer.Id, DataManager.instance.loginModel.id_user);
        Assert.False(game.Sees(RiftLobby), $"The new guest's lobby opened on the last account's rift.\n{game.DescribeScreen()}");
        game.CloseOffers();
        game.Tap("NewLobbyScreen > Play");
        game.Tap(RiftCard);
        game.WaitFor(RiftPadlock);
        Assert.False(game.Sees(RiftLobby), $"The padlocked rift opened for the new guest.\n{game.DescribeScreen()}");
    }

    /// <summary>Answers the Google sign-in, while told to, as for a token gone stale: well, and with nobody signed in.</summary>
    private sealed class StaleToken(HttpMessageHandler server) : DelegatingHandler(server)
    {
        public bool IsRefusing { get; set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            IsRefusing && request.RequestUri!.AbsolutePath.EndsWith($"/{GoogleSignIn}", StringComparison.Ordinal)
                ? new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent("{}") }
                : await base.SendAsync(request, cancellationToken);
    }
}
