using Quellmark.Server;
using Quellmark.Server.Festivities;
using Quellmark.Server.Pace;

namespace Quellmark.Journeys;

/// <summary>The festivities: a list festivity from its first point to automatic runs, and a map festivity's road.</summary>
public sealed class FestivityJourneys
{
    private const string Continue = "RewardScreen > Continue";

    /// <summary>A festivity that ranks its players.</summary>
    private const int RankedFestivity = 31;

    /// <summary>The harness's clock stands on the second day of festivity 1; the map festivity 13 follows it.</summary>
    private static readonly TimeSpan ToMapFestivity = TimeSpan.FromDays(2);

    /// <summary>The home page's banner shows the festivity from level 7, and below the festivities' own level it says what opens them.</summary>
    [Journey("festivity-banner-locked")]
    public void TheHomePagesBannerSaysWhatOpensTheFestivityToAPlayerBelowItsLevel()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, account => account.Get<Vitals>().Level = 10);
        game.Shot("banner-locked");
        game.Tap("BannerOfferController");
        game.WaitFor(DataManager.instance.GetNameByType(CheckBlockType.EventFestivity));
        Assert.DoesNotContain(game.Backend.Requests, sent => sent.Endpoint == "get_event_festivity.php");
    }

    /// <summary>
    /// The festivity's list refused: its screen has nothing of the server's to show, and the refusal leads home, with no
    /// loading wheel left turning over an empty list.
    /// </summary>
    [Journey("festivity-list-refused")]
    public void AFestivityListRefusedLeadsHome()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Network = direct => new RefusingLine(direct, "get_event_festivity.php");
        game.Start().WaitForScene(GameScenes.Lobby);
        OpenFestivity(game);
        game.Tap("RefusalBack");
        game.Wait(1);

        Assert.False(game.Sees(nameof(EventFestivityController)), "The festivity's screen stayed open after its list was refused.");
        Assert.False(game.IsLoading);
        Assert.True(game.CanTap("Play"));
    }

    /// <summary>
    /// A ranked festivity's ranking refused: the refusal says why and the panel, with nothing to show, gives way to the
    /// festivity, where its wheel once turned over an empty list; every later opening counted as still asking and asked
    /// nothing. Opened again it asks again, and once the line is good the ranking comes.
    /// </summary>
    [Journey("festivity-ranking-refused")]
    public void AFestivitysRankingRefusedGivesWayToTheFestivityAndIsAskedAgain()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        var line = default(RefusingLine)!;
        game.Network = direct => line = new RefusingLine(direct, "get_event_festivity_ranking.php");
        game.Backend.RunUntil(RankedFestivity);
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("Play");
        game.Tap("Festivity");
        for (var opening = 0; opening < 2; opening++)
        {
            game.Tap("FestivityRankingButton");
            game.Tap("RefusalBack");
            game.Wait(1);
            Assert.False(game.Sees(nameof(RankingEventController)), "The ranking stands over an empty list after its refusal.");
        }

        line.IsRefusing = false;
        game.Tap("FestivityRankingButton");
        game.WaitFor("RankingPrizes");
    }

    /// <summary>
    /// The home page names the running festivity twice, on its banner and on its button among the things that wait: the
    /// player stays on the page for minutes, and both count them down together. The buttons are laid out again when what
    /// waits changes (a window of free energy opening on the hour), so the festivity's is looked for on each reading.
    /// </summary>
    [Journey("festivity-counted-down-twice")]
    public void TheFestivitysButtonCountsDownWithItsBanner()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var banner = game.World.FindAll<BannerOfferController>().Single();
        var first = banner.Countdown;
        for (var minute = 0; minute <= 3; minute++)
        {
            var button = game.World.FindAll<NotificationLobbyElement>().Single(element => element.Text.Contains('\n'));
            Assert.Equal(banner.Countdown, button.Text.Split('\n')[^1]);
            game.Wait(60);
        }

        Assert.NotEqual(first, banner.Countdown);
    }

    /// <summary>
    /// The screen fills a moment after it opens, even if the player has left it, and foresees its first dungeon's card
    /// the frame after. Opened again just then it has been emptied: the card is read as the list stands.
    /// </summary>
    [Journey("festivity-reopened-while-filling")]
    public void AFestivityLeftAndOpenedAgainJustAsItFillsOpensWhole()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var (banner, energy) = (Driver.MiddleOf(game.Reach("BannerOfferController")), Driver.MiddleOf(game.Reach("Energy > Plus")));
        for (var away = 14; away <= 26; away++)
        {
            game.WaitFor("BannerOfferController");
            game.TapAt(banner);
            game.Tick(away);
            game.TapAt(energy);
            game.Press(Key.Escape);
            game.TapAt(banner);
            game.WaitFor("FestivityDungeon1");
            game.Escape();
            game.Escape();
        }
    }

    /// <summary>
    /// The game is put away with a festivity dungeon's potions up, and comes back after the festivity's last day: the
    /// festivity closes at daybreak and the day's popup says it is over. Its banner, still in the lobby, opens nothing of
    /// it, its card on the play screen has no time left, and the next start brings the festivity that follows.
    /// </summary>
    [Journey("festivity-ends-while-open")]
    public void AFestivityThatEndsWhileItsDungeonWaitsClosesAndSaysSo()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenFestivity(game);
        game.Tap("FestivityDungeon1");
        game.Tap("Fight");
        game.WaitFor("EnterDungeon_Play");
        var festivity = DataManager.instance.loginModel.current_event_festivity_list[0];
        var over = Loc.Format("ChangeDay_FestivityOver", festivity.name);
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(DataManager.ParseDate(festivity.end_timestamp) - DataManager.UtcNow + TimeSpan.FromHours(1));
        game.World.SetPaused(false);

        game.WaitFor(over);
        game.Shot("festivity-over");
        Assert.False(game.CanTap("EnterDungeon_Play"));
        Assert.False(game.Sees("FestivityDungeon1"));
        game.Tap("ChangeDayPopup > Close");
        Assert.False(game.Sees("1h 0m"), "the lobby counts the hour since the festivity ended as an hour to go");
        var asked = game.Backend.Requests.Count;
        game.Tap("BannerOfferController");
        game.WaitFor(over);
        Assert.DoesNotContain(game.Backend.Requests.Skip(asked), sent => sent.Endpoint.Contains("festivity", StringComparison.Ordinal));
        game.Tap("ChangeDayPopup > Close");
        game.Tap("Play");
        game.WaitFor("Festivity");
        Assert.True(game.Sees("Festivity > 0h 0m"), "the play screen's festivity card counts the hour since its end below nought");

        game.RestartInLobby();
        OpenFestivity(game);
        game.WaitFor("FestivityMarker70");
    }

    /// <summary>
    /// The festivity ends as the player comes back from one of its dungeons, too late for the fight's day check to sign in
    /// again. The lobby would reopen the festivity's screen, which opens no more: the loading screen of the way back lifts
    /// off the day's popup, which says the festivity is over and can be closed.
    /// </summary>
    [Journey("festivity-ends-while-fought")]
    public void AFestivityThatEndsAsItsFightIsLeftLeavesTheDaysPopupUncoveredInTheLobby()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenFestivity(game);
        game.Tap("FestivityDungeon1");
        game.Tap("Fight");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.WalksTheServersMap(account =>
        {
            var book = account.Get<FestivityBook>();
            var festivity = Array.Find(FestivityTable.Shared.Festivities, row => row.Holds(book.OpenRun))!;
            return RunMaps.Festivity(new FestivityDungeonPlan(festivity, book.OpenRun), book.OpenSeed);
        });
        game.PlayRun();
        game.Tap(Continue);
        game.WaitUntil(() => game.Scene == GameScenes.Lobby, 30, "the lobby's first frame");
        var festivity = DataManager.instance.loginModel.current_event_festivity_list[0];
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(DataManager.ParseDate(festivity.end_timestamp) - DataManager.UtcNow + TimeSpan.FromMinutes(1));
        game.World.SetPaused(false);

        game.WaitFor(Loc.Format("ChangeDay_FestivityOver", festivity.name));
        game.Tap("ChangeDayPopup > Close");
        Assert.False(game.Sees("ChangeDay_Restart"));
        Assert.False(PermanentCanvasController.instance.LoadingScreen.IsShown);
        game.Tap("Play");
    }

    [Journey("festivity")]
    public void AFestivityIsPlayedFromItsFirstPointThenClearedAutomaticallyThroughALostReply()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            account.Spend(Goods.Omamoris, account.Count(Goods.Omamoris));
            account.Grant(new Reward { Omamoris = 3 });
        });
        OpenFestivity(game);
        Assert.False(game.CanTap("FestivityDungeon2"));
        var magatamas = game.Account.Count(Goods.Magatamas);

        game.Tap("FestivityDungeon1");
        game.Tap("Fight");
        game.Tap("EnterDungeon_Play");
        game.PlayRun();
        game.WaitFor(Continue);
        game.Shot("festivity-won");

        // The first win's prize is paid in magatamas, and shows them, beside the festivity's own coins.
        Assert.True(game.Sees(Currency.Magatamas));
        game.Tap(Continue);
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("FestivityDungeon2");
        var first = Page(game);
        Assert.True(first.Points > 0);
        Assert.Equal(magatamas + 10, game.Account.Count(Goods.Magatamas));

        var omamoris = game.Account.Count(Goods.Omamoris);
        game.Tap("FestivityDungeon1");
        game.Shot("festivity-auto");
        game.Backend.DropsReply = endpoint => endpoint.StartsWith("auto_event_festivity", StringComparison.Ordinal);
        game.Tap("AutoRuns");
        game.WaitFor("Connection_Text");
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.WaitFor(Continue);
        Assert.Equal(0, game.Account.Count(Goods.Omamoris));
        var runs = (int)omamoris;
        var cleared = Page(game);
        Assert.Equal(first.Points * (1 + runs), cleared.Points);
        game.Tap(Continue);
        game.WaitFor("AutoBlock");
        Assert.True(game.Sees(Loc.Format("Festivity_Auto", 0)));

        game.RestartInLobby();
        OpenFestivity(game);
        Assert.True(game.Sees(Loc.Number((long)cleared.Points)));
        Assert.Equal(cleared.Points, Page(game).Points);
    }

    /// <summary>
    /// The dungeon is won on another device while this one plays it: the server pays its first-time magatamas once, there,
    /// and this result shows the prize ticked as paid before, where it showed it as paid now.
    /// </summary>
    [Journey("festivity-prize-paid-elsewhere")]
    public void AFestivityDungeonWonElsewhereMeanwhileShowsItsFirstPrizeAsPaidBefore()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenFestivity(game);
        game.Tap("FestivityDungeon1");
        game.Tap("Fight");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon);
        game.Account.Edit(account =>
        {
            var book = account.Get<FestivityBook>();
            book.Pages[book.OpenRunKey].Completed.Add(book.OpenRun);
        });
        var (magatamas, points) = (game.Account.Count(Goods.Magatamas), Page(game).Points);

        game.PlayRun();
        game.WaitFor(Continue);
        game.Wait(1);
        game.Shot("festivity-prize-paid-before");
        Assert.Equal(magatamas, game.Account.Count(Goods.Magatamas));
        Assert.True(game.Sees(RewardScreen.PaidBefore), "the result shows the first-time magatamas as paid now");
        Assert.True(game.Sees($"+{Loc.Number((long)(Page(game).Points - points))}"));
    }

    [Journey("festivity-map")]
    public void AMapFestivityChargesALostStartOnceAndOpensItsNextDungeonOnceOneIsWon()
    {
        using var game = GameSession.SignedIn(Prepared.Veteran);
        game.Backend.Clock.Advance(ToMapFestivity);
        game.Start().WaitForScene(GameScenes.Lobby);
        OpenFestivity(game);
        Assert.False(game.CanTap("FestivityMarker71"));
        game.Tap("FestivityLocked71");
        game.WaitFor("Festivity_Locked");
        game.Tap("FestivityMarker70");
        game.Tap("Fight");
        var energy = game.Account.Read(account => account.Energy);
        game.Backend.DropsReply = endpoint => endpoint.StartsWith("start_event_festivity", StringComparison.Ordinal);
        game.Tap("EnterDungeon_Play");
        game.WaitFor("Connection_Text");
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.WaitForScene(GameScenes.Dungeon);
        var spent = game.Account.Read(account => energy - account.Energy);
        Assert.InRange(spent, 5, 6); // one start's 6 energy, however often it was asked for; a mark of the clock may give one back
        game.PlayRun();
        game.WaitFor(Continue);
        game.Tap(Continue);
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("FestivityMarker71");
        game.Shot("festivity-map-next");
        Assert.Equal([70], Page(game).Completed);
    }

    /// <summary>
    /// A festivity run's report refused: the server took none of the potions drunk in the run and granted none picked up in
    /// it, and the game puts them back as it holds them, where it showed the potion drunk as gone until the next sign-in.
    /// </summary>
    [Journey("festivity-refused-potions")]
    public void ARefusedFestivityReportPutsBackThePotionsThatTheRunDrankAndFound()
    {
        RefusedRunPotions.Hold("finish_event_festivity_dungeon.php", (game, kind) =>
        {
            OpenFestivity(game);
            game.Tap("FestivityDungeon1");
            game.Tap("Fight");
            Database.instance.EquippedPotion(kind, 0);
            game.Tap("EnterDungeon_Play");
        });
    }

    private static void OpenFestivity(GameSession game)
    {
        game.Tap("Play");
        game.Tap("Festivity");
        game.Wait(1);
    }

    private static FestivityPage Page(GameSession game) =>
        game.Account.Read(account => account.Get<FestivityBook>().Peek(FestivityCalendar.At(account.Now)));
}
