namespace Quellmark.Journeys.Modes;

/// <summary>The training dojo's lesson, from the play screen, by the finger alone.</summary>
public sealed class TrainingDojoJourneys
{
    /// <summary>A demon whose passive arms every landed down slash with a bolt of lightning that strikes after it.</summary>
    private const int Kazekamen = 289;

    /// <summary>Time enough for a guard held without a foe's blow to come down.</summary>
    private const float GuardDownSeconds = 2;

    /// <summary>
    /// A demon that arms each landed down slash with a bolt: the bolt after the down slash that leaves the straw pole a
    /// piece or two fells it by the common death, and another pole must come for the lesson to go on.
    /// </summary>
    [Journey("training-dojo-bolt-on-the-straw-pole")]
    public void A_bolt_that_a_demon_arms_the_down_slash_with_leaves_the_lesson_going()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.EquipDemon(Kazekamen, level: 10));
        game.OpenTraining();
        game.PlayTraining();
        Assert.Equal(DojoController.FullCountersToMake, DojoController.instance!.FCCount);
        game.Tap("DojoToLobby");
        game.WaitForScene(GameScenes.Lobby);
    }

    /// <summary>
    /// A tap that raises the guard the moment a slash on the straw pole has ended: the slash's close, due a moment after, took
    /// the guard for a stale one and dropped it, the guard stayed up for good, and no swipe counted again.
    /// </summary>
    [Journey("training-dojo-guard-raised-as-a-slash-ends")]
    public void A_guard_raised_as_a_slash_ends_comes_down_and_the_lesson_goes_on()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenTraining();
        game.PlayTraining(until: () => DojoController.instance!._MissionList[DojoController.StepUp].ActualMake == 1);
        var player = CombatGameController.instance._player;
        game.WaitUntil(() => player.IsIdle, what: "the samurai at rest");

        // The slash's end and the tap's guard in one frame: the slash's close comes a moment after the guard went up.
        player.EndAttack();
        player.StartBlock();
        game.Wait(GuardDownSeconds);
        Assert.True(player.IsIdle, $"the samurai held at {player.Animator.CurrentState} for good after a guard raised as a slash ended");
        game.PlayTraining(until: () => DojoController.instance!._MissionList[DojoController.StepUp].ActualMake > 1);
    }

    /// <summary>
    /// A samurai too young for the dojo takes its lesson: the training stands open beside the dojo's padlock, where the
    /// padlock greyed it with the card and took its tap to say that the dojo opens at level 22.
    /// </summary>
    [Journey("training-dojo-before-the-dojo-opens")]
    public void A_samurai_too_young_for_the_dojo_takes_its_lesson()
    {
        using var game = GameSession.InLobby(Prepared.Novice);
        game.Tap("NewLobbyScreen > Play");
        Assert.True(game.Sees("PlayScreenController > Dojo > PadLock"), "the dojo open to a samurai of level 1");
        game.Tap("PlayScreenController > TrainingDojo");
        game.WaitForScene(GameScenes.Dojo).WaitFor("DojoMission");
        game.PlayTraining();
        game.Tap("DojoToLobby");
        game.WaitForScene(GameScenes.Lobby);
    }

    /// <summary>
    /// The training dojo left from its pause just as the lesson ends: the lesson's closing popup, which stops the game's time,
    /// comes due under the loading cover and stops nothing, so the lobby opens.
    /// </summary>
    [Journey("training-dojo-left-as-it-ends")]
    public void The_training_dojo_left_as_its_lesson_ends_returns_to_a_lobby_that_opens()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > TrainingDojo");
        game.WaitFor("DojoMission");
        game.PlayTraining(until: () => DojoController.instance?.FCCount == DojoController.FullCountersToMake);

        // The closing popup comes 2.5 s after the last full counter: the pause is left with a moment of that to run.
        game.Wait(2.2f);
        game.Escape();
        game.Tap("DojoLeave");
        game.WaitForScene(GameScenes.Lobby).WaitFor("NewLobbyScreen > Play");
        Assert.Equal(1, Time.Scale);
    }

    /// <summary>The training dojo, from the play screen: three slashes each way, three blocks, three full counters, the lobby.</summary>
    [Journey("training-dojo")]
    public void The_training_dojo_teaches_the_slashes_the_guard_and_the_full_counter_and_returns_to_the_lobby()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);

        // The back key while the lesson still loads pauses nothing: the pause would stop the loading screen's fade.
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > TrainingDojo");
        game.WaitUntil(() => game.Scene == GameScenes.Dojo && game.IsLoading, what: "the lesson loading");
        game.Press(Key.Escape);
        game.WaitUntil(() => !game.IsLoading, what: "the lesson loaded");
        Assert.False(game.Sees("DojoPauseMenu"));
        Assert.Equal(1, Time.Scale);

        game.WaitFor("DojoMission");
        game.PlayTraining(game.Shot);
        Assert.False(TutorialController.instance!.isInTutorialBasic);
        game.Tap("DojoToLobby");
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal(1, Time.Scale);
    }
}
