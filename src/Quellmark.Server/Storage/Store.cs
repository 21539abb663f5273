using System.Security.Cryptography;
using System.Text;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Quellmark.Server;

/// <summary>Every statement that the server runs. Tokens and sign-in secrets are only ever stored as hashes.</summary>
internal sealed class Store(DatabaseFile file) : IDisposable
{
    private const int SessionsKept = 16;
    private const int RepliesKept = 200;
    private const int FarewellsKept = 100;

    private static readonly string[] Tables = ["accounts", "credentials", "sessions", "documents", "replies", "counters", "farewells"];

    private SqliteTransaction? _transaction;

    public T Transact<T>(Func<T> work)
    {
        using var transaction = _transaction = file.Connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    public long CreateAccount() => One<long>("INSERT INTO accounts DEFAULT VALUES RETURNING id");

    public void DeleteAccount(long account) => Run("DELETE FROM accounts WHERE id = @account", new { account });

    public long? FindAccount(Provider provider, string secret) => One<long?>(
        "SELECT account FROM credentials WHERE provider = @provider AND hash = @hash",
        new { provider = provider.ToString(), hash = Hash(secret) });

    /// <summary>Makes the secret this account's one way in through that provider.</summary>
    public void SetCredential(long account, Provider provider, string secret) => Run(
        "INSERT INTO credentials VALUES (@provider, @hash, @account) ON CONFLICT (account, provider) DO UPDATE SET hash = @hash",
        new { account, provider = provider.ToString(), hash = Hash(secret) });

    public void DeleteCredential(long account, Provider provider) => Run(
        "DELETE FROM credentials WHERE account = @account AND provider = @provider",
        new { account, provider = provider.ToString() });

    /// <summary>Starts a session and returns its token.</summary>
    public string OpenSession(long account)
    {
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        Run("INSERT INTO sessions VALUES (@account, @hash)", new { account, hash = Hash(token) });
        KeepNewest("sessions", account, SessionsKept);
        return token;
    }

    public bool HasSession(long account, string token) =>
        One<bool>("SELECT count(*) FROM sessions WHERE account = @account AND hash = @hash", new { account, hash = Hash(token) });

    public string? ReadDocument(long account, string name) =>
        One<string>("SELECT json FROM documents WHERE account = @account AND name = @name", new { account, name });

    public void WriteDocument(long account, string name, string json) => Run(
        "INSERT INTO documents VALUES (@account, @name, @json) ON CONFLICT DO UPDATE SET json = @json", new { account, name, json });

    public string? FindReply(long account, string endpoint, string request) => One<string>(
        "SELECT reply FROM replies WHERE account = @account AND endpoint = @endpoint AND request = @request",
        new { account, endpoint, request });

    public void KeepReply(long account, string endpoint, string request, string reply)
    {
        Run("INSERT INTO replies VALUES (@account, @endpoint, @request, @reply)", new { account, endpoint, request, reply });
        KeepNewest("replies", account, RepliesKept);
    }

    /// <summary>Keeps the answer to a deletion for its repeats, which come with the token of a session that is gone.</summary>
    public void KeepFarewell(string token, string request, string reply)
    {
        Run("INSERT INTO farewells VALUES (@session, @request, @reply)", new { session = Hash(token), request, reply });
        Run(
            "DELETE FROM farewells WHERE rowid IN (SELECT rowid FROM farewells ORDER BY rowid DESC LIMIT -1 OFFSET @count)",
            new { count = FarewellsKept });
    }

    public string? FindFarewell(string token, string request) => One<string>(
        "SELECT reply FROM farewells WHERE session = @session AND request = @request", new { session = Hash(token), request });

    /// <summary>Every account that holds a document of that name, oldest first.</summary>
    public IReadOnlyList<long> AccountsWith(string document) => [
        .. file.Connection.Query<long>(
            "SELECT account FROM documents WHERE name = @document ORDER BY account", new { document }, _transaction),
    ];

    public long NextItemId() => One<long>("UPDATE counters SET value = value + 1 WHERE name = 'item' RETURNING value");

    public string Dump() => string.Join('\n', Tables
        .SelectMany(table => file.Connection.Query($"SELECT * FROM {table}", transaction: _transaction))
        .Select(row => string.Join(' ', ((IDictionary<string, object>)row).Values)));

    public void Dispose() => file.Dispose();

    private void KeepNewest(string table, long account, int count) => Run(
        $"""
        DELETE FROM {table} WHERE rowid IN (
            SELECT rowid FROM {table} WHERE account = @account ORDER BY rowid DESC LIMIT -1 OFFSET @count)
        """,
        new { account, count });

    private void Run(string sql, object values) => file.Connection.Execute(sql, values, _transaction);

    private T? One<T>(string sql, object? values = null) => file.Connection.ExecuteScalar<T>(sql, values, _transaction);

    private static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
