namespace Quellmark.Journeys.Modes;

/// <summary>A dojo rival who leaves the game, seen by the player whose set held him.</summary>
public sealed class DojoGoneRivalJourneys
{
    /// <summary>
    /// The rival deletes his account on his own device while the player looks at him in the fight view: FIGHT is refused
    /// with its reason and a way back, and the set read again has someone else in his seat. The duel was fought against a
    /// samurai of no account, and the set kept him.
    /// </summary>
    [Journey("dojo-rival-deleted")]
    public void A_rival_who_deleted_his_account_leaves_the_set_and_a_duel_with_him_is_refused()
    {
        var facing = DojoJourneys.FacingEachOther();
        using var rival = facing.Rival;
        using var player = facing.Player;
        var name = facing.RivalName;

        rival.OpenSettings().ConfirmTwice("Settings_Delete");
        rival.WaitForScene(GameScenes.Login);

        player.Tap("DojoFight");
        player.WaitFor("RefusalPopup");
        Assert.Equal(Loc.Text("DojoRefusal_NotARival"), ((Label)player.WaitFor("RefusalReason")).PlainText);
        player.Tap("RefusalBack");
        player.WaitUntil(() => DataManager.instance.gdlm!.users_rivals_list.TrueForAll(row => row.username != name), seconds: 5, what: "the set read again");
        player.WaitFor("DojoRival0");
        Assert.False(player.Sees($"DojoRivalList > {name}"), "the rival who left the game still in the set");
        Assert.False(player.IsLoading);
    }

    /// <summary>
    /// The rival deletes his account while the player fights him: the duel ends on its result, and the dojo after it has
    /// someone else in his seat. The finish failed on the server, and every start after it.
    /// </summary>
    [Journey("dojo-rival-deleted-during-the-duel")]
    public void A_duel_whose_rival_deletes_his_account_meanwhile_ends_on_its_result_and_the_dojo_goes_on()
    {
        var facing = DojoJourneys.FacingEachOther();
        using var rival = facing.Rival;
        using var player = facing.Player;
        var name = facing.RivalName;
        player.Tap("DojoFight");
        player.WaitUntil(() => CombatGameController.instance is { isInBattle: true }, seconds: 30);

        // The rival's own device deletes his account, as its settings do.
        rival.Account.Post<UserReply>("delete_account.php");
        string[] ways = ["DojoResultDojo", "DojoResultContinue"];
        player.PlayRun(until: () => Array.Exists(ways, player.CanTap));
        player.Tap(Array.Find(ways, player.CanTap)!);
        player.WaitForScene(GameScenes.Lobby);
        player.WaitFor("DojoRival0");
        Assert.False(player.Sees($"DojoRivalList > {name}"), "the rival who left the game still in the set");
        player.Tap("DojoRival0");
        player.Tap("DojoFight");
        player.WaitForScene(GameScenes.Dungeon);
    }
}
