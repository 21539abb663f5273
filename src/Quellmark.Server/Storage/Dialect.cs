using System.Globalization;

namespace Quellmark.Server;

/// <summary>The few words in which SQLite and PostgreSQL differ. Every other statement is the same for both.</summary>
internal abstract class Dialect
{
    public static readonly Dialect Sqlite = new SqliteDialect();

    public static readonly Dialect Postgres = new PostgresDialect();

    /// <summary>The type of a column that numbers its rows by itself.</summary>
    protected abstract string Serial { get; }

    /// <summary>What makes the numbers of pieces and gems, which any request may draw from.</summary>
    protected abstract string ItemSequence { get; }

    /// <summary>The next number of a piece or gem.</summary>
    public abstract string NextItemId { get; }

    /// <summary>Names compared by their bytes, as a prefix of a name is a range of them.</summary>
    protected abstract string Bytewise { get; }

    /// <summary>An index of the documents' names in the order of their bytes.</summary>
    protected abstract string NamesInByteOrder { get; }

    /// <summary>Every document whose name lies from <c>@low</c> to before <c>@high</c>, found through that index.</summary>
    public string DocumentsInRange =>
        $"SELECT account, json FROM documents WHERE name{Bytewise} >= @low AND name{Bytewise} < @high ORDER BY account, name";

    /// <summary>Fills the table of boss invitations from the invited players that every boss's document lists.</summary>
    protected abstract string BossInvitationsKept { get; }

    /// <summary>
    /// Fills the seasons' rows from what every guild's raids hold: the corruption of the season they count for and of the
    /// one before, and the islands they freed, the earliest of each season kept.
    /// </summary>
    protected abstract string RaidSeasonsKept { get; }

    /// <summary>
    /// Takes away the index of the runs of three letters in the guilds' folded names that a search once looked a text up in,
    /// which every name's change kept: the runs of letters of <see cref="GuildNameRuns"/> took its place.
    /// </summary>
    protected abstract string GuildNameTrigramsGone { get; }

    /// <summary>Fills the dojo's board and its seasons from the documents of those who stood in the dojo.</summary>
    protected abstract string DojoBoardKept { get; }

    /// <summary>Waits for one <see cref="Held">hold</see>, which is let go of when the transaction ends; null where the engine needs none.</summary>
    public abstract string? Hold { get; }

    /// <summary>
    /// Ends a query of rows to delete by the way, leaving out those that another request deletes at the same moment
    /// rather than waiting for it; nothing where one writer at a time already keeps them apart.
    /// </summary>
    public abstract string PassingLocked { get; }

    public abstract string SetVersion(int version);

