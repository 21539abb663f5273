/*
 * Brings a signed-in session to the screen that leads to another, lets frames pass, and inspects
 * the hidden screen before tapping it open. InLobbyReadingAhead prepares each session, setting the
 * option and any festivity before the game starts. The checks of the hidden state must stay ahead
 * of the opening tap, since a screen filled only on opening would look the same afterwards.
 */
namespace Quellmark.Game.Tests;

/// <summary>
/// Screens that a window paints ahead while the one that leads to them stands still: each stands hidden, filled as it
/// will open, before the tap that opens it, and opens as it stood.
/// </summary>
public sealed class ScreensAheadTests
{
    private const int RankedFestivity = 31, GuildsFestival = 5;

    [Fact]
    public void TheMagatamaStoreStandsFilledWhileTheLobbysStoreLeadsToIt()
    {
        using var game = InLobbyReadingAhead();
        game.Tap("MagatamaStore");
        game.Wait(1);

        var store = CanvasLobbyController.instance.ScreenIfMade<StoreMagatamaScreen>();
        Assert.NotNull(store);
        Assert.False(store.Root.ActiveSelf);
        // ToList keeps the ids as they stand now; a lazy query would read the cells again after
        // opening and compare them with themselves.
        var ahead = store.Cells.Select(cell => cell.IDMagatama).ToList();
        // The wait below takes the last id, so an empty list has to fail here first.
        Assert.NotEmpty(ahead);

        game.Tap("OpenStoreMagatama");
        game.WaitFor($"MagatamaProduct{ahead[^1]}");
        Assert.Equal(ahead, store.Cells.Select(cell => cell.IDMagatama));
    }

    [Fact]
    public void AFestivitysPrizesStandFilledWhileItsRankingShows()
    {
        using var game = InLobbyReadingAhead(festivity: RankedFestivity);
        game.Tap("Play");
        game.Tap("Festivity");
        game.Wait(1);
        game.Tap("FestivityRankingButton");
        game.WaitFor("RankingPrizes");
        game.Wait(1);

        var prizes = CanvasLobbyController.instance.ScreenIfMade<RankingEventController>()!.Root.Find("RankingBands")!;
        Assert.False(prizes.ActiveSelf);
        // The prizes are still inactive, so the search has to include hidden widgets.
        Assert.Contains(prizes.Descendants(includeHidden: true).OfType<Label>(), label => label.Text == "2 - 3");

        game.Tap("RankingPrizes");
        game.WaitFor("RankingBands > 2 - 3");
    }

    [Fact]
    public void TheGuildsFestivalStandsItsRankingWhileThePlayScreenLeadsToIt()
    {
        using var game = InLobbyReadingAhead(festivity: GuildsFestival);
        game.Tap("Play");
        game.Wait(1.5f);

        var festival = CanvasLobbyController.instance.ScreenIfMade<EventFestivityController>();
        Assert.NotNull(festival);
        Assert.False(festival.Root.ActiveSelf);
        // ActiveSelf is the ranking's own flag, so it can be true under the inactive festival
        // root.
        Assert.True(festival.Tournament.Root.ActiveSelf);

        game.Tap("PlayScreenController > Festivity");
        game.WaitFor("TournamentRewards");
    }

    private static GameSession InLobbyReadingAhead(int festivity = 0)
    {
        var game = GameSession.SignedIn(Prepared.Veteran);
        // Zero, the default, starts no festivity.
        if (festivity != 0)
        {
            game.Backend.RunUntil(festivity);
        }

        game.Options = game.Options with { ReadsArtAhead = true };
        game.Start().WaitForScene(GameScenes.Lobby);
        game.CloseOffers();
        return game;
    }
}
