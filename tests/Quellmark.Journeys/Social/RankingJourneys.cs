using Quellmark.Server;
using Quellmark.Server.Leagues;

namespace Quellmark.Journeys;

/// <summary>The league by taps against the real server: a newcomer's day, a week that three players end apart, and the boards.</summary>
public sealed class RankingJourneys
{
    private static void Place(Account account, int division) => (account.Get<LeagueBook>().Division, account.Get<LeagueBook>().League) = (division, 0);

    private static void Farm(GameSession game, long mons) => game.Account.Edit(account => account.Announce(new MonsFarmed(mons)));

    [Journey("league-newcomer")]
    public void A_newcomer_plays_the_tutorial_league_among_seeded_players_and_bots_and_the_daily_reset_sends_them_to_the_first_division()
    {
        using var game = GameSession.InLobby(Prepared.Novice, account => Place(account, LeagueBook.TutorialDivision));
        Farm(game, 700);
        game.Tap("Rankings");
        game.WaitFor("OwnLeagueRank");
        Assert.True(game.Sees("Novice League"));
        Assert.False(game.Sees("AllDivisions"));
        var board = game.Backend.Requests.Last(request => request.Endpoint.StartsWith("get_division_ranking", StringComparison.Ordinal));
        var reply = Wire.Read<GetDivisionRankingModel>(board.Answer.Text);
        Assert.Contains(reply.ranking_user_list, row => row.id != game.Account.Id);
        Assert.NotEmpty(reply.ranking_bot_user_list);
        game.Shot("tutorial-league");

        game.RestartInLobby(TimeSpan.FromDays(1));
        game.WaitFor("FinishedStandings");
        game.Shot("standings");
        game.Tap("NextStepFinished");
        game.WaitFor("ResultPromoted");
        game.Tap("ClosePromoted");
        game.Wait(1);
        game.Tap("Rankings");
        game.WaitFor("OwnLeagueRank");
        Assert.True(game.Sees("Straw League"));
        game.Shot("first-division");
    }

    [Journey("league-week")]
    public void A_week_ends_with_one_player_promoted_one_kept_and_one_relegated_and_the_promoted_one_is_paid_once()
    {
        using var top = GameSession.InLobby(Prepared.Veteran, account => Place(account, 6));
        using var middle = GameSession.Beside(top, "middle-device", Prepared.Veteran, account => Place(account, 6));
        using var last = GameSession.Beside(top, "last-device", Prepared.Veteran, account => Place(account, 6));
        Farm(top, 10_000_000);
        Farm(middle, 21_000);
        top.Tap("Rankings");
        top.WaitFor("OwnLeagueRank");
        var magatamas = top.Account.Count(Goods.Magatamas);

        top.Backend.Clock.Advance(TimeSpan.FromDays(7));
        foreach (var (game, panel) in new[] { (top, "ResultPromoted"), (middle, "ResultKeeped"), (last, "ResultRelegated") })
        {
            game.RestartInLobby();
            game.WaitFor("FinishedStandings");
            game.Tap("NextStepFinished");
            game.WaitFor(panel);
            game.Shot(panel);
        }

        var paid = top.Account.Count(Goods.Magatamas);
        Assert.True(paid > magatamas);
        Assert.Equal((7, 6, 5), (top.Account.UserData.id_division_type, middle.Account.UserData.id_division_type, last.Account.UserData.id_division_type));

        // Closed in the middle of the steps, the game shows them again and the server pays nothing more.
        top.RestartInLobby();
        top.WaitFor("FinishedStandings");
        Assert.Equal(paid, top.Account.Count(Goods.Magatamas));
    }

    [Journey("ranking-boards")]
    public void The_guild_tab_shows_both_orders_and_the_cursed_tab_the_players_own_place()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => Place(account, 3));
        game.Tap("Rankings");
        game.WaitFor("OwnLeagueRank");
        game.Tap("AllDivisions");
        game.WaitFor("DivisionBanner14");
        game.Tap("DivisionBanner3");
        game.WaitFor("LeagueBenefit");
        // Paged to both ends: the top division hides the arrow to the right, the first the one to the left.
        for (var page = 0; page < 16 && game.Sees("ArrowRight"); page++)
        {
            game.Tap("ArrowRight");
        }

        Assert.True(game.Sees("Dragon League"));
        for (var page = 0; page < 16 && game.Sees("ArrowLeft"); page++)
        {
            game.Tap("ArrowLeft");
        }

        Assert.True(game.Sees("Straw League"));
        game.Tap("Close");
        game.Tap("BackFromDivisions");
        game.Tap("R_Samurai_Tab_Guilds");
        game.WaitFor("GuildRank4");
        game.Tap("SwitchGuildOrder");
        game.WaitFor("GuildRank4");
        game.Tap("R_Samurai_Tab_Cursed");
        game.WaitFor("OwnCursedRank");
        game.Shot("cursed");
    }
}
