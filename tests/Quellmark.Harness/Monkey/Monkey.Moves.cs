namespace Quellmark.Harness;

public sealed partial class Monkey
{
    /// <summary>One move in so many turns the monkey from aimless to keen, or back.</summary>
    private const int AimlessMoves = 250, KeenMoves = 50;

    /// <summary>
    /// What leads towards a fight and through it, the most pressing first. A reward's pages are passed forwards and
    /// collected, never turned back to by their Back. A name that ends in a figure is that control alone; one without stands
    /// for every control of that name and any figure.
    /// </summary>
    private static readonly string[] Onwards =
    [
        "Pointer", nameof(PicturePage), "Dialogue", "Connection_Retry", "Run_Resume", "Run_Continue", "Login_Name_Confirm",
        "Bag", "NextStep", "CloseReward", "Continue", "Fight", "EnterDungeon_Play", "Dungeon", "Act", "PlayScreen_Continue", "Play",
        "Close", "Back", "Home",
    ];

    private const string Rift = "rift", DemonBoss = "demon boss", Raid = "raid", Banshee = "banshee tower", DailyEvents = "daily events",
        EventBoss = "event boss", TrainingDojo = "training dojo", CursedRun = "cursed dungeon", Clusters = "cursed clusters",
        HardRoad = "hard campaign", GemDungeons = "gem dungeons";

    /// <summary>
    /// What leads from the play screen into each mode and through its run, the most pressing first. A keen spell follows
    /// one road, or none (the campaign's), before the way onwards; a road that is padlocked is left to chance.
    /// </summary>
    private static readonly (string Mode, string[] Steps)[] Roads =
    [
        ("campaign", []),
        (HardRoad, ["HardDungeon1", "HardAct1", "HardCampaign"]),
        (CursedRun, ["Stay", "Resurrect", "MerchantLeave", "Start1", "ClassicCursed", "CursedDungeon"]),
        (Clusters, ["ConfirmGoDeeper", "GoDeeperNCD", "ConfirmResurrect", "ResurrectNCD", "ConfirmDemon", "PlayNCD", "CursedDungeon"]),
        (Rift, ["RiftVictoryContinue", "RiftRanOutResult", "RiftDefeatLobby", "RiftRetry", "ResumeRift", "EnterDungeon_Play", "PlayRift", "Rift"]),
        ("dojo", ["DojoResultContinue", "DojoFight", "DojoRival0", "Dojo"]),
        (TrainingDojo, ["DojoToLobby", "DojoFCGreat", "DojoFCReady", "DojoResume", "TrainingDojo"]),
        (DemonBoss,
        [
            "ContinueDemonBoss", "ClaimClose", "ClaimDemonBoss", "ConfirmDiscover", "EnterDungeon_Play", "StartDemonBoss", "DemonBossRow",
            "DiscoverDemonBoss", "DemonBoss",
        ]),
        (Raid, ["ContinueRaid", "ContinueRaidError", "RaidDangerFight", "RaidFight", "RaidRoom", "RaidBackToMap", "RaidBoss"]),
        (Banshee, ["EnterDungeon_Play", "BansheeEnterFloor", "BansheeFloor", "BansheeEnter", "BansheeTower"]),
        // The play screen shows the event boss and the gem dungeons beside the day's event: each is a road of its own, so that
        // the day's event is not passed over for whichever of them comes first.
        (DailyEvents, ["InkFight", "InkColour2", "InkSet1", "BarrelFight", "DailyEvent"]),
        (GemDungeons, ["GemEnter2", "Gems"]),
        // A first fight asks to confirm the choice of boss, for good.
        (EventBoss, ["OK", "EnterDungeon_Play", "EventBossFight", "EventBoss"]),
        ("festivity", ["FestivityDungeon1", "Festivity"]),
    ];

    /// <summary>The cursed dungeon's roads, which all but one in so many keen spells of its explorer follow.</summary>
    private static readonly string[] CursedRoads = [CursedRun, Clusters, Expedition];

    private const int CursedSpells = 4;

