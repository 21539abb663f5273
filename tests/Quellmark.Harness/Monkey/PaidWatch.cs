using System.Net;
using System.Text.RegularExpressions;
using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>
/// Holds every rewards popup to what the server paid: the goods that its cells name are what the server's own purse
/// gained from the reply that opened it, and the pieces that it shows came into the armoury. Each request that reaches the
/// server is weighed by the account's holdings before and after it, so that the check costs two reads a request and a
/// look at the popup when one opens.
/// </summary>
public sealed partial class PaidWatch
{
    /// <summary>
    /// A late reply, or a popup queued behind others, opens after other replies were weighed: a popup is held to one of the
    /// last few replies that paid its account anything, and each payment is shown once. A purchase is kept until it is
    /// shown: paid at a try whose reply was lost, it is delivered at a sign-in long after, and many payments later.
    /// </summary>
    private const int RememberedPayments = 8;

    /// <summary>Looks for a lobby popup that is not made until it first opens so often, in frames.</summary>
    private const int FramesPerLook = 10;

    private readonly GameServer _server;
    /// <summary>
    /// The last payments of each account that the game signed in to. A purchase paid at a try whose reply was lost, with the
    /// device then signed in to another account, is delivered at the account's next sign-in, as the server paid it then.
    /// </summary>
    private readonly Dictionary<long, List<Payment>> _paymentsOf = [];

    /// <summary>
    /// What each popup showed when it was last checked, while it stays open: the VIP level's Back and Continue draw the
    /// same rewards afresh, which were paid once.
    /// </summary>
    private readonly Dictionary<string, string> _checked = [];
    private Holdings _before = Holdings.None;

    /// <summary>The account that the game shows, and the one that the request on the server now is for.</summary>
    private long _account, _weighed;
    private bool _weighedPurchase;
    private CollectRewardChest? _idleChest;
    private int _frames;

    /// <summary>
    /// Weighs each request that the server handles by the holdings of this game's account before and after it; of the
    /// requests that devices send, only those of this game's <paramref name="device"/>.
    /// </summary>
    public PaidWatch(TestBackend backend, object device)
    {
        _server = backend.Server;
        backend.Handling += (_, body) =>
        {
            if (backend.IsHeardBy(device))
            {
                _weighedPurchase = body.Contains(PurchaseToken, StringComparison.Ordinal);
                _before = Holdings.Of(_server, _weighed = AccountOf(body) ?? _account);
            }
        };
        backend.Handled += (endpoint, answer) =>
        {
            if (backend.IsHeardBy(device))
            {
                Weigh(endpoint, answer);
            }
        };
    }

    /// <summary>The account of this game, once it has signed in.</summary>
    public long Account => _account;

    /// <summary>Whether new sessions watch: the gallery opens its popups itself, with rewards that no reply paid.</summary>
    public static bool WatchesNewSessions { get; set; } = true;

    /// <summary>Off for a test that opens the popups itself, with rewards that no reply paid.</summary>
    public bool IsWatching { get; set; } = WatchesNewSessions;

    /// <summary>Called after each frame; answers what a rewards popup that has just opened shows that was not paid, or null.</summary>
    public string? After()
    {
        if (PermanentCanvasController.instance is not { } canvas)
        {
            return null;
        }

        // A game started again knows its account only once it has signed in, which may deliver what was paid for before.
        if (DataManager.instance.loginModel.id_user > 0)
        {
            _account = (long)DataManager.instance.loginModel.id_user;
        }

        if (!IsWatching)
        {
            return null;
        }

        var rewards = canvas.IsOpen<RewardVIPController>();
        return Check("rewards popup", rewards, rewards ? ShownList(canvas.VIPReward.Root) : null)
            ?? Check("idle chest", IdleChest() is { IsShown: true }, _idleChest?.Root);
    }

    /// <param name="what">The popup, as the failure names it.</param>
    /// <param name="isOpen">Whether it is up; once it is down, what it shows next is new.</param>
    /// <param name="goods">What holds the cells of the goods that it shows now, if it shows any.</param>
    private string? Check(string what, bool isOpen, Widget? goods)
    {
        if (!isOpen)
        {
            _checked.Remove(what);
            return null;
        }

        if (goods is null)
        {
            return null;
        }

        var (cells, pieces) = ShownRewards.Read(goods);
        var shown = $"{string.Join(", ", cells)} and {pieces} pieces";
        if (_checked.GetValueOrDefault(what) == shown)
        {
            return null;
        }

        _checked[what] = shown;
        return Misshown(cells, pieces) is { } misshown ? $"The {what} shows {misshown}" : null;
    }

