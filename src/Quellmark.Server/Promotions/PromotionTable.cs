namespace Quellmark.Server;

/// <summary>content/world/promotions.yaml: what videos, a rating and gift codes pay.</summary>
public sealed class PromotionTable
{
    public int[] VideoMagatamas { get; init; } = [];

    public int SecondsBetweenVideos { get; init; }

    public int[] VideoEnergy { get; init; } = [];

    public int RatingMagatamas { get; init; }

    public GiftCode[] Codes { get; init; } = [];

    public static PromotionTable Of(Account account) => account.World.Table<PromotionTable>("promotions");
}

/// <summary>A code that each account can use once, in any letter case.</summary>
public sealed class GiftCode
{
    public int Id { get; init; }

    public string Code { get; init; } = "";

    public DateTime? Expires { get; init; }

    public int Mons { get; init; }

    public int Magatamas { get; init; }

    public int Essence { get; init; }
}
