using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>An account that signs in after another on the same device holds only what is its own.</summary>
public sealed class NextAccountJourneys
{
    private const string SignIn = "loginguest.php";

    /// <summary>A refusal that leaves the device its guest, as one that says the account went to an outside sign-in does not.</summary>
    private const string TurnedDown = Protocol.Rules.ServerReasons.Accounts.TooManyGuests;

    /// <summary>Longer than the game's wait between two looks at the day.</summary>
    private const float DayCheckSeconds = 6;

    private const string Suzaku = "Suzaku";

    /// <summary>Long enough for a sign-in's three tries to be lost.</summary>
    private const float GaveUpSeconds = 40;

    /// <summary>
    /// The day turns while the veteran watches a banner's ultimate, so the lobby that follows signs in again; that sign-in
    /// is refused, and its Back leads to the title with nothing of the session forgotten. The newcomer who signs in there
    /// is offered, in the armoury's quick list, only demons of his own: the veteran's list, read at the altar, once stayed,
    /// and its Suzaku was equipped for him and refused by the server as not his.
    /// </summary>
    [Journey("next-account-demons")]
    public void An_account_signed_in_after_a_refused_sign_in_is_offered_only_its_own_demons()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var newcomer = game.Backend.Prepare(Prepared.EndOfActOne, "second-device");
        RefusingLine line = null!;
        game.Network = direct => line = new RefusingLine(direct, SignIn) { IsRefusing = false, Reason = TurnedDown };
        game.Start().WaitForScene(GameScenes.Lobby).OpenAltar();
        game.Tap("Oni_Tab_List");
        game.WaitFor(Suzaku);
        game.Tap("Oni_Tab_Altar");
        LeftAfterAnUltimate(game, line, "Oni_Preview", leavesNews: false, lost: false);
        Assert.Equal(newcomer.Id, DataManager.instance.loginModel.id_user);

