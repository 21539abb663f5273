/*
 * Prepares ink dungeon and event boss fights in shared models, and prices further attempts from
 * the last events reply. An ink run is built in two steps: FillDungeonModelInk replaces the
 * dungeon to play with the row's level and rooms, then FillDungeonDataInk adds what the start
 * reply brought. An event boss is written into DemonBossModel, which the enemy lookup returns
 * during such a fight.
 */
namespace Quellmark.Game.Data;

// The daily events: their fights, and what buying more of them costs.
public partial class DataManager
{
    private GetEventsModel EventsReply => gem ?? new();

    public void FillDungeonModelInk(RowEventDungeonInkModel dungeon) => Database.instance.dungeonModel = new DungeonModel
    {
        level = dungeon.event_dungeon_ink_level,
        min_item_room = dungeon.event_dungeon_ink_min_item_room,
        max_item_room = dungeon.event_dungeon_ink_max_item_room,
        min_enemy_room = dungeon.event_dungeon_ink_min_enemy_room,
        max_enemy_room = dungeon.event_dungeon_ink_max_enemy_room,
        min_empty_room = dungeon.event_dungeon_ink_min_empty_room,
        max_empty_room = dungeon.event_dungeon_ink_max_empty_room,
        id_dungeon_scene = dungeon.dungeon_scene_id,
    };

    /// <summary>Adds the enemies and the drops of the ink dungeon's start reply to the dungeon to play.</summary>
    public void FillDungeonDataInk()
    {
        var start = sedim ?? new();
        var dungeon = Database.instance.dungeonModel ??= new();
        // Appends to the current dungeon, so each start needs a fresh model from
        // FillDungeonModelInk; a repeat would add a second floor 1 and the rewards again.
        dungeon.floor_list.Add(
            new FloorModel { floor_number = 1, enemies = start.enemies.ConvertAll(row => Columns.Copy(row, new EnemyModel())) });
        dungeon.drop_equipment_rarity_percentage = start.drop_event_dungeon_ink_equipment_percentage;
        dungeon.drop_seed = start.drop_seed;
        dungeon.reward_equipment_list.AddRange(
            start.id_equipment_base_list.Select(id => new RewardEquipmentListRowModel { id_equipment_base = id }));
    }

    /// <summary>
    /// Overwrites the shared DemonBossModel in place, so a field set neither by the copy nor below
    /// keeps its value from the previous boss.
    /// </summary>
    public void FillDemonBossModel(RowEventDemonBossModel rb)
    {
        // Strength, life, defence and evasion have the same names in both records.
        var boss = Columns.Copy(rb, DemonBossModel);
        boss.is_boss = true;
        boss.id = rb.enemy_id;
        boss.name = rb.event_demon_boss_name;
        boss.level = rb.event_demon_boss_level;
        boss.asset_name = rb.enemy_asset_name;
        boss.critic_percentage = rb.enemy_critic_percentage;
        boss.range_attack_time = rb.enemy_range_attack_time;
        (boss.id_difficulty, boss.name_difficulty) = (rb.enemy_id_difficulty, rb.enemy_name_difficulty);
        boss.id_elemental_type = rb.enemy_id_elemental_type;
    }

    public double GetResetFightEventBarrelPrice()
    {
        var barrel = EventsReply.event_barrel;
        // The ladder goes by player level, level 1 reading row 0, while the resets only choose the
        // factor: after 0 resets, the one whose num_attemps is 2.
        return ResetPrice(
            barrel.resets_fight_count, Rung(barrel.buy_event_barrel_price_list, loginModel.level - 1).price_resets_fight);
    }

    public double GetResetFightEventDemonBossPrice(int id_demon_boss_selected)
    {
        var bosses = EventsReply.event_demon_boss;
        if (bosses.list.Find(boss => boss.event_demon_boss_id == id_demon_boss_selected) is not { } chosen)
        {
            return 0;
        }

        var ladder = bosses.buy_event_demon_boss_price_list;
        // Matches by boss level, not position; without a match, -1 makes Rung take the first
        // price.
        var row = ladder.FindLastIndex(price => price.level == chosen.event_demon_boss_level);
        return ResetPrice(bosses.resets_fight_count, Rung(ladder, row).price_resets_fight);
    }

    public double GetResetFightEventInkDungeonPrice()
    {
        var ink = EventsReply.event_dungeon_ink;
        // One number picks both factor and price: 0 resets give attempt 1, hence ladder index 1.
        // The product is not cut to a whole number as ResetPrice does.
        var attempt = Math.Min(ink.resets_fight_count + 1, LastPriceRow);
        return GetFactorByAttempts(attempt) * Rung(ink.buy_event_dungeon_ink_price_list, attempt).price_resets_fight;
    }
}
