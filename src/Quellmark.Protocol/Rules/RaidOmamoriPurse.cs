namespace Quellmark.Protocol.Rules;

/// <summary>
/// The raid omamoris that a samurai can hold. A grant past the cap is not kept, so a sale of them is made only where all of
/// them fit: a store that sold into a full purse took its price for nothing.
/// </summary>
public static class RaidOmamoriPurse
{
    public const int Cap = 5;

    /// <summary>Why the server turns down a sale of raid omamoris that do not fit.</summary>
    public const string Full = "the raid omamoris would go past their cap";

    public static bool Fits(long held, long granted, long cap = Cap) => granted <= 0 || held + granted <= cap;

    /// <summary>How many of the raid omamoris granted are kept: those past the cap are lost.</summary>
    public static long Kept(long held, long granted, long cap = Cap) => Math.Min(granted, Math.Max(0, cap - held));
}
