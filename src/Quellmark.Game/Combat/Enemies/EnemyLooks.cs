namespace Quellmark.Game.Combat;

/// <summary>The palettes of the yokai, from <c>content/catalogs/enemy-looks.yaml</c>.</summary>
public static class EnemyLooks
{
    public const string Stone = "stone";
    public const string Legendary = "legendary";

    private static Dictionary<string, Dictionary<string, Dictionary<string, string>>> Looks =>
        Content.Yaml<Dictionary<string, Dictionary<string, Dictionary<string, string>>>>("catalogs/enemy-looks.yaml");

    public static string ForDifficulty(int difficulty) => difficulty switch
    {
        <= 0 => "normal",
        1 => "hard",
        _ => "deadly",
    };

    /// <summary>For a kind that is coloured apart at each of the four difficulties, where others share one look for the hardest two.</summary>
    public static string ForEachDifficulty(int difficulty) => difficulty >= 3 ? Legendary : ForDifficulty(difficulty);

    /// <summary>A copy of the look's colour swaps, for a kind that adds its own.</summary>
    public static Dictionary<string, string> Swaps(string art, string look) =>
        new(Looks.GetValueOrDefault(art)?.GetValueOrDefault(look) ?? []);

    /// <summary>Null for the colours in which it was drawn.</summary>
    public static Palette? Find(string art, string look) =>
        Looks.GetValueOrDefault(art)?.GetValueOrDefault(look) is { } swaps ? new Palette(swaps) : null;
}
