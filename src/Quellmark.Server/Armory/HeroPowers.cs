using Quellmark.Server.Dojo;
using Quellmark.Server.Katanas;
using Quellmark.Server.Leagues;
using Quellmark.Server.Shop;

namespace Quellmark.Server.Armory;

/// <summary>
/// A samurai's hero power as the game works it out for its own player: his outfit's pieces with their gems, the bare
/// character, his VIP level's strength perk, his league's defence benefit and his katanas.
/// </summary>
internal static class HeroPowers
{
    private const int StrengthPerk = 1;

    /// <summary>The main outfit's, which the campaign fights in and every card shows.</summary>
    public static int OfMainOutfit(Account player)
    {
        var inventory = player.Get<Inventory>();
        return Of(player, inventory.Pieces.Where(inventory.IsWorn));
    }

    /// <summary>The dojo outfit's: what others meet in the dojo.</summary>
    public static int OfDojoOutfit(Account player) => Of(player, DojoBuilds.Worn(player));

    private static int Of(Account player, IEnumerable<Piece> worn) => HeroPower.Of(new HeroPowerBuild(
        LoginTables.Samurai(player),
        [.. worn.Select(player.RowOf)],
        PurchaseLedger.Perk(player, StrengthPerk),
        DefenseBenefitOf(player),
        KatanaRows.Passives(player)));

    /// <summary>A division that the table lacks gives no benefit, as in the game.</summary>
    private static float DefenseBenefitOf(Account player) =>
        Array.Find(LeagueTable.Shared.Divisions, division => division.Id == LeagueBook.DivisionOf(player)) is { } division
            ? division.Perks.Defense / 100
            : 0;
}
