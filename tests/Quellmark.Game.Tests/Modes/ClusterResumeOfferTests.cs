using Quellmark.Server.Cursed.Clusters;

namespace Quellmark.Game.Tests.Modes;

/// <summary>The offer of a new cursed run that the server holds open, as the lobby reads it.</summary>
public sealed class ClusterResumeOfferTests
{
    /// <summary>
    /// The lobby of a new sitting reads the open run while the altar, where the return from a summon leads, reads the
    /// demons; the demons' list comes first. The offer waits for the run's own reading and its Resume enters the floor
    /// after the last won, where the list was taken for the reading: a run of no floor was offered, and its Resume entered
    /// floor 0 against a yokai of no level, whose defeat showed a chest of nothing.
    /// </summary>
    [Fact]
    public void A_demons_list_answered_before_the_runs_reading_leaves_the_offer_to_the_reading()
    {
        var (reading, held) = (new TaskCompletionSource(), false);
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Account.Post<StartCurDungeonModel>("start_cur_dungeon.php", new { id_cur_dungeon_cluster = 1 });
        game.Network = direct => new LateReply(direct, "get_cur_dungeon", reading.Task, _ => held);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.WaitFor("Resume");
        game.Tap("CursedResumePopup > Close");

        // As the lobby opens after a sign-in that leads back to the altar: the run is offered again, and the altar,
        // holding no demons yet in this sitting, reads them.
        held = true;
        DataManager.instance.GetOniList = false;
        var lobby = CanvasLobbyController.instance;
        lobby.OfferOpenRun();
        lobby._footer.PressAction(FooterController.DemonsTab);
        game.WaitUntil(() => DataManager.instance.GetOniList, what: "the demons' list");
        game.Wait(1);
        Assert.False(game.Sees("CursedResumePopup"), "The run is offered before its reading has come.");

        SlowLine.Release(reading);
        game.Tap("Resume");
        game.WaitForScene(GameScenes.Dungeon);
        Assert.Equal(game.Account.Read(account => account.Get<ClusterRun>()).Open!.LastFloor + 1, DataManager.instance._actual_floor);
    }
}
