using Quellmark.Server.Shop;

namespace Quellmark.Server;

/// <summary>How many omamoris a player carries at most: the purse's own room and the VIP level's capacity perk.</summary>
public static class OmamoriPurse
{
    public const int CapacityPerk = 16;

    /// <summary>The perk counts omamoris, so only its whole part adds room, as the game's counters read it.</summary>
    public static int Capacity(Account account) =>
        account.World.Player.OmamoriSlots + (int)PurchaseLedger.Perk(account, CapacityPerk);
}
