namespace Quellmark.Workbench;

/// <summary>
/// A second player's program beside a play's own, on a display of its own and a profile of its own, signed in to the
/// second device's account: the two meet on one server that both are started against.
/// </summary>
internal sealed class WindowPair : IDisposable
{
    public const string SecondDevice = "second-device";

    private readonly VirtualDisplay _display = new();

    public WindowPair(RealGame first, string name)
    {
        Game = new RealGame(_display) { Album = $"{first.Album}-{name}" };
        Game.ChangeSettings(settings =>
        {
            GameSession.RememberSignIn(settings, SecondDevice);
            WindowPlays.LeaveOneInvitation(settings, DateTimeOffset.UtcNow);
        });
    }

    public RealGame Game { get; }

    /// <summary>Where a control stands on the twin's screen, without pressing it.</summary>
    public static Spot Seen(Driver twin, string control)
    {
        var point = Driver.MiddleOf(twin.Reach(control));
        return new Spot(twin.World.Ui.WidgetAt(point)!.Path, point);
    }

    public void Dispose()
    {
        Game.Dispose();
        _display.Dispose();
    }
}
