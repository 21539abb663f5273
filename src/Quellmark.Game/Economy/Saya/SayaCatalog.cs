namespace Quellmark.Game.Economy;

/// <summary>Look-ups in the store's reply. What is not listed reads as an empty row.</summary>
public static class SayaCatalog
{
    private const int UnlistedSet = 4;

    extension(GetSayaStoreModel store)
    {
        public ProductChestSayaModel GetActualChest(int id) => store.product_chest_saya_list.Find(chest => chest.id == id) ?? new();

        public SayaStoreLevelModel LevelRow(int id) => store.saya_store_level_list.Find(level => level.id == id) ?? new();

        public SayaStoreLevelModel GetActualStoreLevel() => store.LevelRow(store.user_saya_store_level.saya_store_level);

        /// <summary>At the top it is the level itself.</summary>
        public SayaStoreLevelModel GetNextStoreLevel() =>
            store.saya_store_level_list.SkipWhile(level => level.id != store.user_saya_store_level.saya_store_level).Take(2).LastOrDefault() ?? new();

        /// <summary>The sets that a chest drops, the highest id first.</summary>
        public List<PreviewEquipmentSetModel> GetListSetsWished(int chest) =>
        [
            .. store.GetActualChest(chest).product_chest_saya_drop_list.Select(drop => drop.id_equipment_set).Distinct()
                .Select(id => store.preview_equipment_set_list.Find(set => set.id_equipment_set == id) ?? new())
                .OrderByDescending(set => set.id_equipment_set),
        ];

        /// <summary>The piece wished for in a chest, if there is one.</summary>
        public ElementRewardVIP? GenerateElementWished(int chest)
        {
            if (store.user_saya_store_equipment_wished_list.Find(each => each.id_product_chest_saya == chest) is not { } wish)
            {
                return null;
            }

            bool IsWished(EquipmentBaseModel piece) => piece.equipment_base_id == wish.id_equipment_base;
            var set = store.preview_equipment_set_list.Find(each => each.preview_equipment_base_list.Exists(IsWished));
            return store.Candidate(set?.preview_equipment_base_list.Find(IsWished) ?? new(), set?.id_equipment_set ?? UnlistedSet,
                wish.id_equipment_color_type, wish.id_equipment_fullcounter_type);
        }

        /// <summary>A piece as it may be wished for: in the rarity of the player's store level.</summary>
        public ElementRewardVIP Candidate(EquipmentBaseModel piece, int set, int dye, int counter) => new()
        {
            typeelement = SlotOf(piece).ToString(),
            _Element = new Element
            {
                RarityID = store.user_saya_store_level.id_equipment_rarity_whised,
                IDObject = piece.equipment_base_id,
                ColorID = dye,
                FullCounter = new FullcounterModel { id = counter },
                IDResources = Element.ResourceKey(piece.equipment_base_id, SlotOf(piece) == EquipType.Weapon ? counter : dye),
                SET = set,
                Name = piece.equipment_set_name,
                _LVL = 1,
            },
        };
    }

    public static EquipType SlotOf(EquipmentBaseModel piece) => (EquipType)DataManager.instance.GetIDTypeEquipmentLocal(piece.equipment_type_id);
}
