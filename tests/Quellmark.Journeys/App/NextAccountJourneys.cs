using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>An account that signs in after another on the same device holds only what is its own.</summary>
public sealed class NextAccountJourneys
{
    private const string SignIn = "loginguest.php";

    /// <summary>Longer than the game's wait between two looks at the day.</summary>
    private const float DayCheckSeconds = 6;

    private const string Suzaku = "Suzaku";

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
        game.Network = direct => line = new RefusingLine(direct, SignIn) { IsRefusing = false };
        game.Start().WaitForScene(GameScenes.Lobby).OpenAltar();
        game.Tap("Oni_Tab_List");
        game.WaitFor(Suzaku);
        RefusedAfterAnUltimate(game, line, leavesNews: false);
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
    /// The veteran packs a potion and looks at the first act's map; the day turns while he watches a banner's ultimate, and
    /// the lobby's sign-in of the new day is refused. The newcomer who signs in after its Back lands on his home page, with
    /// none of the veteran's popups waiting, empty potion slots, and his first act's map read for him, as after a logout: his
    /// lobby once opened on the altar where the veteran had stood, the popup that the veteran's run left waiting opened on
    /// his, and the act's map was the veteran's, kept as read.
    /// </summary>
    [Journey("next-account-potion-slots")]
    public void An_account_signed_in_after_a_refused_sign_in_finds_nothing_of_the_last_ones_loadout_or_map()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var newcomer = game.Backend.Prepare(Prepared.EndOfActOne, "second-device");
        newcomer.Grant(new Reward { Potions = new Lot(VeteransPotion, 3) });
        RefusingLine line = null!;
        game.Network = direct => line = new RefusingLine(direct, SignIn) { IsRefusing = false };
        game.Start().WaitForScene(GameScenes.Lobby).CloseOffers();
        game.OpenActs();
        game.Tap("Act1");
        game.Tap("Potions");
        game.Tap("Slot1");
        game.Tap<ButtonPotion>();
        game.Tap("Close");
        game.OpenAltar();
        RefusedAfterAnUltimate(game, line, leavesNews: true);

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

    private const int VeteransPotion = 7;

    private const string VeteransNews = "News for the veteran";

    /// <summary>
    /// From the altar, the day turns while the veteran watches a banner's ultimate, whose run may leave news waiting for the
    /// lobby; the sign-in that follows is refused, and the newcomer signs in after its Back.
    /// </summary>
    private static void RefusedAfterAnUltimate(GameSession game, RefusingLine line, bool leavesNews)
    {
        game.Tap("Oni_Tab_Altar");
        game.WaitFor("Oni_Preview");
        game.Backend.Clock.Advance(GameCalendar.DayStart(DataManager.UtcNow).AddDays(1) - DataManager.UtcNow - TimeSpan.FromSeconds(1));
        game.Tap("Oni_Preview");
        game.WaitUntil(() => game.Scene == GameScenes.Dungeon);

        // Such as the level that a run gained, which waits for the lobby.
        if (leavesNews)
        {
            PopUpController.instance.ActivatePopUp(PopUpType.InfoPopUp, VeteransNews, priority: 3);
        }

        game.Wait(DayCheckSeconds);
        line.IsRefusing = true;
        game.WaitUntil(() => game.Scene == GameScenes.Lobby);
        game.WaitFor("RefusalBack");
        line.IsRefusing = false;
        game.Settings[InitGame.GuestKey] = "second-device";
        game.Tap("RefusalBack");
        game.WaitForScene(GameScenes.Login).Tap("OK");
        game.Tap("GuestButton");
        game.WaitForScene(GameScenes.Lobby);
    }
}
