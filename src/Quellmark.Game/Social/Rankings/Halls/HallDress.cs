using System.Globalization;

namespace Quellmark.Game.Social;

/// <summary>
/// What a figure in a hall of fame wears: a champion's own armour, slot by slot, or the fixed set that the hall keeps for
/// a place nobody has won.
/// </summary>
public static class HallDress
{
    /// <summary>The five armour slots; the weapon slot is never dressed in a hall.</summary>
    public const int ArmourSlots = EquipController.ArmourSlots, Slots = ArmourSlots + 1;

    /// <summary>A hall's fixed set: its number and each slot's resource key, breastplate first and weapon last.</summary>
    public sealed record FixedSet(int SET, string[] Pieces);

    public static readonly FixedSet SetEquipFair = new(4, ["18_4", "17_4", "19_4", "20_4", "21_4", "40_12"]);
    public static readonly FixedSet SetEquipGuardian = new(14, ["78_4", "77_4", "79_4", "80_4", "81_4", "40_12"]);
    public static readonly FixedSet SetEquipFiery = new(13, ["72_4", "71_4", "73_4", "74_4", "75_4", "40_12"]);
    public static readonly FixedSet SetEquipAkuma = new(15, ["84_4", "83_4", "85_4", "86_4", "87_4", "40_12"]);

    /// <summary>The dojo's places 1, 2 and 3 without a winner.</summary>
    public static readonly FixedSet[] DojoPlaces = [SetEquipFair, SetEquipGuardian, SetEquipFiery];

    /// <summary>Six empty records, one a slot, as a hall holds them.</summary>
    public static Element[] NewElements() => [.. Enumerable.Range(0, Slots).Select(_ => new Element())];

    /// <summary>Writes a fixed set into every record.</summary>
    public static void Write(Element[] elements, FixedSet set)
    {
        for (var slot = 0; slot < Slots; slot++)
        {
            Write(elements[slot], set.SET, set.Pieces[slot], double.Parse(set.Pieces[slot].Split('_')[0], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Writes a champion's armour into the five armour records: for each slot, the last piece of the slot's server type.
    /// </summary>
    public static void Write(Element[] elements, IEnumerable<ChampionPiece> worn)
    {
        var pieces = worn.ToList();
        for (var slot = 0; slot < ArmourSlots; slot++)
        {
            // A slot the champion left bare is shown bare, rather than in what the record held before.
            elements[slot]._Equipped = false;
            var server = DataManager.instance.GetIDTypeEquipment(slot);
            if (pieces.FindLast(piece => piece.id_equipment_type == server) is { } piece)
            {
                Write(elements[slot], piece.id_set, Element.ResourceKey(piece.id_equipment_base, piece.id_equipment_color_type), piece.id_equipment_base);
            }
        }
    }

    /// <summary>Puts the equipped armour records on a figure; its weapon and sheath are taken away.</summary>
    public static void Dress(EquipController figure, Element[] elements)
    {
        figure.ClearAllElements();
        figure.UnEquip(EquipController.WeaponSlot);
        for (var slot = 0; slot < ArmourSlots; slot++)
        {
            if (elements[slot]._Equipped)
            {
                figure.EquipElement(slot, elements[slot].SET, elements[slot].IDResources);
            }
        }
    }

    private static void Write(Element record, int set, string resources, double id)
    {
        (record.SET, record._Equipped, record.IDResources, record.ID) = (set, true, resources, id);
    }
}
