using System.Globalization;

namespace Quellmark.Game.Data;

// The server's clock, the countdowns of the game's calendar, and how they are written.
public partial class DataManager
{
    /// <summary>A moment that a screen counts from.</summary>
    public DateTime TimeReference;

    private DateTime initServerDate;
    private float timestampWhenInitServerDate;

    /// <summary>The server's clock, carried on by the device's.</summary>
    private readonly ServerClock _serverClock = new();

    /// <summary>The server's time at the writing of the latest sign-in's reply.</summary>
    private DateTime _signedInAt;

    /// <summary>When the game was minimised, by the device's clock; none while it is up.</summary>
    private DateTime? _minimisedAt;

    /// <summary>The device's clock.</summary>
    public static DateTime UtcNow => World.Current.Clock.GetUtcNow().UtcDateTime;

    private static DateTime LocalNow => ToLocal(UtcNow);

    /// <summary>A date-time text of the server, in UTC. One that cannot be read is the earliest time there is.</summary>
    public static DateTime ParseDate(string? text) =>
        DateTime.TryParse(
            text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : DateTime.MinValue;

    /// <summary>
    /// Sets the server clock from a login reply, whose request first went out at <paramref name="askedAt"/> by the device's
    /// clock (by default just now). Should the reply hold no number, the device's clock stands in. Changed on purpose: the
    /// rule takes the reply's time as the server's at its arrival, and a reply held up on the line while the game was
    /// minimised for hours set the clock that many hours behind, so that an offer ended on the server showed time left.
    /// A reply of long travel only keeps the clock within what it shows, and the server's time is read again.
    /// </summary>
    public void setInitServerDate(string server_date_milliseconds, DateTime? askedAt = null)
    {
        var now = UtcNow;
        _signedInAt = ServerDate(server_date_milliseconds) ?? now;
        if (!_serverClock.Set(_signedInAt, askedAt ?? now, now))
        {
            ReadTheServersClockAgain();
        }

        initServerDate = _serverClock.Now(now);
        timestampWhenInitServerDate = Time.RealNow;
        AccountTold(_signedInAt);
    }

    /// <summary>
    /// A reply other than a sign-in says when the server wrote it. Changed on purpose: the rule never corrects the clock
    /// between sign-ins, but each reply keeps it within what it shows, and one of short travel sets a clock in doubt, as
    /// after a sign-in held up on the line or a long time away.
    /// </summary>
    public void ServerClockTold(string server_date_milliseconds, DateTime askedAt)
    {
        if (ServerDate(server_date_milliseconds) is not { } written || _signedInAt == default)
        {
            return;
        }

        var now = UtcNow;
        if (_serverClock.IsSure || !ServerClock.IsShort(askedAt, now))
        {
            _serverClock.Bound(written, askedAt, now);
        }
        else
        {
            _serverClock.Set(written, askedAt, now);
        }
    }

    /// <summary>
    /// Back from a long time away, the device's clock may have been set meanwhile, and nothing of the server's has been
    /// heard: its time is read again, and the next reply of short travel sets the clock.
    /// </summary>
    protected override void OnAppPause(bool paused)
    {
        var now = UtcNow;
        if (paused)
        {
            _minimisedAt = now;
        }
        else if (_minimisedAt is { } left)
        {
            _minimisedAt = null;
            if (now - left >= AppController.LongAbsence || now < left)
            {
                _serverClock.Doubt();
                ReadTheServersClockAgain();
            }
        }
    }

    /// <summary>Reads the server's time with the player's own state, quietly, once the frame's work is done.</summary>
    private void ReadTheServersClockAgain() => After(0, () =>
    {
        if (_signedInAt != default && !_serverClock.IsSure && !AppController.instance.Exiting)
        {
            ServerController.instance.ReadTheServersClock();
        }
    });

    /// <summary>The server's time at the writing of the account as the game holds it; none before a sign-in.</summary>
    private DateTime? _accountToldAt;

    /// <param name="keepsEnergy">The main energy was kept from a newer run start, and stays counted as it was.</param>
    private void AccountTold(DateTime describedAt, bool keepsEnergy = false)
    {
        _accountToldAt = describedAt;
        EnergiesTold(describedAt, keepsEnergy);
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

    /// <summary>The server's time at the writing of the latest sign-in's reply.</summary>
    public DateTime SignedInAt => _signedInAt;

    /// <summary>
    /// When the latest sign-in's reply was written, by the device's clock: the waits that it tells in seconds count from
    /// there. Counted from its arrival, a reply held up on the line for an hour told waits an hour longer than the server's.
    /// </summary>
    public DateTime SignedInAtOnTheDevice => _signedInAt == default ? UtcNow : _signedInAt - _serverClock.Ahead;

    /// <summary>
    /// The server's time now, carried on by the device's clock. The time played stops while the game is minimised, so over a
    /// night away it would still say yesterday. Before any sign-in, the device's clock.
    /// </summary>
    public DateTime ServerNowAcrossPauses => _serverClock.Now(UtcNow);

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
