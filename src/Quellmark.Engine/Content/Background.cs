namespace Quellmark.Engine;

/// <summary>Work on content that is done beside the frames, on so few threads that they still have a core to themselves.</summary>
public static class Background
{
    private static readonly WorkLane[] Lanes =
        [new("Urgent", threads: 2), new("Ahead", threads: 1), new("Awaited", threads: Math.Clamp(Environment.ProcessorCount - 2, 2, 6))];

    private static readonly TaskFactory Urgent = new(Lanes[0]);
    private static readonly TaskFactory Idle = new(Lanes[1]);

    /// <summary>While a frame's thread waits for them, what it waits for may take as many threads as the cores allow.</summary>
    private static readonly TaskFactory Awaited = new(Lanes[2]);

    /// <summary>Whether every lane has done all the work handed to it.</summary>
    public static bool IsIdle => Array.TrueForAll(Lanes, static lane => lane.IsIdle);

    /// <summary>For what a picture is waiting for.</summary>
    public static Task<T> Soon<T>(Func<T> work) => Urgent.StartNew(work);

    /// <summary>As <see cref="Soon{T}"/>, for work that hands its result over itself.</summary>
    public static void Soon(Action work) => _ = Urgent.StartNew(work);

    /// <summary>For what a frame is about to wait for: side by side, on as many threads as the cores allow.</summary>
    public static Task<T> Now<T>(Func<T> work) => Awaited.StartNew(work);

    /// <summary>As <see cref="Now{T}"/>, for work that hands its result over itself.</summary>
    public static void Now(Action work) => _ = Awaited.StartNew(work);

    /// <summary>For what may be wanted later, in order. A failure shows when the content is really used.</summary>
    public static void Ahead(Action work) => Idle.StartNew(work);
}
