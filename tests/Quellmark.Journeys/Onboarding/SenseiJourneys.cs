namespace Quellmark.Journeys;

/// <summary>The first five minutes: the sensei's lesson and the naming of the samurai.</summary>
public sealed class SenseiJourneys
{
    private static OnboardingController Onboarding => OnboardingController.instance;

    private static CombatGameController Fight => CombatGameController.instance;

    /// <summary>The lesson's fights, each from the dialogue that opens it, doing only what the hints say.</summary>
    public static readonly Action<GameSession>[] Lesson =
    [
        game =>
        {
            game.Shot("opening");
            ReadUntil(game, "Hint_Drag");
            SlashUntilDialogue(game);
        },
        game =>
        {
            ReadUntil(game, "Hint_Combo");
            SlashUntilDialogue(game);
        },
        game =>
        {
            ReadUntil(game, "Hint_Click");
            Assert.True(game.Sees("0/2"));
            ClickUntil(game, () => game.Sees("2/2"));
            SlashUntilDialogue(game);
        },
        game =>
        {
            ReadUntil(game, "Hint_Click");
            game.TapAt(Ground);
            game.WaitUntil(() => Fight._player.Stats.Countering, seconds: 1);
            game.Wait(0.3f);
            game.Shot("full-counter");
            SlashUntilDialogue(game);
        },
        game =>
        {
            game.Shot("tengu");
            ReadUntil(game, "Hint_Ultimate");
            game.Tap("Pointer");
            game.Wait(2);
            game.Shot("ultimate");
            game.WaitFor("Dialogue", seconds: 30);
            Assert.True(Fight._player._isDeath);
            game.Shot("fallen");
        },
        game =>
        {
            game.ReadDialogue();
            game.WaitFor("Onboarding_FewMonths");
            game.Wait(1);
            game.Shot("months");
            game.WaitForScene(GameScenes.Login);
        },
    ];

    /// <summary>From the first start to the first register dialogue.</summary>
    public static void TakeLesson(GameSession game)
    {
        game.WaitForScene(GameScenes.Dungeon);
        Array.ForEach(Lesson, fight => fight(game));
    }

    public static void Register(GameSession game, string name)
    {
        game.Shot("waking");
        game.ReadDialogue();
        game.Type(name);
        game.Shot("name");
        game.Tap("Login_Name_Confirm");
        game.ReadDialogue();
        game.WaitForScene(GameScenes.Lobby);
    }

    [Journey("sensei")]
    public void ANewPlayerLearnsToFightAndIsNamed()
    {
        using var game = GameSession.NewDevice().Start();
        game.WaitForScene(GameScenes.Dungeon).ReadDialogue();
        game.Wait(3);
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromHours(1));
        game.World.SetPaused(false);
        game.Wait(5);
        Assert.True(game.Sees("Tip_Sensei_1") && Fight.isInBattle, "A long break does not end the lesson.");

        // A lesson that was cut short starts over, and one that was finished does not.
        TakeLesson(game.Restart());
        Assert.DoesNotContain(AppController.instance._Elements, piece => piece.SET != 0);
        game.Restart().WaitForScene(GameScenes.Login);
        Assert.Equal(OnBoardingState.Register, Onboarding.OBState);
        Register(game, "Kagemaru");
        game.Shot("lobby");
        var data = DataManager.instance;
        Assert.Equal(("Kagemaru", 1u), (data.loginModel.username, data.GetActualMissionTutorial().id));
    }

    [Journey("sensei-closed-at-the-end")]
    public void ALessonClosedAfterTheTenguLeadsToTheSignInAndTheName()
    {
        using var game = GameSession.NewDevice().Start();
        game.WaitForScene(GameScenes.Dungeon);
        Array.ForEach(Lesson[..^1], fight => fight(game));
        game.Restart().WaitForScene(GameScenes.Login);
        Assert.Equal(OnBoardingState.None, Onboarding.OBState);
        game.Tap("GuestButton");
        game.Type("  ");
        game.Wait(0.1f);
        Assert.False(game.CanTap("Login_Name_Confirm"), "A name of spaces can be confirmed.");

        // An accent over no letter is no name that others could read, and the game says so before any account is made.
        game.Type("\u0301Kagemaru");
        game.Tap("Login_Name_Confirm");
        game.WaitFor("SettingsRefusal_Unreadable");
        Assert.Equal(GameScenes.Login, game.Scene);
        game.Type("Kagemaru");
        game.Tap("Login_Name_Confirm");
        game.WaitForScene(GameScenes.Lobby);
        game.ReadDialogue();
        Assert.Equal(("Kagemaru", OnBoardingState.OniTutorial), (DataManager.instance.loginModel.username, Onboarding.OBState));
    }

    /// <summary>
    /// The lesson left just as a room is won, here by the connection popup's Exit: the step to the next room, timed on the
    /// lesson, came three seconds later with no fight left to move, and threw, or moved the room of the lesson begun anew.
    /// The fight's steps are timed on the fight now, and go with it.
    /// </summary>
    [Journey("sensei-left-as-a-room-is-won")]
    public void A_lesson_left_as_a_room_is_won_takes_no_step_on_a_fight_that_is_gone()
    {
        using var game = GameSession.NewDevice().Start();
        game.WaitForScene(GameScenes.Dungeon);
        ReadUntil(game, "Hint_Drag");
        game.WaitUntil(() => Fight._currentEnemy is { DeathBool: false }, what: "the first yokai");
        Vector2[] strokes = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];
        Repeat(game, turn => game.Swipe(strokes[turn % strokes.Length]), () => Fight._currentEnemy is not { DeathBool: false });

        var left = Fight;
        PermanentCanvasController.instance.Exit();
        game.WaitUntil(() => CombatGameController.instance != left, what: "the lesson left");
        game.Wait(4);
        Assert.Equal(1, Onboarding.numberRoom);
    }

    private static Vector2 Ground => new(540, 900);

    private static void ReadUntil(GameSession game, string hint)
    {
        game.ReadDialogue();
        game.WaitFor(hint);
        game.Wait(1.4f);
        game.Shot($"{Onboarding._SenseiState}");
    }

    private static void ClickUntil(GameSession game, Func<bool> done) => Repeat(game, _ => game.TapAt(Ground), done);

    private static void SlashUntilDialogue(GameSession game)
    {
        Vector2[] strokes = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];
        Repeat(game, turn => game.Swipe(strokes[turn % strokes.Length]), () => Onboarding.NDC.Conversating);
    }

    private static void Repeat(GameSession game, Action<int> move, Func<bool> done)
    {
        const int mostMoves = 60;
        for (var turn = 0; !done(); turn++)
        {
            move(turn < mostMoves ? turn : throw game.Failure($"Stuck in {Onboarding._SenseiState}"));
            game.Eventually(done, seconds: 0.8f);
        }
    }
}
