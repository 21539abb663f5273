using System.Diagnostics;
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>Server programs on loopback ports over one store, as a shared server runs them.</summary>
internal sealed class ServerProcesses : IDisposable
{
    private readonly List<Process> _processes = [];

    /// <param name="coresEach">
    /// When more than 0, each process runs on that many cores of its own, the machine's last ones, as if on a machine of
    /// its own; otherwise on any.
    /// </param>
    public ServerProcesses(BenchStore store, int count, int coresEach = 0)
    {
        for (var index = 0; index < count; index++)
        {
            string[] server = ["dotnet", typeof(LocalServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--guests-per-hour", "1000000", .. store.Arguments];
            string[] command = coresEach > 0 ? ["taskset", "--cpu-list", Cores(index, coresEach), .. server] : server;
            var process = Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true })!;
            _processes.Add(process);
            Urls.Add(process.StandardOutput.ReadLine()!.Split(' ')[^1]);
        }
    }

    public List<string> Urls { get; } = [];

    /// <summary>How many cores a process may have, so that this many of them leave the machine half of its cores.</summary>
    public static int ShareOfCores(int processes) => Math.Max(1, Environment.ProcessorCount / (2 * processes));

    /// <summary>The cores of the process at that place: counted down from the machine's last one.</summary>
    private static string Cores(int index, int each)
    {
        var last = Environment.ProcessorCount - 1 - (index * each);
        return $"{Math.Max(0, last - each + 1)}-{Math.Max(0, last)}";
    }
    public IEnumerable<int> Pids => _processes.Select(p => p.Id);

    public void Dispose()
    {
        foreach (var process in _processes)
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
