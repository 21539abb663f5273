namespace Quellmark.Game.Net;

/// <summary>How a request keeps the player waiting: input is blocked at once, and the overlay shows after a delay.</summary>
public sealed class Overlay(Action<Request> begin)
{
    public static readonly Overlay None = new(_ => { });
    public static readonly Overlay Short = After(WebServiceController.shortInitConection);
    public static readonly Overlay Medium = After(WebServiceController.mediumInitConection);

    /// <summary>The overlay shows in the same frame.</summary>
    public static readonly Overlay AtOnce = new(request => WebServiceController.instance.HardCodedConnecting(request));

    public static Overlay After(float seconds) => new(request => WebServiceController.instance.InitConection(seconds, request));

    /// <summary>This overlay for the requests that meet a condition, and none for the others.</summary>
    public Overlay When(Func<Request, bool> condition) => new(request => (condition(request) ? this : None).Begin(request));

    /// <summary>This overlay, with input left free until it shows.</summary>
    public Overlay WithoutBlocking() => new(request =>
    {
        Begin(request);
        WebServiceController.instance.Popups.BlockInput(false);
    });

    internal void Begin(Request request) => begin(request);
}
