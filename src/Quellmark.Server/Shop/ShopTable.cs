namespace Quellmark.Server.Shop;

/// <summary>shop.yaml: what is sold for real money and what each purchase pays back.</summary>
public sealed record ShopTable
{
    public static ShopTable Shared => WorldTables.Shared.Table<ShopTable>("shop");

    public PackRow[] GiftShop { get; init; } = [];
    public MagatamaRow[] Magatamas { get; init; } = [];

    public PackRow GiftShopPack(int id) => GiftShop.FirstOrDefault(row => row.Id == id) ?? throw new Refusal("no such pack");

    public MagatamaRow MagatamaProduct(int id) =>
        Magatamas.FirstOrDefault(row => row.Id == id) ?? throw new Refusal("no such product");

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
}
