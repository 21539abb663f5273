/*
 * Gathers the distinct enemy names of the campaign table: those its acts list as enemies, bosses
 * and grandBoss, then the asset of each row under enemies. A missing file gives an empty list.
 */
namespace Quellmark.Game.Combat;

/// <summary>The kinds that the server's campaign table sends into fights, read from the same content as the game's.</summary>
public static class WorldKinds
{
    private const string Campaign = "world/campaign.yaml";

    public static IReadOnlyList<string> Named()
    {
        if (!Content.Exists(Campaign))
        {
            return [];
        }

        var table = Content.Yaml<Dictionary<string, object>>(Campaign);
        // An act without a grandBoss yields an empty string, as does an enemy without an asset;
        // the filter on the last line drops both.
        var rosters = Rows(table, "acts").SelectMany(act =>
            Names(act, "enemies").Concat(Names(act, "bosses")).Append(act.GetValueOrDefault("grandBoss")?.ToString() ?? ""));
        var bodies = Rows(table, "enemies").Select(enemy => enemy.GetValueOrDefault("asset")?.ToString() ?? "");
        return [.. rosters.Concat(bodies).Where(name => name != "").Distinct()];
    }

    private static IEnumerable<Dictionary<object, object>> Rows(Dictionary<string, object> table, string key) =>
        table.GetValueOrDefault(key) is List<object> rows ? rows.OfType<Dictionary<object, object>>() : [];

    private static IEnumerable<string> Names(Dictionary<object, object> row, string key) =>
        row.GetValueOrDefault(key) is List<object> names ? names.Select(name => name.ToString() ?? "") : [];
}
