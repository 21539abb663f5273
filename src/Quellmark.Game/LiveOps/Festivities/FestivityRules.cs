namespace Quellmark.Game.LiveOps;

/// <summary>The rules of the festivity screens, apart from the screens: plain functions of what the server sent.</summary>
public static class FestivityRules
{
    public const int MaxAutoRuns = 10;

    /// <summary>
    /// The festivity that the sign-in announced is over: its end has come by the device's clock, or the server already
    /// answers with another (<paramref name="held"/>, the festivity of its last reply; 0 before any), as when the day
    /// turned under a device whose clock is behind. The server has moved on and refuses this one's dungeons, so only a
    /// new sign-in brings the festivity that runs. One whose end cannot be read is taken as running, as the sign-in
    /// announced it, until the server says otherwise. The lobby asks it by its clock at entry and at daybreak, and a
    /// screen on its fill with the festivity that the fill's reply held.
    /// </summary>
    public static bool HasEnded(CurrentEventFestivityModel? festivity, DateTime now, int held = 0) =>
        festivity is not null
        && ((DataManager.ParseDate(festivity.end_timestamp) is var end && end != DateTime.MinValue && end <= now)
            || (held != 0 && held != festivity.id));

    /// <summary>A dungeon is open when it is the first, was won, or follows one that was won.</summary>
    public static bool IsUnlocked(IReadOnlyList<EventFestivityDungeonListModel> dungeons, int index) =>
        index == 0 || dungeons[index].has_completed || dungeons[index - 1].has_completed;

    /// <summary>The open dungeons, the furthest first.</summary>
    public static IEnumerable<EventFestivityDungeonListModel> Listed(IReadOnlyList<EventFestivityDungeonListModel> dungeons) =>
        Enumerable.Range(0, dungeons.Count).Reverse().Where(index => IsUnlocked(dungeons, index)).Select(index => dungeons[index]);

    /// <summary>The dungeon's element beats the demon's. The preview never warns a Void demon; a cell only hides it after.</summary>
    public static bool IsDanger(DataManager data, ElementalType dungeon, ElementalType demon) =>
        data.GetStrongElemental(dungeon) == demon && demon != ElementalType.Void;

    public static bool IsAdvantage(DataManager data, ElementalType dungeon, ElementalType demon) =>
        data.GetWeakElemental(dungeon) == demon;

    /// <summary>How many automatic runs the omamoris and the energy allow, at most ten.</summary>
    public static int DefaultAutoRuns(int omamoris, int energy, int cost) =>
        Math.Min(Math.Min(omamoris, cost > 0 ? (int)Math.Floor((double)energy / cost) : omamoris), MaxAutoRuns);

    /// <summary>Whether <paramref name="runs"/> automatic runs can be chosen.</summary>
    public static bool CanChoose(int runs, int omamoris, int energy, int cost) =>
        runs is >= 1 and <= MaxAutoRuns && energy >= runs * cost && omamoris >= runs;

    /// <summary>A map festivity puts five dungeons on a page; any other would put eight.</summary>
    public static int DungeonsPerPage(int festivity) => FestivityKinds.IsCampaign(festivity) ? 5 : 8;

    public static int PageCount(int dungeons, int perPage) => (dungeons + perPage - 1) / perPage;

    /// <summary>How many dungeons were won from the first on without a gap: the index of the first one still to win.</summary>
    public static int FirstOpen(IReadOnlyList<EventFestivityDungeonListModel> dungeons)
    {
        var index = 0;
        while (index < dungeons.Count && dungeons[index].has_completed)
        {
            index++;
        }

        return index;
    }

    /// <summary>A page is there once every dungeon before it is won.</summary>
    public static bool IsPageMade(int page, int firstOpen, int perPage) => page == 0 || firstOpen >= page * perPage;

    public static MapPageLook PageLook(int page, int pages) =>
        page == 0 ? MapPageLook.Bottom : page == pages - 1 ? MapPageLook.Top : MapPageLook.Middle;

    /// <summary>Names a conversation of one running of a festivity, so that it plays once, and again when the festivity returns.</summary>
    public static string ConversationKey(double user, string festivity, string start, int rewards) =>
        $"{(long)user}_{festivity}_{start}_{rewards}_Conversation_Campaign_Festivity";
}

/// <summary>Which painting a map page wears: the first at the bottom, the last at the top.</summary>
public enum MapPageLook { Bottom, Middle, Top }
