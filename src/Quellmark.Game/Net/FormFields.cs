using System.Collections.Concurrent;
using System.Reflection;

namespace Quellmark.Game.Net;

/// <summary>
/// The named values of a request's arguments, an anonymous object's properties in their order. They are read from the fields
/// behind the properties: a property's getter called through reflection a second time has the runtime emit code for it,
/// which was compiled in the frame that sent the request, a few milliseconds for a request with many fields.
/// </summary>
public static class FormFields
{
    private const BindingFlags Behind = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, (string Name, Func<object, object?> Read)[]> Known = new();

    public static IEnumerable<(string Name, object? Value)> Of(object arguments) =>
        Known.GetOrAdd(arguments.GetType(), Find).Select(field => (field.Name, field.Read(arguments)));

    /// <summary>The value of one of them.</summary>
    public static object? Value(object arguments, string name) =>
        Array.Find(Known.GetOrAdd(arguments.GetType(), Find), field => field.Name == name).Read?.Invoke(arguments);

    private static (string Name, Func<object, object?> Read)[] Find(Type type) =>
    [
        .. type.GetProperties()
            .OrderBy(property => property.MetadataToken)
            .Select(property => (property.Name, Reader(type, property))),
    ];

    /// <summary>The compiler keeps an anonymous object's property in a field of its own; another kind of object is read as it stands.</summary>
    private static Func<object, object?> Reader(Type type, PropertyInfo property) =>
        type.GetField($"<{property.Name}>i__Field", Behind) is { } field ? field.GetValue : property.GetValue;
}