    /// <summary>These take the account away, and with it most of the game. They are pressed only rarely.</summary>
    private static readonly string[] Farewells = ["Settings_Delete", "Settings_Unlink"];

    private static readonly char[] Digits = [.. "0123456789"];

    private readonly Dictionary<string, int> _taps = [];
    private List<Widget> _controls = [];
    private (string Mode, string[] Steps) _road = Roads[0];

    /// <summary>What the last keen press pressed, and what could be pressed then: a press that changed nothing is not repeated.</summary>
    private (string Path, string Before)? _pressed;
    private readonly HashSet<string> _fruitless = [];
    private bool _isKeen;

    /// <summary>The cursed dungeon's explorer is keen as often as not.</summary>
    private int AimlessSpell => _mode.HasFlag(MonkeyMode.CursedDungeon) ? KeenMoves : AimlessMoves;

    private bool IsFighting => Watchdog.TouchReachesRun(_game);

    /// <summary>Won, lost or left: the pause button stays on the stage until the result comes, and by its rule opens nothing.</summary>
    private static bool IsRunOver => CombatGameController.instance is { } fight && (fight.EndDungeon || fight.EndArena || fight._player is { _isDeath: true });

    private bool IsInLesson => IsFighting && _game.Scene == GameScenes.Dojo && DojoController.instance is not null;

    /// <summary>The lesson's own popups stand over the middle, and its steps are played as its journey plays them.</summary>
    private Move PlayLesson()
    {
        var end = Time.RealNow + 3;
        return new("play the lesson", () => _game.PlayTraining(until: () => Time.RealNow > end || !IsInLesson));
    }

    private Move ChooseMove()
    {
        if (_dice.Next(_isKeen ? KeenMoves : AimlessSpell) == 0)
        {
            (_isKeen, _road) = (!_isKeen, ChooseRoad());
        }

        if (_game.World.QuitRequested)
        {
            return Restart();
        }

        // A run that a far stronger foe drags out for many minutes, or where neither fighter can wound the other, is given up
        // from the pause menu, as a player would; one that has just ended, its altar alight, has nothing left to give up.
        if (IsFighting && _game.Scene == GameScenes.Dungeon && (_watchdog.IsLongAway || _watchdog.IsOutmatched) && !IsRunOver && _game.CanTap("Pause"))
        {
            return GiveUpTheRun();
        }

        // While something looks stuck it tries its best, and does not get away by closing the game.
        var mayLeave = _watchdog.IsUneasy ? 0 : 1;
        (int Weight, Func<Move> Make)[] moves =
        [
            (_isKeen || _watchdog.IsUneasy ? 2500 : 10, PressOn), (500, TapControl), (90, TapAnywhere), (100, Swipe), (30, Hold),
            (25, Scroll), (25, Escape), (25, Idle), (3 * mayLeave, Minimise), (mayLeave, Restart),
            (SwitchAccountWeight * mayLeave, SwitchAccount),
        ];
        var roll = _dice.Next(moves.Sum(move => move.Weight));
        return moves.First(move => (roll -= move.Weight) < 0).Make();
    }

    private Move PressOn()
    {
        if (IsInLesson)
        {
            return PlayLesson();
        }

        if (IsFighting && !FightMode.Is(DungeonType.ShowUltimate) && OnboardingController.instance.OBState != OnBoardingState.SenseiCombat)
        {
            var (style, end) = (new RunStyle { Fights = _dice.Next(8) > 0, Explores = false }, Time.RealNow + 3);
            return new("play well", () => new RunPlayer(_game, style).Play(until: () => Time.RealNow > end || !IsFighting));
        }

        if (_road.Mode == Banshee && _game.CanTap("BansheeClosed"))
        {
            return WaitForTheTower();
        }

        if (_mode.HasFlag(MonkeyMode.CursedDungeon) && _road.Mode == CursedRun && DataManager.instance.loginModel.cursed_dungeon_has_done_today
            && _game.CanTap("CursedDungeon"))
        {
            return WaitForTomorrow();
        }

        // A field just tapped on the way, such as a new guild's name, is filled in before the way goes on.
        if (_game.World.Ui.Focused is TextInput { ActiveInHierarchy: true, IsDestroyed: false, Text.Length: 0 })
        {
            return Type();
        }

        var onward = Onward(_road.Steps, _controls);
        if (onward is null && Onward(_road.Steps, OutOfSight()) is { } away)
        {
            return new($"scroll to {away.Name}", () => _game.ScrollTowards(away));
        }

        onward ??= Onward(Onwards, _controls);
        if (onward is null || _dice.Next(5) == 0)
        {
            return _dice.Next(2) == 0 ? TapControl() : TapAnywhere();
        }

        _pressed = (Driver.PathOf(onward), Pressable);
        return OnboardingController.instance.PHC.Step is Point { IsHeld: true } ? Hold() : Tap(onward);
    }

