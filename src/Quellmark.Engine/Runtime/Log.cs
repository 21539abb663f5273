namespace Quellmark.Engine;

/// <summary>The running world's log.</summary>
public static class Log
{
    public static bool IsVerbose => World.Current.Logger.IsEnabled(LogLevel.Debug);

    /// <summary>A step of the player's way, for following a run from outside. Only a verbose log keeps it.</summary>
    public static void Trail(string kind, string name) => World.Current.Logger.LogDebug("{Kind}: {Name}", kind, name);

    public static void Info(string message) => World.Current.Logger.LogInformation("{Message}", message);

    public static void Warning(string message) => World.Current.Logger.LogWarning("{Message}", message);

    /// <summary>Notes a failure that has been handled. Unlike <see cref="World.Report"/>, it does not fail a strict run.</summary>
    public static void Error(string message, Exception? cause = null) => World.Current.Logger.LogError(cause, "{Message}", message);
}
