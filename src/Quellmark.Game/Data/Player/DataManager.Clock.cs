using System.Globalization;

namespace Quellmark.Game.Data;

// The server's clock, the countdowns of the game's calendar, and how they are written.
public partial class DataManager
{
    /// <summary>A moment that a screen counts from.</summary>
    public DateTime TimeReference;

    private DateTime initServerDate;
    private float timestampWhenInitServerDate;

    /// <summary>The device's clock when the server's was last read.</summary>
    private DateTime deviceDateWhenInitServerDate;

    /// <summary>The device's clock.</summary>
    public static DateTime UtcNow => World.Current.Clock.GetUtcNow().UtcDateTime;

    private static DateTime LocalNow => ToLocal(UtcNow);

    /// <summary>A date-time text of the server, in UTC. One that cannot be read is the earliest time there is.</summary>
    public static DateTime ParseDate(string? text) =>
        DateTime.TryParse(
            text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : DateTime.MinValue;

    /// <summary>Sets the server clock from a login reply. Should that hold no number, the device's clock stands in.</summary>
    public void setInitServerDate(string server_date_milliseconds)
    {
        initServerDate = ServerDate(server_date_milliseconds) ?? UtcNow;
        timestampWhenInitServerDate = Time.RealNow;
        deviceDateWhenInitServerDate = UtcNow;
        AccountTold(initServerDate);
    }

    /// <summary>The server's time at the writing of the account as the game holds it; none before a sign-in.</summary>
    private DateTime? _accountToldAt;

    private void AccountTold(DateTime describedAt)
    {
        _accountToldAt = describedAt;
        EnergiesTold(describedAt);
    }

    /// <summary>
    /// The account as the game holds it was written on a game day that has ended by the server's clock: what the server
    /// counts by the day, such as the rift's tickets, has moved on since.
    /// </summary>
    public bool AccountOfAnEndedDay => _accountToldAt is { } told && GameCalendar.DayOf(told) < ServerGameDay;

    /// <summary>The server's game day, as the game carries its clock.</summary>
    public DateOnly ServerGameDay => GameCalendar.DayOf(ServerNowAcrossPauses);

    /// <summary>A time that the server wrote as milliseconds since 1970; null for a text that holds no number.</summary>
    private static DateTime? ServerDate(string milliseconds) =>
        long.TryParse(milliseconds.Split('.')[0], CultureInfo.InvariantCulture, out var since)
            ? DateTime.UnixEpoch.AddMilliseconds(since)
            : null;

    /// <summary>The server's time at the latest sign-in.</summary>
    public DateTime SignedInAt => initServerDate;

    /// <summary>
    /// The server's time now, carried on by the device's clock. The time played stops while the game is minimised, so over a
    /// night away it would still say yesterday.
    /// </summary>
    public DateTime ServerNowAcrossPauses => initServerDate + (UtcNow - deviceDateWhenInitServerDate);

    /// <summary>
    /// The server's time now, as the game carries it on, for the ends that the server writes as times: an offer's, the idle
    /// chest's filling. Before any sign-in, the device's clock.
    /// </summary>
    public static DateTime ServerNow => instance.ServerNowAcrossPauses;

    public DateTime getCurrentServerDate_UTC() => initServerDate.AddSeconds(Time.RealNow - timestampWhenInitServerDate);

    /// <summary>
    /// Seconds to the server's next five-minute mark, at which the energy gives a point back. Changed on purpose: the rule
    /// counts the time played since the sign-in, which stops while the game is minimised, so after a minimise the points
    /// came later than the server's.
    /// </summary>
    public int GetSecondsNextEnergy() => GameCalendar.SecondsToMark(ServerNowAcrossPauses, GameCalendar.MinutesPerEnergy);

    /// <summary>
    /// Seconds to the server's next whole hour, at which the dojo and the demon bosses give a point of energy back. Changed on
    /// purpose: the rule counts the device's hour, and a device whose clock ran ahead showed a point the server held later.
    /// </summary>
    public int GetSecondsNextEnergyDojo() => GameCalendar.SecondsToMark(ServerNowAcrossPauses, 60);

    /// <summary>Seconds until the next game day.</summary>
    public int getSecondsLeft() => getSecondsLeft(GameCalendar.DayStartHour);

    public int getSecondsLeftRaid() => getSecondsLeft(GameCalendar.RaidDayStartHour);

    public int getSecondsLeft(int _hour) => GameCalendar.SecondsToHour(UtcNow, _hour);

    /// <summary>The hour of the day on the device's own clock.</summary>
    public int GetLocalHour() => LocalNow.Hour;

    public int getSecondsLeftLocal(int _hour) => GameCalendar.SecondsToHour(LocalNow, _hour);

    public TimeSpan getSecondsLeft(DateTime end) => end - UtcNow;

    /// <summary>When the next game day begins, in local time.</summary>
    public DateTime GetNextDailyResetDateTime()
    {
        var now = UtcNow;
        var start = GameCalendar.DayStart(now);
        return ToLocal(start < now ? start.AddDays(1) : start);
    }

    public TimeSpan GetTimeToMonth() => getSecondsLeft(GameCalendar.MonthEnd(UtcNow));

    public int GetDaysToSunday() => GameCalendar.DaysLeftInWeek(UtcNow);

    public int GetDaysToWednsday() => GameCalendar.DaysLeftInRaidWeek(UtcNow);

    /// <summary>What is left of the raid week.</summary>
    public string GetTimeRaidBoss()
    {
        var days = GetDaysToWednsday();
        var rest = TimeSpan.FromSeconds(getSecondsLeftRaid());
        return days < 1
            ? rest.ToString()
            : TimeTexts.Say((days, "Forms_Days"), (rest.Hours, "Forms_Hours"), (rest.Minutes, "Forms_Minutes"));
    }

    /// <summary>Whether the raid week is starting over at this very moment.</summary>
    public bool ResetRaid() => UtcNow.DayOfWeek == DayOfWeek.Wednesday && getSecondsLeftRaid() < 1;

    public string ReturnTimeinString(TimeSpan t) =>
        t.Days != 0 ? TimeTexts.WholeDays(t.Days) : $"{TwoDigits(t.Hours)} : {ReturnTimeinStringMinutes(t)}";

    public string ReturnTimeinStringMinutes(TimeSpan t) => $"{TwoDigits(t.Minutes)} : {TwoDigits(t.Seconds)}";

    public string ReturnTimeGoro(TimeSpan t) => $"{TwoDigits((int)t.TotalHours)}:{TwoDigits(t.Minutes)}:{TwoDigits(t.Seconds)}";

    public string ReturnTimeHours(TimeSpan t) => TimeTexts.Say(
        ((int)t.TotalHours, "Forms_Hours"), (t.Minutes, "Forms_Minutes"));

    public string ReturnTimeLeftBySecond(float Sec) => Sec < 60
        ? TimeTexts.Say(((int)Sec, "Forms_Seconds"))
        : TimeTexts.Say(((int)Sec / 60, "Forms_Minutes"), ((int)Sec % 60, "Forms_Seconds"));

    private static string TwoDigits(int value) => value is >= 0 and <= 9 ? $"0{value}" : $"{value}";

    private static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(utc, World.Current.Clock.LocalTimeZone);
}
