using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Quellmark.Workbench;

/// <summary>
/// The runtime's own account of its collections and of the methods it compiled, each with its thread and time, so that a
/// frame that overran can be told which of them fell in it and whether its own thread did the work.
/// </summary>
internal sealed class RuntimeEvents : EventListener
{
    private const EventKeywords Collections = (EventKeywords)0x1, Compiling = (EventKeywords)0x10;
    private const int CollectionStarts = 1, MethodsLoaded = 143;

    private readonly ConcurrentQueue<Happening> _heard = new();

    /// <summary>The system's number of the thread that calls, as the runtime's events name threads (the bench runs on Linux).</summary>
    public static long ThisThread => long.Parse(Path.GetFileName(new DirectoryInfo("/proc/thread-self").LinkTarget ?? "0"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>What was heard between two moments, on the thread named or on any.</summary>
    public IEnumerable<Happening> Between(DateTime start, DateTime end) => _heard.Where(heard => heard.At >= start && heard.At <= end);

    /// <summary>Forgets what was heard before a moment.</summary>
    public void ForgetBefore(DateTime moment)
    {
        while (_heard.TryPeek(out var oldest) && oldest.At < moment)
        {
            _ = _heard.TryDequeue(out _);
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, Collections | Compiling);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs heard)
    {
        var what = heard.EventId switch
        {
            CollectionStarts => $"gc{Payload(heard, "Depth")} ({Reason(Payload(heard, "Reason"))})",
            MethodsLoaded when Payload(heard, "MethodFlags") is { } flags && (Convert.ToInt64(flags, System.Globalization.CultureInfo.InvariantCulture) & 0x8) != 0 =>
                $"jit {Payload(heard, "MethodNamespace")}.{Payload(heard, "MethodName")}",
            _ => null,
        };
        if (what is not null)
        {
            _heard.Enqueue(new Happening(heard.TimeStamp.ToUniversalTime(), heard.OSThreadId, what));
        }
    }

    private static object? Payload(EventWrittenEventArgs heard, string name) =>
        heard.PayloadNames?.IndexOf(name) is >= 0 and var index ? heard.Payload![index] : null;

    private static string Reason(object? code) => Convert.ToInt32(code, System.Globalization.CultureInfo.InvariantCulture) switch
    {
        0 => "small allocation",
        1 => "induced",
        2 => "low memory",
        4 => "large allocation",
        5 => "out of space",
        6 => "out of large space",
        7 => "induced, not forced",
        _ => $"reason {code}",
    };

    public readonly record struct Happening(DateTime At, long Thread, string What);
}
