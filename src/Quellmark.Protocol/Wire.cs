using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Quellmark.Protocol;

/// <summary>How records are written to and read from the wire: JSON of their public fields, plain or as base64 of gzip.</summary>
public static class Wire
{
    /// <summary>The most that a message may weigh, packed or unpacked.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>Every type by reflection alone, as the wire was written before its records had code of their own.</summary>
    internal static JsonSerializerOptions ByReflection { get; } =
        Made(new DefaultJsonTypeInfoResolver { Modifiers = { KeyOrderAttribute.Apply, ReflectedAccess.Apply } });

    /// <summary>
    /// Records are read and written by the code made for them as the protocol is compiled (<see cref="WireRecords"/>);
    /// any other type, such as a test's own, by reflection.
    /// </summary>
    private static readonly JsonSerializerOptions Options = Made(JsonTypeInfoResolver.Combine(
        WireRecords.Default.WithAddedModifier(KeyOrderAttribute.Apply), ByReflection.TypeInfoResolver!));

    private static JsonSerializerOptions Made(IJsonTypeInfoResolver resolver) => new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new WholeDoubleConverter() },
        TypeInfoResolver = resolver,
    };

    public static string ToJson(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>Reads plain JSON. An unknown key is ignored; an absent or null key keeps the field's default.</summary>
    /// <exception cref="WireException">The text is not JSON of that record.</exception>
    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    /// <inheritdoc cref="FromJson{T}(string)"/>
    public static object FromJson(string json, Type type)
    {
        try
        {
            var record = json.Contains("null", StringComparison.Ordinal)
                ? WithoutNulls(JsonNode.Parse(json)).Deserialize(type, Options)
                : JsonSerializer.Deserialize(json, type, Options);
            return record ?? throw new WireException($"no {type.Name}");
        }
        catch (Exception fault) when (fault is JsonException or ArgumentException or InvalidOperationException)
        {
            // The reader's own message quotes the text, which may hold a token.
            throw new WireException($"not a {type.Name} at {(fault as JsonException)?.Path ?? "$"}");
        }
    }

    /// <summary>Reads a reply, which is JSON or base64 of gzip of JSON.</summary>
    /// <exception cref="WireException">The text is neither.</exception>
    public static T Read<T>(string text) => FromJson<T>(text.AsSpan().TrimStart().StartsWith('{') ? text : Decompress(text));

    /// <summary>A copy of a record that shares nothing with it.</summary>
    public static T Copy<T>(T record) where T : notnull => (T)FromJson(ToJson(record), record.GetType());

    public static string Compress(string text)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
        {
            gzip.Write(Encoding.UTF8.GetBytes(text));
        }

        return Convert.ToBase64String(packed.ToArray());
    }

    /// <summary>Unpacks base64 of gzip. The size in the gzip trailer is never trusted.</summary>
    /// <exception cref="WireException">The text is not base64 of gzip, or unpacks to more than <see cref="MaxBytes"/>.</exception>
    public static string Decompress(string data)
    {
        try
        {
            using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(data)), CompressionMode.Decompress);
            using var plain = new MemoryStream();
            Span<byte> chunk = stackalloc byte[8192];
            for (int count; (count = gzip.Read(chunk)) > 0;)
            {
                if (plain.Length + count > MaxBytes)
                {
                    throw new WireException("too large");
                }

                plain.Write(chunk[..count]);
            }

            return Encoding.UTF8.GetString(plain.ToArray());
        }
        catch (Exception fault) when (fault is FormatException or InvalidDataException or IOException)
        {
            throw new WireException("not base64 of gzip");
        }
    }

    /// <summary>A value as the text of a form field: flags as 1 or 0, enumerations by number, ids without an exponent.</summary>
    public static string ToText(object? value) => value switch
    {
        null => "",
        bool flag => flag ? "1" : "0",
        Enum named => named.ToString("D"),
        double number when double.IsInteger(number) => number.ToString("F0", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    private static JsonNode? WithoutNulls(JsonNode? node)
    {
        if (node is JsonObject record)
        {
            foreach (var (key, value) in record.ToList())
            {
                if (WithoutNulls(value) is null)
                {
                    record.Remove(key);
                }
            }
        }
        else if (node is JsonArray rows)
        {
            rows.RemoveAll(row => WithoutNulls(row) is null);
        }

        return node;
    }

    private sealed class WholeDoubleConverter : JsonConverter<double>
    {
        /// <summary>Whole numbers up to this, 2^53, are each a double of their own, and as many digits as a long writes.</summary>
        private const double ExactlyWhole = 9_007_199_254_740_992;

        public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TryGetDouble(out var number) && double.IsFinite(number) ? number : throw new JsonException();

        // Most doubles on the wire are ids and counts: written as the long they hold, with no text made and checked again.
        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
        {
            if (double.IsInteger(value) && Math.Abs(value) < ExactlyWhole)
            {
                writer.WriteNumberValue((long)value);
            }
            else
            {
                writer.WriteRawValue(ToText(value));
            }
        }
    }
}
