namespace Quellmark.Harness;

/// <summary>
/// A player with no plan: taps, swipes, holds, escapes, minimises and restarts at random, and now and then presses on like
/// someone who wants to win. It fails when the game throws, lacks content, gets stuck or disagrees with the server.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    private const int RememberedMoves = 30;

    /// <summary>How often a run that keeps pictures takes one of a passing screen, to be looked at by a person.</summary>
    private static readonly TimeSpan ShotEvery = TimeSpan.FromMinutes(3);

    private readonly GameSession _game;
    private readonly Random _dice;
    private readonly Watchdog _watchdog;
    private readonly Ledger _ledger;
    private readonly Queue<string> _history = new();
    private FaultyNetwork _network = null!;
    private readonly List<(string Endpoint, string Text)> _refused = [];
    private readonly string? _favoured;
    private readonly MonkeyMode _mode;
    private readonly int? _wholeAccountOf;
    private bool _faults;

    /// <summary>The seed also chooses the account: a new device, or one of the prepared ones, one of them late in the game.</summary>
    /// <param name="wholeAccount">Whether the ledger holds the whole account to the server, not only the purse and holdings.</param>
    public Monkey(int seed, bool faults, MonkeyMode mode = MonkeyMode.OneDevice, bool wholeAccount = false)
        : this(Begin(StartOf(seed, mode), seed), new Random(seed), faults, StartOf(seed, mode).Favours, mode, wholeAccount ? seed : null)
    {
    }

    private Monkey(GameSession game, Random dice, bool faults, string? favoured, MonkeyMode mode, int? wholeAccountOf)
    {
        (_game, _dice, _faults, _favoured, _mode, _wholeAccountOf) = (game, dice, faults, favoured, mode, wholeAccountOf);
        _game.Network = direct => _network = new FaultyNetwork(direct, _dice, _game.Backend.Clock) { IsFaulty = _faults, Refused = _refused };
        _watchdog = new Watchdog(_game);
        _ledger = new Ledger(_game)
        {
            RefusedOnTheLine = () => _refused.Count,
            RefusalsOnTheLine = () => _refused,
            HoldsTheWholeAccount = wholeAccountOf is not null,
            Tell = line => Console.WriteLine(
                $"holdings seed {wholeAccountOf}: {line} (last refused on the line: {string.Join(", ", _refused.TakeLast(3).Select(refusal => $"{refusal.Endpoint} {refusal.Text}"))})"),
        };
        Trail = new Trail(_game);
    }

    public Trail Trail { get; }

    /// <summary>Where each device of the walk has been: the second of two devices, once it was taken up, after the first.</summary>
    public IEnumerable<Trail> Trails => _other is { } other ? [Trail, other.Trail] : [Trail];

    public void Play(TimeSpan duration)
    {
        var (device, played, nextShot) = (this, TimeSpan.Zero, ShotEvery);
        var putDownAt = _mode.HasFlag(MonkeyMode.TwoDevices) ? Spell() : TimeSpan.MaxValue;
        try
        {
            _game.Start();
            while (played < duration)
            {
                var seconds = device.MakeMove();
                played += TimeSpan.FromSeconds(seconds);
                device.Inspect(seconds);
                if (played >= nextShot)
                {
                    device.ReadFigures();
                    device._game.Shot($"{device.ShotPrefix}{played:hh\\-mm}-{device._game.Scene}");
                    nextShot += ShotEvery;
                }

                if (played >= putDownAt && played < duration)
                {
                    (device, putDownAt) = (device.PutDown(), played + Spell());
                }
            }

            foreach (var each in Devices)
            {
                (device = each).SignInAfresh();
                each.Trail.End(each._game, each._refused);
            }

            // Each disagreement over the whole account was told as it was met, so that one walk finds them all.
            if (Devices.Sum(each => each._ledger.Disagreements) is > 0 and var disagreements)
            {
                throw new JourneyException($"{disagreements} disagreements with the server over the whole account, told above");
            }
        }
        catch (Exception failure)
        {
            var game = device._game;
            game.Shot($"{device.ShotPrefix}failure");
            var requests = game.Backend.Requests.TakeLast(8).Select(request => request.Endpoint);
            var refused = device._refused.TakeLast(3).Select(refusal => $"{refusal.Endpoint} {refusal.Text}");
            throw new AggregateException(failure, new JourneyException(
                $"After {played:hh\\:mm\\:ss}{(_other is null ? "" : $" on the {(device == this ? "first" : "second")} device")}. "
                + $"Last requests: {string.Join(", ", requests)}\nLast refused on the line: {string.Join(", ", refused)}"
                + $"\nLast moves: {string.Join("; ", device._history)}"));
        }
    }

    public void Dispose()
    {
        _other?._game.Dispose();
        _game.Dispose();
    }

    /// <summary>Returns the seconds that the move took.</summary>
    private float MakeMove()
    {
        var (world, before) = (_game.World, _game.World.Frame);
        var move = ChooseMove();
        _history.Enqueue(move.Name);
        if (_history.Count > RememberedMoves)
        {
            _history.Dequeue();
        }

        move.Make();
        _game.Tick(_dice.Next(2) == 0 ? _dice.Next(1, 8) : _dice.Next(8, 50));
        return (float)(_game.World.Frame - (_game.World == world ? before : 0)) / World.FramesPerSecond;
    }

    private void Inspect(float seconds)
    {
        _controls = [.. _game.Reachable.Where(control => control.GetInParents<SpinnerController>() is null)];
        NoteWhatPressingDid();
        Trail.Note(_game);
        _ledger.Check(isLineGood: !_faults, isLineBusy: _network.IsHoldingReply);
        _watchdog.Check(UnheldSeconds(seconds), _controls);
        NoRealFightRefused();
    }

    /// <summary>
    /// The part of a move's time in which no reply was held up on the line: a game that waits for one is not stuck, and
    /// a reply let through in the move's last frame left the whole move counted against the screen.
    /// </summary>
    private float UnheldSeconds(float seconds) => _network.IsHoldingReply
        ? 0
        : Math.Min(seconds, (float)Math.Max(0, (_game.Backend.Clock.GetUtcNow() - _network.LastReleased).TotalSeconds));

    /// <summary>Every few minutes, the figures on the screen as the player reads them: none written without the thousands mark.</summary>
    private void ReadFigures()
    {
        if (TextLint.FigureProblems(_game).FirstOrDefault() is { } bare)
        {
            throw new JourneyException($"A figure written bare on {_game.Scene}: {bare}");
        }
    }

    /// <summary>Every fight that the game reports was really fought: the server's bound on its pace must take it.</summary>
    private void NoRealFightRefused()
    {
        lock (_game.Backend.Paces)
        {
            if (_game.Backend.Paces.Find(judgment => judgment.Soonest > TimeSpan.Zero && !judgment.Holds) is { Mode: not null } refused)
            {
                throw new JourneyException(
                    $"A real {refused.Mode} fight refused: {refused.Ran.TotalSeconds:0.00} s against its soonest {refused.Soonest.TotalSeconds:0.00} s");
            }
        }
    }

    /// <summary>A device that never got as far as an account, or has signed out, has nothing to compare.</summary>
    private void SignInAfresh()
    {
        _faults = false;
        if (_game.Restart().Eventually(() => DataManager.instance.loginModel.id_user > 0 && !_game.IsLoading))
        {
            _game.WaitUntil(() => !LockBatch.instance.HasUnsent, what: "the locks kept on the device to reach the server");
            Ledger.AssertClientMatchesServer(_game);
        }
    }
}
