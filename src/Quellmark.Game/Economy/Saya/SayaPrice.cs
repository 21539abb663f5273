using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>What one or ten of a chest cost: its own coins if the player has one for each, otherwise magatamas.</summary>
public sealed record SayaPrice(ProductChestSayaModel Chest, int Count)
{
    private static readonly Rgba MagatamaColor = Rgba.Bytes(255, 203, 255);

    public bool IsTenfold => Count == SayaChests.Tenfold;

    public uint Coins => Lobby.inventory_saya_coin.Find(coin => coin.id_saya_coin_type == Chest.id_saya_coin_type_price)?.quantity ?? 0;

    public string CoinIcon => Icons.GetCoinSaya($"{Chest.id_saya_coin_type_price}");

    public Rgba CoinColor => DataManager.instance.GetColorByIDCoinSaya(Chest.id_saya_coin_type_price);

    public bool InCoins => Coins >= Count;

    public uint Cost => (InCoins, IsTenfold) switch
    {
        (true, false) => Chest.saya_coin_price,
        (true, true) => Chest.saya_coin_price_x10,
        (false, false) => Chest.magatamas_price,
        (false, true) => Chest.magatamas_price_x10,
    };

    /// <summary>Writes a figure in the currency that pays.</summary>
    public void Write(Amount amount, long figure) =>
        (amount.Of(figure).Icon.Source, amount.Figure.Color) = InCoins ? (CoinIcon, CoinColor) : (Currency.Magatamas, MagatamaColor);
}
