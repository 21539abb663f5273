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
        using var rival = GameSession.InLobby(Prepared.Veteran, DojoJourneys.Ahead);
        var name = rival.Account.Login().username;
        using var player = GameSession.Beside(rival, kind: Prepared.Veteran, prepare: DojoJourneys.Ahead);
        DojoJourneys.OpenDojo(player);
        player.Tap($"DojoRivalList > {name}");
        player.WaitFor("DojoFightView");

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
}
