using System.Globalization;

namespace Quellmark.Game.Data;

// Slots, the inventory, previews and other players' builds.
public partial class DataManager
{
    /// <summary>The server's number for a slot: it counts from 1, with the helmet before the breastplate.</summary>
    public int GetIDTypeEquipment(int id) => id switch { 0 => 2, 1 => 1, >= 2 and <= 5 => id + 1, _ => id };

    public int ReturnIDServerByIDEquip(int id) => id is >= 0 and < AppController.WornSlots ? GetIDTypeEquipment(id) : 1;

    /// <summary>The slot that the server means by its number.</summary>
    public int GetIDTypeEquipmentLocal(int id) => (int)SlotOfServerType(id);

    public int GetIDTypeEquipmentLocal(string id) => (int)SlotNamed(id).GetValueOrDefault();

    /// <summary>The number after the "_" of a <see cref="RarityType"/>'s name.</summary>
    public int SplitLVRarity(string text) => NumberOr(text.Split('_').ElementAtOrDefault(1), 0);

    public string SplitNameRarity(string text) => RarityName.Family(text);

    /// <summary>Despite its name, whether there is still room for so many more pieces.</summary>
    public bool CheckInventoryFull(int quantity) => loginModel.max_inventory_equipment >= App._Inventory.Count + quantity;

    public Element? GetElementFromInventory(double id_equipment) => App._Inventory.Find(piece => piece.ID == id_equipment);

    public EquipmentModel? GetEquipmentFromInventory(double id_equipment) => GetElementFromInventory(id_equipment) is not { } piece
        ? null
        : new EquipmentModel
        {
            equipment_id = piece.ID,
            equipment_base_id = piece.IDObject,
            equipment_rarity_id = piece.RarityID,
            equipment_level = piece._LVL,
            equipment_color_type_id = piece.ColorID,
            potential = piece.Potential,
        };

    /// <summary>The player's stack of an essence item; an empty row when there is none.</summary>
    public InventoryEssenceConsumableModel GetProductById(int id) =>
        loginModel.inventory_essence_consumable.Find(stack => stack.id_essence_consumable == id) ?? new();

    public int GetNumberMagicsEquipped() => App._Elements.Count(piece => RarityTiers.FamilyOf(piece.RarityID) >= 1);

    public int GetNumberRareEquipped() => App._Elements.Count(piece => RarityTiers.FamilyOf(piece.RarityID) >= 2);

    public void FillImproveStats(double id) => ServerController.instance.PreviewImprove(id);

    public void FillFuseStats(double id) => ServerController.instance.PreviewFuse(id);

    /// <summary>The row of the improve preview that shows a level; -1 when none does.</summary>
    public int GetPositionActualImprove(int level) =>
        previewImproveModel?.preview_equipment_improve_list.FindIndex(row => row.level == level) ?? -1;

    /// <summary>The row of the fuse preview that shows a tier; 0 when none does.</summary>
    public int GetPositionFuse(int id)
    {
        var tiers = previewFuseModel?.preview_equipment_with_current_level.preview_equipment_fuse_list ?? [];
        return Math.Max(tiers.FindIndex(row => row.rarity_id == id), 0);
    }

    /// <summary>Gives the piece the stats of a previewed level.</summary>
    public Element ActualizeDataElement(Element el, PreviewEquipmentImproveModel prEl)
    {
        el.ResetStats();
        el._MagicMain = prEl.magic_main_stats;
        el.FillMagicMainStats();
        (el as Weapon)?.SetBaseStats((int)prEl.equipment_strength, (int)prEl.child_strength);
        (el as Armour)?.SetBaseStats(
            (int)prEl.equipment_defense, (int)prEl.child_defense, (long)prEl.equipment_vitality, (long)prEl.child_vitality);
        return el;
    }

    public int GetPositionByType(int type, List<EquipmentModel> rows) => rows.FindIndex(row => row.equipment_type_id == type);

    /// <summary>Another player's six worn pieces in slot order; a slot without a row holds a plain element that is not worn.</summary>
    public List<Element> FillEquipment(List<EquipmentModel> rows)
    {
        Element Worn(int slot)
        {
            if (rows.Find(row => row.equipment_type_id == GetIDTypeEquipment(slot)) is not { } row)
            {
                return new Element();
            }

            var piece = Database.instance.ChangeStats(row);
            piece._Equipped = true;
            return piece;
        }

        return [.. Enumerable.Range(0, AppController.WornSlots).Select(Worn)];
    }

    /// <summary>The hero power of another player's build, with that player's VIP level and division.</summary>
    public int GetHeroPowerByElements(List<EquipmentModel> rows, int vip, int benefit)
    {
        var fighter = new CharacterStats();
        fighter.StartLevelPVP(FillEquipment(rows), vip, benefit);
        return fighter.GetHeroPower();
    }

    /// <summary>Another player's hero power: as the server writes it, or else worked out from what the player wears.</summary>
    public int HeroPowerOf(RankingUserModel player) => player.hero_power > 0
        ? player.hero_power
        : GetHeroPowerByElements(player.equipment_equipped_info, player.id_iap_vip, player.id_division_type);

    internal static EquipType SlotOfServerType(int id) => (EquipType)(id switch { 2 => 0, >= 3 and <= 6 => id - 1, _ => id });

    /// <summary>The worn slot of exactly that name.</summary>
    internal static EquipType? SlotNamed(string name) =>
        Array.IndexOf(Enum.GetNames<EquipType>(), name) is >= 0 and < AppController.WornSlots and var slot ? (EquipType)slot : null;

    private static int NumberOr(string? text, int fallback) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : fallback;
}
