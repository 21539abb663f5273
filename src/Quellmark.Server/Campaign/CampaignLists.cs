/*
 * Builds the map screens' rows from the campaign table and the player's CampaignProgress. Progress
 * is a single dungeon position: whether an act is open, and how many of its chapters are done, are
 * worked out by comparing ids with it. Chest rows come from CampaignChests, and dungeon rows from
 * DungeonRows.
 */
namespace Quellmark.Server.Campaign;

/// <summary>The acts and chapters as the map screens show them.</summary>
internal static class CampaignLists
{
    /// <summary>The act screen expects the open acts and then exactly one locked act, while there is one.</summary>
    [Endpoint("get_act_list")]
    private static GetActListModel Acts(Account account)
    {
        var progress = account.Get<CampaignProgress>();
        // In act 2 this takes acts 1 to 3, the third being the locked one; in the last act Take
        // simply runs out. It relies on the table listing acts in order from id 1.
        var acts = CampaignTable.Shared.Acts.Take(progress.Current.Act.Id + 1);
        return new GetActListModel { act_list = [.. acts.Select(act => ActRowOf(account, act))] };
    }

    [Endpoint("get_chapter_list")]
    private static ChapterListModel Chapters(Account account, int act_id)
    {
        var act = CampaignTable.Shared.Act(act_id);
        // The player's own furthest position, so the two positions in the reply describe it even
        // when an earlier act is asked for.
        var position = account.Get<CampaignProgress>().Position;
        Refusal.UnlessWellFormed(act.FirstDungeon <= position, "the act is locked");
        return new ChapterListModel
        {
            player_last_chapter_pos = Dungeon.ChapterOf(position),
            player_last_dungeon_pos = Dungeon.PositionOf(position),
            chapter_list = [.. act.ChapterIds.Select(chapter => ChapterRowOf(account, chapter))],
        };
    }

    private static ActModel ActRowOf(Account account, ActRow act)
    {
        var progress = account.Get<CampaignProgress>();
        var scenery = CampaignTable.Shared.SceneryOf(act);
        // Completed chapters are those with an id below the position's chapter: with chapters 5 to
        // 8 and the player in 7, two are done. An act not yet reached counts 0.
        return new ActModel
        {
            id = act.Id,
            pos = act.Id,
            name = act.Name,
            description = act.Description,
            recommended_level = act.RecommendedLevel,
            min_level = 1,
            chapter_completed_count = act.ChapterIds.Count(chapter => chapter < Dungeon.ChapterOf(progress.Position)),
            total_chapter_count = act.Chapters.Length,
            equipment_base_list = account.World.Sets[act.Set].BaseRows(),
            id_dungeon_scene = scenery.Id,
            act_dungeon_scene_name = scenery.Name,
            act_dungeon_asset_name = scenery.Asset,
            unlocked = act.FirstDungeon <= progress.Position,
            act_saya_rewards_list = CampaignChests.StarChests(progress, act),
            total_user_stars = progress.StarsOf(act),
            total_stars = act.DungeonCount * CampaignLimits.MaxStars,
        };
    }

    private static ChapterListRowModel ChapterRowOf(Account account, int chapter)
    {
        // Kept as a list because it is read several times; a chapter without dungeons would throw
        // at the first index.
        var dungeons = Dungeon.InChapter(chapter).ToList();
        return new ChapterListRowModel
        {
            id = chapter,
            pos = dungeons[0].ChapterInAct,
            name = dungeons[0].ChapterName,
            min_level = 1,
            current_stars = account.Get<CampaignProgress>().StarsOfChapter(chapter),
            total_stars = CampaignChests.StarsPerChapter,
            product_chest = CampaignChests.ChapterChest(dungeons[0]),
            dungeon_list = [.. dungeons.Select(dungeon => DungeonRows.Listing(account, dungeon))],
        };
    }
}
