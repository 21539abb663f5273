using Quellmark.Server;
using Quellmark.Server.DailyGifts;

namespace Quellmark.Game.Tests;

/// <summary>The lobby's tutorials as a table: every state has its row, even one without pointers.</summary>
public sealed class TutorialTableTests
{
    [Fact]
    public void EveryStateStartsAndAStateWithoutPointersEndsAtOnce()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var (onboarding, pointers) = (OnboardingController.instance, OnboardingController.instance.PHC);
        OnBoardingState[] stepless =
        [
            OnBoardingState.SenseiCombat, OnBoardingState.Register, OnBoardingState.LoopDungeon, OnBoardingState.None,
        ];
        Assert.All(Enum.GetValues<OnBoardingState>(), state =>
            Assert.Equal(stepless.Contains(state), TutorialTable.Of(state).Steps.Length == 0));
        foreach (var state in stepless)
        {
            pointers.Start(state);
            Assert.Equal((OnBoardingState.None, null), (onboarding.OBState, pointers.Step));
        }
    }

    [Fact]
    public void TheLastLessonsClosingWordsReportTheOpeningsEndAndBringTheCalendar()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        game.Account.Edit(account => (account.Get<Tutorials>().Step, account.Get<LoginCalendar>().DaysPaid) = (Tutorials.FirstDungeonWon, 0));
        OnboardingController.instance.PHC.InitFinishTutorial();
        game.ReadDialogue();
        game.WaitFor("Calendar_Title");
        Assert.Equal(OnBoardingState.None, OnboardingController.instance.OBState);
        Assert.Equal(DataManager.instance.MaxFunnel, game.Account.Get<Tutorials>().Step);
    }

    /// <summary>
    /// The demon tutorial's pointer toward a choice of the altar's picker, held up while the player summons: the summon's cards
    /// are no choice of the picker, which stays behind in the lobby, where the pointer failed on the lobby that was not there.
    /// The pointer waits for the picker, and as it does not come, the lesson ends.
    /// </summary>
    [Fact]
    public void TheDemonTutorialsChoiceIsNoCardOfASummonAndTheLessonEndsThere()
    {
        const float PastPatience = 13;
        using var game = GameSession.InLobby().OpenAltar();
        game.Tap("Oni_Summon_Button_1");
        game.Tap("PayMagatamas");
        game.WaitForScene(GameScenes.OniSummon).Tap("Altar");
        game.WaitFor("Card");
        var steps = TutorialTable.Of(OnBoardingState.OniTutorial).Steps;
        OnboardingController.instance.PHC.Start(
            OnBoardingState.OniTutorial, Array.FindIndex(steps, step => step is Point { CaptionKey: "Pointer_ChooseDemon" }));
        game.Tap("Card");
        game.Wait(PastPatience);
        Assert.Equal((OnBoardingState.None, null), (OnboardingController.instance.OBState, OnboardingController.instance.PHC.Step));
    }
}
