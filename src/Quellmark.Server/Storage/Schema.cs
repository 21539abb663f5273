using System.Data.Common;
using System.Globalization;
using Dapper;
using Quellmark.Server.Dojo;

namespace Quellmark.Server;

/// <summary>
/// The tables, as the steps that made them. Both engines run the same steps; the few words in braces are the places
/// where they speak differently, and each <see cref="Dialect"/> fills them in.
/// </summary>
internal static class Schema
{
    /// <summary>The schema's version is the number of these steps that have run. Only ever append.</summary>
    private static readonly string[] Migrations =
    [
        """
        CREATE TABLE accounts (id {Serial});
        CREATE TABLE credentials (
            provider TEXT NOT NULL, hash TEXT NOT NULL, account BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            PRIMARY KEY (provider, hash), UNIQUE (account, provider));
        CREATE TABLE sessions (
            account BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE, hash TEXT NOT NULL, UNIQUE (account, hash));
        CREATE TABLE documents (
            account BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE, name TEXT NOT NULL, json TEXT NOT NULL,
            PRIMARY KEY (account, name));
        CREATE TABLE replies (
            account BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE, endpoint TEXT NOT NULL, request TEXT NOT NULL,
            reply TEXT NOT NULL, UNIQUE (account, endpoint, request));
        CREATE TABLE counters (name TEXT PRIMARY KEY, value BIGINT NOT NULL);
        INSERT INTO counters VALUES ('item', 0);
        """,
        """
        CREATE TABLE farewells (session TEXT NOT NULL, request TEXT NOT NULL, reply TEXT NOT NULL, UNIQUE (session, request));
        """,
        // Answers are kept for a time rather than by number; those kept before are timed from this step.
        """
        ALTER TABLE sessions ADD COLUMN opened BIGINT NOT NULL DEFAULT 0;
        ALTER TABLE replies ADD COLUMN kept BIGINT NOT NULL DEFAULT {Now};
        ALTER TABLE farewells ADD COLUMN kept BIGINT NOT NULL DEFAULT {Now};
        CREATE INDEX replies_by_age ON replies (account, kept);
        CREATE INDEX farewells_by_age ON farewells (kept);
        CREATE TABLE guests (address TEXT NOT NULL, made BIGINT NOT NULL);
        CREATE INDEX guests_by_address ON guests (address, made);
        {ItemSequence}
        """,
        // Guilds are shared: their members, applications, news and chat are rows of their own, not any player's document.
        """
        CREATE TABLE guilds (
            id {Serial}, name TEXT NOT NULL, folded TEXT NOT NULL UNIQUE, description TEXT NOT NULL, is_open BOOLEAN NOT NULL,
            base_logo INTEGER NOT NULL, icon_logo INTEGER NOT NULL, red_icon INTEGER NOT NULL, green_icon INTEGER NOT NULL,
            blue_icon INTEGER NOT NULL, red_base INTEGER NOT NULL, green_base INTEGER NOT NULL, blue_base INTEGER NOT NULL,
            founded BIGINT NOT NULL, seeded BOOLEAN NOT NULL DEFAULT FALSE, messages INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE guild_members (
            account BIGINT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            guild BIGINT NOT NULL REFERENCES guilds ON DELETE CASCADE, role INTEGER NOT NULL, joined BIGINT NOT NULL);
        CREATE INDEX guild_members_by_guild ON guild_members (guild, joined);
        CREATE TABLE guild_requests (
            id {Serial}, guild BIGINT NOT NULL REFERENCES guilds ON DELETE CASCADE,
            account BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE, made BIGINT NOT NULL, UNIQUE (guild, account));
        CREATE TABLE guild_news (
            id {Serial}, guild BIGINT NOT NULL REFERENCES guilds ON DELETE CASCADE, kind INTEGER NOT NULL,
            value_1 TEXT NOT NULL, value_2 TEXT NOT NULL, made BIGINT NOT NULL);
        CREATE INDEX guild_news_by_guild ON guild_news (guild, id);
        CREATE TABLE guild_messages (
            id {Serial}, guild BIGINT NOT NULL REFERENCES guilds ON DELETE CASCADE, account BIGINT NOT NULL,
            username TEXT NOT NULL, rol_name TEXT NOT NULL, message TEXT NOT NULL, sent BIGINT NOT NULL);
        CREATE INDEX guild_messages_by_guild ON guild_messages (guild, id);
        CREATE TABLE guild_mail (
            id {Serial}, account BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE, title TEXT NOT NULL,
            description TEXT NOT NULL, made BIGINT NOT NULL);
        CREATE INDEX guild_mail_by_account ON guild_mail (account, id);
        CREATE TABLE seeded_players (account BIGINT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, name TEXT NOT NULL);
        CREATE TABLE seeded_world (id INTEGER PRIMARY KEY, turned BIGINT NOT NULL);
        """,
        // The rankings and halls read every holder of one document: by name, they read those alone, not every
        // document of every account.
        """
        CREATE INDEX documents_by_name ON documents (name, account);
        """,
        // The boards: a league's seats ordered by mons, the cursed dungeon's deepest floors and the guilds' raid points, each
        // read through an index rather than by opening every player.
        """
        CREATE TABLE leagues (
            id {Serial}, division INTEGER NOT NULL, period BIGINT NOT NULL, ends BIGINT NOT NULL,
            members INTEGER NOT NULL DEFAULT 0, closed BOOLEAN NOT NULL DEFAULT FALSE, standings TEXT NOT NULL DEFAULT '');
        CREATE INDEX leagues_with_room ON leagues (division, period, members);
        CREATE TABLE league_seats (
            league BIGINT NOT NULL REFERENCES leagues ON DELETE CASCADE,
            account BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE, name TEXT NOT NULL, mons BIGINT NOT NULL,
            seeded BOOLEAN NOT NULL, joined BIGINT NOT NULL, PRIMARY KEY (league, account));
        CREATE INDEX league_seats_by_mons ON league_seats (league, mons DESC, joined, account);
        CREATE INDEX league_seats_by_account ON league_seats (account, league);
        CREATE TABLE cursed_floors (
            account BIGINT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, floor INTEGER NOT NULL, reached BIGINT NOT NULL);
        CREATE INDEX cursed_floors_by_depth ON cursed_floors (floor DESC, reached, account);
        ALTER TABLE guilds ADD COLUMN raid_points BIGINT NOT NULL DEFAULT 0;
        CREATE INDEX guilds_by_raid_points ON guilds (raid_points DESC, id);
        CREATE TABLE raid_weeks (week BIGINT NOT NULL, guild BIGINT NOT NULL, place INTEGER NOT NULL, PRIMARY KEY (week, guild));
        """,
        // A guild's raids, rooms and fights are one row, changed under the guild's raid hold.
        """
        CREATE TABLE guild_raids (guild BIGINT PRIMARY KEY REFERENCES guilds ON DELETE CASCADE, json TEXT NOT NULL);
        """,
        // The documents that share a prefix of their names (every demon boss) are found as a range of names, not by reading
        // every document of every account.
        """
        {NamesInByteOrder};
        """,
        // A receipt pays one account once, whichever account sends it: it is kept for the whole server, and outlives the
        // account that redeemed it.
        """
        CREATE TABLE receipts (token TEXT PRIMARY KEY, account BIGINT NOT NULL);
        """,
        // Whom a shared demon boss calls is a row of its own, so that a player's calls are found without reading every boss
        // on the server; the bosses shared before are called as their documents say.
        """
        CREATE TABLE boss_invitations (
            account BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            creator BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE, fight BIGINT NOT NULL,
            PRIMARY KEY (account, creator, fight));
        {BossInvitationsKept};
        """,
        // A search of the guilds' names looked a text up here in an index of the names' runs of three letters, on PostgreSQL
        // an extension's, which every schema's migration then waited its turn of the whole database to make. The runs of
        // letters of a later step took its place, and that step takes it away where this one made it.
        "",
        // When each seeded player's next turn in a mode falls due: a look at a board opens only the players whose turn it is.
        """
        CREATE TABLE seeded_turns (
            mode TEXT NOT NULL, account BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE, due BIGINT NOT NULL,
            PRIMARY KEY (mode, account));
        """,
        // Each guild counts its members, so that the list of guilds, those with room first, then the fullest, is a few
        // reads of an index in that order, not a count of every guild's members.
        $$"""
        ALTER TABLE guilds ADD COLUMN members INTEGER NOT NULL DEFAULT 0;
        UPDATE guilds SET members = (SELECT count(*) FROM guild_members m WHERE m.guild = guilds.id);
        CREATE INDEX guilds_by_room ON guilds ((members >= {{GuildRules.MaxMembers}}), members DESC, id);
        """,
        // Each guild's cleansed corruption of each raid season, kept as its raids are won, so that the corruption board and
        // the season's hall of fame are a few reads of an index; and the first guild to free each island of a season, which
        // unlocks that island's part of the story for everyone.
        """
        CREATE TABLE raid_seasons (
            season BIGINT NOT NULL, guild BIGINT NOT NULL REFERENCES guilds ON DELETE CASCADE, corruption BIGINT NOT NULL,
            PRIMARY KEY (season, guild));
        CREATE INDEX raid_seasons_by_corruption ON raid_seasons (season, corruption DESC, guild);
        CREATE TABLE raid_islands_freed (
            season BIGINT NOT NULL, island BIGINT NOT NULL, guild BIGINT NOT NULL, freed BIGINT NOT NULL,
            PRIMARY KEY (season, island));
        {RaidSeasonsKept};
        """,
        // The dojo's board: each samurai's points and level, whether he stands on it as others see it, how many stand at
        // each count of points, and the points of each season; read through indexes in the board's order rather than by
        // opening every account that has stood in the dojo. Those who stood before are written from their documents.
        """
        CREATE TABLE dojo_board (
            account BIGINT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, points BIGINT NOT NULL, level INTEGER NOT NULL,
            seeded BOOLEAN NOT NULL, stands BOOLEAN NOT NULL);
        CREATE INDEX dojo_board_by_points ON dojo_board (points DESC, account, stands);
        CREATE TABLE dojo_points (points BIGINT PRIMARY KEY, standing BIGINT NOT NULL);
        CREATE TABLE dojo_seasons (
            season INTEGER NOT NULL, account BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE, points BIGINT NOT NULL,
            PRIMARY KEY (season, account));
        CREATE INDEX dojo_seasons_by_points ON dojo_seasons (season, points DESC, account);
        {DojoBoardKept};
        UPDATE dojo_board SET stands = CASE WHEN seeded THEN level >= {SeededDojoLevel} ELSE level >= {RivalsLevel} END;
        INSERT INTO dojo_points SELECT points, count(*) FROM dojo_board WHERE stands GROUP BY points;
        """,
        // The dojo's seeded players, whom every look at its ranking lists, are found through an index of their own; a store
        // that made the board with it already keeps that one.
        """
        CREATE INDEX IF NOT EXISTS dojo_board_seeded ON dojo_board (account) WHERE seeded;
        """,
        // The server's own guilds, which every board's round of their play looks up: an index of their own, so that finding
        // them does not read every guild of the community.
        """
        CREATE INDEX IF NOT EXISTS guilds_seeded ON guilds (id) WHERE seeded;
        """,
        // The places on the cursed dungeon's board and the raid week's are counted in tallies (Store.Tallies.cs), rather
        // than by counting the players or guilds ahead; those on the boards already are counted from their rows.
        $"""
        CREATE TABLE board_tallies (
            board INTEGER NOT NULL, level INTEGER NOT NULL, bucket BIGINT NOT NULL, entries BIGINT NOT NULL,
            PRIMARY KEY (board, level, bucket));
        {BoardTally.Recount(TalliedBoard.CursedFloors, DepthRow.Keys)}
        {BoardTally.Recount(TalliedBoard.RaidWeek, "SELECT (raid_points << 31) | (2147483647 - id) AS key FROM guilds")}
        {BoardTally.Recount(TalliedBoard.DojoBoard, "SELECT points AS key FROM dojo_board WHERE stands")}
        """,
        // What the dojo's ranking rows show of each samurai, kept beside his points; a row without it is made at a look.
        """
        ALTER TABLE dojo_board ADD COLUMN card TEXT NOT NULL DEFAULT '';
        """,
        // The dojo's places are counted in the boards' tally too: the counts at each number of points summed as many rows
        // as there were numbers of points ahead.
        $"""
        {BoardTally.Recount(TalliedBoard.DojoBoard, "SELECT points AS key FROM dojo_board WHERE stands")}
        """,
        // A player's applications, which a look at the guilds and his joining one read and end, are found through an index
        // of their own: the pair's key leads with the guild, so reading them read every application of the community.
        """
        CREATE INDEX IF NOT EXISTS guild_requests_by_account ON guild_requests (account);
        """,
        // The boards of a score a player and period (the rift's weeks and seasons, each running of a festivity, the
        // katanas) are rows of their own, read through an index and counted in the tallies: reading them from every
        // player's document grew with the players of the server. Those who played before are written from their documents.
        """
        CREATE TABLE scores (
            board INTEGER NOT NULL, period INTEGER NOT NULL, account BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            score BIGINT NOT NULL, PRIMARY KEY (board, period, account));
        CREATE INDEX scores_in_order ON scores (board, period, score DESC, account);
        {ScoresKept}
        """,
        // The open guilds that players lead, some of which each turn of the seeded players weighs, through an index of
        // their own rather than a read of every guild.
        """
        CREATE INDEX IF NOT EXISTS guilds_open_led ON guilds (id) WHERE is_open AND NOT seeded;
        """,
        // The magatamas that a receipt paid are kept beside it, and no player's document lists his receipts any more, since
        // every request read them all: what the documents listed moves into the rows.
        """
        CREATE TABLE IF NOT EXISTS receipt_magatamas (token TEXT PRIMARY KEY REFERENCES receipts, magatamas INTEGER NOT NULL);
        {ReceiptsMoved}
        """,
        // A guild's applications are read the oldest first and no more than its inbox lists, through an index in that order:
        // reading them all read every player who had applied.
        """
        CREATE INDEX IF NOT EXISTS guild_requests_in_order ON guild_requests (guild, made, id);
        """,
        // Each hunter's share of each demon boss, the season's totals that the demon boss's two rankings add up, as rows
        // beside the boss's document: reading them from every boss on the server grew with the hunters. The bosses found
        // before are written from their documents.
        """
        CREATE TABLE IF NOT EXISTS boss_shares (
            creator BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE, fight BIGINT NOT NULL, account BIGINT NOT NULL,
            season INTEGER NOT NULL, damage BIGINT NOT NULL, full_counters BIGINT NOT NULL, full_releases BIGINT NOT NULL,
            half_releases BIGINT NOT NULL, no_damage_fights BIGINT NOT NULL, PRIMARY KEY (creator, fight, account));
        CREATE INDEX IF NOT EXISTS boss_shares_by_hunter ON boss_shares (account, season);
        {BossSharesKept}
        """,
        // Each hunter's season of demon bosses, added to as his shares change: two bosses written at once add to it in
        // turn, where adding his shares up afresh at each change missed the other boss's blows and read all his bosses.
        """
        CREATE TABLE IF NOT EXISTS boss_seasons (
            account BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE, season INTEGER NOT NULL, damage BIGINT NOT NULL,
            full_counters BIGINT NOT NULL, full_releases BIGINT NOT NULL, half_releases BIGINT NOT NULL,
            no_damage_fights BIGINT NOT NULL, PRIMARY KEY (account, season));
        INSERT INTO boss_seasons
            SELECT account, season, sum(damage), sum(full_counters), sum(full_releases), sum(half_releases), sum(no_damage_fights)
            FROM boss_shares WHERE account IN (SELECT id FROM accounts) GROUP BY account, season;
        """,
        // The server's own hunters look at no list of the bosses that call them: their calls were never read.
        """
        DELETE FROM boss_invitations WHERE account IN (SELECT account FROM documents WHERE name = 'seeded-hunter');
        """,
        // A closed league is read from its standings alone, by the members whose books still name it: a member's book
        // names his two leagues that end last (the running one and the week before; a week's league may have an older
        // id than the tutorial day's before it), so his older seats go, and the server's players' seats of every closed
        // league; then every league that no player sits in. Every week's rows stayed.
        """
        DELETE FROM league_seats WHERE seeded AND league IN (SELECT id FROM leagues WHERE closed);
        DELETE FROM league_seats WHERE league IN (SELECT id FROM leagues WHERE closed)
            AND (SELECT count(*) FROM league_seats later JOIN leagues l ON l.id = later.league
                WHERE later.account = league_seats.account AND l.ends > (SELECT ends FROM leagues WHERE id = league_seats.league)) >= 2;
        DELETE FROM leagues WHERE NOT EXISTS (SELECT 1 FROM league_seats WHERE league = leagues.id AND NOT seeded);
        """,
        // The demon boss's shares and season totals of a season before the last one go a few at a time, found by season.
        """
        CREATE INDEX IF NOT EXISTS boss_shares_by_season ON boss_shares (season);
        CREATE INDEX IF NOT EXISTS boss_seasons_by_season ON boss_seasons (season);
        """,
        // Each guest made forgets the guests of over an hour ago, found by when they were made, not by reading them all.
        """
        CREATE INDEX IF NOT EXISTS guests_by_time ON guests (made);
        """,
        // The boards' counts that a move left empty go, as every move now lets go of those it empties.
        """
        DELETE FROM board_tallies WHERE entries = 0;
        """,
        // A raid week pays the members of each guild as the week closed, kept then; the week closed before pays by the guild
        // that each member stands in now, as it did.
        """
        CREATE TABLE IF NOT EXISTS raid_week_members (
            week BIGINT NOT NULL, account BIGINT NOT NULL REFERENCES accounts ON DELETE CASCADE, place INTEGER NOT NULL,
            PRIMARY KEY (week, account));
        INSERT INTO raid_week_members SELECT w.week, m.account, w.place FROM raid_weeks w JOIN guild_members m ON m.guild = w.guild
        WHERE TRUE ON CONFLICT (week, account) DO NOTHING;
        """,
        // Each guild's raid week closes by itself, at its own next change or look (Store.CloseRaidWeek): its points are
        // those of the week that it names, which the week closed last holds, and the entry of its week before is kept on
        // the tally until its next close, for the places of the guilds that close after it.
        RaidWeekColumns,
        // Each member's place is one row, the last week's that each is paid by; the week's rows of every guild and every
        // member go.
        $"""
        UPDATE guilds SET raid_week = (SELECT value FROM counters WHERE name = 'raid-week')
        WHERE EXISTS (SELECT 1 FROM counters WHERE name = 'raid-week');
        DELETE FROM counters WHERE name = 'raid-week';
        DROP INDEX IF EXISTS guilds_by_raid_points;
        CREATE INDEX IF NOT EXISTS guilds_by_raid_week ON guilds (raid_week, raid_points DESC, id);
        CREATE TABLE IF NOT EXISTS raid_week_places (
            account BIGINT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, week BIGINT NOT NULL, place INTEGER NOT NULL);
        INSERT INTO raid_week_places SELECT account, week, place FROM raid_week_members
        WHERE week = (SELECT max(week) FROM raid_week_members) ON CONFLICT (account) DO NOTHING;
        DELETE FROM raid_week_members;
        DELETE FROM raid_weeks;
        {BoardTallies.RaidWeekBoard}
        """,
        // A guild disbanded once its week closed leaves its entry of that week on the tally, for the places of the guilds
        // that close after it, until the closes of the week after let go of it.
        """
        CREATE TABLE IF NOT EXISTS raid_week_gone (
            week BIGINT NOT NULL, guild BIGINT NOT NULL, key BIGINT NOT NULL, PRIMARY KEY (week, guild));
        """,
        // Those as high on the dojo's board or a scored board are placed by who came to the server first, counted in a tally
        // of each key's own (Store.Tallies.cs) rather than by counting the tied rows, which read every player of that score;
        // those on the boards already are counted from their rows.
        $"""
        CREATE TABLE IF NOT EXISTS tie_tallies (
            board INTEGER NOT NULL, tie BIGINT NOT NULL, level INTEGER NOT NULL, bucket BIGINT NOT NULL, entries BIGINT NOT NULL,
            PRIMARY KEY (board, tie, level, bucket));
        {BoardTallies.TiesRecount}
        """,
        // The dojo's pages are read through indexes of those who stand on its board alone: every samurai who signed in
        // has a row, and most of a large server's are below the dojo's level at no points, rows that a read of those who
        // stand at no points stepped over one by one. The nearest rivals at more points are read from the fewest up and
        // by id, an order of their own: read against the other, each set sorted every samurai of the nearest points.
        """
        DROP INDEX IF EXISTS dojo_board_by_points;
        CREATE INDEX IF NOT EXISTS dojo_board_standing ON dojo_board (points DESC, account) WHERE stands;
        CREATE INDEX IF NOT EXISTS dojo_board_standing_rising ON dojo_board (points, account) WHERE stands;
        """,
        // Every row that names an account or a guild is found by it through an index that begins with it: an account's
        // deletion, and a guild's disbanding, take their rows off each table that refers to them, and a table whose keys
        // begin with a board, a season or a week was read whole for it, every other player's or guild's rows among them.
        """
        CREATE INDEX IF NOT EXISTS scores_by_account ON scores (account, board, period, score);
        CREATE INDEX IF NOT EXISTS dojo_seasons_by_account ON dojo_seasons (account);
        CREATE INDEX IF NOT EXISTS raid_seasons_by_guild ON raid_seasons (guild);
        CREATE INDEX IF NOT EXISTS boss_invitations_by_creator ON boss_invitations (creator);
        """,
        // A search of the guilds walks the guilds that hold a run of its letters in the list's order and stops once the
        // list is full (GuildNameRuns), where it read and sorted every guild whose name held the text: one or two letters,
        // or a common word, are held by most guilds. The index of the names' runs of three letters goes with it. The runs
        // are written by the next step.
        $$"""
        {GuildNameTrigramsGone};
        {{GuildNameRuns.Made}};
        """,
        // Every run of each name is kept, up to the whole name, so that a search walks only guilds that it lists: kept to
        // three letters, a longer text walked its rarest run of three, and that could be held by most guilds while the
        // text was held by none.
        $"""
        {GuildNameRuns.Lengthened};
        """,
        // A leader's deletion disbands his guild as his leaving does; the guilds of leaders who had deleted their accounts
        // before stood on, led by no one.
        LeaderlessDisbanded,
        // A turn of the seeded players draws the open guilds that players lead among those with room, through an index of
        // them: through that of the open guilds, each draw walked past every full guild to the next with room.
        $"""
        CREATE INDEX IF NOT EXISTS guilds_open_led_with_room ON guilds (id) WHERE {Store.OpenLedWithRoom};
        """,
        // How fast each player writes in the chat is kept for every process: counted by each process alone, a member
        // connected to two processes of a shared server wrote twice as fast.
        """
        CREATE TABLE IF NOT EXISTS chat_pace (account BIGINT PRIMARY KEY REFERENCES accounts ON DELETE CASCADE, due BIGINT NOT NULL);
        """,
    ];

