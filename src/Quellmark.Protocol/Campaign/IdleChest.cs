namespace Quellmark.Protocol;

/// <summary>Reply of "reclaim_idle_chest.php": the idle chest's rewards.</summary>
public class ReclaimIdleChestModel : UserReply
{
    public List<LevelUpModel> level_up_list = [];
    public double reward_exp;
    public double reward_mons;
    public double reward_essence;
    public List<InventoryGemForge> inventory_gem_forge = [];
    public List<RewardGemForgeIdleChestModel> reward_gem_forge_list = [];

    /// <summary>The rates that the collection paid at, which the chest fills at from now on.</summary>
    public IdleChestModel idle_chest = new();
}

/// <summary>One reward line of the idle chest.</summary>
public class RewardGemForgeIdleChestModel
{
    public int id_rarity;
    public int quantity;
    public bool Gem;
}
