namespace Quellmark.Game.Data;

// Turns a mode's last reply into what the dungeon scene reads.
public partial class DataManager
{
    private const int LastPriceRow = 99;

    internal bool IsEventBossFight => _DungeonType == DungeonType.Event && _EventType == EventDungeonType.Boss;

    public bool IsInDungeon() => Scenes.ActiveName == GameScenes.Dungeon;

    /// <summary>Whether the fight takes place in one arena, without a map of rooms.</summary>
    public bool GetEventNotDungeon() =>
        _DungeonType is DungeonType.Arena or DungeonType.RaidBoss or DungeonType.DemonBoss || IsEventBossFight;

    /// <summary>The speed of the game: that of the automatic fight in a dungeon, 1 anywhere else.</summary>
    public float GetAutoTimeScale() => IsInDungeon() && CombatGameController.instance is { _AGC: { } driver }
        ? driver._speed_automatic switch { AutomaticSpeed.x2 => 1.5f, AutomaticSpeed.x4 => 2, AutomaticSpeed.x8 => FightPace.FastestTimeScale, _ => 1 }
        : 1;

    /// <summary>The factor on the price of a mode's next reset, after so many today.</summary>
    public float GetFactorByAttempts(int attempts) =>
        loginModel.reset_factor_list.Find(row => row.num_attemps == Math.Min(attempts, LastPriceRow) + 1)?.factor ?? 1;

    public void FillDungeonModelBanshee(BansheeTowerDungeonModel dungeon) => Database.instance.dungeonModel = new DungeonModel
    {
        level = dungeon.banshee_tower_level,
        min_item_room = dungeon.banshee_tower_min_item_room,
        max_item_room = dungeon.banshee_tower_max_item_room,
        min_enemy_room = dungeon.banshee_tower_min_enemy_room,
        max_enemy_room = dungeon.banshee_tower_max_enemy_room,
        min_empty_room = dungeon.banshee_tower_min_empty_room,
        max_empty_room = dungeon.banshee_tower_max_empty_room,
        id_dungeon_scene = dungeon.dungeon_scene_id,
    };

    public void FillRaidBossModel(EnemyRaidBossModel rb) => Columns.Copy(rb, DemonBossModel, except: nameof(rb.name)).is_boss = true;

    public void FillDemonBossModel(DemonBossModel db, DemonBossProgressModel rb)
    {
        var (boss, enemy) = (DemonBossModel, GetDemonBossEnemyModelFunction(db, rb));
        boss.is_boss = true;
        boss.id = (int)db.id;
        boss.level = rb.enemy_level;
        boss.asset_name = enemy.enemy_asset_name;

        // The fight's plate names the boss as the hunt knows it (Wanyudo), not by the yokai that plays it.
        boss.name = enemy.enemy_name;
        boss.child_strength = rb.enemy_child_strength;
        boss.child_vitality = rb.enemy_child_vitality;
        boss.child_defense = rb.enemy_child_defense;
        boss.critic_percentage = enemy.enemy_critic_percentage;
        boss.evasion_percentage = enemy.evasion_percentage;
        boss.range_attack_time = enemy.enemy_range_attack_time;
        boss.id_difficulty = enemy.enemy_id_difficulty;
        boss.name_difficulty = enemy.enemy_name_difficulty;
        boss.id_elemental_type = enemy.enemy_id_elemental_type;
        boss.defense_factor = enemy.demon_boss_defense_factor;
        boss.strength_factor = enemy.demon_boss_strength_factor;
    }

    /// <summary>The enemy that a demon boss is at the level of this fight.</summary>
    public DemonBossEnemyModel GetDemonBossEnemyModelFunction(DemonBossModel db, DemonBossProgressModel rb) =>
        db.enemy_list.Find(
            enemy => enemy.min_demon_boss_level <= rb.demon_boss_level && rb.demon_boss_level <= enemy.max_demon_boss_level)
        ?? new();

    /// <summary>A member who has joined a raid and not fought yet, as a row of its roster.</summary>
    public UserRaidBossList ConvertPendingToClanRaid(PendingUserClanRaidBossModel pending) =>
        Columns.Copy(pending, new UserRaidBossList { user_life_percentage = 1 });

    public bool HaveSeasonDojo() => loginModel.current_dojo_season.id != 0;

    public bool HaveSeasonDemonBossStore() => loginModel.current_demon_boss_store_season.id != 0;

    public bool HaveSeasonRaidBoss() => loginModel.current_raid_boss_island_season.id != 0;

    /// <summary>The corruption of the current raid season.</summary>
    public float GetValueResistencePerSeason() =>
        loginModel.current_raid_boss_island_season.id is >= 1 and <= 12 and var season ? 50 + 50 * season : 100;

    /// <summary>A row of a ladder of prices; beyond its end the last price holds.</summary>
    private static T Rung<T>(List<T> ladder, long row) => ladder[(int)Math.Clamp(row, 0, Math.Min(LastPriceRow, ladder.Count - 1))];

    private double ResetPrice(long resetsToday, double basePrice) =>
        (int)(GetFactorByAttempts((int)resetsToday + 1) * (float)basePrice);
}
