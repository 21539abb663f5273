/*
 * Keeps the components to call for one recurring callback, leaving out classes that don't override
 * it. Add enters a component and sets its bit in Component.Listed; Run calls the entries, then
 * drops the hidden ones and clears their bit, so that a later Add can enter them again. Reflection
 * finds the overrides by name, "On" plus the Callbacks member, so the two must be renamed
 * together.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quellmark.Engine;

[Flags]
internal enum Callbacks
{
    None = 0,
    Step = 1,
    Frame = 2,
    LateFrame = 4,
}

/// <summary>The shown components that override one recurring callback, in the order in which they were shown.</summary>
internal sealed class CallList(Callbacks callback)
{
    private static readonly ConcurrentDictionary<Type, Callbacks> OverridesByType = new();

    private readonly List<Component> _components = [];

    public void Add(Component component)
    {
        // None if the class lacks the override or the component is still listed, as when hidden
        // and shown again between sweeps; it would otherwise be called twice a run.
        var wanted = OverridesByType.GetOrAdd(component.GetType(), FindOverrides) & callback & ~component.Listed;
        if (wanted != Callbacks.None)
        {
            component.Listed |= callback;
            _components.Add(component);
        }
    }

    public void Run(World world)
    {
        // With the count fixed first, a component added by a callback waits for the next run.
        for (int index = 0, count = _components.Count; index < count; index++)
        {
            try
            {
                _components[index].Receive(callback);
            }
            catch (Exception failure)
            {
                world.Report(failure);
            }
        }

        DropHidden();
    }

    private static Callbacks FindOverrides(Type type) =>
        Enum.GetValues<Callbacks>()
            .Where(each => each != Callbacks.None && Overrides(type, $"On{each}"))
            .Aggregate(Callbacks.None, (all, each) => all | each);

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);

    private void DropHidden()
    {
        // Packs in place, keeping the order: with A, hidden B and C, C moves to index 1 and the
        // tail from 2 is cut.
        var kept = 0;
        for (var index = 0; index < _components.Count; index++)
        {
            var component = _components[index];
            if (component.IsShown)
            {
                _components[kept++] = component;
            }
            else
            {
                component.Listed &= ~callback;
            }
        }

        _components.RemoveRange(kept, _components.Count - kept);
    }
}
