using Quellmark.Journeys.Modes;
using Quellmark.Server;

namespace Quellmark.Journeys.Social;

/// <summary>The demon boss season's two rankings by taps: the player among the server's hunters, their gear, and the feats.</summary>
public sealed class DemonBossRankingJourneys
{
    private const string Ranking = "get_demon_boss_ranking.php";
    private const uint Damage = 2080;
    private const int FullCounters = 3, FullReleases = 1;

    [Journey("demon-boss-rankings")]
    public void The_player_stands_among_the_hunters_who_shared_a_boss_and_looks_at_their_gear_and_feats()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.GiveDemonBossTickets(1));
        HuntAndShare(game.Account);

        // The server's hunters answer the call while the player is away, and the ranking holds them all.
        game.Backend.Clock.Advance(TimeSpan.FromHours(2));
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DemonBoss");
        game.Tap("DemonBoss_Tab_Ranking");
        game.WaitFor($"OwnRankingRow > {Loc.Number(Damage)}");
        game.Shot("hunters");
        var hunters = DataManager.instance.gdbrm;
        var others = hunters.top_ten_user_list.Concat(hunters.above_user_list).Concat(hunters.below_user_list)
            .Where(user => user.id != game.Account.Id).ToList();
        Assert.NotEmpty(others);
        Assert.Equal((double)Damage, hunters.demon_boss_season_points);
        Assert.Equal(others.Count(user => user.dojo_season_points > Damage) + 1, hunters.user_demon_boss_season_pos);

        // Another hunter's row opens his gear; coming back draws the ranking that the screen holds, without asking again.
        var other = others[0];
        var asked = game.Backend.Requests.Count(request => request.Endpoint == Ranking);
        game.Tap($"RankingRow > {other.username}");
        game.WaitFor("PreviewScreen");
        Assert.True(game.Sees($"PreviewScreen > {other.username}"));
        game.Shot("inspected");
        game.Tap("PreviewScreen > Back");
        game.WaitFor($"RankingRow > {other.username}");
        Assert.Equal(asked, game.Backend.Requests.Count(request => request.Endpoint == Ranking));

        // The slayers' ranking explains the player's own points from the feats of the fight.
        game.Tap("DemonBoss_Tab_Slayer");
        game.Tap("OwnRankingRow > SlayerPoints");
        game.WaitFor("PopUpPointsDemonSlayer");
        game.Shot("feats");
        var points = (FullCounters * DemonSlayerPoints.PerFullCounter) + (FullReleases * DemonSlayerPoints.PerFullRelease);
        Assert.Equal(points, DataManager.instance.demonSlayerRankingModel.demon_boss_demon_slayer_points);
        Assert.True(game.Sees($"PopUpPointsDemonSlayer > {Loc.Number(points)}"));
    }

    /// <summary>The slayers' ranking looked at before the season's first hunt holds the player once he has hunted.</summary>
    [Journey("demon-slayers-follow")]
    public void The_slayers_ranking_seen_empty_lists_the_player_on_coming_back_after_his_first_hunt()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.GiveDemonBossTickets(1));
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DemonBoss");
        game.Tap("DemonBoss_Tab_Slayer");
        game.WaitFor("DemonBoss_Slayers_Empty");

        game.Tap("Back");
        game.WaitFor("PlayScreenController > DemonBoss");
        Hunt(game.Account);
        game.Tap("PlayScreenController > DemonBoss");
        game.Tap("DemonBoss_Tab_Slayer");
        game.WaitFor("OwnRankingRow > SlayerPoints");
        Assert.False(game.Sees("DemonBoss_Slayers_Empty"));
    }

    /// <summary>A hunt with no feat puts the player on the hunters' ranking and not on the slayers', which says how to get there.</summary>
    [Journey("demon-slayers-no-feat")]
    public void A_hunt_without_a_feat_leaves_the_slayers_ranking_saying_what_scores_there_not_that_nobody_hunted()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.GiveDemonBossTickets(1));
        Hunt(game.Account, feats: false);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DemonBoss");
        game.Tap("DemonBoss_Tab_Ranking");
        game.WaitFor($"OwnRankingRow > {Loc.Number(Damage)}");
        game.Tap("DemonBoss_Tab_Slayer");
        game.WaitFor("DemonBoss_Slayers_Empty");
        Assert.False(game.Sees("DemonBoss_Ranking_Empty"));
        game.Shot("slayers-empty");
    }

    /// <summary>
    /// Two hunters of one guild, each in his own game: the finder stands on the hunters' ranking while his guild-mate
    /// fights the boss he shared by taps; the ranking, opened again, names the mate with the damage that the server counted
    /// for him, and the mate's own ranking names the finder with his.
    /// </summary>
    [Journey("demon-boss-rankings-two-players")]
    public void Each_hunter_finds_the_other_on_the_ranking_with_the_damage_that_the_server_counted()
    {
        using var finder = DemonBossJourneys.Finder();
        using var mate = DemonBossJourneys.MateOf(finder);
        DemonBossJourneys.FoundAndShared(finder.Account);

        DemonBossJourneys.OpenScreen(finder);
        finder.Tap("DemonBoss_Tab_Ranking");
        finder.WaitFor($"OwnRankingRow > {Loc.Number(Damage)}");
        Assert.False(finder.Sees("RankingRow > Hayate"));

        DemonBossJourneys.OpenScreen(mate);
        mate.Tap("Tomoe");
        mate.WaitFor("DemonBoss_Start_Ready");
        DemonBossJourneys.Fight(mate, "DemonBoss_Result_Damage");
        mate.Tap("ContinueDemonBoss");
        mate.WaitForScene(GameScenes.Lobby);
        var dealt = Points(mate.Account, mate.Account.Id);
        Assert.True(dealt > 0, "the mate's fight counted nothing");

        finder.World.Activate();
        finder.Tap("Home");
        DemonBossJourneys.OpenScreen(finder);
        finder.Tap("DemonBoss_Tab_Ranking");
        finder.WaitFor("RankingRow > Hayate", seconds: 5);
        finder.WaitFor($"RankingRow > {Loc.Number(dealt)}");
        finder.Shot("mate-on-the-ranking");
        Assert.Equal(Damage, Points(finder.Account, finder.Account.Id));

        mate.World.Activate();
        mate.Tap("DemonBoss_Tab_Ranking");
        mate.WaitFor($"OwnRankingRow > {Loc.Number(dealt)}");
        mate.WaitFor("RankingRow > Tomoe");
        mate.WaitFor($"RankingRow > {Loc.Number(Damage)}");
    }

    /// <summary>
    /// The guild's members, on their demon boss tab, as the finder opens them after his guild-mate fought the boss he
    /// shared by taps: each row writes the damage that the server counts for that member this season, and the first
    /// three their places on the season's ranking. The server sent neither, and every row read 0.
    /// </summary>
    [Journey("guild-members-hunt-two-players")]
    public void The_guilds_demon_boss_tab_writes_each_members_season_damage_and_place()
    {
        using var finder = DemonBossJourneys.Finder();
        using var mate = DemonBossJourneys.MateOf(finder);
        DemonBossJourneys.FoundAndShared(finder.Account);
        DemonBossJourneys.OpenScreen(mate);
        mate.Tap("Tomoe");
        mate.WaitFor("DemonBoss_Start_Ready");
        DemonBossJourneys.Fight(mate, "DemonBoss_Result_Damage");
        mate.Tap("ContinueDemonBoss");
        mate.WaitForScene(GameScenes.Lobby);

        finder.World.Activate();
        finder.RestartInLobby();
        finder.Tap("GuildBox");
        finder.Tap("Guild_Members");
        finder.Tap("Guild_Rank_Tab_DemonBoss");
        finder.Wait(1);
        finder.Shot("members-as-hunters");
        foreach (var member in new[] { finder, mate })
        {
            var ranking = member.Account.Post<GetDemonBossRankingModel>(Ranking);
            finder.WaitFor($"Member_{member.Account.Id} > {Loc.Number(ranking.demon_boss_season_points)}");
            finder.WaitFor($"Member_{member.Account.Id} > #{ranking.user_demon_boss_season_pos}");
        }

        Assert.Empty(TextLint.FigureProblems(finder));
    }

    /// <summary>
    /// The finder stands on his guild's members, on their demon boss tab, while his guild-mate fights the boss he shared
    /// by taps: the mate's row comes to write the damage that the server counted for him, with no trip away and back, as
    /// a donation of provisions is heard. It stood at what it read before the fight until the members were opened again.
    /// </summary>
    [Journey("guild-members-hunt-heard")]
    public void The_guilds_open_demon_boss_tab_follows_a_mates_fight_as_the_server_counts_it()
    {
        using var finder = DemonBossJourneys.Finder();
        using var mate = DemonBossJourneys.MateOf(finder);
        DemonBossJourneys.FoundAndShared(finder.Account);
        finder.RestartInLobby();
        finder.Tap("GuildBox");
        finder.Tap("Guild_Members");
        finder.Tap("Guild_Rank_Tab_DemonBoss");
        finder.WaitFor($"Member_{mate.Account.Id}");

        mate.World.Activate();
        DemonBossJourneys.OpenScreen(mate);
        mate.Tap("Tomoe");
        mate.WaitFor("DemonBoss_Start_Ready");
        DemonBossJourneys.Fight(mate, "DemonBoss_Result_Damage");
        mate.Tap("ContinueDemonBoss");
        mate.WaitForScene(GameScenes.Lobby);
        var dealt = mate.Account.Post<GetDemonBossRankingModel>(Ranking).demon_boss_season_points;
        Assert.True(dealt > 0, "the mate's fight counted nothing");

        finder.World.Activate();
        finder.WaitFor($"Member_{mate.Account.Id} > {Loc.Number(dealt)}", seconds: 5);
        finder.Shot("mates-hunt-heard");
    }

    /// <summary>The season's points of a hunter on the hunters' ranking, as the server answers it to that reader.</summary>
    private static double Points(TestClient reader, long hunter)
    {
        var ranking = reader.Post<GetDemonBossRankingModel>(Ranking);
        return hunter == reader.Id ? ranking.demon_boss_season_points
            : ranking.top_ten_user_list.Concat(ranking.above_user_list).Concat(ranking.below_user_list).Single(user => user.id == hunter).dojo_season_points;
    }

    /// <summary>Finds a boss with the ticket, hits it once with a few feats and shares it, all on the server's side.</summary>
    private static void HuntAndShare(TestClient account)
    {
        var (boss, fight) = Hunt(account);
        account.Post<InviteDemonBossModel>("invite_demon_boss.php", new { id_demon_boss = boss, id_user_demon_boss = fight });
    }

    /// <summary>Finds a boss with the ticket and hits it once with a few feats, on the server's side.</summary>
    private static (uint Boss, double Fight) Hunt(TestClient account, bool feats = true)
    {
        var found = account.Post<InvokeDemonBossModel>("invoke_demon_boss.php", new { id_demon_boss_type = 1 }).demon_boss_list.Single();
        var (boss, fight) = (found.id, found.progress_list[0].id_user_demon_boss);
        account.Post<StartDemonBossModel>("start_demon_boss.php", new { id_demon_boss = boss, id_user_demon_boss = fight });
        account.PlayFight(TestClient.ShortFight);
        account.Post<FinishDemonBossModel>("finish_demon_boss.php", new FinishDemonBossPostModel
        {
            id_demon_boss = boss,
            id_user_demon_boss = fight,
            damage_done = Damage,
            fullcounter_count = (ushort)(feats ? FullCounters : 0),
            fullrelease_count = (ushort)(feats ? FullReleases : 0),
        });
        return (boss, fight);
    }
}
