/*
 * Polls the touch once a frame and turns it into at most one action for each time it is armed.
 * Touching down arms it, notes the start point and starts two timers: one closes the full-counter
 * window, the other marks the finger as held. Later frames compare the finger with the start
 * point; enough travel goes to ComboSystemAdd, while a lift or a hold without it goes to Block,
 * and either one disarms the touch. Those two then choose between the map, the boss skip and the
 * fight.
 */
namespace Quellmark.Game.Combat;

/// <summary>Reads one gesture per touch: a swipe slashes or walks the map, a tap or a hold blocks or picks a room.</summary>
public sealed partial class UIdetector : Component
{
    private const float SecondsBeforeInput = 1;
    private const float HoldSeconds = 0.2f;
    private const float TouchDownInterval = 0.15f;
    private const float TapInterval = FightPace.TapIntervalSeconds;

    /// <summary>Turns the direction of a swipe into the rotation of the trail that is drawn for it.</summary>
    private const float TrailAngleOffset = 2.3f;

    public bool EnableInput = true;

    /// <summary>
    /// Where the touch began; _newPos follows the finger, and the difference between the two is the
    /// travel that is classified.
    /// </summary>
    private Vector2 _oldPos;
    private Vector2 _newPos;
    private bool TimeToPlay;
    private bool MakingUlti;

    /// <summary>The touch is armed for one gesture.</summary>
    private bool touchenabled;

    /// <summary>The finger has rested long enough to count as a hold.</summary>
    private bool TimePassed;

    /// <summary>The touch-down full-counter window is open.</summary>
    private bool MakingCoroutine;

    private bool _cooldown_spam;
    private bool CDBlock;
    private int canSkipBossCounter;
    private Routine? _counterWindow;
    private Routine? _hold;

    private static CombatGameController Fight => CombatGameController.instance;

    private static Player Samurai => Fight._player;

    private static bool InMapView => Fight.DCamera.CanInput;

    /// <summary>
    /// Checked by Block and ComboSystemAdd alike, so neither taps nor swipes act while the fight
    /// plays itself or the samurai is still entering.
    /// </summary>
    private static bool HandsOff => Fight.IsInAuto || Samurai.Animator.GetBool(FighterFlag.Enter);

    /// <summary>Arms the touch for one gesture.</summary>
    public void EnableTouch()
    {
        // While the counter window runs, this leaves the touch as it was, armed or not;
        // SetTrueEnableTouch arms it without these checks.
        if (TimeToPlay && EnableInput && !MakingCoroutine)
        {
            SetTrueEnableTouch();
        }
    }

    public void SetTrueEnableTouch() => (touchenabled, TimePassed) = (true, false);

    public void SetFalseEnableTouch() => (touchenabled, TimePassed) = (false, false);

    /// <summary>
    /// Stops all reading of input, keys included, until EndUltiTouch is called, so the two must be
    /// paired.
    /// </summary>
    public void InitUltiTouch() => MakingUlti = true;

    public void EndUltiTouch() => MakingUlti = false;

    protected override void OnStart() => After(SecondsBeforeInput, () => TimeToPlay = true);

    protected override void OnFrame()
    {
        if (!TimeToPlay || MakingUlti || !EnableInput || Fight.Paused || Fight.IsInAuto || FightMode.Is(DungeonType.ShowUltimate))
        {
            return;
        }

        if (Input.Touch is { } touch)
        {
            ReadTouch(touch);
        }

        if (!WebServiceController.instance.bIs_release_version)
        {
            ReadDevelopmentKeys();
        }
    }

    private void ReadTouch(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            TouchDown(touch.Position);
            return;
        }

        var lifted = touch.Phase == TouchPhase.Ended;
        _newPos = touch.Position;
        // A touch whose block has already been made must not also slash. The flag is cleared
        // below, after this test, so the frame in which the finger lifts is still ignored.
        if (touchenabled && !Fight.MakedHardcodedBlock && Fight._CanAttack && !Samurai._isDeath)
        {
            Swipe(lifted);
        }

