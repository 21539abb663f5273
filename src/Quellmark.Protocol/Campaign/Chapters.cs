namespace Quellmark.Protocol;

/// <summary>Reply of "get_chapter_list.php": the chapters of one act with their dungeons.</summary>
// The rule has this reply carry no player; it carries one, as the act list does, so that a purse spent on another device
// shows in the top bar over the chapter map. A reply without it is still taken as it comes.
public class ChapterListModel : UserReply
{
    public int player_last_chapter_pos;
    public int player_last_dungeon_pos;
    public List<ChapterListRowModel> chapter_list = [];
}

/// <summary>One chapter.</summary>
public class ChapterListRowModel
{
    public int id;
    public int pos;
    public string name = "";
    public int min_level;
    public int current_stars;
    public int total_stars;
    public ChapterProductChestModel product_chest = new();
    public List<DungeonListRowModel> dungeon_list = [];
}

/// <summary>A chest with its prices and the rarities it promises.</summary>
public abstract class ChestProduct
{
    public string name = "";
    public string description = "";
    public int id_product_chest_type;
    public string name_product_chest_type = "";
    public double mons_price;
    public double mons_price_x10;
    public double magatama_price;
    public double magatama_price_x10;
    public int min_id_equipment_rarity;
    public int guaranteed_id_equipment_rarity;
    public int min_act;
}

/// <summary>The chapter's product chest.</summary>
public class ChapterProductChestModel : ChestProduct
{
    public int id;
}

/// <summary>A campaign dungeon as the map shows it, in either difficulty.</summary>
public abstract class DungeonListing : DungeonRooms
{
    public int id;
    public int pos;
    public int level;
    public int min_level;
    public string duration = "";
    public int energy;
    public double reward_essence;
    public double reward_mon;
    public double reward_experience;
    public bool is_elite;
    public bool is_grand_boss;
    public int id_status; // 0 unexplored, 1 to 3 stars won, 4 failed
    public string status_name = "";
    public List<RewardUsableItemListRowModel> reward_usable_item_list = [];
    public int id_elemental_type;
}

/// <summary>One dungeon of a chapter as the map and the entry screen show it.</summary>
public class DungeonListRowModel : DungeonListing
{
    public int attempts; // used, out of total_attempts
    public int total_attempts;
    public List<DropEquipmentRarityPercentageModel> drop_equipment_rarity_percentage = [];
    public List<RewardEquipmentListRowModel> reward_equipment_list = [];
    public List<RewardGemsListRowModel> reward_gems_list = [];
    public float percentage_saya_coin_type_reward;
    public byte id_saya_coin_type_reward;
}

/// <summary>A reply that brings the pieces found in a chest.</summary>
public abstract class ChestClaimReply : UserReply
{
    public List<EquipmentModel> equipment_looted = [];
}

/// <summary>Reply of "reclaim_chapter_chest.php", the claim of a chapter chest.</summary>
public class ReclaimChapterChestModel : ChestClaimReply;

/// <summary>Reply of "reset_dungeon_attemps.php", which buys back the attempts of one dungeon.</summary>
public class ResetDungeonAttempsModel : UserReply
{
    public RDADungeonMode dungeon = new();
}

/// <summary>The dungeon's attempt counters after the reset.</summary>
public class RDADungeonMode
{
    public int id_dungeon;
    public int attempts;
    public int total_attempts;
}
