using System.Web;
using Quellmark.Server.DailyGifts;

namespace Quellmark.Journeys;

/// <summary>The lobby's tabs, buttons, clocks and popups.</summary>
public sealed class LobbyJourneys
{
    private const float ToastSeconds = 2.6f;

    [Journey("lobby-novice")]
    public void EveryButtonAnswersANovice() => PressEverything(Prepared.Novice);

    [Journey("lobby-veteran")]
    public void EveryButtonAnswersAVeteran() => PressEverything(Prepared.Veteran);

    [Journey("lobby-padlocks")]
    public void APadlockSaysWhatOpensItAndAQuickSecondTabIsDropped()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        game.Tap("Footer > Forge");
        game.WaitFor("Opens at level 20");
        game.Wait(ToastSeconds);
        var footer = FooterController.instance;
        game.TapAt(Driver.MiddleOf(footer._Clicable[FooterController.ArmoryTab]));
        game.Wait(0.3f);
        game.TapAt(Driver.MiddleOf(footer._Clicable[FooterController.DemonsTab]));
        game.Press(Key.Escape);
        game.Wait(0.5f);
        Assert.Equal(FooterController.ArmoryTab, footer.LastPos);
        game.Escape();
        Assert.True(game.CanTap("Play"));

        // The padlock's toast takes no tap but its own: the lobby answers at once beside it.
        game.Tap("Footer > Forge");
        game.WaitFor("Opens at level 20");
        Assert.True(game.CanTap("Play"));
        game.Tap("Play");
        game.WaitFor(nameof(PlayScreenController));
    }

    /// <summary>
    /// A padlock's warning that a popup opened beside it goes with it: the lobby answers at once beside the warning, and
    /// the popup stood under it, one popup over another, speaking of something else.
    /// </summary>
    [Journey("lobby-padlock-then-a-popup")]
    public void APadlocksWarningGivesWayToAPopupOpenedBesideIt()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Katanas > PadLock");
        Assert.Equal(PopUpType.Warning, Assert.Single(PopUpController.instance.PopUpList)._Type);
        game.Tap("Help");
        game.WaitFor("Close");
        game.Wait(0.2f);
        Assert.False(game.Shown.Any(widget => widget.Get<WarningToast>() is not null), "A padlock's warning stood over the popup opened beside it.");
    }

    [Journey("lobby-clocks")]
    public void EnergyTicksOnTheMarkAndANewDayAsksForARestart()
    {
        using var game = GameSession.SignedIn(Prepared.Novice);
        var today = game.Backend.Clock.GetUtcNow().Date;
        game.Backend.Clock.SetUtcNow(new DateTimeOffset(today.AddDays(1).AddHours(6).AddSeconds(-12), TimeSpan.Zero));
        game.Account.SetEnergy(10);
        game.Start().WaitForScene(GameScenes.Lobby);
        Assert.True(game.Sees("Energy > 10/60") && game.Sees("Energy > 00:"));

        game.WaitFor("Energy > 11/60");
        game.WaitFor("ChangeDay_Text");
        game.Shot("new-day");
        game.Wait(2);
        Assert.Equal((11, 11), (DataManager.instance.loginModel.current_energy, game.Account.UserData.current_energy));
        game.Tap("ChangeDay_Restart");
        game.WaitUntil(() => game.Scene == GameScenes.Login);
        game.WaitForScene(GameScenes.Lobby).WaitFor("Energy > 11/60");
    }

    [Journey("lobby-greetings")]
    public void ANewDayGreetsOnlyWithWhatIsBuiltBestFirstAndOnlyOnce()
    {
        using var game = GameSession.SignedIn(Prepared.Novice, account => account.Get<LoginCalendar>().DaysPaid = 3);
        (game.ShowsInvitations, game.ReadsOffers) = (true, true);

        // A noon start keeps the sign-ins an hour and two on in the same day, whose greetings each day key counts.
        game.AtNoon().Backend.Clock.Advance(TimeSpan.FromDays(1));
        game.Start().WaitForScene(GameScenes.Lobby);

        // The starter pack greets at every login of a new player's first days, the first-purchase demon once a day.
        string[] greetings = ["Calendar_Title", "InitialOffer_Title", "FirstPurchase_Title", "SayaPopup_Title"];
        foreach (var (greeting, leave) in greetings.Zip(["Day4", "InitialOfferIAP > Close", "FirstPurchaseController > Close", "Escape"]))
        {
            game.WaitFor(greeting);
            Assert.Equal([greeting], greetings.Where(game.Sees));
            game.Shot(greeting);
            if (leave == "Escape")
            {
                game.Escape();
            }
            else
            {
                game.Tap(leave);
            }

            game.WaitForGone(greeting);
        }

        game.WaitUntil(() => game.CanTap("Play") && PopUpController.instance.PopUpList.Count == 0, what: "the home page");
        game.ReadsOffers = false;
        // The battle pass's offer, left out of a sign-in already full, greets at the next one, and once.
        game.RestartInLobby(TimeSpan.FromHours(1)).Wait(2);
        Assert.False(game.Sees("SayaPopup_Title"));
        game.Tap("BattlePassPopUp > Close");
        game.RestartInLobby(TimeSpan.FromHours(1)).Wait(2);
        Assert.False(game.Sees("BP_PopupTitle"));

        // What the login had no room for before, the gift set picked for the player among them, greets now.
        game.CloseOffers();
        Assert.True(game.CanTap("Play"));
    }

    [Journey("lobby-popups")]
    public void PopupsShowByPriorityAndOutlastAReturnToTheLobbyButNotAFight()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        var queue = PopUpController.instance;
        queue.ActivatePopUp(PopUpType.WarnInventory, 1);
        queue.ActivatePopUp(PopUpType.InfoPopUp, "Earlier news", 3);
        queue.ActivatePopUp(PopUpType.PurchaseWarning, 3);
        PermanentCanvasController.instance.LoadLobbyScene();
        game.WaitForScene(GameScenes.Lobby);

        string[] order = ["Earlier news", "PurchaseWarning_Text", "WarnInventory_Text"];
        foreach (var popup in order)
        {
            Assert.Equal([popup], order.Where(game.Sees));
            game.Tap("Close");
        }

        Assert.True(game.CanTap("Play"));

        // A level held back behind the reward screen keeps the rest waiting; a fight forgets them, but for the level, whose
        // close shows what it paid, and which waits for the lobby.
        queue.SetLevelUP(false);
        queue.Promise(PopUpType.LevelUp, 0);
        queue.ActivatePopUp(PopUpType.InfoPopUp, "Later news", 0);
        game.Wait(1);
        Assert.False(game.Sees("Later news") || game.Sees("LevelUp_Title"));
        queue.SetLevelUP(true);
        game.EnterDungeon(1);
        Assert.Equal([PopUpType.LevelUp], queue.PopUpList.Select(entry => entry._Type));
        Assert.False(game.Sees("LevelUp_Title"));
    }

    /// <summary>
    /// A shortage met away from the lobby says what is short, with its close alone, since the places where the currency is
    /// had are the lobby's; in the lobby it leads there. It went without a word, and the tap that met it did nothing.
    /// </summary>
    [Journey("shortage-away-from-the-lobby")]
    public void A_shortage_met_in_a_fight_says_so_and_closes()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.EnterDungeon(1);
        PopUpController.instance.WarnShortOf(Shortage.Mons);
        game.WaitFor("WarningBuy_Text_3");
        Assert.False(game.Sees("WarningBuy_Buy"), "the shortage in a fight leads to the lobby's shops");
        game.Tap("WarnBuyPopup > Close");
        Assert.False(game.Sees("WarningBuy_Text_3"));
        Assert.Equal(GameScenes.Dungeon, game.Scene);
    }

    [Journey("lobby-lost-connection")]
    public void AFailedRequestCanBeRetriedOrLeft()
    {
        using var game = GameSession.SignedIn(Prepared.Novice);
        game.Backend.DropsRequest = endpoint => endpoint.Contains("act_list", StringComparison.Ordinal);
        game.Start().WaitForScene(GameScenes.Lobby);
        void AskForTheActs()
        {
            game.Tap("Play");
            game.Tap("PlayScreen_Continue");
            game.WaitFor("Connection_Text");
        }

        AskForTheActs();
        game.Tap("Connection_Exit");
        game.WaitUntil(() => game.Scene == GameScenes.Login);
        game.WaitForScene(GameScenes.Lobby);

        AskForTheActs();
        game.Backend.DropsRequest = _ => false;
        game.Tap("Connection_Retry");
        game.WaitFor(nameof(ActSelectionController));
        Assert.False(game.Sees("Connection_Text"));
    }

    [Journey("sign-in-lost-connection")]
    public void ASignInWhoseAnswerIsLostIsRetriedOrForgotten()
    {
        using var game = GameSession.SignedIn(Prepared.Novice);
        game.Backend.DropsReply = endpoint => endpoint.StartsWith("login", StringComparison.Ordinal);
        game.Start().WaitFor("Connection_Text");
        Assert.True(game.IsLoading);
        game.Wait(1);
        game.Shot("sign-in-lost");
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.WaitForScene(GameScenes.Lobby);
        var signIns = game.Backend.Requests.Where(sent => sent.Endpoint.StartsWith("login", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, signIns.Count);
        Assert.Single(signIns.Select(sent => HttpUtility.ParseQueryString(sent.Body)["id_request"]).Distinct());

        game.Backend.DropsRequest = endpoint => endpoint.StartsWith("login", StringComparison.Ordinal);
        game.Restart().WaitFor("Connection_Text");
        game.Tap("Connection_Exit");
        game.WaitUntil(() => game.Scene == GameScenes.Login && !game.IsLoading);
        game.Backend.DropsRequest = _ => false;
        game.Tap("GuestButton");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal(game.Account.Id, DataManager.instance.loginModel.id_user);
    }

    [Journey("guest-returns")]
    public void ANewGuestSignsInQuitsAndIsSignedInAgain()
    {
        using var game = GameSession.NewDevice();
        game.Settings[InitGame.WipedKey] = game.Settings[OnboardingController.MetSenseiKey] = "1";
        game.Start().WaitForScene(GameScenes.Login);
        game.Tap("GuestButton");
        game.Type("Kagemaru");
        game.Tap("Login_Name_Confirm");
        game.WaitForScene(GameScenes.Lobby);
        var id = DataManager.instance.loginModel.id_user;

        game.RestartInLobby(TimeSpan.FromHours(1));
        Assert.Equal((id, "Kagemaru"), (DataManager.instance.loginModel.id_user, DataManager.instance.loginModel.username));
    }

    private static void PressEverything(Prepared account)
    {
        using var game = GameSession.InLobby(account);
        game.Wait(3);
        Assert.True(game.CanTap("Play"), "Nothing opens by itself");
        foreach (var button in Buttons(game).Where(button => !button.Path.EndsWith("Fold") && !button.Path.EndsWith("Home")))
        {
            PressAndComeBack(game, button);
        }

        game.Tap("Play");
        foreach (var card in Buttons(game).Where(button => button.Path.Contains(nameof(ModePlayElement))))
        {
            PressAndComeBack(game, card);
            game.Tap("Play");
        }

        game.Tap("Back");
        game.Tap("Fold");
        Assert.False(game.CanTap("Settings"));
        game.Tap("Fold");
        Assert.True(game.CanTap("Settings"));
    }

    /// <summary>Each control by its path, and by its place among controls of the same path (the notifications share one).</summary>
    private static List<(string Path, int Place)> Buttons(GameSession game) =>
        [.. game.Reachable.Select(Driver.PathOf).GroupBy(path => path).SelectMany(same => same.Select((path, place) => (path, place)))];

    /// <summary>Something new must show, and the back key must lead home.</summary>
    private static void PressAndComeBack(GameSession game, (string Path, int Place) button)
    {
        var before = game.Shown.ToHashSet();
        var path = button.Place == 0 ? button.Path : $"{button.Path} #{button.Place + 1}";
        if (game.Reachable.Where(control => Driver.PathOf(control) == button.Path).ElementAtOrDefault(button.Place) is not { } control)
        {
            throw game.Failure($"{path} is gone");
        }

        game.Tap(control);
        game.Shot(path);
        Assert.True(game.Shown.OfType<Label>().Any(label => !before.Contains(label)), $"{path} did nothing");
        game.Escape();

        // A card that enters a scene of its own, as the training dojo's, is left through its pause.
        if (game.Scene == GameScenes.Dojo)
        {
            game.WaitUntil(() => !game.IsLoading, what: "the training dojo");
            game.Escape();
            game.Tap("DojoLeave");
            game.WaitForScene(GameScenes.Lobby);
        }

        game.WaitUntil(() => game.CanTap("Play")
            && PopUpController.instance.PopUpList.Count == 0, what: $"the home page after {path}");
    }
}
