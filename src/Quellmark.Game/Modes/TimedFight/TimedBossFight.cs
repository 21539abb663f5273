using System.Globalization;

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

    /// <summary>The most seconds on show: under two minutes, all of them, and above that, those of the minute.</summary>
    private const int MostShown = 119;

    /// <summary>The clock is written in every frame of the fight, so each of its texts is made once.</summary>
    private static readonly string[] ShownTexts = [.. Enumerable.Range(0, MostShown + 1).Select(seconds => seconds.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The whole seconds on show: under two minutes, all of them.</summary>
    public int Shown => ShownSeconds(Left);

    /// <summary>The seconds on show, as the clock writes them.</summary>
    public string ShownText => ShownTexts[Shown];

    /// <summary>Counts the step's time off; true in the one step in which the time runs out.</summary>
    public bool Step(float seconds) => !isPaused() && StepThroughPause(seconds);

    /// <summary>
    /// Counts real seconds off while the pause menu stands, for a fight that others wait for; an ultimate frozen under the
    /// menu holds nothing back. True in the one step in which the time runs out.
    /// </summary>
    public bool StepThroughPause(float seconds)
    {
        if (HasRunOut)
        {
            return false;
        }

        Left -= seconds;
        HasRunOut = Left <= 0;
        return HasRunOut;
    }

    /// <summary>Counts off time that passed outside the fight's frames, as while the game was in the background.</summary>
    public void Away(TimeSpan away) => Left -= (float)Math.Max(0, away.TotalSeconds);

    /// <summary>The seconds part of the time left, and 60 more when its minutes part is 1.</summary>
    public static int ShownSeconds(float left)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, left));
        return span.Seconds + (span.Minutes == 1 ? 60 : 0);
    }
}
