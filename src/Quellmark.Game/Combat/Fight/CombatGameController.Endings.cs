namespace Quellmark.Game.Combat;

// How a run ends in each mode, and the way back to the lobby.
partial class CombatGameController
{
    private const int Lost = 0;
    private const int Won = 1;
    private const int Fled = 2;

    public DungeonState _DungeonState = DungeonState.Playing;
    public StatusDungeon StatusD = StatusDungeon.OneStar;

    /// <summary>The run is over, or the player has chosen to leave it.</summary>
    public bool EndDungeon;

    /// <summary>The result may be shown: the altar's ceremony is over, or the run was lost.</summary>
    public bool CanFinish;

    /// <summary>The server has answered the finish report.</summary>
    public bool GetWSFinish;

    /// <summary>
    /// What is left of the finish delay, from the altar's touch. The boss's drop sets it (2 s when it left nothing,
    /// 4.5 s so that a bag reaches the HUD); a run whose boss was not rolled for keeps 4.25 s.
    /// </summary>
    // The drop's counter is the delay itself, so that a run which dropped nothing does not keep its player waiting.
    public float CounterFinish = 4.25f;
    private bool Finishing;
    private bool OnceSetState;

    /// <summary>The looping tutorial dungeon reports only its wins.</summary>
    private static bool InTutorialLoop => OnboardingController.instance.BGW;

    public void SetStateDungeon(DungeonState state)
    {
        _DungeonState = state;
        _player.Stats.CSFC.EndExtraVelocity(_player.Stats);
        OverlayParticles.ResetBars();
        Time.Scale = 1;
        switch (state)
        {
            case DungeonState.Dead:
                CanFinish = true;
                RouteDeath();
                break;
            case DungeonState.Leave:
                CanFinish = true;
                StatusD = StatusDungeon.Failed;
                RouteLeave();
                break;
            case DungeonState.GoHome when !OnceSetState:
                OnceSetState = true;
                Store.ReclaimCursedChest();
                break;
            case DungeonState.Winner:
                Paused = true;
                CheckStat();
                break;
        }
    }

    /// <summary>
    /// Wins the run if its boss is the one just beaten. Called by the end altar, or by the boss's death where there is none.
    /// </summary>
    public void CheckIsRoomBoss()
    {
        if (FightMode.Is(DungeonType.Arena))
        {
            SetArenaState(Won);
        }
        else if (FightMode.IsEvent(EventDungeonType.Boss))
        {
            _EDM.SetStateDemonBoss(Won);
        }
        else if (isinBoss)
        {
            CooldownCheckisBoss();
        }
    }

    public void CooldownTimeFinishDungeon() => Finishing = true;

    public void EndFinishingCounter() => PopUpController.instance.Conecting.SetActive(true);

    public void ContinueFail()
    {
        if (InTutorialLoop)
        {
            ResetAllTabs();
            Store.RepeatDungeon = true;
        }

        LeaveFailedRun(DungeonStateTemp.Continue);
    }

    public void RetryFail() => LeaveFailedRun(DungeonStateTemp.Retry);

    public float GetPlayerPercentatge() =>
        AppController.instance.PlayerStats._CRRHP / AppController.instance.PlayerStats.MaxLife * 100;

    private void LeaveFailedRun(DungeonStateTemp inCampaign)
    {
        Store._DST = FightMode.Is(DungeonType.Campaign) ? inCampaign : DungeonStateTemp.Normal;
        AppController.instance._DropedElements.Clear();
        Time.Scale = 1;
        SetAnimationSpeed(0);
        Canvas.LoadLobbyScene();
    }

    private void CooldownCheckisBoss()
    {
        EndDungeon = true;
        switch (FightMode.Current)
        {
            case DungeonType.NewCursed:
                _DungeonState = DungeonState.Winner;
                FillServiceFinishNCD(Won);
                break;
            case DungeonType.Cursed:
                FillServiceCursedFinishFloor(Won);
                break;
            default:
                SetStateDungeon(DungeonState.Winner);
                break;
        }
    }

    private void CheckStat()
    {
        if (FightMode.Is(DungeonType.CursedRift) && BossDefeated)
        {
            FinishRift(win: true);
        }
        else if (FightMode.Current is not (DungeonType.NewCursed or DungeonType.CursedRift) && !TellModeOfResult(Won))
        {
            ReportCampaignRun();
        }
    }

    private void RouteDeath()
    {
        switch (FightMode.Current)
        {
            case DungeonType.Campaign or DungeonType.CampaignHard:
                StatusD = StatusDungeon.Failed;
                ReportLostCampaignRun();
                Database.instance.AddTotalDeaths();
                break;
            case DungeonType.Cursed:
                StatusD = StatusDungeon.Failed;
                CheckRevive();
                break;
            case DungeonType.Arena:
                SetArenaState(Lost);
                break;
            case DungeonType.Event when Store._EventType == EventDungeonType.Boss:
                _EDM.SetStateDemonBoss(Lost);
                break;
            case DungeonType.NewCursed:
                CursedDungeonCanvasScreen.SetDefeated();
                break;
            case DungeonType.CursedRift:
                FinishRift(win: false);
                break;
            default:
                StatusD = TellModeOfResult(Lost) ? StatusD : StatusDungeon.Failed;
                break;
        }
    }

    private void RouteLeave()
    {
        switch (FightMode.Current)
        {
            case DungeonType.Campaign or DungeonType.CampaignHard:
                StopEnemy();
                ReportLostCampaignRun();
                break;
            case DungeonType.Arena:
                ForfeitArena();
                break;
            case DungeonType.Event when Store._EventType == EventDungeonType.Boss:
                StopEnemy();
                _EDM.SetStateDemonBoss(Lost);
                break;
            case DungeonType.RaidBoss or DungeonType.DemonBoss:
                TellModeOfResult(Fled);
                break;
            case DungeonType.CursedRift:
                // Reported as lost, unlike the rule that sends nothing: the potions drunk are the server's to spend, and
                // the level would otherwise stay open on it, to be offered again at the next start.
                StopEnemy();
                FinishRift(win: false);
                break;
            case not DungeonType.NewCursed when !TellModeOfResult(Lost):
                Canvas.LoadLobbyScene();
                break;
        }
    }

    /// <summary>Hands the result to a mode that makes its own report; false when the mode is not one of those.</summary>
    private bool TellModeOfResult(int result)
    {
        Action<int>? finish = FightMode.Current switch
        {
            DungeonType.Event when GetIsInInkDungeon() => _EDM.SetInkDungeonState,
            DungeonType.Banshee => _EDM.SetBansheeState,
            DungeonType.EventFestivity => FillDungeonFestivity,
            DungeonType.RaidBoss => _RBCC.SetStateRaidBoss,
            DungeonType.DemonBoss => _DBCC.SetStateDemonBoss,
            _ => null,
        };
        finish?.Invoke(result);
        return finish is not null;
    }

    /// <summary>A rift level whose clock ran out while the game was closed: the fight stops and the level is reported lost.</summary>
    public void EndRanOutRift()
    {
        Paused = true;
        SetStateDungeon(DungeonState.Dead);
    }

    private void FinishRift(bool win)
    {
        GetWSFinish = true;
        _combat_rift.FinishRift(win);
    }

    private void ReportLostCampaignRun()
    {
        if (!InTutorialLoop)
        {
            ReportCampaignRun();
        }
    }

    private void StopEnemy()
    {
        _currentEnemy?.StopUpdate = true;
        _currentEnemy?.Animator.Speed = 0;
    }
}
