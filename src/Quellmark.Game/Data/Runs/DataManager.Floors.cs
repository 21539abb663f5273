namespace Quellmark.Game.Data;

// The floor or level being played in the new cursed dungeon and the rift.
public partial class DataManager
{
    private const int RiftPotion = 9;

    public LevelCursedRift _actual_level_rift = new();

    /// <summary>When the rift level about to load was in truth started, by the server's word; null for a new start.</summary>
    public DateTime? _rift_started_at;

    /// <summary>The open rift level about to load was given up from its offer: it ends, lost, as soon as it stands.</summary>
    public bool _rift_given_up;

    /// <summary>
    /// When the rift level whose report the server turned down was started, by the server's word: the level stays open
    /// there, and its offer says that its report was not counted rather than that the game closed in the middle of it.
    /// </summary>
    public string _rift_refused_start = "";

    /// <summary>The rift level of a rift or finish reply; a reply without a rift leaves the level as it was.</summary>
    public void SetLevelCursedRift(GetRiftModel reply) => SetLevelCursedRift(
        reply.rift_list, reply.user_rift_season, reply.current_rift_weekly_season, reply.current_rift_affixes_list);

    public void SetLevelCursedRift(FinishRiftModel reply) => SetLevelCursedRift(
        reply.rift_list, reply.user_rift_season, reply.current_rift_weekly_season, reply.current_rift_affixes_list);

    /// <summary>Makes the first rift of the reply the dungeon to play.</summary>
    public void SetDungeonModelRift(GetRiftModel reply)
    {
        if (reply.rift_list.Count > 0)
        {
            SetDungeonAfterFinish(reply.rift_list[0]);
        }
    }

    /// <summary>One floor of the rift's enemies at the rift's level, and a chance of the rift's potion; nothing else drops.</summary>
    public void SetDungeonAfterFinish(RiftModel rift)
    {
        // The rift's own id is not a dungeon's.
        var dungeon = Columns.Copy(rift, new DungeonModel(), except: nameof(rift.id));
        dungeon.level = rift.enemy_level;
        dungeon.floor_list = [new FloorModel { floor_number = 1, enemies = [.. rift.floor_list.Select(row => GetEnemyModelFromRift(row, rift.enemy_level))] }];
        dungeon.reward_usable_item_list = [new RewardUsableItemListRowModel { id_usable_item = RiftPotion, percentage = 100 }];
        Database.instance.dungeonModel = dungeon;
    }

    /// <summary>An enemy of the rift, at the level of the rift rather than its own row's.</summary>
    public static EnemyModel GetEnemyModelFromRift(RiftFloorModel row, int level)
    {
        var enemy = Columns.Copy(row, new EnemyModel(), except: [nameof(row.id), nameof(row.enemy_level)]);
        (enemy.id, enemy.level) = ((int)row.id, level);
        return enemy;
    }

    private void SetLevelCursedRift(
        List<RiftModel> rifts, UserRiftSeasonModel season, RiftWeeklySeasonModel week, List<CurrentRiftAffixesModel> affixes)
    {
        // A reply that names no rift has no level to play; the lobby then keeps its play button to itself.
        if (rifts.Count == 0)
        {
            return;
        }

        var rift = rifts[0];
        _actual_level_rift = new LevelCursedRift
        {
            _level_rift = season.rift_level,
            _time = rift.max_duration_seconds,
            _element_type = week.id_elemental_type == 0 ? 1 : week.id_elemental_type,
            _id = rift.id,
            _level_enemy = rift.enemy_level,
            _list_affixes = affixes,
            _list_rewards = RiftRewards.OfLevel(rift, season.rift_level),
        };
    }
}
