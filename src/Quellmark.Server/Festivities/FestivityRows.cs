/*
 * Turns a running festivity, its dungeons and a player's progress in it into the rows that the
 * client reads. Festivity builds the full row: it nests Progress for the player's points and a
 * Listing for each dungeon, then hands the row to AddBox. Current is the short form that goes out
 * at login beside Progress. Listing shows a dungeon in the list, while Plan carries what a started
 * run is played from; both pass through WithRooms, which fills the columns that their rows have in
 * common. Dungeon amounts come from FestivityDungeonPlan, so the list and the started run name the
 * same rewards.
 */
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Festivities;

/// <summary>
/// A festivity as the client reads it. The points rewards, the fortune box and the ranking fill their own shares through
/// the partial methods at the end, each in a file of its own.
/// </summary>
internal static partial class FestivityRows
{
    /// <summary>
    /// Seconds left are counted from the given time, and the frontend columns repeat the plain
    /// ones. The three guild flags rise together, for a guilds' tournament alone.
    /// </summary>
    public static CurrentEventFestivityModel Current(RunningFestivity festivity, DateTime now) => new()
    {
        id = festivity.Id,
        name = festivity.Row.Name,
        is_box_enabled = festivity.Row.HasBox,
        is_clan_raid_boss_ranking_enabled = FestivityKinds.IsGuildTournament(festivity.Id),
        is_weekly_quest_enabled = FestivityKinds.IsGuildTournament(festivity.Id),
        is_weekly_clan_quest_enabled = FestivityKinds.IsGuildTournament(festivity.Id),
        start_timestamp = festivity.Start.ToTimestamp(),
        end_timestamp = festivity.End.ToTimestamp(),
        remaining_seconds_end = festivity.SecondsLeft(now),
        frontend_end_timestamp = festivity.End.ToTimestamp(),
        frontend_remaining_seconds_end = festivity.SecondsLeft(now),
    };

    public static EventFestivityModel Festivity(Account account, RunningFestivity festivity)
    {
        // One page serves the whole row: it tells which dungeons are completed and whether the
        // share is claimed. The share address is empty after a claim and also where PageOf offers
        // nothing, so only has_share_claimed tells the two cases apart.
        var page = account.Get<FestivityBook>().Page(festivity);
        var row = new EventFestivityModel
        {
            id = festivity.Id,
            name = festivity.Row.Name,
            start_timestamp = festivity.Start.ToTimestamp(),
            end_timestamp = festivity.End.ToTimestamp(),
            remaining_seconds_end = festivity.SecondsLeft(account.Now),
            user_event_festivity = Progress(account, festivity),
            dungeon_list = [.. FestivityDungeonPlan.AllOf(festivity.Row).Select(plan => Listing(plan, page))],
            are_points_spent = FestivityKinds.IsCampaign(festivity.Id),
            has_share_claimed = page.ShareClaimed,
            share_url = page.ShareClaimed ? "" : FestivityShare.PageOf(festivity),
        };
        AddBox(account, festivity, row);
        return row;
    }

    /// <summary>
    /// The points are read from the book as they stand at the call, so the endpoints that pay for
    /// runs ask for this only after the payout has made its reply.
    /// </summary>
    public static UserEventFestivityModel Progress(Account account, RunningFestivity festivity)
    {
        var gifts = Shop.FestivityGiftSales.Peek(account);
        var progress = new UserEventFestivityModel
        {
            points = account.Get<FestivityBook>().Peek(festivity).Points,
            iap_vip_exp_event_festivity = gifts.VipExp,
            level_iap_vip_event_festivity = gifts.Level(),
        };
        AddPointsRewards(account, festivity, progress);
        return progress;
    }

    public static EventFestivityDungeonListModel Listing(FestivityDungeonPlan plan, FestivityPage page) => WithRooms(plan, new EventFestivityDungeonListModel
    {
        reward_essence = plan.Base.Essence,
        reward_mon = plan.Base.Mons,
        reward_experience = plan.Base.Experience,
        reward_magatamas = plan.Festivity.Magatamas,
        reward_points = plan.Points,
        id_elemental_type = (int)plan.Element,
        has_completed = page.HasCompleted(plan.Id),
    });

    public static EventFestivityDungeonModel Plan(FestivityDungeonPlan plan) => WithRooms(plan, new EventFestivityDungeonModel
    {
        min_empty_room = plan.Base.EmptyRooms.Min,
        max_empty_room = plan.Base.EmptyRooms.Max,
        reward_essence = plan.Base.Essence,
        reward_mon = plan.Base.Mons,
        reward_experience = plan.Base.Experience,
        reward_magatamas = plan.Festivity.Magatamas,
        chest_reward_mon = plan.Base.BarrelMons,
        chest_reward_essence = plan.Base.BarrelEssence,
        dungeon_scene_name = CampaignTable.Shared.SceneryOf(plan.Base.Act).Name,
        dungeon_scene_asset_name = CampaignTable.Shared.SceneryOf(plan.Base.Act).Asset,
        dungeon_chest_type_list = Containers(),
        enemies = plan.Enemies(),
        reward_points = plan.Points,
    });

    /// <summary>A festivity's rooms hold no equipment chests; the other kinds keep their shares of the campaign's odds.</summary>
    public static List<EventFestivitDungeonChestTypeModel> Containers()
    {
        var kinds = CampaignTable.Shared.Containers.Where(row => row.Id != (int)Container.EquipmentChest).ToList();
        // Stretches the kinds that remain so that their shares fill 100 again. If 30 and 20
        // remain, their sum is 50 and the scale 2, which gives 60 and 40 with running totals of 60
        // and 100. At least one remaining kind needs a share above zero, since the sum is the
        // divisor.
        var scale = 100 / kinds.Sum(row => row.Percent);
        var total = 0f;
        // The lambda adds to the captured total as it builds each row, so the rows must be built
        // once and in table order, as the spread does here.
        return
        [
            .. kinds.Select(row => new EventFestivitDungeonChestTypeModel
            {
                id = row.Id,
                name = row.Name,
                percentage = row.Percent * scale,
                total_percentage = total += row.Percent * scale,
            }),
        ];
    }

    /// <summary>
    /// Runs after the caller's initializer, so a column set in both places ends with the value
    /// given here. Returning T lets Listing and Plan keep their own row types. The name is the
    /// festivity's, shared by all its dungeons, which differ by id and level.
    /// </summary>
    private static T WithRooms<T>(FestivityDungeonPlan plan, T row) where T : FestivityDungeon
    {
        row.id = plan.Id;
        row.name = plan.Festivity.Name;
        row.level = plan.Level;
        row.min_level = 1;
        (row.min_item_room, row.max_item_room) = plan.Base.ItemRooms;
        (row.min_enemy_room, row.max_enemy_room) = plan.Base.EnemyRooms;
        row.energy = plan.Energy;
        row.id_dungeon_scene = plan.Base.Act.Scenery;
        return row;
    }

    /// <summary>The festivity's rewards for points, with what the player has claimed of them.</summary>
    static partial void AddPointsRewards(Account account, RunningFestivity festivity, UserEventFestivityModel progress);

    /// <summary>The festivity's fortune box, where it has one.</summary>
    static partial void AddBox(Account account, RunningFestivity festivity, EventFestivityModel row);
}
