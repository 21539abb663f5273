/*
 * Photographs each hall of fame in the states it can stand in. A champion is made by giving the
 * server something to rank and restarting the session after the season's length; an empty or
 * altered season is made by writing models into DataManager. Since a hall already on screen was
 * filled from the earlier data, the pages leave it and enter again after such a change. The demon
 * boss pages borrow their tickets, founding and damage from DemonBossGallery.
 */
using Quellmark.Server.Rift;

namespace Quellmark.Workbench;

/// <summary>The three halls of fame with their champions, with nobody crowned yet, and without a season.</summary>
public static class HallsGallery
{
    [Gallery("halls/dojo")]
    public static void Dojo(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenDojo(game);
        // Two pictures of one opening: half a second in, while the winners are still rising, and
        // two seconds later, when they stand.
        game.Wait(0.5f);
        page.Screen(game, "rising");
        game.Wait(2);
        page.Screen(game, "winners");

        // The season under way names the portrait that its best will win.
        var data = DataManager.instance;
        data.loginModel.current_dojo_season = new DojoSeasonModel { id = 16, name = "Season of the Iron Heron" };
        data.gdlm = new GetDojoListModel { dojo_season_rewards_list = [new DojoSeasonRewardsModel { id = 1, min_pos = 1, max_pos = 1, id_base_logo = 3, id_icon_logo = 5 }] };
        Reopen(game);
        page.Screen(game, "portrait-reward");

        // Only the hall's own model is emptied; the season and the portrait reward set above
        // remain in place.
        data.gdhof = new GetDojoHallOfFameModel();
        Reopen(game);
        page.Screen(game, "no-season");
    }

    [Gallery("halls/demon-boss")]
    public static void DemonBoss(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        OpenDemonBossHall(game);
        page.Screen(game, "no-winner");
        Show(page, game, "flag-rewards", "HallFlagRewards", close: "DemonBossRewardsSeasonController > Back");

        // Between seasons the hall keeps its figure, without a season's names or clock.
        game.Tap("DemonBoss_Tab_Ranking");
        game.Wait(1.5f);
        var login = DataManager.instance.loginModel;
        (login.current_demon_boss_season, login.current_demon_boss_store_season) = (new(), new());
        game.Tap("DemonBoss_Tab_HallOfFame");
        game.Wait(1.5f);
        page.Screen(game, "no-season");
    }

    [Gallery("halls/demon-boss-winner")]
    public static void DemonBossWinner(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => DemonBossGallery.GiveTickets(account, 1));
        DemonBossGallery.Found(game.Account);
        DemonBossGallery.WearDown(game.Account, damage: 5000);
        // The damage must be dealt before the clock moves 28 days on, as it has to count in the
        // season that ends, with the player as its winner.
        game.RestartInLobby(TimeSpan.FromDays(28));
        OpenDemonBossHall(game);
        page.Screen(game, "winner");
        Show(page, game, "flag-rewards", "HallFlagRewards", close: "DemonBossRewardsSeasonController > Back");
    }

    [Gallery("halls/rift")]
    public static void Rift(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        Show(page, game, "no-winner", "Rift_Tab_HallOfFame");
        // Back to the main tab before the ranking request and the jump over a whole season, after
        // which the rift is opened afresh with a winner to show.
        game.Tap("Rift_Tab_Main");

        game.Account.Post<GetRiftWeeklyRankingModel>("get_rift_weekly_ranking.php");
        game.RestartInLobby(TimeSpan.FromDays(RiftTable.Shared.WeeksPerSeason * 7));
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        Show(page, game, "winner", "Rift_Tab_HallOfFame");
    }

    [Gallery("halls/slayer-points")]
    public static void SlayerPoints(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => DemonBossGallery.GiveTickets(account, 1));
        DemonBossGallery.Found(game.Account);
        // Full counters and a full release are added to the damage so that the player's own points
        // have more than one source to list.
        DemonBossGallery.WearDown(game.Account, damage: 250_000, fullCounters: 3, fullReleases: 1);
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DemonBoss");
        game.WaitFor("DemonBoss_Tab_Slayer");
        Show(page, game, "ranking", "DemonBoss_Tab_Slayer");
        Show(page, game, "own-points", "SlayerPoints", close: "Close");
        Show(page, game, "rules", "SlayerPointsRules", close: "Close");
        Show(page, game, "rewards", "SlayerRewards", close: "DemonBossRewardsSeasonController > Back");
    }

    /// <summary>
    /// Returns as soon as the hall exists, without letting it settle, so that the caller can still
    /// catch the winners rising.
    /// </summary>
    private static void OpenDojo(GameSession game)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Dojo");
        game.Tap("Dojo_Tab_HallOfFame");
        game.WaitFor("HallOfFameController");
    }

    /// <summary>
    /// Starts from inside the dojo, where Back leads to the play screen, so the lobby's Play button
    /// is not tapped again. It waits until the hall has settled, and the caller can take its
    /// picture at once.
    /// </summary>
    private static void Reopen(GameSession game)
    {
        game.Tap("NewDojoPVPScreen > Back");
        game.Tap("PlayScreenController > Dojo");
        game.Tap("Dojo_Tab_HallOfFame");
        game.Wait(2);
    }

    private static void OpenDemonBossHall(GameSession game)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > DemonBoss");
        game.Tap("DemonBoss_Tab_HallOfFame");
        game.Wait(2);
    }

    /// <summary>
    /// Leave close out when the next step starts from the view just shown, as with the slayer
    /// ranking, whose points and rewards are tapped from it.
    /// </summary>
    private static void Show(Page page, GameSession game, string title, string tap, string? close = null)
    {
        game.Tap(tap);
        game.Wait(1.5f);
        page.Screen(game, title);
        if (close is not null)
        {
            game.Tap(close);
        }
    }
}
