using System.Text.RegularExpressions;

namespace Quellmark.Engine;

/// <summary>A recolouring of a drawing: each "#rrggbb" in its SVG that is listed here is swapped for another.</summary>
public sealed partial class Palette
{
    private readonly Dictionary<string, string> _swaps;

    public Palette(IEnumerable<KeyValuePair<string, string>> swaps)
    {
        _swaps = new Dictionary<string, string>(swaps, StringComparer.OrdinalIgnoreCase);
        Key = string.Concat(_swaps.Select(swap => swap.Key + swap.Value).Order(StringComparer.Ordinal));
    }

    public Palette(params (string From, string To)[] swaps)
        : this(swaps.Select(swap => KeyValuePair.Create(swap.From, swap.To)))
    {
    }

    /// <summary>The same for palettes with the same swaps.</summary>
    public string Key { get; }

    public string Apply(string svg) => HexColor().Replace(svg, found => _swaps.GetValueOrDefault(found.Value, found.Value));

    [GeneratedRegex(@"#[0-9a-fA-F]{6}\b")]
    private static partial Regex HexColor();
}
