namespace Quellmark.Game.Economy;

/// <summary>The pictures of the game modes' coins, energies and tickets.</summary>
public static class CoinIcons
{
    public const string Quests_BPCoin = "rewards/pass-points";
    public const string BarQuestPoints = "rewards/quest-points";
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