    public static int Version => Migrations.Length;

    /// <summary>Marks the step after whose statements the scored boards are written from the documents that hold them.</summary>
    private const string ScoresKept = "{ScoresKept}";

    /// <summary>Marks the step after whose statements the receipts that documents listed become rows.</summary>
    private const string ReceiptsMoved = "{ReceiptsMoved}";

    /// <summary>Marks the step after whose statements the demon bosses' shares are written from the bosses' documents.</summary>
    private const string BossSharesKept = "{BossSharesKept}";

    /// <summary>Marks the step that gives each guild its raid week's columns, where it has none.</summary>
    private const string RaidWeekColumns = "{RaidWeekColumns}";

    /// <summary>Marks the step that disbands the guilds that no member leads.</summary>
    private const string LeaderlessDisbanded = "{LeaderlessDisbanded}";

    /// <summary>What a step that names its marker does after its statements, from the documents as they stand, at the moment of the migration.</summary>
    private static readonly (string Marker, Action<DbConnection, DbTransaction, Dialect, DateTimeOffset> Fill)[] Fills =
    [
        (RaidWeekColumns, (connection, transaction, _, _) => AddMissing(connection, transaction, "guilds", "raid_week BIGINT NOT NULL DEFAULT 0", "raid_kept BIGINT")),
        (ScoresKept, (connection, transaction, _, _) => Boards.ScoredDocuments.Fill(connection, transaction)),
        (ReceiptsMoved, (connection, transaction, _, _) => Shop.LedgerReceipts.Fill(connection, transaction)),
        (BossSharesKept, (connection, transaction, dialect, _) => DemonBoss.BossShares.Fill(connection, transaction, dialect)),
        (LeaderlessDisbanded, LeaderlessGuilds.Disband),
    ];

