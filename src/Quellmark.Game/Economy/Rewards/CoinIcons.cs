/*
 * Names the picture paths that RewardLook draws in cells and ClaimController sends flying, so that
 * both show the same art for a kind. Mons, magatamas, essence and energy are not here; those two
 * classes take them from Currency. The values are constants, which C# copies into the code that
 * uses them, so a changed path reaches another assembly only once that is rebuilt.
 */
namespace Quellmark.Game.Economy;

/// <summary>The pictures of the game modes' coins, energies and tickets.</summary>
public static class CoinIcons
{
    public const string XP = "rewards/experience";
    public const string VIP = "rewards/vip";
    public const string EventVIP = "rewards/festival-vip";
    public const string FestivalCoin = "rewards/festival-coin";
    public const string BlackEssence = "rewards/black-essence";
    /// <summary>
    /// The two omamori pictures lie in other folders than the rest, kit and items.
    /// </summary>
    public const string Omamori = "kit/omamori";
    public const string RaidOmamori = "items/raid-omamori";
    public const string RiftCoin = "rewards/rift-ticket";
    public const string CorruptionRB = "rewards/corruption";
    public const string SuppliesRB = "rewards/supplies";
    public const string Tenka_Improve_Coin = "rewards/whetstone";
    public const string Random_Fragments = "rewards/random-fragments";
    public const string Quests_BPCoin = "rewards/pass-points";
    public const string BarQuestPoints = "rewards/quest-points";
    /// <summary>
    /// RewardLook draws TicketsOni with Tickets1 and TicketsOni5Stars with Tickets2.
    /// </summary>
    public const string Tickets1 = "rewards/altar-ticket";
    public const string Tickets2 = "rewards/altar-ticket-gold";
    public const string Tenka_Gacha = "rewards/emerald";
    public const string MinorPVP = "rewards/dojo-coin-minor";
    public const string MajorPVP = "rewards/dojo-coin-major";
    public const string EnergyDojo = "rewards/dojo-energy";
    public const string MinorDB = "rewards/boss-coin-minor";
    public const string MajorDB = "rewards/boss-coin-major";
    public const string EnergyDB = "rewards/boss-energy";
    public const string TicketDiscoverDB = "rewards/discover-ticket";
    public const string MinorRB = "rewards/raid-coin-minor";
    public const string MajorRB = "rewards/raid-coin-major";
}