    /// <summary>The lobby's idle chest popup, once it has been made.</summary>
    private CollectRewardChest? IdleChest()
    {
        if (_idleChest is { Root.IsDestroyed: true })
        {
            _idleChest = null;
        }

        if (_idleChest is null && ++_frames % FramesPerLook == 0)
        {
            _idleChest = World.Current.FindAll<CollectRewardChest>().FirstOrDefault();
        }

        return _idleChest;
    }

    private string? Misshown(List<ShownRewards.Cell> cells, int pieces)
    {
        if (cells.Count == 0 && pieces == 0)
        {
            return null;
        }

        var payments = Payments(_account);
        var matched = payments.FindLastIndex(payment => ShownRewards.Disagreement(cells, pieces, payment.Gain) is null);
        if (matched >= 0)
        {
            // One reply may open two popups, such as a quest's reward and the level that its experience reached, which may
            // wait behind the popups of later replies: what one showed is taken off, and the rest waits for the next.
            var rest = ShownRewards.Rest(cells, pieces, payments[matched].Gain);
            if (rest.IsEmpty)
            {
                payments.RemoveAt(matched);
            }
            else
            {
                payments[matched] = payments[matched] with { Gain = rest };
            }

            return null;
        }

        var (endpoint, gain, _) = payments.Count > 0 ? payments[^1] : new Payment("no reply", new Gain([], 0, 0), false);
        return $"{ShownRewards.Disagreement(cells, pieces, gain)} (the last reply that paid: {endpoint}, {gain})";
    }

    /// <summary>
    /// Takes off a report's payment what its reply granted the run's result to show, such as the magatamas that the run won:
    /// a popup that the same reply opened, such as the level's that the run's experience reached, shows only the rest.
    /// </summary>
    public void ShownByResult(long account, string endpoint, IEnumerable<(Goods Goods, long Count)> shown)
    {
        var payments = Payments(account);
        var at = payments.FindLastIndex(payment => payment.Endpoint == endpoint);
        if (at < 0)
        {
            return;
        }

        var counts = new Dictionary<(Goods Goods, int Kind), long>(payments[at].Gain.Counts);
        // A share is taken off what was paid, never below none: what a result showed beyond the payment is its own to answer for.
        foreach (var (goods, count) in shown.Where(share => share.Count > 0 && counts.GetValueOrDefault((share.Goods, 0)) > 0))
        {
            if ((counts[(goods, 0)] = Math.Max(0, counts[(goods, 0)] - count)) == 0)
            {
                counts.Remove((goods, 0));
            }
        }

        var rest = payments[at].Gain with { Counts = counts };
        if (rest.IsEmpty)
        {
            payments.RemoveAt(at);
        }
        else
        {
            payments[at] = payments[at] with { Gain = rest };
        }
    }

    /// <summary>The popup's page that lists the rewards, once it is up: the one whose button collects them.</summary>
    private static Widget? ShownList(Widget dialog)
    {
        var shown = dialog.Descendants().FirstOrDefault(shown => shown.Name == "CloseReward");
        while (shown is not (null or PopupFrame))
        {
            shown = shown.Parent;
        }

        return shown as PopupFrame;
    }

    /// <summary>A reply lost on its way back was still carried out, and paid: its popup comes from the try that follows.</summary>
    private void Weigh(string endpoint, Answer answer)
    {
        if (answer.Status != HttpStatusCode.OK)
        {
            return;
        }

        var gain = Holdings.Of(_server, _weighed).Since(_before);
        if (!gain.IsEmpty)
        {
            var payments = Payments(_weighed);
            payments.Add(new(endpoint, gain, _weighedPurchase));
            if (payments.Count(payment => !payment.IsPurchase) > RememberedPayments)
            {
                payments.RemoveAt(payments.FindIndex(payment => !payment.IsPurchase));
            }
        }
    }

    /// <summary>What one request paid an account, and whether it was a purchase, named by its token.</summary>
    private readonly record struct Payment(string Endpoint, Gain Gain, bool IsPurchase);

    private const string PurchaseToken = "purchase_token";

    private List<Payment> Payments(long account) =>
        _paymentsOf.TryGetValue(account, out var payments) ? payments : _paymentsOf[account] = [];

    /// <summary>
    /// The account that a request names, in a form or in JSON, else null: a sign-in names none, and is weighed on the account
    /// that the game showed last. The requests that follow a sign-in in its own frame, such as the delivery of an earlier
    /// purchase, go before the game shows the account that they name.
    /// </summary>
    internal static long? AccountOf(string body) =>
        User().Match(body) is { Success: true } found && long.TryParse(found.Groups[1].Value, out var id) && id > 0 ? id : null;

    [GeneratedRegex("(?:^|[&{,\\s])\"?id_user\"?[=:]\\s*\"?(\\d+)")]
    private static partial Regex User();
}
