using System.Net;
using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>
/// Holds a run's result to what the server paid for the report that opened it: each sum that the result's own widgets
/// show is the one that the reply granted, and the one that the account gained where its holdings can tell; the goods of
/// its reward cells are what the purse gained, as a rewards popup's are. Only the reports' requests are weighed, so that
/// the long play pays two reads a run and a look at its result.
/// </summary>
public sealed class ResultWatch
{
    /// <summary>How many times its frames a result's reveal may take, slowed by the fight's last blow.</summary>
    private const int SlowestReveal = 4;

    private readonly GameServer _server;
    private readonly PaidWatch _paid;
    private readonly ResultScreen[] _screens = ResultScreen.All();
    private Weight _before;

    /// <summary>The account that the report on the server now is for, as its request names it.</summary>
    private long _weighed;

    /// <summary>The report on the server now, as sent.</summary>
    private string _body = "";
    private ReportGrant? _unshown;
    private ReportGrant? _showing;
    private (ResultScreen Screen, GameObject Showing)? _on;
    private int _framesShown;
    private Shown? _lastRead;

    /// <param name="device">The game whose reports are weighed: another device's report opens that device's result.</param>
    public ResultWatch(TestBackend backend, PaidWatch paid, object device)
    {
        (_server, _paid) = (backend.Server, paid);
        backend.Handling += (endpoint, body) =>
        {
            if (ReportGrant.IsReport(endpoint) && (backend.IsHeardBy(device)))
            {
                (_weighed, _body) = (PaidWatch.AccountOf(body) ?? _paid.Account, body);
                _before = Weigh(endpoint);
            }
        };
        backend.Handled += (endpoint, answer) =>
        {
            if (backend.IsHeardBy(device))
            {
                Weighed(endpoint, answer);
            }
        };
    }

    /// <summary>How many results were held to what was paid: a journey can tell that its own was.</summary>
    public int Judged { get; private set; }

    /// <summary>
    /// Called after each frame; answers what a result shows that was not paid, once its figures have counted up: when it
    /// has stood long enough for all that it shows to come, or as it closes.
    /// </summary>
    public string? After()
    {
        var on = _paid.IsWatching && PermanentCanvasController.instance is { } canvas ? OnShow(canvas) : null;
        if (on != _on)
        {
            var verdict = Judge();

            // A result opens after the reply to its report; a chest's or a claim's, which no report opened, is held to what
            // was paid by its popups. What the reply granted the result to show is its share of the payment, which the popups
            // that the reply opened besides, such as the level's, do not show.
            var opener = on is { } shown && _unshown is { } report && shown.Screen.IsOpenedBy(report.Endpoint) ? report : null;
            (_on, _showing, _unshown, _framesShown, _lastRead) = (on, opener, opener is null ? _unshown : null, 0, null);
            if (opener is not null)
            {
                _paid.ShownByResult(opener.Account, opener.Endpoint, Coins.Select(coin => (coin.Goods, opener.Granted[coin.Sum])));
            }

            if (verdict is not null)
            {
                return verdict;
            }
        }

        if (_showing is null || _on is not { } open)
        {
            return null;
        }

        var settled = ++_framesShown >= open.Screen.FramesToSettle
            && (open.Screen.HasAllCome || _framesShown >= open.Screen.FramesToSettle * SlowestReveal);
        if (_framesShown >= open.Screen.FramesToCount)
        {
            _lastRead = open.Screen.Read(settled);
        }

        return settled ? Judge() : null;
    }

    private (ResultScreen Screen, GameObject Showing)? OnShow(PermanentCanvasController canvas)
    {
        foreach (var screen in _screens)
        {
            if (screen.Showing(canvas) is { } showing)
            {
                return (screen, showing);
            }
        }

        return null;
    }

    /// <summary>Judges what the result on show last showed, once: closed early, what comes one by one had not all come.</summary>
    private string? Judge()
    {
        if ((_showing, _lastRead) is not ({ } report, { } shown))
        {
            return null;
        }

        _showing = null;
        Judged++;
        var wrong = shown.Sums.Where(sum => report.Granted.TryGetValue(sum.Key, out var granted) && sum.Value != granted)
            .Select(sum => $"{sum.Value} {sum.Key} where the reply granted {report.Granted[sum.Key]}")
            .Concat(shown.Sums.Where(sum => !IsPaid(sum.Key, sum.Value, report)).Select(sum => $"{sum.Value} {sum.Key} where the account gained otherwise"))
            .Concat(ShownRewards.Disagreement(shown.Cells, 0, report.Paid.Gain) is { } cells ? [cells] : [])
            .ToList();
        return wrong.Count == 0 ? null : $"The result shows {string.Join("; ", wrong)} ({report})";
    }

    /// <summary>The sums of a result that are goods of the purse.</summary>
    private static readonly (Sum Sum, Goods Goods)[] Coins =
        [(Sum.Mons, Goods.Mons), (Sum.Essence, Goods.Essence), (Sum.Magatamas, Goods.Magatamas)];

    /// <summary>Whether the account gained the sum, where its holdings can tell.</summary>
    private static bool IsPaid(Sum sum, long shown, ReportGrant report) => sum switch
    {
        Sum.Mons => report.Paid.Gain.Of(Goods.Mons, null) == shown,
        Sum.Essence => report.Paid.Gain.Of(Goods.Essence, null) == shown,
        Sum.Magatamas => report.Paid.Gain.Of(Goods.Magatamas, null) == shown,
        Sum.Experience => report.Paid.AtTopLevel || report.Paid.Experience == shown,
        Sum.Pieces => report.Paid.Gain.NewPieces == shown,
        // A festivity's points are counted on its page of the festivity's book, which no holdings of the account name.
        Sum.Points => !report.HoldsPoints || report.Paid.Points == shown,

        // A potion found and drunk in one run adds nothing to the purse, so its change cannot tell what was found.
        _ => true,
    };

    private Weight Weigh(string endpoint) => _weighed <= 0
        ? new(Holdings.None, 0, 0, false)
        : _server.WithAccount(_weighed, account => new Weight(
            Holdings.Of(account), account.Get<Vitals>().Experience, ReportGrant.PointsHeld(endpoint, account),
            account.Level >= account.World.Player.MaxLevel));

    private void Weighed(string endpoint, Answer answer)
    {
        if (!ReportGrant.IsReport(endpoint) || answer.Status != HttpStatusCode.OK || _weighed <= 0)
        {
            return;
        }

        var after = Weigh(endpoint);
        var paid = new Paid(after.Holdings.Since(_before.Holdings), after.Experience - _before.Experience, after.Points - _before.Points, after.AtTop);
        var isRepeat = paid.Gain.IsEmpty && paid.Experience == 0 && paid.Points == 0 && _unshown?.Endpoint == endpoint
            && !ReportGrant.IsVerdict(endpoint);

        // A reply lost on its way back is asked for again, and the server answers the repeat as it did, paying nothing more.
        // A verdict pays nothing, and its repeat's stored answer reads as the first did.
        if (!isRepeat && ReportGrant.Read(endpoint, answer.Text, paid, _body) is { } grant)
        {
            _unshown = grant with { Account = _weighed };
        }
    }

    /// <summary>What the account holds that a result can name.</summary>
    private readonly record struct Weight(Holdings Holdings, long Experience, long Points, bool AtTop);
}
