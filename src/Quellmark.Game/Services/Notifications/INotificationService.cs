namespace Quellmark.Game.Services;

/// <summary>The device's scheduler of notifications.</summary>
public interface INotificationService
{
    /// <summary>Not negative, and not used by a pending notification.</summary>
    int NewId();

    void Schedule(NotificationModel notification);

    /// <summary>An unknown id is ignored.</summary>
    void Cancel(int id);

    /// <summary>Clears the tray. Pending notifications stay.</summary>
    void CancelAllDisplayed();
}

public enum NotificationImportance { Low = 2, Default = 3, High = 4 }

/// <summary>One notification, with its texts in the player's language and its delay in seconds.</summary>
public sealed record NotificationModel(
    int id, string title, string message, float delay, NotificationImportance importance,
    string channelId, string channelName, string groupName, string groupSummary);
