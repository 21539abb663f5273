using Quellmark.Server.Cursed;
using Quellmark.Server.Cursed.Clusters;

namespace Quellmark.Journeys.Modes;

/// <summary>An offer to resume a cursed run whose give-up the server turns down.</summary>
public sealed class ResumeEndedElsewhereJourneys
{
    /// <summary>
    /// The run, classic or of a cluster, ended on the other device while its offer stood: the give-up is refused, says why,
    /// and the offer goes with nothing left to resume. It stayed, its Resume entering a run that the server held no more.
    /// </summary>
    [Journey("cursed-resume-given-up-after-the-other-device-ended-it")]
    public void A_give_up_refused_for_a_run_ended_elsewhere_leaves_no_offer_to_resume_it()
    {
        foreach (var (taps, end) in new (string[], Action<Server.Account>)[]
        {
            (["ClassicCursed", "Start1"], account => account.Get<CursedRun>().Open = null),
            (["Cluster1", "PlayNCD"], account => account.Get<ClusterRun>().Open = null),
        })
        {
            using var game = OfferedAfterARun(taps);
            game.Account.Edit(end);
            GiveUpRefused(game);
            Assert.False(game.CanTap("Resume"), $"the offer of {taps[0]} still resumes a run that the server holds no more");
            Assert.True(game.CanTap("Play"), "the lobby takes no taps");
        }
    }

    /// <summary>A give-up refused while the run is still held: the offer stands again, and its give-up then ends the run.</summary>
    [Journey("cursed-resume-give-up-refused")]
    public void A_give_up_refused_while_the_run_is_held_offers_it_again()
    {
        using var game = OfferedAfterARun("ClassicCursed", "Start1");
        var line = game.Refuse("finish_cursed_dungeon_floor.php");
        GiveUpRefused(game);
        game.WaitFor("Resume");

        line.IsRefusing = false;
        game.Tap("ResumeGiveUp");
        game.Tap("ConfirmGiveUp");
        game.WaitForGone("Resume");
        Assert.Null(game.Account.Read(account => account.Get<CursedRun>()).Open);
    }

    private static GameSession OfferedAfterARun(params string[] taps)
    {
        var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("Play");
        game.Tap("CursedDungeon");
        Array.ForEach(taps, control => game.Tap(control));
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.RestartInLobby();
        game.WaitFor("Resume");
        return game;
    }

    private static void GiveUpRefused(GameSession game)
    {
        game.Tap("ResumeGiveUp");
        game.Tap("ConfirmGiveUp");
        game.WaitFor("RefusalPopup");
        game.Tap("RefusalBack");
        game.Wait(2);
    }
}
