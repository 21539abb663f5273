namespace Quellmark.Server.Offers;

/// <summary>
/// What an offer of offers.yaml holds. Its rows show exactly these goods, and a purchase grants exactly them, so the
/// reward popup that the game builds from a row before the purchase tells the truth.
/// </summary>
public sealed record OfferGoods
{
    public long Mons { get; init; }
    public long Magatamas { get; init; }
    public long Essence { get; init; }
    public long BlackEssence { get; init; }
    public int Energy { get; init; }
    public int Omamoris { get; init; }

    /// <summary>Forge gem fragments; the kind is the rarity of their family's first tier.</summary>
    public Lot? Fragments { get; init; }
    public Lot? SayaCoins { get; init; }

    /// <summary>Altar tickets: kind 1 ordinary, 2 five-star.</summary>
    public Lot? AltarTickets { get; init; }
    public Lot[] EssenceItems { get; init; } = [];
    public Lot? Dyes { get; init; }
    public long KatanaCoins { get; init; }
    public long KatanaGachaCoins { get; init; }
    public Lot[] KatanaMaterials { get; init; } = [];
    public int Demon { get; init; }
    public PieceOrder? Piece { get; init; }
    public int MinorPvpCoins { get; init; }
    public int MajorPvpCoins { get; init; }
    public int MinorDemonBossCoins { get; init; }
    public int MajorDemonBossCoins { get; init; }
    public int MinorRaidCoins { get; init; }
    public int MajorRaidCoins { get; init; }

    /// <summary>Gives every good; a demon already owned raises its ultimate, as any other demon given.</summary>
    public void GrantTo(Account account)
    {
        account.Grant(new Reward
        {
            Mons = Mons,
            Magatamas = Magatamas,
            Essence = Essence,
            BlackEssence = BlackEssence,
            Energy = Energy,
            Omamoris = Omamoris,
            Fragments = Fragments,
            SayaCoins = SayaCoins,
            AltarTickets = AltarTickets,
            Dyes = Dyes,
            KatanaCoins = KatanaCoins,
            KatanaGachaCoins = KatanaGachaCoins,
            KatanaMaterials = KatanaMaterials,
            Demon = Demon,
            Piece = Piece,
        });
        Array.ForEach(EssenceItems, lot => account.Grant(new Reward { EssenceItems = lot }));
        var purse = account.Get<Purse>();
        purse.Change(Goods.MinorPvpCoin, 0, MinorPvpCoins);
        purse.Change(Goods.MajorPvpCoin, 0, MajorPvpCoins);
        purse.Change(Goods.MinorDemonBossCoin, 0, MinorDemonBossCoins);
        purse.Change(Goods.MajorDemonBossCoin, 0, MajorDemonBossCoins);
        purse.Change(Goods.MinorRaidBossCoin, 0, MinorRaidCoins);
        purse.Change(Goods.MajorRaidBossCoin, 0, MajorRaidCoins);
    }

    /// <summary>Writes the goods into a row of the wire's common shape.</summary>
    public T Into<T>(Account account, T row) where T : RewardBundle
    {
        row.mons = (uint)Mons;
        row.magatamas = (uint)Magatamas;
        row.essence = (uint)Essence;
        row.black_essence = (uint)BlackEssence;
        row.energy = (ushort)Energy;
        row.raid_ticket = (ushort)Omamoris;
        row.gem_forge_id_rarity = (byte)(Fragments?.Kind ?? 0);
        row.gem_forge_quantity = (uint)(Fragments?.Count ?? 0);
        row.id_saya_coin_type_reward = (byte)(SayaCoins?.Kind ?? 0);
        row.id_altar_oni_tickets_type = (byte)(AltarTickets?.Kind ?? 0);
        row.altar_oni_tickets_quantity = (byte)(AltarTickets?.Count ?? 0);
        row.color_ink_id_color_type = (byte)(Dyes?.Kind ?? 0);
        row.color_ink_quantity = (uint)(Dyes?.Count ?? 0);
        row.minor_pvp_coin = (ushort)MinorPvpCoins;
        row.major_pvp_coin = (ushort)MajorPvpCoins;
        row.minor_db_coin = (ushort)MinorDemonBossCoins;
        row.major_db_coin = (ushort)MajorDemonBossCoins;
        if (Demon != 0)
        {
            (row.id_oni, row.oni) = ((uint)Demon, account.DemonRowOf(Demon));
        }

        if (Piece is { } piece)
        {
            row.id_equipment_base = piece.Base;
            row.id_set = (uint)PieceBase.SetOf(piece.Base).Id;
            row.id_equipment_type = (byte)PieceBase.SlotOf(piece.Base);
            row.id_equipment_rarity = (byte)piece.Tier;
            row.id_equipment_color_type = (ushort)piece.Dye;
            row.id_equipment_fullcounter_type = (ushort)piece.Counter;
        }

        return row;
    }
}
