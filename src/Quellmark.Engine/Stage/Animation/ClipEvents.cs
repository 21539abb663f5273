/*
 * Turns a cue's name and optional text argument into a delegate that calls the matching method on
 * a component. Find answers from a static cache; a miss goes to Bind, which climbs from the
 * component's type through its bases, while Arguments and Parse fit the text to the method's
 * parameter. A cue that nothing matches gives null, which ClipSet.Check reports.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Quellmark.Engine;

/// <summary>Marks a method that clips call by its name. A public method is found without the mark.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ClipEventAttribute : Attribute;

/// <summary>Finds the method behind a clip's event, once per type.</summary>
internal static class ClipEvents
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// A null result is stored as well, so a cue that no method matches is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name, string? Argument), Action<Component>?> Calls = new();

    public static Action<Component>? Find(Type type, Cue cue) =>
        Calls.GetOrAdd((type, cue.Name, cue.Argument), static key => Bind(key.Type, key.Name, key.Argument));

    /// <summary>The most derived method wins, so a kind may hide one of its base's.</summary>
    private static Action<Component>? Bind(Type? type, string name, string? argument)
    {
        // The climb ends at the engine's own classes, so their public methods cannot be called by
        // a cue.
        if (type is null || type.Assembly == typeof(Component).Assembly)
        {
            return null;
        }

        foreach (var method in type.GetMethods(Declared).Where(method => method.Name == name))
        {
            // An overload whose parameter does not fit the text is passed over, and the search
            // goes on to the others and then to the base type.
            if ((method.IsPublic || method.IsDefined(typeof(ClipEventAttribute))) && Arguments(method, argument) is { } arguments)
            {
                // The arguments are parsed once and reused by each call; an exception from the
                // method reaches the caller unwrapped.
                return target => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
        }

        return Bind(type.BaseType, name, argument);
    }

    private static object[]? Arguments(MethodInfo method, string? argument) => (method.GetParameters(), argument) switch
    {
        ([], null) => [],
        ([var only], not null) when Parse(argument, only.ParameterType) is { } value => [value],
        _ => null,
    };

    /// <summary>
    /// Numbers are read in the invariant culture, so "0.5" means the same on every machine.
    /// </summary>
    private static object? Parse(string text, Type type) => type switch
    {
        _ when type == typeof(string) => text,
        _ when type == typeof(int) && int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
        _ when type == typeof(float) && float.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        { IsEnum: true } when Enum.TryParse(type, text, out var member) => member,
        _ => null,
    };
}
