/*
 * Builds the models through which the client sees equipment, working out names and stats from the
 * tables on each call, since a piece stores its factors, tier and level but no finished stats. A
 * piece's own ToWire needs no account and leaves the gem list alone; RowOf starts from it and
 * looks the gem up in the account's Inventory. Magic stats pass through MagicRow, and Children
 * splits these and the base stats into named effects. The two Describe methods place the results
 * in the account state and the login. Stored pieces and gems are read here, never changed.
 */
namespace Quellmark.Server;

/// <summary>Pieces and gems as the client reads them.</summary>
public static class InventoryRows
{
    // The client's stat rules know these two set levels and no others.
    private const int ThreePieceBonus = 5;
    private const int FivePieceBonus = 15;

    /// <summary>Life is listed in tens, beside its true value.</summary>
    private const int LifePerListedPoint = 10;

    /// <summary>
    /// Sent as the limit for gems and usable items. Inventory keeps its gems in a plain list and
    /// counts free slots for pieces alone.
    /// </summary>
    private const int UnlimitedSlots = 9999;

    /// <summary>
    /// The shared tables serve the converters that get no account. Dyes are numbered from 1, so dye
    /// 1 reads entry 0 of the names, and a piece with dye 0 has no row.
    /// </summary>
    private static ItemTable Items => WorldTables.Shared.Items;

    extension(Account account)
    {
        /// <summary>A piece with the gem that is set in it. For a preview, pass <c>piece with { Level = 7 }</c>.</summary>
        public EquipmentModel RowOf(Piece piece)
        {
            // ToWire makes a new model, so setting the gem below alters this row and not the
            // stored piece.
            var row = piece.ToWire();
            // The piece holds only the gem's id. Gem refuses the request if the account has no gem
            // with that id, so the piece must belong to this account, or have no gem.
            row.gem = piece.Gem == 0 ? [] : [account.Get<Inventory>().Gem(piece.Gem).ToWire()];
            return row;
        }

        /// <summary>The pieces granted in this request: a reply's <c>equipment_looted</c>.</summary>
        public List<EquipmentModel> LootRows() => [.. account.Granted.Pieces.Select(ToWire)];

        // An empty slot has no entry in Worn and so gets no row here, unlike in MasteryRows.
        public List<EquipmentEquippedModel> WornRows() =>
        [
            .. account.Get<Inventory>().Worn.Values.Select(id => new EquipmentEquippedModel { id_equipment = id, id_character = 1 }),
        ];

        // The cast fits the id to the list's type; a double holds whole numbers exactly up to
        // 2^53.
        public List<double> LockedRows() =>
            [.. account.Get<Inventory>().Pieces.Where(it => it.IsLocked).Select(it => (double)it.Id)];

        // Gives a row for every slot, as MasteryOf answers 1 for a slot whose mastery was never
        // recorded. The level travels as a byte, so a tier's top level has to stay within 255.
        public List<EquipmentMaxLevelModel> MasteryRows() =>
        [
            .. Enum.GetValues<PieceSlot>().Select(slot => new EquipmentMaxLevelModel
            {
                id_equipment_type = (byte)slot,
                max_level_improved = (byte)account.Get<Inventory>().MasteryOf(slot),
            }),
        ];
    }

    /// <summary>A piece without its gem.</summary>
    public static EquipmentModel ToWire(this Piece piece) => new()
    {
        equipment_id = piece.Id,
        equipment_rarity_id = piece.Tier,
        equipment_rarity_name = RarityTiers.NameOf(piece.Tier),
        equipment_rarity_factor = Items.Tier(piece.Tier).Factor,
        equipment_rarity_max_level_improve = Items.Tier(piece.Tier).MaxLevel,
        equipment_rarity_essence_breakdown = Items.Tier(piece.Tier).Essence,
        equipment_color_type_id = piece.Dye,
        equipment_color_type_name = Items.Dyes[piece.Dye - 1],
        equipment_color_type_bonus_3_pcs = ThreePieceBonus,
        equipment_color_type_bonus_5_pcs = FivePieceBonus,
        equipment_level = piece.Level,
        equipment_current_experience = piece.Experience,
        equipment_vitality = piece.Life / LifePerListedPoint,
        equipment_vitality_children = piece.IsWeapon ? [] : Children(EquipmentStats.Life, piece.Life),
        equipment_defense = piece.Defense,
        equipment_defense_children = piece.IsWeapon ? [] : Children(EquipmentStats.Defense, piece.Defense),
        equipment_strength = piece.Strength,
        equipment_strength_children = piece.IsWeapon ? Children(EquipmentStats.Strength, piece.Strength) : [],
        equipment_base_id = piece.Base,
        equipment_base_name = PieceBase.NameOf(piece.Base),
        equipment_base_description = piece.Set.Description,
        equipment_type_id = (int)piece.Slot,
        equipment_type_name = piece.Slot.ToString(),
        equipment_set_id = piece.Set.Id,
        equipment_set_type_id = piece.Set.Kind,
        equipment_set_name = piece.Set.Name,
        equipment_set_factor_price = Upgrade.Forging.SetFactor,
        magic_main_stats = [.. piece.Magic.Select((roll, index) => MagicRow(piece, roll, index))],
        fullcounter = piece.IsWeapon ? [Items.Counter(piece.Counter).ToWire()] : [],
        potential = piece.Potential,
        reforged_id_slot = piece.Reforged,
    };

