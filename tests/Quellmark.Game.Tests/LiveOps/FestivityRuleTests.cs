namespace Quellmark.Game.Tests;

public sealed class FestivityRuleTests
{
    private static readonly DataManager Wheel = new();

    /// <summary>A chain of dungeons from id 1, those named won.</summary>
    private static List<EventFestivityDungeonListModel> Chain(int count, params int[] won) =>
        [.. Enumerable.Range(1, count).Select(id => new EventFestivityDungeonListModel { id = id, has_completed = won.Contains(id) })];

    [Theory]
    [InlineData(new int[0], new[] { 1 })]
    [InlineData(new[] { 1, 2, 3 }, new[] { 4, 3, 2, 1 })]
    [InlineData(new[] { 3 }, new[] { 4, 3, 1 })] // a won dungeon and the one after it show though the one before is not won
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, new[] { 6, 5, 4, 3, 2, 1 })]
    public void TheListShowsTheOpenDungeonsTheFurthestFirst(int[] won, int[] listed) =>
        Assert.Equal(listed, FestivityRules.Listed(Chain(6, won)).Select(dungeon => dungeon.id));

    [Theory]
    [InlineData("2027-03-12T06:00:00", 0, false)]
    [InlineData("2027-03-12T05:59:59", 0, true)] // over the moment its end comes
    [InlineData("", 0, false)] // an end that cannot be read leaves the festivity as the sign-in announced it
    [InlineData("2027-03-12T06:00:00", 1, false)] // the server still holds the one signed in with
    [InlineData("2027-03-12T06:00:00", 13, true)] // the server holds the next, before the device's clock reaches the end
    [InlineData("", 13, true)]
    public void AFestivityIsOverOnceItsEndHasComeOrTheServerHoldsAnother(string end, int held, bool over) =>
        Assert.Equal(over, FestivityRules.HasEnded(
            new CurrentEventFestivityModel { id = 1, end_timestamp = end }, new DateTime(2027, 3, 12, 5, 59, 59, DateTimeKind.Utc), held));

    [Theory]
    [InlineData(3, 100, 25, 3)]
    [InlineData(20, 200, 10, 10)] // ten at most, however much there is
    [InlineData(0, 200, 10, 0)]
    [InlineData(5, 24, 25, 0)]
    public void AutomaticRunsStartAtWhatTheOmamorisAndTheEnergyAllow(int omamoris, int energy, int cost, int runs) =>
        Assert.Equal(runs, FestivityRules.DefaultAutoRuns(omamoris, energy, cost));

    [Theory]
    [InlineData(4, false)] // one more than the three omamoris
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void ACountIsChosenOnlyWhileItCanBePaid(int runs, bool allowed) =>
        Assert.Equal(allowed, FestivityRules.CanChoose(runs, omamoris: 3, energy: 100, cost: 25));

    [Theory]
    [InlineData(ElementalType.Fire, ElementalType.Earth, true, false)]
    [InlineData(ElementalType.Fire, ElementalType.Water, false, true)]
    [InlineData(ElementalType.Void, ElementalType.Void, false, true)] // a Void demon is never warned, and has the upper hand
    [InlineData(ElementalType.Wind, ElementalType.None, false, false)]
    public void TheDemonIsWarnedOfADungeonThatBeatsIt(ElementalType dungeon, ElementalType demon, bool danger, bool advantage) =>
        Assert.Equal(
            (danger, advantage),
            (FestivityRules.IsDanger(Wheel, dungeon, demon), FestivityRules.IsAdvantage(Wheel, dungeon, demon)));

    [Theory]
    [InlineData(4, new[] { 0 })]
    [InlineData(5, new[] { 0, 1 })]
    [InlineData(9, new[] { 0, 1 })]
    [InlineData(12, new[] { 0, 1, 2 })]
    public void AMapPageOpensOnceEveryDungeonBeforeItIsWon(int won, int[] pages)
    {
        var chain = Chain(12, [.. Enumerable.Range(1, won)]);
        var perPage = FestivityRules.DungeonsPerPage(13);
        var count = FestivityRules.PageCount(chain.Count, perPage);
        var firstOpen = FestivityRules.FirstOpen(chain);
        Assert.Equal((5, 3), (perPage, count));
        Assert.Equal(pages, Enumerable.Range(0, count).Where(page => FestivityRules.IsPageMade(page, firstOpen, perPage)));
    }

    [Fact]
    public void TheFirstOpenDungeonStopsAtTheFirstGapAndPagesWearTheirEnds()
    {
        Assert.Equal(2, FestivityRules.FirstOpen(Chain(6, 1, 2, 4)));
        Assert.Equal(6, FestivityRules.FirstOpen(Chain(6, 1, 2, 3, 4, 5, 6)));
        Assert.Equal(8, FestivityRules.DungeonsPerPage(1));
        Assert.Equal(MapPageLook.Bottom, FestivityRules.PageLook(0, 1));
        Assert.Equal(
            [MapPageLook.Bottom, MapPageLook.Middle, MapPageLook.Top],
            Enumerable.Range(0, 3).Select(page => FestivityRules.PageLook(page, 3)));
    }

    [Fact]
    public void AConversationIsKeyedByTheRunningOfItsFestivity() =>
        Assert.Equal(
            "4211_Hanami_2027-04-01 06:00:00_3_Conversation_Campaign_Festivity",
            FestivityRules.ConversationKey(4211, "Hanami", "2027-04-01 06:00:00", 3));
}
