/*
 * Shows the rift from both sides: the lobby pages open it through CanvasLobbyController and walk
 * its tabs, and the run pages enter the dungeon and work on the fight's canvas. Progress is
 * written to the account before the session starts, while later states come from moving the clock,
 * setting DataManager or calling the canvas with made-up results. Run and Resume start from an
 * account that Rider has brought up to the rift's act. Panel and Result serve only the result
 * screens and need a dungeon that is already loaded.
 */
using Quellmark.Server.Campaign;
using Quellmark.Server.Rift;

namespace Quellmark.Workbench;

/// <summary>The cursed rift: its lobby and tabs, the logbook and the rewards, the blessing of a room and the result panels.</summary>
public static class RiftGallery
{
    /// <summary>
    /// Read anew at each use, because the controller belongs to the fight; use it only after the
    /// dungeon scene has been waited for.
    /// </summary>
    private static CombatGameController Fight => CombatGameController.instance;

    [Gallery("rift/lobby")]
    public static void Lobby(Page page)
    {
        // A veteran of many seasons, whose count of levels done runs to four figures.
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<RiftProgress>().Completed = 1301);
        // The server's riders play a season through, so that its best stands in the hall of fame.
        game.Account.Post<GetRiftWeeklyRankingModel>("get_rift_weekly_ranking.php");
        // The jump is a full season in days, weeks times seven, so the ranking asked for above is
        // closed and has a winner.
        game.RestartInLobby(TimeSpan.FromDays(RiftTable.Shared.WeeksPerSeason * 7));
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        game.Wait(1.5f);
        page.Screen(game, "main");
        Show(page, game, "information", "Info", close: "Close");
        Show(page, game, "logbook", "RiftLogbook");
        Show(page, game, "logbook-first-page", "LogbookNext");
        game.Tap("ButtonConversationRift");
        game.Wait(1);
        page.Screen(game, "story");
        // The story has to be read to its end before the logbook beneath it can be closed.
        game.ReadDialogue();
        game.Tap("Close");
        Show(page, game, "weekly", "Rift_Tab_Weekly");
        Show(page, game, "weekly-rewards", "RiftWeeklyRewards", close: "RewardsRiftRankingController > Close");
        Show(page, game, "season", "Rift_Tab_Season");
        Show(page, game, "season-rewards", "RiftSeasonRewards", close: "RewardsRiftRankingController > Close");
        Show(page, game, "hall-of-fame", "Rift_Tab_HallOfFame");
        game.Tap("Rift_Tab_Main");
        // Kept for last, since PlayRift leads out of the tabs towards the dungeon and nothing here
        // comes back from it.
        Show(page, game, "potions", "PlayRift");
    }

    /// <summary>The logbook of a samurai of many rifts: its last page, where the great yokai beneath the rift speak.</summary>
    [Gallery("rift/logbook")]
    public static void Logbook(Page page)
    {
        // The progress must be set before the lobby opens, as the logbook's pages depend on the
        // levels done.
        using var game = GameSession.InLobby(Prepared.Veteran, account => account.Get<RiftProgress>().Completed = 800);
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        game.Tap("RiftLogbook");
        Show(page, game, "last-page", "LogbookNext");
        game.Tap("ButtonConversationRift");
        game.Wait(1);
        page.Screen(game, "treasure-keeper");
    }

    [Gallery("rift/run")]
    public static void Run(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, Rider);
        CanvasLobbyController.instance.OpenRift();
        game.Tap("PlayRift");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon).Wait(3);
        page.Screen(game, "level");
        var canvas = Fight.CursedRiftCanvasScreen;
        // The blessing is opened directly with an empty room, which saves playing through the
        // level to reach one.
        canvas.OpenBuffScreen(new EmptyRoom());
        game.Wait(1);
        page.Screen(game, "blessing");
        game.Tap("RiftBuff1");
        game.Wait(0.5f);
        page.Screen(game, "blessing-chosen");
        var level = DataManager.instance._actual_level_rift;
        // The level is read from the run itself, so the results stay in step with it: from level 5
        // a victory leads to 6 and a defeat to 4. On level 1 the defeat stays at 1, because
        // Math.Max keeps it from falling to 0.
        var up = Result(level, level._level_rift + 1);
        Panel(page, game, "victory", () => canvas.SetVictoryScreen(up));
        Panel(page, game, "defeat", () => canvas.SetDefeatedScreen(Result(level, Math.Max(1, level._level_rift - 1))));
        // The two refusals differ only in the number passed: 3 for a run that was refused, and 0
        // for the case titled as having no run.
        Panel(page, game, "refused", () => canvas.SetErrorFinish(3));
        Panel(page, game, "refused-no-run", () => canvas.SetErrorFinish(0));
    }

    [Gallery("rift/taiyo")]
    public static void Taiyo(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran);
        CanvasLobbyController.instance.OpenRift();
        game.WaitFor("PlayRift");
        PopUpRefs.instance.Popup_Taiyo_TS.SetActive(true);
        game.Wait(1);
        page.Screen(game, "news");
    }

    [Gallery("rift/resume")]
    public static void Resume(Page page)
    {
        using var game = GameSession.InLobby(Prepared.Veteran, Rider);
        CanvasLobbyController.instance.OpenRift();
        game.Tap("PlayRift");
        game.Tap("EnterDungeon_Play");
        game.WaitForScene(GameScenes.Dungeon).Wait(3);
        // The session is restarted in the middle of the level, with the clock only 75 seconds on,
        // so the unfinished run is still there to be offered.
        game.RestartInLobby(TimeSpan.FromSeconds(75));
        game.WaitFor("ResumeRift");
        game.Wait(1);
        page.Screen(game, "offer");

        // The same level as offered after the server turned its report down.
        DataManager.instance._rift_refused_start = DataManager.instance.loginModel.rift_session_start_timestamp;
        game.Wait(0.5f);
        page.Screen(game, "offer-after-refusal");
        DataManager.instance._rift_refused_start = "";
        game.Tap("RiftGiveUp");
        game.Wait(0.5f);
        page.Screen(game, "give-up");
        // Escape backs out of giving up, which keeps the run alive for the tap on ResumeRift.
        game.Escape();
        game.Tap("ResumeRift");
        game.WaitForScene(GameScenes.Dungeon).Wait(3);
        page.Screen(game, "level");
    }

    /// <summary>
    /// Makes an accepted report whose only changing part is the level reached, written to both the
    /// season and the rift list. The enemy level is one above the current run's in victory and
    /// defeat alike, and the rewards are fixed.
    /// </summary>
    private static FinishRiftModel Result(LevelCursedRift level, int after) => new()
    {
        error_code = 1,
        points_weekly_to_add = 140,
        bonus_oni_greed_essence = 200,
        bonus_oni_greed_magatamas = 5,
        reward_tenka_sanken_gacha_coin = 3,
        user_rift_season = new() { rift_level = (ushort)after },
        rift_list = [new() { id = (uint)after, enemy_level = (ushort)(level._level_enemy + 1) }],
        tenka_sanken_material_type_list_looted = [new() { id_tenka_sanken_material_type = 1, tenka_sanken_material_type_quantity = 1 }],
    };

    /// <summary>
    /// The canvas is switched on before it is filled, so every panel starts from an active canvas
    /// whatever the one before it did.
    /// </summary>
    private static void Panel(Page page, GameSession game, string title, Action fill)
    {
        Fight.CursedRiftCanvasScreen.SetActive(true);
        fill();
        game.Wait(1.5f);
        page.Screen(game, title);
    }

    /// <summary>
    /// The tabs and the logbook are shown without a close, because the next tap is made from within
    /// them; popups name the element that dismisses them.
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

    /// <summary>The server opens the rift at its act of the campaign, as the game does.</summary>
    private static void Rider(Quellmark.Server.Account account) => account.WinThrough(CampaignPositions.FirstOfAct(ActGate.Rift) - 1);
}
