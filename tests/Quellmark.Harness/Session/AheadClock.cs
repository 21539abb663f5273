namespace Quellmark.Harness;

/// <summary>A device clock set ahead of the server's by a span; its ticks run as the server's do.</summary>
public sealed class AheadClock(TimeProvider server, TimeSpan ahead) : TimeProvider
{
    /// <summary>The server's clock, which the frames move on.</summary>
    public TimeProvider Server => server;

    /// <summary>How far the device's clock runs ahead of the server's; its owner may set it at any time.</summary>
    public TimeSpan Ahead { get; set; } = ahead;

    public override DateTimeOffset GetUtcNow() => server.GetUtcNow() + Ahead;

    public override long GetTimestamp() => server.GetTimestamp();

    public override long TimestampFrequency => server.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => server.LocalTimeZone;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        server.CreateTimer(callback, state, dueTime, period);
}
