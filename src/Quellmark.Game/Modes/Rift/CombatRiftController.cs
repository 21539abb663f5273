namespace Quellmark.Game.Modes;

/// <summary>
/// A level of the cursed rift in the dungeon scene: its clock, which counts on past the deadline, the affixes' hooks, and
/// the report of the result. Outside the rift it does nothing.
/// </summary>
public sealed partial class CombatRiftController : View
{
    public readonly PerksController _perks = new();

    /// <summary>Seconds since the level started, and seconds left to its deadline, negative once past it.</summary>
    public float _timer, _timer_left;

    /// <summary>While set, the clock runs; while clear, both values and the label stand still.</summary>
    public bool init_timer;

    public DateTime _dt, _now;
    public bool _is_win;

    /// <summary>The level was taken up again after its clock had run out, or to be given up; it ends, lost, on its first step.</summary>
    private bool _ran_out;

    private static bool InRift => FightMode.Is(DungeonType.CursedRift);

    private static DataManager Data => DataManager.instance;

    protected override void OnStart()
    {
        if (!InRift)
        {
            return;
        }

        EventManager.StartListening(RiftRequests.StartRift.Success, CallbackStartCursedRift, this);
        _timer = Data._actual_level_rift._time;

        // A level taken up again after a restart keeps the clock that it started with.
        _now = Data._rift_started_at ?? DataManager.UtcNow;
        _ran_out = Data._rift_given_up || (Data._rift_started_at is { } started && RiftResume.RanOut(started, _timer, DataManager.UtcNow));
        (Data._rift_started_at, Data._rift_given_up) = (null, false);
        _dt = _now.AddSeconds(_timer);
        init_timer = true;
        _rift_go.SetActive(true);
    }

    protected override void OnStep()
    {
        // Nobody played it while the game was closed, so it cannot have been won: it ends as a late level that was lost. A
        // level given up from its offer ends the same way, with its report and its result.
        if (_ran_out && CombatGameController.instance is { } fight)
        {
            _ran_out = false;
            OnStepTimer();
            fight.EndRanOutRift();
            return;
        }

        OnStepTimer();
    }

    private void OnStepTimer()
    {
        if (!init_timer)
        {
            return;
        }

        var now = DataManager.UtcNow;
        _timer_left = (float)(_dt - now).TotalSeconds;
        _timer = (float)(now - _now).TotalSeconds;
        _timer_text.Text = RiftClock.Format(_timer_left);
    }

    public void CheckInitPerks() => When(_perks.InitPerksRift);

    public void CheckPerksAfterInvokeEnemy() => When(_perks.InvokeEnemyPerks);

    public void CheckPerksAfterDeathEnemy() => When(_perks.DeatEnemyPerks);

    public void PauseTimer(bool boolean) => init_timer = boolean;

    public string GetTextTimer() => RiftClock.Format(_timer_left);

    public bool LevelCompletedTime() => _timer_left >= 0;

    /// <summary>The buff choice of an empty room, which the rift's canvas holds.</summary>
    public void OpenBuffScreen(EmptyRoom room) => CombatGameController.instance.CursedRiftCanvasScreen.OpenBuffScreen(room);

    private static void When(Action action)
    {
        if (InRift)
        {
            action();
        }
    }

    private void CallbackStartCursedRift() => PermanentCanvasController.instance.LoadSceneLoader(SceneLoaderType.DungeonToDungeon);
}
