using System.Globalization;

namespace Quellmark.Game.Economy;

/// <summary>
/// What a purchase was for beyond its store product, which the store keeps with the purchase and reports with it. Timed
/// offers, demon packs, bundles and day offers share products, and a festivity's set belongs to its festivity, so the
/// product alone does not say what was paid for. Its text is one line of numbers, then the bundle's and the day offer's
/// orders as the server reads them, each on a line of its own.
/// </summary>
public sealed record PurchaseOrder(
    int TimedOffer, int Metric, int AltarOffer, int Festivity,
    BuyProductCustomizableBundleIapPostModel? Bundle, BuyProductZarureredIapPostModel? DayOffer)
{
    private const int Lines = 3, Numbers = 4;

    public override string ToString() => string.Join('\n',
        string.Join(' ', new[] { TimedOffer, Metric, AltarOffer, Festivity }.Select(number => number.ToString(CultureInfo.InvariantCulture))),
        Bundle is null ? "" : Wire.ToJson(Bundle),
        DayOffer is null ? "" : Wire.ToJson(DayOffer));

    /// <summary>The order that a text names; null for a purchase kept without one.</summary>
    public static PurchaseOrder? Parse(string text)
    {
        var lines = text.Split('\n');
        var numbers = lines[0].Split(' ');
        if (lines.Length != Lines || numbers.Length != Numbers
            || !numbers.All(number => int.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)))
        {
            return null;
        }

        int At(int index) => int.Parse(numbers[index], CultureInfo.InvariantCulture);
        return new PurchaseOrder(
            At(0), At(1), At(2), At(3),
            lines[1].Length == 0 ? null : Wire.FromJson<BuyProductCustomizableBundleIapPostModel>(lines[1]),
            lines[2].Length == 0 ? null : Wire.FromJson<BuyProductZarureredIapPostModel>(lines[2]));
    }
}
