using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Quellmark.Harness;

/// <summary>
/// What the server counted of a fight against a foe that others share, the demon boss or a raid room, read from its
/// reply as sent: the result must show that, not the fight's own reckoning.
/// </summary>
internal static partial class SharedFoes
{
    /// <summary>A raid's tries, the server's table's figure.</summary>
    private const int RaidTries = 3;

    /// <summary>The damage that counted, and the boss's life as a whole figure, as its plate writes it.</summary>
    public static IEnumerable<(Sum, long)> DemonBoss(JsonObject reply, string body)
    {
        yield return (Sum.Damage, ReportGrant.Number(reply, "damage_done"));
        var id = Id(body, "id_user_demon_boss");
        var row = ReportGrant.Rows(reply, "demon_boss_list").Concat(ReportGrant.Rows(reply, "demon_boss_invited_list"))
            .SelectMany(boss => ReportGrant.Rows(boss, "progress_list"))
            .FirstOrDefault(row => ReportGrant.Number(row, "id_user_demon_boss") == id);
        if (row is not null)
        {
            // The wire carries singles, and the plate reckons in them.
            yield return (Sum.LifeLeft, (long)Math.Round(Single(row, "enemy_child_vitality") * Single(row, "enemy_life_percentage") / 100));
        }
    }

    /// <summary>The room's life in whole percent, rounded up as its panels write it, and the fighter's tries left.</summary>
    public static IEnumerable<(Sum, long)> RaidRoom(JsonObject reply, string body)
    {
        var (room, user) = (Id(body, "id_clan_raid_boss_room"), Id(body, "id_user"));
        var raid = reply["raid_boss"] ?? new JsonObject();
        if (ReportGrant.Rows(raid, "clan_raid_boss_room").FirstOrDefault(row => ReportGrant.Number(row, "id") == room) is { } held)
        {
            yield return (Sum.LifeLeft, held["is_finished"]?.GetValue<bool>() == true ? 0 : (long)Math.Ceiling(Single(held, "enemy_life_percentage")));
        }

        if (ReportGrant.Rows(raid, "user_raid_boss_list").FirstOrDefault(row => ReportGrant.Number(row, "id_user") == user) is { } own)
        {
            yield return (Sum.TriesLeft, Single(own, "user_life_percentage") > 0 ? RaidTries - ReportGrant.Number(own, "fights_count") : 0);
        }
    }

    private static float Single(JsonNode node, string key) =>
        node[key] is JsonValue value && value.TryGetValue<float>(out var number) ? number : 0;

    /// <summary>A field of the report, in a form or in JSON.</summary>
    private static long Id(string body, string field) =>
        Field().Matches(body).FirstOrDefault(found => found.Groups[1].Value == field) is { } found
        && long.TryParse(found.Groups[2].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : -1;

    [GeneratedRegex("(?:^|[&{,\\s])\"?(\\w+)\"?[=:]\\s*\"?(\\d+)")]
    private static partial Regex Field();
}
