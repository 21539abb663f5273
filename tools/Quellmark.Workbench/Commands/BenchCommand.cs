using System.CommandLine;

namespace Quellmark.Workbench;

/// <summary>Measures the game against its targets. Each part runs in a process of its own, so that it starts cold.</summary>
internal static class BenchCommand
{
    private static readonly Dictionary<string, Func<IEnumerable<Figure>>> Parts = new()
    {
        ["frames"] = FrameBench.Run,
        ["duel-allocation"] = FrameBench.RunDuelAllocation,
        ["logic"] = LogicBench.Run,
        ["opening"] = OpeningBench.Run,
        ["openings on other days"] = OpeningBench.RunOnOtherDays,
        ["rift openings"] = OpeningBench.RunRift,
        ["cursed openings"] = OpeningBench.RunCursed,
        ["cluster openings"] = OpeningBench.RunClusters,
        ["daily openings"] = OpeningBench.RunDaily,
        ["offer openings"] = OpeningBench.RunOffers,
        ["raid openings"] = OpeningBench.RunRaid,
        ["result openings"] = OpeningBench.RunResults,
        ["start"] = StartBench.Run,
        ["memory"] = MemoryBench.Run,
        ["server"] = ServerBench.Run,
        ["boards"] = ServerBench.RunBoards,
        ["load"] = ServerLoadBench.Run,
    };

    public static Command Create()
    {
        var parts = new Argument<string[]>("PART") { Description = "What to measure; by default everything" };
        parts.AcceptOnlyFromAmong([.. Parts.Keys]);
        var here = new Option<bool>("--here") { Description = "Measure in this process and on this display, as for a profiler" };
        var trace = new Option<bool>("--trace") { Description = "Under each opening, say what happened in every frame that overran its time" };
        var command = new Command("bench", "Measures speed and memory, each beside its floor") { parts, here, trace, StartBench.EmptyWindow() };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(trace))
            {
                // Read by the parts, in this process or in those it starts.
                Environment.SetEnvironmentVariable(FrameTrace.Variable, "1");
            }

            var chosen = parsed.GetValue(parts) is { Length: > 0 } named ? named : [.. Parts.Keys];
            return parsed.GetValue(here) ? MeasureHere(chosen) : MeasureApart(chosen);
        });
        return command;
    }

    private static int MeasureHere(string[] parts)
    {
        var missed = 0;
        foreach (var part in parts)
        {
            // A part that throws keeps the figures it printed, and says where it stopped.
            var finished = Outcome.Attempt($"bench {part}", () =>
            {
                foreach (var figure in Parts[part]())
                {
                    Console.WriteLine(figure);
                    missed += figure.IsMet ? 0 : 1;
                }
            });
            missed += finished ? 0 : 1;
        }

        return missed == 0 ? 0 : 1;
    }

    private static int MeasureApart(string[] parts)
    {
        using var display = new VirtualDisplay();
        var passed = parts.Count(part =>
        {
            using var process = display.Start(Environment.ProcessPath!, ["bench", part, "--here"]);
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.BaseStream.CopyTo(Console.OpenStandardOutput());
            process.WaitForExit();
            if (process.ExitCode != 0 || errors.Result.Length > 0)
            {
                ReportEnd(part, process.ExitCode, errors.Result);
            }

            return process.ExitCode == 0;
        });
        return Outcome.Report("bench", passed, parts.Length - passed);
    }

    /// <summary>
    /// Says how a part that failed ended, or what one that passed wrote of its errors, which a passing part must not hide.
    /// One that a signal ended crashed, whatever figures it printed before: the runtime reports such an end as 128 and the
    /// signal's number.
    /// </summary>
    private static void ReportEnd(string part, int exitCode, string errors)
    {
        const int SignalBase = 128, ErrorLines = 30;
        var how = exitCode switch
        {
            0 => "passed, and wrote errors",
            > SignalBase => $"crashed: ended by signal {exitCode - SignalBase} ({SignalName(exitCode - SignalBase)})",
            _ => $"failed with exit code {exitCode}",
        };
        Console.WriteLine($"bench {part} {how}");
        foreach (var line in errors.Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(ErrorLines))
        {
            Console.WriteLine($"  {line}");
        }
    }

    private static string SignalName(int signal) => signal switch
    {
        4 => "illegal instruction",
        6 => "abort",
        7 => "bus error",
        9 => "killed",
        11 => "segmentation fault",
        15 => "terminated",
        _ => "signal",
    };
}
