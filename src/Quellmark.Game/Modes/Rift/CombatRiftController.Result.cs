namespace Quellmark.Game.Modes;

// The report of a rift level, and its answer.
partial class CombatRiftController
{
    /// <summary>Stops the clock for good and reports the level, won or lost.</summary>
    public void FinishRift(bool win)
    {
        _is_win = win;
        init_timer = false;
        var fight = CombatGameController.instance;
        var report = new FinishRiftPostModel
        {
            is_win = win ? 1 : 0,
            run_time = (uint)_timer,
            id_rift = Data._actual_level_rift._id,
            awakening_charged_percentage_to_set = new()
            {
                id_tenka_sanken = (ushort)Data.GetIDTenkaSankenEquipped(),
                percentage_to_set = fight._combattenka.GetActualCharge(),
            },
            enemy_killed_list = fight.enemy_killed_list,
            ultimate_quantity = fight.NumberUltimatesMaked,
            usable_item_used_list = fight.usable_item_used_list,
        };
        Database.instance.SaveConfigurationInventory();
        AssetBundleController.instance.LoadTS();
        ServerController.instance.FinishRift(report);
    }

    /// <summary>The answer to the report: the victory or the defeat panel.</summary>
    public static void SetFinishData(FinishRiftModel reply)
    {
        if (CombatGameController.instance is not { } fight)
        {
            return;
        }

        var canvas = fight.CursedRiftCanvasScreen;
        canvas.SetActive(true);
        if (fight._combat_rift._is_win)
        {
            canvas.SetVictoryScreen(reply);
        }
        else
        {
            canvas.SetDefeatedScreen(reply);
        }
    }

    /// <summary>The server turned the report down: the rift's error popup. The level stays open on the server.</summary>
    public static void SetFinishDataErrorCode(byte error_code)
    {
        DataManager.instance._rift_refused_start = DataManager.instance.loginModel.rift_session_start_timestamp;
        if (CombatGameController.instance is { } fight)
        {
            fight.CursedRiftCanvasScreen.SetActive(true);
            fight.CursedRiftCanvasScreen.SetErrorFinish(error_code);
        }
    }
}
