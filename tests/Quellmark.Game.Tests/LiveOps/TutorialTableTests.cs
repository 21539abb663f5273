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
}