        Fight.MakedHardcodedBlock &= !lifted;
    }

    private void TouchDown(Vector2 position)
    {
        // Disarming here makes the rest of this touch count for nothing, even if the finger slides
        // off the button.
        if (World.Current.Ui.TouchIsOnUi)
        {
            SetFalseEnableTouch();
            return;
        }

        EnableTouch();
        if (!touchenabled || _cooldown_spam)
        {
            return;
        }

        // For 0.15 s another touch down neither reopens the window nor moves the start point. The
        // longest window lasts 0.0775 s, so at normal speed quick tapping leaves gaps between
        // windows.
        _cooldown_spam = true;
        After(TouchDownInterval, () => _cooldown_spam = false);
        StopTouchRoutines();
        Fight.PosAttack = _oldPos = _newPos = position;
        OpenCounterWindow();

        StartTouchRoutines();
    }

    private void StartTouchRoutines()
    {
        _counterWindow = Run(CounterWindow());
        _hold = Run(Hold());
    }

    /// <summary>
    /// The old hold timer must go: after touches at 0 and 0.16 s, it would fire at 0.2 s and make
    /// the second a hold after only 0.04 s. Stopping the window midway skips its clean-up, so
    /// StartTouchRoutines has to follow.
    /// </summary>
    private void StopTouchRoutines()
    {
        Stop(_counterWindow);
        Stop(_hold);
    }

    private static void OpenCounterWindow()
    {
        // A block already under way keeps the flag as it stands, so touching again during it does
        // not open a new window.
        if (!Samurai.Stats._isBlocking)
        {
            Fight.BlockHardCoded = FightMode.Allows("FC");
        }
    }

    private IEnumerator<Wait> CounterWindow()
    {
        MakingCoroutine = true;
        // Counted in real time, so slowed game time does not stretch it. At 30% of life it lasts
        // 0.0775 s, at full life 0.055 s.
        yield return Wait.RealSeconds(Gestures.GetHardCodedTime(Samurai.Stats.getHPPercentatge()));
        Fight.BlockHardCoded = false;
        Samurai.SetFalseHardCoded();
        MakingCoroutine = false;
    }

    private IEnumerator<Wait> Hold()
    {
        TimePassed = false;
        yield return Wait.RealSeconds(HoldSeconds);
        TimePassed = true;
    }

    private void Swipe(bool lifted)
    {
        // Travel is tested first, so a swipe acts as soon as it is long enough, without waiting
        // for the lift, and wins over a hold. On a screen 1000 wide, a sideways swipe needs more
        // than 32.5.
        var direction = Gestures.Classify(_newPos - _oldPos);
        if (direction != SwipeDirection.NONE)
        {
            TutorialController.instance?.SetInput(direction.ToString());
            ComboSystemAdd(direction);
            SetFalseEnableTouch();
        }
        else if (lifted || TimePassed)
        {
            TutorialController.instance?.SetInput(TutorialController.BlockInput);
            Block(_newPos);
            SetFalseEnableTouch();
        }
    }

    private void Block(Vector2 position)
    {
        if (HandsOff || CDBlock || Fight.SlowTime)
        {
            return;
        }

        if (DataManager.instance.BulletTimeBool)
        {
            Fight.EndBulletTime();
        }

        // The pause starts before the tap is routed, so a tap that leads to nothing uses it up
        // too.
        CDBlock = true;
        After(TapInterval, () => CDBlock = false);
        if (Fight.CanSkipBoss)
        {
            CountSkipTap();
        }
        else if (FightMode.Allows("Block"))
        {
            RouteTap(position);
        }
    }

    private void CountSkipTap()
    {
        // The first tap only raises the count to 1; the second sets it back to 0 and ends the
        // scene. Block has already dropped taps that follow too closely.
        if (++canSkipBossCounter == 2)
        {
            canSkipBossCounter = 0;
            Fight.EndMightyPressence();
        }
    }

    private void RouteTap(Vector2 position)
    {
        if (InMapView)
        {
            DungeonController.instance.CheckTap(position);
        }
        else if (Fight.isInBattle && Samurai._AS.Confused)
        {
            // The missing direction is replaced by a random one in ComboSystemAdd, so a confused
            // tap may slash. It needs a mode that allows attacks, but does not ask CanBlock.
            ComboSystemAdd(SwipeDirection.NONE);
        }
        else if (Fight.isInBattle && Fight.CanBlock)
        {
            Fight.PosAttack = _oldPos;
            Samurai.StartBlock();
        }
    }

    private void ComboSystemAdd(SwipeDirection direction)
    {
        if (HandsOff || DataManager.instance.BulletTimeBool || !FightMode.Allows("Attack"))
        {
            return;
        }

        // If any of these conditions fails, the swipe is not lost but falls through to the fight.
        // A missing direction never gets as far as DragMap, since RouteTap sends one only outside
        // the map view.
        if (InMapView && !Fight.CanSkipBoss && !Fight.InstantiatingEnemy && !FightMode.Allows("Camera")
            && !Fight.GetIsInBarrelEvent())
        {
            DragMap(direction);
        }
        else if (Fight.isInBattle)
        {
            Strike(Samurai._AS.Confused ? ConfusedDirection() : direction);
        }
    }

    /// <summary>A confused samurai does one of four things at random; no direction means that he blocks.</summary>
    private static SwipeDirection ConfusedDirection() => Rng.Range(0, 4) switch
    {
        0 => SwipeDirection.RIGHT,
        1 => SwipeDirection.UP,
        2 => SwipeDirection.DOWN,
        _ => SwipeDirection.NONE,
    };

    /// <summary>The finger drags the map, so the samurai walks the other way.</summary>
    private static void DragMap(SwipeDirection direction) => Fight.DCamera.SetInput(direction switch
    {
        SwipeDirection.LEFT => DungeonCamDirEnum.RIGHT,
        SwipeDirection.RIGHT => DungeonCamDirEnum.LEFT,
        SwipeDirection.UP => DungeonCamDirEnum.BOTTOM,
        _ => DungeonCamDirEnum.TOP,
    });

    /// <summary>
    /// A running combo takes the direction before an ordinary slash can start, and a block comes
    /// before both.
    /// </summary>
    private void Strike(SwipeDirection direction)
    {
        if (direction == SwipeDirection.NONE)
        {
            Samurai.StartBlock();
        }
        else if (Fight.CSystem.Active)
        {
            Fight.CSystem.AddCombo(direction);
        }
        else if (!Fight.isInPost && !Fight.Transition)
        {
            // The trail follows the finger even when confusion has changed the slash. Travel from
            // (100, 100) to (300, 100) centres it on (200, 100) with an angle of 0 - 2.3 radians.
            var travel = _newPos - _oldPos;
            Fight.PosAttack = (_oldPos + _newPos) / 2;
            Fight.AngleAttack = MathF.Atan2(travel.Y, travel.X) - TrailAngleOffset;
            // Left and right both become the centre slash.
            Fight.Attack(direction == SwipeDirection.UP ? SlashType.Up : direction == SwipeDirection.DOWN ? SlashType.Down : SlashType.Center);
        }
    }
}
