namespace Quellmark.Engine;

/// <summary>The three colours of an effect. Replacing them turns one effect into another element's.</summary>
public readonly record struct EffectColors(Rgba Light, Rgba Main, Rgba Dark)
{
    public static EffectColors Hex(string light, string main, string dark) => new(Rgba.Hex(light), Rgba.Hex(main), Rgba.Hex(dark));

    internal static EffectColors? Read(YamlTree yaml) => yaml.Words() switch
    {
        [] => null,
        [var light, var main, var dark] => Hex(light, main, dark),
        _ => throw new InvalidDataException("An effect has three colours: light, main and dark."),
    };
}

/// <summary>A number that each particle draws from a range.</summary>
internal readonly record struct Scatter(float Low, float High)
{
    public static Scatter Read(YamlTree yaml, float fallback) =>
        yaml.Exists ? new Scatter(yaml.Items.First().Number, yaml.Items.Last().Number) : new Scatter(fallback, fallback);

    public float At(float along) => float.Lerp(Low, High, along);

    public float Pick(uint seed, uint salt) => At(Noise.Unit(seed, salt));
}

/// <summary>Values spread evenly over a particle's life.</summary>
internal readonly record struct LifeCurve(float[] Values)
{
    public static LifeCurve Read(YamlTree yaml, params float[] fallback) =>
        new(yaml.Exists ? [.. yaml.Items.Select(item => item.Number)] : fallback);

    /// <summary>The two stops on either side of a moment, out of <paramref name="count"/>.</summary>
    public static (int From, int To, float Along) Span(int count, float life)
    {
        var place = life * (count - 1);
        return ((int)place, Math.Min((int)place + 1, count - 1), place - (int)place);
    }

    public float At(float life)
    {
        var (from, to, along) = Span(Values.Length, life);
        return float.Lerp(Values[from], Values[to], along);
    }
}

/// <summary>One of the effect's own colours, by name, or a fixed one.</summary>
internal readonly record struct Hue(string Name, Rgba Fixed)
{
    public static Hue Read(string word) =>
        new(word, word switch { "light" or "main" or "dark" => default, "ink" => StageCanvas.Ink, _ => Rgba.Hex(word) });

    public Rgba In(in EffectColors colors) =>
        Name switch { "light" => colors.Light, "main" => colors.Main, "dark" => colors.Dark, _ => Fixed };
}
