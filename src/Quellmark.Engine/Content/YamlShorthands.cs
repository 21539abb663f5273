/*
 * Converts colours and vectors for YamlDotNet, which calls ReadYaml for types that Accepts
 * approves; the root deserializer first reads the node as a string or numbers.
 */
using YamlDotNet.Core;
using YamlDotNet.Serialization;

namespace Quellmark.Engine;

/// <summary>Reads colours as <c>"#rrggbb"</c> and vectors as <c>[x, y]</c> or <c>[x, y, z]</c>.</summary>
internal sealed class YamlShorthands : IYamlTypeConverter
{
    /// <summary>
    /// Nullable forms are unwrapped first, so Rgba? matches as Rgba does.
    /// </summary>
    public bool Accepts(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) is var plain
        && (plain == typeof(Rgba) || plain == typeof(Vector2) || plain == typeof(Vector3));

    public object ReadYaml(IParser parser, Type type, ObjectDeserializer rootDeserializer)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(Rgba))
        {
            return Rgba.Hex((string)rootDeserializer(typeof(string))!);
        }

        var numbers = (float[])rootDeserializer(typeof(float[]))!;
        var flat = new Vector2(numbers[0], numbers[1]);
        // A missing third number becomes 0, so [1, 2] read as a Vector3 gives (1, 2, 0); numbers
        // beyond those needed are ignored.
        return plain == typeof(Vector2) ? flat : new Vector3(flat, numbers.ElementAtOrDefault(2));
    }

    public void WriteYaml(IEmitter emitter, object? value, Type type, ObjectSerializer serializer) =>
        throw new NotSupportedException("Content is only read.");
}
