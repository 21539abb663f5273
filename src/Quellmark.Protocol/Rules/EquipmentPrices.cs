namespace Quellmark.Protocol;

/// <summary>The prices that the armory previews and the server charges.</summary>
public static class EquipmentPrices
{
    /// <summary>The price in the engraving table's row of that gem level; raising a gem to the level costs this.</summary>
    public static int Engrave(int level) => 2 * (level - 1) * (level - 1) + 20;

    /// <summary>Magatamas that stand in for essence when each bracket of it has a multiplier of its own.</summary>
    public static int BracketedMagatamas(double essence, float rate, IEnumerable<(float Size, float Multiplier)> brackets)
    {
        var price = 0.0;
        foreach (var (size, multiplier) in brackets)
        {
            var taken = Math.Min(essence, size);
            essence -= taken;
            price += taken * rate * multiplier;
            if (essence <= 0)
            {
                price = Math.Max(price, 1);
                break;
            }
        }

        return (int)MathF.Ceiling((float)price);
    }

    /// <summary>The essence paid for breaking a piece down.</summary>
    /// <param name="ofTier">What its rarity tier is worth.</param>
    /// <param name="ofLevel">What its level is worth.</param>
    /// <param name="enabledSecondaries">Its unlocked secondary stats; ids 46 to 48 raise the value by a percentage.</param>
    public static double BreakdownValue(double ofTier, double ofLevel, IEnumerable<(int Id, double Quantity)> enabledSecondaries)
    {
        var percent = enabledSecondaries.Where(stat => stat.Id is >= 46 and <= 48).Sum(stat => stat.Quantity);
        return (ofTier + ofLevel) * (1 + percent / 100);
    }
}