    public string Fill(string migration, DateTimeOffset now) => migration
        .Replace("{Serial}", Serial, StringComparison.Ordinal)
        .Replace("{ItemSequence}", ItemSequence, StringComparison.Ordinal)
        .Replace("{NamesInByteOrder}", NamesInByteOrder, StringComparison.Ordinal)
        .Replace("{BossInvitationsKept}", BossInvitationsKept, StringComparison.Ordinal)
        .Replace("{GuildNameTrigramsGone}", GuildNameTrigramsGone, StringComparison.Ordinal)
        .Replace("{RaidSeasonsKept}", RaidSeasonsKept, StringComparison.Ordinal)
        .Replace("{DojoBoardKept}", DojoBoardKept, StringComparison.Ordinal)
        .Replace("{Now}", now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>One writer at a time has the whole file, so every hold is already taken.</summary>
    private sealed class SqliteDialect : Dialect
    {
        protected override string Serial => "INTEGER PRIMARY KEY AUTOINCREMENT";

        protected override string ItemSequence => "";

        public override string NextItemId => "UPDATE counters SET value = value + 1 WHERE name = 'item' RETURNING value";

        protected override string Bytewise => "";

        // Text is ordered by its bytes already, so the index of names serves.
        protected override string NamesInByteOrder => "CREATE INDEX IF NOT EXISTS documents_by_name ON documents (name, account)";

        protected override string BossInvitationsKept =>
            """
            INSERT OR IGNORE INTO boss_invitations
            SELECT invited.value, documents.account, json_extract(documents.json, '$.Id')
            FROM documents, json_each(documents.json, '$.Invited') AS invited
            WHERE documents.name >= 'demon-boss/' AND documents.name < 'demon-boss0'
                AND EXISTS (SELECT 1 FROM accounts WHERE accounts.id = invited.value)
            """;

        protected override string RaidSeasonsKept =>
            """
            INSERT OR IGNORE INTO raid_seasons
            SELECT strftime('%s', json_extract(json, '$.Season')) * 1000, guild, json_extract(json, '$.Corruption')
            FROM guild_raids WHERE json_extract(json, '$.Corruption') > 0;
            INSERT OR IGNORE INTO raid_seasons
            SELECT strftime('%s', json_extract(json, '$.LastSeason')) * 1000, guild, json_extract(json, '$.LastSeasonCorruption')
            FROM guild_raids WHERE json_extract(json, '$.LastSeasonCorruption') > 0;
            INSERT OR IGNORE INTO raid_islands_freed
            SELECT strftime('%s', json_extract(guild_raids.json, '$.Season')) * 1000, CAST(freed.key AS INTEGER), guild,
                CAST(strftime('%s', freed.value) AS INTEGER) * 1000
            FROM guild_raids, json_each(guild_raids.json, '$.Freed') AS freed
            ORDER BY freed.value
            """;

        // A table of the names' trigrams beside the guilds, which three triggers kept.
        protected override string GuildNameTrigramsGone =>
            """
            DROP TRIGGER IF EXISTS guild_names_made;
            DROP TRIGGER IF EXISTS guild_names_gone;
            DROP TRIGGER IF EXISTS guild_names_changed;
            DROP TABLE IF EXISTS guild_names
            """;

        protected override string DojoBoardKept =>
            """
            INSERT INTO dojo_board
            SELECT a.id,
                COALESCE((SELECT json_extract(d.json, '$.Points') FROM documents d WHERE d.account = a.id AND d.name = 'dojo'), 0),
                COALESCE((SELECT json_extract(v.json, '$.Level') FROM documents v WHERE v.account = a.id AND v.name = 'vitals'), 1),
                EXISTS (SELECT 1 FROM seeded_players s WHERE s.account = a.id), FALSE
            FROM accounts a
            WHERE EXISTS (SELECT 1 FROM documents d WHERE d.account = a.id AND d.name IN ('dojo', 'dojo-outfit'));
            INSERT INTO dojo_seasons
            SELECT CAST(season.key AS INTEGER), documents.account, season.value
            FROM documents, json_each(documents.json, '$.Points') AS season
            WHERE documents.name = 'dojo-record'
            """;

        public override string? Hold => null;

        public override string PassingLocked => "";

        public override string SetVersion(int version) => $"PRAGMA user_version = {version}";
    }

    /// <summary>A sequence, which no transaction waits for, in place of the counter row that all of them would.</summary>
    private sealed class PostgresDialect : Dialect
    {
        protected override string Serial => "BIGINT GENERATED BY DEFAULT AS IDENTITY PRIMARY KEY";

        protected override string ItemSequence =>
            "CREATE SEQUENCE item_ids; SELECT setval('item_ids', (SELECT value + 1 FROM counters WHERE name = 'item'), false);";

        public override string NextItemId => "SELECT nextval('item_ids')";

        // The database's own order of text may follow a language, in which a prefix is no range.
        protected override string Bytewise => " COLLATE \"C\"";

        protected override string NamesInByteOrder => "CREATE INDEX documents_by_name_bytes ON documents (name COLLATE \"C\", account)";

        protected override string BossInvitationsKept =>
            """
            INSERT INTO boss_invitations
            SELECT invited::BIGINT, documents.account, (documents.json::jsonb ->> 'Id')::BIGINT
            FROM documents, jsonb_array_elements_text(documents.json::jsonb -> 'Invited') AS invited
            WHERE documents.name COLLATE "C" >= 'demon-boss/' AND documents.name COLLATE "C" < 'demon-boss0'
                AND EXISTS (SELECT 1 FROM accounts WHERE accounts.id = invited::BIGINT)
            ON CONFLICT DO NOTHING
            """;

        protected override string RaidSeasonsKept =>
            """
            INSERT INTO raid_seasons
            SELECT (extract(epoch FROM (json::jsonb ->> 'Season')::timestamptz) * 1000)::BIGINT, guild, (json::jsonb ->> 'Corruption')::BIGINT
            FROM guild_raids WHERE (json::jsonb ->> 'Corruption')::BIGINT > 0
            ON CONFLICT DO NOTHING;
            INSERT INTO raid_seasons
            SELECT (extract(epoch FROM (json::jsonb ->> 'LastSeason')::timestamptz) * 1000)::BIGINT, guild,
                (json::jsonb ->> 'LastSeasonCorruption')::BIGINT
            FROM guild_raids WHERE (json::jsonb ->> 'LastSeasonCorruption')::BIGINT > 0
            ON CONFLICT DO NOTHING;
            INSERT INTO raid_islands_freed
            SELECT DISTINCT ON (season, island) season, island, guild, freed FROM (
                SELECT (extract(epoch FROM (json::jsonb ->> 'Season')::timestamptz) * 1000)::BIGINT AS season, freed.key::BIGINT AS island,
                    guild, (extract(epoch FROM freed.value::timestamptz) * 1000)::BIGINT AS freed
                FROM guild_raids, jsonb_each_text(json::jsonb -> 'Freed') AS freed) found
            ORDER BY season, island, freed
            ON CONFLICT DO NOTHING
            """;

        // The index of the database's trigram extension; the extension stays, as the servers of other schemas may use it.
        protected override string GuildNameTrigramsGone => "DROP INDEX IF EXISTS guilds_by_name_trigrams";

        protected override string DojoBoardKept =>
            """
            INSERT INTO dojo_board
            SELECT a.id,
                COALESCE((SELECT (d.json::jsonb ->> 'Points')::BIGINT FROM documents d WHERE d.account = a.id AND d.name = 'dojo'), 0),
                COALESCE((SELECT (v.json::jsonb ->> 'Level')::INTEGER FROM documents v WHERE v.account = a.id AND v.name = 'vitals'), 1),
                EXISTS (SELECT 1 FROM seeded_players s WHERE s.account = a.id), FALSE
            FROM accounts a
            WHERE EXISTS (SELECT 1 FROM documents d WHERE d.account = a.id AND d.name IN ('dojo', 'dojo-outfit'));
            INSERT INTO dojo_seasons
            SELECT season.key::INTEGER, documents.account, season.value::BIGINT
            FROM documents, jsonb_each_text(documents.json::jsonb -> 'Points') AS season
            WHERE documents.name = 'dojo-record'
            """;

        // One row that can be read, so that the hold can go ahead of reads in one command. The lock is the schema's: a
        // server of another schema in the same database has players of the same ids and guests of the same names, and
        // keyed by the number alone, its requests waited on this schema's.
        public override string? Hold => "SELECT 1 FROM pg_advisory_xact_lock(hashtextextended(coalesce(current_schema(), ''), @key))";

        public override string PassingLocked => " FOR UPDATE SKIP LOCKED";

        public override string SetVersion(int version) =>
            $"DELETE FROM schema_version; INSERT INTO schema_version VALUES ({version})";
    }
}
