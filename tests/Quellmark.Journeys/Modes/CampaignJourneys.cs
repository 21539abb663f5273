using Quellmark.Server;
using Quellmark.Server.Campaign;
using Quellmark.Server.Katanas;

namespace Quellmark.Journeys;

/// <summary>The main loop: from the lobby into the dungeons, and back with the spoils.</summary>
public sealed class CampaignJourneys
{
    private const string Continue = "RewardScreen > Continue";

    /// <summary>The first elite dungeon, the fourth of the first act.</summary>
    private const int EliteDungeon = 4;
    private const int ActOneBoss = 8;

    [Journey("campaign")]
    public void TheFirstActIsPlayedThroughAndStillThereAfterARestart()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => account.WearSet(set: 10, tier: 4, level: 10));
        game.OpenActs();
        game.Tap("Act1");
        for (var dungeon = 1; dungeon <= 8; dungeon++)
        {
            Win(game, dungeon);
        }

        game.ReadDialogue();
        DismissLevelUp(game);
        game.Shot("act-reward");
        Assert.True(game.Sees("The Stolen Harvest is open!"));
        game.Tap("RewardFinishAct > Act_Claim");
        game.BackHome();
        game.OpenActs();
        game.Tap("StarChest1-3");
        game.Tap("Act1");
        OpenChapterChest(game);

        var before = Holdings();
        game.RestartInLobby();
        Assert.Equal(before, Holdings());
        Assert.Equal(9, DataManager.instance.GetPositionDungeon());
        game.OpenActs();
        game.Tap("Act2");
        game.ReadDialogue();
        game.Tap("CampaingController > Back");
        game.Tap("Act1");
        Assert.True(game.Sees("24 / 24") && game.Sees("Chapter_Claimed"));
        Assert.Equal([3], game.Account.Get<CampaignProgress>().StarChestsClaimed);
    }

    /// <summary>
    /// The first win of an elite dungeon pays a gem, which its result shows: the forge's gem tab offers it at once, while
    /// the tab's own reading of the gems is still on its way, where it went without it until the next sign-in.
    /// </summary>
    [Journey("campaign-elite-gem-in-the-forge")]
    public void TheGemOfAnElitesFirstWinIsOfferedByTheForgeAtOnce()
    {
        var line = default(ReplyLine)!;
        using var game = SmithySteps.WithHelmet(
            tier: 4,
            prepare: (account, _) => account.Get<CampaignProgress>().Stars.RemoveRange(EliteDungeon - 1, account.Get<CampaignProgress>().Stars.Count - EliteDungeon + 1),
            network: direct => line = new ReplyLine(direct, "get_reforge.php"));
        var before = game.Account.Get<Inventory>().Gems.Count;
        game.EnterDungeon(EliteDungeon);
        game.PlayRun();
        game.WaitFor(Continue, seconds: 40);
        Assert.Equal(before + 1, game.Account.Get<Inventory>().Gems.Count);
        var gem = game.Account.Get<Inventory>().Gems[^1].Id;
        game.Tap(Continue);
        game.WaitForScene(GameScenes.Lobby);

        game.OpenSmithy();
        line.IsHolding = true;
        game.Tap("Upgrade_Gems");
        game.WaitFor($"Gem{gem}");
        line.IsHolding = false;
    }

    [Journey("campaign-try-again")]
    public void AFallenSamuraiTriesAgainFromTheDungeonsEntryAndWins()
    {
        // On a mark, so that the energy counted is what the two runs took, with none grown back between.
        using var game = GameSession.SignedIn(Prepared.EndOfActOne).OnAWhole(TimeSpan.FromMinutes(GameCalendar.MinutesPerEnergy))
            .Start().WaitForScene(GameScenes.Lobby);
        var energy = game.Account.Read(account => account.Energy);
        OpenEntry(game, act: 2, dungeon: 9);
        game.Tap("Fight");
        game.PlayRun(new() { Fights = false });
        game.WaitFor("Run_Defeat");
        game.Tap("Run_Retry");

        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("Fight");
        game.Shot("entry-again");
        Assert.Equal(9, Database.instance.dungeonModelTemp!.id);
        game.Tap("Fight");
        game.PlayRun();
        game.WaitFor(Continue, seconds: 40);
        Assert.Equal((3, energy - 10), (game.Account.Get<CampaignProgress>().Stars[8], game.Account.Read(account => account.Energy)));
    }

    /// <summary>
    /// The pause button pressed as the samurai falls opens no menu: the run is decided, and the menu's Give up called the
    /// defeat a retreat.
    /// </summary>
    [Journey("campaign-fallen-opens-no-pause")]
    public void AFallenSamuraiCannotPauseTheRunThatHeLost()
    {
        using var game = GameSession.InLobby();
        OpenEntry(game, act: 2, dungeon: 9);
        game.Tap("Fight");
        game.PlayRun(new() { Fights = false }, until: () => CombatGameController.instance._player._isDeath);

        game.Tap("CanvasDungeonController > Pause");
        Assert.False(game.Sees("Run_Paused"), "The pause button paused a run already lost.");
        game.WaitFor("Run_Defeat");
        Assert.False(game.Sees("Run_Retreat"));
    }

    [Journey("campaign-refused")]
    public void TooLittleEnergyAFullInventoryOrAnUnreachedDungeonKeepThePlayerOut()
    {
        (Prepared Kind, int Act, int Dungeon, bool Tired, PopUpType Popup)[] cases =
        [
            (Prepared.Novice, 1, 1, true, PopUpType.WarnBuy),
            (Prepared.Novice, 1, 2, false, PopUpType.Warning),
            (Prepared.FullInventory, 9, 297, false, PopUpType.WarnInventory),
        ];
        foreach (var (kind, act, dungeon, tired, popup) in cases)
        {
            // From a mark, so that the tired samurai's three points stay three.
            using var game = GameSession.SignedIn(kind).OnAWhole(TimeSpan.FromMinutes(GameCalendar.MinutesPerEnergy));
            game.Account.Edit(account => account.SpendEnergy(tired ? account.Energy - 3 : 0));
            game.Start().WaitForScene(GameScenes.Lobby);
            var energy = game.Account.Read(account => account.Energy);
            OpenEntry(game, act, dungeon);
            game.Tap("Fight");
            game.Shot($"{popup}");
            Assert.Equal(popup, Assert.Single(PopUpController.instance.PopUpList)._Type);
            Assert.Equal((GameScenes.Lobby, energy), (game.Scene, game.Account.Read(account => account.Energy)));
        }
    }

    [Journey("campaign-auto-resolve")]
    public void AutoResolveSpendsWhatItSaysAndAttemptsCanBeBoughtBack()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, account => account.Grant(new Reward { Omamoris = 2 }));
        var (omamoris, before) = (game.Account.Count(Goods.Omamoris), Takings(game));
        OpenEntry(game, act: 1, dungeon: 4);
        game.Tap("Fewer");
        game.Tap("Auto X2");
        Collect(game, before);
        Assert.Equal(omamoris - 2, game.Account.Count(Goods.Omamoris));
        Assert.True(game.Sees("Attempts left: 1/3"));

        game.Tap("AutoOnce");
        game.Tap(Continue);
        DismissLevelUp(game);
        game.Tap("AutoOnce");
        game.WaitFor("Dungeon_Attempts_Warning");
        game.WaitForGone("Dungeon_Attempts_Warning");
        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Tap("ResetAttempts");
        game.Shot("reset");
        game.Tap("ConfirmReset");
        game.WaitFor("Attempts left: 3/3");
        Assert.InRange(magatamas - game.Account.Count(Goods.Magatamas), 20, 22);
    }

    /// <summary>
    /// The question of new attempts left open while the other device buys them back and wins them again: nothing reads
    /// while it stands, so its confirmation reads the chapter first, resets nothing at the old price, shows the new one and
    /// asks again; the server charged its own, dearer, price for the cheaper one shown.
    /// </summary>
    [Journey("campaign-reset-left-open-while-the-other-device-buys")]
    public void AResetQuestionLeftOpenWhileTheOtherDeviceResetsAsksAgainAtTheNewPriceAndPaysIt()
    {
        using var first = GameSession.InLobby(Prepared.EndOfActOne, account => UsedUp(account, wins: AttemptsPerDay));
        OpenEntry(first, act: 1, dungeon: ResetDungeon);
        first.Tap("ResetAttempts");
        var before = ResetPrice(first);
        first.WaitFor($"ConfirmReset > {Loc.Number(before)}");
        using (var second = GameSession.SecondDevice(first))
        {
            OpenEntry(second, act: 1, dungeon: ResetDungeon);
            second.Tap("ResetAttempts");
            second.Tap("ConfirmReset");
            second.WaitFor("Attempts left: 3/3");
        }

        first.World.Activate();
        // The other device's three wins of the day, which raise the price of the next reset.
        first.Account.Edit(account => UsedUp(account, wins: 2 * AttemptsPerDay));
        var (magatamas, price) = (first.Account.Count(Goods.Magatamas), ResetPrice(first));
        Assert.True(price > before);
        first.ConfirmAtMovedPrice("ConfirmReset", Goods.Magatamas, magatamas, price, shot: "reset-price-moved");
        first.Tap("ConfirmReset");
        first.WaitFor("Attempts left: 3/3");
        Assert.Equal(magatamas - price, first.Account.Count(Goods.Magatamas));
    }

    /// <summary>
    /// The question of new attempts confirmed as the game goes to sleep: the chapter's reading reached the server before the
    /// day's turn and its answer is read after it. The attempts that it names are yesterday's, so the chapter is read again
    /// and shows the new day's; the reset went out on the old answer's word and was refused as having attempts left.
    /// </summary>
    [Journey("campaign-reset-read-across-the-days-turn")]
    public void AResetWhoseReadingWasAnsweredBeforeTheDaysTurnReadsAgainAndBuysNothing()
    {
        var line = default(ChapterGate)!;
        using var game = GameSession.SignedIn(Prepared.EndOfActOne, account => UsedUp(account, wins: AttemptsPerDay));
        game.Network = direct => line = new ChapterGate(direct);
        game.Start().WaitForScene(GameScenes.Lobby);
        OpenEntry(game, act: 1, dungeon: ResetDungeon);
        game.Tap("ResetAttempts");
        game.Wait(1);

        var held = line.Hold();
        game.Tap("ConfirmReset");
        game.WaitUntil(() => line.Holding, what: "the chapter's reading answered and held up");
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(TimeSpan.FromDays(1));
        game.World.SetPaused(false);
        held.SetResult();

        game.WaitFor("Attempts left: 3/3");
        game.Wait(1);
        Assert.Empty(game.Backend.Requests.Where(sent => sent.Endpoint == "reset_dungeon_attemps.php").Select(sent => sent.Answer.Text));
        Assert.False(game.Sees("RefusalPopup"));
    }

    /// <summary>
    /// The question of new attempts reads the chapters again, and the reading is refused: back on the map, a press of its
    /// chest's button threw, the map looking for its chapter in a list that the reading had emptied; the chest is opened.
    /// </summary>
    [Journey("campaign-chapters-read-again-refused")]
    public void TheMapWhoseChaptersReadAgainWereRefusedStillAnswersItsButtons()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, account => UsedUp(account, wins: AttemptsPerDay));
        OpenEntry(game, act: 1, dungeon: ResetDungeon);
        var line = game.Refuse("get_chapter_list.php");
        game.Tap("ResetAttempts");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Tap("Close");
        game.Tap("AutoResolveManager > Back");
        game.Tap("ChapterChest");
        game.WaitUntil(() => game.Scene != GameScenes.Lobby, what: "the chapter's chest opened in the store");
        Assert.Equal(1, line.Refused);
    }

    /// <summary>Holds back the answer of the next chapter reading, once the server has made it, until it is let go.</summary>
    private sealed class ChapterGate(HttpMessageHandler server) : DelegatingHandler(server)
    {
        private TaskCompletionSource? _gate;

        public bool Holding { get; private set; }

        public TaskCompletionSource Hold() => _gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            if (request.RequestUri!.AbsolutePath.Contains("get_chapter_list", StringComparison.Ordinal) && _gate is { } gate)
            {
                (_gate, Holding) = (null, true);
                await gate.Task.ConfigureAwait(false);
            }

            return response;
        }
    }

    /// <summary>
    /// The other device buys mons while this one stands on the acts: the chapters' reading, the first request that this
    /// device sends afterwards, brings the purse with them, and the top bar over the chapter map shows what the server
    /// holds rather than the figure of before the other device paid.
    /// </summary>
    [Journey("campaign-chapters-after-the-other-device-paid")]
    public void TheChaptersReadAfterTheOtherDevicePaidShowTheServersPurseInTheTopBar()
    {
        using var first = GameSession.SignedIn(Prepared.EndOfActOne);
        first.Account.SetCount(Goods.Magatamas, 5_000);
        first.Start().WaitForScene(GameScenes.Lobby).OpenActs();
        using (var second = GameSession.SecondDevice(first))
        {
            second.Tap("Mons > Plus");
            second.TapAndSettle("BuyMons > Buy");
            second.WaitUntil(() => second.Account.Count(Goods.Magatamas) < 5_000);
        }

        first.World.Activate();
        first.TapAndSettle("Act1");
        first.WaitFor(nameof(CampaingController));
        var (magatamas, mons) = (first.Account.Count(Goods.Magatamas), first.Account.Count(Goods.Mons));
        var header = HeaderRefs.instance;
        Assert.True(header.Magatama.ActiveInHierarchy, "The top bar is not over the chapter map.");
        Assert.Equal(
            (Loc.Number(magatamas), DataManager.instance.GetMoneyByK(mons)), (header.Magatama.Figure.Text, header.Mons.Figure.Text));
    }

    /// <summary>
    /// A reset that the server turns down paid nothing: the player reads why, and the question goes with it, rather than
    /// standing open behind the refusal at a price that the server would not charge.
    /// </summary>
    [Journey("campaign-reset-refused")]
    public void ARefusedResetShowsWhyAndTakesItsQuestionDown()
    {
        var (game, _) = GameSession.InLobbyRefusing(
            "reset_dungeon_attemps.php", kind: Prepared.EndOfActOne, prepare: account => UsedUp(account, wins: AttemptsPerDay));
        using (game)
        {
            OpenEntry(game, act: 1, dungeon: ResetDungeon);
            game.Tap("ResetAttempts");
            game.WaitFor($"ConfirmReset > {Loc.Number(ResetPrice(game))}");
            var magatamas = game.Account.Count(Goods.Magatamas);
            game.Tap("ConfirmReset");
            game.WaitFor("RefusalBack");
            game.Tap("RefusalBack");
            game.WaitForGone("ConfirmReset");
            Assert.Equal(magatamas, game.Account.Count(Goods.Magatamas));
            game.WaitFor("ResetAttempts");
        }
    }

    [Journey("campaign-auto-resolve-crowded")]
    public void GoingOnPastTheInventoryWarningSendsTheOneRunThatWasAskedFor()
    {
        using var game = GameSession.InLobby(Prepared.FullInventory, account => account.Get<Inventory>().Pieces.RemoveRange(10, 4));
        var omamoris = game.Account.Count(Goods.Omamoris);
        OpenEntry(game, act: 9, dungeon: 295);
        game.Tap("AutoOnce");
        game.Tap("WarnInventory_Continue");
        game.WaitFor(Continue);
        Assert.Equal(omamoris - 1, game.Account.Count(Goods.Omamoris));
    }

    /// <summary>
    /// A quick player asks for one automatic run while a toast still shows: the full inventory's warning comes at once in its
    /// place, over the dungeon that it was asked for, and its Go on sends that dungeon's one run. Queued behind the toast,
    /// it waited while the player went on to a dungeon without its three stars, and went on with that one.
    /// </summary>
    [Journey("campaign-auto-warning-left-behind")]
    public void AnInventoryWarningAsksAtOnceOverAToastAndSendsTheRunItWasAskedFor()
    {
        using var game = GameSession.InLobby(Prepared.FullInventory, account => account.Get<Inventory>().Pieces.RemoveRange(10, 4));
        var omamoris = game.Account.Count(Goods.Omamoris);
        OpenEntry(game, act: 9, dungeon: 295);
        var quickly = (string what) => game.TapAt(Driver.MiddleOf(game.Reach(what)));
        quickly("Footer > Katanas");
        game.WaitFor("WarningToast");
        quickly("AutoOnce");
        game.Wait(0.2f);
        Assert.True(game.CanTap("WarnInventory_Continue"), game.DescribeScreen());
        Assert.False(game.CanTap("AutoResolveManager > Back"), "The dungeon beneath the inventory's warning could still be left.");
        Assert.False(game.Sees("WarningToast"));

        game.Tap("WarnInventory_Continue");
        game.WaitFor(Continue);
        Assert.Equal(omamoris - 1, game.Account.Count(Goods.Omamoris));
        Assert.All(game.Backend.Requests, request => Assert.Equal(System.Net.HttpStatusCode.OK, request.Answer.Status));
    }

    [Journey("campaign-elements")]
    public void OnlyAnEquippedDemonMeetingAnElementIsMarked()
    {
        (int Demon, ElementalType Own, ElementalType Dungeon, bool Advantage, bool Danger)[] cases =
        [
            (0, ElementalType.None, ElementalType.Water, false, false),
            (6, ElementalType.Water, ElementalType.None, false, false),
            (6, ElementalType.Water, ElementalType.Fire, true, false),
            (6, ElementalType.Fire, ElementalType.Water, false, true),
        ];
        using var game = GameSession.InLobby(Prepared.Novice);
        OpenEntry(game, act: 1, dungeon: 1);
        foreach (var (demon, own, dungeon, advantage, danger) in cases)
        {
            DataManager.instance.loginModel.oni_equipped = new() { id = demon, id_oni_elemental_type = (int)own };
            Database.instance.dungeonModelTemp!.id_elemental_type = (int)dungeon;
            game.Tap("AutoResolveManager > Back");
            game.Tap("Dungeon1");
            Assert.Equal((advantage, danger), (game.Sees("Element > Advantage"), game.Sees("Element > Danger")));
        }
    }

    [Journey("acts-page-to-come")]
    public void ThePageThatStandsInForTheActsWhileTheyAreMadeAheadHasTheCardOfEachAct()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenActs();
        game.Wait(1);
        var pages = game.WaitFor(nameof(ActSelectionController)).Get<ActSelectionController>()!.ListPages;
        var slot = pages[0].Root.ParentWidget!.CanvasRect;
        var toCome = new Widget(ActSelectionRowController.PageToCome(act: 1)).Size(slot.Width, slot.Height).Spawn();

        Assert.True(pages.Count > 1);
        Assert.All(pages, page => Assert.Equal(WashiOf(toCome), WashiOf(page.Root)));
    }

    /// <summary>
    /// Back from a run, the map's chapters are refused and the player is home; he goes up to the acts,
    /// where he looks at what the locked second act drops and comes back, and a change of graphics in the settings that his portrait opens loads the lobby
    /// again, which takes him back to the map he was on. Looking at an act chooses none: the map is the first act's, and
    /// the server is asked for nothing that the player has not reached.
    /// </summary>
    [Journey("campaign-preview-locked-act")]
    public void LookingAtALockedActsDropsLeavesTheActThatThePlayerIsIn()
    {
        var (game, line) = GameSession.InLobbyRefusing(
            "get_chapter_list.php", refusing: false, Prepared.Novice, account => account.WearSet(set: 10, tier: 4, level: 10));
        using var _ = game;
        game.OpenActs();
        game.Tap("Act1");
        line.IsRefusing = true;
        game.Tap("Dungeon1");
        game.Tap("Fight");
        game.PlayRun();
        game.Tap(Continue);
        game.Tap("RefusalBack");
        line.IsRefusing = false;

        game.OpenActs();
        game.Swipe(Vector2.UnitY, Driver.MiddleOf(game.WaitFor("Bamboo Forest")));
        game.WaitUntil(() => !game.CanTap("Act1"));
        game.Tap("Preview");
        game.Tap("PreviewScreen > Back");
        game.Tap("Portrait");
        game.Tap("Settings_Quality_1");
        game.Tap("Settings_Accept");
        game.WaitForScene(GameScenes.Lobby);
        game.WaitFor("CampaingController > The Whispering Grove");
        Assert.False(game.Sees("RefusalBack"), "a refusal after looking at a locked act");
    }

    [Journey("campaign-star-chests")]
    public void AnUnearnedChestIgnoresTapsAndALostClaimFliesNoCoinsAndCanBeMadeAgain()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenActs();
        var chests = DataManager.instance.getActListModel!.act_list[8].act_saya_rewards_list;
        game.Tap("StarChest9-3");
        Assert.False(chests[2].is_reclaimed || DataManager.instance.CanClaimRewardStars);

        game.Backend.DropsRequest = _ => true;
        Assert.False(game.FliesUntil("StarChest9-1", () => game.Sees("Connection_Retry")), "coins flew for a chest that was not paid");
        Assert.False(chests[0].is_reclaimed || DataManager.instance.CanClaimRewardStars);
        game.Backend.DropsRequest = _ => false;
        Assert.True(game.FliesUntil("Connection_Retry", () => chests[0].is_reclaimed && !game.Sees("ClaimedIcon")));
        game.Tap("StarChest9-2");
        Assert.Equal([true, true, false], chests.Select(chest => chest.is_reclaimed));
        Assert.Equal(2, game.Account.Get<CampaignProgress>().StarChestsClaimed.Count);
    }

    /// <summary>
    /// An act's star chest claimed meanwhile on another device: the claim here is refused with its reason, and the chest
    /// then shows claimed, as the server holds it, where it stood ready again and met the same refusal at every tap.
    /// </summary>
    [Journey("campaign-star-chest-claimed-elsewhere")]
    public void A_star_chest_claimed_elsewhere_is_refused_and_shows_claimed()
    {
        const string claim = "reclaim_act_saya_rewards.php";
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.OpenActs();
        var act = DataManager.instance.getActListModel!.act_list[8];
        game.Account.Post<ReclaimActSayaRewardsModel>(claim, new { act_id = act.id, num_order = 1 });
        var sent = game.Backend.Requests.Count;

        game.Tap("StarChest9-1");
        game.WaitFor("RefusalBack");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Shot("claimed-elsewhere");
        Assert.True(act.act_saya_rewards_list[0].is_reclaimed, "The chest claimed elsewhere stands ready again after its refusal.");
        game.Tap("StarChest9-1");
        game.Wait(2);
        Assert.Single(game.Backend.Requests.Skip(sent), request => request.Endpoint == claim);
        Assert.False(game.Sees("RefusalBack"), "The chest claimed elsewhere is refused again.");
    }

    [Journey("campaign-potions")]
    public void PotionsArePackedSoldAndRemembered()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => account.Grant(new Reward { Potions = new Lot(11, 5) }));
        var mons = game.Account.Count(Goods.Mons);
        game.OpenActs();
        game.Tap("Act1");
        game.Tap("Potions");
        for (var time = 0; time < 2; time++)
        {
            game.Tap("Slot2");
            game.Tap<ButtonPotion>();
        }

        game.Tap("Potions_Sell");
        game.Hold(nameof(ButtonPotion), seconds: 2);
        game.Tap("kit/minus");
        Assert.True(game.Sees("+255"));
        game.Tap("ConfirmSell");
        Assert.Equal(mons + 255, game.Account.Count(Goods.Mons));

        game.RestartInLobby();
        Assert.Equal([0, 11, 0, 0], AppController.instance._InventoryActive.Select(slot => slot?.IDObject ?? 0));
        Assert.Equal(1, AppController.instance.InventoryPotions.Single()._TotalUsable);
    }

    private const int ResetDungeon = 4, AttemptsPerDay = 3;

    /// <summary>The day's attempts at the elite dungeon all spent, after so many wins of it ever.</summary>
    private static void UsedUp(Account account, int wins)
    {
        account.Get<Attempts>().Used[ResetDungeon] = AttemptsPerDay;
        account.Get<CampaignProgress>().LimitedWins[ResetDungeon] = wins;
    }

    /// <summary>The server's price of the elite dungeon's next reset, as it charges it.</summary>
    private static long ResetPrice(GameSession game) => game.Account.Read(account =>
        (long)(account.World.Player.FactorOfReset(Attempts.TotalOf(account, new Server.Campaign.Dungeon(ResetDungeon)) / AttemptsPerDay)
            * CampaignTable.Shared.BaseResetPrice(new Server.Campaign.Dungeon(ResetDungeon).Level, isGrandBoss: false)));

    private static void OpenEntry(GameSession game, int act, int dungeon)
    {
        game.OpenActs();
        game.Tap($"Act{act}");
        if (game.Eventually(() => OnboardingController.instance.NDC.Conversating, seconds: 1))
        {
            game.ReadDialogue();
        }

        game.Tap($"Dungeon{dungeon}");
    }

    /// <summary>
    /// The awakening charge that a won run leaves is where the next run's gauge starts: the server keeps the report's
    /// charge and the finish carries the katanas back, where it carried none and the next run started from the charge of
    /// before, whose report then wrote that over the one kept.
    /// </summary>
    [Journey("campaign-katana-charge-carried")]
    public void The_next_runs_katana_gauge_starts_where_the_last_won_run_left_it()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account =>
        {
            GameSession.WakeKatanas(account);
            account.Get<KatanaProgress>().Equipped = KatanaProgress.Arashi;

            // Light armour, so that the first act's boss lands the blows that charge the katana.
            account.WearSet(set: 10, tier: 4, level: 10);
        });
        game.EnterDungeon(ActOneBoss);
        game.PlayRun();
        game.Tap(Continue, seconds: 40);
        game.WaitForScene(GameScenes.Lobby);
        var kept = game.Account.Get<KatanaProgress>().Peek(KatanaTable.Shared.Katana(KatanaProgress.Arashi)).Charge;
        Assert.True(kept > 0, $"the charge that the won run left: {game.Backend.Requests.Last(request => request.Endpoint.StartsWith("dungeonfinished", StringComparison.Ordinal)).Body} {DataManager.instance.GetIDTenkaSankenEquipped()}");

        game.EnterDungeon(ActOneBoss);
        game.WaitUntil(() => !game.IsLoading && CombatGameController.instance is { _combattenka: not null });
        Assert.Equal(kept, CombatGameController.instance._combattenka.GetActualCharge(), 0.01f);
    }

    private static void Win(GameSession game, int dungeon)
    {
        var before = Takings(game);
        var pieces = game.Account.Get<Inventory>().Pieces.Count;
        DismissLevelUp(game);
        game.Tap($"Dungeon{dungeon}");
        game.Tap("Fight");
        game.PlayRun();
        Collect(game, before);
        Assert.True(game.Account.Get<Inventory>().Pieces.Count > pieces);
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal(game.Account.Get<Inventory>().Pieces.Count, AppController.instance._Inventory.Count);
    }

    private static void DismissLevelUp(GameSession game)
    {
        if (game.Eventually(() => game.Sees("LevelUp_Continue"), seconds: 1))
        {
            game.Tap("LevelUp_Continue");
            game.Tap("CloseReward");
        }
    }

    private static (long Mons, long Essence, long Experience) Takings(GameSession game) =>
        (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Essence), game.Account.Get<Vitals>().Experience);

    /// <summary>Leaves the reward screen, which must have shown what the server added.</summary>
    private static void Collect(GameSession game, (long Mons, long Essence, long Experience) before)
    {
        long Shown(string currency) => long.Parse(
            string.Concat(((Amount)game.WaitFor($"RewardScreen > {currency}")).Figure.Text.Where(char.IsDigit)), provider: null);

        game.WaitFor(Continue, seconds: 40);
        game.Shot("reward");
        var after = Takings(game);
        Assert.Equal((after.Mons - before.Mons, after.Essence - before.Essence), (Shown(Currency.Mons), Shown(Currency.Essence)));
        game.WaitFor($"+ {after.Experience - before.Experience} EXP");
        game.Tap(Continue);
    }

    private static void OpenChapterChest(GameSession game)
    {
        var pieces = game.Account.Get<Inventory>().Pieces.Count;
        game.Tap("ChapterChest");
        game.WaitForScene(GameScenes.Store);
        game.OpenCrate();
        game.Tap(Continue);
        game.WaitForScene(GameScenes.Lobby);
        Assert.Equal(pieces + 3, game.Account.Get<Inventory>().Pieces.Count);
    }

    private static string Holdings()
    {
        var player = DataManager.instance.loginModel;
        var pieces = AppController.instance._Inventory.Select(piece => piece.ID).Order();
        var potions = AppController.instance.InventoryPotions.Select(potion => $"{potion.IDObject}x{potion._TotalUsable}");
        return $"level {player.level} ({player.total_experience_earned} exp), {player.mons} mons, {player.essence} essence, "
            + $"{player.current_energy} energy, pieces {string.Join(' ', pieces)}, potions {string.Join(' ', potions)}";
    }

    /// <summary>The size at which a page's washi card is painted, to the unit.</summary>
    private static (float Width, float Height) WashiOf(Widget page)
    {
        var card = page.Descendants().OfType<Widget>().Single(each => each.Background == Skins.Washi).CanvasRect;
        return (MathF.Round(card.Width), MathF.Round(card.Height));
    }
}
