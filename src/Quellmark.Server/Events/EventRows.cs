/*
 * Turns the account's EventDay and the rules of EventsTable into the models that the game reads.
 * All joins the three events, and each of their methods fetches the day for itself, so a caller
 * that changes the day must do so before it asks for them. The barrels and the ink get their
 * counters from EventTries.Counters, while the boss's are filled in here. BossEnemy also serves
 * EventEndpoints, which prices a boss's tries by the same level that the game is shown.
 */
using Quellmark.Server.Campaign;

namespace Quellmark.Server.Events;

/// <summary>The three daily events as the game is sent them.</summary>
public static class EventRows
{
    /// <summary>
    /// Colour ids run from 1 to this number, so IsColour turns down 0 and 6.
    /// </summary>
    private const int Colours = 5;

    private static EventsTable Table => EventsTable.Shared;

    public static GetEventsModel All(Account account) => new()
    {
        event_barrel = Barrels(account),
        event_dungeon_ink = Ink(account),
        event_demon_boss = Boss(account),
    };

    public static EventBarrelModel Barrels(Account account)
    {
        var day = account.Get<EventDay>();
        var rules = Table.Barrels;
        // Counters writes the fights, the purchases and the end of the wait into the model it is
        // given and returns it; the fields set here are the ones it leaves alone.
        return day.Barrels.Counters(new EventBarrelModel
        {
            id = EventCalendar.BarrelsId,
            name = "Barrel Training",
            description = "Cut each barrel with the slash that it asks for, and keep clear of the bombs. Every barrel cut pays essence.",
            level = account.Level,
            barrel_reward_essence = BarrelEssence(account),
            cooldown_fight_remaining_seconds = day.Barrels.CooldownEnd.SecondsLeft(account.Now),
            is_combat_init = day.Barrels.Open,
            buy_event_barrel_price_list = Ladder<BuyEventBarrelPriceList>(rules),
        }, account.Now);
    }

    public static double BarrelEssence(Account account) => Table.Barrels.Essence.RoundedAt(account.Level);

    /// <summary>
    /// A colour without a row in the day is left out of the user's list, so the game is sent
    /// nothing for one not touched today. The price rows are built here because they carry the
    /// colour price, which Ladder leaves out.
    /// </summary>
    public static EventDungeonInkModel Ink(Account account)
    {
        var day = account.Get<EventDay>();
        return day.Ink.Counters(new EventDungeonInkModel
        {
            cooldown_fight_remaining_seconds = (int)day.Ink.CooldownEnd.SecondsLeft(account.Now),
            list = [.. Table.InkDungeons.Select(InkRow)],
            user_event_dungeon_ink_list =
            [
                .. day.Colours.Select(colour => new UserEventDungeonInkModel
                {
                    id_event_dungeon_ink = colour.Dungeon,
                    id_color_type = colour.Colour,
                    is_combat_init = colour.Started,
                    is_defeated = colour.Defeated,
                    resets_dungeon_count = colour.Resets,
                }),
            ],
            buy_event_dungeon_ink_price_list = [.. EventPrices.All(Table.Ink).Select(rung => new BuyEventDungeonInkPriceModel
            {
                id = rung.Level, level = rung.Level, price_resets_fight = rung.Fight,
                price_resets_cooldown_fight = rung.Cooldown, price_resets_dungeon = rung.Colour,
            })],
        }, account.Now);
    }

    public static bool IsColour(int colour) => colour is >= 1 and <= Colours;

    /// <summary>
    /// Before a boss is chosen the life is sent as 100, whatever BossLife holds. The timestamp is
    /// now plus the seconds left, which never go below 0: with 30 left it is the end of the wait,
    /// and once the wait is over it is now, as in Counters.
    /// </summary>
    public static EventDemonBossModel Boss(Account account)
    {
        var day = account.Get<EventDay>();
        var boss = day.Boss;
        return new EventDemonBossModel
        {
            id_event_demon_boss = day.ChosenBoss,
            boss_hp = day.ChosenBoss == 0 ? 100 : day.BossLife,
            fight_count = boss.Fights,
            resets_fight_count = boss.FightResets,
            resets_cooldown_count = boss.CooldownResets,
            resets_demon_boss_count = day.BossResets,
            cooldown_last_figh_timestamp = account.Now.AddSeconds(boss.CooldownLeft(account.Now)).ToTimestamp(),
            cooldown_fight_remaining_seconds = boss.CooldownEnd.SecondsLeft(account.Now),
            list = [.. Table.Bosses.Select(BossRow)],
            buy_event_demon_boss_price_list = Ladder<BuyEventDemonBossPriceModel>(Table.Boss),
        };
    }

