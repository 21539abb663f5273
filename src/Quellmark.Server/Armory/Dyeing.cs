/*
 * Recolours a piece of armour, paid in dye of the new colour. The endpoint makes its checks first,
 * then spends, recolours and announces. Its reply and the login both take their dye counts from
 * DyeRows.
 */
using Quellmark.Protocol.Rules;
using Quellmark.Server.Gates;

namespace Quellmark.Server.Armory;

/// <summary>A piece of armour was dyed.</summary>
public sealed record PieceDyed(Piece Piece);

/// <summary>Changing the colour of a piece of armour, paid in dye of the new colour.</summary>
public static class Dyeing
{
    extension(Account account)
    {
        // A colour with no dye still gets its row, and a count outside uint is clamped: -1 would
        // go out as 0.
        public List<InventoryColorInk> DyeRows() =>
        [
            .. Enumerable.Range(1, DyeRules.Colours).Select(colour => new InventoryColorInk
            {
                id_equipment_color_type = (byte)colour,
                quantity = uint.CreateSaturating(account.Count(Goods.Dye, colour)),
            }),
        ];
    }

    [Endpoint("ink_equipment")]
    private static InkEquipmentModel Dye(Account account, double id_equipment, int id_equipment_color_type)
    {
        FeatureGate.Forge.Require(account);
        var piece = account.Get<Inventory>().Piece(id_equipment);
        Refusal.UnlessWellFormed(!piece.IsWeapon && piece.Set.Id != DyeRules.UndyedSet, "the piece takes no dye");
        Refusal.UnlessWithin(id_equipment_color_type, 1, DyeRules.Colours, "dye");
        // Without this, a player would pay for the colour that the piece already has.
        Refusal.Unless(id_equipment_color_type != piece.Dye, ServerReasons.Armoury.DyedAlready);
        account.Spend(Goods.Dye, DyeRules.Price, id_equipment_color_type);
        piece.Dye = id_equipment_color_type;
        account.Announce(new PieceDyed(piece));
        // Built last, so the rows show the new colour and the dye left.
        return new InkEquipmentModel { equipment = account.RowOf(piece), inventory_color_ink = account.DyeRows() };
    }

    [Describes]
    private static void Describe(Account account, LoginModel login) => login.inventory_color_ink = account.DyeRows();
}
