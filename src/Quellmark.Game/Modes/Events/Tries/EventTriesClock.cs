namespace Quellmark.Game.Modes;

/// <summary>
/// A daily event screen's count of tries and its two clocks: the wait after the last fight, read from the server once
/// until a skip is bought, and the time left in the game day, which closes the screen when it runs out.
/// </summary>
public sealed class EventTriesClock(EventTriesKind kind)
{
    private const float SecondsToClose = 3;

    public EventTriesKind Kind => kind;

    public int MaxTries { get; private set; } = kind.BaseTries;

    public int ActTries { get; private set; } = kind.BaseTries;

    /// <summary>When the wait ends, and the seconds of it left.</summary>
    public DateTime TimeReference { get; private set; }

    public double TimeFightCD { get; private set; }

    /// <summary>The wait has been read from the server data.</summary>
    public bool GetTime { get; private set; }

    /// <summary>The game day ended; the screen is closing.</summary>
    public bool Actualizing { get; private set; }

    public bool InCooldown => TimeFightCD > 0;

    public bool HasTries => ActTries > 0;

    /// <summary>Shows a try already used, which the tries purchase can give back.</summary>
    public bool TriesUsed => ActTries != MaxTries;

    /// <summary>
    /// As the screen is shown: every try of the day, until the data says otherwise, and the day's clock running again. An
    /// opening after the day ended in the same visit of the lobby stood frozen on the ended day, counting nothing.
    /// </summary>
    public void Open()
    {
        MaxTries = ActTries = kind.PerDay;
        Actualizing = false;
    }

    /// <summary>Takes the tries from the data, and the wait unless it was read already.</summary>
    public void Take(GetEventsModel events, DateTime now)
    {
        var count = kind.Read(events);
        ActTries = MaxTries - count.Fights;
        ReadCooldown(count.CooldownSeconds, now);
    }

    public void ReadCooldown(double seconds, DateTime now)
    {
        if (GetTime)
        {
            return;
        }

        TimeReference = now.AddSeconds(seconds);
        TimeFightCD = (TimeReference - now).TotalSeconds;
        GetTime = true;
    }

    /// <summary>A bought skip: the next data sets the wait afresh.</summary>
    public void ForgetCooldown() => GetTime = false;

    /// <summary>Counts the wait down; true in the frame in which it ends.</summary>
    public bool TickCooldown(DateTime now)
    {
        if (TimeFightCD <= 0)
        {
            return false;
        }

        TimeFightCD = (TimeReference - now).TotalSeconds;
        return TimeFightCD <= 0;
    }

    public TimeSpan CooldownLeft => TimeSpan.FromSeconds(Math.Max(0, Math.Ceiling(TimeFightCD)));

    /// <summary>True once, when the game day has run out.</summary>
    public bool TickDay(int secondsLeft)
    {
        if (Actualizing || secondsLeft != 0)
        {
            return false;
        }

        Actualizing = true;
        return true;
    }

    public string TriesText() => $"{Loc.Text(kind.TriesKey)} {ActTries}/{MaxTries}";

    /// <summary>
    /// A frame of both clocks on a screen: writes the wait and the day's time left, redraws the fight button as the wait
    /// ends, and closes the screen a moment after the day has.
    /// </summary>
    public void Frame(View screen, Label waitText, Label dayText, Action waitEnded, Action close)
    {
        var data = DataManager.instance;
        if (InCooldown)
        {
            var ended = TickCooldown(DataManager.UtcNow);
            waitText.Text = data.ReturnTimeinStringMinutes(CooldownLeft);
            if (ended)
            {
                waitEnded();
            }
        }

        if (!Actualizing)
        {
            var left = data.getSecondsLeft();
            dayText.Text = data.ReturnTimeGoro(TimeSpan.FromSeconds(left));
            if (TickDay(left))
            {
                screen.After(SecondsToClose, close);
            }
        }
    }
}
