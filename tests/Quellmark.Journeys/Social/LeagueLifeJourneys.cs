using Quellmark.Server;
using Quellmark.Server.Leagues;

namespace Quellmark.Journeys;

/// <summary>The league's other samurai farm while the player is away, as the players of a living league would.</summary>
public sealed class LeagueLifeJourneys
{
    private const int Division = 6;

    /// <summary>
    /// A samurai reads his league in the middle of its week, and opens it again a game day later, the game left running in the lobby: the server's own players and
    /// the league's bots have farmed meanwhile, and every row that the league shows him writes what the server now holds.
    /// </summary>
    [Journey("league-rivals-farm-over-a-day")]
    public void The_leagues_other_samurai_farm_while_the_player_waits_a_day()
    {
        using var game = GameSession.InLobby(Prepared.Veteran, InTheLeague);
        var before = Read(game);
        Assert.NotEmpty(before.ranking_bot_user_list);
        Assert.Contains(before.ranking_user_list, row => row.id != game.Account.Id);
        game.Shot("league-at-noon");
        game.Tap("Back");

        // He waits in the lobby, the game left running, as the day goes by.
        game.Backend.Clock.Advance(TimeSpan.FromDays(1));
        game.Wait(2);
        var after = Read(game);
        Assert.All(before.ranking_bot_user_list, bot => Assert.True(
            after.ranking_bot_user_list.Single(row => row.id == bot.id).mons_farmed > bot.mons_farmed, $"{bot.username} farmed nothing in a day"));
        var others = before.ranking_user_list.Where(row => row.id != game.Account.Id).ToList();
        Assert.True(
            others.Sum(row => after.ranking_user_list.Single(again => again.id == row.id).mons_farmed) > others.Sum(row => row.mons_farmed),
            "the server's own players farmed nothing in a day");
        game.Shot("league-a-day-later");
    }

    /// <summary>
    /// Two samurai of one league, each in his own game: one wins a campaign fight by taps, and the league that the other
    /// opens next lists him with the mons that the server counted for it, his row above where it stood.
    /// </summary>
    [Journey("league-two-players")]
    public void A_rivals_campaign_win_by_taps_shows_in_the_league_that_the_other_opens_next()
    {
        const string Rival = "Tomoe";
        using var game = GameSession.InLobby(Prepared.Veteran, InTheLeague);
        using var rival = GameSession.Beside(game, "rival-device", Prepared.Veteran, account =>
        {
            InTheLeague(account);
            account.Get<Profile>().Name = Rival;
        });
        var before = Read(game).ranking_user_list.Single(row => row.username == Rival).mons_farmed;
        game.Tap("Back");

        rival.World.Activate();
        rival.EnterCampaignDungeon(DataManager.instance.GetPositionDungeon() - 1);
        rival.PlayRun();
        rival.WaitFor("Reward_Continue", seconds: 30);
        rival.TapAndSettle("Reward_Continue");
        rival.WaitForScene(GameScenes.Lobby);
        var farmed = rival.Account.Get<LeagueBook>().Mons;
        Assert.True(farmed > before, "the rival's win farmed nothing");

        game.World.Activate();
        var after = Read(game).ranking_user_list.Single(row => row.username == Rival);
        Assert.Equal(farmed, after.mons_farmed);
        game.Shot("league-after-the-rivals-win");
    }

    /// <summary>
    /// Two samurai of one league, each in his own game: one takes a new name by taps in his settings, and the league that
    /// the other opens next lists him under it, though he has earned no mons since. His row kept the name he sat down with
    /// until his next win.
    /// </summary>
    [Journey("league-rename-two-players")]
    public void A_rivals_new_name_shows_in_the_league_that_the_other_opens_next()
    {
        const string Before = "Tomoe", After = "Hotaru";
        using var game = GameSession.InLobby(Prepared.Veteran, InTheLeague);
        using var rival = GameSession.Beside(game, "rival-device", Prepared.Veteran, account =>
        {
            InTheLeague(account);
            account.Get<Profile>().Name = Before;
        });
        Assert.Contains(Before, Shown(game));
        game.Tap("Back");

        rival.World.Activate();
        rival.OpenSettings().Tap("Settings_Rename");
        rival.Answer(After);
        rival.Dismiss("Settings_Warning_username");
        Assert.Equal(After, rival.Account.UserData.username);

        game.World.Activate();
        var names = Shown(game);
        Assert.Contains(After, names);
        Assert.DoesNotContain(Before, names);
        game.Shot("league-after-the-rivals-new-name");
    }

    /// <summary>The names on the league's rows that the game drew from the board it read.</summary>
    private static List<string> Shown(GameSession game)
    {
        Read(game);
        return [.. game.World.SceneRoot.AllInChildren<ButtonRanking>()
            .Where(row => row.Root.ActiveInHierarchy && row._samurai.Username != "")
            .Select(row => row._samurai.Username)];
    }

    private static void InTheLeague(Account account) => (account.Get<LeagueBook>().Division, account.Get<LeagueBook>().League) = (Division, 0);

    /// <summary>Opens the league and checks each shown row against the server's reply that it was drawn from.</summary>
    private static GetDivisionRankingModel Read(GameSession game)
    {
        game.Tap("Rankings");
        game.WaitFor("OwnLeagueRank");
        game.Wait(0.5f);
        var board = game.Backend.Requests.Last(request => request.Endpoint.StartsWith("get_division_ranking", StringComparison.Ordinal));
        var reply = Wire.Read<GetDivisionRankingModel>(board.Answer.Text);
        var farmed = reply.ranking_user_list.Select(row => (row.username, row.mons_farmed))
            .Concat(reply.ranking_bot_user_list.Select(row => (row.username, row.mons_farmed))).ToList();
        var rows = game.World.SceneRoot.AllInChildren<ButtonRanking>()
            .Where(row => row.Root.ActiveInHierarchy && row._samurai.Username != "" && !row._samurai.isYourPosition).ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var figures = row.Root.Descendants().OfType<Label>().Select(label => label.PlainText).ToList();
            Assert.Contains(farmed, each => each.username == row._samurai.Username && figures.Contains(DataManager.instance.GetMoneyByK(each.mons_farmed)));
        }

        return reply;
    }
}
