using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The settings screen, and the account's ways in and out.</summary>
public sealed class SettingsJourneys
{
    /// <summary>A row of the server's quest table, which every account has on its board each day.</summary>
    private const string DailyQuest = "Report to the village";

    /// <summary>The server's mail to every player.</summary>
    private const string WelcomeMail = "A welcome from the road";

    private static LoginModel Player => DataManager.instance.loginModel;

    [Journey("settings-rename-and-codes")]
    public void ANewNameAndAGiftCodeReachTheServer()
    {
        using var game = GameSession.InLobby().OpenSettings();
        var copied = "";
        game.World.Keyboard.WriteClipboard = text => copied = text;
        game.Tap("IdUserButton");
        Assert.Equal($"{game.Account.Id}", copied);

        // Spaces alone are no name: the server would refuse them as a failed request, worded as a lost connection.
        game.Tap("Settings_Rename");
        game.Answer("   ");
        game.Wait(0.1f);
        Assert.False(game.CanTap("Kit_Ok"), "A name of spaces can be sent.");
        Assert.False(game.Sees("Connection_Text"), "A name of spaces was sent.");
        game.Escape();
        Assert.False(game.Sees("InsertText_Text_Username"), "The back key left the name's box open.");

        game.Tap("Settings_Rename");
        game.Answer("Tomoe");
        game.Dismiss("Settings_Warning_username");
        Assert.Equal("Tomoe", game.Account.UserData.username);
        Assert.True(game.Sees("Tomoe"));

        var before = Player.magatamas;
        game.Tap("Settings_Redeem");
        game.Answer("nonsense");
        game.Dismiss("Settings_Warning_CodeExpired");
        // The refused code waits in its field, which takes typing again without a tap.
        game.Wait(0.5f);
        game.World.Activate();
        var field = game.Shown.OfType<TextInput>().Single();
        Assert.Equal(("nonsense", true), (field.Text, field.HasFocus));
        // Enter pressed twice, as an impatient player does, sends the code once; the header counts what it brought.
        game.Answer("quellmark");
        game.Press(Key.Enter);
        game.Tap("RewardScreen > Continue");
        Assert.Single(game.Backend.Requests, request => request.Endpoint.EndsWith("redeem_code.php", StringComparison.Ordinal)
            && request.Body.Contains("quellmark", StringComparison.Ordinal));
        Assert.True(game.Sees($"{before + 100}"), "The header still shows the magatamas from before the code.");
        game.Tap("Settings_Redeem");
        game.Answer("QUELLMARK");
        game.Dismiss("Settings_Warning_Code");
        Assert.Equal((before + 100, before + 100), (Player.magatamas, game.Account.Count(Goods.Magatamas)));
    }

    /// <summary>
    /// A name is kept as the player's language writes it, a Vietnamese one typed as letters and their marks apart; an accent
    /// typed first, over no letter, is refused with its reason, and the name stays as it was.
    /// </summary>
    [Journey("settings-name-others-can-read")]
    public void ANameIsKeptAsItsLanguageWritesItAndAnAccentOverNothingIsRefused()
    {
        using var game = GameSession.InLobby().OpenSettings();
        game.Tap("Settings_Rename");
        game.Answer("Nguye\u0302\u0303n Ánh");
        game.Dismiss("Settings_Warning_username");
        Assert.Equal("Nguye\u0302\u0303n Ánh", game.Account.UserData.username);
        Assert.True(game.Sees("Nguye\u0302\u0303n Ánh"), "The header does not show the new name.");

        game.Tap("Settings_Rename");
        game.Answer("\u0301Tomoe");
        game.WaitFor("SettingsRefusal_Unreadable");
        game.Tap("RefusalBack");
        game.WaitForGone("SettingsRefusal_Unreadable");
        Assert.Equal("Nguye\u0302\u0303n Ánh", game.Account.UserData.username);
        Assert.Equal("Nguye\u0302\u0303n Ánh", Player.username);
    }

    /// <summary>The longest name that can be typed, of the widest letters, ends short of the energy counter beside it.</summary>
    [Journey("settings-long-name")]
    public void ALongNameOfWideLettersStaysInItsRoom()
    {
        using var game = GameSession.InLobby();
        foreach (var name in new[] { "MWMWMWMWMWMWMWMW", "WWWWWWWWWWWWWWWW" })
        {
            game.OpenSettings().Tap("Settings_Rename");
            game.Answer(name);
            game.Dismiss("Settings_Warning_username");
            game.Escape();
            var shown = game.Shown.OfType<Label>().Single(label => label.PlainText == name);
            Assert.False(shown.Overflows, $"{name} runs past its room in the top bar.");
            Assert.True(shown.CanvasRect.Right <= HeaderRefs.instance.Energy.CanvasRect.Left, $"{name}'s room reaches the energy counter.");
            game.Shot(name);
        }
    }

