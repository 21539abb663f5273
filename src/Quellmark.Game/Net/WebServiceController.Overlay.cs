namespace Quellmark.Game.Net;

// The connecting state, which all requests share: idle, then input blocked, then the overlay, then idle again.
public sealed partial class WebServiceController
{
    public const float shortInitConection = 0.25f;
    public const float mediumInitConection = 0.4f;

    private float? _untilOverlay;

    public IConnectionPopups Popups { get; set; } = new ConnectionPopups();

    /// <summary>Blocks input at once, and shows the overlay if no reply has ended the wait after <paramref name="time"/>.</summary>
    public void InitConection(float time)
    {
        _untilOverlay = time;
        Popups.BlockInput(true);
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

    /// <summary>Ends the connecting state, whichever request began it.</summary>
    public void ConectingFalse()
    {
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
