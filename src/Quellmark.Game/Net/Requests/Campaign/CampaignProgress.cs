/*
 * Brings the held act and chapter lists up to date after a campaign run's report is answered. Each
 * Record overload weighs the reported stars against those held from before the run, and only a
 * better result changes an act's counts. What can't be adjusted in place is marked through flags
 * in State, so that the list counts as not fetched. RunRequests calls Record once RunResults has
 * taken the reply.
 */
using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Keeps the held act and chapter lists in step with a result, or marks them to be fetched again.</summary>
internal static class CampaignProgress
{
    /// <summary>
    /// A status outside 1 to MaxStars, such as 0 or a negative one, counts as no stars, so two
    /// statuses can be compared or subtracted without checking first.
    /// </summary>
    public static int Stars(int status) => status is >= 1 and <= CampaignLimits.MaxStars ? status : 0;

    public static IEnumerable<DungeonListRowModel> ListedDungeons(int id) =>
        Db.chapterListModel?.chapter_list.SelectMany(chapter => chapter.dungeon_list).Where(row => row.id == id) ?? [];

    public static void ForgetLists()
    {
        State.GetActListBool = false;
        ForgetChapters();
    }

    /// <summary>The act and chapter lists of both roads are read afresh after a sign-in, which may be another account's.</summary>
    public static void ForgetEveryList()
    {
        ForgetLists();
        (State.GetActListBoolHard, State.GetChapterListHard, State.NumberChapterListHard) = (false, false, 0);
    }

    public static void Record(DungeonFinishedPostModel report)
    {
        // Any starred run drops the chapter list, even one that equals the old result; the act's
        // counts below need a better one.
        if (Stars(report.id_status) > 0)
        {
            ForgetChapters();
        }

        var act = State.getActListModel?.act_list.Find(act => act.id == State.currentActId);
        if (act is null || Db.dungeonModelTemp is not { } before || Stars(report.id_status) <= Stars(before.id_status))
        {
            return;
        }

        // Only the gain is added, since the act's total holds the old stars already: going from 1
        // star to 3 adds 2.
        act.total_user_stars += Stars(report.id_status) - Stars(before.id_status);
        if (before.id_status >= CampaignRules.NotCleared && before.is_grand_boss)
        {
            State.GetActListBool = false;
        }
        else if (before.id_status >= CampaignRules.NotCleared && EndsChapter(report.id_dungeon))
        {
            CompleteChapter(act);
        }

        State.NameActualAct = act.name;
        State._ActModel = act;
    }

    public static void Record(DungeonHardFinishedPostModel report)
    {
        // The earlier stars come from Db.dungeonModel here, and a missing model counts as 0, while
        // the boss and chapter checks read Db.dungenTempHard.
        var act = State.getActHardListModel?.act_hard_list.Find(act => act.id == State.currentActHardId);
        if (act is null || Db.dungenTempHard is not { } before || Stars(report.id_status) <= Stars(Db.dungeonModel?.id_status ?? 0))
        {
            return;
        }

        if (before.is_grand_boss && before.id_status == CampaignRules.NotCleared)
        {
            State.GetActListBoolHard = false;
            State.GetChapterListHard = false;
        }
        else if (EndsChapter(before.id))
        {
            State.GetChapterListHard = false;
            if (before.id_status == CampaignRules.NotCleared)
            {
                CompleteChapter(act);
            }
        }
        else
        {
            // Within a chapter the new status is written straight into the listed row, so the list
            // stays held; with no list there is nothing to write.
            var listed = Db.getChapterHardListModel?.chapter_hard_list.SelectMany(chapter => chapter.dungeon_hard_list) ?? [];
            foreach (var dungeon in listed.Where(row => row.id == report.id_dungeon_hard))
            {
                dungeon.id_status = report.id_status;
            }
        }
    }

    private static bool EndsChapter(int dungeonId) => dungeonId % CampaignPositions.DungeonsPerChapter == 0;

    /// <summary>
    /// Capped at the act's total, so a chapter finished at 5 of 5 stays at 5.
    /// </summary>
    private static void CompleteChapter(ActListing act) =>
        act.chapter_completed_count = Math.Min(act.chapter_completed_count + 1, act.total_chapter_count);

    private static void ForgetChapters()
    {
        State.GetChapterList = false;
        State.NumberChapterList = 0;
    }
}