    private Widget? Onward(string[] names, List<Widget> controls) =>
        names.Select(name => controls.FindLast(control => Answers(control, name) && !_fruitless.Contains(Driver.PathOf(control)) && IsLit(control)))
            .FirstOrDefault(found => found is not null);

    /// <summary>
    /// The raid's map is mostly blank rooms beyond reach, cleared rooms and rooms that a mate holds, each of which opens
    /// nothing to fight: a keen player goes for a room that stands lit and free.
    /// </summary>
    private bool IsLit(Widget control)
    {
        if (!control.Name.StartsWith("RaidRoom", StringComparison.Ordinal) || control.Name.Length == "RaidRoom".Length
            || !char.IsAsciiDigit(control.Name[^1]))
        {
            return true;
        }

        var room = _game.World.FindAll<RoomRaidBoss>().FirstOrDefault(each => each.Root == control)?.Room;
        var rooms = DataManager.instance.grbm.raid_boss.clan_raid_boss_room;
        return room is { is_finished: false, id_user_inside: 0 } && RaidMap.CanOpen(room, rooms);
    }

    /// <summary>Controls that a list holds beyond its edge, which a turn of the wheel over it would bring into reach.</summary>
    private List<Widget> OutOfSight() =>
        [.. _game.Shown.Where(widget => widget is { IsControl: true, Interactable: true } && _game.ListHiding(widget) is not null)];

    private static bool Answers(Widget control, string name) =>
        char.IsAsciiDigit(name[^1]) ? control.Name == name : control.Name.TrimEnd(Digits) == name;

    /// <summary>What can be pressed, and how each button looks: a greyed button that lights up has changed.</summary>
    private string Pressable =>
        string.Join(',', _controls.Select(control => control is TextButton { Look: var look } ? $"{Driver.PathOf(control)} {look}" : Driver.PathOf(control)));

    /// <summary>
    /// A keen press that left the same controls to press, such as a greyed button that waits for a choice, is passed over
    /// until something changes, so that the choice gets made.
    /// </summary>
    private void NoteWhatPressingDid()
    {
        var now = Pressable;
        if (_pressed is { } pressed && pressed.Before == now)
        {
            _fruitless.Add(pressed.Path);
        }
        else if (_pressed is not null)
        {
            _fruitless.Clear();
        }

        _pressed = null;
    }

    /// <summary>
    /// An account made ready for a mode follows its road in half of its keen spells. The late roads lead where only such
    /// an account can go.
    /// </summary>
    private (string Mode, string[] Steps) ChooseRoad()
    {
        if (_mode.HasFlag(MonkeyMode.CursedDungeon) && _dice.Next(CursedSpells) > 0)
        {
            return RoadOf(CursedRoads[_dice.Next(CursedRoads.Length)]);
        }

        return _favoured is not null && _dice.Next(2) == 0 ? RoadOf(_favoured) : Roads[_dice.Next(Roads.Length)];
    }

    private static (string Mode, string[] Steps) RoadOf(string mode) => Roads.Concat(LateRoads).First(road => road.Mode == mode);

