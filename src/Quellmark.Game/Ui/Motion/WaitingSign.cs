namespace Quellmark.Game.Ui;

/// <summary>
/// Marks what a screen shows while it waits for the server: a wheel, a connecting line. A request puts its sign up and
/// its answer takes it down, a refused or given-up one included, so a sign that stays up with nothing on its way is a
/// player left waiting for good. Every wheel carries the mark, and the long play and the journeys look for it.
/// </summary>
public sealed class WaitingSign : Component
{
    /// <summary>The wheel that turns while the game waits.</summary>
    public const string WheelPicture = "kit/wheel";

    /// <summary>Degrees per second, anticlockwise like the loading screen's.</summary>
    private const float WheelTurn = -240;

    /// <summary>A turning wheel of this size, marked as a sign of waiting.</summary>
    public static Picture Wheel(float size) => new Picture(WheelPicture).Size(size).Spinning(WheelTurn).ShowsWaiting().Named("Wheel");
}

public static class WaitingSigns
{
    /// <summary>Marks the widget as a sign that the game waits for the server.</summary>
    public static T ShowsWaiting<T>(this T widget) where T : Widget => widget.With(new WaitingSign());

    /// <summary>Turns a widget for ever, once it is shown.</summary>
    public static T Spinning<T>(this T widget, float degreesPerSecond) where T : Widget =>
        widget.With(new EveryFrame(() => widget.LocalEuler += new Vector3(0, 0, degreesPerSecond * Time.DeltaTime)));
}
