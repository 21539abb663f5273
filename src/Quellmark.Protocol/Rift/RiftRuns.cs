namespace Quellmark.Protocol;

/// <summary>Reply of "start_rift.php": only the player's state.</summary>
public class StartRiftModel : UserReply;

/// <summary>JSON body of "finish_rift.php".</summary>
public class FinishRiftPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public uint id_rift;
    public int is_win; // 1 won, 0 lost
    public uint run_time;
    public int ultimate_quantity;
    public List<UsableItemUsedPostModel> usable_item_used_list = [];
    public List<EnemyKilled> enemy_killed_list = [];
    public AwakeningChargedPercentageToSet awakening_charged_percentage_to_set = new();
}

/// <summary>Reply of "finish_rift.php".</summary>
public class FinishRiftModel : UserReply
{
    public byte error_code;
    public List<TenkaSankenMaterialTypeLooted> tenka_sanken_material_type_list_looted = [];
    public List<InventoryTenkaSankenMaterialModel> inventory_tenka_sanken_material_list = [];
    public RiftSeasonModel current_rift_season = new();
    public UserRiftSeasonModel user_rift_season = new();
    public List<RiftModel> rift_list = [];
    public RiftWeeklySeasonModel current_rift_weekly_season = new();
    public List<CurrentRiftAffixesModel> current_rift_affixes_list = [];
    public uint points_weekly_to_add;
    public GetUserRiftData user_rift_data = new();
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
    public uint bonus_oni_greed_black_essence;
    public uint bonus_oni_greed_mons;
    public uint bonus_oni_greed_essence;
    public uint bonus_oni_greed_tenka_sanken_gacha_coin;
    public uint bonus_oni_greed_magatamas;

    /// <summary>The katana gacha coins (emeralds) that a win paid, all told, which its result shows.</summary>
    public uint reward_tenka_sanken_gacha_coin;
}

/// <summary>Sword material granted by the run.</summary>
public class TenkaSankenMaterialTypeLooted
{
    public uint id_tenka_sanken_material_type;
    public ushort tenka_sanken_material_type_quantity;
}
