namespace Quellmark.Game.Net;

/// <summary>
/// A screen that shows a count of something the player's other device can spend (katana materials, forge gems) reads it
/// again at each opening, with no overlay, and redraws what it shows of it once the reading is in, while it is still shown.
/// The count kept from the reply before may be long out of date: the game signed in on another device, which spent it.
/// </summary>
public static class OpeningReading
{
    /// <summary>Sends the reading, unless one is already on its way, whose answer is as fresh.</summary>
    public static void Read(RequestKind reading) => ServerController.instance.ReadQuietly(reading);

    /// <summary>Redraws the screen's counts from each reading that comes in while it is shown.</summary>
    public static void Redraws(Component screen, RequestKind reading, Action redraw) =>
        EventManager.StartListening(reading.Success, () =>
        {
            if (screen.IsShown)
            {
                redraw();
            }
        }, screen);
}

public sealed partial class ServerController
{
    /// <summary>Sends a reading with no overlay, unless one of its kind is not over yet.</summary>
    internal void ReadQuietly(RequestKind reading)
    {
        if (!IsPending(reading))
        {
            Send(reading, overlay: Overlay.None);
        }
    }
}
