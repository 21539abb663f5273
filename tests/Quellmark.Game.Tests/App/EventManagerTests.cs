/*
 * Checks who hears an event when listeners are added, removed, hidden or destroyed. Each Ear is a
 * component in the world that writes its name into the shared _heard list, so the list gives both
 * who heard and in what order.
 */
namespace Quellmark.Game.Tests;

public sealed class EventManagerTests : IDisposable
{
    private static readonly EventName Bell = new("Bell"), Silence = new("Silence");

    private readonly World _world = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ATriggerWalksTheListAsItWasWhenItBegan()
    {
        var (removed, added) = (Listener("removed"), Listener("added"));
        EventManager.StartListening(Bell, () =>
        {
            EventManager.StopListening(Bell, removed.Hear);
            EventManager.StartListening(Bell, added.Hear);
        });
        EventManager.StartListening(Bell, removed.Hear);
        EventManager.StartListening(Bell, removed.Hear);

        EventManager.TriggerEvent(Bell);
        EventManager.TriggerEvent(Bell);
        // The first trigger still reaches both entries of the listener that was just removed, and
        // not the one just added. The removal took out both entries, so the second trigger reaches
        // only the added one, once, though it is being added again meanwhile.
        Assert.Equal(["removed", "removed", "added"], _heard);
    }

    [Fact]
    public void HiddenListenersHearAndDestroyedOnesDoNot()
    {
        var (hidden, destroyed) = (Listener("hidden"), Listener("destroyed"));
        EventManager.StartListening(Bell, destroyed.Hear);
        EventManager.StartListening(Bell, hidden.Hear);
        hidden.Object.SetActive(false);
        destroyed.Object.Destroy();
        _world.Tick();

        EventManager.TriggerEvent(Bell);
        // An event without listeners passes quietly.
        EventManager.TriggerEvent(Silence);
        Assert.Equal(["hidden"], _heard);
    }

    private Ear Listener(string name) => _world.SceneRoot.AddObject(new Ear(name, _heard));

    private sealed class Ear(string name, List<string> heard) : Component
    {
        public void Hear() => heard.Add(name);
    }
}
