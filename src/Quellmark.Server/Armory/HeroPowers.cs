using Quellmark.Server.Dojo;
using Quellmark.Server.Katanas;
using Quellmark.Server.Leagues;

namespace Quellmark.Server.Armory;

/// <summary>
/// A samurai's hero power as the game works it out for its own player: his outfit's pieces with their gems, the bare
/// character, his VIP level's strength perk, his league's defence benefit and his katanas.
/// </summary>
internal static class HeroPowers
{
    private const int StrengthPerk = 1;
    private const int HighestVipLevel = 20;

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
        StrengthPerkOf(player),
        DefenseBenefitOf(player),
        KatanaRows.All(player)));

    private static float StrengthPerkOf(Account player) =>
        player.World.Player.VipPerks.FirstOrDefault(perk => perk.Type == StrengthPerk)
            ?.At(Math.Min(player.UserData().id_iap_vip, HighestVipLevel)) ?? 0;

    /// <summary>A division that the table lacks gives no benefit, as in the game.</summary>
    private static float DefenseBenefitOf(Account player) =>
        Array.Find(LeagueTable.Shared.Divisions, division => division.Id == LeagueBook.DivisionOf(player)) is { } division
            ? DivisionRows.Perks(division).percentage_additional_defense / 100
            : 0;
}
