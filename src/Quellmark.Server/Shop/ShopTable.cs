using Quellmark.Protocol.Rules;
namespace Quellmark.Server.Shop;

/// <summary>shop.yaml: what is sold for real money and what each purchase pays back.</summary>
public sealed record ShopTable
{
    public static ShopTable Shared => WorldTables.Shared.Table<ShopTable>("shop");

    public PackRow[] GiftShop { get; init; } = [];
    public MagatamaRow[] Magatamas { get; init; } = [];
    public SubscriptionRow[] Subscriptions { get; init; } = [];
    public WhaleRow[] WhaleRewards { get; init; } = [];
    public VipRewardRow[] VipRewards { get; init; } = [];
    public PieceOrder[] FirstSubscriptionGift { get; init; } = [];

    public PackRow GiftShopPack(int id) => GiftShop.FirstOrDefault(row => row.Id == id) ?? throw new Refusal(PurchaseRefusals.NoSuchPack);

    public MagatamaRow MagatamaProduct(int id) =>
        Magatamas.FirstOrDefault(row => row.Id == id) ?? throw new Refusal(PurchaseRefusals.NoSuchProduct);

    public SubscriptionRow Subscription(int id) =>
        Subscriptions.FirstOrDefault(row => row.Id == id) ?? throw new Refusal(PurchaseRefusals.NoSuchSubscription);

    public VipRewardRow? VipRewardsOf(int level) => VipRewards.FirstOrDefault(row => row.Level == level);

    public sealed record PackRow
    {
        public int Id { get; init; }
        public string Name { get; init; } = "";
        public int Magatamas { get; init; }
        public int VipExp { get; init; }
        public float Price { get; init; }
    }

    public sealed record MagatamaRow
    {
        public int Id { get; init; }
        public string Name { get; init; } = "";
        public string Description { get; init; } = "";
        public int Quantity { get; init; }
        public int TotalQuantity { get; init; }
        public int VipExp { get; init; }
        public float Price { get; init; }
        public bool Hot { get; init; }
    }

    public sealed record SubscriptionRow
    {
        public int Id { get; init; }
        public string Name { get; init; } = "";
        public int Bonus { get; init; }
        public int DailyMagatamas { get; init; }
        public int Days { get; init; }
        public int VipExp { get; init; }
        public float Price { get; init; }
        public bool Hot { get; init; }
        public BuffRow[] Buffs { get; init; } = [];
    }

    public sealed record BuffRow
    {
        public int Type { get; init; }
        public float Value { get; init; }
    }

    public sealed record WhaleRow
    {
        public int Id { get; init; }
        public string Name { get; init; } = "";
        public int Purchases { get; init; }
        public Reward Reward { get; init; } = new();
    }

    public sealed record VipRewardRow
    {
        public int Level { get; init; }
        public Lot[] ForgeGems { get; init; } = [];
        public int KatanaGachaCoins { get; init; }
        public PieceOrder[] Pieces { get; init; } = [];
    }
}
