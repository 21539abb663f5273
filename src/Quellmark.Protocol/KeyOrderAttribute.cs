using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Quellmark.Protocol;

/// <summary>The order in which a record's keys are written, where its own fields lie among those that it inherits.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class KeyOrderAttribute(params string[] keys) : Attribute
{
    public IReadOnlyList<string> Keys => keys;

    internal static void Apply(JsonTypeInfo record)
    {
        foreach (var (place, key) in record.Type.GetCustomAttribute<KeyOrderAttribute>()?.Keys.Index() ?? [])
        {
            record.Properties.Single(property => property.Name == key).Order = place;
        }
    }
}
