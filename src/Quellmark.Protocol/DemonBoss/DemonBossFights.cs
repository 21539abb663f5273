namespace Quellmark.Protocol;

/// <summary>A reply that brings the bosses the player owns or is invited to.</summary>
public abstract class DemonBossListsReply : UserReply
{
    public List<DemonBossModel> demon_boss_list = [];
    public List<DemonBossModel> demon_boss_invited_list = [];
    public List<RankingUserModel> user_info_invited_list = [];
}

/// <summary>Reply of "invoke_demon_boss.php" (summon a boss with a ticket).</summary>
public class InvokeDemonBossModel : DemonBossListsReply
{
    public List<InventoryDemonBossTicketModel> inventory_demon_boss_ticket = [];
}

/// <summary>Reply of "invite_demon_boss.php" (invite players to a boss).</summary>
public class InviteDemonBossModel : DemonBossListsReply
{
    public byte error_code;
}

/// <summary>Reply of "start_demon_boss.php".</summary>
public class StartDemonBossModel : DemonBossListsReply
{
    public byte error_code;
}

/// <summary>JSON body of "finish_demon_boss.php", the report of one fight.</summary>
public class FinishDemonBossPostModel
{
    public string id_request = "";
    public double id_user;
    public string token = "";
    public double id_user_demon_boss;
    public uint id_demon_boss;
    public float boss_hp;
    public List<UsableItemUsedPostModel> usable_item_used_list = [];
    public List<EnemyKilled> enemy_killed_list = [];
    public uint damage_done;
    public int ultimate_quantity;
    public AwakeningChargedPercentageToSet awakening_charged_percentage_to_set = new();
    public ushort fullcounter_count;
    public ushort fullrelease_count;
    public ushort halfrelease_count;
    public bool is_no_damage_received;
}

/// <summary>
/// A reply to a fight against a demon boss, by hand or automatic, with what the server counted of it in the report's own
/// names: the damage that the boss's life let count and the feats bounded by what the fight can have shown, which its
/// demon slayer points are reckoned from.
/// </summary>
public abstract class DemonBossFightReply : DemonBossListsReply
{
    public byte error_code;
    public List<TenkaSankenModel> tenka_sanken_login_list = [];
    public uint damage_done;
    public ushort fullcounter_count;
    public ushort fullrelease_count;
    public ushort halfrelease_count;
    public bool is_no_damage_received;
}

/// <summary>Reply of "finish_demon_boss.php".</summary>
public class FinishDemonBossModel : DemonBossFightReply
{
    public List<UsableItemModel> inventory_usable_item = [];
}

/// <summary>Reply of "auto_demon_boss_dungeon.php" (auto-resolve a fight).</summary>
public class AutoDemonBossDungeonModel : DemonBossFightReply;

/// <summary>Reply of "claim_demon_boss_reward.php": the rewards of a dead boss.</summary>
public class ClaimDemonBossRewardModel : ModeGrantReply
{
    public bool is_user_creator;
    public bool is_user_top_damage_done;
    public bool is_user_last_hit;
    public byte error_code;
    public List<InventoryDemonBossTicketModel> inventory_demon_boss_ticket = [];
    public List<DemonBossModel> demon_boss_list = [];
    public List<DemonBossModel> demon_boss_invited_list = [];
    public List<RankingUserModel> user_info_invited_list = [];
    public List<BuyProductGachaTenkaSankenLootModel> product_gacha_tenka_sanken_loot = [];
}

/// <summary>Reply of "reset_demon_boss_level.php".</summary>
public class ResetDemonBossModel : DemonBossListsReply
{
    public uint db_level_reset_count;
}

/// <summary>Reply of "set_is_demon_boss_level_up_locked.php".</summary>
public class SetIsDemonBossLevelUpLockedModel : UserReply
{
    public bool is_demon_boss_level_up_locked;
}
