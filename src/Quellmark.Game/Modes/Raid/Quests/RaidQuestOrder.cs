using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Modes;

/// <summary>What the weekly raid quests list first, and what a row shows and pays.</summary>
public static class RaidQuestOrder
{
    /// <summary>Finished and unclaimed first, then unfinished, then claimed; each group in the server's order.</summary>
    public static List<T> Listed<T>(IEnumerable<T> quests) where T : WeeklyQuest
    {
        var all = quests.ToList();
        return [.. all.Where(quest => quest is { is_finished: true, is_reclaimed: false }),
            .. all.Where(quest => quest is { is_finished: false, is_reclaimed: false }),
            .. all.Where(quest => quest is { is_finished: true, is_reclaimed: true })];
    }

    /// <summary>The one reward the row shows: mons, else magatamas, else raid omamoris; an empty one when none pays.</summary>
    public static ElementRewardVIP Shown(WeeklyQuest quest) =>
        quest.reward_mons != 0 ? new() { Mons = (int)quest.reward_mons }
        : quest.reward_magatamas != 0 ? new() { Magatamas = (int)quest.reward_magatamas }
        : quest.reward_raid_omamori != 0 ? new() { OmamorisRaid = (int)quest.reward_raid_omamori }
        : new();

    /// <summary>
    /// Everything a claim pays, in the order the reward popup lists it: of its raid omamoris, those that fit under the cap of
    /// the <paramref name="omamorisHeld"/>, as the server keeps no more.
    /// </summary>
    public static List<ElementRewardVIP> Claimed(WeeklyQuest quest, long omamorisHeld)
    {
        List<ElementRewardVIP> rewards = [];
        if (quest.reward_mons != 0)
        {
            rewards.Add(new() { Mons = (int)quest.reward_mons });
        }

        if (quest.reward_magatamas != 0)
        {
            rewards.Add(new() { Magatamas = (int)quest.reward_magatamas });
        }

        if (RaidOmamoriPurse.Kept(omamorisHeld, quest.reward_raid_omamori) is > 0 and var kept)
        {
            rewards.Add(new() { OmamorisRaid = (int)kept });
        }

        if (quest.reward_experience > 0)
        {
            rewards.Add(new() { EXP = (int)quest.reward_experience });
        }

        return rewards;
    }

    /// <summary>The progress bar's fill; a quest that needs nothing shows full.</summary>
    public static float Fill(WeeklyQuest quest) =>
        quest.min_progress_counter == 0 ? 1 : Math.Clamp((float)quest.progress_count / quest.min_progress_counter, 0, 1);
}
