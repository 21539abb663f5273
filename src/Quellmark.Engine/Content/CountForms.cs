namespace Quellmark.Engine;

/// <summary>
/// How a language writes a noun after a number. A counted text holds one form per kind of number, split by
/// <see cref="Separator"/>, in the order of the language's rule, which its <c>forms.yaml</c> names.
/// </summary>
public static class CountForms
{
    public const char Separator = '|';

    /// <summary>The rules by name, each with its forms in order and the form that a number takes.</summary>
    private static readonly Dictionary<string, (string[] Forms, Func<long, int> FormOf)> Rules = new()
    {
        // English, Spanish, Italian: 1 fragment, 0 or 2 fragments.
        ["one-other"] = (["one", "other"], n => n == 1 ? 0 : 1),

        // French: 0 or 1 fragment, 2 fragments.
        ["zero-one-other"] = (["one", "other"], n => n <= 1 ? 0 : 1),

        // Russian: 1, 21 осколок; 2-4, 22-24 осколка; 0, 5-20, 25 осколков.
        ["one-few-many"] = (["one", "few", "many"], EastSlavic),

        // Vietnamese: a noun does not change with its number.
        ["other"] = (["other"], _ => 0),
    };

    public static IEnumerable<string> RuleNames => Rules.Keys;

    /// <summary>How many forms a counted text has under the rule.</summary>
    public static int FormsOf(string rule) => Rules[rule].Forms.Length;

    /// <summary>The form that a number takes under the rule: 0 for the first.</summary>
    public static int FormOf(string rule, long count) => Rules[rule].FormOf(Math.Abs(count));

    /// <summary>
    /// The form that a number with a fraction takes: English's "0.5 seconds", French's "1,5 seconde", Russian's
    /// "1,5 секунды" (its second form); a whole number takes the form of its count.
    /// </summary>
    public static int FormOf(string rule, double value)
    {
        var size = Math.Abs(value);
        if (size == Math.Floor(size) && size <= long.MaxValue)
        {
            return FormOf(rule, (long)size);
        }

        return rule switch
        {
            "zero-one-other" => size < 2 ? 0 : 1,
            "one-few-many" => 1,
            "other" => 0,
            _ => 1,
        };
    }

    public static bool IsRule(string rule) => Rules.ContainsKey(rule);

    private static int EastSlavic(long n) => (n % 10, n % 100) switch
    {
        (1, not 11) => 0,
        (var last, var lastTwo) when last is >= 2 and <= 4 && lastTwo is not (>= 12 and <= 14) => 1,
        _ => 2,
    };
}
