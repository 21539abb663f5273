namespace Quellmark.Game.App;

/// <summary>
/// The game's own events: those that no request kind fires. A reply's events are named through its kind
/// (<c>XRequests.Kind.Success</c> and <c>.Failure</c>), so that a listener never spells an event's name itself.
/// </summary>
public static class GameEvents
{
}
