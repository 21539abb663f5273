namespace Quellmark.Workbench;

/// <summary>The dojo's tabs, its fight view, its popups and its notices, over a set of rivals made up for the page.</summary>
public static class DojoGallery
{
    [Gallery("dojo/screen")]
    public static void Screen(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        Stand(DojoPageData.List());
        Open(game);
        page.Screen(game, "rivals");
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
        Show(page, game, "masters-locked", "DojoDifficulty3");
    }

    [Gallery("dojo/notices")]
    public static void Notices(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        var list = DojoPageData.List();
        Stand(list);
        Open(game);
        var dojo = CanvasLobbyController.instance.Canvas<NewDojoPVPScreen>();
        DataManager.instance.rwdrm = new ReclaimWeeklyDojoRewardModel { RewardMajor = 40, RewardMagatamas = 20 };
        dojo.ListenerReclaimWeekly();
        game.Wait(1);
        page.Screen(game, "weekly-season");
        game.Tap("DojoClaimWeekly");
        game.Wait(1);
        page.Screen(game, "weekly-claimed");
        game.Tap("CloseReward");

        DataManager.instance.loginModel.current_dojo_season = new();
        dojo.ListenerReclaimWeekly();
        game.Wait(1);
        page.Screen(game, "weekly-no-season");
        game.Tap("DojoClaimWeekly");
        game.Tap("CloseReward");

        dojo.CheckActiveNotification();
        game.Wait(0.5f);
        page.Screen(game, "log-badge");

        DataManager.instance.loginModel.is_dojo_season_ended_recently = true;
        dojo.CheckFinishSeason();
        game.Wait(1);
        page.Screen(game, "season-end");
        game.Tap("DojoSeasonEndHall");
        game.Wait(2);
        page.Screen(game, "season-end-hall");
    }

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
