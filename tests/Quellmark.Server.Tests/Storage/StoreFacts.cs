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
