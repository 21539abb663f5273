namespace Quellmark.Game.Modes;

/// <summary>
/// A daily event screen's count of tries and its two clocks: the wait after the last fight, read from the server once
/// until a skip is bought, and the time left in the game day, which closes the screen when it runs out.
/// </summary>
public sealed class EventTriesClock(EventTriesKind kind)
{
    private const float SecondsToClose = 3;

    /// <summary>The game day that the screen was opened in, whose end closes it.</summary>
    private DateOnly _day;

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
    public void Open(DateTime now)
    {
        MaxTries = ActTries = kind.PerDay;
        Actualizing = false;
        _day = GameCalendar.DayOf(now);
    }

    /// <summary>
    /// Takes the tries from the data, and the wait unless it was read already. The day's tries are counted afresh from the
    /// VIP level that the same reply brought: reached on another device, it gave tries that were fought there, which the
    /// count of the screen's opening set against fewer and showed below zero. None left is the least, as the server counts.
    /// </summary>
    public void Take(GetEventsModel events, DateTime now)
    {
        var count = kind.Read(events);
        MaxTries = kind.PerDay;
        ActTries = Math.Max(0, MaxTries - count.Fights);
        ReadCooldown(count.CooldownSeconds, now);
    }

    /// <summary>
    /// Takes a reading made just now whole, the wait too. The wait is read once until a skip is bought, since a reply kept
    /// from before tells seconds left at its own time; a fresh reading's are now's, and a wait skipped or begun on another
    /// device shows here as it stands.
    /// </summary>
    public void Retake(GetEventsModel events, DateTime now)
    {
        ForgetCooldown();
        Take(events, now);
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

    /// <summary>
    /// The seconds left in the screen's day. The countdown to the day's end reads 0 and then -1 in the first two seconds of
    /// the next day, which still count as the day before's end; a screen opened in them belongs to the new day, and counts
    /// down to its end.
    /// </summary>
    public int DayLeft(int secondsLeft, DateTime now) =>
        secondsLeft < 1 && GameCalendar.DayOf(now) == _day ? secondsLeft + (int)TimeSpan.SecondsPerDay : secondsLeft;

    /// <summary>
    /// True once, when the day that the screen was opened in has run out. The countdown's 0 in the first second of a day
    /// is the day before's end, which closed a screen opened in that second 3 s later; opened after the turn, it stays.
    /// </summary>
    public bool TickDay(int secondsLeft, DateTime now)
    {
        if (Actualizing || secondsLeft != 0 || GameCalendar.DayOf(now) == _day)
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
            var (left, now) = (data.getSecondsLeft(), DataManager.UtcNow);
            dayText.Text = data.ReturnTimeGoro(TimeSpan.FromSeconds(DayLeft(left, now)));
            if (TickDay(left, now))
            {
                screen.After(SecondsToClose, close);
            }
        }
    }
}
