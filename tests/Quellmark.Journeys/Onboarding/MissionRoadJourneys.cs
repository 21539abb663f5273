namespace Quellmark.Journeys.Onboarding;

/// <summary>Daiko's road of missions, whose current station hangs its card below the road.</summary>
public sealed class MissionRoadJourneys
{
    private const float SettleSeconds = 2;

    /// <summary>
    /// The current mission's card is wider than its station and hangs centred below it: at a chain's last station the
    /// road's edge cut it ("Win dungeon 2 of t", half its Go button gone), at a first station it hung out on the left, and
    /// between them a sliver past the road's left edge.
    /// </summary>
    [Journey("missions-current-card-whole-at-either-end")]
    public void TheCurrentMissionsCardIsWholeAtEitherEndOfItsRoad()
    {
        // The last station of the first three chains, the first of the third, and two between.
        foreach (var mission in new[] { 6, 11, 20, 12, 8, 14 })
        {
            using var game = GameSession.AtMission(mission, claimed: mission - 1);
            game.Tap("Missions");
            game.WaitFor("Missions_Go");
            game.Wait(SettleSeconds);
            var card = Assert.Single(game.World.FindAll<MisionTutorialExpandedInfo>()).Root;
            var (shown, road) = (card.CanvasRect, RoadOf(card).CanvasRect);
            Assert.True(shown.Left >= road.Left && shown.Right <= road.Right,
                $"Mission {mission}'s card spans {shown.Left:0} to {shown.Right:0}, the road {road.Left:0} to {road.Right:0}.");
            Assert.True(game.CanTap("Missions_Go"), $"Mission {mission}'s Go cannot be pressed.");
            game.Shot($"mission-{mission}");
        }
    }

    private static ScrollView RoadOf(Widget card) => card.ParentWidget as ScrollView ?? RoadOf(card.ParentWidget!);
}
