namespace Quellmark.Protocol;

/// <summary>Reply of "get_rift.php".</summary>
public class GetRiftModel : UserReply
{
    public RiftSeasonModel current_rift_season = new();
    public UserRiftSeasonModel user_rift_season = new();
    public List<RiftModel> rift_list = [];
    public RiftWeeklySeasonModel current_rift_weekly_season = new();
    public List<CurrentRiftAffixesModel> current_rift_affixes_list = [];
    public uint user_rift_weekly_points;
    public UserRiftRankingModel user_rift_ranking = new();
    public List<RiftHallOfFameModel> rift_hall_of_fame_list = [];
    public GetUserRiftData user_rift_data = new();

    /// <summary>The level started and not reported, when there is one this week; empty otherwise.</summary>
    public List<RiftSessionModel> current_rift_session = [];
}

/// <summary>One rift level.</summary>
public class RiftModel : DungeonRooms
{
    public uint id;
    public int min_empty_room;
    public int max_empty_room;
    public uint id_duration;
    public string duration_name = "";
    public uint max_duration_seconds;
    public ushort enemy_level;
    public List<RiftRewardsModel> rewards_list = [];
    public List<RewardsTenkaSankenMaterialTypeModel> rewards_tenka_sanken_material_type_list = [];
    public List<RiftFloorModel> floor_list = [];
}

/// <summary>One enemy of a rift level.</summary>
public class RiftFloorModel : EnemyColumns
{
    public uint id;
    public uint id_rift;
    public bool is_boss;
    public float defense_factor;
    public float strength_factor;
    public float vitality_factor;
    public ushort enemy_level;
}

/// <summary>The rewards of a rift level.</summary>
public class RiftRewardsModel
{
    public uint id;
    public uint id_rift;
    public ushort id_rift_level;
    public uint mons;
    public uint essence;
    public uint tenka_sanken_gacha_coin;
    public bool is_enable;
}

/// <summary>The chance of one sword material at a rift level.</summary>
public class RewardsTenkaSankenMaterialTypeModel
{
    public uint id;
    public uint id_rift;
    public ushort id_rift_level;
    public ushort id_tenka_sanken_material_type;
    public float percentage;
}

/// <summary>One affix in force this week.</summary>
public class CurrentRiftAffixesModel
{
    public uint id;
    public string name = "";
}

/// <summary>The rift's current season.</summary>
public class RiftSeasonModel
{
    public uint id;
    public string name = "";
    public string start_timestamp = "";
    public string end_timestamp = "";
}

/// <summary>The player's season progress.</summary>
public class UserRiftSeasonModel
{
    public double id_user;
    public uint id_rift_season;
    public ushort rift_level;
}

/// <summary>The current weekly season.</summary>
public class RiftWeeklySeasonModel
{
    public uint id;
    public string name = "";
    public string start_timestamp = "";
    public string end_timestamp = "";
    public int id_elemental_type;
}

/// <summary>The player's run counters.</summary>
public class GetUserRiftData
{
    public uint rift_started_count;
    public uint rift_completed_count;
}

/// <summary>The player's best run of the season.</summary>
public class UserRiftRankingModel
{
    public ushort rift_level;
    public double run_time;
}

/// <summary>A rift level that the server saw started and never saw reported: the game offers to go back into it.</summary>
public class RiftSessionModel
{
    public uint id_rift;
    public ushort rift_level;
    public string start_timestamp = "";

    /// <summary>Seconds since the start by the server's clock, so that the level's clock goes on where it was.</summary>
    public double elapsed_seconds;
}
