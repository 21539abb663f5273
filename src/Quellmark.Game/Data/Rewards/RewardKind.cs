/*
 * Each kind pairs a test on the columns with a builder, and RewardColumns calls Build only where
 * Tested gives more than 0. The kinds are shared and hold no state, so a variant is made with a
 * "with" copy that swaps one half and keeps the other. Static fields are initialised in the order
 * they are written: a kind derived from another, such as PotionsById from Potions, must stand
 * below it, or it would copy null. The private helpers at the end make the common shapes of kind
 * and build the equipment record.
 */
namespace Quellmark.Game.Data;

/// <summary>One kind of reward: the column that says whether a row holds it, and the record that it becomes.</summary>
public sealed record RewardKind(Func<RewardColumns, double> Tested, Func<RewardColumns, ElementRewardVIP> Build)
{
    /// <summary>
    /// Kinds that need a single column for both test and value. Frames and portraits fit in because
    /// their id is the value: id_base_logo 7 becomes a record with Frame 7, and 0 means no frame.
    /// Demon is the exception: id_oni is tested, but the record takes the whole oni model and sets
    /// HasOni, which SetRewardCoins asks before it reads Oni.
    /// </summary>
    public static readonly RewardKind
        Magatamas = Amount(row => row.magatamas, amount => new() { Magatamas = amount }),
        Mons = Amount(row => row.mons, amount => new() { Mons = amount }),
        Essence = Amount(row => row.essence, amount => new() { Essence = amount }),
        BlackEssence = Amount(row => row.black_essence, amount => new() { BlackEssence = amount }),
        Energy = Amount(row => row.energy, amount => new() { Energy = amount }),
        DojoEnergy = Amount(row => row.pvp_energy, amount => new() { PVPEnergy = amount }),
        BossEnergy = Amount(row => row.db_energy, amount => new() { DemonBossEnergy = amount }),
        RaidTickets = Amount(row => row.raid_ticket, amount => new() { Omamoris = amount }),
        RaidOmamori = Amount(row => row.raid_omamori, amount => new() { OmamorisRaid = amount }),
        BoxRaidOmamori = Amount(row => row.reward_raid_omamori, amount => new() { OmamorisRaid = amount }),
        MinorDojoCoins = Amount(row => row.minor_pvp_coin, amount => new() { MinorPVPCoin = amount }),
        MajorDojoCoins = Amount(row => row.major_pvp_coin, amount => new() { MajorPVPCoin = amount }),
        MinorBossCoins = Amount(row => row.minor_db_coin, amount => new() { MinorDBCoin = (ushort)amount }),
        MajorBossCoins = Amount(row => row.major_db_coin, amount => new() { MajorDBCoin = (ushort)amount }),
        Emeralds = Amount(row => row.tenka_sanken_gacha_coin, amount => new() { GachaTenkaCoin = (uint)amount }),
        KatanaCoins = Amount(row => row.tenka_sanken_improve_coin, amount => new() { ImproveTenkaCoin = (uint)amount }),
        QuestPoints = Amount(row => row.bar_points, amount => new() { BarQuestPoints = (uint)amount }),
        PassPoints = Amount(row => row.battle_pass_points, amount => new() { BattlePassPoints = (uint)amount }),
        VipPoints = Amount(row => row.vip_exp, amount => new() { VIPPoints = amount }),
        EssenceBoost = Amount(row => row.bonus_hours_essence, hours => new() { BoostEssence = hours }),
        ExperienceBoost = Amount(row => row.bonus_hours_exp, hours => new() { BoostXP = hours }),
        MonsBoost = Amount(row => row.bonus_hours_mons, hours => new() { BoostMons = hours }),
        Frame = Amount(row => row.id_base_logo, id => new() { Frame = id }),
        Portrait = Amount(row => row.id_icon_logo, id => new() { Portrait = id }),
        GuildFrame = Amount(row => row.id_clan_base_logo, id => new() { FrameClan = id }),
        GuildPortrait = Amount(row => row.id_clan_icon_logo, id => new() { PortraitClan = id }),
        Demon = new(row => row.id_oni, row => new() { HasOni = true, Oni = row.oni });

