namespace Quellmark.Game.LiveOps;

/// <summary>The pictures and panels of the worker missions.</summary>
public static class WorkerLooks
{
    private const int Kinds = 4;

    /// <summary>A countdown spells its units out, and in some languages that runs longer than its bar.</summary>
    private const float CountdownFigureSize = 24;

    public static readonly Skin Running = Skins.Washi with { Trim = Theme.Blue };
    public static readonly Skin Complete = Skins.Washi with { Trim = Theme.Jade };

    /// <summary>The picture of a kind of mission: 0 and 1 ordinary, 2 and above timed.</summary>
    public static string Job(int type) => $"workers/job-{Math.Clamp(type, 0, Kinds - 1)}";

    /// <summary>A mission's countdown: a gold bar whose figure keeps inside it in every language.</summary>
    public static Bar Countdown(float height)
    {
        var bar = new Bar(BarLook.Gold, height);
        bar.Caption.Style = Styles.Figure.Sized(CountdownFigureSize);
        return bar;
    }
}
