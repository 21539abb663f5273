using Quellmark.Server;
using Quellmark.Server.Campaign;
using Quellmark.Server.Pace;

namespace Quellmark.Journeys;

/// <summary>The hard road: the dungeons again, behind their normal twins, for fragments and a first win's magatamas.</summary>
public sealed class HardCampaignJourneys
{
    private const string Continue = "RewardScreen > Continue";
    private const string Entry = nameof(EnterDungeonScreenHard);

    [Journey("hard-campaign")]
    public void AHardDungeonOpensBehindItsTwinPaysItsFirstWinOnceAndIsStillWonAfterARestart()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var (magatamas, fragments) = (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Fragments, kind: 2));
        game.OpenHardAct(act: 1);
        game.Shot("chapter");
        game.Tap("HardDungeon2");
        game.Tap($"{Entry} > Fight");
        game.WaitFor("Dungeon_Warning_NextDungeon");
        game.Tap($"{Entry} > Back");

        // The warning of the locked dungeon goes with its entry: it stood over the next dungeon's, saying that it too was shut.
        game.Tap("HardDungeon1");
        Assert.False(game.Sees("Dungeon_Warning_NextDungeon"), "The locked dungeon's warning stands over the entry of one open to play.");
        game.Shot("entry");
        game.Tap($"{Entry} > Fight");
        game.WaitForScene(GameScenes.Dungeon);
        game.WalksTheServersMap(account => RunMaps.HardRoad(new HardDungeon(1), account.Get<HardProgress>().OpenSeed));
        game.PlayRun();
        game.WaitFor(Continue, seconds: 40);
        game.Shot("reward");
        game.Tap(Continue);
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("HardDungeon2");

        Assert.Equal(magatamas + 10, game.Account.Count(Goods.Magatamas));
        Assert.InRange(game.Account.Count(Goods.Fragments, kind: 2) - fragments, 8, 14);
        Assert.Equal(3, Assert.Single(game.Account.Get<HardProgress>().Stars));
        game.RestartInLobby();
        Assert.Equal(2, HardCampaignRules.Position(DataManager.instance.loginModel));
        game.OpenHardAct(act: 1);
        game.Tap("HardDungeon1");
        Assert.True(game.Sees("HardCampaign_FirstTime_Done"));
    }

    /// <summary>
    /// The warning of a locked dungeon goes when the player leaves for another of the footer's tabs: it stood over Granny
    /// Ume's market, saying that its potions were shut.
    /// </summary>
    [Journey("locked-dungeons-warning-goes-with-its-tab")]
    public void A_locked_dungeons_warning_goes_when_the_footer_leads_elsewhere()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenHardAct(act: 1);
        game.Tap("HardDungeon2");
        game.Tap($"{Entry} > Fight");
        game.WaitFor("Dungeon_Warning_NextDungeon");
        game.Tap("Footer > Market");
        game.WaitFor("Market_ume_Name");
        game.Wait(0.3f);
        Assert.False(game.Sees("Dungeon_Warning_NextDungeon"), "The locked dungeon's warning stands over the market.");
    }

    [Journey("hard-campaign-auto")]
    public void AThreeStarredHardDungeonIsAutoResolvedForOmamorisAndEnergy()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.WinHardThrough(3));
        var (omamoris, magatamas) = (game.Account.Count(Goods.Omamoris), game.Account.Count(Goods.Magatamas));
        game.OpenHardAct(act: 1);
        game.Tap("HardDungeon2");
        for (var press = 0; press < 10; press++)
        {
            game.Tap("Fewer");
        }

        game.Shot("auto");
        game.Tap("Auto X1");
        game.WaitFor(Continue, seconds: 20);
        game.Tap(Continue);
        Assert.Equal((omamoris - 1, magatamas), (game.Account.Count(Goods.Omamoris), game.Account.Count(Goods.Magatamas)));
        game.WaitFor($"{Entry} > AutoMany");
    }

    /// <summary>
    /// Many runs resolved at once find potions, which the server adds to the samurai's: the result lists them, as an
    /// auto-resolve of the campaign does, where it listed the fragments alone (held to the reply by every journey).
    /// </summary>
    [Journey("hard-campaign-auto-potions")]
    public void HardRunsResolvedAtOnceListThePotionsThatTheyFound()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.WinHardThrough(3));
        var potions = game.Account.Count(Goods.Potion, kind: 1);
        game.OpenHardAct(act: 1);
        game.Tap("HardDungeon2");
        game.Tap("AutoMany");
        game.WaitFor(Continue, seconds: 20);
        game.Wait(2);
        game.Shot("auto-potions");
        Assert.True(game.Account.Count(Goods.Potion, kind: 1) > potions, "the runs found no potion");
        Assert.True(game.Sees(nameof(LootCard)), "the result lists no potion");
        game.Tap(Continue);
        Assert.Equal(1, game.Results.Judged);
    }

    [Journey("hard-campaign-lost-reply")]
    public void AReportWhoseReplyIsLostIsSentAgainAndPaidOnce()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var magatamas = game.Account.Count(Goods.Magatamas);
        game.OpenHardAct(act: 1);
        game.Tap("HardDungeon1");
        game.Tap($"{Entry} > Fight");
        game.Backend.DropsReply = endpoint => endpoint == "dungeon_hard_finished.php";
        game.PlayRun();
        game.WaitFor("Connection_Retry", seconds: 40);
        game.Backend.DropsReply = _ => false;
        game.Tap("Connection_Retry");
        game.WaitFor(Continue, seconds: 20);
        Assert.Equal(magatamas + 10, game.Account.Count(Goods.Magatamas));
        Assert.Single(game.Account.Get<HardProgress>().Stars);
    }

    /// <summary>
    /// The dungeon is won on another device while this one plays it: its first win's magatamas were paid there, once, and
    /// this result shows them ticked as paid before, where it showed them as paid now.
    /// </summary>
    [Journey("hard-campaign-won-elsewhere")]
    public void AHardDungeonWonElsewhereMeanwhileShowsItsFirstWinsMagatamasAsPaidBefore()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenHardAct(act: 1);
        game.Tap("HardDungeon1");
        game.Tap($"{Entry} > Fight");
        game.WaitForScene(GameScenes.Dungeon);
        game.Account.Edit(account => account.WinHardThrough(1));
        var (magatamas, before) = (game.Account.Count(Goods.Magatamas), game.Account.UserData);

        game.WalksTheServersMap(account => RunMaps.HardRoad(new HardDungeon(1), account.Get<HardProgress>().OpenSeed));
        game.PlayRun();
        game.WaitFor(Continue, seconds: 40);
        game.Wait(1);
        game.Shot("reward-paid-before");
        Assert.Equal(magatamas, game.Account.Count(Goods.Magatamas));
        Assert.True(game.Sees(RewardScreen.PaidBefore), "the result shows the first win's magatamas as paid now");
        var after = game.Account.UserData;
        Assert.True(game.Sees($"{Currency.Mons} > +{after.mons - before.mons:N0}"), "the mons of the win elsewhere count as this run's");
    }

    [Journey("hard-campaign-lesson")]
    public void TheFirstVisitToTheHardRoadIsIntroducedOnce()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Tutorials>().Pending.Add((int)DueTutorial.HardCampaign));
        game.Tap("Play");
        game.Tap("HardCampaign");
        game.WaitFor("Dialogue");
        game.Shot("lesson");
        game.ReadDialogue();
        game.Tap("HardAct1");
        game.WaitFor(nameof(CampaignHardController));
        Assert.Empty(game.Account.Get<Tutorials>().Pending);

        game.RestartInLobby();
        game.Tap("Play");
        game.Tap("HardCampaign");
        game.WaitFor("HardAct1");
        Assert.False(OnboardingController.instance.NDC.Conversating);
    }

    [Journey("hard-campaign-closed")]
    public void TheHardRoadStaysClosedBelowLevel35()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne);
        game.Tap("Play");
        game.Tap("HardCampaign > PadLock");
        Assert.Equal(PopUpType.Warning, Assert.Single(PopUpController.instance.PopUpList)._Type);
        Assert.Null(DataManager.instance.getActHardListModel);
    }

    /// <summary>
    /// The run's report refused: the server took none of the potions drunk in the run and granted none picked up in it, and
    /// the game puts them back as it holds them, where it kept the potion found and lost the one drunk until the next sign-in.
    /// </summary>
    [Journey("hard-campaign-refused-potions")]
    public void ARefusedReportPutsBackThePotionsThatTheRunDrankAndFound()
    {
        RefusedRunPotions.Hold("dungeon_hard_finished.php", (game, kind) =>
        {
            game.OpenHardAct(act: 1);
            game.Tap("HardDungeon1");
            Database.instance.EquippedPotion(kind, 0);
            game.Tap($"{Entry} > Fight");
        });
    }
}
