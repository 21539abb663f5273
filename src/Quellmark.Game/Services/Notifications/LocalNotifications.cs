namespace Quellmark.Game.Services;

/// <summary>Keeps the schedule on the device. Nothing runs while the game is closed, so nothing is shown.</summary>
public sealed class LocalNotifications : INotificationService
{
    private readonly DeviceRecord<List<Entry>> _schedule = new("notifications");
    private int _lastId;

    public IReadOnlyList<Entry> Scheduled => _schedule.Read();

    /// <summary>Counts on from the clock, so that an id remembered from an earlier run never names a new notification.</summary>
    public int NewId()
    {
        var taken = Scheduled.Select(entry => entry.Notification.id).ToHashSet();
        _lastId = Math.Max(_lastId, (int)(World.Current.Clock.GetUtcNow().ToUnixTimeSeconds() % (int.MaxValue / 2)));
        do
        {
            _lastId++;
        }
        while (taken.Contains(_lastId));

        return _lastId;
    }

    public void Schedule(NotificationModel notification) =>
        _schedule.Change(entries => entries.Add(new Entry(DataManager.UtcNow.AddSeconds(notification.delay), notification)));

    public void Cancel(int id) => _schedule.Change(entries => entries.RemoveAll(entry => entry.Notification.id == id));

    public void CancelAllDisplayed() => _schedule.Change(entries => entries.RemoveAll(entry => entry.Due <= DataManager.UtcNow));

    public sealed record Entry(DateTime Due, NotificationModel Notification);
}
