namespace Quellmark.Protocol;

/// <summary>The server's verdict on a clan action: <c>code</c> 1 means done.</summary>
public abstract class ClanVerdictReply : UserReply
{
    public int code;
    public string code_description = "";
}

/// <summary>A verdict together with the clan as it now stands.</summary>
public abstract class ClanActionReply : ClanVerdictReply
{
    public ClanLobbyInfoModel clan_lobby_info = new();
}

/// <summary>The reply to a name check: 2 means that the name cannot be used.</summary>
public class IsAvailableClanNameModel : ClanVerdictReply;

/// <summary>The reply to founding a clan.</summary>
public class CreateClanModel : ClanActionReply
{
    public ClanRaidBossIslandSeasonModel clan_raid_boss_island_season = new();
}

/// <summary>The reply to changing a clan's settings.</summary>
public class ChangeClanSettingsModel : ClanActionReply;

/// <summary>The reply to an application: 1 joined, 2 awaiting review.</summary>
public class ApplyToClanModel : ClanActionReply;

/// <summary>The reply to answering an application.</summary>
public class ReviewClanApplyModel : ClanActionReply;

/// <summary>The reply to expelling a member.</summary>
public class KickUserClanModel : ClanActionReply;

/// <summary>The reply to changing a member's role.</summary>
public class ChangeUserClanRolModel : ClanActionReply;

/// <summary>The reply to leaving or disbanding a clan.</summary>
public class ExitClanModel : ClanVerdictReply;

/// <summary>Any clan's public profile.</summary>
public class GetPublicGuildInfoModel : ClanActionReply
{
    public bool is_clan_requested;
}

/// <summary>The player's own clan, with the day's limits on raid provisions.</summary>
public class GetClanLobbyModel : UserReply
{
    public ClanLobbyInfoModel clan_lobby_info = new();
    public ClanInventoryPortrait clan_inventory_portrait = new();
    public bool has_ask_for_help_clan_raid_boss;
    public LoginRaidBossInfoModel login_raid_boss_info = new();
    public BuyClanRaidBossIslandProvisionsDataModel buy_clan_raid_boss_island_provisions = new();
    public uint max_mons_to_provisions_daily;
    public uint max_essence_to_provisions_daily;
    public uint max_black_essence_to_provisions_daily;
    public uint max_magatamas_to_provisions_daily;
    public float value_conversion_mons_to_provisions;
    public float value_conversion_essence_to_provisions;
    public float value_conversion_black_essence_to_provisions;
    public float value_conversion_magatamas_to_provisions;
}

/// <summary>The clans to join, or those that a search found.</summary>
public class GetClanListModel : UserReply
{
    public List<ClanModel> clan_list = [];
}
