using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Quellmark.Engine;

/// <summary>
/// Texts by key in the running world's language, from <c>content/text/&lt;language&gt;/</c>, with English as fallback, and
/// the language's way of writing numbers. Only what is shown follows the language: data is read and written invariantly.
/// </summary>
public static class Loc
{
    public const string English = "en";

    /// <summary>The keys of the language's forms, in <c>forms.yaml</c>.</summary>
    private const string ThousandsKey = "Forms_Thousands";
    private const string DecimalKey = "Forms_Decimal";
    private const string CountRuleKey = "Forms_Count";
    private const string EnglishCountRule = "one-other";

    /// <summary>The folder name of the language in use.</summary>
    public static string Language
    {
        get => World.Shared<Choice>().Language;
        set => World.Shared<Choice>().Language = value;
    }

    /// <summary>
    /// The running world's count of changes of language, so that a text shown by its key can follow one; a text of
    /// another world, which may speak another language, is not touched.
    /// </summary>
    public static (object World, int Count) Generation => (World.Shared<Choice>(), World.Shared<Choice>().Generation);

    /// <summary>The languages that have a table.</summary>
    public static IReadOnlyList<string> Languages => Content.Cached("languages", () =>
        Content.Files("text", "*.yaml").Select(path => path.Split('/')[1]).Distinct().ToArray());

    /// <summary>Reads the English table, which every language needs. Any thread may.</summary>
    public static void ReadAhead() => Load(English);

    public static bool Has(string key) => Table(English).ContainsKey(key);

    public static string Text(string key)
    {
        if (Table(Language).TryGetValue(key, out var text) || Table(English).TryGetValue(key, out text))
        {
            return text;
        }

        World.Current.ReportMissing("text", key);
        return key;
    }

    /// <summary>
    /// A text with its <c>{0}</c>, <c>{1}</c> places filled, numbers written as the language writes them: a whole number
    /// that its place gives no format of its own is grouped in thousands, as <see cref="Number(double)"/> writes it, so that
    /// "+ {0} EXP" reads "+ 1,430 EXP" beside the "+2,089" of the coins. A code or a name made of digits goes in as text.
    /// </summary>
    public static string Format(string key, params object?[] values) =>
        string.Format(new Figures(Numbers), Text(key), values);

    /// <summary>How the language in use groups thousands and marks decimals.</summary>
    public static NumberFormatInfo Numbers => World.Shared<Choice>().Numbers;

    /// <summary>A whole number with its thousands grouped, as the language writes it.</summary>
    public static string Number(double value) => value.ToString("N0", Numbers);

    /// <summary>A count of a whole, such as "6,000/6,600", each figure grouped in thousands as the language writes it.</summary>
    public static string OutOf(double part, double whole) => $"{Number(part)}/{Number(whole)}";

    /// <summary>A number with so many decimals, as the language writes it.</summary>
    public static string Number(double value, int decimals) => value.ToString($"N{decimals}", Numbers);

    /// <summary>A factor as a count's mark writes it, with up to two decimals: "x1.5", "x1,5".</summary>
    public static string Times(double factor) => "x" + factor.ToString("#,0.##", Numbers);

    /// <summary>A share in hundredths with so many decimals, as the language writes it: "17.60%", "17,60%".</summary>
    public static string Percent(double value, int decimals) => Number(value, decimals) + "%";

    /// <summary>
    /// A counted text, such as "{0} fragment|{0} fragments", in the form that the number takes in the language, with the
    /// number written as the language writes it.
    /// </summary>
    public static string Count(string key, long count)
    {
        var forms = Text(key).Split(CountForms.Separator);
        var form = forms[Math.Min(CountForms.FormOf(CountRule, count), forms.Length - 1)];
        return string.Format(Numbers, form, Number(count));
    }

    /// <summary>A counted text for a number with up to so many decimals, such as "0.98 seconds" and "1 second".</summary>
    public static string Count(string key, double value, int decimals)
    {
        var rounded = Math.Round(value, decimals);
        var forms = Text(key).Split(CountForms.Separator);
        var form = forms[Math.Min(CountForms.FormOf(CountRule, rounded), forms.Length - 1)];
        return string.Format(Numbers, form, rounded.ToString("#,0." + new string('#', decimals), Numbers));
    }

    /// <summary>The language's rule for the forms of a counted text, as its <c>forms.yaml</c> names it.</summary>
    public static string CountRule => Table(Language).GetValueOrDefault(CountRuleKey) is { } rule && CountForms.IsRule(rule)
        ? rule
        : EnglishCountRule;

    /// <summary>The keys and texts of one file, in their order.</summary>
    public static IEnumerable<(string Key, string Text)> ReadFile(string path)
    {
        var parser = new Parser(new StringReader(Content.Text(path)));
        while (parser.MoveNext())
        {
            if (parser.Current is Scalar key && parser.MoveNext() && parser.Current is Scalar text)
            {
                yield return (key.Value, text.Value);
            }
        }
    }

    private static Dictionary<string, string> Table(string language) => World.Shared<Choice>().Table(language);

    private static Dictionary<string, string> Load(string language) => Content.Cached($"text/{language}", () =>
        Content.Files($"text/{language}", "*.yaml")
            .SelectMany(ReadFile)
            .DistinctBy(entry => entry.Key)
            .ToDictionary(entry => entry.Key, entry => entry.Text));

    private static NumberFormatInfo NumbersOf(Dictionary<string, string> table)
    {
        var numbers = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        numbers.NumberGroupSeparator = table.GetValueOrDefault(ThousandsKey, numbers.NumberGroupSeparator);
        numbers.NumberDecimalSeparator = table.GetValueOrDefault(DecimalKey, numbers.NumberDecimalSeparator);
        return numbers;
    }

    /// <summary>Writes the whole numbers of a text's places with the thousands mark, and the rest as the language does.</summary>
    private sealed class Figures(NumberFormatInfo numbers) : IFormatProvider, ICustomFormatter
    {
        private const string Grouped = "N0";

        public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : numbers.GetFormat(formatType);

        public string Format(string? format, object? arg, IFormatProvider? formatProvider) => arg switch
        {
            null => "",
            _ when string.IsNullOrEmpty(format) && IsWhole(arg) => ((IFormattable)arg).ToString(Grouped, numbers),
            IFormattable formattable => formattable.ToString(format, numbers),
            _ => arg.ToString() ?? "",
        };

        private static bool IsWhole(object value) => value switch
        {
            int or long or short or uint or ulong or ushort => true,
            double number => double.IsFinite(number) && number == Math.Floor(number),
            float number => float.IsFinite(number) && number == MathF.Floor(number),
            decimal number => number == decimal.Floor(number),
            _ => false,
        };
    }

    private sealed class Choice
    {
        private readonly Dictionary<string, Dictionary<string, string>> _tables = [];
        private NumberFormatInfo? _numbers;
        private string? _language;

        public string Language
        {
            get => _language ??= World.Current.FirstLanguage;
            set
            {
                Generation += value == Language ? 0 : 1;
                (_language, _numbers) = (value, null);
            }
        }

        public int Generation { get; private set; }

        public NumberFormatInfo Numbers => _numbers ??= NumbersOf(Table(Language));

        public Dictionary<string, string> Table(string language) =>
            _tables.TryGetValue(language, out var table) ? table : _tables[language] = Load(language);
    }
}
