/*
 * Builds the reply models that describe the rift to the game, from the player's stored progress,
 * the calendar and the shared table. Status is the centre: it takes the season and week from Now,
 * then asks RiftProgress for the figures of exactly those periods, so a document last written in
 * an earlier week still reads correctly without CatchUp. Fill copies part of a Status into a
 * finish reply and adds the katana lists. The class keeps no state and leaves the progress
 * unchanged.
 */
using Quellmark.Server.Katanas;

namespace Quellmark.Server.Rift;

/// <summary>The rift as the game reads it: the player's level to play, the week, the season and the player's standing.</summary>
internal static class RiftRows
{
    private static RiftTable Table => RiftTable.Shared;

    /// <summary>Every level has at least one empty room, where its buffs are chosen.</summary>
    public static (int Min, int Max) EmptyRooms => (Math.Max(1, Table.EmptyRooms.Min), Math.Max(1, Table.EmptyRooms.Max));

    /// <summary>The level that the player plays next, with what it pays at the player's level.</summary>
    public static RiftModel Level(RiftLevel level)
    {
        // The name, rooms and enemies come from the base dungeon; the number, enemy level and
        // rewards come from the level itself.
        var dungeon = level.Base;
        // The level number doubles as the rift's id, and Session likewise sends one stored number
        // as both, so the two must stay equal.
        var id = (uint)level.Number;
        // Material rows get the id number * 100 + kind: level 12 with kind 3 gives 1203. These ids
        // stay distinct between levels only while kinds are below 100.
        return new RiftModel
        {
            id = id,
            name = dungeon.Name,
            description = dungeon.Act.Description,
            min_item_room = dungeon.ItemRooms.Min,
            max_item_room = dungeon.ItemRooms.Max,
            min_enemy_room = dungeon.EnemyRooms.Min,
            max_enemy_room = dungeon.EnemyRooms.Max,
            min_empty_room = EmptyRooms.Min,
            max_empty_room = EmptyRooms.Max,
            id_duration = 1,
            max_duration_seconds = (uint)Table.Seconds,
            enemy_level = (ushort)level.EnemyLevel,
            rewards_list =
            [
                new RiftRewardsModel
                {
                    // A level has a single reward row, so the level's own id is enough to tell it
                    // apart.
                    id = id,
                    id_rift = id,
                    id_rift_level = (ushort)level.Number,
                    mons = (uint)level.Mons,
                    essence = (uint)level.Essence,
                    tenka_sanken_gacha_coin = (uint)level.Coins,
                    is_enable = true,
                },
            ],
            rewards_tenka_sanken_material_type_list =
            [
                .. level.Materials.Select(material => new RewardsTenkaSankenMaterialTypeModel
                {
                    id = (uint)(level.Number * 100 + material.Kind),
                    id_rift = id,
                    id_rift_level = (ushort)level.Number,
                    id_tenka_sanken_material_type = (ushort)material.Kind,
                    percentage = (float)material.Percent,
                }),
            ],
            floor_list = [.. dungeon.Enemies().Select((enemy, index) => Enemy(enemy, level, index))],
        };
    }

    public static GetRiftModel Status(Account account)
    {
        // Taken once and handed to each lookup below, so that all fields describe the same season
        // and week.
        var (season, week) = Now(account);
        var progress = account.Get<RiftProgress>();
        // The level to play next, which is 1 when the stored season is not the current one.
        var level = progress.LevelIn(season);
        // The best level won, not the one to play: with nothing recorded this season it is level 0
        // and time -1, and the -1 is sent as it is.
        var (best, runTime) = progress.RecordIn(season);
        // Asking for the hall of fame can write: the first look after a season's end stores its
        // champion. An open level from an ended week is left out, giving an empty session list.
        return new GetRiftModel
        {
            current_rift_season = RiftCalendar.Season(season),
            user_rift_season = new UserRiftSeasonModel { id_user = account.Id, id_rift_season = (uint)season, rift_level = (ushort)level },
            rift_list = [Level(new RiftLevel(level))],
            current_rift_weekly_season = RiftCalendar.Week(week),
            current_rift_affixes_list = RiftCalendar.AffixRows(week),
            user_rift_weekly_points = (uint)progress.PointsIn(week),
            user_rift_ranking = new UserRiftRankingModel { rift_level = (ushort)best, run_time = runTime },
            rift_hall_of_fame_list = RiftStanding.HallOfFame(account, season),
            user_rift_data = new GetUserRiftData { rift_started_count = (uint)progress.Started, rift_completed_count = (uint)progress.Completed },
            current_rift_session = progress.OpenIn(week) is { } open ? [Session(account, open)] : [],
        };
    }

    /// <summary>The open level as the game takes it up again: which it is, and how long its clock has run.</summary>
    public static RiftSessionModel Session(Account account, OpenRift open) => new()
    {
        id_rift = (uint)open.Rift,
        rift_level = (ushort)open.Rift,
        start_timestamp = open.Started.ToTimestamp(),
        elapsed_seconds = Math.Max(0, (account.Now - open.Started).TotalSeconds),
    };

    /// <summary>
    /// The season is derived from the week rather than from the clock, so the pair always agrees.
    /// Prizes and rankings use this same method, which keeps their periods in step with the
    /// replies.
    /// </summary>
    public static (int Season, int Week) Now(Account account)
    {
        var week = RiftCalendar.WeekOf(account.Now);
        return (RiftCalendar.SeasonOf(week), week);
    }

    /// <summary>Fills a finish reply with the rift as it stands after the result.</summary>
    public static void Fill(Account account, FinishRiftModel reply)
    {
        // Status reads the progress as it is now, so the result must already be applied to the
        // account before this call.
        var status = Status(account);
        reply.current_rift_season = status.current_rift_season;
        reply.user_rift_season = status.user_rift_season;
        reply.rift_list = status.rift_list;
        reply.current_rift_weekly_season = status.current_rift_weekly_season;
        reply.current_rift_affixes_list = status.current_rift_affixes_list;
        reply.user_rift_data = status.user_rift_data;
        // The katanas and materials are not part of Status and are read here directly, so whatever
        // the run paid must be granted first.
        reply.tenka_sanken_login_list = KatanaRows.All(account);
        reply.inventory_tenka_sanken_material_list = KatanaRows.Materials(account);
    }

    /// <summary>
    /// The table's vitality is already multiplied into child_vitality, hence the factor of 1: a
    /// child value of 1.5 with a table vitality of 2 is sent as 3. Strength and defense go
    /// unscaled, with the table's factors beside them. The id is number * 10 + index, so level 12's
    /// third enemy is 122, and ids stay distinct between levels while the index is below 10.
    /// </summary>
    private static RiftFloorModel Enemy(EnemyModel enemy, RiftLevel level, int index) => new()
    {
        id = (uint)(level.Number * 10 + index),
        id_rift = (uint)level.Number,
        name = enemy.name,
        asset_name = enemy.asset_name,
        child_strength = enemy.child_strength,
        child_defense = enemy.child_defense,
        child_vitality = (float)(enemy.child_vitality * Table.Vitality),
        range_attack_time = enemy.range_attack_time,
        critic_percentage = enemy.critic_percentage,
        evasion_percentage = enemy.evasion_percentage,
        id_difficulty = enemy.id_difficulty,
        name_difficulty = enemy.name_difficulty,
        id_elemental_type = enemy.id_elemental_type,
        is_boss = enemy.is_boss,
        strength_factor = (float)Table.Strength,
        defense_factor = (float)Table.Defense,
        vitality_factor = 1,
        enemy_level = (ushort)level.EnemyLevel,
    };
}
