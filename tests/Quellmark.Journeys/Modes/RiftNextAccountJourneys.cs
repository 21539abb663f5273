using Quellmark.Server.Rift;

namespace Quellmark.Journeys.Modes;

/// <summary>What a rift level leaves waiting for the way back, and the next account to sign in on the same device.</summary>
public sealed class RiftNextAccountJourneys
{
    private const string SignIn = "loginguest.php", RiftLobby = "PlayRift", TaiyoNews = "TaiyoClose";

    /// <summary>A refusal that leaves the device its guest, as one that says the account went to an outside sign-in does not.</summary>
    private const string TurnedDown = Protocol.Rules.ServerReasons.Accounts.TooManyGuests;

    /// <summary>Longer than the game's wait between two looks at the day, and than a refused sign-in's way to its popup.</summary>
    private const float DayCheckSeconds = 6, GaveUpSeconds = 40;

    /// <summary>
    /// A veteran past his hundredth rift, without the third katana, leaves a level over the day's turn; the new day's sign-in
    /// on his way back is refused, and another player signs in at the title. Back from his own first level, the newcomer's
    /// rift stands with nothing to tell, where the veteran's news of the third katana waited for him.
    /// </summary>
    [Journey("rift-news-not-for-the-next-account")]
    public void The_third_katanas_news_of_one_account_is_not_shown_to_the_next()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran, account =>
        {
            RiftJourneys.ReadyForTheRift(account);
            account.Get<RiftProgress>().Completed = 100;
        });
        var newcomer = game.Backend.Prepare(Prepared.Veteran, "second-device");
        newcomer.Edit(RiftJourneys.ReadyForTheRift);
        RefusingLine line = null!;
        game.Network = direct => line = new RefusingLine(direct, SignIn) { IsRefusing = false, Reason = TurnedDown };
        game.Start().WaitForScene(GameScenes.Lobby).CloseOffers();

        OpenRift(game);
        game.Backend.Clock.Advance(GameCalendar.DayStart(DataManager.UtcNow).AddDays(1) - DataManager.UtcNow - TimeSpan.FromSeconds(1));
        LeaveALevel(game);
        line.IsRefusing = true;
        game.Tap("RiftDefeatLobby");
        game.WaitUntil(() => game.Scene == GameScenes.Lobby);
        game.WaitFor("RefusalBack", seconds: GaveUpSeconds);
        line.IsRefusing = false;
        game.Settings[InitGame.GuestKey] = "second-device";
        game.Tap("RefusalBack");
        game.WaitForScene(GameScenes.Login).Tap("OK");
        game.Tap("GuestButton");
        game.WaitForScene(GameScenes.Lobby).Wait(2);
        game.CloseOffers();
        Assert.Equal(newcomer.Id, DataManager.instance.loginModel.id_user);

        OpenRift(game);
        LeaveALevel(game);
        game.Tap("RiftDefeatLobby");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor(RiftLobby);
        game.Wait(2);
        Assert.False(game.Sees(TaiyoNews), $"The last account's news of the third katana came to the next.\n{game.DescribeScreen()}");
    }

    private static void OpenRift(GameSession game)
    {
        game.CloseOffers();
        game.Wait(1);
        if (game.CanTap("SayaShopPopup > Close"))
        {
            game.Tap("SayaShopPopup > Close");
        }

        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Rift");
        game.WaitFor(RiftLobby);
    }

    /// <summary>Enters the rift's level and leaves it by its pause menu, to its defeat.</summary>
    private static void LeaveALevel(GameSession game)
    {
        game.Tap(RiftLobby);
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitUntil(() => !game.IsLoading);
        game.Wait(DayCheckSeconds);
        game.Tap("Pause");
        game.Tap("Run_Leave");
        game.WaitFor("RiftDefeatLobby", seconds: 20);
    }
}
