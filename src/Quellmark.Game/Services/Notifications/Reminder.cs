/*
 * Describes each notification kind, and the channel it appears in, as data. Fill turns a kind into
 * a NotificationModel once the id, delay and player's name are known. Kinds that differ from the
 * defaults say so through init properties, or through a with copy of another kind.
 */
namespace Quellmark.Game.Services;

/// <summary>A kind of notification: the setting that holds its pending id, the keys of its texts, and how it is presented.</summary>
public sealed record Reminder(string Key, string Title, string Message, NotificationChannel Channel)
{
    public static readonly Reminder Energy =
        new("lastEnergyId", "Noti_Energy_Title", "Noti_Energy_Msg", NotificationChannel.Events) { NameInMessage = true };

    public static readonly Reminder DemonBossEnergy =
        new("lastEnergyDBId", "Noti_Energy_DB_Title", "Noti_Energy_DB_Msg", NotificationChannel.Events) { NameInMessage = true };

    public static readonly Reminder NoonMeal =
        new("ReclaimEnergyNotificationId12", "Noti_Reclaim_Energy_Title", "Noti_Reclaim_Energy_12_Msg", NotificationChannel.Events)
        {
            Importance = NotificationImportance.Default,
        };

    /// <summary>
    /// Title, channel and Default importance come from NoonMeal, which must stay declared above:
    /// static fields initialise in textual order, and copying a null would throw.
    /// </summary>
    public static readonly Reminder EveningMeal =
        NoonMeal with { Key = "ReclaimEnergyNotificationId21", Message = "Noti_Reclaim_Energy_20_Msg" };

    public static readonly Reminder DayOne = new("lastDayOneId", "Noti_One_Days_Title", "Noti_One_Days_Msg", NotificationChannel.Absence)
    {
        Importance = NotificationImportance.Default,
        NameInTitle = true,
    };

    public static readonly Reminder TwoDays = new("lastTwoDaysId", "Noti_Two_Days_Title", "Noti_Two_Days_Msg", NotificationChannel.Absence);

    public static readonly Reminder SevenDays =
        new("lastSevenDaysId", "Noti_Seven_Days_Title", "Noti_Seven_Days_Msg", NotificationChannel.Absence);

    public NotificationImportance Importance { get; init; } = NotificationImportance.Low;

    /// <summary>The player's name goes directly before that text.</summary>
    public bool NameInTitle { get; init; }

    public bool NameInMessage { get; init; }

    /// <summary>
    /// Each slot has its own key, so one worker's pending id does not overwrite another's: slot 2
    /// gives lastWorkersId_2.
    /// </summary>
    public static Reminder Workers(byte slot) =>
        new($"lastWorkersId_{slot}", "Noti_Workers_Title", "Noti_Workers_Msg", NotificationChannel.Workers) { NameInMessage = true };

    /// <summary>
    /// Texts are looked up at this call, not when the kinds are created. The name is joined without
    /// a separator. The summary key derives from the group: Noti_Events_Group also needs
    /// Noti_Events_Group_Summary.
    /// </summary>
    public NotificationModel Fill(int id, float delay, string username) => new(
        id, (NameInTitle ? username : "") + Loc.Text(Title), (NameInMessage ? username : "") + Loc.Text(Message), delay, Importance,
        Channel.Id, Channel.Name, Loc.Text(Channel.Group), Loc.Text($"{Channel.Group}_Summary"));
}

/// <summary>A channel in the device's settings, and the text key of the group that its notifications form.</summary>
public sealed record NotificationChannel(string Id, string Name, string Group)
{
    public static readonly NotificationChannel Events = new("com.brindlework.quellmark.events", "Events Channel", "Noti_Events_Group");
    public static readonly NotificationChannel Absence = new("com.brindlework.quellmark.reminder", "Reminder Channel", "Noti_Reminder_Group");
    public static readonly NotificationChannel General = new("com.brindlework.quellmark.general", "General Channel", "Noti_General_Group");
    /// <summary>
    /// Takes General's name and group but Events' id, so both must stay declared above this line.
    /// </summary>
    public static readonly NotificationChannel Workers = General with { Id = Events.Id };
}
