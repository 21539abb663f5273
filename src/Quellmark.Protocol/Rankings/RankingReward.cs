/*
 * Holds the reward columns that a ranking's own reward row inherits, as the guild raid ranking's
 * does to add materials, coins and equipment.
 */
namespace Quellmark.Protocol;

/// <summary>The reward of a band of places.</summary>
public abstract class RankingReward
{
    public int id;
    public string title = "";
    public string description = "";
    public int mons;
    public int essence;
    public int black_essence;
    public int magatamas;
    public int energy;
    public int raid_ticket;
    public byte gem_forge_id_rarity;
    public int gem_forge_quantity;
    public int id_oni;
    public OniModel oni = new();
    public int id_base_logo;
    public int id_icon_logo;
    public ushort id_clan_icon_logo;
    public ushort id_clan_base_logo;
    /// <summary>
    /// The band's two ends; both stay 0 when not sent.
    /// </summary>
    public int min_ranking_pos;
    public int max_ranking_pos;
}
