namespace Quellmark.Engine;

/// <summary>The running world's log.</summary>
public static class Log
{
    public static void Info(string message) => World.Current.Logger.LogInformation("{Message}", message);

    public static void Warning(string message) => World.Current.Logger.LogWarning("{Message}", message);

    /// <summary>Notes a failure that has been handled. Unlike <see cref="World.Report"/>, it does not fail a strict run.</summary>
    public static void Error(string message, Exception? cause = null) => World.Current.Logger.LogError(cause, "{Message}", message);
}
