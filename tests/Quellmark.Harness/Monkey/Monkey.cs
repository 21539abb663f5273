namespace Quellmark.Harness;

/// <summary>
/// A player with no plan: taps, swipes, holds, escapes, minimises and restarts at random. It fails when the game throws,
/// lacks content, stops taking input, or disagrees with the server about what the player owns.
/// </summary>
public sealed class Monkey : IDisposable
{
    private const float StuckSeconds = 30;
    private const int RememberedMoves = 25;

    private static readonly Prepared?[] Starts = [null, Prepared.EndOfActOne, Prepared.Veteran, Prepared.Novice, Prepared.FullInventory];
    private static readonly Vector2 Middle = new Vector2(Screen.Width, Screen.Height) / 2;

    private readonly GameSession _game;
    private readonly Random _dice;
    private readonly (int Weight, Func<string> Make)[] _moves;
    private readonly Queue<string> _history = new();
    private readonly Dictionary<string, int> _taps = [];
    private FaultyNetwork _network = null!;
    private float _deafFor;

    /// <summary>The seed also chooses the account: a new device, or one of the prepared ones.</summary>
    public Monkey(int seed, bool faults)
    {
        _dice = new Random(seed);
        _game = Starts[seed % Starts.Length] is { } account ? GameSession.SignedIn(account, seed: seed) : GameSession.NewDevice(seed);
        _game.Network = direct => _network = new FaultyNetwork(direct, _dice, _game.Backend.Clock) { IsFaulty = faults };
        _moves = [(500, TapControl), (90, TapAnywhere), (160, Swipe), (30, Hold), (15, Scroll), (25, Escape), (25, Idle), (4, Minimise), (1, Restart)];
    }

    /// <summary>How many different controls it has pressed.</summary>
    public int ControlsPressed => _taps.Count;

    public void Play(TimeSpan duration)
    {
        try
        {
            _game.Start();
            for (var left = (float)duration.TotalSeconds; left > 0;)
            {
                left -= MakeMove();
            }

            CheckAgainstServer();
        }
        catch (Exception failure)
        {
            _game.Shot("failure");
            throw new AggregateException(failure, new JourneyException($"Last moves: {string.Join("; ", _history)}"));
        }
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Returns the seconds that the move took.</summary>
    private float MakeMove()
    {
        var (world, before) = (_game.World, _game.World.Frame);
        var roll = _dice.Next(_moves.Sum(move => move.Weight));
        Remember(world.QuitRequested ? Restart() : _moves.First(move => (roll -= move.Weight) < 0).Make());
        _game.Tick(_dice.Next(2) == 0 ? _dice.Next(1, 8) : _dice.Next(8, 50));

        var seconds = (float)(_game.World.Frame - (_game.World == world ? before : 0)) / World.FramesPerSecond;
        _deafFor = TakesInput() ? 0 : _deafFor + seconds;
        return _deafFor < StuckSeconds ? seconds : throw _game.Failure($"The screen has taken no input for {StuckSeconds} s");
    }

    /// <summary>Something can be pressed, or the touch reaches a fight. A spinner does not count: it only spins.</summary>
    private bool TakesInput() =>
        _game.Reachable.Any(control => control.GetInParents<SpinnerController>() is null)
        || (_game.Scene == GameScenes.Dungeon && _game.World.Ui.WidgetAt(Middle) is null)
        || WebServiceController.instance.IsConecting();

    private void Remember(string move)
    {
        _history.Enqueue(move);
        if (_history.Count > RememberedMoves)
        {
            _history.Dequeue();
        }
    }

    private Vector2 Anywhere() => new(_dice.Next(Screen.Width), _dice.Next(Screen.Height));

    /// <summary>It favours what it has pressed least, so that it gets deep into the game. In a run it mostly fights.</summary>
    private string TapControl()
    {
        var controls = _game.Reachable.Select(control => (Control: control, Path: Driver.PathOf(control))).ToList();
        if (controls.Count == 0 || (_game.Scene == GameScenes.Dungeon && _game.World.Ui.WidgetAt(Middle) is null && _dice.Next(12) > 0))
        {
            return Swipe();
        }

        var (control, path) = controls.MinBy(each => (_taps.GetValueOrDefault(each.Path) + 3) * _dice.NextDouble());
        _taps[path] = _taps.GetValueOrDefault(path) + 1;
        return Note($"tap {path}", () => _game.TapAt(Driver.MiddleOf(control)));
    }

    private string TapAnywhere()
    {
        var point = Anywhere();
        if (_game.World.Ui.Focused is { IsDestroyed: false, ActiveInHierarchy: true })
        {
            return Note("type", () => _game.World.Keyboard.Type(_dice.GetString("Aki_<>'%é 9", _dice.Next(1, 9))));
        }

        return Note($"tap {Under(point)}", () => _game.TapAt(point));
    }

    private string Swipe()
    {
        var (sin, cos) = MathF.SinCos(_dice.NextSingle() * MathF.Tau);
        return Note("swipe", () => _game.Swipe(new Vector2(cos, sin), Vector2.Lerp(Middle, Anywhere(), 0.6f)));
    }

    private string Hold()
    {
        var controls = _game.Reachable.ToList();
        var point = controls.Count > 0 ? Driver.MiddleOf(controls[_dice.Next(controls.Count)]) : Anywhere();
        return Note($"hold {Under(point)}", () => _game.HoldAt(point, _dice.NextSingle() * 3));
    }

    private string Scroll() => Note("wheel", () =>
    {
        _game.World.Pointer.Move(Anywhere());
        _game.World.Pointer.Scroll(_dice.Next(-8, 9));
    });

    private string Escape() => Note("escape", () => _game.Press(Key.Escape));

    private string Idle() => Note("idle", () => _game.Wait(_dice.Next(1, 5)));

    private string Minimise()
    {
        var away = TimeSpan.FromMinutes(_dice.Next(6) == 0 ? _dice.Next(20, 1500) : 1);
        return Note($"minimise for {away}", () =>
        {
            _game.World.SetPaused(true);
            _game.Backend.Clock.Advance(away);
            _game.World.SetPaused(false);
        });
    }

    private string Restart() => Note("restart", () => _game.Restart(TimeSpan.FromHours(_dice.Next(3) * 7)));

    private string Under(Vector2 point) => _game.World.Ui.WidgetAt(point) is { } widget ? Driver.PathOf(widget) : "the stage";

    /// <summary>A move that fails is remembered too.</summary>
    private string Note(string move, Action make)
    {
        try
        {
            make();
            return move;
        }
        catch
        {
            Remember(move);
            throw;
        }
    }

    /// <summary>A device that never got as far as an account, or has signed out, has nothing to compare.</summary>
    private void CheckAgainstServer()
    {
        _game.Network = direct => direct;
        _network.IsFaulty = false;
        if (_game.Restart().Eventually(() => DataManager.instance.loginModel.id_user > 0 && !_game.IsLoading))
        {
            Ledger.AssertClientMatchesServer(_game);
        }
    }
}
