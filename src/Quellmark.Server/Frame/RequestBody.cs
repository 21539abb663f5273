/*
 * Reads a request body once in the constructor and gives it out in two ways: as named fields
 * through Field, or as one whole record through Record. A body that opens with a brace is JSON, of
 * which only the id_user, token and id_request fields are kept by name; anything else is read as a
 * form. GameServer takes the sender's fields first, then Route binds the rest to the endpoint's
 * parameters.
 */
using System.Globalization;
using System.Web;

namespace Quellmark.Server;

/// <summary>What a request sent, as a form or as JSON. Whatever cannot be read as asked refuses the request.</summary>
internal sealed class RequestBody
{
    public const int MaxLength = 256 * 1024;

    private readonly string _text;
    private readonly Dictionary<string, string> _fields;

    public RequestBody(string text)
    {
        Refusal.UnlessWellFormed(text.Length <= MaxLength, "request too large");
        _text = text;
        _fields = text.StartsWith('{') ? EnvelopeOf(text) : FormOf(text);
        foreach (var (name, value) in _fields)
        {
            FieldRules.CheckText(name, value);
        }
    }

    public bool Has(string name) => _fields.ContainsKey(name);

    public T Field<T>(string name) => (T)Field(name, typeof(T));

    public object Field(string name, Type type)
    {
        Refusal.UnlessWellFormed(_fields.TryGetValue(name, out var text), $"{name} is missing");
        FieldRules.CheckLength(name, text);
        // Null from Parse means unreadable text, so "abc" asked for as an int is refused as
        // malformed.
        return Parse(text, type) ?? throw Refusal.IllFormed($"{name} is malformed");
    }

    public object Record(Type type)
    {
        var record = Wire.FromJson(_text, type);
        FieldRules.CheckRecord(record);
        return record;
    }

    private static object? Parse(string text, Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.String => text,
        TypeCode.Int32 => int.TryParse(text, CultureInfo.InvariantCulture, out var small) ? small : null,
        TypeCode.Int64 => long.TryParse(text, CultureInfo.InvariantCulture, out var large) ? large : null,
        TypeCode.Double => double.TryParse(text, CultureInfo.InvariantCulture, out var real) && double.IsFinite(real) ? real : null,
        TypeCode.Boolean => text.ToLowerInvariant() switch { "1" or "true" => true, "0" or "false" => false, _ => null },
        _ => throw new NotSupportedException($"A form field cannot be a {type.Name}."),
    };

    private static Dictionary<string, string> FormOf(string text)
    {
        var form = HttpUtility.ParseQueryString(text);
        // A part without "=" gets a null key, which OfType drops; a repeated name arrives joined,
        // "a=1&a=2" as "1,2", which no number accepts.
        return form.AllKeys.OfType<string>().ToDictionary(name => name, name => form[name] ?? "");
    }

    private static Dictionary<string, string> EnvelopeOf(string json)
    {
        var sender = Wire.FromJson<Envelope>(json);
        return new() { ["id_user"] = Wire.ToText(sender.id_user), ["token"] = sender.token, ["id_request"] = sender.id_request };
    }

    private sealed record Envelope(double id_user = 0, string token = "", string id_request = "");
}
