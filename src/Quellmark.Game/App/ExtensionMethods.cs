/*
 * Makes deep copies by reflection. Clone checks the declared type, then Copy walks the object
 * graph, sending arrays to CopyItems and other objects to CopyFields, which call Copy again for
 * what they hold. One dictionary, keyed by reference, is shared by the whole walk and maps each
 * source object to its copy.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quellmark.Game.App;

public static class ExtensionMethods
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>A copy that shares nothing with its source. An object that is reached twice is still one object in the copy.</summary>
    public static T Clone<T>(this T source) => IsCopyable(typeof(T))
        ? (T)Copy(source, new Dictionary<object, object>(ReferenceEqualityComparer.Instance))!
        : throw new ArgumentException("The type must be serializable.", nameof(source));

    /// <summary>Wire records are serializable by their nature; other types say so with the attribute.</summary>
    private static bool IsCopyable(Type type) =>
        type.IsEnum || type.IsArray || type.Assembly == typeof(Wire).Assembly || type.IsDefined(typeof(SerializableAttribute), false);

    private static object? Copy(object? source, Dictionary<object, object> copies)
    {
        // These values cannot change, so source and copy may share them.
        if (source is null or string or Enum || source.GetType().IsPrimitive)
        {
            return source;
        }

        if (!IsCopyable(source.GetType()))
        {
            throw new NotSupportedException($"{source.GetType().Name} is not serializable.");
        }

        return copies.GetValueOrDefault(source) ?? (source is Array array ? CopyItems(array, copies) : CopyFields(source, copies));
    }

    private static Array CopyItems(Array source, Dictionary<object, object> copies)
    {
        // Recorded before the items are copied, so an item that leads back to this array finds the
        // copy instead of recursing for ever. The shallow clone supplies the element type and
        // length.
        var copy = (Array)(copies[source] = source.Clone());
        for (var index = 0; index < copy.Length; index++)
        {
            copy.SetValue(Copy(source.GetValue(index), copies), index);
        }

        return copy;
    }

    private static object CopyFields(object source, Dictionary<object, object> copies)
    {
        // No constructor runs, so a type needs no parameterless one; every instance field is
        // filled below.
        var copy = copies[source] = RuntimeHelpers.GetUninitializedObject(source.GetType());
        // Reflection leaves a base class's private fields out of a derived type's list, so each
        // level is read in turn; DeclaredOnly keeps inherited fields from being copied twice.
        for (var type = source.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
            {
                field.SetValue(copy, Copy(field.GetValue(source), copies));
            }
        }

        return copy;
    }
}
