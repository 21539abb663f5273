namespace Quellmark.Game.Tests;

/// <summary>Which guide markers show, for the missions that a new player stands at.</summary>
public sealed class GuideRuleTests
{
    private const int Market = FooterController.MarketTab, Home = FooterController.HomeTab;

    [Fact]
    public void AWaitingRewardCallsHomeOnlyFromAwayAndAForcedMissionHidesTheFooterMarkers()
    {
        (int Mission, int Claimed, TypeScreenActual Screen, int OpenTab, bool MarketShows, bool HomeShows)[] cases =
        [
            // Mission 6's dungeon leads through the home tab; its predecessors' rewards still wait in the first row.
            (6, 0, TypeScreenActual.Marketplace_Objects, Market, false, true),
            (6, 0, TypeScreenActual.Lobby, Home, false, false),
            (6, 0, TypeScreenActual.PlayScreen, Home, false, true),
            (6, 5, TypeScreenActual.Marketplace_Objects, Market, false, true),
            (6, 5, TypeScreenActual.Lobby, Home, false, false),

            // Mission 12's chests lead through the market; mission 3 is forced.
            (12, 11, TypeScreenActual.Lobby, Home, true, false),
            (3, 2, TypeScreenActual.Marketplace_Objects, Market, false, false),
        ];
        foreach (var (mission, claimed, screen, openTab, marketShows, homeShows) in cases)
        {
            using var game = GameSession.AtMission(mission, claimed);
            Assert.Equal(
                (mission, claimed, screen, marketShows, homeShows),
                (mission, claimed, screen, Guides.OfTab(Market).ShowsOnFooter(screen, openTab), Guides.OfTab(Home).ShowsOnFooter(screen, openTab)));
        }
    }

    [Fact]
    public void AMarkerForOneMissionShowsForThatOneAlone()
    {
        using var game = GameSession.AtMission(6, claimed: 5);
        Assert.Equal(
            [true, true, false],
            new uint[] { 0, 6, 8 }.Select(only => (Guides.Play with { SpecialCase = only }).ShowsOn(TypeScreenActual.Lobby)));
    }
}
