namespace Quellmark.Game.Net;

// The connecting state, which all requests share: idle, then input blocked, then the overlay, then idle again once none
// of the requests that began it is still out.
public sealed partial class WebServiceController
{
    public const float shortInitConection = 0.25f;
    public const float mediumInitConection = 0.4f;

    /// <summary>The requests whose overlay has begun and that have not ended yet.</summary>
    private readonly HashSet<Request> _waitingFor = [];

    private float? _untilOverlay;

    public IConnectionPopups Popups { get; set; } = new ConnectionPopups();

    /// <summary>Blocks input at once, and shows the overlay if no reply has ended the wait after <paramref name="time"/>.</summary>
    public void InitConection(float time)
    {
        _untilOverlay = time;
        Popups.BlockInput(true);
    }

    /// <summary>The wait begins for a request, and lasts until it and every other request that began it have ended.</summary>
    internal void InitConection(float time, Request by)
    {
        _waitingFor.Add(by);
        InitConection(time);
    }

    /// <summary>
    /// Waits for the requests that are out, as a run's result waits for its report's answer: the wait ends with the last of
    /// them, answered or refused. With none out there is nothing to wait for: a report that the server has already turned
    /// down, whose refusal once came before the wait began and so left its overlay over the lobby for good.
    /// </summary>
    public void WaitForWhatIsOut()
    {
        var outstanding = ServerController.instance.Outstanding.ToList();
        if (outstanding.Count > 0)
        {
            _waitingFor.UnionWith(outstanding);
            InitConection(shortInitConection);
        }
    }

    internal void HardCodedConnecting(Request by)
    {
        _waitingFor.Add(by);
        HardCodedConnecting();
    }

    /// <summary>
    /// A request has ended. The wait ends with it unless another request that began it is still out: a second summon
    /// still on its way keeps the overlay, and the taps that would reach a screen still waiting for it stay blocked.
    /// </summary>
    internal void EndWaitFor(Request request)
    {
        _waitingFor.Remove(request);
        if (_waitingFor.Count == 0)
        {
            ConectingFalse();
        }
    }

    public void InitConectionDefault() => InitConection(shortInitConection);

    public void InitConectioImmediatly() => InitConection(0);

    public void HardCodedConnecting()
    {
        _untilOverlay = null;
        Popups.IsOverlayShown = true;
    }

    public bool IsConecting() => Popups.IsOverlayShown;

    /// <summary>A request is on its way: input is blocked, or the overlay shows.</summary>
    public bool IsWaiting => _untilOverlay is not null || IsConecting();

    /// <summary>A request has ended and leaves the overlay as it is, to the request that its steps sent next.</summary>
    internal void HandOverWait(Request request) => _waitingFor.Remove(request);

    /// <summary>Ends the connecting state, whichever request began it: for a scene left, or a popup that speaks for all.</summary>
    public void ConectingFalse()
    {
        _waitingFor.Clear();
        DataManager.instance.ConectingBool = false;
        _untilOverlay = null;
        Popups.IsOverlayShown = false;
        Popups.LockFooter(false);
        Popups.BlockInput(false);
    }

    // Counted in real frames: a request sent while the pause menu holds the fight still must still reach its overlay.
    protected override void OnFrame()
    {
        if (_untilOverlay < 0)
        {
            HardCodedConnecting();
            Popups.BlockInput(false);
        }

        _untilOverlay -= Time.StepLength;
    }
}
