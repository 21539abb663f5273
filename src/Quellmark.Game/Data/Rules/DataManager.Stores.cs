/*
 * Scans the list in whichever reply is held at the moment of the call, so an answer can change
 * once a newer reply replaces it. A reply not yet held and an id that is not listed both give
 * null, and the caller cannot tell them apart.
 */
namespace Quellmark.Game.Data;

// Lookups in the last replies of the stores and the quests. What is not listed is null.
public partial class DataManager
{
    /// <summary>
    /// Id and slot must both match: the same item offered in another slot is passed over.
    /// </summary>
    public ProductUsableItemsModel? GetProductUsableItemStore(int id_product_usable_item, int slot) =>
        oldwomanStoreModel?.product_usable_items_list.Find(product => product.id == id_product_usable_item && product.slot == slot);

    public ProductEssenceModel? GetProductEssenceStore(int id_product_essence, int slot) =>
        oldwomanStoreModel?.product_essence_list.Find(product => product.id == id_product_essence && product.slot == slot);

    public ProductRaidTicketModel? GetProductRaidTicketStore(int id_product_raid_ticket, int slot) =>
        oldwomanStoreModel?.product_raid_ticket_list.Find(product => product.id == id_product_raid_ticket && product.slot == slot);

    /// <summary>
    /// Only the first piece of each product is compared. A product without pieces yields null
    /// there, which equals no id, so it is skipped.
    /// </summary>
    public ProductEquipmentWanted? GetProductEquipmentStore(double id_equipment) =>
        oldmanStoreModel?.product_equipment_wanted_list.Find(
            product => product.equipment.FirstOrDefault()?.equipment_id == id_equipment);

    public ProductChestList? GetProductChest(int product_chest_id) =>
        getChestStoreModel?.product_chest_list.Find(chest => chest.id == product_chest_id);

    public QuestModel? GetQuest(int id_quest) => quest_list?.Find(quest => quest.id == id_quest);

    /// <summary>
    /// With no quests held this gives an empty list, not null, so callers can loop over it
    /// unchecked.
    /// </summary>
    public List<QuestModel> GetAllCompleteQuest() => quest_list?.FindAll(quest => quest.is_complete) ?? [];
}
