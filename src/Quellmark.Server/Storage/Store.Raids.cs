using System.Globalization;
using Dapper;

namespace Quellmark.Server;

/// <summary>
/// The statements of the guilds' raids: one row of state per guild, and the rows that the boards read across guilds,
/// kept beside it as raids are won.
/// </summary>
internal sealed partial class Store
{
    /// <summary>A guild's raids, which count as a document read, since a request's cost is what it reads.</summary>
    public string? ReadGuildRaids(long guild)
    {
        var json = One<string>("SELECT json FROM guild_raids WHERE guild = @guild", new { guild });
        DocumentsRead += json is null ? 0 : 1;
        return json;
    }

    public void WriteGuildRaids(long guild, string json) => Run(
        "INSERT INTO guild_raids VALUES (@guild, @json) ON CONFLICT (guild) DO UPDATE SET json = @json", new { guild, json });

    /// <summary>A guild's cleansed corruption of the season that began at <paramref name="season"/>.</summary>
    public void KeepRaidCorruption(DateTime season, long guild, long corruption) => Run(
        """
        INSERT INTO raid_seasons VALUES (@season, @guild, @corruption)
        ON CONFLICT (season, guild) DO UPDATE SET corruption = @corruption
        """,
        new { season = Milliseconds(season), guild, corruption });

    /// <summary>
    /// The guilds that cleansed the most corruption in a season, the most first, then the first founded. The page is taken
    /// from the seasons' index before it meets the guilds, so that neither engine may join every guild and sort them. Each
    /// row has its guild's points in that raid week, none for a guild not seen in it.
    /// </summary>
    public List<CorruptionRow> CorruptionTop(DateTime season, int count, long week = 0) => Rows<CorruptionRow>(
        $"""
        SELECT {GuildColumns}, CASE WHEN raid_week = @week THEN raid_points ELSE 0 END AS RaidPoints, leaders.corruption AS Corruption
        FROM (SELECT guild, corruption FROM raid_seasons WHERE season = @season AND corruption > 0
              ORDER BY corruption DESC, guild LIMIT @count) leaders
        JOIN guilds ON id = leaders.guild ORDER BY leaders.corruption DESC, leaders.guild
        """,
        new { season = Milliseconds(season), count, week });

    /// <summary>What each of these guilds has cleansed in a season; a guild that has cleansed nothing is left out.</summary>
    public Dictionary<long, long> CorruptionOf(DateTime season, IReadOnlyCollection<long> guilds)
    {
        if (guilds.Count == 0)
        {
            return [];
        }

        // The ids are numbers written out, which both engines read alike, where they take a list parameter differently;
        // each is looked up by the season's key, where an IN list let SQLite read the season's every row through the
        // index by corruption, as many as there are guilds.
        var listed = string.Join(", ", guilds.Select(guild => $"({guild.ToString(CultureInfo.InvariantCulture)})"));
        return Connection.Query<(long Guild, long Corruption)>(
            $"SELECT r.guild, r.corruption FROM (VALUES {listed}) AS g JOIN raid_seasons r ON r.season = @season AND r.guild = g.column1",
            new { season = Milliseconds(season) }, transaction).ToDictionary(row => row.Guild, row => row.Corruption);
    }

    /// <summary>Keeps the guild that freed an island first in a season; a later one changes nothing.</summary>
    public void FreeIsland(DateTime season, long island, long guild, DateTime freed) => Run(
        "INSERT INTO raid_islands_freed VALUES (@season, @island, @guild, @freed) ON CONFLICT (season, island) DO NOTHING",
        new { season = Milliseconds(season), island, guild, freed = Milliseconds(freed) });

    /// <summary>The islands freed in a season, each with the guild that freed it first and when, in milliseconds.</summary>
    public List<(long Island, long Guild, long Freed)> IslandsFreed(DateTime season) => [
        .. Connection.Query<(long, long, long)>(
            "SELECT island, guild, freed FROM raid_islands_freed WHERE season = @season ORDER BY island",
            new { season = Milliseconds(season) }, transaction),
    ];
}

/// <summary>A guild with its cleansed corruption of a season and the raid points of its week.</summary>
public sealed class CorruptionRow : GuildRow
{
    public long RaidPoints { get; set; }
    public long Corruption { get; set; }
}
