using System.Diagnostics;
using Quellmark.Server;

namespace Quellmark.Workbench;

/// <summary>Server programs on loopback ports over one store, as a shared server runs them.</summary>
internal sealed class ServerProcesses : IDisposable
{
    private readonly List<Process> _processes = [];

    public ServerProcesses(BenchStore store, int count)
    {
        for (var index = 0; index < count; index++)
        {
            var process = Process.Start(new ProcessStartInfo(
                "dotnet",
                [typeof(LocalServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--guests-per-hour", "1000000", .. store.Arguments])
            {
                RedirectStandardOutput = true,
            })!;
            _processes.Add(process);
            Urls.Add(process.StandardOutput.ReadLine()!.Split(' ')[^1]);
        }
    }

    public List<string> Urls { get; } = [];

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
