using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Quellmark.Game.Data;

/// <summary>Carries values between wire records that name their columns alike.</summary>
internal static class Columns
{
    private static readonly ConcurrentDictionary<(Type From, Type To), (FieldInfo From, FieldInfo To)[]> Shared = new();

    /// <summary>
    /// Copies every column that both records have, but for those named. Numbers change width as needed; lists and inner
    /// records are shared, and left out when their types differ.
    /// </summary>
    public static T Copy<T>(object from, T to, params ReadOnlySpan<string> except) where T : class
    {
        foreach (var (source, target) in Shared.GetOrAdd((from.GetType(), to.GetType()), Match))
        {
            if (!except.Contains(source.Name))
            {
                var value = source.GetValue(from);
                var sameType = source.FieldType == target.FieldType;
                target.SetValue(to, sameType ? value : Convert.ChangeType(value, target.FieldType, CultureInfo.InvariantCulture));
            }
        }

        return to;
    }

    private static (FieldInfo, FieldInfo)[] Match((Type From, Type To) types) =>
    [
        .. from source in types.From.GetFields()
           join target in types.To.GetFields() on source.Name equals target.Name
           where source.FieldType == target.FieldType || (source.FieldType.IsPrimitive && target.FieldType.IsPrimitive)
           select (source, target),
    ];
}
