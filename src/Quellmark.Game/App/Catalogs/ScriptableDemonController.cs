namespace Quellmark.Game.App;

/// <summary>The names and pictures of the companion demons; "" for an id that is none.</summary>
public sealed partial class ScriptableDemonController
{
    private static Dictionary<int, string> Names => Content.Yaml<Dictionary<int, string>>("catalogs/demons.yaml");

    public string GetName(int id) => Names.GetValueOrDefault(id, "");

    public string GetImageDemon(int id) => Names.ContainsKey(id) ? $"demons/{id}" : "";

    public string GetPortraitDemon(int id) => GetImageDemon(id);

    /// <summary>What stands behind a demon of that rarity on its information screen.</summary>
    public string GetBackgroundInfo(int id) => GetBackground(id);

    /// <summary>What stands behind a demon of that rarity when it is summoned.</summary>
    public string GetBackground(int id) => $"demons/backdrop/{Math.Clamp(id, 1, 4)}";
}
