using System.Data.Common;
using System.Security.Cryptography;
using System.Text;
using Dapper;

namespace Quellmark.Server;

/// <summary>
/// Every statement that the server runs, inside one transaction. Tokens and sign-in secrets are only ever stored as hashes.
/// Writes that the request does not read back (documents, kept answers) wait, and go to the database together in one
/// round trip before the next statement or the commit, in the order in which they were asked for. On SQLite, which has
/// no round trips to save, the statements of every request run compiled instead, one after another.
/// </summary>
internal sealed partial class Store(DbConnection connection, DbTransaction transaction, Dialect dialect, Statements? compiled = null)
{
    private const int SessionsKept = 16;

    /// <summary>How long an answer is kept for a repeat of its request, whatever else the player does in between.</summary>
    public static readonly TimeSpan RepliesKept = Repeats.Answered;

    /// <summary>The tables, each with the columns that put its rows in one order.</summary>
    private static readonly (string Table, string Order)[] Tables =
    [
        ("accounts", "id"), ("credentials", "provider, hash"), ("sessions", "account, hash"), ("documents", "account, name"),
        ("replies", "account, endpoint, request"), ("counters", "name"), ("farewells", "session, request"), ("guests", "address, made"),
        ("guilds", "id"), ("guild_name_runs", "guild, run"), ("guild_members", "account"), ("guild_requests", "id"), ("guild_news", "id"), ("guild_messages", "id"),
        ("leagues", "id"), ("league_seats", "league, account"), ("cursed_floors", "account"), ("raid_weeks", "week, guild"), ("raid_week_members", "week, account"), ("raid_week_places", "account"), ("raid_week_gone", "week, guild"),
        ("guild_raids", "guild"), ("receipts", "token"), ("receipt_magatamas", "token"), ("boss_invitations", "account, creator, fight"),
        ("seeded_turns", "mode, account"), ("raid_seasons", "season, guild"), ("raid_islands_freed", "season, island"),
        ("dojo_board", "account"), ("dojo_points", "points"), ("dojo_seasons", "season, account"),
        ("board_tallies", "board, level, bucket"), ("tie_tallies", "board, tie, level, bucket"), ("scores", "board, period, account"),
        ("boss_shares", "creator, fight, account"), ("boss_seasons", "account, season"), ("chat_pace", "account"),
    ];

    /// <summary>How many documents this transaction has read, for the checks that a request reads what it needs alone.</summary>
    public int DocumentsRead { get; private set; }

    public long CreateAccount() => One<long>("INSERT INTO accounts DEFAULT VALUES RETURNING id");

    /// <summary>
    /// Removes the account with everything of its own, and the leagues where no other player sits: the server's players
    /// read no league. A period of a scored board before the one that <paramref name="firstOpen"/> names for it (a rift
    /// week or season over, a demon boss season settled) pays its prizes from its places at each player's next sign-in,
    /// so the account's entries of it stay counted, with no row that a page lists, and the blows in the bosses he found
    /// stay on the other hunters' settled seasons: taken off, a player below him who signed in after the deletion was
    /// paid the place of one who had been paid it already.
    /// </summary>
    public void DeleteAccount(long account, IReadOnlyDictionary<TalliedBoard, int> firstOpen)
    {
        Run(
            """
            DELETE FROM leagues WHERE id IN (SELECT league FROM league_seats WHERE account = @account)
                AND NOT EXISTS (SELECT 1 FROM league_seats s WHERE s.league = leagues.id AND s.account <> @account AND NOT s.seeded)
            """,
            new { account });
        Run(LeavesGuild, new { account });
        if (CursedDepth(account) is { } depth)
        {
            TallyMove(TalliedBoard.CursedFloors, depth.Key, null);
        }

        MoveTied(TalliedBoard.DojoBoard, "SELECT points AS key, account, -1 AS change FROM dojo_board WHERE account = @account AND stands", new { account });
        foreach (var board in Boards.ScoredBoards.All)
        {
            MoveTied(board, ScoreKey.Leaving(board), new { account, settled = ScoreKey.Period(firstOpen.GetValueOrDefault(board, int.MinValue)) });
        }

        var struck = BossSeasonsStruckBy(account);
        Run("DELETE FROM boss_shares WHERE account = @account", new { account });
        Run("DELETE FROM accounts WHERE id = @account", new { account });
        foreach (var (season, lost) in struck.Where(struck => struck.Season >= firstOpen.GetValueOrDefault(TalliedBoard.DemonBossDamage, int.MinValue)))
        {
            KeepBossSeason(season, new BossSeason { Account = lost.Account }.Less(lost));
        }
    }

