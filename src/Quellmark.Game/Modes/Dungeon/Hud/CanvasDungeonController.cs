namespace Quellmark.Game.Modes;

/// <summary>The pause menu that every run shares, and the panel that a lost run ends on.</summary>
// The loot popup of a piece already won shows what a cursed run carries from floor to floor; it comes with those floors,
// as any other run's bags are only known once the server has answered its report.
public sealed partial class CanvasDungeonController : View
{
    private bool _exitPressed;
    private int _waitedShown;

    private static CombatGameController Fight => CombatGameController.instance;

    /// <summary>
    /// The pause button's rule keeps the menu from a run that has ended. A duel ends at its result, not at the leave that
    /// ends its run: its reward screen stands over a fight already reported, whose Leave and Carry on mean nothing. A fallen
    /// samurai's run is decided too, in the breath before its defeat shows: its Give up there called the defeat a retreat.
    /// </summary>
    public void ActivePause()
    {
        if (Fight.EndDungeon || Fight.EndArena || Fight._player._isDeath)
        {
            return;
        }

        Time.Scale = 0;
        Fight.Paused = true;
        FillPauseMenu();
        _pauseMenu.Open();
        FmodDungeonController.instance.PlayPause(true);
    }

    public void ClosePause()
    {
        _pauseMenu.SetActive(false);
        Fight.Paused = false;
        FmodDungeonController.instance.PlayPause(false);
        Time.Scale = DataManager.instance.GetAutoTimeScale();
    }

    /// <summary>Gives the run up from the pause menu.</summary>
    public void Escape()
    {
        if (FightMode.Is(DungeonType.Cursed))
        {
            _pauseMenu.SetActive(false);
            _giveUp.Open();
        }
        else if (FightMode.Is(DungeonType.NewCursed))
        {
            _pauseMenu.SetActive(false);
            Fight.CursedDungeonCanvasScreen.OpenLeavePopUPFromPause();
        }
        else if (!_exitPressed)
        {
            _exitPressed = true;
            _pauseMenu.SetActive(false);
            Fight.EndDungeon = true;
            Fight.SetStateDungeon(DungeonState.Leave);
        }
    }

    public void ShowCursedBanner(bool shown) => _cursedBanner.SetActive(shown);

    public void YoudFailed()
    {
        var hasLeft = Fight._DungeonState == DungeonState.Leave;
        _verdict.Key = hasLeft ? "Run_Retreat" : "Run_Defeat";
        _advice.Key = hasLeft ? "Run_Retreat_Text" : "Run_Defeat_Text";
        _retry.SetActive(FightMode.Is(DungeonType.Campaign));
        PauseButton.SetActive(false);
        _failed.Alpha = 0;
        _failed.SetActive(true);
        _failed.FadeTo(1, 0.4f).InRealTime();
    }

    protected override void OnFrame()
    {
        if (_pauseMenu.ActiveSelf && FightMode.IsWaitedFor)
        {
            FollowWaitedClock();
        }

        // Over a popup, the pause menu among them, the back key is the popup's; otherwise it pauses, where a tap could.
        if (World.Current.Ui.WidgetAt(PauseButton.Position.AsVector2()) == PauseButton && PopupStack.Current.TakeBackForScreen())
        {
            ActivePause();
        }
    }

    /// <summary>
    /// Whether the run is over, won, lost or left, whatever its result screen still waits for. The event boss's clock
    /// running out is no end: the boss enrages and the fight goes on.
    /// </summary>
    private static bool RunIsOver =>
        Fight.EndDungeon || Fight.EndArena || Fight._EDM.DemonBossOnce || Fight._DungeonState != DungeonState.Playing;

    // A hit-stop or a slow motion that ends behind the menu would otherwise set the fight going again. A run that ended
    // with the menu open, as when the samurai's fall or the foe's ran out in the frame in which the back key opened it, has
    // nothing left to hold: the menu goes, as the pause button's rule keeps it from an ended run. Left open over the
    // defeat panel, it held the clock at nought through the way back, and the lobby opened with its time stopped, under
    // its loading screen for good.
    protected override void OnLateFrame()
    {
        if (_pauseMenu.ActiveSelf && RunIsOver)
        {
            ClosePause();
        }
        else if (_pauseMenu.ActiveSelf)
        {
            Time.Scale = 0;
        }
    }

    private void FillPauseMenu()
    {
        var rooms = DungeonController.instance.currentDungeon.roomList;
        _place.Text = rooms.Count > 0 ? Database.instance.dungeonModel!.name : "";
        _tally.SetActive(rooms.Count > 0);
        _kills.Of(Fight.Enemies_Boss_Defeated);
        _mons.Of(Fight.DCC.GetTotalMoney());
        _essence.Of(Fight.DCC.GetTotalEssence());
        _starRules.SetActive(FightMode.Current is DungeonType.Campaign or DungeonType.CampaignHard && rooms.Count > 0);
        _waited.SetActive(FightMode.IsWaitedFor);
        if (FightMode.IsWaitedFor)
        {
            _waitedNote.Key = FightMode.Is(DungeonType.RaidBoss) ? "Run_Paused_RaidClock" : "Run_Paused_DuelClock";
            ShowWaitedClock();
        }
    }

    /// <summary>Whole seconds, as the fight's own clock shows them above the menu.</summary>
    private static int WaitedSeconds => (int)Math.Max(0, Fight.WaitedClockLeft);

    /// <summary>The clock goes on under the menu; once it has ended the fight, the menu makes way for the result.</summary>
    private void FollowWaitedClock()
    {
        if (Fight.WaitedFightEnded)
        {
            ClosePause();
            return;
        }

        if (WaitedSeconds != _waitedShown)
        {
            ShowWaitedClock();
        }
    }

    private void ShowWaitedClock()
    {
        _waitedShown = WaitedSeconds;
        _waitedClock.Text = Loc.Format("Run_Paused_TimeLeft", _waitedShown);
    }

    /// <summary>The panel stays up until the loading screen covers it, so it takes one answer only.</summary>
    private void Answer(Action choice)
    {
        _failedButtons.IgnoresInput = true;
        choice();
    }
}
