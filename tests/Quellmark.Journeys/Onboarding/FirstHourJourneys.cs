using Quellmark.Server.Missions;

namespace Quellmark.Journeys;

/// <summary>A new player's way through the missions.</summary>
public sealed class FirstHourJourneys
{
    private const uint AfterLastTutorial = 14, AfterLastMission = 21;
    private const int FirstDungeonOfActFive = 81;

    [Journey("first-hour")]
    public void FromTheFirstStartToTheEndOfActTwo()
    {
        using var game = GameSession.NewDevice().Start();
        SenseiJourneys.TakeLesson(game);
        SenseiJourneys.Register(game, "Kagemaru");
        var player = new Newcomer(game);
        player.PlayUpTo(AfterLastMission);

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
        SenseiJourneys.TakeLesson(game);
        SenseiJourneys.Register(game, "Kagemaru");
        var newcomer = new Newcomer(game);
        newcomer.PlayUpTo(AfterLastMission);

        var player = new Campaigner(game, newcomer);
        player.PlayUntil(FirstDungeonOfActFive);
        Console.WriteLine($"long-road: {player.Tally}; at most {player.LongestStreak} lost in a row");
        Assert.Equal(5, DataManager.instance.GetActualAct());
        Assert.True(player.Lost > 0, "The first four acts were never lost, so they cannot be tuned by this journey.");
        Ledger.AssertClientMatchesServer(game);
    }

    [Journey("first-hour-interrupted")]
    public void ClosingTheGameAtEveryStepLosesAndDoublesNothing()
    {
        using var game = GameSession.InLobby(Prepared.New);
        var (player, seen) = (new Newcomer(game), new HashSet<string>());
        player.PlayUpTo(AfterLastTutorial, beforeMove: () =>
        {
            if (seen.Add(player.Moment))
            {
                game.RestartInLobby();
            }
        });

        // There was one free summon of ten, and magatamas come only from missions 2, 7 and 13 and from level-ups.
        var login = DataManager.instance.loginModel;
        Assert.Equal(10, login.altar_oni_points_list.Sum(row => row.points));
        Assert.Equal(100 + 20 + 30 + 30 + (10 * (login.level - 1)), login.magatamas);
        Assert.Equal(Enumerable.Range(1, 13), game.Account.Get<MissionLog>().Claimed);
        Assert.Empty(StepsOfFirstHour.OfType<Point>().Except(player.Taught));
        Ledger.AssertClientMatchesServer(game);
    }

    private static IEnumerable<TutorialStep> StepsOfFirstHour => new[]
    {
        OnBoardingState.OniTutorial, OnBoardingState.CampaignTutorial, OnBoardingState.EquipmentTutorial,
        OnBoardingState.MissionTutorial, OnBoardingState.ImproveTutorial, OnBoardingState.SayaFunnel,
        OnBoardingState.SayaMissions, OnBoardingState.QuestTutorial,
    }.SelectMany(state => TutorialTable.Of(state).Steps);
}
