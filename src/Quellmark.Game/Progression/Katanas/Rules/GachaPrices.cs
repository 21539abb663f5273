using System.Globalization;

namespace Quellmark.Game.Progression;

/// <summary>How a bag of the material summon is paid for, and how its drop rates read.</summary>
public static class GachaPrices
{
    /// <summary>The decimals of a drop rate, as its table gives them.</summary>
    private const int RateDecimals = 2;

    public const int PaidInMagatamas = 1, PaidInCoins = 2;

    /// <summary>Summon coins when the player holds the bag's coin price, magatamas otherwise.</summary>
    public static bool PaysInCoins(uint coins, ProductGachaTenkaSankenModel product) => coins >= product.tenka_sanken_gacha_coin_price;

    /// <summary>Neither currency reaches its price.</summary>
    public static bool CannotPay(uint coins, double magatamas, ProductGachaTenkaSankenModel product) =>
        !PaysInCoins(coins, product) && magatamas < product.magatama_price;

    /// <summary>A material's share of all finds: the material finds' share times its own.</summary>
    public static string MaterialRate(double dropMaterialPercentage, double percentage) =>
        Percent(dropMaterialPercentage / 100 * percentage);

    /// <summary>A pack's share of all finds: what the materials leave, times its own.</summary>
    public static string PackRate(double dropMaterialPercentage, double percentage) =>
        Percent((100 - dropMaterialPercentage) / 100 * percentage);

    private static string Percent(double value) => Loc.Percent(value, RateDecimals);
}
