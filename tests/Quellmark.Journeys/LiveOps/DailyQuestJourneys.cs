using Quellmark.Server;
using Quellmark.Server.Missions;
using Quellmark.Server.Quests;

namespace Quellmark.Journeys;

/// <summary>The daily quests and missions screen, reached by the mission that asks the player to look at the quests.</summary>
public sealed class DailyQuestJourneys
{
    private const int LookAtQuests = 13, GuildLevel = 13;

    private static void LookAgain(Account account)
    {
        var log = account.Get<MissionLog>();
        log.Claimed.Remove(LookAtQuests);
        (log.LastFinished, log.Deed) = (LookAtQuests - 1, 0);
    }

    [Journey("daily-quests")]
    public void The_go_button_leads_here_and_every_row_pays_once_and_the_guild_button_opens_the_guild()
    {
        using var game = GameSession.InLobby(Prepared.EndOfActOne, account =>
        {
            var log = account.Get<MissionLog>();
            log.Claimed.UnionWith(Enumerable.Range(1, LookAtQuests - 1));
            (log.LastFinished, log.Deed) = (LookAtQuests - 1, 0);
            account.Grant(new Reward { Experience = account.World.Player.ExperienceFor(GuildLevel) - account.Get<Vitals>().Experience });
        });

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
}
