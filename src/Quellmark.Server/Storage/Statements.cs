using System.Data.Common;
using System.Reflection;
using Microsoft.Data.Sqlite;

namespace Quellmark.Server;

/// <summary>
/// The statements that every request runs, each compiled once on SQLite's one connection and run again with new values:
/// compiling a statement costs SQLite more than running it. Used only while the connection's one transaction is held.
/// </summary>
internal sealed class Statements(SqliteConnection connection) : IDisposable
{
    private readonly Dictionary<string, Compiled> _compiled = [];

    /// <summary>Runs the statement with the values of that object's properties as its parameters.</summary>
    public void Execute(string sql, object values, DbTransaction transaction) => Bound(sql, values, transaction).ExecuteNonQuery();

    /// <summary>Reads what the statements find; the reader must be disposed before the next statement.</summary>
    public DbDataReader Read(string sql, object values, DbTransaction transaction) => Bound(sql, values, transaction).ExecuteReader();

    public void Dispose()
    {
        foreach (var compiled in _compiled.Values)
        {
            compiled.Command.Dispose();
        }

        _compiled.Clear();
    }

    private SqliteCommand Bound(string sql, object values, DbTransaction transaction)
    {
        var type = values.GetType();
        if (!_compiled.TryGetValue(sql, out var compiled) || compiled.Type != type)
        {
            compiled?.Command.Dispose();
            _compiled[sql] = compiled = Compile(sql, type);
        }

        var command = compiled.Command;
        command.Transaction = (SqliteTransaction)transaction;
        for (var index = 0; index < compiled.Values.Length; index++)
        {
            command.Parameters[index].Value = compiled.Values[index].GetValue(values) ?? DBNull.Value;
        }

        return command;
    }

    private Compiled Compile(string sql, Type type)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        var properties = type.GetProperties();
        foreach (var property in properties)
        {
            command.Parameters.Add(new SqliteParameter("@" + property.Name, null));
        }

        return new Compiled(command, type, properties);
    }

    private sealed record Compiled(SqliteCommand Command, Type Type, PropertyInfo[] Values);
}
