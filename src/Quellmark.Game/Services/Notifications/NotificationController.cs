using System.Globalization;

namespace Quellmark.Game.Services;

/// <summary>Schedules the reminders. Each kind's id is a stored setting, so that a new one replaces the one before.</summary>
public sealed class NotificationController(INotificationService service) : Component
{
    private const int None = -1;
    private const float EnergyPerSecond = 0.00333333f;
    private const int NearlyFullMargin = 6;
    private const int FullBossEnergy = 10;
    private const float Hour = 3600, Day = 24 * Hour;
    private const int WorkerRemindersPerDay = 6;
    private const string DemonBossAvailableKey = "lastDemonBossId", BarrelAvailableKey = "lastBarrelId";
    private const string InkDungeonAvailableKey = "lastInkDungeonId", DojoAvailableKey = "lastDojoId";

    /// <summary>The 18:00 energy notice, which nothing schedules any more: it is only taken back.</summary>
    private const string EighteenHundredKey = "ReclaimEnergyNotificationId18";

    public static NotificationController instance => World.Instance<NotificationController>();

    private static LoginModel Player => DataManager.instance.loginModel;

    private static DateTime LocalNow => World.Current.Clock.GetLocalNow().DateTime;

    /// <summary>The seconds until the device's clock next shows that hour.</summary>
    public static float GetDelayReclaimEnergy(int hour)
    {
        var wait = LocalNow.Date.AddHours(hour) - LocalNow;
        return (float)(wait < TimeSpan.Zero ? wait + TimeSpan.FromDays(1) : wait).TotalSeconds;
    }

    /// <summary>The daily notice comes at 08:30, or an hour and a half into the game's day where that begins later. Local times.</summary>
    public static DateTime DailyNoticeTime(DateTime now, DateTime nextReset)
    {
        var target = now.Date.AddHours(8.5).AddDays(now.Hour >= nextReset.Hour ? 1 : 0);
        return target < nextReset ? nextReset.AddMinutes(90) : target;
    }

    /// <summary>After a login.</summary>
    public void Init()
    {
        service.CancelAllDisplayed();
        Cancel(EighteenHundredKey);
        Send(Reminder.NoonMeal, GetDelayReclaimEnergy(12));
        Send(Reminder.EveningMeal, GetDelayReclaimEnergy(21));
        Send(Reminder.TwoDays, 2 * Day);
        Send(Reminder.SevenDays, 7 * Day);
        SendDailyNotification();
    }

    public void SendDayOneConnection() => Send(Reminder.DayOne, Day);

    public void SendEnergyNotification()
    {
        var missing = Player.max_energy - Player.current_energy;
        SendIf(missing > NearlyFullMargin, Reminder.Energy, missing / EnergyPerSecond);
    }

    public void SendEnergyDemonBossNotification() =>
        SendIf(Player.db_energy < FullBossEnergy, Reminder.DemonBossEnergy, (FullBossEnergy - Player.db_energy) * Hour);

    public void SendDailyNotification()
    {
        var target = DailyNoticeTime(LocalNow, DataManager.instance.GetNextDailyResetDateTime());
        var texts = !Player.is_in_tutorial_division ? "Noti_Daily_Division_Results"
            : Player.level >= 2 ? "Noti_Daily_Tutorial_Division_Results"
            : "Noti_Daily_Tutorial_Division_Insufficient";
        var key = $"{target.ToString("yyyy_MM_dd", CultureInfo.InvariantCulture)}_noti_daily";

        // A day without a notice keeps no id under its key: an id that was never scheduled may be handed out again, and
        // taking back this day would then cancel some other notice.
        SendIf(
            Player.is_in_tutorial_division || target.DayOfWeek == DayOfWeek.Monday,
            new Reminder(key, $"{texts}_Title", $"{texts}_Msg", NotificationChannel.General),
            (float)(target - LocalNow).TotalSeconds);
    }

    /// <summary>A slot's reminder gives way only to a later one.</summary>
    public void SendWorkersNotification(uint delay, byte slot)
    {
        var today = DataManager.UtcNow.DayOfWeek;
        foreach (var day in Enum.GetValues<DayOfWeek>().Where(day => day != today))
        {
            Prefs.DeleteKey(WorkerCountKey(day));
        }

        var count = Prefs.GetInt(WorkerCountKey(today));
        var due = World.Current.Clock.GetUtcNow().ToUnixTimeSeconds() + delay;
        var isLater = !long.TryParse(Prefs.GetString(WorkerDueKey(slot)), CultureInfo.InvariantCulture, out var last) || due > last;
        if (count < WorkerRemindersPerDay && isLater)
        {
            Prefs.SetString(WorkerDueKey(slot), due.ToString(CultureInfo.InvariantCulture));
            Prefs.SetInt(WorkerCountKey(today), count + 1);
            Send(Reminder.Workers(slot), delay);
        }
    }

    /// <summary>After a claim. It forgets when the reminder was due, or a shorter mission in that slot would get none.</summary>
    public void CancelWorkersNotification(byte slot)
    {
        Cancel(Reminder.Workers(slot));
        Prefs.DeleteKey(WorkerDueKey(slot));
    }

    // These moments are not announced: the operations leave the schedule as it is. Their callers keep the delays and
    // the rules of when they would come, and the cancels still take back a notice that is pending under their ids.
    public void SendDemonBossAvailableNotification(float delaySeconds) => Unannounced(delaySeconds);

    public void SendBarrelNotification(float delaySeconds) => Unannounced(delaySeconds);

    public void SendInkDungeonNotification(float delaySeconds) => Unannounced(delaySeconds);

    public void SendDojoAvailableNotification(float delaySeconds) => Unannounced(delaySeconds);

    public void SendGoroOrderReclaimNotification(int slot, float delay) => Unannounced(delay);

    public void SendChestNotification() => Unannounced(0);

    public void SendFullIdleChestNotification() => Unannounced(0);

    public void CancelAllDemonBossAvailableNotification() => Cancel(DemonBossAvailableKey);

    public void CancelAllBarrelAvailableNotification() => Cancel(BarrelAvailableKey);

    public void CancelAllInkDungeonAvailableNotification() => Cancel(InkDungeonAvailableKey);

    public void CancelAllDojoAvailableNotification() => Cancel(DojoAvailableKey);

    public void CancelGoroOrderReclaim(int slot) => Cancel($"lastGoroOrderReclaimNotiId_slot_{slot}");

    protected override void OnCreate() => ClaimInstance();

    private static string WorkerCountKey(DayOfWeek day) => $"workers_count{day}";

    private static string WorkerDueKey(byte slot) => $"lastWorkersDiffSec_{slot}";

    private void SendIf(bool wanted, Reminder reminder, float delay)
    {
        if (wanted)
        {
            Send(reminder, delay);
        }
        else
        {
            Cancel(reminder);
        }
    }

    private void Send(Reminder reminder, float delay)
    {
        Cancel(reminder);
        var notification = reminder.Fill(service.NewId(), delay, Player.username);
        service.Schedule(notification);
        Prefs.SetInt(reminder.Key, notification.id);
        Prefs.Save();
    }

    private static void Unannounced(float delaySeconds) => _ = delaySeconds;

    private void Cancel(Reminder reminder) => Cancel(reminder.Key);

    /// <summary>Takes back the notice whose id the setting holds, if any, and forgets the id.</summary>
    private void Cancel(string key)
    {
        if (Prefs.GetInt(key, None) is var id and not None)
        {
            service.Cancel(id);
            Prefs.DeleteKey(key);
        }
    }
}
