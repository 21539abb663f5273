namespace Quellmark.Protocol;

/// <summary>The twenty rarity tiers of equipment and the seven families that they fall into.</summary>
public static class RarityTiers
{
    public const int Count = 20;
    public const int FamilyCount = 7;

    /// <summary>The lowest tier whose pieces can hold a gem.</summary>
    public const int FirstWithSocket = 4;

    /// <summary>How many fragments make one forge gem.</summary>
    public const int FragmentsPerForgeGem = 100;

    private static readonly (string Name, int FirstTier)[] Families =
    [
        ("Common", 1), ("Magic", 2), ("Rare", 4), ("Enchanted", 7), ("Cursed", 11), ("Divine", 14), ("Demon", 19),
    ];

    public static bool IsTier(int tier) => tier is >= 1 and <= Count;

    /// <summary>The family of a tier, 0 (Common) to 6 (Demon); 0 for a number that is no tier.</summary>
    public static int FamilyOf(int tier) => IsTier(tier) ? Array.FindLastIndex(Families, family => family.FirstTier <= tier) : 0;

    /// <summary>The family with that name, or -1.</summary>
    public static int FamilyNamed(string name) => Array.FindIndex(Families, family => family.Name == name);

    public static string FamilyName(int family) => Families[family].Name;

    public static int FirstTierOf(int family) => Families[family].FirstTier;

    /// <summary>The tier's step inside its family: 2 for "Rare +2".</summary>
    public static int StepOf(int tier) => tier - FirstTierOf(FamilyOf(tier));

    /// <summary>The tier's name as it travels on the wire: "Rare", "Rare +1".</summary>
    public static string NameOf(int tier) => FamilyName(FamilyOf(tier)) + (StepOf(tier) > 0 ? $" +{StepOf(tier)}" : "");

    /// <summary>Whether the tier is the first of a family above Common.</summary>
    public static bool OpensFamily(int tier) => tier > 1 && IsTier(tier) && StepOf(tier) == 0;

    /// <summary>The twin pieces (or forge gems) that fusing a piece of this tier uses up.</summary>
    public static int PiecesToFuse(int tier) => OpensFamily(tier + 1) ? 2 : 1;
}
