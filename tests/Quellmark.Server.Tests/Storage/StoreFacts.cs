namespace Quellmark.Server.Tests.Storage;

/// <summary>A test of the SQLite file itself, which a run on PostgreSQL skips.</summary>
public sealed class SqliteFactAttribute : FactAttribute
{
    public SqliteFactAttribute() => Skip = TestStores.OnPostgres ? "the database is not a file on this run" : null;
}

/// <summary>A test of the SQLite file itself, which a run on PostgreSQL skips.</summary>
public sealed class SqliteTheoryAttribute : TheoryAttribute
{
    public SqliteTheoryAttribute() => Skip = TestStores.OnPostgres ? "the database is not a file on this run" : null;
}

/// <summary>A test of a database that several server processes share, which a run on SQLite skips.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute() => Skip = TestStores.OnPostgres ? null : $"only with {TestStores.Variable}";
}

/// <summary>Cases of a database that several server processes share, which a run on SQLite skips.</summary>
public sealed class PostgresTheoryAttribute : TheoryAttribute
{
    public PostgresTheoryAttribute() => Skip = TestStores.OnPostgres ? null : $"only with {TestStores.Variable}";
}

/// <summary>A test of server processes that meet through Redis on one PostgreSQL database; skipped without both.</summary>
public sealed class RedisFactAttribute : FactAttribute
{
    public const string Variable = "QUELLMARK_TEST_REDIS";

    public RedisFactAttribute() =>
        Skip = TestStores.OnPostgres && Address is not null ? null : $"only with {TestStores.Variable} and {Variable}";

    /// <summary>The Redis of this run, or else the one that the run's services started, or null.</summary>
    public static string? Address =>
        new[] { Variable, "QUELLMARK_REDIS" }.Select(Environment.GetEnvironmentVariable).FirstOrDefault(address => address is { Length: > 0 });
}
