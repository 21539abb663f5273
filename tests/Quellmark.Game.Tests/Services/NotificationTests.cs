/*
 * Checks which reminders NotificationController leaves on the device, and after how many seconds
 * each is due. The constructor hands the controller a LocalNotifications, and the tests read that
 * object's schedule back through Delays. The reminders cover logins, missing energy and workers'
 * missions; the hour of the daily notice is worked out by a static method and tested without the
 * device.
 */
using System.Globalization;

namespace Quellmark.Game.Tests;

public sealed class NotificationTests : PlayerDataTest
{
    private readonly LocalNotifications _device = new();
    private readonly NotificationController _reminders;

    public NotificationTests()
    {
        World.Provide(new GameSettings());
        At("2026-03-03 12:00:01");
        _reminders = World.SceneRoot.AddObject(new NotificationController(_device));
    }

    /// <summary>
    /// Sorted, so the expected lists run from the shortest delay up, whatever order the reminders
    /// were scheduled in.
    /// </summary>
    private IEnumerable<int> Delays => _device.Scheduled.Select(entry => (int)entry.Notification.delay).Order();

    [Fact]
    public void Each_login_replaces_the_reminders_of_the_last()
    {
        // The second call must leave four entries, not eight. Counted from 12:00:01, 32,399
        // seconds end at 21:00:00 and 86,399 at noon the next day; the other two are 2 and 7 whole
        // days.
        _reminders.Init();
        _reminders.Init();
        Assert.Equal([32_399, 86_399, 172_800, 604_800], Delays);
    }

    [Fact]
    public void Energy_is_announced_only_when_more_than_six_points_are_missing()
    {
        (Login.username, Login.max_energy, Login.current_energy) = ("Akane", 50, 40);
        _reminders.SendEnergyNotification();
        Assert.Equal([3000], Delays);
        Assert.StartsWith("Akane, ", _device.Scheduled[0].Notification.message, StringComparison.Ordinal);

        // Now exactly six points are missing, which is not enough, and the reminder sent for ten
        // missing points has to go as well.
        Login.current_energy = 44;
        _reminders.SendEnergyNotification();
        Assert.Empty(Delays);
    }

    /// <summary>
    /// At 07:00 the same day's 08:30 is still ahead, but the reset comes only the next morning, so
    /// the notice waits for it. A reset at 16:00 is past 08:30 and moves the notice to 17:30.
    /// </summary>
    [Theory]
    [InlineData("03-03 05:00", "03-03 06:00", "03-03 08:30")]
    [InlineData("03-03 07:00", "03-04 06:00", "03-04 08:30")]
    [InlineData("03-03 09:00", "03-03 16:00", "03-03 17:30")]
    public void The_daily_notice_never_comes_before_the_new_day(string now, string reset, string expected)
    {
        static DateTime Local(string time) => DateTime.Parse($"2026-{time}", CultureInfo.InvariantCulture);
        Assert.Equal(Local(expected), NotificationController.DailyNoticeTime(Local(now), Local(reset)));
    }

    [Fact]
    public void A_shorter_mission_gets_a_reminder_only_once_the_longer_was_claimed()
    {
        _reminders.SendWorkersNotification(900, slot: 1);
        _reminders.SendWorkersNotification(60, slot: 1);
        Assert.Equal([900], Delays);

        _reminders.CancelWorkersNotification(1);
        _reminders.SendWorkersNotification(60, slot: 1);
        Assert.Equal([60], Delays);
    }

    [Fact]
    public void Six_missions_a_day_get_a_reminder()
    {
        // Each delay equals its slot, so the list shows which mission was refused: the seventh.
        // Slot 8 is accepted under the next date while the first six stay scheduled.
        for (byte slot = 1; slot <= 7; slot++)
        {
            _reminders.SendWorkersNotification(slot, slot);
        }

        At("2026-03-04 00:00:00");
        _reminders.SendWorkersNotification(8, slot: 8);
        Assert.Equal([1, 2, 3, 4, 5, 6, 8], Delays);
    }
}
