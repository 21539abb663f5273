namespace Quellmark.Game.Economy;

/// <summary>The currency of an offer.</summary>
public enum CoinType { Gold, Magatama }

/// <summary>The checks that every counter of the market makes before it sells.</summary>
internal static class Shopping
{
    public static LoginModel Account => DataManager.instance.loginModel;

    public static ScriptableIconController Icons => Database.instance._SOC._icons;

    public static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    public static string Icon(this CoinType coin) => coin == CoinType.Magatama ? Currency.Magatamas : Currency.Mons;

    /// <summary>The coin's key in what a reply tells of the price charged.</summary>
    public static string ChargeKey(this CoinType coin) => coin == CoinType.Magatama ? PriceCharged.Magatamas : PriceCharged.Mons;

    public static bool Covers(this CoinType coin, double price) => (coin == CoinType.Magatama ? Account.magatamas : Account.mons) >= price;

    /// <summary>Whether the player can pay; if not, he is told what he lacks.</summary>
    public static bool CoversOrWarn(this CoinType coin, double price)
    {
        if (!coin.Covers(price))
        {
            PopUpController.instance.WarnShortOf(coin == CoinType.Magatama ? Shortage.Magatamas : Shortage.Mons);
        }

        return coin.Covers(price);
    }

    /// <summary>Whether so many more pieces fit the inventory; if not, the player is told.</summary>
    public static bool HasRoomOrWarn(int pieces)
    {
        var fits = DataManager.instance.CheckInventoryFull(pieces);
        if (!fits)
        {
            PopUpController.instance.Warn("MarketPlace_FullInventory");
        }

        return fits;
    }

    public static void Inform(string key) => PopUpController.instance.Inform(Loc.Text(key));

    public static void Play(AudioClipEnum sound) => FmodLobbyController.instance.PlaySFXAudioSource(sound);
}
