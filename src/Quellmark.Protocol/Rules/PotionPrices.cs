namespace Quellmark.Protocol;

/// <summary>What a potion sells for: a twentieth of its shop price, rounded up.</summary>
public static class PotionPrices
{
    private const float SaleShare = 0.05f;

    private static readonly int[] Shop = [85, 255, 425, 595, 765, 935, 1105, 1275, 1445, 1615, 1700];

    public static int Sale(int id) => (int)MathF.Ceiling(Shop.ElementAtOrDefault(id - 1) * SaleShare);
}
