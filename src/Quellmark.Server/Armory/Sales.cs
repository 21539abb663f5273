using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Armory;

/// <summary>Pieces were broken down for essence.</summary>
public sealed record PiecesSold(int Count);

/// <summary>Selling pieces for essence, and the locks that keep a piece from it.</summary>
public static class Sales
{
    /// <summary>Takes a piece that is neither locked nor worn out of the inventory. Its gem stays with the player.</summary>
    public static Piece UseUp(this Account account, double id)
    {
        var inventory = account.Get<Inventory>();
        var piece = inventory.Piece(id);
        Refusal.Unless(!piece.IsLocked, ServerReasons.Armoury.PieceLocked);
        Refusal.Unless(!inventory.IsWorn(piece) && !account.Get<DojoOutfit>().Worn.ContainsValue(piece.Id), ServerReasons.Armoury.PieceWorn);
        inventory.Pieces.Remove(piece);
        return piece;
    }

    /// <summary>The essence that a piece is worth when it is sold or sacrificed.</summary>
    public static double WorthOf(this ItemTable items, Piece piece) =>
        EquipmentPrices.BreakdownValue(items.Tier(piece.Tier).Essence, items.BreakdownOfLevel(piece.Level), []);

    [Endpoint("breakdown")]
    private static BreakdownModel BreakDown(Account account, BreakdownPostModel post)
    {
        Refusal.Unless(post.id_equipment_list.Count > 0, ServerReasons.Holdings.NothingToSell);
        var essence = post.id_equipment_list.Select(account.UseUp).Sum(account.World.Items.WorthOf);
        account.Grant(new Reward { Essence = (long)essence });
        account.Announce(new PiecesSold(post.id_equipment_list.Count));
        return new BreakdownModel { deleted_equipment_id_list = post.id_equipment_list };
    }

    [Endpoint("set_equipment_to_favorite")]
    private static SetEquipmentToFavoriteModel SetLocks(Account account, SetEquipmentToFavoritePostModel post)
    {
        var inventory = account.Get<Inventory>();
        post.id_equipment_to_add_list.ForEach(id => inventory.Piece(id).IsLocked = true);

        // Unlocks are sent late, and the piece may have been used up by then.
        foreach (var piece in inventory.Pieces.Where(piece => post.id_equipment_to_remove_list.Contains(piece.Id)))
        {
            piece.IsLocked = false;
        }

        return new SetEquipmentToFavoriteModel { id_equipment_favorite_list = account.LockedRows() };
    }
}
