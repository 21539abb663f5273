namespace Quellmark.Journeys;

public sealed class FirstHourJourneys
{
    [Journey("first-hour")]
    public void FromTheFirstStartToTheEndOfActTwo()
    {
        using var game = GameSession.AtMission(8, claimed: 7);
        new Newcomer(game).PlayUpTo(12);
    }
}
