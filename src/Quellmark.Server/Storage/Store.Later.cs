using System.Data.Common;
using System.Text.RegularExpressions;
using Dapper;

namespace Quellmark.Server;

/// <summary>The writes that wait for the next statement or the commit, to reach the database in one round trip.</summary>
internal sealed partial class Store
{
    private readonly List<(string Sql, object Values)> _later = [];

    /// <summary>How many of the statements that wait are holds, each of which answers one row.</summary>
    private int _holdsWaiting;

    /// <summary>The holds that wait when nothing else does; 0 when there are none or other statements wait too.</summary>
    private int HoldsWaitingAlone => _holdsWaiting == _later.Count ? _holdsWaiting : 0;

    /// <summary>The connection, once every write that waits has reached it: reads see what the request wrote before.</summary>
    private DbConnection Connection
    {
        get
        {
            Flush();
            return connection;
        }
    }

    /// <summary>Sends the writes that wait, as one command whose statements run in the order they were asked for.</summary>
    public void Flush()
    {
        if (_later.Count == 0)
        {
            return;
        }

        if (compiled is not null)
        {
            foreach (var (statement, parameters) in _later)
            {
                compiled.Execute(statement, parameters, transaction);
            }

            _later.Clear();
            _holdsWaiting = 0;
            return;
        }

        var (sql, values) = _later.Count == 1 ? _later[0] : Joined(_later);
        _later.Clear();
        _holdsWaiting = 0;
        connection.Execute(sql, values, transaction);
    }

    /// <summary>Sends every write that waits, the hunters' seasons, then the boards' counts last, as the transaction is about to commit.</summary>
    public void Finish()
    {
        WriteBossSeasons();
        WriteTallies();
        Flush();
    }

    private void Later(string sql, object values) => _later.Add((sql, values));

    /// <summary>The statements that wait, then this one, as one command; none wait any more.</summary>
    private (string Sql, object Values) AfterWaiting(string sql, object values)
    {
        _later.Add((sql, values));
        var joined = Joined(_later);
        _later.Clear();
        _holdsWaiting = 0;
        return joined;
    }

    /// <summary>The statements one after another, each parameter renamed after its statement's place so that none collide.</summary>
    private static (string Sql, object Values) Joined(List<(string Sql, object Values)> writes)
    {
        var values = new DynamicParameters();
        var statements = writes.Select((write, index) =>
        {
            foreach (var property in write.Values.GetType().GetProperties())
            {
                values.Add($"w{index}_{property.Name}", property.GetValue(write.Values));
            }

            return Parameter().Replace(write.Sql, $"@w{index}_$1");
        });
        return (string.Join(";\n", statements), values);
    }

    [GeneratedRegex(@"@(\w+)")]
    private static partial Regex Parameter();
}
