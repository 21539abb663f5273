namespace Quellmark.Game.Modes;

/// <summary>
/// The clock of a timed boss fight. It counts down by the time of each step it is given, stands still while the fight
/// pauses it, and runs out once. What running out means is the mode's: a demon boss fight ends, an event boss enrages.
/// </summary>
public sealed class TimedBossFight(float length, Func<bool> isPaused)
{
    public float Length { get; } = length;

    public float Left { get; private set; } = length;

    public bool HasRunOut { get; private set; }

    /// <summary>The whole seconds on show: under two minutes, all of them.</summary>
    public int Shown => ShownSeconds(Left);

    /// <summary>Counts the step's time off; true in the one step in which the time runs out.</summary>
    public bool Step(float seconds)
    {
        if (HasRunOut || isPaused())
        {
            return false;
        }

        Left -= seconds;
        HasRunOut = Left <= 0;
        return HasRunOut;
    }

    /// <summary>The seconds part of the time left, and 60 more when its minutes part is 1.</summary>
    public static int ShownSeconds(float left)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, left));
        return span.Seconds + (span.Minutes == 1 ? 60 : 0);
    }
}