    // Kinds that are an id and an amount. Most lists look at the amount; the "ById" forms look at the id.
    public static readonly RewardKind
        ForgeGems = new(row => row.gem_forge_quantity,
            row => new() { GemQuantity = row.gem_forge_quantity, RarityGem = row.gem_forge_id_rarity }),
        Potions = new(row => row.usable_item_quantity,
            row => new() { QuantityUsable = row.usable_item_quantity, TypeUsable = row.id_usable_item }),
        PotionsById = Potions with { Tested = row => row.id_usable_item },
        EssenceItems = new(row => row.essence_consumable_quantity, row => new()
        {
            ConsumableEssenceQuantity = (ushort)row.essence_consumable_quantity,
            IDConsumableEssence = (ushort)row.id_essence_consumable,
        }),
        EssenceItemsById = EssenceItems with { Tested = row => row.id_essence_consumable },
        Dye = new(row => row.color_ink_quantity,
            row => new() { DyeQuantity = (uint)row.color_ink_quantity, DyeType = (byte)row.color_ink_id_color_type }),
        DyeById = Dye with { Tested = row => row.color_ink_id_color_type },
        SayaCoins = new(row => row.saya_coin_type_reward_quantity,
            row => new()
            {
                SayaCoinQuantity = (uint)row.saya_coin_type_reward_quantity,
                SayaCoinID = (uint)row.id_saya_coin_type_reward
            }),
        SayaCoinsById = SayaCoins with { Tested = row => row.id_saya_coin_type_reward },
        Material = MaterialOf(row => row.id_tenka_sanken_material_type, row => row.tenka_sanken_material_type_quantity),
        MaterialById = Material with { Tested = row => row.id_tenka_sanken_material_type },
        Material1 = MaterialOf(row => row.id_tenka_sanken_material_type_1, row => row.tenka_sanken_material_type_quantity_1),
        Material2 = MaterialOf(row => row.id_tenka_sanken_material_type_2, row => row.tenka_sanken_material_type_quantity_2),
        Material3 = MaterialOf(row => row.id_tenka_sanken_material_type_3, row => row.tenka_sanken_material_type_quantity_3),
        DiscoverTickets =
            Amount(row => row.demon_boss_ticket_quantity, amount => new() { TicketDiscoverDemonBoss = (ushort)amount }),
        DiscoverTicketsById = DiscoverTickets with { Tested = row => row.id_demon_boss_ticket_type },
        BossTicketsById = new(row => row.id_demon_boss_ticket_type,
            row => new()
            {
                IDTicketDB = (byte)row.id_demon_boss_ticket_type,
                QuantityTicketDB = (ushort)row.demon_boss_ticket_quantity
            }),
        AltarTickets = new(row => row.altar_oni_tickets_quantity,
            row => new()
            {
                TicketsOni = Tickets(row, AltarTicketKinds.Normal),
                TicketsOni5Stars = Tickets(row, AltarTicketKinds.FiveStar),
            }),
        AltarTicketsById = AltarTickets with { Tested = row => row.id_altar_oni_tickets_type },
        NormalAltarTickets = AltarTickets with { Tested = row => Tickets(row, AltarTicketKinds.Normal) },
        FiveStarAltarTickets = AltarTickets with { Tested = row => Tickets(row, AltarTicketKinds.FiveStar) };

    // What the player who discovered a demon boss can win at most.
    public static readonly RewardKind
        DiscovererMinorCoins = new(row => row.creator_minor_db_coin, row => new()
        {
            MinorDBCoin = (ushort)(
                row.minor_db_coin + row.creator_minor_db_coin + row.last_hit_minor_db_coin + row.top_damage_minor_db_coin),
        }),
        DiscovererMajorCoins = new(row => row.creator_major_db_coin, row => new()
        {
            MajorDBCoin = (ushort)(
                row.major_db_coin + row.creator_major_db_coin + row.last_hit_major_db_coin + row.top_damage_major_db_coin),
        });

    // Equipment; a "rated" piece also shows its potential.
    public static readonly RewardKind
        Piece = new(row => row.id_equipment_base, row => PieceOf(row, potential: 0)),
        PieceBySet = Piece with { Tested = row => row.id_set },
        RatedPiece = Piece with { Build = row => PieceOf(row, row.potential) },
        RatedPieceBySet = RatedPiece with { Tested = row => row.id_set };

    /// <summary>
    /// Test and record read the same column, so the amount shown is the one that passed the test.
    /// The extra lambda widens int to double: a Func that returns int can't stand in for one that
    /// returns double, which Tested is because id_equipment_base is a double.
    /// </summary>
    private static RewardKind Amount(Func<RewardColumns, int> column, Func<int, ElementRewardVIP> build) =>
        new(row => column(row), row => build(column(row)));

    /// <summary>
    /// Tests the amount, not the id. A row with material 3 and amount 0 gives nothing through
    /// Material, while MaterialById, which swaps the test, gives a record with quantity 0.
    /// </summary>
    private static RewardKind MaterialOf(Func<RewardColumns, int> id, Func<RewardColumns, int> amount) =>
        new(row => amount(row), row => new() { MaterialTenkaID = (uint)id(row), MaterialTenkaQuantity = (uint)amount(row) });

    /// <summary>
    /// Gives 0 for a row of another type, which lets one builder fill both ticket fields: 3
    /// five-star tickets become TicketsOni 0 and TicketsOni5Stars 3. As a test, it makes
    /// NormalAltarTickets and FiveStarAltarTickets pass over each other's rows.
    /// </summary>
    private static int Tickets(RewardColumns row, int type) =>
        row.id_altar_oni_tickets_type == type ? row.altar_oni_tickets_quantity : 0;

    /// <summary>
    /// Builds a new piece on each call, at level 1. The potential is a parameter because the plain
    /// kinds pass 0 and the rated ones the row's own value.
    /// </summary>
    private static ElementRewardVIP PieceOf(RewardColumns row, int potential)
    {
        // The server's equipment type is turned into the game's slot first, since the slot decides
        // the full counter, the sort of piece created and the name in the record.
        var slot = DataManager.SlotOfServerType(row.id_equipment_type);
        // Only a weapon keeps its full counter; for another slot the column is ignored, even when
        // the row fills it.
        var fullCounter = slot == EquipType.Weapon ? row.id_equipment_fullcounter_type : 0;
        // A slot for which NewPiece has no piece still gets a plain Element, so the assignments
        // below always have an object to fill.
        var piece = Element.NewPiece(slot) ?? new Element();
        piece.IDObject = row.id_equipment_base;
        piece.ColorID = row.id_equipment_color_type;
        piece.FullCounter.id = fullCounter;
        // Must come after IDObject and ColorID are set, as the key is made from them. A weapon's
        // look goes by its full counter, another piece's by its colour: base 12 with colour 3 and
        // full counter 5 uses 12 and 5 for a weapon, 12 and 3 otherwise.
        piece.IDResources = Element.ResourceKey(piece.IDObject, piece.IsWeapon ? fullCounter : piece.ColorID);
        (piece._LVL, piece.RarityID, piece.SET, piece.Potential) = (1, row.id_equipment_rarity, row.id_set, potential);
        // The type name is taken from the slot, not from the piece, so it is also right for the
        // plain Element.
        return new() { typeelement = slot.ToString(), _Element = piece };
    }
}
