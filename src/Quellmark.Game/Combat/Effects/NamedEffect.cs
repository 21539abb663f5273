namespace Quellmark.Game.Combat;

/// <summary>A row of <c>content/catalogs/particles.yaml</c>: what a name that the fight calls for looks like, and where.</summary>
public sealed record NamedEffect
{
    public static IReadOnlyDictionary<string, NamedEffect> Catalog =>
        Content.Yaml<Dictionary<string, NamedEffect>>("catalogs/particles.yaml");

    public string Effect { get; init; } = "";

    public EffectPlace At { get; init; }

    public float Scale { get; init; } = 1;

    public bool Mirror { get; init; }

    /// <summary>Draws it in this element's colours and shapes.</summary>
    public ElementalType? Element { get; init; }
}
