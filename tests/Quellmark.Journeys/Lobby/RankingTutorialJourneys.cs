/*
 * Marks the ranking tutorial as pending on a veteran's account, plays it through, then restarts
 * the game to check that it stays away.
 */
using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The rankings' tutorial, on the hub's first opening only.</summary>
public sealed class RankingTutorialJourneys
{
    [Journey("ranking-tutorial")]
    public void TheHubsFirstOpeningTeachesItAndTheNextDoesNot()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Tutorials>().Pending.Add((int)DueTutorial.Ranking));
        game.Tap("Rankings");
        game.ReadDialogue();
        game.WaitUntil(() => OnboardingController.instance.OBState == OnBoardingState.None);
        Assert.DoesNotContain((int)DueTutorial.Ranking, game.Account.Get<Tutorials>().Pending);

        game.RestartInLobby().Tap("Rankings");
        // An absence gives nothing to wait for, so a fixed second lets a wrongly started tutorial
        // leave None before the check.
        game.Wait(1);
        Assert.Equal(OnBoardingState.None, OnboardingController.instance.OBState);
    }
}