    /// <summary>
    /// A gem's type is a stat id, so it picks both the gem's name and the effects. Each effect row
    /// repeats that id, and only the name and amount tell the rows apart.
    /// </summary>
    public static GemModel ToWire(this OwnedGem gem)
    {
        var value = EquipmentStats.Gem(gem.Type, gem.Level);
        return new GemModel
        {
            gem_id = gem.Id,
            gem_type_id = gem.Type,
            gem_type_name = Items.Stat(gem.Type).Gem,
            gem_level = gem.Level,
            gem_quantity = value,
            children_stat =
            [
                .. EquipmentStats.EffectsOf(gem.Type, value).Select(effect => new GemChildrenStat
                {
                    child_stat_id = gem.Type,
                    child_stat_name = effect.Name,
                    child_stat_quantity = (float)effect.Amount,
                }),
            ],
        };
    }

    public static FullcounterModel ToWire(this CounterRow counter) =>
        new() { id = counter.Id, name = counter.Name, last_name = counter.Title, description = counter.Description };

    /// <summary>The six pieces of a set, for its preview.</summary>
    public static List<EquipmentBaseModel> BaseRows(this SetRow set) =>
    [
        .. PieceBase.AllOf(set.Id).Select(baseId => new EquipmentBaseModel
        {
            equipment_base_id = baseId,
            equipment_base_name = PieceBase.NameOf(baseId),
            equipment_type_id = (int)PieceBase.SlotOf(baseId),
            equipment_type_name = PieceBase.SlotOf(baseId).ToString(),
            equipment_set_id = set.Id,
            equipment_set_type_id = set.Kind,
            equipment_set_name = set.Name,
            equipment_set_description = set.Description,
        }),
    ];

    /// <summary>The most that each stat can be in a tier: the full length of its bar.</summary>
    public static MaxStatModel MaxStats(this TierRow tier)
    {
        // The highest factor that any set allows, so that no set's pieces can outgrow the bar.
        var best = WorldTables.Shared.Sets.Keys.Max(set => EquipmentStats.FactorRange(set).Max);
        // Base stays 0, which SlotOf reads as a weapon because 0 % 10 is 0. That is enough for
        // Strength, which never looks up the set; asking this piece for its Set would search the
        // table for id 0.
        var weapon = new Piece { Tier = tier.Id, Level = tier.MaxLevel, MainFactor = best, LifeFactor = best };
        // The slot's number serves as a base id: 2 % 10 is 2, a breastplate. Its 0.3 is the
        // largest share of armour's defence and life, so the other slots stay below these values.
        var armour = weapon with { Base = (int)PieceSlot.Breastplate };
        return new MaxStatModel
        {
            strength = weapon.Strength,
            defense = armour.Defense,
            vitality = armour.Life,
            extra_vitality = Magic(EquipmentStats.Life),
            extra_defense = Magic(EquipmentStats.Defense),
            extra_strength = Magic(EquipmentStats.Strength),
            magic_stat = Magic(EquipmentStats.Count),
        };

        // The value depends on stat, factor, tier and level but not on the slot, so the weapon can
        // stand in for armour as well. Stat ids run from 1 to Count, which makes Count itself a
        // valid id.
        float Magic(int stat) => (float)weapon.ValueOf(new MagicRoll(stat, best));
    }

    /// <summary>
    /// The index is the roll's place in the piece's Magic array and decides from which tier the
    /// stat is enabled, so that order must be kept. A stat still locked is sent with its value,
    /// only marked as not enabled.
    /// </summary>
    private static MagicMainStatsModel MagicRow(Piece piece, MagicRoll roll, int index) => new()
    {
        magic_main_stat_id = roll.Stat,
        magic_main_stat_name = Items.Stat(roll.Stat).Name,
        quantity = piece.ValueOf(roll),
        is_enable = piece.Tier >= EquipmentStats.TierOfMagicStat(index),
        children = Children(roll.Stat, piece.ValueOf(roll)),
    };

    /// <summary>
    /// One stat can act as several named effects, each of which carries the same stat id. Amounts
    /// are rounded to five decimals: 0.1234567 goes out as 0.12346.
    /// </summary>
    private static List<ChildStat> Children(int stat, double value) =>
    [
        .. EquipmentStats.MagicEffectsOf(stat, value).Select(effect => new ChildStat
        {
            child_stat_id = stat,
            child_stat_name = effect.Name,
            child_stat_quantity = Math.Round(effect.Amount, 5),
        }),
    ];

    [Describes]
    private static void Describe(Account account, AccountState state)
    {
        // Inventory.FreeSlots subtracts from the EquipmentSlots of the shared tables; this figure
        // has to agree with it, or the client shows room that the server does not count.
        state.max_inventory_equipment = account.World.Player.EquipmentSlots;
        state.max_inventory_gem = UnlimitedSlots;
        state.max_inventory_usable_item = UnlimitedSlots;
    }

    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        var inventory = account.Get<Inventory>();
        // Worn and locked pieces are in this list too; the lists below name them only by id.
        login.inventory_equipment = [.. inventory.Pieces.Select(account.RowOf)];
        // A gem set in a piece stays in Gems, where RowOf finds it, so it appears both here and in
        // its piece's row.
        login.inventory_gem = [.. inventory.Gems.Select(ToWire)];
        login.equipment_equipped = account.WornRows();
        login.id_equipment_favorite_list = account.LockedRows();
        login.equipment_max_level_list = account.MasteryRows();
    }
}
