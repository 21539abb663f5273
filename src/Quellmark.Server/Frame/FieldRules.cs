using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;

namespace Quellmark.Server;

/// <summary>
/// What no field of any request may hold, whatever its endpoint: a control character other than a tab or a line break
/// (no name, message or token that the game sends has one, and PostgreSQL cannot even store a NUL), half of a surrogate
/// pair, which is no character at all, a number that is not finite, or a text longer than any field's. Each is refused
/// before the endpoint sees it, naming the field, so that both stores answer alike and no endpoint has to think of them.
/// </summary>
internal static class FieldRules
{
    /// <summary>
    /// The longest text of any field, in bytes as it is stored: PostgreSQL keeps an index key of no more than 2,704 bytes,
    /// and the request id and a receipt are keys (of the kept answers, and of the receipts redeemed). Counted in
    /// characters, 2,048 of them from beyond Latin made a key of 6 kB, which PostgreSQL turned away as a fault where SQLite
    /// took it. The texts of a JSON record are held to it as a form's fields are: a longer receipt in a bundle's or a key
    /// offer's order was such a fault.
    /// </summary>
    public const int MaxTextBytes = 2048;

    /// <summary>How deep records nest; past it a body is not one of the game's.</summary>
    private const int Depth = 8;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Checked = new();

    public static void CheckText(string name, string text) =>
        Refusal.UnlessWellFormed(IsText(text), $"{Named(name)} holds a character that no field may hold");

    public static void CheckLength(string name, string text) =>
        Refusal.UnlessWellFormed(Encoding.UTF8.GetByteCount(text) <= MaxTextBytes, $"{Named(name)} is too long");

    /// <summary>Whether a text holds only what some field may hold.</summary>
    public static bool IsText(string text)
    {
        for (var at = 0; at < text.Length; at++)
        {
            var letter = text[at];
            if (char.IsHighSurrogate(letter) && at + 1 < text.Length && char.IsLowSurrogate(text[at + 1]))
            {
                at++;
            }
            else if (char.IsSurrogate(letter) || (char.IsControl(letter) && letter is not ('\t' or '\n' or '\r')))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Every text and number of a record read from JSON, its lists and the records inside it.</summary>
    public static void CheckRecord(object record) => Check(record, "", 0);

    private static void Check(object? value, string path, int depth)
    {
        switch (value)
        {
            case null:
                return;
            case string text:
                CheckText(path, text);
                CheckLength(path, text);
                return;
            case float single:
                Refusal.UnlessWellFormed(float.IsFinite(single), $"{Named(path)} is not a finite number");
                return;
            case double real:
                Refusal.UnlessWellFormed(double.IsFinite(real), $"{Named(path)} is not a finite number");
                return;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is decimal)
        {
            return;
        }

        Refusal.UnlessWellFormed(depth < Depth, $"{Named(path)} nests too deep");
        if (value is IEnumerable list)
        {
            var index = 0;
            foreach (var item in list)
            {
                Check(item, $"{path}[{index++}]", depth + 1);
            }

            return;
        }

        foreach (var field in Checked.GetOrAdd(type, Fields))
        {
            Check(field.GetValue(value), path.Length == 0 ? field.Name : $"{path}.{field.Name}", depth + 1);
        }
    }

    private static FieldInfo[] Fields(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>A field's name as a refusal says it; a name that is itself hostile is not repeated.</summary>
    private static string Named(string name) => name.Length > 0 && name.Length <= 64 && IsText(name) ? name : "a field";
}
