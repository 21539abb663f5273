namespace Quellmark.Game.Modes;

/// <summary>One place of <c>content/catalogs/sceneries.yaml</c>: its light, its air, and what stands in each of its variants.</summary>
public sealed class SceneryPlan
{
    /// <summary>The colours in which the props' leaves (light, main, dark) and moss are painted.</summary>
    private static readonly string[] PaintedGrowth = ["#7fd08c", "#3f9c6c", "#22604f", "#5aa870"];

    /// <summary>The colours in which the altar's roof (top, eaves) is painted.</summary>
    private static readonly string[] PaintedRoof = ["#3fa7b5", "#1f6078"];

    public static IReadOnlyDictionary<int, SceneryPlan> All => Content.Yaml<Dictionary<int, SceneryPlan>>("catalogs/sceneries.yaml");

    public string Name { get; init; } = "";

    /// <summary>Multiplies the props' colours.</summary>
    public string Light { get; init; } = "";

    /// <summary>What the props fade into with distance.</summary>
    public string Haze { get; init; } = "";

    public List<string> Growth { get; init; } = [];

    public List<string> Roof { get; init; } = [];

    /// <summary>An effect of <c>content/effects/scenery.yaml</c>.</summary>
    public string Air { get; init; } = "";

    public List<List<string>> Variants { get; init; } = [];

    public Palette PropPalette => field ??= new(PaintedGrowth.Zip(Growth, KeyValuePair.Create));

    public Palette AltarPalette => field ??= new(PaintedRoof.Zip(Roof, KeyValuePair.Create));

    public IEnumerable<SceneryProp> PropsOf(int variant) => Variants[variant].Select(SceneryProp.Parse);
}