    public long? FindAccount(Provider provider, string secret) => One<long?>(
        "SELECT account FROM credentials WHERE provider = @provider AND hash = @hash",
        new { provider = provider.ToString(), hash = Hash(secret) });

    /// <summary>Makes the secret this account's one way in through that provider.</summary>
    public void SetCredential(long account, Provider provider, string secret) => Run(
        "INSERT INTO credentials VALUES (@provider, @hash, @account) ON CONFLICT (account, provider) DO UPDATE SET hash = @hash",
        new { account, provider = provider.ToString(), hash = Hash(secret) });

    /// <summary>Keeps the account's secret of one provider under another, which no other account then keeps.</summary>
    public void MoveCredential(long account, Provider from, Provider to)
    {
        var args = new { account, from = from.ToString(), to = to.ToString() };
        Run(
            """
            DELETE FROM credentials WHERE provider = @to AND account <> @account
                AND hash IN (SELECT hash FROM credentials WHERE account = @account AND provider = @from)
            """,
            args);
        Run(
            """
            DELETE FROM credentials WHERE account = @account AND provider = @to
                AND EXISTS (SELECT 1 FROM credentials WHERE account = @account AND provider = @from)
            """,
            args);
        Run("UPDATE credentials SET provider = @to WHERE account = @account AND provider = @from", args);
    }

    public void DeleteCredential(long account, Provider provider) => Run(
        "DELETE FROM credentials WHERE account = @account AND provider = @provider",
        new { account, provider = provider.ToString() });

    /// <summary>Starts a session and returns its token; only the newest few of an account stay open.</summary>
    public string OpenSession(long account, long opened)
    {
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        Run("INSERT INTO sessions VALUES (@account, @hash, @opened)", new { account, hash = Hash(token), opened });
        Run(
            """
            DELETE FROM sessions WHERE account = @account AND opened < (
                SELECT opened FROM sessions WHERE account = @account ORDER BY opened DESC LIMIT 1 OFFSET @last)
            """,
            new { account, last = SessionsKept - 1 });
        return token;
    }

    public bool HasSession(long account, string token) =>
        One<bool>("SELECT count(*) FROM sessions WHERE account = @account AND hash = @hash", new { account, hash = Hash(token) });

    /// <summary>A document that nothing can reach any more goes.</summary>
    public void DeleteDocument(long account, string name) => Later(
        "DELETE FROM documents WHERE account = @account AND name = @name", new { account, name });

    /// <summary>
    /// The documents of an account's own state, whose names have no slash, as a request reads them: a thing kept under
    /// an account (a demon boss it found, say, "demon-boss/7") is named with one and read alone, since they pile up
    /// over the seasons and a request of the account's own reads none of them.
    /// </summary>
    private const string OwnDocuments = "SELECT name, json FROM documents WHERE account = @account AND name NOT LIKE '%/%'";

    /// <summary>All the documents of the account's own state by name: one query in place of one for each.</summary>
    public Dictionary<string, string> ReadDocuments(long account) => Counted(Connection
        .Query<(string Name, string Json)>(OwnDocuments, new { account }, transaction)
        .ToDictionary(document => document.Name, document => document.Json));

    public void WriteDocument(long account, string name, string json) => Later(
        "INSERT INTO documents VALUES (@account, @name, @json) ON CONFLICT (account, name) DO UPDATE SET json = @json",
        new { account, name, json });

