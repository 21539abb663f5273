using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Quellmark.Protocol;

/// <summary>
/// Has the reader of a type that has no code made for it (<see cref="WireRecords"/>) reach its fields, and make it, through
/// reflection instead of code that it emits for each. Emitted code is compiled on first use, a tenth of a millisecond or so
/// for each field, and a record has dozens of them: that held up the first frame of a screen.
/// </summary>
internal static class ReflectedAccess
{
    internal static void Apply(JsonTypeInfo record)
    {
        if (record.CreateObject is not null && !record.Type.IsAbstract && record.Type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var type = record.Type;
            record.CreateObject = () => Activator.CreateInstance(type)!;
        }

        foreach (var property in record.Properties)
        {
            if (property.AttributeProvider is FieldInfo field)
            {
                (property.Get, property.Set) = (field.GetValue, field.SetValue);
            }
        }
    }
}
