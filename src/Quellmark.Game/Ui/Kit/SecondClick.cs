namespace Quellmark.Game.Ui;

/// <summary>
/// Keeps a button that has just taken another's place from a double click meant for the one before: a press this soon
/// after its arrival was the second half of that click.
/// </summary>
public struct SecondClick(float seconds)
{
    /// <summary>How long a double click's second press may come after the first.</summary>
    public const float Seconds = UiSystem.DoubleClickSeconds;

    private float _arrivedAt = float.NegativeInfinity;

    public SecondClick()
        : this(Seconds)
    {
    }

    /// <summary>The button has just come up where another was pressed.</summary>
    public void Arrive() => _arrivedAt = Time.RealNow;

    /// <summary>Whether a press now may still be the second half of the click that brought the button.</summary>
    public readonly bool IsTooSoon => Time.RealNow - _arrivedAt < seconds;

    /// <summary>
    /// Whether a press now is meant for this button. One that comes too soon is refused, and counts as one more of the
    /// taps that brought the button, so that a burst of them is refused until it stops.
    /// </summary>
    public bool TakesPress()
    {
        if (IsTooSoon)
        {
            Arrive();
            return false;
        }

        return true;
    }
}
