using System.Globalization;

namespace Quellmark.Server.Offers;

/// <summary>offers.yaml: the offers sold for real money beside the shop's packs, their goods, limits and seasons.</summary>
public sealed record OfferTable
{
    public static OfferTable Shared => WorldTables.Shared.Table<OfferTable>("offers");

    /// <summary>The Monday on which the first cycle of timed offers began.</summary>
    public string FirstDay { get; init; } = "";

    /// <summary>The days after which the timed offers come round again.</summary>
    public int CycleDays { get; init; }

    public int FirstPurchaseDemon { get; init; }
    public TimedRow Starter { get; init; } = new();
    public TimedRow[] Timed { get; init; } = [];
    public BundleRow[] Bundles { get; init; } = [];
    public ActPackRow ActPack { get; init; } = new();
    public KeyOfferRow[] KeyOffers { get; init; } = [];
    public AltarPackRow[] AltarPacks { get; init; } = [];
    public SpecialPackRow[] SpecialPacks { get; init; } = [];

    public DateOnly Epoch => DateOnly.ParseExact(FirstDay, "yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The starter pack among the timed offers, so that one lookup finds every row the game may name.</summary>
    public TimedRow? TimedOffer(uint id) => id == Starter.Id ? Starter : Timed.FirstOrDefault(row => row.Id == id);

    public sealed record TimedRow
    {
        public uint Id { get; init; }
        public byte Type { get; init; }
        public ushort Slot { get; init; }
        public string Name { get; init; } = "";
        public string Description { get; init; } = "";
        public string Product { get; init; } = "";
        public float Price { get; init; }
        public ushort Discount { get; init; }
        public ushort Limit { get; init; } = 1;
        public ushort VipExp { get; init; }

        /// <summary>The day of the cycle on which it opens, at 06:00 UTC, and the days it runs.</summary>
        public int From { get; init; }
        public int Days { get; init; }
        public OfferGoods Goods { get; init; } = new();
    }

    public sealed record BundleRow
    {
        public uint Id { get; init; }
        public string Product { get; init; } = "";
        public string Name { get; init; } = "";
        public string Description { get; init; } = "";

        /// <summary>The slots, the fixed slot of magatamas among them.</summary>
        public byte Slots { get; init; }
        public uint Magatamas { get; init; }
        public float Price { get; init; }
        public ushort Limit { get; init; } = 1;
        public ushort VipExp { get; init; }

        /// <summary>Seconds that the personal offer of this bundle runs; 0 for the bundles of the shop's page.</summary>
        public uint Timer { get; init; }

        /// <summary>What the choice slots offer: every good here is one choice of its slot's family.</summary>
        public OfferGoods Choices { get; init; } = new();
        public PieceOrder[] Pieces { get; init; } = [];
        public int[] Demons { get; init; } = [];
    }

    public sealed record ActPackRow
    {
        public uint Id { get; init; }
        public string Product { get; init; } = "";
        public float Price { get; init; }
        public uint VipExp { get; init; }
        public ActRewardRow[] Rewards { get; init; } = [];
    }

    public sealed record ActRewardRow
    {
        public uint Id { get; init; }
        public uint MinAct { get; init; }
        public uint Magatamas { get; init; }
    }

    /// <summary>A key offer: type 2 is the all-day bundle, 3 a day whose Saya coins are of the key chosen.</summary>
    public sealed record KeyOfferRow
    {
        public uint Id { get; init; }
        public byte Type { get; init; }
        public string Product { get; init; } = "";
        public string Name { get; init; } = "";
        public float Price { get; init; }
        public int Limit { get; init; } = 1;
        public int VipExp { get; init; }
        public uint Magatamas { get; init; }
        public byte AltarTickets { get; init; }

        /// <summary>Its Saya coins, one entry a kind; an entry's id is ten times the offer's, plus its place from 1.</summary>
        public Lot[] Coins { get; init; } = [];
    }

    /// <summary>A premium demon pack: type 0 the special pack, 1 to 5 the pack of one element.</summary>
    public sealed record AltarPackRow
    {
        public ushort Id { get; init; }
        public byte Type { get; init; }
        public string Product { get; init; } = "";
        public string Name { get; init; } = "";
        public string Description { get; init; } = "";
        public float Price { get; init; }
        public int VipExp { get; init; }
        public ushort Limit { get; init; } = 1;

        /// <summary>The demons that the pack summons at once, each drawn from its drops.</summary>
        public int Pulls { get; init; }
        public DropRow[] Drops { get; init; } = [];
    }

    public sealed record DropRow
    {
        public int Demon { get; init; }
        public float Percentage { get; init; }
    }

    public sealed record SpecialPackRow
    {
        public int Id { get; init; }
        public string Name { get; init; } = "";
        public int Priority { get; init; }
        public int MinAct { get; init; }
        public float MinMoneySpent { get; init; }
        public float Price { get; init; }
        public int VipExp { get; init; }
        public bool Unique { get; init; }
        public OfferGoods Goods { get; init; } = new();
        public PieceOrder[] Pieces { get; init; } = [];
    }
}
