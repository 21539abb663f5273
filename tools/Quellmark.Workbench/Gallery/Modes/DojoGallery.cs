/*
 * Drives a lobby session through the dojo by tapping named elements, waiting for the screen to
 * settle and taking a titled picture. Most pages draw on DataManager.instance, which Stand fills
 * with a made-up list before Open enters the dojo; the ranking page leaves that out and works with
 * the server's answers. Where a state is hard to reach by play, a page writes the model itself and
 * calls the screen's method. The steps of a page share one session, so each starts from whatever
 * the step before left open.
 */
namespace Quellmark.Workbench;

/// <summary>The dojo's tabs, its fight view, its popups and its notices, over a set of rivals made up for the page.</summary>
public static class DojoGallery
{
    [Gallery("dojo/screen")]
    public static void Screen(Page page)
    {
        // A Show without a close leaves its view up, and the next tap is made from there. The Back
        // taps between them are part of the path: taking one out leaves the following tap aimed at
        // a screen that is not in front.
        using var game = GameSession.InLobby(Prepared.Veteran);
        Stand(DojoPageData.List());
        Open(game);
        page.Screen(game, "rivals");
        Show(page, game, "coin-info", "HeaderDojoElement > MinorCoins", close: "Dojo_Tab_Rivals");
        Show(page, game, "fight-view", "DojoRival1");
        Show(page, game, "marker-info", "DojoFightView > Dojo_Marker_Broken", close: "Close");
        game.Tap("DojoNextRival");
        game.Wait(1);
        page.Screen(game, "next-rival");
        game.Tap("NewDojoPVPScreen > Back");
        Show(page, game, "streak-bonus", "DojoStreakBonus", close: "Close");
        Show(page, game, "battle-log", "DojoBattleLog");
        Show(page, game, "revenge-view", "DojoRevenge");
        game.Tap("NewDojoPVPScreen > Back");
        game.Wait(1);
        page.Screen(game, "battle-log-again");
        game.Tap("BattleLogController > Close");
        Show(page, game, "leagues", "DojoLeagues", close: "Close");
        Show(page, game, "masters", "Dojo_Tab_NonPlayers");
        Show(page, game, "master-fight-view", "DojoMaster0");
        game.Tap("NewDojoPVPScreen > Back");
        // In the page's list the third difficulty asks for level 90 and the second for level 10,
        // so the two taps give one locked and one open set of masters.
        Show(page, game, "masters-locked", "DojoDifficulty3");
        Show(page, game, "masters-gold", "DojoDifficulty2");
    }

    /// <summary>
    /// The ranking from the server's own players, seeded and real: the league, a samurai's gear tapped from it, the top and
    /// the season.
    /// </summary>
    [Gallery("dojo/ranking")]
    public static void Ranking(Page page)
    {
        // The block disposes the unranked session before the ranked one starts. Both would
        // otherwise be alive together, while the screens are reached through static instances such
        // as DataManager.instance.
        using (var unranked = GameSession.InLobby(Prepared.Veteran))
        {
            OpenRanking(page, unranked, "not-ranked");
        }

        // The points are written to the account before the lobby opens, so the first ranking
        // request already finds a ranked player.
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Quellmark.Server.Dojo.DojoStanding>().Points = 1500);
        OpenRanking(page, game, "league");

