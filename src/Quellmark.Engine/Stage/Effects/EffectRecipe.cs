/*
 * Turns an entry of an effects file into a flat array of layers that Effect can draw without
 * knowing about nesting. Find locates the entry through Source and builds the recipe through the
 * content cache. The constructor makes one layer per emitter, or calls Unfold, which finds the
 * used effect and adapts copies of its layers. As that effect is already flat, uses within uses
 * need no further handling.
 */
namespace Quellmark.Engine;

/// <summary>An effect as <c>content/effects/</c> describes it, with the effects that it uses unfolded into one list.</summary>
public sealed class EffectRecipe
{
    private static readonly EffectColors Plain = EffectColors.Hex("#fffaf0", "#ffe690", "#e0432b");

    private EffectRecipe(string file, YamlTree yaml)
    {
        yaml.Allow("colors", "loop", "length", "layers");
        Loop = yaml["loop"].Or(false);
        // A rate without a span of its own runs for this long, even in an effect that does not
        // loop.
        var span = yaml["length"].Or(1);
        Layers = [.. yaml["layers"].Items.SelectMany(layer =>
            layer["use"].Exists ? Unfold(file, layer) : [new Layer(new Emitter(layer, span))])];
        Colors = EffectColors.Read(yaml["colors"]);
        FirstVariant = Layers.Select(layer => layer.Variant).FirstOrDefault(variant => variant is not null);
        Duration = Layers.Select(layer => layer.Delay + layer.Emitter.End).DefaultIfEmpty(0).Max();
        // A loop keeps its written length even if particles outlive it, and its rounds then
        // overlap. Otherwise a written length can prolong the effect but not cut it short.
        Length = Loop ? span : Math.Max(Duration, yaml["length"].Or(0));
    }

    public bool Loop { get; }

    /// <summary>The seconds until it is over, or of one round if it loops.</summary>
    public float Length { get; }

    /// <summary>From the start of a round until its last particle has died.</summary>
    internal float Duration { get; }

    internal EffectColors? Colors { get; }

    internal Layer[] Layers { get; }

    internal string? FirstVariant { get; }

    /// <summary>Every effect of the content, as "file/name".</summary>
    public static IEnumerable<string> Names =>
        from path in Content.Files("effects", "*.yaml")
        from entry in YamlTree.Load(path).Entries
        select $"{path["effects/".Length..^".yaml".Length]}/{entry.Key}";

    public static bool Exists(string name) => Source(name).Exists;

    /// <summary>
    /// Source exists only for a name with a slash past its first character, so the slice before the
    /// last slash is valid here.
    /// </summary>
    public static EffectRecipe? Find(string name) => Source(name) is { Exists: true } yaml
        ? Content.Cached(name, () => YamlTree.Within($"effect {name}", () => new EffectRecipe(name[..name.LastIndexOf('/')], yaml)))
        : null;

    /// <summary>
    /// The colours that a layer is drawn in: those fixed where it is used, the caller's, this effect's, or its own.
    /// </summary>
    internal EffectColors ColorsOf(Layer layer, EffectColors? chosen) =>
        layer.FixedColors ?? chosen ?? Colors ?? layer.OwnColors ?? Plain;

    /// <summary>
    /// The last slash parts file from entry: "a/b/c" is entry "c" of effects/a/b.yaml.
    /// </summary>
    private static YamlTree Source(string name) =>
        name.LastIndexOf('/') is var cut and > 0 && $"effects/{name[..cut]}.yaml" is var path && Content.Exists(path)
            ? YamlTree.Load(path)[name[(cut + 1)..]]
            : default;

    private static IEnumerable<Layer> Unfold(string file, YamlTree use)
    {
        use.Allow("use", "at", "x", "y", "scale", "turn", "flip", "mirror", "flatten", "colors", "only");
        var name = use["use"].Text;
        // A name without a slash means an effect of the same file.
        var used = Find(name.Contains('/') ? name : $"{file}/{name}")
            ?? throw new InvalidDataException($"There is no effect \"{name}\".");
        var sides = new Vector2(use["mirror"].Or(false) ? -1 : 1, (use["flip"].Or(false) ? -1 : 1) * use["flatten"].Or(1));
        // The order matters: scale, then turn, then shift, so x and y are neither scaled nor
        // turned by this use.
        var placing = Matrix3x2.CreateScale(sides * use["scale"].Or(1))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(use["turn"].Or(0)))
            * Matrix3x2.CreateTranslation(use["x"].Or(0), use["y"].Or(0));
        // Copies leave the used recipe unchanged for others. Delays add up, so a layer at 0.2 used
        // at 0.5 starts at 0.7. The innermost fixed colours win, but the outermost "only" does.
        return used.Layers.Select(layer => layer with
        {
            Delay = layer.Delay + use["at"].Or(0),
            Placing = layer.Placing * placing,
            FixedColors = layer.FixedColors ?? EffectColors.Read(use["colors"]),
            Variant = use["only"].Exists ? use["only"].Text : layer.Variant,
            OwnColors = used.Colors ?? layer.OwnColors,
        });
    }

    internal sealed record Layer(Emitter Emitter)
    {
        public float Delay { get; init; }

        public Matrix3x2 Placing { get; init; } = Matrix3x2.Identity;

        /// <summary>
        /// These beat even the caller's colours.
        /// </summary>
        public EffectColors? FixedColors { get; init; }

        public EffectColors? OwnColors { get; init; }

        /// <summary>
        /// A layer with null here is drawn whatever variant is chosen.
        /// </summary>
        public string? Variant { get; init; }
    }
}