        // The newcomer's sign-in greets him with the first purchase's offer and Saya's cart.
        game.Wait(1);
        game.CloseOffers();
        game.Tap("SayaShopPopup > Close");
        game.Tap("Footer > Armory");
        game.Tap("DemonSlot");
        game.WaitFor(Suzaku);
        game.Tap(Suzaku);
        game.Wait(1);
        Assert.False(game.CanTap("EquipButton"), $"The last account's {Suzaku} is offered to the next one.\n{game.DescribeScreen()}");
    }

    /// <summary>
    /// A guest wins a run that brings him a new level while the day turns, and meanwhile his other device deletes the
    /// account, and with it the device's guest: the lobby that follows signs in as a new guest. The newcomer is not greeted
    /// with the last account's new level, whose close showed its magatamas as a reward to an account never paid them.
    /// </summary>
    [Journey("next-account-at-the-lobbys-sign-in-without-the-last-ones-level")]
    public void A_new_account_answered_at_the_lobbys_sign_in_is_not_shown_the_last_ones_new_level()
    {
        using var game = GameSession.SignedIn(Prepared.Novice, account =>
        {
            var vitals = account.Get<Vitals>();
            vitals.Experience = account.World.Player.ExperienceFor(vitals.Level + 1) - 1;
        });
        var start = game.Backend.Clock.GetUtcNow();
        game.Backend.Clock.SetUtcNow(new DateTimeOffset(start.Date.AddDays(1).AddHours(6), TimeSpan.Zero).AddSeconds(-20));
        game.Start().WaitForScene(GameScenes.Lobby);
        var veteran = game.Account.Id;

        game.EnterDungeon(1);
        game.PlayRun();
        game.WaitFor("RewardScreen > Continue");
        game.Account.Post<UserReply>("delete_account.php");
        game.Wait(DayCheckSeconds);
        game.Tap("RewardScreen > Continue");
        game.WaitUntil(() => DataManager.instance.loginModel.id_user != veteran && !game.IsLoading, what: "the new guest's lobby");

        for (var step = 0; step < 20 && !game.CanTap("Play"); step++)
        {
            Assert.False(game.Sees("LevelUp_Title"), "The new guest is shown the last account's new level.");
            if (game.Eventually(() => OnboardingController.instance.NDC.Conversating, seconds: 1))
            {
                game.ReadDialogue();
            }
        }

        Assert.False(game.Sees("LevelUp_Title"), "The new guest is shown the last account's new level.");
    }

    /// <summary>
    /// The veteran packs a potion and looks at the first act's map; the day turns while he watches a banner's ultimate, and
    /// the lobby's sign-in of the new day is refused. The newcomer who signs in after its Back lands on his home page, with
    /// none of the veteran's popups waiting, empty potion slots, and his first act's map read for him, as after a logout: his
    /// lobby once opened on the altar where the veteran had stood, the popup that the veteran's run left waiting opened on
    /// his, and the act's map was the veteran's, kept as read.
    /// </summary>
    [Journey("next-account-potion-slots")]
    public void An_account_signed_in_after_a_refused_sign_in_finds_nothing_of_the_last_ones_loadout_or_map() =>
        NothingOfTheLastOnesLoadoutOrMap(lost: false);

    /// <summary>
    /// The same, where the new day's sign-in is lost on the line three times over and the player leaves by the error
    /// popup's Exit: that way out went to the title without the sign-out's reset, and the newcomer's lobby filled the slot
    /// where the veteran had packed a potion with one of the newcomer's own of that kind.
    /// </summary>
    [Journey("next-account-after-a-lost-sign-in")]
    public void An_account_signed_in_after_a_sign_in_given_up_finds_nothing_of_the_last_ones_loadout_or_map() =>
        NothingOfTheLastOnesLoadoutOrMap(lost: true);

    private static void NothingOfTheLastOnesLoadoutOrMap(bool lost)
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var newcomer = game.Backend.Prepare(Prepared.EndOfActOne, "second-device");
        newcomer.Grant(new Reward { Potions = new Lot(VeteransPotion, 3) });
        RefusingLine line = null!;
        game.Network = direct => line = new RefusingLine(direct, SignIn) { IsRefusing = false, Reason = TurnedDown };
        game.Start().WaitForScene(GameScenes.Lobby).CloseOffers();
        game.OpenActs();
        game.Tap("Act1");
        game.Tap("Potions");
        game.Tap("Slot1");
        game.Tap<ButtonPotion>();
        game.Tap("Close");
        game.OpenAltar().Tap("Oni_Tab_Altar");
        LeftAfterAnUltimate(game, line, "Oni_Preview", leavesNews: true, lost);

        game.Wait(1);
        Assert.False(game.Sees("Oni_Tab_Altar"), $"The newcomer's lobby opened where the veteran stood.\n{game.DescribeScreen()}");
        Assert.DoesNotContain(PopUpController.instance.PopUpList, popup => popup.Text == VeteransNews);
        game.CloseOffers();
        game.Tap("SayaShopPopup > Close");
        var sent = game.Backend.Requests.Count;
        game.OpenActs();
        game.Tap("Act1");
        game.Tap("Potions");
        game.WaitFor($"PotionsSpare > {newcomer.Count(Goods.Potion, kind: 1) + newcomer.Count(Goods.Potion, kind: VeteransPotion)}");
        Assert.All(AppController.instance._InventoryActive, slot => Assert.Null(slot));
        Assert.Contains(game.Backend.Requests.Skip(sent), request => request.Endpoint == "get_chapter_list.php");
    }

    /// <summary>
    /// The same from the shop's page of the high spender's chain, whose demon's ultimate the veteran watches: the newcomer's
    /// lobby opened on that page, as the veteran's would have on his way back.
    /// </summary>
    [Journey("next-account-after-the-high-spenders-ultimate")]
    public void An_account_signed_in_after_a_refused_sign_in_does_not_open_on_the_last_ones_shop()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Backend.Prepare(Prepared.EndOfActOne, "second-device");
        RefusingLine line = null!;
        game.Network = direct => line = new RefusingLine(direct, SignIn) { IsRefusing = false, Reason = TurnedDown };
        game.Start().WaitForScene(GameScenes.Lobby).CloseOffers();
        game.Tap("Magatama > Plus");
        game.Tap("NewPurchase_Footer_6");
        LeftAfterAnUltimate(game, line, "WatchUltimate", leavesNews: false, lost: false);

        game.Wait(1);
        game.CloseOffers();
        game.Tap("SayaShopPopup > Close");
        Assert.False(game.Sees(nameof(UndaifuScreenController)), $"The newcomer's lobby opened where the veteran stood.\n{game.DescribeScreen()}");
        Assert.True(game.CanTap("Play"));
    }

    private const int VeteransPotion = 2;

    private const string VeteransNews = "News for the veteran";

    /// <summary>
    /// The day turns while the veteran watches a demon's ultimate, from the altar's banner or the shop, whose run may leave
    /// news waiting for the lobby; the sign-in that follows is refused, or lost until the error popup, and the newcomer signs in after its Back
    /// or its Exit.
    /// </summary>
    private static void LeftAfterAnUltimate(GameSession game, RefusingLine line, string ultimate, bool leavesNews, bool lost)
    {
        game.WaitFor(ultimate);
        game.Backend.Clock.Advance(GameCalendar.DayStart(DataManager.UtcNow).AddDays(1) - DataManager.UtcNow - TimeSpan.FromSeconds(1));
        game.Tap(ultimate);
        game.WaitUntil(() => game.Scene == GameScenes.Dungeon);

        // Such as the level that a run gained, which outlives the run's scene and waits for the lobby, but not for another account.
        if (leavesNews)
        {
            PopUpController.instance.Promise(PopUpType.InfoPopUp, priority: 3, VeteransNews);
        }

        game.Wait(DayCheckSeconds);
        var way = lost ? "Connection_Exit" : "RefusalBack";
        (line.IsRefusing, game.Backend.DropsReply) = (!lost, endpoint => lost && endpoint == SignIn);
        game.WaitUntil(() => game.Scene == GameScenes.Lobby);
        game.WaitFor(way, seconds: GaveUpSeconds);
        (line.IsRefusing, game.Backend.DropsReply) = (false, _ => false);
        game.Settings[InitGame.GuestKey] = "second-device";
        game.Tap(way);

        // A refused sign-in says that it did not work; one given up has said so on the error popup.
        if (!lost)
        {
            game.WaitForScene(GameScenes.Login).Tap("OK");
        }

        game.Tap("GuestButton");
        game.WaitForScene(GameScenes.Lobby);
    }
}