    /// <summary>
    /// What a player's request finds as it arrives, in one round trip: the answer to a deletion made under its token, whether
    /// the token is one of the account's sessions, an earlier answer to the same request, and the account's own documents.
    /// </summary>
    public Arrival Arrive(long account, string token, string endpoint, string request, DateTime now)
    {
        const string Reads =
            """
            SELECT (SELECT reply FROM farewells WHERE session = @session AND request = @request AND kept > @since),
                (SELECT count(*) FROM sessions WHERE account = @account AND hash = @session),
                (SELECT reply FROM replies WHERE account = @account AND endpoint = @endpoint AND request = @request AND kept > @since);
            """ + OwnDocuments;
        var values = new { account, session = Hash(token), endpoint, request, since = Since(now) };
        if (compiled is not null)
        {
            Flush();
            using var reader = compiled.Read(Reads, values, transaction);
            var arrival = ArrivalIn(reader);
            Counted(arrival.Documents);
            return arrival;
        }

        // The account's hold, asked for just before, goes in the same round trip, ahead of the reads that it guards.
        var holds = HoldsWaitingAlone;
        var (sql, parameters) = holds > 0 ? AfterWaiting(Reads, values) : (Reads, values);
        using var found = Connection.QueryMultiple(sql, parameters, transaction);
        for (var hold = 0; hold < holds; hold++)
        {
            found.Read<long>();
        }

        var (farewell, sessions, earlier) = found.ReadSingle<(string?, long, string?)>();
        var documents = Counted(found.Read<(string Name, string Json)>().ToDictionary(document => document.Name, document => document.Json));
        return new Arrival(farewell, sessions > 0, earlier, documents);
    }

    private static Arrival ArrivalIn(DbDataReader reader)
    {
        reader.Read();
        var (farewell, sessions, earlier) = (TextOrNull(reader, 0), reader.GetInt64(1), TextOrNull(reader, 2));
        reader.NextResult();
        var documents = new Dictionary<string, string>();
        while (reader.Read())
        {
            documents.Add(reader.GetString(0), reader.GetString(1));
        }

        return new Arrival(farewell, sessions > 0, earlier, documents);
    }

