using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quellmark;

/// <summary>A table that is being read in the background, and that is waited for only when first looked into.</summary>
internal sealed class TableReadAhead(Task<Dictionary<string, string>> reading) : IReadOnlyDictionary<string, string>
{
    private Dictionary<string, string> Table => reading.GetAwaiter().GetResult();

    public int Count => Table.Count;

    public IEnumerable<string> Keys => Table.Keys;

    public IEnumerable<string> Values => Table.Values;

    public string this[string key] => Table[key];

    public bool ContainsKey(string key) => Table.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out string value) => Table.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => Table.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
