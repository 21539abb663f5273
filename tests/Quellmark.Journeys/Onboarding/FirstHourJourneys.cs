namespace Quellmark.Journeys;

/// <summary>A new player's way through the missions.</summary>
public sealed class FirstHourJourneys
{
    private const uint AfterForcedMissions = 8;

    [Journey("first-hour")]
    public void FromTheFirstStartToTheEndOfActTwo()
    {
        using var game = GameSession.NewDevice().Start();
        SenseiJourneys.TakeLesson(game);
        SenseiJourneys.Register(game, "Kagemaru");
        new Newcomer(game).PlayUpTo(12);
    }

    [Journey("first-hour-interrupted")]
    public void ClosingTheGameAtEveryStepLosesAndDoublesNothing()
    {
        using var game = GameSession.InLobby(Prepared.New);
        var (player, seen) = (new Newcomer(game), new HashSet<string>());
        player.PlayUpTo(AfterForcedMissions, beforeMove: () =>
        {
            if (seen.Add(player.Moment))
            {
                game.RestartInLobby();
            }
        });

        // There was one free summon of ten, and only missions 2 and 7 and the level-ups pay magatamas.
        var login = DataManager.instance.loginModel;
        Assert.Equal(10, login.altar_oni_points_list.Sum(row => row.points));
        Assert.Equal(100 + 20 + 30 + (10 * (login.level - 1)), login.magatamas);
        Assert.True(seen.Count > 25, string.Join(", ", seen));
    }
}