    [Journey("settings-hold")]
    public void SoundMusicAndGraphicsHoldAcrossARestart()
    {
        static (float Music, float Effects) Volumes() => (Mixer.Current.VolumeOf(Mixer.MusicBus), Mixer.Current.VolumeOf(Mixer.EffectsBus));

        using var game = GameSession.InLobby().OpenSettings();
        game.Tap("MusicButton");
        Assert.Equal((0, 1), Volumes());
        game.Tap("Settings_Quality_1");
        game.Tap("Settings_Accept");
        game.WaitForScene(GameScenes.Lobby).RestartInLobby().OpenSettings();
        Assert.Equal(((0, 1), 1), (Volumes(), AppController.instance.QualityLevel));

        game.Tap("MusicButton");
        game.Tap("SFXButton");
        game.RestartInLobby();
        Assert.Equal((1, 0), Volumes());
    }

    [Journey("settings-language")]
    public void AcceptingTheLanguageListWithoutATapKeepsTheLanguage()
    {
        using var game = GameSession.InLobby(prepare: account => account.Get<Profile>().Locale = "FR").OpenSettings();
        game.Tap("Language");
        game.Tap("Settings_Accept");
        game.WaitForScene(GameScenes.Lobby).WaitFor("IdUserButton");
        Assert.Equal("FR", game.Account.UserData.locale_language);

        game.Tap("Language");
        game.Tap("English");
        game.Tap("Settings_Accept");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal(("US", GameLanguage.English), (game.Account.UserData.locale_language, AppController.instance.lang));
    }

