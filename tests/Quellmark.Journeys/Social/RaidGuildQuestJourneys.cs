using Quellmark.Server;
using Quellmark.Server.Raid;

namespace Quellmark.Journeys;

/// <summary>The guild's weekly raid quests between two members, each in a game of his own.</summary>
public sealed class RaidGuildQuestJourneys
{
    /// <summary>The guild quest of room fights, and what it pays.</summary>
    private const int OnTheMarch = 101, MarchingFights = 40, MarchingMons = 40_000;

    /// <summary>
    /// The guild stands one room fight short of its weekly quest of fights. The mate fights a room of the guild's raid by
    /// taps in his game; the leader, in his, finds the guild's quest finished and waiting, claims it, and is paid once; the
    /// mate claims it too, and is paid once; neither is offered it again.
    /// </summary>
    [Journey("raid-guild-quest-two-players")]
    public void A_mates_room_fight_finishes_the_guilds_quest_which_each_member_claims_once_in_his_own_game()
    {
        using var leader = GameSession.InLobby(Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        leader.RestartInLobby(RaidJourneys.ToGuildFestival);
        using var mate = GameSession.Beside(leader, kind: Prepared.Veteran, prepare: account => account.Get<Profile>().Name = "Tomoe");
        var guild = RaidJourneys.Found(leader.Account);
        var members = new List<TestClient> { mate.Account };
        members.AddRange(Enumerable.Range(0, 3).Select(_ => leader.Backend.Prepare(Prepared.Veteran)));
        members.ForEach(member => member.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }));
        leader.Account.Post<OpenClanRaidBossIslandModel>("open_clan_raid_boss_island.php", new { id_raid_boss_island = 1 });
        RaidJourneys.StartRaid(leader.Account, members, RaidJourneys.SmallMine);
        leader.Account.Edit(account =>
        {
            var held = RaidVault.Open(account, (long)guild);
            held.Raids.QuestCounts[WeeklyQuestRow.Fights] = MarchingFights - 1;
            RaidVault.Save(account, held);
        });

        leader.RestartInLobby();
        OpenGuildQuests(leader);
        leader.WaitFor($"GuildQuest{OnTheMarch} > {Loc.OutOf(MarchingFights - 1, MarchingFights)}");
        Assert.False(leader.Sees($"GuildQuest{OnTheMarch} > RaidQuestClaim"));
        leader.Tap("Close");

        mate.World.Activate();
        mate.RestartInLobby();
        RaidJourneys.OpenRaid(mate);
        mate.WaitFor("RaidRoom1");
        RaidJourneys.FightRoom(mate, 2);

        leader.World.Activate();
        leader.Tap("Home");
        OpenGuildQuests(leader);
        Claim(leader);
        leader.Shot("claimed-by-the-leader");

        mate.World.Activate();
        mate.Tap("Back");
        mate.Tap("Home");
        OpenGuildQuests(mate);
        Claim(mate);
        leader.Account.Refused("claim_weekly_clan_quest.php", new { id_weekly_clan_quest = OnTheMarch });
    }

    private static void OpenGuildQuests(GameSession game)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Festivity");
        game.Tap("TournamentQuests");
        game.Tap("RaidQuest_Tab_Guild");
        game.WaitFor($"GuildQuest{OnTheMarch}");
    }

    /// <summary>Claims the guild's quest by taps: it pays its mons once, and is not offered again.</summary>
    private static void Claim(GameSession game)
    {
        var mons = game.Account.Count(Goods.Mons);
        game.Tap($"GuildQuest{OnTheMarch} > RaidQuestClaim");
        game.Tap("CloseReward");
        game.WaitFor($"GuildQuest{OnTheMarch} > RaidQuest_Done");
        Assert.False(game.Sees($"GuildQuest{OnTheMarch} > RaidQuestClaim"), "the guild's quest offered again once claimed");
        Assert.Equal(mons + MarchingMons, game.Account.Count(Goods.Mons));
    }
}
