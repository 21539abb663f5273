namespace Quellmark.Game.App;

/// <summary>The event bus. Events are <see cref="EventName"/>s and carry no data: a listener reads what it needs from the shared holders.</summary>
public sealed class EventManager
{
    // Each array is replaced, never changed, so a trigger walks the list as it was when the trigger began. It is copied in
    // plain loops: the framework's generic code over a listener cannot be compiled ahead, and the first screen change
    // that hid a listener compiled it in its frame.
    private readonly Dictionary<EventName, Listener[]> eventDictionary = [];

    public static EventManager instance => World.Shared<EventManager>();

    /// <summary>
    /// Listens until told to stop or until the listener's component is destroyed. A lambda that captures locals has no
    /// component of its own: name one as <paramref name="owner"/>.
    /// </summary>
    public static void StartListening(EventName eventName, Action listener, IMortal? owner = null)
    {
        // A kind that announces nothing would leave this listener waiting for ever.
        ArgumentOutOfRangeException.ThrowIfEqual(eventName.IsNone, true, nameof(eventName));
        var listeners = Staying(ListenersOf(eventName), leaving: null, room: 1);
        listeners[^1] = new Listener(listener, owner ?? listener.Target as IMortal);
        instance.eventDictionary[eventName] = listeners;
    }

    /// <summary>Removes every registration of this method of this object.</summary>
    public static void StopListening(EventName eventName, Action listener) =>
        instance.eventDictionary[eventName] = Staying(ListenersOf(eventName), listener, room: 0);

    /// <summary>Calls the listeners in the order they registered. One that throws ends the pass, and the caller gets the failure.</summary>
    public static void TriggerEvent(EventName eventName)
    {
        foreach (var listener in ListenersOf(eventName))
        {
            if (listener.IsAlive)
            {
                listener.Callback();
            }
        }
    }

    private static Listener[] ListenersOf(EventName eventName) => instance.eventDictionary.GetValueOrDefault(eventName) ?? [];

    /// <summary>The living listeners but every registration of <paramref name="leaving"/>, with room for more at the end.</summary>
    private static Listener[] Staying(Listener[] listeners, Action? leaving, int room)
    {
        bool Stays(Listener each) => each.IsAlive && (leaving is null || !each.Callback.Equals(leaving));

        var count = 0;
        foreach (var each in listeners)
        {
            count += Stays(each) ? 1 : 0;
        }

        var staying = new Listener[count + room];
        count = 0;
        foreach (var each in listeners)
        {
            if (Stays(each))
            {
                staying[count++] = each;
            }
        }

        return staying;
    }

    private readonly record struct Listener(Action Callback, IMortal? Owner)
    {
        public bool IsAlive => Owner is not { IsDestroyed: true };
    }
}
