using System.Globalization;
using System.Reflection;

namespace Quellmark.Server.Festivities;

/// <summary>
/// Writes a reward into whichever of a festivity's wire rows shows it: points rewards, box rewards and ranking bands
/// name their columns alike but give them different widths, so each column is set by name where the row has it.
/// </summary>
public static class PrizeColumns
{
    public static T Into<T>(Reward reward, T row, Account account) where T : class
    {
        Set(row, "mons", reward.Mons);
        Set(row, "magatamas", reward.Magatamas);
        Set(row, "essence", reward.Essence);
        Set(row, "black_essence", reward.BlackEssence);
        Set(row, "energy", reward.Energy);
        Set(row, "raid_ticket", reward.Omamoris);
        Lot(row, reward.Fragments, "gem_forge_id_rarity", "gem_forge_quantity");
        Lot(row, reward.Potions, "id_usable_item", "usable_item_quantity");
        Lot(row, reward.AltarTickets, "id_altar_oni_tickets_type", "altar_oni_tickets_quantity");
        Lot(row, reward.EssenceItems, "id_essence_consumable", "essence_consumable_quantity");
        Lot(row, reward.SayaCoins, "id_saya_coin_type_reward", "saya_coin_type_reward_quantity");
        Lot(row, reward.Dyes, "color_ink_id_color_type", "color_ink_quantity");
        Lot(row, reward.KatanaMaterials.FirstOrDefault(), "id_tenka_sanken_material_type", "tenka_sanken_material_type_quantity");
        Set(row, "tenka_sanken_improve_coin", reward.KatanaCoins);
        Set(row, "tenka_sanken_gacha_coin", reward.KatanaGachaCoins);
        Set(row, "id_base_logo", reward.Frame);
        Set(row, "id_icon_logo", reward.Portrait);
        if (reward.Demon != 0)
        {
            Set(row, "id_oni", reward.Demon);
            row.GetType().GetField("oni")?.SetValue(row, account.DemonRowOf(reward.Demon));
        }

        if (reward.Piece is { } piece)
        {
            Piece(row, piece);
        }

        return row;
    }

    /// <summary>A piece as a row of its own, for the rows that list pieces beside their other rewards.</summary>
    public static T PieceRow<T>(PieceOrder piece) where T : class, new()
    {
        var row = new T();
        Piece(row, piece);
        return row;
    }

    /// <summary>A piece's columns, as a ranking band's list holds them or as a row of its own.</summary>
    public static void Piece(object row, PieceOrder piece)
    {
        var slot = PieceBase.SlotOf(piece.Base);
        Set(row, "id_equipment_base", piece.Base);
        Set(row, "id_set", PieceBase.SetOf(piece.Base).Id);
        Set(row, "id_equipment_type", (int)slot);
        Set(row, "id_equipment_rarity", piece.Tier);
        Set(row, "id_equipment_color_type", slot == PieceSlot.Weapon ? 0 : piece.Dye);
        Set(row, "id_equipment_fullcounter_type", slot == PieceSlot.Weapon ? piece.Counter : 0);
    }

    private static void Lot(object row, Lot? lot, string kind, string count)
    {
        if (lot is not null)
        {
            Set(row, kind, lot.Kind);
            Set(row, count, lot.Count);
        }
    }

    private static void Set(object row, string column, long value)
    {
        if (value != 0 && row.GetType().GetField(column, BindingFlags.Public | BindingFlags.Instance) is { } field)
        {
            field.SetValue(row, Convert.ChangeType(value, field.FieldType, CultureInfo.InvariantCulture));
        }
    }
}
