namespace Quellmark.Game.App;

/// <summary>The event bus. Events are names and carry no data: a listener reads what it needs from the shared holders.</summary>
public sealed class EventManager
{
    // Each array is replaced, never changed, so a trigger walks the list as it was when the trigger began.
    private readonly Dictionary<string, Listener[]> eventDictionary = new(StringComparer.Ordinal);

    public static EventManager instance => World.Shared<EventManager>();

    /// <summary>
    /// Listens until told to stop or until the listener's component is destroyed. A lambda that captures locals has no
    /// component of its own: name one as <paramref name="owner"/>.
    /// </summary>
    public static void StartListening(string eventName, Action listener, IMortal? owner = null) =>
        instance.eventDictionary[eventName] =
            [.. ListenersOf(eventName).Where(each => each.IsAlive), new Listener(listener, owner ?? listener.Target as IMortal)];

    /// <summary>Removes every registration of this method of this object.</summary>
    public static void StopListening(string eventName, Action listener) =>
        instance.eventDictionary[eventName] = [.. ListenersOf(eventName).Where(each => !each.Callback.Equals(listener))];

    /// <summary>Calls the listeners in the order they registered. One that throws ends the pass, and the caller gets the failure.</summary>
    public static void TriggerEvent(string eventName)
    {
        foreach (var listener in ListenersOf(eventName))
        {
            if (listener.IsAlive)
            {
                listener.Callback();
            }
        }
    }

    private static Listener[] ListenersOf(string eventName) => instance.eventDictionary.GetValueOrDefault(eventName) ?? [];

    private readonly record struct Listener(Action Callback, IMortal? Owner)
    {
        public bool IsAlive => Owner is not { IsDestroyed: true };
    }
}
