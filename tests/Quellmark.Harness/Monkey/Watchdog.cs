namespace Quellmark.Harness;

/// <summary>Notices when a player can get no further. Each worry names a state, and the state must not last too long.</summary>
internal sealed class Watchdog(GameSession game)
{
    public static readonly Vector2 Middle = new Vector2(Screen.Width, Screen.Height) / 2;

    private readonly Worry _deaf = new("The screen has taken no input", 30);
    private readonly Worry _pointless = new("The tutorial has had nothing to point at", 4);
    private readonly Worry _unchanged = new("No press has changed what can be pressed", 90);
    private readonly Worry _lesson = new("The tutorial has stayed on one step", 120);
    private readonly Worry _standstill = new("Nothing has happened in the run", 90);
    // The training dojo's pause can always leave, but a lesson that cannot go on is a dead end all the same.
    private readonly Worry _training = new("The training dojo's lesson has counted nothing", 180);
    private readonly Worry _astray = new("There has been no way home or out of this scene", 900);
    // The time only runs while no reply is held up, so a sign that stays waits for an answer that will not come, as after a refusal.
    private readonly Worry _spinning = new("A sign of waiting has stayed up with nothing on its way", 30);

    /// <summary>Some state has used up a third of its time.</summary>
    public bool IsUneasy => Array.Exists(Worries, worry => worry.Seconds > worry.Limit / 3);

    /// <summary>
    /// The run has stood still for a third of its time while the samurai's blows float the armoured word: against a foe
    /// that far stronger, a player gives the run up.
    /// </summary>
    public bool IsOutmatched => _standstill.Seconds > _standstill.Limit / 3
        && CombatGameController.instance is { _currentEnemy: { DeathBool: false } foe } fight
        && fight._player.Stats.StrengthAgainst(foe.Stats) < foe.Stats.DamageFactorMin;

    /// <summary>Half the time that a scene may go without a way home has passed.</summary>
    public bool IsLongAway => _astray.Seconds > _astray.Limit / 2;

    private Worry[] Worries => [_deaf, _pointless, _unchanged, _lesson, _standstill, _training, _astray, _spinning];

    /// <summary>
    /// A touch in the middle of the stage plays the run, or the training dojo's lesson. The dojo's result stands beside its
    /// stage without covering the middle, and the duel under it is over.
    /// </summary>
    public static bool TouchReachesRun(GameSession game) =>
        game.Scene is GameScenes.Dungeon or GameScenes.Dojo && !game.IsLoading && game.World.Ui.WidgetAt(Middle) is null
        && !game.World.FindAll<RewardScreenDojo>().Any(result => result.IsShown);

    /// <param name="seconds">The time since the last check.</param>
    /// <param name="controls">What can be pressed now.</param>
    public void Check(float seconds, List<Widget> controls)
    {
        var inRun = TouchReachesRun(game);
        _deaf.Note(inRun || controls.Count > 0 ? null : game.World, seconds);
        _pointless.Note(controls.Count == 0 && !game.IsLoading && !IsShowingUltimate(game) ? Lesson() as Point : null, seconds);
        _unchanged.Note(inRun ? null : string.Join(',', controls.Select(Driver.PathOf)), seconds);
        _lesson.Note(Lesson(), seconds);
        _standstill.Note(game.Scene == GameScenes.Dungeon ? RunState() : null, inRun ? seconds : 0);
        _training.Note(game.Scene == GameScenes.Dojo ? TrainingState() : null, inRun ? seconds : 0);
        _astray.Note(controls.Exists(control => control.Name == "Play") ? null : game.World.SceneRoot, seconds);
        _spinning.Note(game.WaitingSignShown(), seconds);
        if (Array.Find(Worries, worry => worry.Seconds > worry.Limit) is { } stuck)
        {
            throw game.Failure($"{stuck.Complaint} for {stuck.Limit} s ({stuck.State}){Details(stuck)}");
        }
    }

