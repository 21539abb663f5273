using System.Collections;
using System.Reflection;

namespace Quellmark.Game.Net;

/// <summary>Where a refused tap leaves the player. Only a lost identity leads back to the sign-in.</summary>
public enum RefusalLanding
{
    /// <summary>Where the tap was: the warning closes onto the screen that asked.</summary>
    Stays,

    /// <summary>Where the tap was, with what it showed asked afresh, since the refusal says it has changed.</summary>
    Reloads,

    /// <summary>Out of the mode's screen, which has nothing left to show, to the lobby's screen it was opened from.</summary>
    Leaves,
}

/// <summary>What a refusal says, and where it leaves the player.</summary>
public sealed record RefusalRow(string Key, RefusalLanding Landing = RefusalLanding.Stays);

/// <summary>The refusals of one request kind, which a test walks against the codes that its endpoint answers.</summary>
public interface IRefusalTable
{
    /// <summary>The wire's class whose constants are the codes or reasons that the endpoint answers.</summary>
    Type Codes { get; }

    IEnumerable<KeyValuePair<object, RefusalRow>> Rows { get; }
}

/// <summary>
/// One request kind's refusals: each code or reason that its endpoint can answer, read from the server's own constants,
/// with the text that explains it and where it leaves the player. A code that the table does not know reads as an
/// unknown refusal and leaves the player where the tap was.
/// </summary>
public sealed class RefusalTable<TCode> : IRefusalTable, IEnumerable<KeyValuePair<TCode, RefusalRow>> where TCode : notnull
{
    public static readonly RefusalRow Unknown = new("Warning_Unknown");

    private readonly Dictionary<TCode, RefusalRow> _rows;

    /// <summary>A table read from rows that another table already holds.</summary>
    public RefusalTable(Type codes, IEnumerable<KeyValuePair<TCode, RefusalRow>> rows) =>
        (Codes, _rows) = (codes, rows.ToDictionary(row => row.Key, row => row.Value));

    public RefusalTable(Type codes) => (Codes, _rows) = (codes, []);

    public Type Codes { get; }

    IEnumerable<KeyValuePair<object, RefusalRow>> IRefusalTable.Rows =>
        _rows.Select(row => new KeyValuePair<object, RefusalRow>(row.Key, row.Value));

    public RefusalRow this[TCode code]
    {
        get => _rows.GetValueOrDefault(code, Unknown);
        init => _rows[code] = value;
    }

    public bool Knows(TCode code) => _rows.ContainsKey(code);

    /// <summary>
    /// A table of the server's reasons, one for each constant of <paramref name="reasons"/>, whose text is named after the
    /// constant: <c>{prefix}_{name}</c>. A reason that the endpoint adds has its text the moment its constant is written.
    /// </summary>
    public static RefusalTable<string> Named(Type reasons, string prefix) => new(
        reasons,
        reasons.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(field => field.IsLiteral && field.FieldType == typeof(string))
            .Select(field => new KeyValuePair<string, RefusalRow>((string)field.GetRawConstantValue()!, new($"{prefix}_{field.Name}"))));

    public IEnumerator<KeyValuePair<TCode, RefusalRow>> GetEnumerator() => _rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
