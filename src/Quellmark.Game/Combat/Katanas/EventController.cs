/*
 * Passes the start and end of an awakening from the combat controller to subscribers such as
 * StatsTenkaSanken. The static events store their handlers on one instance shared through World,
 * and raising one without handlers does nothing.
 */
namespace Quellmark.Game.Combat;

/// <summary>Signals the start and the end of the player's katana awakening.</summary>
public sealed class EventController
{
    private Action? _started;
    private Action? _ended;

    public static event Action OnStartAwakePlayer
    {
        add => Current._started += value;
        remove => Current._started -= value;
    }

    public static event Action OnEndAwakePlayer
    {
        add => Current._ended += value;
        remove => Current._ended -= value;
    }

    private static EventController Current => World.Shared<EventController>();

    public static void StartAwakePlayer() => Current._started?.Invoke();

    public static void EndAwakePlayer() => Current._ended?.Invoke();
}
