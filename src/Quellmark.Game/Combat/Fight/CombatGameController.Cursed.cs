namespace Quellmark.Game.Combat;

// The revive offer and the end of a floor in the cursed dungeons.
partial class CombatGameController
{
    private const float ResurrectGuard = 3;
    private const float LeaveGuard = 10;
    private const int InRun = 1;

    /// <summary>A revive was asked for in the last few seconds.</summary>
    public bool OnceResurrect;

    /// <summary>A give-up was started in the last few seconds.</summary>
    public bool OnceLeave;

    /// <summary>The run was taken up with every floor won: its first step opens its victory.</summary>
    private bool _opensWonThrough;

    public void RebornPlayer()
    {
        if (OnceLeave || OnceResurrect)
        {
            return;
        }

        OnceResurrect = true;
        AfterRealTime(ResurrectGuard, () => OnceResurrect = false);
        if (CursedRevive.IsAffordable(Store.loginModel.magatamas, Store.GetCursedDungeonResurrectPrice(), Store.IsFreeAttemptResurrect()))
        {
            ServerController.instance.BuyResurrect(InRun);
        }
    }

    public void NotRebornPlayer()
    {
        if (OnceLeave || OnceResurrect)
        {
            return;
        }

        OnceLeave = true;
        AfterRealTime(LeaveGuard, () => OnceLeave = false);
        Time.Scale = 1;
        CanFinish = true;
        CDC.CloseAreYouSure();
        _DungeonState = DungeonState.Dead;
        FillServiceCursedFinishFloor(Lost);
    }

    public void RebornPlayerListenerNCD()
    {
        StatusD = StatusDungeon.UnExplored;
        _DungeonState = DungeonState.Playing;
        _player.Stats.Revive(1);
        _player.Revive();
        _currentEnemy?.GotoNormality();
        EndDungeon = false;
        _AGC.changeToNormalSpeed();
        Time.Scale = Store.GetAutoTimeScale();
    }

    /// <summary>Stays in the run: the next floor loads with the player's stats, life and money.</summary>
    public void NextDungeonCursed()
    {
        SaveDataNCD();
        Canvas.LoadSceneLoader(SceneLoaderType.DungeonToDungeon);
    }

    private void SaveDataNCD()
    {
        var app = AppController.instance;
        if (FightMode.Is(DungeonType.NewCursed))
        {
            Store.NextFloorCursed();
        }
        else
        {
            app._DInf._Floor++;
        }

        app.PlayerStats = _player.Stats;
        app._DInf._LifePlayer = GetPlayerPercentatge();
        app._DInf._Money = (int)DCC.GetTotalMoney();
    }

    private void CheckRevive() => _UICController.FillMagatamaTextsCursed();

    private void RebornPlayerListener()
    {
        RebornPlayerListenerNCD();
        _UICController.RebornPlayer();
    }

    private void EndCursedFloorFunction()
    {
        GetWSFinish = true;
        EndCursedFloor();
    }

    private void EndCursedFloor()
    {
        if (!CanFinish)
        {
            return;
        }

        if (!GetWSFinish)
        {
            WebServiceController.instance.WaitForWhatIsOut();
            return;
        }

        if (_DungeonState == DungeonState.Dead)
        {
            _currentEnemy?.Object.Destroy();
            _UICController.RebornPlayer();
            Canvas.SetVictoryFalse();
            Canvas.InitRewardScreen(RewardType.Cursed);
            return;
        }

        FmodDungeonController.instance.PlayVictory();
        CDC.AskFinalFloor();
    }

    private void EndNCDFloor()
    {
        GetWSFinish = true;
        CursedDungeonCanvasScreen.SetScreens(_DungeonState, Store.fcdfm.user_cur_dungeon_status);
    }

    /// <summary>
    /// A new cursed run taken up again after every floor was won: nothing is left to fight, so it stands as its last floor's
    /// win did, on the victory that claims it, with what the server holds of the run.
    /// </summary>
    private void OpenWonThroughVictory()
    {
        _opensWonThrough = false;
        EndDungeon = true;
        GetWSFinish = true;
        _DungeonState = DungeonState.Winner;
        CursedDungeonCanvasScreen.SetScreens(_DungeonState, new UserCurDungeonStatusModel { current_session = [Store._current_session!] });
    }
}

/// <summary>Whether a revive may be bought.</summary>
public static class CursedRevive
{
    /// <summary>
    /// A revive refused closes over the fall, which still offers the revive, the give-up and the magatamas: the run stands
    /// on the server as it did. Led to the lobby, the player met the run's offer to resume, and his death again in it.
    /// </summary>
    public const RefusalWay Refused = RefusalWay.Stay;

    /// <summary>Holding exactly the price is enough.</summary>
    public static bool IsAffordable(double magatamas, double price, bool isFree) => isFree || magatamas >= price;
}
