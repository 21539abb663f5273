using System.Globalization;

namespace Quellmark.Engine;

/// <summary>A piece of YAML whose shape varies: a scalar, a list, a map, or nothing.</summary>
internal readonly record struct YamlTree(object? Value)
{
    public bool Exists => Value is not null;

    public bool IsMap => Value is IDictionary<object, object>;

    public string Text => Value as string ?? throw new InvalidDataException("Expected a word or a number.");

    public float Number => ParseNumber(Text);

    /// <summary>The items of a list; anything else is a list of itself.</summary>
    public IEnumerable<YamlTree> Items =>
        Value is IList<object> list ? list.Select(item => new YamlTree(item)) : Exists ? [this] : [];

    public IEnumerable<(string Key, YamlTree Value)> Entries =>
        (Value as IDictionary<object, object>)?.Select(entry => ((string)entry.Key, new YamlTree(entry.Value))) ?? [];

    public YamlTree this[string key] =>
        new(Value is IDictionary<object, object> map && map.TryGetValue(key, out var found) ? found : null);

    public static YamlTree Load(string path) => new(Content.Yaml<Dictionary<object, object>>(path));

    public static float ParseNumber(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public float Or(float fallback) => Exists ? Number : fallback;

    public bool Or(bool fallback) => Exists ? bool.Parse(Text) : fallback;

    public string Or(string fallback) => Exists ? Text : fallback;

    public string[] Words() => [.. Items.Select(item => item.Text)];

    /// <summary>Catches a misspelt key, which would otherwise be ignored in silence.</summary>
    public void Allow(params string[] keys)
    {
        if (Entries.Select(entry => entry.Key).Except(keys).FirstOrDefault() is { } stray)
        {
            throw new InvalidDataException($"Unknown field \"{stray}\".");
        }
    }

    /// <summary>Runs a reader so that its failure says where it happened.</summary>
    public static T Within<T>(string place, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception failure) when (failure is InvalidDataException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"{place}: {failure.Message}", failure);
        }
    }
}
