namespace Quellmark.Engine;

/// <summary>A call that a clip makes at a moment of its time.</summary>
public sealed record Cue(float Time, string Name, string? Argument = null);

/// <summary>A flag that must be set, or clear, for a clip to play.</summary>
public readonly record struct FlagTest(string Flag, bool Value);

/// <summary>One state of an animator: when it plays, how it moves and what it calls.</summary>
public sealed record Clip(string Name)
{
    public float Length { get; init; }

    public IReadOnlyList<FlagTest> When { get; init; } = [];

    /// <summary>The states it may be entered from; empty for any.</summary>
    public IReadOnlyList<string> From { get; init; } = [];

    public int Priority { get; init; }

    public bool Loop { get; init; }

    /// <summary>Stays on its last key.</summary>
    public bool Hold { get; init; }

    /// <summary>Plays to its end even though its flags no longer hold.</summary>
    public bool Finish { get; init; }

    public string? Next { get; init; }

    public float Blend { get; init; }

    public IReadOnlyList<PoseKey> Keys { get; init; } = [];

    public IReadOnlyList<Sway> Sways { get; init; } = [];

    /// <summary>In order of time.</summary>
    public IReadOnlyList<Cue> Cues { get; init; } = [];

    /// <summary>When the first event of this name fires, if there is one.</summary>
    public float? TimeOf(string eventName) => Cues.FirstOrDefault(cue => cue.Name == eventName)?.Time;

    /// <summary>The keys on either side of a moment, and how far it lies between them once eased.</summary>
    internal (PoseKey From, PoseKey To, float Along) Span(float time)
    {
        var next = 0;
        while (next < Keys.Count - 1 && Keys[next].Time <= time)
        {
            next++;
        }

        var (from, to) = (Keys[Math.Max(next - 1, 0)], Keys[next]);
        return (from, to, time >= to.Time || from == to ? 1 : to.Ease((time - from.Time) / (to.Time - from.Time)));
    }
}
