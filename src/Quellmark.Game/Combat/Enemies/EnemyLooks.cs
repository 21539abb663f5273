namespace Quellmark.Game.Combat;

/// <summary>The palettes of the yokai, from <c>content/catalogs/enemy-looks.yaml</c>.</summary>
public static class EnemyLooks
{
    public const string Stone = "stone";

    private static Dictionary<string, Dictionary<string, Dictionary<string, string>>> Swaps =>
        Content.Yaml<Dictionary<string, Dictionary<string, Dictionary<string, string>>>>("catalogs/enemy-looks.yaml");

    public static string ForDifficulty(int difficulty) => difficulty switch
    {
        <= 0 => "normal",
        1 => "hard",
        _ => "deadly",
    };

    /// <summary>Null for the colours in which it was drawn.</summary>
    public static Palette? Find(string art, string look) =>
        Swaps.GetValueOrDefault(art)?.GetValueOrDefault(look) is { } swaps ? new Palette(swaps) : null;
}
