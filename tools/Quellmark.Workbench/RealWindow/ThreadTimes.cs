using System.Globalization;

namespace Quellmark.Workbench;

/// <summary>The processor time that each of a process's threads has used so far, by the thread's name, as Linux keeps it.</summary>
internal static class ThreadTimes
{
    private const double TicksPerSecond = 100;

    /// <summary>Field numbers of the user and system time, counted after the thread's name and its closing bracket.</summary>
    private const int UserField = 11, SystemField = 12;

    public static Dictionary<string, TimeSpan> Of(int processId)
    {
        var times = new Dictionary<string, TimeSpan>();
        foreach (var task in SafeList($"/proc/{processId}/task"))
        {
            if (Read(Path.Combine(task, "stat")) is var (name, used))
            {
                // Threads of one pool share a name; their times add up.
                times[name] = times.GetValueOrDefault(name) + used;
            }
        }

        return times;
    }

    /// <summary>The threads that used the most between two readings, busiest first, as "name 120 ms".</summary>
    public static string Busiest(Dictionary<string, TimeSpan> before, Dictionary<string, TimeSpan> after, int count = 5) =>
        string.Join(", ", after
            .Select(thread => (thread.Key, Used: thread.Value - before.GetValueOrDefault(thread.Key)))
            .Where(thread => thread.Used > TimeSpan.Zero)
            .OrderByDescending(thread => thread.Used)
            .Take(count)
            .Select(thread => $"{thread.Key} {thread.Used.TotalMilliseconds:0} ms"));

    private static string[] SafeList(string folder)
    {
        try
        {
            return Directory.GetDirectories(folder);
        }
        catch (IOException)
        {
            return [];
        }
        catch (UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static (string Name, TimeSpan Used)? Read(string statFile)
    {
        string line;
        try
        {
            line = File.ReadAllText(statFile);
        }
        catch (IOException)
        {
            return null; // the thread ended between the listing and the reading
        }

        var (open, close) = (line.IndexOf('(', StringComparison.Ordinal), line.LastIndexOf(')'));
        if (open < 0 || close < open)
        {
            return null;
        }

        var fields = line[(close + 2)..].Split(' ');
        var ticks = long.Parse(fields[UserField], CultureInfo.InvariantCulture) + long.Parse(fields[SystemField], CultureInfo.InvariantCulture);
        return (line[(open + 1)..close], TimeSpan.FromSeconds(ticks / TicksPerSecond));
    }
}
