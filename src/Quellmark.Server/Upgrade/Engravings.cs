/*
 * Puts gems into pieces and raises a set gem's level. AddGem links the two by writing the gem's id
 * on the piece, and Engrave later demands that link before it takes mons. Both answer with the
 * piece's refreshed row.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server.Upgrade;

/// <summary>A gem rose by one level.</summary>
public sealed record GemEngraved(OwnedGem Gem);

/// <summary>Setting a gem in a piece, and raising its level with mons.</summary>
public static class Engravings
{
    [Endpoint("add_gem")]
    private static AddGemModel AddGem(Account account, double id_equipment, double id_gem)
    {
        var inventory = account.Get<Inventory>();
        var (piece, gem) = (inventory.Piece(id_equipment), inventory.Gem(id_gem));
        // A Gem of 0 means an empty socket, so a filled one is refused rather than overwritten.
        Refusal.Unless(piece.Tier >= RarityTiers.FirstWithSocket && piece.Gem == 0, ServerReasons.Upgrade.NoFreeSocket);
        // Keeps a gem in one piece at a time.
        Refusal.Unless(!inventory.Pieces.Exists(other => other.Gem == gem.Id), ServerReasons.Upgrade.GemSet);
        piece.Gem = gem.Id;
        return new AddGemModel { gem_id_added_list = [gem.Id], equipment = account.RowOf(piece) };
    }

    [Endpoint("engrave")]
    private static EngraveModel Engrave(Account account, double id_equipment, double id_gem, int level_desired)
    {
        var inventory = account.Get<Inventory>();
        var (piece, gem) = (inventory.Piece(id_equipment), inventory.Gem(id_gem));
        Refusal.UnlessWellFormed(piece.Gem == gem.Id, "the gem is not in that piece");
        Refusal.UnlessWellFormed(level_desired == gem.Level + 1, "one level at a time");
        // The cap comes from the tier of the piece, not from the gem, and the price below is that
        // of the level being reached: a gem at 4 accepts only 5 and pays for 5.
        Refusal.Unless(level_desired <= account.World.Items.Tier(piece.Tier).MaxLevel, ServerReasons.Upgrade.GemAtCap);
        account.Spend(Goods.Mons, EquipmentPrices.Engrave(level_desired));
        gem.Level = level_desired;
        account.Announce(new GemEngraved(gem));
        return new EngraveModel { equipment = account.RowOf(piece) };
    }
}
