using System.Data.Common;
using Dapper;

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
    ];

    public static int Version => Migrations.Length;

    /// <summary>Runs the steps after <paramref name="version"/>, each in a transaction with the new version number.</summary>
    public static void Migrate(DbConnection connection, Dialect dialect, int version, DateTimeOffset now)
    {
        for (; version < Migrations.Length; version++)
        {
            using var transaction = connection.BeginTransaction();
            connection.Execute(dialect.Fill(Migrations[version], now), transaction: transaction);
            connection.Execute(dialect.SetVersion(version + 1), transaction: transaction);
            transaction.Commit();
        }
    }
}
