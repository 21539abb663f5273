/*
 * Plays the katana hub's tutorial from its pending entry in the account to that entry's removal,
 * then restarts the game and opens the hub again to check that nothing replays.
 */
using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The katana hub's tutorial, on its first visit.</summary>
public sealed class KatanaTutorialJourneys
{
    [Journey("katana-tutorial")]
    public void TheFirstVisitTeachesTheBladesAndTheSmithsSummonsOnce()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            GameSession.WakeKatanas(account);
            account.Get<Tutorials>().Pending.Add((int)DueTutorial.Katanas);
        });
        game.OpenKatanas();
        game.ReadDialogue();
        game.Tap(nameof(PicturePage));
        game.WaitFor("Pointer_TenkaMaterials");
        game.Tap("Pointer");
        game.ReadDialogue();
        game.Tap(nameof(PicturePage));
        game.ReadDialogue();
        // The account is read only once the controller is idle, since the entry may still be
        // pending while steps play.
        game.WaitUntil(() => OnboardingController.instance.OBState == OnBoardingState.None);
        Assert.DoesNotContain((int)DueTutorial.Katanas, game.Account.Get<Tutorials>().Pending);

        game.RestartInLobby().OpenKatanas();
        // None straight after opening would prove little, so this second gives a wrongly repeated
        // tutorial time to start.
        game.Wait(1);
        Assert.Equal(OnBoardingState.None, OnboardingController.instance.OBState);
    }
}
