/*
 * Carries the season passes to the client, along with the replies to claiming a reward and buying
 * points. Each of the three replies brings a battle_pass_list, so pass state can be refreshed from
 * any of them. A pass holds its progress in points and its rewards as rows built on RewardBundle.
 */
namespace Quellmark.Protocol;

/// <summary>The battle passes and the price of their points.</summary>
public class GetBattlePassModel : UserReply
{
    public List<BattlePassModel> battle_pass_list = [];
    /// <summary>
    /// A float, so multiplying whole points by it gives a fraction in general, which has to be
    /// rounded before it is used as a uint amount.
    /// </summary>
    public float factor_battle_pass_points_to_magatamas;
}

/// <summary>One season's pass.</summary>
public class BattlePassModel
{
    public uint id;
    public string name = "";
    public uint id_oni;
    public OniModel oni = new();
    public string start_timestamp = "";
    public string end_timestamp = "";
    public uint points;
    public uint points_week;
    public uint max_points_week;
    public bool have_premium;
    public List<BattlePassRewardsModel> rewards_list = [];
}

/// <summary>A level's reward on the free or the premium track.</summary>
public class BattlePassRewardsModel : RewardBundle
{
    public uint id;
    public uint min_points;
    /// <summary>
    /// Rows of both tracks share one rewards_list, so two rows may have the same min_points and
    /// differ by this flag.
    /// </summary>
    public bool is_premium;
    public ushort id_essence_consumable;
    public ushort essence_consumable_quantity;
    public byte id_demon_boss_ticket_type;
    public ushort demon_boss_ticket_quantity;
    public ushort id_tenka_sanken_material_type;
    public ushort tenka_sanken_material_type_quantity;
    public ushort tenka_sanken_gacha_coin;
    /// <summary>
    /// The count for id_saya_coin_type_reward, which is inherited from RewardBundle.
    /// </summary>
    public uint saya_coin_type_reward_quantity;
    public bool is_claimed;
}

/// <summary>The reply to claiming a level's reward.</summary>
public class ClaimBattlePassRewardsModel : ModeGrantReply
{
    public List<BattlePassModel> battle_pass_list = [];
    public List<InventoryColorInk> inventory_color_ink = [];
    public List<InventoryDemonBossTicketModel> inventory_demon_boss_ticket = [];
    public uint id_battle_pass_season;
    public bool has_to_claim;
    public List<SayaCoinLootedModel> saya_coin_looted = [];
}

/// <summary>The reply to buying points.</summary>
public class BuyBattlePassPointsModel : UserReply
{
    public List<BattlePassModel> battle_pass_list = [];
}