    /// <summary>
    /// The starter pack, seen in one language and opened again after another is chosen, speaks the new one and tells the time
    /// left at its opening: made once for the whole visit, it showed the time of its making, in English ("2d 23h 59m",
    /// "Healing") over the Russian lobby.
    /// </summary>
    [Journey("settings-language-starter-pack")]
    public void TheStarterPackOpenedAfterANewLanguageSpeaksItAndTellsTheTimeLeftThen()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Starter");
        game.WaitFor("BuyStarter");
        game.Tap("InitialOfferIAP > Close");
        game.SpeakIn("Russian");
        game.Wait(1);
        game.Tap("Starter");
        game.WaitFor("BuyStarter");
        Assert.Empty(LanguageLint.Problems(game));
        Assert.True(game.Sees(TimeTexts.Starter(DataManager.instance.GetEndInitialOffer() - DataManager.UtcNow)), "The starter pack tells the time left of its making.");
    }

    /// <summary>
    /// Each language, chosen in the list, is marked there, rebuilds the lobby in it, outlasts a restart, and brings the
    /// server's names with it. Vietnamese, picked, had left every row unmarked; a damaged save's box spoke English.
    /// </summary>
    [Journey("settings-every-language")]
    public void EachLanguageReloadsTheLobbyInItAndIsKept()
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne).ClearOfMidnight(TimeSpan.FromHours(1)).Start().WaitForScene(GameScenes.Lobby);
        var act = Player.last_campaign_info.act_name;
        foreach (var language in Languages.All.Where(language => language != GameLanguage.English).Append(GameLanguage.English))
        {
            game.OpenSettings().Tap("Language");
            game.Tap($"{language}");
            var marked = game.Shown.OfType<TextButton>()
                .Where(row => Enum.TryParse<GameLanguage>(row.Name, out _) && row.Look == ButtonLook.Buy).Select(row => row.Name);
            Assert.True(marked.SequenceEqual([$"{language}"]), $"Picked {language}, the list marks: {string.Join(", ", marked)}.");
            game.Tap("Settings_Accept");
            game.WaitForScene(GameScenes.Lobby).WaitFor("IdUserButton");
            game.Tap("Back");
            SpeaksIn(game, language, act);

            // The box that a damaged save puts up, before any table of the game's is read, speaks it too.
            Assert.Equal(Languages.FolderOf(language), LaunchTexts.LanguageOf(game.Settings, _ => "en_US.UTF-8"));

            game.RestartInLobby();
            SpeaksIn(game, language, act);
            Assert.Equal(Languages.LocaleOf(language), game.Account.UserData.locale_language);
        }
    }

    [Journey("account-link")]
    public void ALinkedAccountComesBackThroughItsSignInUntilItIsUnlinked()
    {
        foreach (var service in new[] { "Facebook", "Google" })
        {
            using var game = GameSession.InLobby().OpenSettings();
            game.Tap("Settings_Link");
            game.Tap($"Account_{service}");
            game.Answer("Akane");
            game.Dismiss($"Warning_Link{service}");
            game.RestartInLobby().OpenSettings();
            Assert.Equal(game.Account.Id, Player.id_user);
            Assert.Null(game.Settings["fb_data_token"]);

            game.Tap("Settings_Logout");
            game.WaitForScene(GameScenes.Login).Tap($"Login_{service}");
            game.Tap("LocalSignIn_Confirm");
            game.WaitForScene(GameScenes.Lobby).OpenSettings();
            Assert.Equal(game.Account.Id, Player.id_user);

            game.ConfirmTwice("Settings_Unlink");
            BeginAsGuest(game);
            Assert.Equal((game.Account.Id, null), (Player.id_user, OutsideAccount.LinkedTo(Player)));
        }
    }

    [Journey("account-link-game-center")]
    public void AGameCenterLinkSignsInByItselfAtTheNextStart()
    {
        using var game = GameSession.InLobby().OpenSettings();
        game.Tap("Settings_Link");
        game.Tap("Account_GC");
        game.Answer("Akane");
        game.Dismiss("Warning_LinkGC");
        game.RestartInLobby().OpenSettings();
        Assert.Equal((game.Account.Id, true), (Player.id_user, Player.has_gamecenter_login_linked));
        Assert.Equal("Akane", game.Settings["gc_username"]);
        Assert.Null(game.Settings["gc_gamecenter_id"]);

        game.ConfirmTwice("Settings_Unlink");
        BeginAsGuest(game);
        Assert.Equal((game.Account.Id, null), (Player.id_user, OutsideAccount.LinkedTo(Player)));
    }

    [Journey("account-link-refused")]
    public void ASignInThatBelongsToAnotherAccountIsNotLinkedAgain()
    {
        const string otherDevice = "other-device";
        using var game = GameSession.InLobby().OpenSettings();
        game.Tap("Settings_Link");
        game.Tap("Account_Facebook");
        game.Answer("Akane");
        game.Dismiss("Warning_LinkFacebook");

        var other = game.Backend.Prepare(Prepared.EndOfActOne, otherDevice);
        (game.Settings["guest_user"], game.Settings["type_login"]) = (otherDevice, $"{(int)LoginType.Guest}");
        game.RestartInLobby().OpenSettings().Tap("Settings_Link");
        game.Tap("Account_Facebook");
        game.Answer("Akane");
        game.Dismiss("Warning_MailFacebook");
        Assert.Equal((other.Id, false), (Player.id_user, Player.has_facebook_login_linked));
    }

    [Journey("account-unlink-refused")]
    public void AnUnlinkIsDeclinedWhileTheDeviceHasAnotherGuest()
    {
        using var game = GameSession.InLobby(Prepared.Novice).OpenSettings();
        game.Tap("Settings_Link");
        game.Tap("Account_Facebook");
        game.Answer("Akane");
        game.Dismiss("Warning_LinkFacebook");
        var guest = game.Backend.Prepare(Prepared.New, GameSession.DeviceId);

        game.ConfirmTwice("Settings_Unlink");
        game.Dismiss("Settings_Unlink_OtherGuest");
        Assert.Equal(game.Account.Id, Player.id_user);
        Assert.NotEqual(guest.Id, Player.id_user);
        Assert.All(game.Backend.Requests, request => Assert.Equal(System.Net.HttpStatusCode.OK, request.Answer.Status));
    }

    [Journey("account-delete")]
    public void AGuestIsFoundAgainAfterSigningOutButNotAfterDeleting()
    {
        using var game = GameSession.InLobby().OpenSettings();
        game.Tap("Settings_Logout");
        game.Escape();
        Assert.False(game.Sees("OKCancel_LogoutLink_Text"), "The back key left the question over the lobby.");

        game.Tap("Settings_Logout");
        game.Tap("OK");

        // The name asked for a guest closes back to the choice of how to sign in, by its cross and by the back key.
        game.WaitForScene(GameScenes.Login).Tap("GuestButton");
        game.Tap("Close");
        game.WaitForGone("Login_Name_Text");
        game.Tap("GuestButton");
        game.Escape();
        game.WaitForGone("Login_Name_Text");
        BeginAsGuest(game);
        Assert.Equal(game.Account.Id, Player.id_user);

        game.OpenSettings().ConfirmTwice("Settings_Delete");
        BeginAsGuest(game);
        Assert.Equal(("Ronin", 1), (Player.username, Player.level));
        Assert.NotEqual(game.Account.Id, Player.id_user);
    }

    /// <summary>
    /// What the player starts while the account's deletion is on its way waits for its answer, and goes with the account:
    /// sent, it would reach the server after the account and be turned down as not signed in.
    /// </summary>
    [Journey("account-delete-while-summoning")]
    public void ASummonStartedWhileTheAccountIsDeletedIsNeverSent()
    {
        var deleted = new TaskCompletionSource();
        using var game = InLobbyWithTheDeletionHeld(Prepared.Veteran, deleted);
        game.OpenAltar().Tap("Portrait");
        game.ConfirmTwice("Settings_Delete");
        game.WaitUntil(() => game.Backend.Requests.Any(request => request.Endpoint.EndsWith("delete_account.php", StringComparison.Ordinal)));
        game.Tap("Close");
        game.Tap("Back");
        game.Tap("Oni_Summon_Button_10");
        game.Tap("PayMagatamas");
        game.Wait(1);
        Assert.False(game.Sees("RefusalPopup"), "The summon went out after the account, and was turned down.");

        SlowLine.Release(deleted);
        game.WaitForScene(GameScenes.Login);
        Assert.DoesNotContain(game.Backend.Requests, request => request.Endpoint.EndsWith("buy_product_oni.php", StringComparison.Ordinal));
        BeginAsGuest(game);
        Assert.All(game.Backend.Requests, request => Assert.Equal(System.Net.HttpStatusCode.OK, request.Answer.Status));
    }

    /// <summary>The deletion is answered after a change of scene has made the settings screen anew: the account is left all the same.</summary>
    [Journey("account-delete-over-a-scene")]
    public void ADeletionAnsweredAfterAChangeOfSceneStillLeavesTheAccount()
    {
        var deleted = new TaskCompletionSource();
        using var game = InLobbyWithTheDeletionHeld(Prepared.EndOfActOne, deleted);
        game.OpenAltar().Tap("Portrait");
        game.ConfirmTwice("Settings_Delete");
        game.Tap("Close");
        game.Tap("Back");
        game.Tap("Oni_Preview");
        game.WaitUntil(() => game.Scene == GameScenes.Dungeon);
        game.WaitForScene(GameScenes.Lobby);

        SlowLine.Release(deleted);
        Assert.True(game.Eventually(() => game.Scene == GameScenes.Login, 5), "The lobby of a deleted account stayed.");
    }

    /// <summary>The store's counter that was open when the account went does not stay over the next sign-in, to sell to it.</summary>
    [Journey("account-delete-while-buying")]
    public void TheStoresCounterClosesWithTheDeletedAccount()
    {
        var deleted = new TaskCompletionSource();
        using var game = InLobbyWithTheDeletionHeld(Prepared.Veteran, deleted);
        game.OpenSettings().ConfirmTwice("Settings_Delete");
        game.Tap("Close");
        game.Tap("Back");
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_3");
        game.Tap("Silver");
        game.Tap("BuySubscription");
        game.WaitFor("Store_Confirm");

        SlowLine.Release(deleted);
        game.WaitForScene(GameScenes.Login);
        Assert.False(game.Sees("Store_Confirm"), "The deleted account's purchase is still offered over the sign-in.");
    }

    [Journey("account-cancelled")]
    public void ACancelledSignInLeavesTheTitleUsableAndAtItsOwnSpeed()
    {
        using var game = GameSession.AtTitle();
        Time.Scale = 1.5f;
        game.Tap("Login_Facebook");
        Assert.Equal(0, Time.Scale);
        game.Escape();
        Assert.Equal((1.5f, null), (Time.Scale, game.Settings["type_login"]));

        game.Tap("Login_Google");
        game.Restart().WaitForScene(GameScenes.Login).Tap("Login_Google");
        game.Tap("Close");
        game.Dismiss("PopUP_Info_Text_3");
        BeginAsGuest(game);
    }

    [Journey("account-developer")]
    public void OnlyATestBuildOffersOrRunsTheDeveloperSignIn()
    {
        using var game = GameSession.AtTitle();
        InitGame.instance.InitWithDebug();
        game.Wait(1);
        Assert.Equal((false, GameScenes.Login, null), (game.Sees("Login_Developer"), game.Scene, game.Settings["type_login"]));

        game.Options = game.Options with { IsRelease = false };
        game.Restart().WaitForScene(GameScenes.Login).Tap("DeveloperEnemy");
        game.World.Keyboard.Type("Kappa");
        game.Tap("Login_Developer");
        game.WaitUntil(() => game.Scene == GameScenes.Lobby);
        Assert.Equal("Kappa", WebServiceController.instance.Enemy);
    }

    /// <summary>
    /// A deletion, or an unlink, carried out by the server and its reply lost, or garbled, on the way back: the game hears of
    /// it when it asks again, and goes to the sign-in as an answered one does, never back into the lobby of an account that
    /// is gone or no longer the device's.
    /// </summary>
    [Journey("account-leave-reply-lost-or-garbled")]
    public void A_deletion_or_an_unlink_whose_reply_was_spoiled_still_leaves_the_account()
    {
        (string Endpoint, Action<GameSession> Prepare, Action<GameSession> Leave)[] ways =
        [
            ("delete_account.php", _ => { }, game => game.ConfirmTwice("Settings_Delete")),
            ("unlink_account.php", game =>
            {
                game.Tap("Settings_Link");
                game.Tap("Account_Facebook");
                game.Answer("Akane");
                game.Dismiss("Warning_LinkFacebook");
            }, game => game.ConfirmTwice("Settings_Unlink")),
        ];
        foreach (var (endpoint, prepare, leave) in ways)
        {
            foreach (var garbles in new[] { false, true })
            {
                using var game = GameSession.SignedIn(Prepared.Veteran);
                game.Network = server => new SpoiledReply(server, endpoint, garbles);
                game.Start().WaitForScene(GameScenes.Lobby).OpenSettings();
                prepare(game);
                leave(game);
                if (!game.Eventually(() => game.Scene == GameScenes.Login && !game.IsLoading))
                {
                    throw game.Failure($"{endpoint} whose reply was {(garbles ? "garbled" : "lost")} did not lead to the sign-in.");
                }
            }
        }
    }

    private static void BeginAsGuest(GameSession game)
    {
        game.WaitForScene(GameScenes.Login).Tap("GuestButton");
        game.Answer("Ronin");
        game.WaitForScene(GameScenes.Lobby);
    }

    /// <summary>
    /// The lobby's button, the settings' name of the language, the act on the play screen, a row of the quest board and the
    /// server's mail are all in it.
    /// </summary>
    private static void SpeaksIn(GameSession game, GameLanguage language, string englishAct)
    {
        var folder = Languages.FolderOf(language);
        var table = $"text/{folder}/lobby.yaml";
        var play = (Content.Exists(table) ? Loc.ReadFile(table) : []).Concat(Loc.ReadFile("text/en/lobby.yaml"))
            .First(entry => entry.Key == "Lobby_Play").Text;
        Assert.Equal(language, AppController.instance.lang);
        Assert.True(game.Sees(play), $"The lobby does not say {play} in {language}.");
        game.Tap("Play");
        Assert.True(game.Eventually(() => game.Sees(Wording.Of(folder).Say(englishAct))), $"The play screen does not name {englishAct} in {language}.");
        game.Escape();
        game.Tap("Quests");
        Assert.True(game.Eventually(() => game.Sees(Wording.Of(folder).Say(DailyQuest))), $"The quest board does not say {DailyQuest} in {language}.");
        game.Tap("Back");
        game.Tap("Mail");
        Assert.True(game.Eventually(() => game.Sees(Wording.Of(folder).Say(WelcomeMail))), $"The mailbox does not say {WelcomeMail} in {language}.");
        game.Escape();
        game.OpenSettings();
        Assert.Equal(Languages.ShownName(language), game.Shown.OfType<TextButton>().Single(button => button.Name == "Language").Caption.Text);
        game.Escape();
    }

    /// <summary>A device in the lobby of a prepared account, whose deletion reaches the server but is answered only once <paramref name="deleted"/> is done.</summary>
    private static GameSession InLobbyWithTheDeletionHeld(Prepared kind, TaskCompletionSource deleted)
    {
        var game = GameSession.SignedIn(kind);
        game.Network = server => new HeldReply(server, "delete_account.php", deleted.Task);
        game.Start().WaitForScene(GameScenes.Lobby);
        return game;
    }
}
