using Quellmark.Server;
using Quellmark.Server.Missions;
using Quellmark.Server.Quests;

namespace Quellmark.Journeys;

/// <summary>The daily quests and missions screen, reached by the mission that asks the player to look at the quests.</summary>
public sealed class DailyQuestJourneys
{
    private const int LookAtQuests = 13, GuildLevel = 13;

    /// <summary>Won, it finishes the first act's mission beside the fifth dungeon's.</summary>
    private const int FirstOfActTwo = 17;

    private static void LookAgain(Account account)
    {
        var log = account.Get<MissionLog>();
        log.Claimed.Remove(LookAtQuests);
        (log.LastFinished, log.Deed) = (LookAtQuests - 1, 0);
    }

    private static void AtTheQuestMission(Account account)
    {
        var log = account.Get<MissionLog>();
        log.Claimed.UnionWith(Enumerable.Range(1, LookAtQuests - 1));
        (log.LastFinished, log.Deed) = (LookAtQuests - 1, 0);
        account.Grant(new Reward { Experience = account.World.Player.ExperienceFor(GuildLevel) - account.Get<Vitals>().Experience });
    }

    [Journey("daily-quests")]
    public void The_go_button_leads_here_and_every_row_pays_once_and_the_guild_button_opens_the_guild()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, AtTheQuestMission);

        // The pointer to the quest board shows once; back another time, the player follows the mission's own button.
        game.WaitFor("Pointer");
        game.RestartInLobby();
        game.TapAndSettle("Missions");
        game.Wait(1);
        game.TapAndSettle("Missions_Go");
        game.WaitFor("Mission101 > Quest_Button_2");
        Assert.True(game.Account.Get<MissionLog>().LastFinished >= LookAtQuests);
        Assert.False(game.CanTap("Mission102 > QuestButton"));

        var magatamas = game.Account.Count(Goods.Magatamas);
        game.Tap("Mission101 > QuestButton");
        game.WaitFor("RewardVIPController");
        Assert.Equal(magatamas + 10, game.Account.Count(Goods.Magatamas));
        game.Tap("CloseReward");
        game.WaitForGone("Mission101");
        Assert.Contains(101, game.Account.Get<PermanentMissions>().Claimed);

        var omamoris = game.Account.Count(Goods.Omamoris);
        game.Tap("DailyQuests_Tab_Daily");
        game.WaitFor("Daily500");
        game.Tap("DailyClaimAll");
        game.WaitFor("RewardVIPController");
        Assert.Equal(omamoris + 3, game.Account.Count(Goods.Omamoris));
        game.Tap("CloseReward");
        game.WaitForGone("Daily500");

        // Past the next 06:00 the day's rows are back, to be claimed once more; the mission's button leads here again.
        var now = game.Backend.Clock.GetUtcNow().UtcDateTime;
        game.Account.Edit(LookAgain);
        game.RestartInLobby(GameCalendar.DayStart(now).AddDays(1) - now + TimeSpan.FromMinutes(1));
        game.TapAndSettle("Missions");
        game.Wait(1);
        game.TapAndSettle("Missions_Go");
        game.Tap("DailyQuests_Tab_Daily");
        game.WaitFor("Daily500");
        game.Tap("DailyClaimAll");
        game.WaitFor("RewardVIPController");
        Assert.Equal(omamoris + 6, game.Account.Count(Goods.Omamoris));
        game.Tap("CloseReward");
        game.WaitForGone("Daily500");

        game.Tap("DailyQuests_Tab_Mail");
        game.WaitFor(nameof(WarningToast));
        game.WaitForGone(nameof(WarningToast));

        game.Tap("DailyQuests_Tab_Missions");
        game.Tap("Mission158 > QuestButton");
        game.WaitFor(nameof(SettingsController));
        game.Escape();
        game.Tap("Mission159 > QuestButton");
        game.WaitFor(nameof(NewLobbyGuildController));
        Assert.NotEqual(FooterController.ForgeTab, FooterController.instance.LastPos);
        Assert.False(game.Sees(nameof(QuestScreen)));
    }

    /// <summary>
    /// A veteran reads his missions and signs out, and another signs in on the same device, whose missions are refused:
    /// the tab's waiting wheel comes down, where it turned until the screen was left, and the tab pressed again asks again,
    /// where it drew the missions that the game last held, the veteran's; once the line is good, his own come.
    /// </summary>
    [Journey("missions-refused-after-another-account")]
    public void Refused_missions_take_their_wheel_down_show_nothing_of_the_last_account_and_are_asked_again()
    {
        using var game = GameSession.SignedIn(Prepared.EndOfActOne, AtTheQuestMission);
        var line = default(RefusingLine)!;
        game.Network = direct => line = new RefusingLine(direct, "get_quest_list.php") { IsRefusing = false };
        game.Start().WaitForScene(GameScenes.Lobby);
        var other = game.Backend.Prepare(Prepared.EndOfActOne, "second-device");
        other.Edit(AtTheQuestMission);
        var screen = OpenMissions(game);
        game.WaitUntil(() => screen._Misions.Count > 0, what: "the first account's missions");
        var firsts = screen._Misions.Select(mission => $"Mission{mission.ID}").ToList();
        game.Tap("QuestScreen > Back");

        game.SignInAsGuestOf("second-device");
        Assert.Equal(other.Id, DataManager.instance.loginModel.id_user);

        line.IsRefusing = true;
        screen = OpenMissions(game);
        game.BackFromRefusal("QuestScreen > SpinnerController", "The missions' tab");
        game.Tap("DailyQuests_Tab_Daily");
        game.Wait(1);
        game.Tap("DailyQuests_Tab_Missions");
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.DoesNotContain(firsts, game.Sees);

        line.IsRefusing = false;
        game.Tap("DailyQuests_Tab_Daily");
        game.Wait(1);
        game.Tap("DailyQuests_Tab_Missions");
        game.WaitUntil(() => screen._Misions.Count > 0, what: "the second account's missions");
    }

    /// <summary>The quests' screen by the mission that asks to look at it, which opens on the missions' tab.</summary>
    private static QuestScreen OpenMissions(GameSession game)
    {
        // The pointer to the quest board shows at an account's first visit; back another time, the mission's button leads here.
        game.Wait(1);
        if (game.Sees("Pointer"))
        {
            game.RestartInLobby();
        }

        game.TapAndSettle("Missions");
        game.Wait(1);
        game.TapAndSettle("Missions_Go");
        return CanvasLobbyController.instance.Canvas<QuestScreen>();
    }

    /// <summary>Silver pays 120 magatamas a day beside the league's 3 omamoris.</summary>
    [Journey("daily-claim-all")]
    public void The_claim_all_pays_the_subscription_with_the_omamoris_and_shows_only_what_its_reply_paid()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, AtTheQuestMission);
        game.Account.Post<BuyProductSubscriptionModel>("buy_product_subscription.php",
            new { id_product_subscription = 3, product_id = "subscription_3", purchase_token = "pretend-0123456789abcdef0123456789abcdef", platform = "pc" });
        OpenDailyTab(game, TimeSpan.FromDays(1));
        var (magatamas, omamoris) = (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Omamoris));
        game.Tap("DailyClaimAll");
        game.WaitFor("RewardVIPController");
        Assert.Equal((magatamas + 120, omamoris + 3), (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Omamoris)));
        Assert.True(game.Sees("120") && game.Sees("3"));
        game.Tap("CloseReward");
        game.WaitForGone("Daily103");
        Ledger.AssertClientMatchesServer(game);

        // The next day another device takes both rows first: the claim-all pays nothing, so it shows nothing paid.
        OpenDailyTab(game, TimeSpan.FromDays(1));
        game.Account.Post<UserReply>("reclaim_daily_raid_tickets.php");
        game.Account.Post<ReclaimSubscriptionModel>("reclaim_subscription.php", new { id_product_subscription = 3 });
        game.Tap("DailyClaimAll");
        game.WaitFor("RefusalReason");
        Assert.True(game.Sees(Loc.Text("Reason_Claims_NothingLeftToday")));
        Assert.False(game.Sees("RewardVIPController"));
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.False(game.Sees("RewardVIPController"));

        // The tab reads the day again, and offers neither row that the other device took.
        game.WaitForGone("Daily500");
        game.WaitForGone("Daily103");
        Assert.False(game.CanTap("DailyClaimAll"), "a claim-all offered with nothing left to claim");
    }

    /// <summary>Another device takes the day's omamoris first: the claim of all pays the subscription's magatamas alone, and shows them alone.</summary>
    [Journey("daily-claim-all-overtaken")]
    public void A_claim_of_all_the_days_rows_shows_only_what_another_device_left_it()
    {
        using var game = Subscribed();
        OpenDailyTab(game, TimeSpan.FromDays(1));
        game.WaitFor("Daily500");
        game.Account.Post<UserReply>("reclaim_daily_raid_tickets.php");
        var (magatamas, omamoris) = (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Omamoris));
        game.Tap("DailyClaimAll");
        game.WaitFor(nameof(RewardVIPController));
        Assert.Equal((magatamas + 120, omamoris), (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Omamoris)));
        Assert.Equal(["120"], RewardFigures(game));
        game.Tap("CloseReward");
        game.WaitForGone("Daily500");
        game.WaitForGone("Daily103");
        Ledger.AssertClientMatchesServer(game);
    }

    private static IEnumerable<string> RewardFigures(GameSession game) =>
        game.Shown.OfType<Label>().Where(label => label.GetInParents<RewardVIPController>() is not null)
            .Select(label => label.PlainText).Where(text => text.Length > 0 && char.IsAsciiDigit(text[0]));

    /// <summary>
    /// A row's claim that never reached the server shows no rewards and leaves the row to claim; its retry, once paid,
    /// shows them once. A claim the server refuses shows none either.
    /// </summary>
    [Journey("daily-lost-claim")]
    public void A_daily_claim_that_is_lost_or_refused_shows_no_rewards_and_leaves_the_row_to_claim()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, AtTheQuestMission);
        OpenDailyTab(game, TimeSpan.Zero, subscribed: false);
        var omamoris = game.Account.Count(Goods.Omamoris);
        game.Backend.DropsRequest = endpoint => endpoint.StartsWith("reclaim_daily_raid_tickets", StringComparison.Ordinal);
        game.Tap("Daily500 > QuestButton");
        game.WaitFor("Connection_Retry");
        Assert.False(game.Sees(nameof(RewardVIPController)), "rewards shown that were not paid");
        Assert.True(game.Sees("Daily500"), "a row taken that the server holds open");
        Assert.False(DataManager.instance.loginModel.has_reclaimed_daily_raid_tickets);

        game.Backend.DropsRequest = _ => false;
        game.Tap("Connection_Retry");
        game.CloseReward();
        game.WaitForGone("Daily500");
        Assert.Equal(omamoris + 3, game.Account.Count(Goods.Omamoris));

        // The next day another device takes the tickets first: the refusal shows its reason and no rewards, and the tab
        // reads the day again, which shows the tickets taken, where their row stood to be claimed until the next sign-in.
        OpenDailyTab(game, TimeSpan.FromDays(1), subscribed: false);
        game.Account.Post<UserReply>("reclaim_daily_raid_tickets.php");
        game.Tap("Daily500 > QuestButton");
        game.WaitFor("RefusalReason");
        Assert.False(game.Sees(nameof(RewardVIPController)), "rewards shown for a refused claim");
        game.Tap("RefusalBack");
        game.Wait(1);
        Assert.False(game.Sees(nameof(RewardVIPController)), "rewards shown for a refused claim");
        game.WaitForGone("Daily500");
        Assert.True(game.Sees(nameof(QuestScreen)), "the refusal left the daily tab");
    }

    /// <summary>
    /// A mission claimed meanwhile on another device: the claim is refused with its reason, shows no rewards, and the
    /// missions tab shows the list as the server holds it, without the mission, where its row stood finished to claim.
    /// </summary>
    [Journey("mission-refused")]
    public void A_mission_claim_refused_shows_the_servers_missions()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, AtTheQuestMission);
        game.WaitFor("Pointer");
        game.RestartInLobby();
        game.TapAndSettle("Missions");
        game.Wait(1);
        game.TapAndSettle("Missions_Go");
        game.WaitFor("Mission101 > Quest_Button_2");
        game.Account.Edit(account => account.Get<PermanentMissions>().Claimed.Add(101));
        game.Tap("Mission101 > QuestButton");
        game.Tap("RefusalBack");
        game.WaitForGone("RefusalBack");
        game.WaitForGone("Mission101");
        Assert.False(game.Sees(nameof(RewardVIPController)), "rewards shown for a refused claim");
        Assert.True(game.Sees("Mission158"));
    }

    /// <summary>
    /// Two missions stand finished, and another device claims the first: the claim of all pays the second alone, and shows
    /// only what it paid, where it showed the first's magatamas and experience paid again.
    /// </summary>
    [Journey("missions-claim-all-overtaken")]
    public void A_claim_of_all_missions_shows_only_those_that_another_device_left_it()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, account =>
        {
            AtTheQuestMission(account);
            account.WinThrough(FirstOfActTwo);
        });
        game.WaitFor("Pointer");
        game.RestartInLobby();
        game.TapAndSettle("Missions");
        game.Wait(1);
        game.TapAndSettle("Missions_Go");
        game.WaitFor("Mission101 > Quest_Button_2");
        game.WaitFor("Mission102 > Quest_Button_2");
        game.Account.Post<ReclaimQuestModel>("reclaim_quest.php", new { id_quest = 101 });
        var (magatamas, mons) = (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons));
        game.Tap("DailyClaimAll");
        game.WaitFor(nameof(RewardVIPController));
        Assert.Equal((magatamas, mons + 5000), (game.Account.Count(Goods.Magatamas), game.Account.Count(Goods.Mons)));
        Assert.Equal(["500", "5,000"], RewardFigures(game));
        game.Tap("CloseReward");
        game.WaitForGone("Mission102");
        Ledger.AssertClientMatchesServer(game);
    }

    /// <summary>
    /// The claims of all the day's rows, of all the finished missions and of one mission, each refused: the refusal says why with its way
    /// back and is sent once, no rewards show, and the rows stand to be claimed as the server holds them open. So too the
    /// new player's potions packed, told to his mission and refused: the potions' popup closes onto a map that takes taps.
    /// </summary>
    [Journey("quest-claims-refused")]
    public void Each_refused_claim_of_all_shows_no_rewards_and_leaves_the_rows_to_claim() => GameSession.Refusing(
        new("reclaim_all_daily_quest.php", Subscribed, game => OpenDailyTab(game, TimeSpan.FromDays(1)), game => game.Tap("DailyClaimAll"))
        {
            After = game =>
            {
                Assert.False(game.Sees(nameof(RewardVIPController)), "Rewards shown for a claim refused.");
                game.WaitFor("Daily500");
            },
            Repeats = true,
        },
        MissionClaim("reclaim_all_quest.php", "DailyClaimAll"),
        MissionClaim("reclaim_quest.php", "Mission101 > QuestButton"),
        new("add_progress_onboarding_quest.php", () => GameSession.AtMission(PackAPotion, claimed: PackAPotion - 1, account =>
            account.Grant(new Reward { Potions = new Lot(PotionKind, 3) })), game =>
        {
            game.OpenActs();
            game.Tap("Act1");
            Array.ForEach(["Potions", "Slot1", nameof(ButtonPotion)], game.TapAndSettle);
        }, game => game.Tap("EnterDungeonScreen > Close"))
        {
            Again = game => Array.ForEach(["Potions", "Slot2", nameof(ButtonPotion), "EnterDungeonScreen > Close"], game.TapAndSettle),
        });

    /// <summary>A claim on the missions' tab, of one mission or of all, refused: no rewards show and the mission stays to claim.</summary>
    private static RefusalCase MissionClaim(string endpoint, string claim) =>
        new(endpoint, () => GameSession.InLobby(Prepared.EndOfActOne, AtTheQuestMission), game =>
        {
            OpenMissions(game);
            game.WaitFor("Mission101 > Quest_Button_2");
        }, game => game.Tap(claim))
        {
            After = game =>
            {
                Assert.False(game.Sees(nameof(RewardVIPController)), "Rewards shown for a claim refused.");
                game.WaitFor("Mission101 > Quest_Button_2");
            },
            Repeats = true,
        };

    /// <summary>The new player's mission to pack a potion before a dungeon, and a potion that he may pack.</summary>
    private const int PackAPotion = 9, PotionKind = 11;

    private static GameSession Subscribed()
    {
        var game = GameSession.InLobby(Prepared.EndOfActOne, AtTheQuestMission);
        game.Account.Post<BuyProductSubscriptionModel>("buy_product_subscription.php",
            new { id_product_subscription = 3, product_id = "subscription_3", purchase_token = "pretend-0123456789abcdef0123456789abcdef", platform = "pc" });
        return game;
    }

    private static void OpenDailyTab(GameSession game, TimeSpan later, bool subscribed = true)
    {
        game.Account.Edit(LookAgain);
        game.RestartInLobby(later);
        game.TapAndSettle("Missions");
        game.Wait(1);
        game.TapAndSettle("Missions_Go");
        game.Tap("DailyQuests_Tab_Daily");
        game.WaitFor("Daily500");
        if (subscribed)
        {
            game.WaitFor("Daily103");
        }
    }
}