    /// <summary>
    /// The dungeon is named after the equipment set of its act; level, rooms and element come from
    /// the campaign dungeon, and the ink and coins from the event's own row.
    /// </summary>
    private static RowEventDungeonInkModel InkRow(InkDungeonRow row)
    {
        var dungeon = row.Base;
        var set = WorldTables.Shared.Sets[dungeon.Act.Set];
        var scenery = CampaignTable.Shared.SceneryOf(dungeon.Act);
        return new RowEventDungeonInkModel
        {
            event_dungeon_ink_id = row.Id,
            event_dungeon_ink_name = set.Name,
            event_dungeon_ink_description = "Win the dungeon to take home the ink of the colour you fought for.",
            event_dungeon_ink_level = dungeon.Level,
            event_dungeon_ink_min_item_room = dungeon.ItemRooms.Min,
            event_dungeon_ink_max_item_room = dungeon.ItemRooms.Max,
            event_dungeon_ink_min_enemy_room = dungeon.EnemyRooms.Min,
            event_dungeon_ink_max_enemy_room = dungeon.EnemyRooms.Max,
            event_dungeon_ink_min_empty_room = dungeon.EmptyRooms.Min,
            event_dungeon_ink_max_empty_room = dungeon.EmptyRooms.Max,
            dungeon_scene_id = dungeon.Act.Scenery,
            dungeon_scene_name = scenery.Name,
            dungeon_scene_asset_name = scenery.Asset,
            equipment_set_id = set.Id,
            equipment_set_name = set.Name,
            equipment_set_description = set.Description,
            id_elemental_type = (int)dungeon.Element,
            color_ink_quantity = row.Ink,
            tenka_sanken_gacha_coin = row.KatanaGachaCoins,
        };
    }

    /// <summary>
    /// The strength and vitality sent are already multiplied by BossEnemy. The id, name, asset,
    /// element and rewards are the event row's, not those of the campaign enemy that the boss is
    /// made from.
    /// </summary>
    private static RowEventDemonBossModel BossRow(EventBossRow row)
    {
        var enemy = BossEnemy(row);
        return new RowEventDemonBossModel
        {
            event_demon_boss_id = row.Id,
            event_demon_boss_name = row.Name,
            event_demon_boss_description = "Choose a boss with the day's first fight. It keeps its wounds from one fight to the next; after 90 seconds it flies into a rage.",
            event_demon_boss_level = enemy.level,
            event_demon_boss_reward_experience = row.Experience,
            event_demon_boss_reward_essence = row.Essence,
            event_demon_boss_reward_mon = row.Mons,
            event_demon_boss_reward_magatamas = row.Magatamas,
            enemy_id = row.Id,
            enemy_name = row.Name,
            enemy_asset_name = row.Asset,
            child_strength = enemy.child_strength,
            child_vitality = enemy.child_vitality,
            child_defense = enemy.child_defense,
            enemy_range_attack_time = enemy.range_attack_time,
            enemy_critic_percentage = enemy.critic_percentage,
            evasion_percentage = enemy.evasion_percentage,
            enemy_id_difficulty = row.Difficulty,
            enemy_name_difficulty = enemy.name_difficulty,
            enemy_id_elemental_type = row.Element,
        };
    }

    /// <summary>The boss of the row's campaign dungeon, made stronger for a fight of its own.</summary>
    public static EnemyModel BossEnemy(EventBossRow row)
    {
        // The dungeon's last enemy is taken as its boss, so the list must not be empty. The new
        // values are written into that enemy itself, which relies on Enemies() giving a new one at
        // each call; a shared one would be multiplied again each time.
        var boss = row.Base.Enemies()[^1];
        // Math.Round takes a half to the even number: at a factor of 1.5, 41 gives 61.5 and so 62,
        // but 43 gives 64.5 and so 64.
        boss.child_strength = (float)Math.Round(boss.child_strength * Table.BossStrength);
        boss.child_vitality = (float)Math.Round(boss.child_vitality * Table.BossLife);
        return boss;
    }

    private static List<T> Ladder<T>(EventRules rules) where T : EventResetPrice, new() =>
    [
        .. EventPrices.All(rules).Select(rung => new T
        {
            // The two prices are read one step apart: the first rung has the fight curve at 1 and
            // the cooldown curve at 0, because CooldownPrice finds its row by the number of skips
            // already bought.
            id = rung.Level, level = rung.Level, price_resets_fight = rung.Fight, price_resets_cooldown_fight = rung.Cooldown,
        }),
    ];
}