    private string Details(Worry stuck) =>
        stuck == _standstill ? RunDetails() : stuck == _training ? $"; target {CombatGameController.instance?._currentEnemy?.GetType().Name ?? "none"}" : "";

    /// <summary>What a run that stands still is waiting for: its camera, its doors and the room that it stands in.</summary>
    private static string RunDetails() => CombatGameController.instance is { } fight && DungeonController.instance.currentDungeon is { } map
        ? $"; mode {FightMode.Current}, camera input {fight.DCamera.CanInput} spam {fight.DCamera.CanSpam}, transition {fight.Transition}, "
            + $"making a foe {fight.InstantiatingEnemy}, in battle {fight.isInBattle}, ended {fight.EndDungeon}, "
            + $"{RoomOf(map)}, "
            + $"time scale {Time.Scale}, paused {fight.Paused}, combat active {fight._CombatActive}{FoeDetails(fight._currentEnemy)}"
        : "";

    /// <summary>The room that the run stands in; a duel's stage has none.</summary>
    private static string RoomOf(Dungeon map) => map.roomList.Count == 0
        ? "a stage without rooms"
        : $"room {map.CurrentRoom.Kind} clean {map.CurrentRoom.GetClean()} of {map.roomList.Count}";

    /// <summary>What holds a foe's attack back: its countdown, its hold and a stun.</summary>
    private static string FoeDetails(Enemy? foe) => foe is null
        ? ""
        : $", foe held {foe.StopUpdate} countdown {foe.Stats._currAttackCd} attacking {foe.Stats._isAttacking} stunned {foe._AS.Stuned} "
            + $"under a move {foe.isMakingUltiPlayer}, speed {foe.Animator.Speed}; samurai's move {Sides.Player.MakingUlti} "
            + $"awakening {Sides.Player.MakingAwakening} attacking {Sides.Player.Stats._isAttacking}, strength over defence {Sides.Player.Stats.StrengthAgainst(foe.Stats)} "
            + $"and back {foe.Stats.StrengthAgainst(Sides.Player.Stats)}";

    private object? Lesson() => OnboardingController.instance switch
    {
        { OBState: OnBoardingState.SenseiCombat } sensei when game.Scene == GameScenes.Dungeon => sensei._SenseiState,
        { PHC.Step: Point { LeavesLobby: true } } when game.Scene != GameScenes.Lobby => null,
        var other => other?.PHC.Step,
    };

    /// <summary>A preview of an ultimate is a short film that takes no input and returns to the lobby, where its pointer waits.</summary>
    private static bool IsShowingUltimate(GameSession game) => game.Scene == GameScenes.Dungeon && FightMode.Is(DungeonType.ShowUltimate);

    /// <summary>A preview of an ultimate is meant to go round and round, and the sensei waits for his pupil.</summary>
    private static object? RunState() =>
        CombatGameController.instance is not { } fight || FightMode.Is(DungeonType.ShowUltimate)
        || OnboardingController.instance.OBState == OnBoardingState.SenseiCombat
            ? null
            : (fight, DungeonController.instance.currentDungeon?.currentRoomId, fight._currentEnemy?.NameEnemy,
                fight._currentEnemy?.Stats._CRRHP, fight._player.Stats._CRRHP);

    /// <summary>Where the training dojo's lesson stands: its step, and what each step has counted.</summary>
    private static object? TrainingState() => DojoController.instance is { } dojo
        ? (dojo.TypeActual, string.Join('/', dojo._MissionList.Select(mission => mission.ActualMake)), dojo.numberBlocked, dojo.FCCount)
        : null;

    private sealed record Worry(string Complaint, float Limit)
    {
        /// <summary>Null while there is nothing to worry about.</summary>
        public object? State { get; private set; }

        public float Seconds { get; private set; }

        public void Note(object? state, float seconds) =>
            (Seconds, State) = (state is not null && state.Equals(State) ? Seconds + seconds : 0, state);
    }
}
