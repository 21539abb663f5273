/*
 * Answers the hard campaign's two map requests, the list of acts and the chapters of one act with
 * their dungeons. Both first refuse a player to whom the hard campaign is not open. Names,
 * scenery, rooms and elements come from the normal campaign through each dungeon's twin, while
 * level, energy, rewards, stars and the unlocking position belong to the hard one. Rows are built
 * from the top down: an act's chapters, then a chapter's dungeons through Listing.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Campaign;

/// <summary>The hard campaign's acts and chapters as its map screens show them.</summary>
internal static class HardLists
{
    /// <summary>Every act is listed: those not reached yet say what opens them.</summary>
    [Endpoint("get_act_hard_list")]
    private static GetActHardListModel Acts(Account account)
    {
        RequireOpen(account);
        // Opening this list settles the hard campaign's pending tutorial. It comes after the
        // check, so a refused request leaves the tutorial due.
        account.Get<Tutorials>().Pending.Remove((int)DueTutorial.HardCampaign);
        return new GetActHardListModel { act_hard_list = [.. CampaignTable.Shared.Acts.Select(act => ActRowOf(account, act))] };
    }

    [Endpoint("get_chapter_hard_list")]
    private static GetChapterHardListModel Chapters(Account account, int id_act_hard)
    {
        RequireOpen(account);
        var act = CampaignTable.Shared.Act(id_act_hard);
        var position = HardProgress.PositionOf(account);
        // An act opens once the player's position reaches its first dungeon. The client's id has
        // already been checked by the table's lookup, which refuses an act that does not exist.
        Refusal.UnlessWellFormed(act.FirstDungeon <= position, "the act is locked");
        // Chapters of an open act are listed even if the player has not reached them; the last
        // chapter's number tells the client how far the player is.
        return new GetChapterHardListModel
        {
            player_last_chapter_hard_pos = Dungeon.ChapterOf(position),
            chapter_hard_list = [.. act.ChapterIds.Select(chapter => ChapterRowOf(account, chapter))],
        };
    }

    internal static void RequireOpen(Account account) =>
        Refusal.Unless(HardProgress.IsOpen(account), RunStartRefusals.Hard.NotOpen);

    /// <summary>
    /// Level, energy and pay are asked of the hard dungeon and the rest of the twin; mixing the two
    /// up would show the normal campaign's values. The smallest level is the one that unlocks the
    /// hard campaign, the same for all its dungeons.
    /// </summary>
    internal static DungeonHardListRowModel Listing(Account account, HardDungeon dungeon)
    {
        var twin = dungeon.Twin;
        var row = new DungeonHardListRowModel
        {
            id = dungeon.Id,
            pos = twin.PositionInChapter,
            name = twin.Name,
            description = twin.Act.Description,
            level = dungeon.Level,
            min_level = HardTable.Shared.Unlock.Level,
            energy = dungeon.Energy,
            reward_mon = dungeon.Mons,
            reward_essence = dungeon.Essence,
            reward_experience = dungeon.Experience,
            reward_magatamas = dungeon.FirstWinMagatamas,
            is_elite = twin.IsElite,
            is_grand_boss = twin.IsGrandBoss,
            id_status = StatusOf(account, dungeon.Id),
            reward_usable_item_list = DungeonRows.Potions(account, twin),
            id_elemental_type = (int)twin.Element,
        };
        (row.min_item_room, row.max_item_room) = twin.ItemRooms;
        (row.min_enemy_room, row.max_enemy_room) = twin.EnemyRooms;
        return row;
    }

    /// <summary>
    /// Same coding as in the normal campaign, but read from the hard progress: a dungeon won there
    /// with three stars is still 4 here until its hard twin is won.
    /// </summary>
    internal static int StatusOf(Account account, int dungeon) =>
        account.Get<HardProgress>().StarsOf(dungeon) is > 0 and var stars ? stars : DungeonRows.NotWon;

    private static ActHardModel ActRowOf(Account account, ActRow act)
    {
        // A chapter counts as completed when the first dungeon of the next one is no further than
        // one past the hard wins. The star count is used for this, so the last chapter can be
        // completed too, although no dungeon follows it.
        var progress = account.Get<HardProgress>();
        var position = HardProgress.PositionOf(account);
        var scenery = CampaignTable.Shared.SceneryOf(act);
        // The act row's own recommended level is for the normal campaign, so the range is worked
        // out afresh from the hard levels of the act's first and last dungeon.
        var levels = (First: new HardDungeon(act.FirstDungeon).Level, Last: new HardDungeon(act.LastDungeon).Level);
        return new ActHardModel
        {
            id = act.Id,
            pos = act.Id,
            name = act.Name,
            description = act.Description,
            recommended_level = $"{levels.First}-{levels.Last}",
            min_level = HardTable.Shared.Unlock.Level,
            chapter_completed_count = act.ChapterIds.Count(chapter => CampaignPositions.Of(chapter + 1, 1) <= progress.Stars.Count + 1),
            total_chapter_count = act.Chapters.Length,
            id_dungeon_scene = scenery.Id,
            act_dungeon_scene_name = scenery.Name,
            act_dungeon_asset_name = scenery.Asset,
            unlocked = act.FirstDungeon <= position,
            total_user_stars = act.ChapterIds.Sum(progress.StarsOfChapter),
            total_stars = act.DungeonCount * CampaignLimits.MaxStars,
        };
    }

    private static ChapterHardListRowModel ChapterRowOf(Account account, int chapter)
    {
        // Made into a list because it is read several times: the first dungeon supplies the
        // chapter's name and place in its act, and then all of them become rows.
        var dungeons = Enumerable.Range(1, CampaignPositions.DungeonsPerChapter)
            .Select(place => new HardDungeon(CampaignPositions.Of(chapter, place))).ToList();
        return new ChapterHardListRowModel
        {
            id = chapter,
            pos = dungeons[0].Twin.ChapterInAct,
            name = dungeons[0].Twin.ChapterName,
            min_level = HardTable.Shared.Unlock.Level,
            current_stars = account.Get<HardProgress>().StarsOfChapter(chapter),
            total_stars = CampaignChests.StarsPerChapter,
            dungeon_hard_list = [.. dungeons.Select(dungeon => Listing(account, dungeon))],
        };
    }
}
