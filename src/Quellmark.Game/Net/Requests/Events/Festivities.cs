using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>The player's progress in a festivity is held twice: in the loaded festivity and in the account.</summary>
internal static class Festivities
{
    /// <summary>The loaded festivities; none before the first fetch.</summary>
    public static List<EventFestivityModel> All => State.gefm?.event_festivity_list ?? [];

    /// <summary>The name by whose replies' revisions the player's progress in a festivity is told apart from an older one.</summary>
    private const string Progress = nameof(EventFestivityModel.user_event_festivity);

    /// <summary>
    /// Whether the reply being taken in brings progress at least as new as the progress held: a reload of the festivity held
    /// up on its way behind a claim, a run or a draw must not put back the progress of before them, nor a late claim undo a
    /// newer reload's.
    /// </summary>
    public static bool IsNewerProgress() => HasNewer(Progress);

    /// <summary>A reload of the festivities, with the progress held kept in it when a later reply brought that.</summary>
    public static GetEventFestivityModel KeepNewerProgress(GetEventFestivityModel reading)
    {
        if (!IsNewerProgress())
        {
            foreach (var festivity in reading.event_festivity_list)
            {
                festivity.user_event_festivity = All.Find(held => held.id == festivity.id)?.user_event_festivity ?? festivity.user_event_festivity;
            }
        }

        return reading;
    }

    public static void StoreProgress(UserEventFestivityModel progress)
    {
        if (!IsNewerProgress())
        {
            return;
        }

        All.FirstOrDefault()?.user_event_festivity = progress;
        StorePlayerProgress(progress);
    }

    /// <summary>Sets the points of a loaded festivity, and the account's when it is the running one.</summary>
    public static void StorePoints(EventFestivityModel festivity, double points)
    {
        if (!IsNewerProgress())
        {
            return;
        }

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
