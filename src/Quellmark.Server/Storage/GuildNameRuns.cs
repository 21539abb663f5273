namespace Quellmark.Server;

/// <summary>
/// The runs of one, two and three letters of every guild's folded name, each beside its guild's members, in an index in the
/// order of the list of guilds: those with room first, then the fullest, then the oldest. A search walks the guilds that
/// hold one run of its text in that order and stops once the list is full, so that it reads about as many guilds as it
/// shows, however many hold the text; a search through every name that holds the text read and sorted them all, and one or
/// two letters, or a common word, are held by most of a large server's guilds.
/// </summary>
public static class GuildNameRuns
{
    /// <summary>The longest run kept: a longer text is walked through one of its own runs of this length.</summary>
    public const int Longest = 3;

    /// <summary>The order of the list, as the index holds it.</summary>
    public static readonly string InOrder = $"r.members >= {GuildRules.MaxMembers}, r.members DESC, r.guild";

    public static readonly string Made =
        $"""
        CREATE TABLE IF NOT EXISTS guild_name_runs (
            run TEXT NOT NULL, guild BIGINT NOT NULL REFERENCES guilds ON DELETE CASCADE, members INTEGER NOT NULL,
            PRIMARY KEY (guild, run));
        CREATE INDEX IF NOT EXISTS guild_name_runs_in_order ON guild_name_runs (run, (members >= {GuildRules.MaxMembers}), members DESC, guild);
        CREATE TABLE IF NOT EXISTS guild_run_holders (run TEXT PRIMARY KEY, guilds BIGINT NOT NULL);
        """;

    /// <summary>
    /// Writes the runs of the guilds that <paramref name="which"/> picks (a condition on guild <c>g</c>), letter by letter
    /// as both engines count them, each once a guild.
    /// </summary>
    public static string Of(string which) =>
        $"""
        WITH RECURSIVE places (place) AS (
            SELECT 1 UNION ALL
            SELECT place + 1 FROM places WHERE place < (SELECT coalesce(max(length(g.folded)), 0) FROM guilds g WHERE {which})),
        spans (span) AS (SELECT 1 UNION ALL SELECT 2 UNION ALL SELECT {Longest})
        INSERT INTO guild_name_runs (run, guild, members)
        SELECT DISTINCT substr(g.folded, places.place, spans.span), g.id, g.members FROM guilds g, places, spans
        WHERE {which} AND places.place + spans.span - 1 <= length(g.folded)
        """;

    /// <summary>Counts the guilds that <paramref name="which"/> picks (a condition on their runs <c>r</c>) among the holders of their runs.</summary>
    public static string CountedIn(string which) =>
        $"""
        INSERT INTO guild_run_holders (run, guilds)
        SELECT r.run, count(*) FROM guild_name_runs r WHERE {which} GROUP BY r.run ORDER BY r.run
        ON CONFLICT (run) DO UPDATE SET guilds = guild_run_holders.guilds + excluded.guilds
        """;

    /// <summary>Counts guild <c>@guild</c> out of the holders of its runs, before they go.</summary>
    public const string CountedOut =
        """
        UPDATE guild_run_holders SET guilds = guilds - 1 WHERE run IN (SELECT run FROM guild_name_runs WHERE guild = @guild);
        DELETE FROM guild_run_holders WHERE guilds = 0 AND run IN (SELECT run FROM guild_name_runs WHERE guild = @guild)
        """;

    /// <summary>The runs of guild <c>@guild</c>'s name as it is now, counted among their holders.</summary>
    public static readonly string Kept = $"{Of("g.id = @guild")};\n{CountedIn("r.guild = @guild")}";

    /// <summary>The guild's runs follow its members, as they join and leave.</summary>
    public const string MembersFollowed = "UPDATE guild_name_runs SET members = (SELECT members FROM guilds WHERE id = @guild) WHERE guild = @guild";

    /// <summary>The runs of a folded text that a search may walk: the text itself where it is short, else its runs of the longest.</summary>
    public static List<string> Walkable(string folded)
    {
        var letters = folded.EnumerateRunes().Select(rune => rune.ToString()).ToList();
        return letters.Count <= Longest
            ? [folded]
            : [.. Enumerable.Range(0, letters.Count - Longest + 1).Select(start => string.Concat(letters.GetRange(start, Longest))).Distinct()];
    }
}