    /// <summary>
    /// Adds the columns that the table lacks, each written as its name and type: a store that runs a step again (one
    /// that was taken back to an older version) already holds them, and neither engine adds a column only if it is missing.
    /// </summary>
    private static void AddMissing(DbConnection connection, DbTransaction transaction, string table, params string[] columns)
    {
        HashSet<string> held;
        using (var reader = connection.ExecuteReader($"SELECT * FROM {table} LIMIT 0", transaction: transaction))
        {
            held = [.. Enumerable.Range(0, reader.FieldCount).Select(reader.GetName)];
        }

        foreach (var column in columns.Where(column => !held.Contains(column.Split(' ')[0])))
        {
            connection.Execute($"ALTER TABLE {table} ADD COLUMN {column}", transaction: transaction);
        }
    }

    /// <summary>The levels from which samurai stand on the dojo's board, read from its table only by a step that needs them.</summary>
    private static string Levels(string migration) => !migration.Contains("{RivalsLevel}", StringComparison.Ordinal) ? migration : migration
        .Replace("{RivalsLevel}", DojoTable.Shared.Rivals.Level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        .Replace("{SeededDojoLevel}", DojoTable.Shared.Seeded.FromLevel.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>Runs the steps after <paramref name="version"/>, each in a transaction with the new version number.</summary>
    public static void Migrate(DbConnection connection, Dialect dialect, int version, DateTimeOffset now)
    {
        for (; version < Migrations.Length; version++)
        {
            using var transaction = connection.BeginTransaction();
            var step = Migrations[version];
            var statements = Fills.Aggregate(step, (sql, fill) => sql.Replace(fill.Marker, "", StringComparison.Ordinal));
            if (!string.IsNullOrWhiteSpace(statements))
            {
                connection.Execute(Levels(dialect.Fill(statements, now)), transaction: transaction);
            }

            foreach (var (marker, fill) in Fills.Where(fill => step.Contains(fill.Marker, StringComparison.Ordinal)))
            {
                fill(connection, transaction, dialect, now);
            }

            connection.Execute(dialect.SetVersion(version + 1), transaction: transaction);
            transaction.Commit();
        }
    }
}
