using Quellmark.Server;
using Quellmark.Server.DailyGifts;
using Quellmark.Server.Quests;

namespace Quellmark.Journeys;

/// <summary>What brings a player back each day: the quests, the calendar and the chosen demon.</summary>
public sealed class DailyJourneys
{
    private const string Gift = nameof(PickYourDemonRewardScreen);
    private const string SeeToday = "see_today_emotional_kidnapping_reward.php";

    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Journey("quests-reset")]
    public void QuestsPayFillTheirBarAndStartAfreshTheNextDay()
    {
        using var game = GameSession.InLobby();
        var (mons, omamoris) = (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Omamoris));
        game.Tap("Quests");
        Claim(game, "Quest_ClaimAll");
        Claim(game, "Step1");
        Assert.Equal((mons + 300 + 600 + 1000, omamoris + 3), (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Omamoris)));
        Assert.Equal(mons + 300 + 600 + 1000, DataManager.instance.loginModel.mons);
        Assert.False(game.Sees("Clear 3 dungeons"));
        game.Tap("Back");
        game.WaitFor("Quests > /160");

        game.RestartInLobby(Day).Tap("Quests");
        game.WaitFor("Quest2 > 0/3");
        Claim(game, "Quest1 > Quest_Claim");
        game.WaitFor("NewQuestController > 10/160");
        Claim(game, "RaidTickets1 > Quest_Claim");
        Assert.Equal(omamoris + 6, game.Account.Count(Goods.Omamoris));
        game.Tap("Quest7 > Quest_Go");
        game.WaitUntil(() => FooterController.instance.LastPos == FooterController.ArmoryTab);

        // Coming back on the same day finds the day as it was left; the next day starts afresh once more.
        game.RestartInLobby(TimeSpan.FromHours(2)).Tap("Quests");
        game.WaitFor("NewQuestController > 10/160");
        Assert.False(game.Sees("Quest1"));
        game.RestartInLobby(Day).Tap("Quests");
        game.WaitFor("NewQuestController > 0/160");
        Claim(game, "Quest1 > Quest_Claim");
        Assert.Equal(omamoris + 6, game.Account.Count(Goods.Omamoris));
    }

    /// <summary>
    /// Claim all lists the day's magatamas of a bought subscription among its rewards, and the server pays them: the
    /// subscription's row does not come back with the reply, and the magatamas shown are the magatamas held.
    /// </summary>
    [Journey("quests-claim-all-subscription")]
    public void ClaimAllPaysTheDaysSubscriptionThatItShows()
    {
        const int plan = 1;
        using var game = GameSession.InLobby(prepare: account =>
            account.Get<Server.Shop.Subscriptions>().Held[plan] = new Server.Shop.HeldSubscription { LastDay = account.Today.AddDays(10) });
        game.Tap("Quests");
        game.WaitFor($"Subscription{plan}");
        Claim(game, "Quest_ClaimAll");
        Assert.True(game.Account.Read(account => account.Get<Server.Shop.Subscriptions>().Held[plan].PaidOn == account.Today), "The day's subscription was shown as won and not paid.");
        Assert.Equal(game.Account.Count(Goods.Magatamas), DataManager.instance.loginModel.magatamas);
        game.Wait(1);
        Assert.False(game.Sees($"Subscription{plan}"), "The subscription's row came back unpaid.");
    }

    /// <summary>
    /// Quests claimed keep the demon boss ticket that the player holds: the claim's reply carries the tickets whole, where
    /// it had carried none and the game, taking the list as it stands, greyed the spending of the ticket and said none was held.
    /// </summary>
    [Journey("quests-claimed-keep-the-demon-boss-ticket")]
    public void QuestsClaimedKeepTheDemonBossTicketHeld()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Modes.DemonBossJourneys.GiveTicket(account, 1));
        game.Tap("Quests");
        Claim(game, "Quest_ClaimAll");
        game.Tap("Back");
        Modes.DemonBossJourneys.OpenScreen(game);
        game.Tap("DiscoverDemonBoss");
        Assert.True(((TextButton)game.WaitFor("ConfirmDiscover")).Look == ButtonLook.Primary, "After a quest's claim, the demon boss ticket held reads as none.");
        game.Tap("ConfirmDiscover");
        game.WaitUntil(() => game.Account.Count(Goods.DemonBossTicket, kind: 1) == 0, what: "the ticket spent on a demon boss");
    }

    /// <summary>
    /// A battle pass quest claimed on the quests page: the week's pass points under the day's bar count it at once, where
    /// the claim's reply carried no pass and the page showed the points of before it until the next sign-in.
    /// </summary>
    [Journey("quests-claimed-count-the-pass-points")]
    public void ABattlePassQuestClaimedCountsItsPointsOnThePage()
    {
        const int villageOnThreeDays = 204;
        using var game = GameSession.InLobby(prepare: account =>
            QuestLog.Open(account, QuestGroups.BattlePass).Deeds[Deed.Visit] = 3);
        game.Tap("Quests");
        game.WaitFor("NewQuestController > 0 / 6,000");
        game.Tap("Quest_ExtraBP_Title");
        Claim(game, $"Quest{villageOnThreeDays} > Quest_Claim");
        game.WaitForGone($"Quest{villageOnThreeDays}");
        game.Tap("Quest_Footer_1");
        game.Wait(1);
        Assert.True(game.Sees("NewQuestController > 1,000 / 6,000"), $"The week's pass points stood as before the claim.\n{game.DescribeScreen()}");
    }

    /// <summary>A claim that never reached the server shows no rewards, which its retry, once paid, shows.</summary>
    [Journey("quests-lost-claim")]
    public void AQuestClaimThatIsLostShowsNoRewardsUntilItsRetryIsPaid()
    {
        using var game = GameSession.InLobby();
        var mons = game.Account.Count(Goods.Mons);
        game.Tap("Quests");
        game.Backend.DropsRequest = endpoint => endpoint.StartsWith("claim_quest_system", StringComparison.Ordinal);
        game.Tap("Quest_ClaimAll");
        game.WaitFor("Connection_Retry");
        Assert.False(game.Sees(nameof(RewardVIPController)), "rewards shown that were not paid");
        Assert.Equal(mons, game.Account.Count(Goods.Mons));
        Assert.False(DataManager.instance.loginModel.has_reclaimed_daily_raid_tickets, "omamoris marked taken that were not paid");
        Assert.True(game.Sees("RaidTickets1"), "the omamoris' row taken for a claim that was not paid");

        game.Backend.DropsRequest = _ => false;
        game.Tap("Connection_Retry");
        game.CloseReward();
        Assert.Equal(mons + 300 + 600, game.Account.Count(Goods.Mons));
    }

    /// <summary>
    /// The day's first quest claimed meanwhile on another device: the claim-all is refused with its reason and pays nothing,
    /// the page reads its board again and shows that quest gone, and the omamoris that it marked taken are offered again.
    /// </summary>
    [Journey("quests-refused-claim-all")]
    public void AClaimAllRefusedShowsTheQuestClaimedElsewhereAndOffersTheOmamorisAgain()
    {
        using var game = GameSession.InLobby();
        var omamoris = game.Account.Count(Goods.Omamoris);
        game.Tap("Quests");
        game.WaitFor("Quest1 > Quest_Claim");
        game.Account.Post<ClaimQuestSystemRewardsModel>("claim_quest_system_rewards.php", new ClaimQuestSystemRewardsPostModel { id_quest_system_list = [1] });
        game.Tap("Quest_ClaimAll");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.WaitForGone("Quest1");
        Assert.False(game.Sees(nameof(RewardVIPController)), "rewards shown for a refused claim");
        Assert.True(game.Sees("RaidTickets1"), "the omamoris' row taken for a refused claim");

        Claim(game, "Quest_ClaimAll");
        Assert.Equal(omamoris + 3, game.Account.Count(Goods.Omamoris));
    }

    /// <summary>
    /// Each of the day's extras claimed one by one: a claim that never reached the server offers its row again under the
    /// connection popup, whose retry, once paid, shows the rewards and takes the row off; the next day another device takes
    /// it first, and the refused claim reads the board again, which shows it taken.
    /// </summary>
    [Journey("quests-lost-extra")]
    public void AnExtraClaimedOneByOneThatIsLostIsOfferedAgainAndOneTakenElsewhereIsNot()
    {
        const int plan = 1;
        (string Row, string Endpoint, object Fields)[] extras =
        [
            ("RaidTickets1", "reclaim_daily_raid_tickets", new { }),
            ($"Subscription{plan}", "reclaim_subscription", new { id_product_subscription = plan }),
            ("Energy1", "reclaim_energy", new { energy_1 = 1, energy_2 = 0, energy_3 = 0 }),
        ];
        foreach (var (row, endpoint, fields) in extras)
        {
            using var game = InTheFirstEnergyWindow(GameSession.SignedIn(Prepared.EndOfActOne, account =>
                account.Get<Server.Shop.Subscriptions>().Held[plan] = new Server.Shop.HeldSubscription { LastDay = account.Today.AddDays(10) }));
            game.Start().WaitForScene(GameScenes.Lobby).Tap("Quests");
            game.Backend.DropsRequest = sent => sent.StartsWith(endpoint, StringComparison.Ordinal);
            game.Tap($"{row} > Quest_Claim");
            game.WaitFor("Connection_Retry");
            Assert.False(game.Sees(nameof(RewardVIPController)), $"{row}: rewards shown that were not paid");
            Assert.True(game.Sees(row), $"{row}: the row taken for a claim that was not paid");

            game.Backend.DropsRequest = _ => false;
            game.Tap("Connection_Retry");
            game.CloseReward();
            game.WaitForGone(row);

            game.RestartInLobby(Day).Tap("Quests");
            game.WaitFor(row);
            game.Account.Post<UserReply>($"{endpoint}.php", fields);
            game.Tap($"{row} > Quest_Claim");
            game.Tap("RefusalBack");
            game.WaitForGone("RefusalBack");
            game.WaitForGone(row);
            Assert.False(game.Sees(nameof(RewardVIPController)), $"{row}: rewards shown for a refused claim");
        }
    }

    /// <summary>
    /// Before the start, moves the clock on to the opening of the day's first window of free energy unless it stands in it:
    /// the page lists the window's row only while it is open, and lays out its rows when it opens, not as the hour turns.
    /// </summary>
    private static GameSession InTheFirstEnergyWindow(GameSession game)
    {
        var window = QuestTable.Shared.EnergyWindows[0];
        var now = game.Backend.Clock.GetUtcNow().UtcDateTime;
        if (now.Hour < window.From || now.Hour >= window.To)
        {
            var opens = now.Date.AddHours(window.From);
            game.Backend.Clock.Advance((opens > now ? opens : opens.AddDays(1)) - now);
        }

        return game;
    }

    /// <summary>
    /// Two subscriptions claimed one after the other, the first's reply held up on its way until the second has gone out:
    /// that reply tells the second unclaimed, as the server held it then. The page must not offer the second again, nor
    /// the claim-all show its magatamas, while its own claim is on its way; once it is answered both rows are gone and the
    /// magatamas held are the server's.
    /// </summary>
    [Journey("quests-extras-overtaken")]
    public void AnExtraClaimedJustAfterAnotherIsNotOfferedAgainByTheFirstsLateReply()
    {
        int[] plans = [1, 2];
        using var game = GameSession.SignedIn(Prepared.EndOfActOne, account =>
        {
            foreach (var plan in plans)
            {
                account.Get<Server.Shop.Subscriptions>().Held[plan] = new Server.Shop.HeldSubscription { LastDay = account.Today.AddDays(10) };
            }
        });
        var line = default(ReplyLine)!;
        game.Network = direct => line = new ReplyLine(direct, "reclaim_subscription");
        game.Start().WaitForScene(GameScenes.Lobby);
        game.Tap("Quests");
        game.WaitFor($"Subscription{plans[1]} > Quest_Claim");
        line.IsHolding = true;
        game.Tap($"Subscription{plans[0]} > Quest_Claim");
        game.WaitUntil(() => line.Held == 1);
        game.Tap($"Subscription{plans[1]} > Quest_Claim");
        game.WaitUntil(() => line.Held == 2);
        line.IsHolding = false;

        line.LetGo(newest: false);
        game.CloseReward();
        game.Wait(1);
        Assert.False(game.Sees($"Subscription{plans[1]}"), "a subscription offered again while its claim is on its way");
        Assert.DoesNotContain(DataManager.instance.GetAllCompleteDaily().daily_subscription_list, daily => daily.id == plans[1]);

        line.LetGo(newest: false);
        game.CloseReward();
        game.Wait(1);
        Assert.False(game.Sees($"Subscription{plans[0]}") || game.Sees($"Subscription{plans[1]}"), "a paid subscription offered again");
        Assert.Equal(game.Account.Count(Goods.Magatamas), DataManager.instance.loginModel.magatamas);
    }

    /// <summary>
    /// The bar's first step claimed meanwhile on another device: its claim here is refused with its reason, and the page
    /// reads its board again, which shows the step claimed, where it stood to claim until the page was opened again.
    /// </summary>
    [Journey("quests-refused-step")]
    public void AStepClaimRefusedShowsTheStepClaimedElsewhere()
    {
        using var game = GameSession.InLobby();
        game.Tap("Quests");
        Claim(game, "Quest_ClaimAll");
        game.WaitFor("Step1");
        game.Account.Post<ClaimQuestSystemBarRewardsModel>("claim_quest_system_bar_rewards.php", new { id_quest_system_bar_rewards = 1 });
        game.Tap("Step1");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.WaitForGone("Step1");
        Assert.False(game.Sees(nameof(RewardVIPController)), "rewards shown for a refused claim");
    }

    /// <summary>
    /// The board refused as the quests open, the first time and once a board of the day is held: the refusal says why, and
    /// the page shows no blank board under its title, where it stood so until the player left it. It closes with nothing
    /// of the day's held, or draws the board held; opened again, it asks again.
    /// </summary>
    [Journey("quests-board-refused")]
    public void ABoardRefusedLeavesNoBlankPage() => GameSession.Refusing(
        new RefusalCase("get_quest_system.php", () => GameSession.InLobby(), _ => { }, game => game.Tap("Quests"))
        {
            After = game => Assert.True(!QuestsShown(game) || game.Sees("Quest1"), "The quests page stands blank for a board refused."),
            Again = game => game.Tap("Quests"),
        },
        new RefusalCase("get_quest_system.php", () => GameSession.InLobby(), game =>
        {
            game.Tap("Quests");
            game.WaitFor("Quest1");
            game.Tap("Back");
        }, game => game.Tap("Quests"))
        {
            After = game => Assert.True(game.Sees("Quest1"), "The quests page stands blank for a board refused, with the day's board held."),
            Again = game =>
            {
                game.Tap("Back");
                game.Tap("Quests");
            },
        });

    private static bool QuestsShown(GameSession game) => game.World.FindAll<NewQuestController>().Any(page => page.IsShown);

    [Journey("quests-reset-open")]
    public void ThePageLeftOpenOverTheResetOffersNoStepOfYesterdaysBar()
    {
        using var game = GameSession.InLobby();
        game.Tap("Quests");
        Claim(game, "Quest_ClaimAll");
        game.WaitFor("Step1");

        game.World.SetPaused(true);
        game.Backend.Clock.Advance(Day);
        game.World.SetPaused(false);
        game.Tick();
        Assert.False(game.Sees("Step1"));
        game.WaitFor("NewQuestController > 0/160");
        Assert.False(game.Sees("Step1"));
    }

    /// <summary>
    /// The page left open over the reset asks for the day's board and is refused; back on the page, a tab drew yesterday's
    /// rows again, and its Claim all sent yesterday's finished quests, refused as not claimable. The tab asks for the day's.
    /// </summary>
    [Journey("quests-reset-open-board-refused")]
    public void ThePageLeftOpenOverTheResetWhoseNewBoardIsRefusedOffersNothingOfYesterdays()
    {
        using var game = GameSession.InLobby();
        game.Tap("Quests");
        game.WaitFor("Quest1 > Quest_Claim");

        var line = game.Refuse("get_quest_system.php");
        game.World.SetPaused(true);
        game.Backend.Clock.Advance(Day);
        game.World.SetPaused(false);
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Tap("Quest_Footer_1");
        game.Wait(1);
        Assert.False(game.Sees("Quest_ClaimAll"), "yesterday's quests offered to claim all");
        Assert.Equal(2, line.Refused);

        game.Tap("RefusalBack");
        line.IsRefusing = false;
        game.Tap("Quest_Footer_1");
        game.WaitFor("Quest2 > 0/3");
    }

    /// <summary>
    /// The page asks for its board again just before the game goes to sleep past the reset, and the reply is held up on its
    /// way until the game wakes, when the page asks once more. Either yesterday's answer comes first, or the new ask's,
    /// which repeats the one still unanswered and which the server answers as it did then: when that was the day's first
    /// look at the board, the answer counted the visit and is kept for repeats. Either way the page takes yesterday's board
    /// away and shows the day's, whose dungeons are still to clear.
    /// </summary>
    [Journey("quests-slept-held-board")]
    public void ABoardAskedForBeforeTheResetAndAnsweredAfterItIsReadAgain()
    {
        foreach (var isRepeatFirst in new[] { false, true })
        {
            using var game = GameSession.SignedIn(Prepared.EndOfActOne, account => Daily(account).Deeds[Deed.WinDungeon] = 3);
            var line = default(ReplyLine)!;
            game.Network = direct => line = new ReplyLine(direct, "get_quest_system");
            game.Start().WaitForScene(GameScenes.Lobby);
            game.Tap("Quests");
            game.WaitFor("Quest2 > Quest_Claim");
            game.Tap("Back");
            if (isRepeatFirst)
            {
                game.Account.Edit(account => Daily(account).Deeds.Remove(Deed.Visit));
            }

            line.IsHolding = true;
            game.Tap("Quests");
            game.WaitUntil(() => line.Held == 1);
            game.World.SetPaused(true);
            game.Backend.Clock.Advance(TimeSpan.FromHours(22));
            game.World.SetPaused(false);
            game.WaitUntil(() => line.Held == 2);
            line.IsHolding = false;
            line.LetGo(newest: isRepeatFirst);
            game.Wait(1);
            line.LetGo(newest: false);
            game.WaitFor("Quest2 > 0/3");
            Assert.False(game.CanTap("Quest2 > Quest_Claim"), "yesterday's finished quest is offered to claim");
        }
    }

    [Journey("calendar-days")]
    public void TheCalendarPaysOnceADayAndTurnsToTheNextWeek()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => account.Get<LoginCalendar>().DaysPaid = 6);
        var (magatamas, mons) = (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons));
        game.Tap("Day6");
        game.Tap("Day7");
        game.WaitForGone("Calendar_Title");

        game.RestartInLobby().Tap("Calendar");
        game.Tap("Day8");
        game.Tap("Close");
        Assert.Equal((magatamas + 150, mons), (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons)));

        game.RestartInLobby(3 * Day).Tap("Day8");
        game.WaitForGone("Calendar_Title");
        Assert.Equal(mons + 2000, game.Account.Count(Goods.Mons));
    }

    /// <summary>
    /// A claim that never reached the server leaves the day to claim and flies no coins to the header; its retry pays it
    /// once, and only then do they fly.
    /// </summary>
    [Journey("calendar-lost-claim")]
    public void ACalendarClaimThatIsLostLeavesTheDayToClaim()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => account.Get<LoginCalendar>().DaysPaid = 2);
        game.Backend.DropsRequest = endpoint => endpoint.StartsWith("reclaim_calendar", StringComparison.Ordinal);
        Assert.False(game.FliesUntil("Day3", () => game.Sees("Connection_Text")), "coins flew for a day that was not paid");
        Assert.Equal(2, game.Account.Get<LoginCalendar>().DaysPaid);
        Assert.True(RedDots.IsLit(NotificationState.Calendar), "the calendar's dot of a day that was not paid");

        game.Backend.DropsRequest = _ => false;
        Assert.True(game.FliesUntil("Connection_Retry", () => !game.Sees("Calendar_Title") && !game.Sees("ClaimedIcon")));
        Assert.Equal(3, game.Account.Get<LoginCalendar>().DaysPaid);
        Assert.False(RedDots.IsLit(NotificationState.Calendar));
    }

    /// <summary>
    /// A chest day that the server refuses (another device took the day first) opens no chest: the claim's mark of a
    /// chest goes with the refusal, and the lobby is left uncovered.
    /// </summary>
    [Journey("calendar-refused-chest")]
    public void ARefusedChestDayLeavesNoChestToOpen()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => account.Get<LoginCalendar>().DaysPaid = 2);
        game.Tap("Close");
        game.WaitForGone("Calendar_Title");
        var day = DataManager.instance.loginModel.calendar_list[2];
        (day.reward_id_product_chest, day.id_product_chest_type) = (1, 1);
        game.Account.Post<UserReply>("reclaim_calendar.php");

        game.Tap("Calendar");
        game.Tap("Day3");
        game.WaitFor("RefusalReason");
        Assert.False(DataManager.instance.ChestCalendar, "a refused chest day left its chest to open");
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.False(PermanentCanvasController.instance.LoadingScreen.IsShown, "the loading screen stays over the lobby after the refusal");
        Assert.Equal(3, game.Account.Get<LoginCalendar>().DaysPaid);
    }

    [Journey("pick-a-demon")]
    public void TheChosenDemonSendsOneGiftADayAndJoinsOnTheLast()
    {
        const int fujin = 204;
        using var game = GameSession.InLobby(Prepared.Novice, account => account.Get<DemonPick>().DaysPaid = 0);
        var (mons, essence) = (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Essence));
        game.Tap("PickDemon_Preview");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitForScene(GameScenes.Lobby, seconds: 40);
        TapEach(game, "ChooseFujin", "PickDemon_Accept", Gift, "Close", "PickYourDemonLobby");
        game.Wait(1);
        Assert.False(game.Sees(Gift));
        game.Escape();
        game.WaitFor("PickYourDemonLobby > Day 1/15");

        TapEach(game.RestartInLobby(2 * Day), Gift, "Close");
        Assert.Equal((mons + 1500, essence + 400), (game.Account.Count(Goods.Mons), game.Account.Count(Goods.Essence)));

        // The last gift is the demon itself: the reply lists no demon any more, and the screen asks no more.
        game.Account.Edit(account => account.Get<DemonPick>().DaysPaid = 14);
        var asked = game.Backend.Requests.Count;
        game.RestartInLobby(Day).WaitFor("PickDemon_Continue");

        // The demon counts among those owned as the gift's answer comes, not only once its flight has landed.
        game.WaitFor(Gift);
        Assert.True(DataManager.instance.loginModel.inventory_id_oni.Contains(fujin), "the demon that joined is not among the demons owned");
        TapEach(game, Gift, "Close");
        game.Wait(2);
        Assert.Single(game.Backend.Requests.Skip(asked), request => request.Endpoint == SeeToday);
        Assert.False(PopUpController.instance.PopUpError.Root.ActiveSelf);
        Assert.Equal(1, game.Account.Get<DemonRoster>().Owned[fujin].UltimateLevel);

        // The day's timed offers wait their turn behind the demon's screen, and come once it is closed.
        game.CloseOffers();
        Assert.True(game.CanTap("Play") && !game.Sees("PickYourDemonLobby"));
    }

    /// <summary>
    /// A demon chosen meanwhile on another device, whose day's gift was seen there: the choice made here is refused with its
    /// reason, the asking popup closes, where it stayed up for good with an Accept that did nothing, and the screen and the
    /// lobby show the demon that the server holds, where they went on offering the choice until the next sign-in.
    /// </summary>
    [Journey("pick-a-demon-refused")]
    public void AChoiceRefusedShowsTheDemonChosenElsewhere()
    {
        const byte elsewhere = 1;
        using var game = GameSession.InLobby(Prepared.Novice, account => account.Get<DemonPick>().DaysPaid = 0);
        game.Tap("PickDemon_Preview");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitForScene(GameScenes.Lobby, seconds: 40);
        game.Account.Post<ChooseEmotionalKidnappingModel>("choose_emotional_kidnapping.php", new { id_emotional_kidnapping_type = elsewhere });
        game.Account.Post<SeeTodayEmotionaKidnappingRewardModel>(SeeToday, new { id_emotional_kidnapping_type = elsewhere });
        TapEach(game, "ChooseFujin", "PickDemon_Accept", "RefusalBack");
        game.WaitForGone("RefusalBack");
        game.WaitForGone("PickDemon_Accept");
        game.WaitFor("PickDemon_ComeBack");
        Assert.False(game.CanTap("ChooseFujin"), "The choice was still offered after the server refused it.");
        Assert.Equal([elsewhere], DataManager.instance.GetOnisPickYourDemon().Select(offer => offer.id));
        Assert.False(game.Sees(Gift), "A refused choice showed the chosen demon's gift.");
        game.Escape();
        game.WaitFor("PickYourDemonLobby > Day 1/15");
    }

    /// <summary>
    /// The last day's gift, the demon itself, taken on another device a moment before this one looks at the day: the look
    /// is refused with its reason, and the calendar and the lobby's box of an event that is over give way, where they stood
    /// with the demon still to come behind a bare refusal.
    /// </summary>
    [Journey("pick-a-demon-last-day-taken-elsewhere")]
    public void ALastDayTakenElsewhereEndsTheCalendarHere()
    {
        const byte chosen = 1;
        using var game = GameSession.SignedIn(Prepared.Novice, account => (account.Get<DemonPick>().Choice, account.Get<DemonPick>().DaysPaid) = (chosen, 14));
        game.Network = direct => new MeanwhileLine(direct, form => form.Contains(SeeToday),
            () => game.Account.Post<SeeTodayEmotionaKidnappingRewardModel>(SeeToday, new { id_emotional_kidnapping_type = chosen }));
        game.Start().WaitForScene(GameScenes.Lobby);
        game.WaitFor(Loc.Text("Reason_Claims_AlreadyClaimed"));
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Wait(1);

        if (game.Sees("PickDemon_ComeBack") || game.Sees("PickYourDemonLobby"))
        {
            throw game.Failure("The calendar of an event over, or its box in the lobby, stood after its last day was taken elsewhere.");
        }

        Assert.Empty(DataManager.instance.GetOnisPickYourDemon());
    }

    /// <summary>
    /// The chosen demon's last gift taken on the other device, the event over there: the look at the day's gift here is
    /// refused with its reason and a way back, and the screen and the lobby then show the event as the server holds it,
    /// ended, the demon joined. The refusal read as a request the game never sends, and the lobby went on offering the look.
    /// </summary>
    [Journey("pick-a-demon-ended-elsewhere")]
    public void A_look_refused_after_the_event_ended_elsewhere_says_why_and_shows_it_ended()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => account.Get<DemonPick>().DaysPaid = 0);
        game.Tap("PickDemon_Preview");
        game.WaitForScene(GameScenes.Dungeon);
        game.WaitForScene(GameScenes.Lobby, seconds: 40);
        TapEach(game, "ChooseFujin", "PickDemon_Accept", Gift, "Close");
        game.Escape();
        game.Account.Edit(account => account.Get<DemonPick>().DaysPaid = 14);
        // The other device takes the last gift while this one's look is on its way, lost on the line before the server.
        var choice = new { id_emotional_kidnapping_type = game.Account.Read(account => account.Get<DemonPick>().Choice) };
        var lost = false;
        game.Backend.DropsRequest = endpoint =>
        {
            if (endpoint != SeeToday || lost)
            {
                return false;
            }

            lost = true;
            game.Account.Post<SeeTodayEmotionaKidnappingRewardModel>(SeeToday, choice);
            return true;
        };
        game.RestartInLobby(Day);

        game.WaitFor(Loc.Text("Reason_Claims_AlreadyClaimed"), seconds: 60);
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.Wait(2);
        Assert.False(game.Sees("PickYourDemonLobby"), "the lobby still offers a look at an event that has ended");
        game.CloseOffers();
        Assert.True(game.CanTap("Play"), game.DescribeScreen());
        Assert.Empty(DataManager.instance.GetOnisPickYourDemon());
    }

    private static QuestPeriod Daily(Account account) => QuestLog.Open(account, QuestGroups.Daily);

    private static void TapEach(GameSession game, params string[] controls) => Array.ForEach(controls, control => game.Tap(control));

    private static void Claim(GameSession game, string button) => TapEach(game, button, "CloseReward");
}
