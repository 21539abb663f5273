namespace Quellmark.Game.Combat;

/// <summary>The colours in which each element's effects are drawn.</summary>
public static class ElementColors
{
    private static readonly EffectColors[] ByElement =
    [
        EffectColors.Hex("#fffaf0", "#8fe4f8", "#2f8fc4"),
        EffectColors.Hex("#fff0b0", "#ff9030", "#d8402a"),
        EffectColors.Hex("#f0fcff", "#58b0f4", "#2458b8"),
        EffectColors.Hex("#f6ffd8", "#6fe8b0", "#23906c"),
        EffectColors.Hex("#fff0c0", "#dca850", "#8a5a28"),
        EffectColors.Hex("#f6e4ff", "#b878f8", "#5a34a0"),
    ];

    public static EffectColors Of(ElementalType element) => ByElement[Enum.IsDefined(element) ? (int)element : 0];

    /// <summary>One colour with a paler and a deeper shade.</summary>
    public static EffectColors Around(Rgba main) => new(Rgba.Lerp(main, Rgba.White, 0.75f), main, Rgba.Lerp(main, Theme.Ink, 0.35f));
}