    private static string? TextOrNull(DbDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetString(column);

    /// <summary>Keeps the answer for its repeats, and lets go of this account's answers that are too old to be asked again.</summary>
    public void KeepReply(long account, string endpoint, string request, string reply, DateTime now)
    {
        Later("DELETE FROM replies WHERE account = @account AND kept <= @since", new { account, since = Since(now) });
        Later(
            "INSERT INTO replies VALUES (@account, @endpoint, @request, @reply, @kept)",
            new { account, endpoint, request, reply, kept = Milliseconds(now) });
    }

    /// <summary>Keeps the answer to a deletion for its repeats, which come with the token of a session that is gone.</summary>
    public void KeepFarewell(string token, string request, string reply, DateTime now)
    {
        Run("DELETE FROM farewells WHERE kept <= @since", new { since = Since(now) });
        Run(
            "INSERT INTO farewells VALUES (@session, @request, @reply, @kept)",
            new { session = Hash(token), request, reply, kept = Milliseconds(now) });
    }

    /// <summary>One document of an account, which may be another's than the request's; null when it has none.</summary>
    public string? ReadDocument(long account, string name)
    {
        const string Read = "SELECT json FROM documents WHERE account = @account AND name = @name";
        string? json;
        if (compiled is null)
        {
            json = One<string>(Read, new { account, name });
        }
        else
        {
            Flush();
            using var reader = compiled.Read(Read, new { account, name }, transaction);
            json = reader.Read() ? reader.GetString(0) : null;
        }

        DocumentsRead += json is null ? 0 : 1;
        return json;
    }

    /// <summary>Every account that holds a document of that name, oldest first.</summary>
    public IReadOnlyList<long> AccountsWith(string document) => [
        .. Connection.Query<long>(
            "SELECT account FROM documents WHERE name = @document ORDER BY account", new { document }, transaction),
    ];

    /// <summary>Every document of that name, with its account, oldest account first.</summary>
    public IReadOnlyList<(long Account, string Json)> DocumentsOf(string name) => Counted(Connection.Query<(long, string)>(
        "SELECT account, json FROM documents WHERE name = @name ORDER BY account", new { name }, transaction).ToList());

    /// <summary>Counts the guest accounts made from that address since then, and forgets older ones of every address.</summary>
    public int CountGuests(string address, DateTime since)
    {
        Run("DELETE FROM guests WHERE made <= @since", new { since = Milliseconds(since) });
        return One<int>("SELECT count(*) FROM guests WHERE address = @address", new { address = Hash(address) });
    }

    public void NoteGuest(string address, DateTime now) =>
        Run("INSERT INTO guests VALUES (@address, @made)", new { address = Hash(address), made = Milliseconds(now) });

    public long NextItemId() => One<long>(dialect.NextItemId);

    /// <summary>A number that the whole server keeps under a name; null until it is first set.</summary>
    public long? ReadCounter(string name) => One<long?>("SELECT value FROM counters WHERE name = @name", new { name });

    /// <summary>
    /// The number kept under that name, which the first to ask sets to <paramref name="first"/>: another transaction that
    /// asks at the same moment waits for the first one's row and reads it.
    /// </summary>
    public long KeepCounter(string name, long first)
    {
        Run("INSERT INTO counters VALUES (@name, @first) ON CONFLICT (name) DO NOTHING", new { name, first });
        return One<long>("SELECT value FROM counters WHERE name = @name", new { name });
    }

    public void SetCounter(string name, long value) => Run(
        "INSERT INTO counters VALUES (@name, @value) ON CONFLICT (name) DO UPDATE SET value = @value", new { name, value });

    /// <summary>
    /// Waits until no other transaction holds that key, and keeps it until this one ends. The wait begins with the next
    /// statement, which the hold goes ahead of, so nothing is read or written before it is taken.
    /// </summary>
    public void Hold(long key)
    {
        if (dialect.Hold is { } statement)
        {
            Later(statement, new { key });
            _holdsWaiting++;
        }
    }

    /// <remarks>
    /// When a player was last heard from is left out: every request notes it, a refusal too, and it is no change of the
    /// request's own.
    /// </remarks>
    public string Dump() => LastHeard().Replace(string.Join('\n', Tables
        .SelectMany(table => Connection.Query($"SELECT * FROM {table.Table} ORDER BY {table.Order}", transaction: transaction))
        .Select(row => string.Join(' ', ((IDictionary<string, object>)row).Values))), "");

    /// <summary>How many rows the table holds; only the store's own tables are named.</summary>
    public long RowsOf(string table) => Array.Exists(Tables, known => known.Table == table)
        ? One<long>($"SELECT count(*) FROM {table}")
        : throw new ArgumentException($"no table {table}", nameof(table));

    /// <summary>How many rows of one board the scores or the tallies hold.</summary>
    public long RowsOf(string table, TalliedBoard board) => table is "scores" or "board_tallies" or "tie_tallies"
        ? One<long>($"SELECT count(*) FROM {table} WHERE board = @board", new { board = (int)board })
        : throw new ArgumentException($"no board in {table}", nameof(table));

    private TDocuments Counted<TDocuments>(TDocuments documents) where TDocuments : System.Collections.ICollection
    {
        DocumentsRead += documents.Count;
        return documents;
    }

    private void Run(string sql, object values) => Connection.Execute(sql, values, transaction);

    private T? One<T>(string sql, object? values = null) => Connection.ExecuteScalar<T>(sql, values, transaction);

    private static long Since(DateTime now) => Milliseconds(now - RepliesKept);

    [System.Text.RegularExpressions.GeneratedRegex("\"LastSeen\":\"[^\"]*\",?")]
    private static partial System.Text.RegularExpressions.Regex LastHeard();

    private static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}

/// <summary>What <see cref="Store.Arrive"/> found.</summary>
internal sealed record Arrival(string? Farewell, bool SignedIn, string? Earlier, Dictionary<string, string> Documents);