        // A row carries no gear: a tap asks the server for the samurai's dojo build, and back comes the ranking.
        Show(page, game, "tapped-gear", "DojoRank1", close: "PreviewScreen > Back");
        game.Wait(1);
        page.Screen(game, "back-from-gear");
        Show(page, game, "top", "DojoRankingTop");
        Show(page, game, "season", "DojoRankingSeason");
    }

    /// <summary>
    /// Enters the dojo as Open does, then goes on to the ranking tab. Stand is not called on this
    /// path, so nothing has marked the weekly reward as reclaimed and its claim may be waiting in
    /// front of the tabs.
    /// </summary>
    private static void OpenRanking(Page page, GameSession game, string title)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Dojo");
        game.WaitFor("DojoRival0");
        game.Wait(1);
        // The claim is taken only if it is showing, since a tap on an absent element would have
        // nothing to hit. Its reward panel has to be closed too before the ranking tab is tapped.
        if (game.Sees("DojoClaimWeekly"))
        {
            game.Tap("DojoClaimWeekly");
            game.Tap("CloseReward");
        }

        Show(page, game, title, "Dojo_Tab_Ranking");
    }

    [Gallery("dojo/notices")]
    public static void Notices(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var list = DojoPageData.List();
        Stand(list);
        Open(game);
        var dojo = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>();
        // The reward is stored in DataManager first because the listener is called without
        // arguments. Calling it directly stands in for the answer to a claim, so no weekly season
        // has to pass.
        DataManager.instance.rwdrm = new ReclaimWeeklyDojoRewardModel { RewardMajor = 3, RewardMinor = 80, RewardMagatamas = 20 };
        dojo.ListenerReclaimWeekly();
        game.Wait(1);
        page.Screen(game, "weekly-season");
        game.Tap("DojoClaimWeekly");
        game.Wait(1);
        page.Screen(game, "weekly-claimed");
        game.Tap("CloseReward");

        // Only the season is replaced with an empty model; the reward set above stays, so the two
        // weekly pictures differ by the season alone.
        DataManager.instance.loginModel.current_dojo_season = new();
        dojo.ListenerReclaimWeekly();
        game.Wait(1);
        page.Screen(game, "weekly-no-season");
        // Claimed and closed without a picture, just to clear the view for the log badge.
        game.Tap("DojoClaimWeekly");
        game.Tap("CloseReward");

        dojo.CheckActiveNotification();
        game.Wait(0.5f);
        page.Screen(game, "log-badge");

        // The flag has to be set before CheckFinishSeason is called, as it is what tells the
        // client that a season has just ended.
        DataManager.instance.loginModel.is_dojo_season_ended_recently = true;
        dojo.CheckFinishSeason();
        game.Wait(1);
        page.Screen(game, "season-end");
        game.Tap("DojoSeasonEndHall");
        game.Wait(2);
        page.Screen(game, "season-end-hall");
    }

    /// <summary>The result over the lobby for the page: a win with a streak and the set beaten, a loss, a master, a promotion.</summary>
    [Gallery("dojo/result")]
    public static void Result(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var list = DojoPageData.List();
        Stand(list);
        var data = DataManager.instance;
        // Runs after Stand, which has put the list in DataManager by then.
        data.UpdateListPlayers();
        // The result stands over the mat in a fight; here nothing of the lobby is under it.
        CanvasLobbyController.instance.LobbyScreen.SetActive(false);
        // The result screen is made once and added to the scene by hand, and each Shoot fills the
        // same object again.
        var result = new RewardScreenDojo();
        World.Current.SceneRoot.AddObject(result);

        (list.fights_count, list.win_streak_without_losses_count, list.win_streak_count) = (5, 8, 0);
        data.fdfm = new FinishDojoFightModel { elo_obtained = 18, get_dojo_list = list };
        Shoot(page, game, result, "victory", victory: true);
        game.Tap("DojoResultNext");
        game.Wait(0.5f);
        page.Screen(game, "victory-next-rival");

        data.fdfm = new FinishDojoFightModel { elo_obtained = -12, get_dojo_list = list };
        // The same list object was handed to Stand and to the fight model, so this change reaches
        // the next Shoot without storing the list again.
        list.fights_count = 3;
        Shoot(page, game, result, "defeat", victory: false);
        game.Tap("DojoResultEnergy");
        game.Wait(1);
        page.Screen(game, "buy-energy");
        game.Tap("Close");

        // The flag makes the next result that of a master instead of a rival. It is lowered right
        // after the picture, or the promotion below would be shown as a master's fight as well.
        data.FinishDojoNPC = true;
        data.DifficultyNPC = 2;
        Shoot(page, game, result, "master-victory", victory: true);
        data.FinishDojoNPC = false;

        list.win_streak_count = 2;
        data.fdfm = new FinishDojoFightModel { elo_obtained = 20, has_promoted = true, promote_magatamas_reward = 100, promote_minor_pvp_coin_reward = 300, get_dojo_list = list };
        // The promotion does not appear at once: this picture is the ordinary victory, and the tap
        // on DojoResultDojo leads on to the promotion and then its rewards.
        Shoot(page, game, result, "before-promotion", victory: true);
        game.Tap("DojoResultDojo");
        game.Wait(1);
        page.Screen(game, "promotion");
        game.Wait(1);
        game.Tap("DojoPromotionContinue");
        game.Wait(1.5f);
        page.Screen(game, "promotion-rewards");
    }

    /// <summary>The dojo's earlier screen: its rivals, one chosen, and its two priced popups.</summary>
    [Gallery("dojo/older")]
    public static void Older(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Open(game);
        game.Tap("OlderDojo");
        game.WaitFor("OlderDojoRival0");
        game.Wait(1);
        page.Screen(game, "rivals");
        game.Tap("OlderDojoRival1");
        game.Wait(1);
        page.Screen(game, "rival-chosen");
        var older = CanvasLobbyController.instance.Canvas<DojoPVPScreen>();
        // The popup is opened and closed by calling the screen, so no tries have to be used up. It
        // is closed before the resting state is set, to leave the fight button in view.
        older.OpenTries();
        game.Wait(0.5f);
        page.Screen(game, "tries");
        older.CloseTries();
        // The length of the rest and the moment it ends are set to agree, 95 seconds or 1:35,
        // before the button is checked. Half a second later the picture shows a rest barely begun,
        // and tapping the same button offers to skip it.
        older.TimeCDFight = 95;
        older.TimeReference = DataManager.UtcNow.AddSeconds(95);
        older.CheckButtonFIGHT();
        game.Wait(0.5f);
        page.Screen(game, "resting");
        game.Tap("OlderDojoFight");
        game.Wait(0.5f);
        page.Screen(game, "rest-skip");
    }

    /// <summary>The training dojo's lesson as it is played: each step's hint and line, its popups, and its pause.</summary>
    [Gallery("dojo/training")]
    public static void Training(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        game.Tap("NewLobbyScreen > Play");
        game.Wait(1);
        page.Screen(game, "play-screen");
        game.OpenTraining();
        game.Tap("DojoPause");
        game.Wait(0.5f);
        page.Screen(game, "pause");
        game.Tap("DojoResume");
        // PlayTraining calls back at each moment of the lesson with its name, which becomes the
        // picture's title.
        game.PlayTraining(moment => page.Screen(game, moment));
    }

    /// <summary>The header's energy popup with two duels left, which sells the rest, and with the energy full, which sells nothing.</summary>
    [Gallery("dojo/energy")]
    public static void Energy(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<Server.Dojo.DojoStanding>().Energy = 2);
        Stand(DojoPageData.List());
        Open(game);
        game.Tap("HeaderDojoElement > Plus");
        game.Wait(1);
        page.Screen(game, "buy");
        // The energy is raised in the client's model while the popup stays open, and the server's
        // account keeps its 2. The wait that follows ends when the open popup has changed over to
        // its full state.
        DataManager.instance.loginModel.pvp_energy = RedDots.FullDojoEnergy;
        game.WaitFor("DojoEnergyFull");
        game.Wait(1);
        page.Screen(game, "full");
    }

    /// <summary>
    /// Needs Stand to have run, because the list is read from DataManager and taken to be present.
    /// The wait of 3.5 seconds is longer than elsewhere so that the result has time to play out.
    /// </summary>
    private static void Shoot(Page page, GameSession game, RewardScreenDojo result, string title, bool victory)
    {
        result.SetRewardScreenDojo(victory, DataManager.instance.gdlm!);
        game.Wait(3.5f);
        page.Screen(game, title);
    }

    /// <summary>
    /// Call this before Open, so that the list is in place when the dojo is entered. Marking the
    /// weekly reward as reclaimed keeps its claim from standing in front of the tabs.
    /// </summary>
    private static void Stand(GetDojoListModel list)
    {
        var data = DataManager.instance;
        data.gdlm = list;
        data.loginModel.has_reclaimed_weekly_dojo_reward = true;
        CanvasLobbyController.instance.GetDataDojo = true;
    }

    private static void Open(GameSession game)
    {
        game.Tap("NewLobbyScreen > Play");
        game.Tap("PlayScreenController > Dojo");
        game.WaitFor("DojoRival0");
        game.Wait(1);
    }

    /// <summary>
    /// With no close given, the view stays open for the next step; otherwise the named element is
    /// tapped after the picture, which need not be a close button.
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
