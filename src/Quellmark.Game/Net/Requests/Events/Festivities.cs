using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The player's progress in a festivity is held twice: in the loaded festivity and in the account.</summary>
internal static class Festivities
{
    /// <summary>The loaded festivities; none before the first fetch.</summary>
    public static List<EventFestivityModel> All => State.gefm?.event_festivity_list ?? [];

    public static void StoreProgress(UserEventFestivityModel progress)
    {
        All.FirstOrDefault()?.user_event_festivity = progress;
        StorePlayerProgress(progress);
    }

    /// <summary>Sets the points of a loaded festivity, and the account's when it is the running one.</summary>
    public static void StorePoints(EventFestivityModel festivity, double points)
    {
        festivity.user_event_festivity.points = points;
        if (festivity == All.FirstOrDefault() && Profile.current_event_festivity_list.Count > 0)
        {
            Profile.user_event_festivity.points = points;
        }
    }

    public static void StorePlayerProgress(UserEventFestivityModel progress)
    {
        if (Profile.current_event_festivity_list.Count > 0)
        {
            Profile.user_event_festivity = progress;
        }
    }
}
