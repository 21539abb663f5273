/*
 * Describes where the player stands in the daily boss, the barrel event and the ink dungeons, and
 * what resets cost there. GetEventsModel delivers the three states together; afterwards the reply
 * to a finished fight or run brings back the state of its own event in the same type, so a holder
 * can replace that one part and leave the other two. The barrel and ink states share their
 * counters through EventFights, and the price rows share EventResetPrice.
 */
namespace Quellmark.Protocol;

/// <summary>The state of the three daily events.</summary>
public class GetEventsModel : UserReply
{
    public EventDemonBossModel event_demon_boss = new();
    public EventBarrelModel event_barrel = new();
    public EventDungeonInkModel event_dungeon_ink = new();
}

/// <summary>The state of the daily boss.</summary>
public class EventDemonBossModel
{
    public int id_event_demon_boss;
    /// <summary>
    /// Has the name and type of boss_hp in FinishEventDemonBossPostModel, where the value is a
    /// percentage and not a number of hit points.
    /// </summary>
    public float boss_hp;
    public int fight_count;
    public int resets_fight_count;
    public int resets_cooldown_count;
    /// <summary>
    /// Spelled without the last t of "fight", unlike the field in EventFights. A reader that
    /// matches by name sees two different keys, so renaming this one, or deriving the class from
    /// EventFights, would change what gets filled.
    /// </summary>
    public string cooldown_last_figh_timestamp = "";
    public float cooldown_fight_remaining_seconds;
    public List<RowEventDemonBossModel> list = [];
    public List<BuyEventDemonBossPriceModel> buy_event_demon_boss_price_list = [];
    public int resets_demon_boss_count;
}

/// <summary>One of the daily bosses.</summary>
public class RowEventDemonBossModel
{
    public int event_demon_boss_id;
    public string event_demon_boss_name = "";
    public string event_demon_boss_description = "";
    public int event_demon_boss_level;
    /// <summary>
    /// These four amounts are what the boss is listed as paying. What a fight really paid comes in
    /// the reward fields of FinishEventDemonBossModel, which give the reward only when the boss
    /// fell in that fight.
    /// </summary>
    public double event_demon_boss_reward_experience;
    public double event_demon_boss_reward_essence;
    public double event_demon_boss_reward_mon;
    public double event_demon_boss_reward_magatamas;
    public int enemy_id;
    public string enemy_name = "";
    public string enemy_asset_name = "";
    public double child_strength;
    public double child_vitality;
    public double child_defense;
    public float enemy_range_attack_time;
    public float enemy_critic_percentage;
    public float evasion_percentage;
    public int enemy_id_difficulty;
    public string enemy_name_difficulty = "";
    public int enemy_id_elemental_type;
}

/// <summary>What resetting an event's fights or its cooldown costs at one level.</summary>
public abstract class EventResetPrice
{
    public int id;
    public int level;
    /// <summary>
    /// Both prices belong to one row and pair with separate counters in the event's state: this one
    /// with resets_fight_count, the next with resets_cooldown_count.
    /// </summary>
    public int price_resets_fight;
    public int price_resets_cooldown_fight;
}

/// <summary>The daily boss's reset prices.</summary>
public class BuyEventDemonBossPriceModel : EventResetPrice;

/// <summary>The barrel event's reset prices.</summary>
public class BuyEventBarrelPriceList : EventResetPrice;

/// <summary>The ink dungeon's reset prices.</summary>
public class BuyEventDungeonInkPriceModel : EventResetPrice
{
    /// <summary>
    /// Only the ink dungeon's rows carry this third price; its counter is resets_dungeon_count,
    /// kept per dungeon and colour in UserEventDungeonInkModel.
    /// </summary>
    public int price_resets_dungeon;
}

/// <summary>The day's fights of the barrel event or the ink dungeon.</summary>
public abstract class EventFights
{
    /// <summary>
    /// One set of counters serves the whole event, so in EventDungeonInkModel the fights are not
    /// split by dungeon or colour.
    /// </summary>
    public int fight_count;
    public int resets_fight_count;
    public int resets_cooldown_count;
    public string cooldown_last_fight_timestamp = "";
}

/// <summary>The state of the barrel event.</summary>
public class EventBarrelModel : EventFights
{
    public int id;
    public string name = "";
    public string description = "";
    public double barrel_reward_essence;
    public int level;
    public double id_user_event_barrel;
    public float cooldown_fight_remaining_seconds;
    public bool is_combat_init;
    public List<BuyEventBarrelPriceList> buy_event_barrel_price_list = [];
}

/// <summary>The state of the ink dungeons.</summary>
public class EventDungeonInkModel : EventFights
{
    public double id_user_event_dungeon_ink;
    /// <summary>
    /// An int here but a float in the boss and barrel states, which is why it cannot simply move up
    /// into EventFights: 12.5 fits there and not here.
    /// </summary>
    public int cooldown_fight_remaining_seconds;
    public List<UserEventDungeonInkModel> user_event_dungeon_ink_list = [];
    public List<RowEventDungeonInkModel> list = [];
    public List<BuyEventDungeonInkPriceModel> buy_event_dungeon_ink_price_list = [];
}

/// <summary>The player's state in one ink dungeon and colour.</summary>
public class UserEventDungeonInkModel
{
    /// <summary>
    /// A row is identified by this id together with id_color_type. The same dungeon in colours 1
    /// and 3 gives two rows, so a search by dungeon id alone may return the state of the wrong
    /// colour. The run's report, FinishEventDungeonInkPostModel, sends both ids as well.
    /// </summary>
    public int id_event_dungeon_ink;
    public int id_color_type;
    public bool is_combat_init;
    public bool is_defeated;
    public int resets_dungeon_count;
}

/// <summary>One ink dungeon.</summary>
public class RowEventDungeonInkModel
{
    public int event_dungeon_ink_id;
    public string event_dungeon_ink_name = "";
    public string event_dungeon_ink_description = "";
    public int event_dungeon_ink_level;
    /// <summary>
    /// The room counts come as three least and greatest pairs, for item, enemy and empty rooms;
    /// code that draws a count needs both ends of the same pair.
    /// </summary>
    public int event_dungeon_ink_min_item_room;
    public int event_dungeon_ink_max_item_room;
    public int event_dungeon_ink_min_enemy_room;
    public int event_dungeon_ink_max_enemy_room;
    public int event_dungeon_ink_min_empty_room;
    public int event_dungeon_ink_max_empty_room;
    public int dungeon_duration_id;
    public string dungeon_duration_name = "";
    public int dungeon_scene_id;
    public string dungeon_scene_name = "";
    public string dungeon_scene_asset_name = "";
    public int equipment_set_id;
    public string equipment_set_name = "";
    public string equipment_set_description = "";
    public int id_elemental_type;
    public int color_ink_quantity;
    public int tenka_sanken_gacha_coin;
}
