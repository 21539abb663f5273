namespace Quellmark.Server;

/// <summary>
/// Every run of letters of every guild's folded name, of one letter up to the whole name, each beside its guild's members,
/// in an index in the order of the list of guilds: those with room first, then the fullest, then the oldest. A search
/// walks the guilds that hold its whole text as one of their runs, in that order, and stops once the list is full: each
/// guild it reads is one it lists, however many guilds there are and whatever their names. Kept to runs of three letters,
/// a longer text walked the guilds of its rarest run of three, and names whose every run of three is common while the
/// text is rare, such as "Kyoto Fox" beside "Fox Kyoto" for "to fox kyo", read every guild that held it.
/// </summary>
public static class GuildNameRuns
{
    /// <summary>The order of the list, as the index holds it.</summary>
    public static readonly string InOrder = $"r.members >= {GuildRules.MaxMembers}, r.members DESC, r.guild";

    /// <summary>The table of the runs and its index, with no runs in it.</summary>
    public static readonly string Made =
        $"""
        CREATE TABLE IF NOT EXISTS guild_name_runs (
            run TEXT NOT NULL, guild BIGINT NOT NULL REFERENCES guilds ON DELETE CASCADE, members INTEGER NOT NULL,
            PRIMARY KEY (guild, run));
        CREATE INDEX IF NOT EXISTS guild_name_runs_in_order ON guild_name_runs (run, (members >= {GuildRules.MaxMembers}), members DESC, guild)
        """;

    /// <summary>
    /// Writes the runs of the guilds that <paramref name="which"/> picks (a condition on guild <c>g</c>), letter by letter
    /// as both engines count them, each once a guild.
    /// </summary>
    public static string Of(string which) =>
        $"""
        WITH RECURSIVE places (place) AS (
            SELECT 1 UNION ALL
            SELECT place + 1 FROM places WHERE place < (SELECT coalesce(max(length(g.folded)), 0) FROM guilds g WHERE {which}))
        INSERT INTO guild_name_runs (run, guild, members)
        SELECT DISTINCT substr(g.folded, starts.place, spans.place), g.id, g.members FROM guilds g, places starts, places spans
        WHERE {which} AND starts.place + spans.place - 1 <= length(g.folded)
        """;

    /// <summary>The runs of guild <c>@guild</c>'s name as it is now.</summary>
    public static readonly string Kept = Of("g.id = @guild");

    /// <summary>The runs of guild <c>@guild</c>'s name go, before those of its new name come.</summary>
    public const string Gone = "DELETE FROM guild_name_runs WHERE guild = @guild";

    /// <summary>The guild's runs follow its members, as they join and leave.</summary>
    public const string MembersFollowed = "UPDATE guild_name_runs SET members = (SELECT members FROM guilds WHERE id = @guild) WHERE guild = @guild";

    /// <summary>Every guild's runs, of every length, where a store kept those of three letters at most and the counts of their holders.</summary>
    public static readonly string Lengthened = $"DROP TABLE IF EXISTS guild_run_holders;\n{Gone.Replace(" WHERE guild = @guild", "", StringComparison.Ordinal)};\n{Of("TRUE")}";
}
