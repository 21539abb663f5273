using Quellmark.Server.DailyGifts;
using Quellmark.Server.Missions;

namespace Quellmark.Journeys;

/// <summary>A new player's way through the missions.</summary>
public sealed class FirstHourJourneys
{
    private const int AfterLastMission = 23, StartingMagatamas = 100;
    private const int FirstDungeonOfActFive = 81;

    [Journey("first-hour")]
    public void FromTheFirstStartToTheEndOfActTwo()
    {
        using var game = GameSession.NewDevice().Start();
        var player = PlayTheFirstHour(game);

        Assert.Equal(3, DataManager.instance.GetActualAct());
        Assert.Empty(DataManager.instance.loginModel.only_current_onboarding_quest_chain_list);
        Assert.Empty(StepsOfFirstHour.Except(player.Taught));
        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>After the first hour, a player who fights only on auto and improves only what he earns gets through act 4.</summary>
    [Journey("long-road")]
    public void TheFirstFourActsAreClearedOnAutoWithWhatTheyPay()
    {
        using var game = GameSession.NewDevice().Start();
        var player = new Campaigner(game, PlayTheFirstHour(game));
        player.PlayUntil(FirstDungeonOfActFive);
        Console.WriteLine($"long-road: {player.Tally}; at most {player.LongestStreak} lost in a row");
        Assert.Equal(5, DataManager.instance.GetActualAct());
        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>A newcomer who opens the missions before the lesson points at them is not left waiting at the lobby's button.</summary>
    [Journey("mission-lesson-page-open")]
    public void The_missions_lesson_goes_on_when_the_missions_page_is_already_open()
    {
        using var game = GameSession.NewDevice().Start();
        SenseiJourneys.TakeLesson(game);
        SenseiJourneys.Register(game, "Kagemaru");
        var onboarding = OnboardingController.instance;
        var opened = false;
        try
        {
            new Newcomer(game).PlayUpTo(AfterLastMission, beforeMove: () =>
            {
                if (onboarding.PHC.Step is Point { CaptionKey: "Pointer_Missions" })
                {
                    opened = true;
                    CanvasLobbyController.instance.OpenMissionsTutorial();
                    game.WaitUntil(() => onboarding.PHC.Step is Talk { Dialogue: "Conversation2_MissionTutorial" }, seconds: 5);
                    throw new OperationCanceledException();
                }
            });
        }
        catch (OperationCanceledException)
        {
        }

        Assert.True(opened);
    }

    [Journey("first-hour-interrupted")]
    public void ClosingTheGameAtEveryStepLosesAndDoublesNothing()
    {
        using var game = GameSession.NewDevice().Start();
        var player = PlayClosingAtEveryStep(game, away: TimeSpan.Zero);

        // There was one free summon of ten, and magatamas come only from missions and from level-ups.
        var login = DataManager.instance.loginModel;
        Assert.Equal(10, login.altar_oni_points_list.Sum(row => row.points));
        Assert.Equal(StartingMagatamas + Missions.Sum(mission => mission.Reward.Magatamas) + (10 * (login.level - 1)), login.magatamas);

        // The quest pointer shows once on a device, even when the game was closed under it; the mission still leads there. The
        // boss found ends its mission, so a game closed then does not point at the boss again.
        var afterTheFind = DemonBossTutorials.Discover.Steps.SkipWhile(step => step is not Point { CaptionKey: DemonBossTutorials.BossRowPointer });
        Assert.Empty(StepsOfFirstHour.OfType<Point>().Except(TutorialTable.Of(OnBoardingState.QuestTutorial).Steps).Except(afterTheFind)
            .Except(player.Taught));
    }

    [Journey("first-hour-over-days")]
    public void ComingBackLaterAtEveryStepPaysEachDayOnce()
    {
        using var game = GameSession.NewDevice().Start();
        var started = DateOnly.FromDateTime(game.Backend.Clock.GetUtcNow().UtcDateTime);
        PlayClosingAtEveryStep(game, away: TimeSpan.FromHours(9));

        var days = DateOnly.FromDateTime(game.Backend.Clock.GetUtcNow().UtcDateTime).DayNumber - started.DayNumber + 1;
        var (calendar, pick) = game.Backend.Server.WithAccount((long)DataManager.instance.loginModel.id_user, account =>
            (account.Get<LoginCalendar>().DaysPaid, account.Get<DemonPick>().DaysPaid));
        Assert.InRange(calendar, 2, days);
        Assert.Equal(DemonPick.LastDay, pick);
        Assert.Empty(DataManager.instance.GetOnisPickYourDemon());
    }

    private static IEnumerable<MissionRow> Missions => MissionTable.Shared.Missions.Where(mission => mission.Id < AfterLastMission);

    /// <summary>
    /// Plays the first hour from the first start, and closes the game at each new place the first time it is reached, to come
    /// back so much later. Every mission is then claimed once, and what the client shows is what the server keeps.
    /// </summary>
    private static Newcomer PlayClosingAtEveryStep(GameSession game, TimeSpan away)
    {
        CloseDuringTheLesson(game);
        CloseDuringTheNaming(game);
        var (player, seen) = (new Newcomer(game), new HashSet<string>());
        player.PlayUpTo(AfterLastMission, beforeMove: () =>
        {
            // Where a restart leads is a place too, and the game is closed there as well.
            while (seen.Add(player.Place))
            {
                game.RestartInLobby(away).Wait(Newcomer.LookSeconds);
            }
        });

        var claimed = game.Backend.Server.WithAccount((long)DataManager.instance.loginModel.id_user, account =>
            account.Get<MissionLog>().Claimed.Order().ToList());
        Assert.Equal(Missions.Select(mission => mission.Id), claimed);
        Ledger.AssertClientMatchesServer(game);
        return player;
    }

    /// <summary>A lesson that is cut short starts over from its first dialogue, with nothing of it kept.</summary>
    private static void CloseDuringTheLesson(GameSession game)
    {
        for (var fights = 0; fights < SenseiJourneys.Lesson.Length - 2; fights++)
        {
            game.WaitForScene(GameScenes.Dungeon);
            Assert.Equal(SenseiState.Conversation1, OnboardingController.instance._SenseiState);
            SenseiJourneys.Lesson.Take(fights + 1).ToList().ForEach(fight => fight(game));
            game.Restart();
        }

        SenseiJourneys.TakeLesson(game);
    }

    /// <summary>
    /// Until the name is confirmed the naming starts again from the first register dialogue; after that the samurai is made, and
    /// the game goes on in the lobby.
    /// </summary>
    private static void CloseDuringTheNaming(GameSession game)
    {
        Action<GameSession>[] steps = [_ => { }, session => session.ReadDialogue()];
        foreach (var step in steps)
        {
            step(game);
            game.Restart().WaitForScene(GameScenes.Login);
            game.WaitFor("Dialogue");
            Assert.Equal(OnBoardingState.Register, OnboardingController.instance.OBState);
        }

        game.ReadDialogue();
        game.Type("Kagemaru");
        game.Tap("Login_Name_Confirm");
        game.WaitUntil(() => game.Settings["guest_user"] is not null);
        game.RestartInLobby();
        Assert.Equal("Kagemaru", DataManager.instance.loginModel.username);
    }

    private static Newcomer PlayTheFirstHour(GameSession game)
    {
        SenseiJourneys.TakeLesson(game);
        SenseiJourneys.Register(game, "Kagemaru");
        var player = new Newcomer(game);
        player.PlayUpTo(AfterLastMission);
        return player;
    }

    private static IEnumerable<TutorialStep> StepsOfFirstHour => new[]
    {
        OnBoardingState.OniTutorial, OnBoardingState.CampaignTutorial, OnBoardingState.EquipmentTutorial,
        OnBoardingState.MissionTutorial, OnBoardingState.ChestTutorial, OnBoardingState.ImproveTutorial,
        OnBoardingState.TutorialPotion, OnBoardingState.SayaFunnel, OnBoardingState.SayaMissions, OnBoardingState.QuestTutorial,
        OnBoardingState.FinishTutorial, OnBoardingState.DemonBossTicket, OnBoardingState.DiscoverDemonBoss,
    }.SelectMany(state => TutorialTable.Of(state).Steps);
}
