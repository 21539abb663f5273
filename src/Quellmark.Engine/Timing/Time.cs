namespace Quellmark.Engine;

/// <summary>The running world's time.</summary>
public static class Time
{
    /// <summary>The game seconds of one physics step.</summary>
    public const float StepLength = 1f / World.FramesPerSecond;

    /// <summary>The real seconds of one frame.</summary>
    public const float RealDeltaTime = 1f / World.FramesPerSecond;

    /// <summary>The game seconds of this frame, or of this step inside a physics step.</summary>
    public static float DeltaTime => World.Current.DeltaTime;

    /// <summary>Game seconds per real second, from 0 to 3.25.</summary>
    public static float Scale
    {
        get => World.Current.TimeScale;
        set => World.Current.TimeScale = value;
    }

    /// <summary>Game seconds since the start.</summary>
    public static float Now => (float)World.Current.GameSeconds;

    /// <summary>Real seconds of frames run since the start. It stands still while the app is paused; the world's clock does not.</summary>
    public static float RealNow => (float)World.Current.RealSeconds;

    public static long Frame => World.Current.Frame;
}
