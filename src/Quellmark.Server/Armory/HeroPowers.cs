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

    /// <summary>
    /// The main outfit's and the dojo outfit's, what others meet in the dojo, for the rows that carry both. The two
    /// outfits mostly share their pieces, so each piece's row is made once.
    /// </summary>
    public static (int Main, int Dojo) OfBothOutfits(Account player)
    {
        var inventory = player.Get<Inventory>();
        var (main, dojo) = (inventory.Pieces.Where(inventory.IsWorn).ToList(), DojoBuilds.Worn(player));
        var rows = main.Union(dojo).ToDictionary(piece => piece.Id, player.RowOf);
        var (bare, perk, benefit, katanas) =
            (LoginTables.Samurai(player), PurchaseLedger.Perk(player, StrengthPerk), DefenseBenefitOf(player), KatanaRows.Passives(player));
        int Rate(List<Piece> worn) => HeroPower.Of(new HeroPowerBuild(bare, [.. worn.Select(piece => rows[piece.Id])], perk, benefit, katanas));
        return (Rate(main), Rate(dojo));
    }

    private static int Of(Account player, IEnumerable<Piece> worn) => HeroPower.Of(BuildOf(player, worn));

    /// <summary>A samurai in those pieces, with his perks and katanas, as his hero power and a duel read him.</summary>
    public static HeroPowerBuild BuildOf(Account player, IEnumerable<Piece> worn) => new(
        LoginTables.Samurai(player),
        [.. worn.Select(player.RowOf)],
        PurchaseLedger.Perk(player, StrengthPerk),
        DefenseBenefitOf(player),
        KatanaRows.Passives(player));

    /// <summary>A division that the table lacks gives no benefit, as in the game.</summary>
    private static float DefenseBenefitOf(Account player) =>
        Array.Find(LeagueTable.Shared.Divisions, division => division.Id == LeagueBook.DivisionOf(player)) is { } division
            ? division.Perks.Defense / 100
            : 0;
}
