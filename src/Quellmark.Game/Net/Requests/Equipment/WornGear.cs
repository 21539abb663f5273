using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Changes what the player wears once the server has agreed.</summary>
internal static class WornGear
{
    /// <summary>The piece id that asks for a slot to be emptied.</summary>
    public const double Nothing = -1;

    public const byte MainLoadout = 1;
    private const int Samurai = 1;

    /// <summary>The cursed dungeon's screen depends on the gear, so it must ask the server again.</summary>
    public static void PowerMayHaveChanged(UserReply reply, Request request) =>
        CanvasLobbyController.instance?.SetGetCursedDungeonboolFalse();

    /// <summary>Whether the row is a real piece for one of the six slots.</summary>
    public static bool IsWearable(EquipmentModel piece) => piece.equipment_base_name != "" && SlotOf(piece) >= 0;

    public static int SlotOf(EquipmentModel piece) => (int?)DataManager.SlotNamed(piece.equipment_type_name) ?? -1;

    /// <summary>Marks the piece as the only worn one of its kind, and returns it.</summary>
    public static Element? PutOn(EquipmentModel piece)
    {
        var slot = SlotOf(piece);
        Items._Elements[slot]._Equipped = false;
        foreach (var owned in Items._Inventory.Where(owned => owned.GetTypeID() == slot))
        {
            owned._Equipped = false;
        }

        var chosen = Items._Inventory.Find(owned => owned.ID == piece.equipment_id);
        chosen?._Equipped = true;
        return chosen;
    }

    /// <summary>Unmarks what is worn as the server's equipment type, and returns its id, or 0.</summary>
    public static double TakeOff(int equipmentType)
    {
        var id = Items._Elements[State.GetIDTypeEquipmentLocal(equipmentType)].ID;
        if (Items._Inventory.Find(owned => owned.ID == id) is not { } worn)
        {
            return 0;
        }

        worn._Equipped = false;
        return id;
    }

    public static void StrikeFromLoadout(double id, byte loadout)
    {
        if (loadout == MainLoadout)
        {
            Profile.equipment_equipped.FindAll(row => row.id_equipment == id).ForEach(row => row.id_equipment = 0);
        }
        else
        {
            Replace(Profile.dojo_equipment_equipped, worn => worn == id, 0);
        }
    }

    /// <summary>Writes the six slots, as they now stand, into the loadout.</summary>
    public static void RecordLoadout(byte loadout)
    {
        var ids = Items._Elements.Where(piece => piece._Equipped).Select(piece => piece.ID);
        if (loadout == MainLoadout)
        {
            Profile.equipment_equipped =
                [.. ids.Select(id => new EquipmentEquippedModel { id_character = Samurai, id_equipment = id })];
        }
        else
        {
            Profile.dojo_equipment_equipped = [.. ids];
        }
    }
}
