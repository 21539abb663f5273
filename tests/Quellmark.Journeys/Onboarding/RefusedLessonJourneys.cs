using Quellmark.Game.LiveOps;

namespace Quellmark.Journeys;

/// <summary>A lesson whose press the server turns down, or answers late.</summary>
public sealed class RefusedLessonJourneys
{
    private const int FirstMission = 2;

    /// <summary>Past the lesson's patience with a step, and short of the game's patience with a reply.</summary>
    private const float LateAnswerSeconds = 13;

    /// <summary>
    /// The demon lesson's equip is refused: the refusal says why, and the lesson does not go on to praise a demon that is not
    /// in the blade. It moved on a quarter of a second after the press, whatever the answer, and its sensei said "It likes
    /// you. Fight, and its gauge will fill" over an empty slot. The lesson is given up, and the altar offers it again.
    /// </summary>
    [Journey("lesson-demon-equip-refused")]
    public void A_refused_equip_of_the_demon_lesson_is_not_praised()
    {
        using var game = GameSession.NewDevice().Start();
        SenseiJourneys.TakeLesson(game);
        SenseiJourneys.Register(game, "Kagemaru");
        var lesson = OnboardingController.instance.PHC;
        try
        {
            new Newcomer(game).PlayUpTo(FirstMission, beforeMove: () =>
            {
                if (lesson.Step is Point { CaptionKey: "Pointer_EquipDemon" } && game.CanTap("Pointer"))
                {
                    game.Refuse("equip_oni.php");
                    game.Tap("Pointer");
                    game.WaitFor("RefusalPopup");
                    game.Wait(1);
                    throw new OperationCanceledException();
                }
            });
        }
        catch (OperationCanceledException)
        {
        }

        Assert.True(game.Sees("RefusalPopup"), "the lesson never reached its equip");
        Assert.False(lesson.Step is Talk { Dialogue: "Conversation3_TutorialOni" }, "the lesson praises a demon that the server never put in the blade");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalPopup");
        Assert.Equal(OnBoardingState.None, OnboardingController.instance.OBState);
    }

    /// <summary>
    /// The equip is answered late, past the lesson's patience with a step: the lesson waits for the answer, then praises the
    /// demon and goes on to the campaign, rather than being given up while the demon is on its way into the blade.
    /// </summary>
    [Journey("lesson-demon-equip-answered-late")]
    public void A_late_equip_of_the_demon_lesson_is_waited_for()
    {
        var line = default(ReplyLine)!;
        using var game = GameSession.NewDevice();
        game.Network = direct => line = new ReplyLine(direct, "equip_oni");
        game.Start();
        SenseiJourneys.TakeLesson(game);
        SenseiJourneys.Register(game, "Kagemaru");
        var lesson = OnboardingController.instance.PHC;
        try
        {
            new Newcomer(game).PlayUpTo(FirstMission, beforeMove: () =>
            {
                if (lesson.Step is Point { CaptionKey: "Pointer_EquipDemon" } && game.CanTap("Pointer"))
                {
                    line.IsHolding = true;
                    game.Tap("Pointer");
                    game.Wait(LateAnswerSeconds);
                    line.LetGo(newest: true);
                    throw new OperationCanceledException();
                }
            });
        }
        catch (OperationCanceledException)
        {
        }

        Assert.True(game.Eventually(() => lesson.Step is Talk { Dialogue: "Conversation3_TutorialOni" }),
            $"the lesson stands at {lesson.Step} in {OnboardingController.instance.OBState}, not at its praise of the demon worn");
    }
}