    /// <summary>A climber who finds the tower shut puts the game away until it opens, at the hour that it says.</summary>
    private Move WaitForTheTower()
    {
        var opens = DataManager.instance.loginModel.event_limited_list is [var hours, ..] ? hours.daily_start_hour : BansheeRules.DefaultHourMin;
        var now = _game.Backend.Clock.GetLocalNow();
        var opening = new DateTimeOffset(now.Date, now.Offset).AddHours(opens);
        var until = (opening > now ? opening : opening.AddDays(1)) - now;
        return Minimise(until + TimeSpan.FromMinutes(_dice.Next(1, 60)));
    }

    /// <summary>The cursed dungeon's explorer who has made the day's run puts the game away until the next game day.</summary>
    private Move WaitForTomorrow() =>
        Minimise(TimeSpan.FromSeconds(DataManager.instance.getSecondsLeft()) + TimeSpan.FromMinutes(_dice.Next(1, 60)));

    /// <summary>It favours what it has pressed least, so that it gets deep into the game. In a run it mostly fights.</summary>
    private Move TapControl() =>
        _controls.Count == 0 || (IsFighting && _dice.Next(12) > 0)
            ? Swipe()
            : Tap(_controls.MinBy(control => Staleness(control) * _dice.NextDouble())!);

    private int Staleness(Widget control) => _taps.GetValueOrDefault(Driver.PathOf(control)) + (Farewells.Contains(control.Name) ? 30 : 1);

    private Move Tap(Widget control)
    {
        var path = Driver.PathOf(control);
        _taps[path] = _taps.GetValueOrDefault(path) + 1;
        return new($"tap {Ending(path)}", () => _game.TapAt(Driver.MiddleOf(control)));
    }

    private Move TapAnywhere()
    {
        var point = Anywhere();
        return _game.World.Ui.Focused is { IsDestroyed: false, ActiveInHierarchy: true } ? Type() : new($"tap {Under(point)}", () => _game.TapAt(point));
    }

    private Move Type() =>
        new("type", () => _game.World.Keyboard.Type(_dice.GetString(_dice.Next(2) == 0 ? "Akiro" : "Aki_<>'%é 9", _dice.Next(1, 9))));

    private Move Swipe()
    {
        var (sin, cos) = MathF.SinCos(_dice.NextSingle() * MathF.Tau);
        return new("swipe", () => _game.Swipe(new Vector2(cos, sin), Vector2.Lerp(Watchdog.Middle, Anywhere(), 0.6f)));
    }

    private Move Hold()
    {
        var point = _controls.Count > 0 ? Driver.MiddleOf(_controls[_dice.Next(_controls.Count)]) : Anywhere();
        return new($"hold {Under(point)}", () => _game.HoldAt(point, _dice.NextSingle() * 3));
    }

    private Move Scroll() => new("wheel", () =>
    {
        _game.World.Pointer.Move(Anywhere());
        _game.World.Pointer.Scroll(_dice.Next(-8, 9));
    });

    private Move GiveUpTheRun() => new("give up the run", () =>
    {
        _game.Tap("Pause");
        _game.Tap("Run_Leave");
    });

    private Move Escape() => new("escape", () => _game.Press(Key.Escape));

    private Move Idle() => new("idle", () => _game.Wait(_dice.Next(1, 5)));

    private Move Minimise() => Minimise(TimeSpan.FromMinutes(_dice.Next(6) == 0 ? _dice.Next(20, 1500) : 1));

    private Move Minimise(TimeSpan away) =>
        new($"minimise for {away}", () =>
        {
            _ledger.NotePutDown();
            _game.Minimise(away);
        });

    private Move Restart() => new("restart", () => _game.Restart(TimeSpan.FromHours(_dice.Next(3) * 7)));

    private Vector2 Anywhere() => new(_dice.Next(Screen.Width), _dice.Next(Screen.Height));

    private string Under(Vector2 point) => _game.World.Ui.WidgetAt(point) is { } widget ? Ending(Driver.PathOf(widget)) : "the stage";

    private static string Ending(string path) => string.Join('/', path.Split('/').TakeLast(2));

    private sealed record Move(string Name, Action Make);
}
