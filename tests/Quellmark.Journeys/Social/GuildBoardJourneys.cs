using Quellmark.Server;

namespace Quellmark.Journeys;

/// <summary>The boards of guilds between two players, each in a game of his own on one server.</summary>
public sealed class GuildBoardJourneys
{
    /// <summary>
    /// A guild-mate fells a raid's boss by taps in his own game while the other member stands in his lobby: the other's
    /// guild tab, in the order of cleansed corruption, places and shows his own guild by what the server counts, where it
    /// showed the corruption read at his sign-in, before the raid was won.
    /// </summary>
    [Journey("guild-board-corruption-cleansed-by-a-mate")]
    public void A_mates_won_raid_shows_on_the_other_members_guild_tab_by_the_corruption_it_cleansed()
    {
        using var member = GameSession.InLobby(Prepared.Veteran);
        using var mate = GameSession.Beside(member, kind: Prepared.Veteran, prepare: account =>
        {
            account.Get<Profile>().Name = "Tomoe";
            account.Grant(new Reward { Magatamas = 500 });
        });
        var mine = RaidJourneys.FieldSmallRaid(mate.Account, mate.Backend.Prepare, out var others);
        RaidJourneys.ClearToTheBoss(others, mine);
        var guild = mate.Account.Login().user_clan.id;
        Assert.Equal(1, member.Account.Post<ApplyToClanModel>("apply_to_clan.php", new { id_clan = guild }).code);
        member.RestartInLobby();
        member.WaitFor("GuildBox > Tide Lanterns");
        Assert.Equal(0u, Standing(member).corruption);

        // The mine's supplies pay for a cave, whose fallen boss cleanses its corruption: the way cleared by the others, the
        // mate fells it himself.
        RaidJourneys.FellTheBossByHand(mate, others, RaidJourneys.StartRaid(mate.Account, others, RaidJourneys.SmallCave));
        var cleansed = Standing(member).corruption;
        Assert.True(cleansed > 0, "the won raid cleansed nothing");

        member.World.Activate();
        member.Tap("Rankings");
        member.WaitFor("OwnLeagueRank");
        member.Tap("R_Samurai_Tab_Guilds");
        member.WaitFor("OwnGuildRank");
        member.Tap("SwitchGuildOrder");
        member.WaitFor($"OwnGuildRank > {Loc.Number(cleansed)}", seconds: 5);
        member.Shot("cleansed-by-the-mate");
    }

    /// <summary>
    /// At the guild festival, the leader of another guild fells his raid's boss by taps in his own game: the festival's
    /// ranking, opened again in the first player's, stands his guild above the first's with the points that the server
    /// counts for it.
    /// </summary>
    [Journey("guild-festival-ranking-two-guilds")]
    public void Another_guilds_won_raid_stands_it_first_on_the_festivals_ranking_opened_again()
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Account.FoundGuild("Kagaribi");
        game.RestartInLobby(RaidJourneys.ToGuildFestival);
        using var rival = GameSession.Beside(game, "rival-device", Prepared.Veteran, account => account.Grant(new Reward { Magatamas = 500 }));
        game.World.Activate();
        OpenFestival(game);
        game.WaitFor("GuildRank2");
        Assert.False(game.Sees("Tide Lanterns"));
        game.Tap("Back");

        var raid = RaidJourneys.FieldSmallRaid(rival.Account, rival.Backend.Prepare, out var others);
        RaidJourneys.FellTheBossByHand(rival, others, raid);
        var points = rival.Account.Post<GetRaidBossRankingModel>("get_raid_boss_ranking.php").raid_boss_ranking_points;
        Assert.True(points > 0, "the won raid scored nothing");

        game.World.Activate();
        OpenFestival(game);
        game.WaitFor("GuildRank1 > Tide Lanterns", seconds: 5);
        Assert.True(game.Sees($"GuildRank1 > {Loc.Number(points)}"), game.DescribeScreen());
        Assert.True(game.Sees("OwnGuildRank > 2"), game.DescribeScreen());
        game.Shot("festival-ranking-read-again");
    }

    private static void OpenFestival(GameSession game)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Festivity");
    }

    /// <summary>The guild's standing in the raid season, as the server keeps it.</summary>
    private static ClanRaidBossIslandSeasonModel Standing(GameSession game) =>
        game.Account.Post<GetRaidBossIslandModel>("get_raid_boss_island_list.php").clan_raid_boss_island_season;
}
