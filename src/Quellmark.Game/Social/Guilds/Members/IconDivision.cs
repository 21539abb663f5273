namespace Quellmark.Game.Social;

/// <summary>A division's badge: its tier's picture and up to three coins for its step within the tier.</summary>
public sealed class IconDivision : Widget
{
    /// <summary>The badge of each tier, from the lowest division to the tutorial's.</summary>
    private static readonly string[] DivisionsRankings =
        ["kit/medallion-bronze", "kit/medallion-jade", "kit/medallion-silver", "kit/medallion-indigo", "kit/medallion-gold", "kit/medallion-red", "kit/medallion-night"];

    /// <summary>The emblem of each tier on its badge, so that leagues are told apart by more than their colour.</summary>
    private static readonly string[] Emblems =
    [
        "rankings/tiers/straw", "rankings/tiers/bamboo", "rankings/tiers/iron", "rankings/tiers/jade", "rankings/tiers/gold",
        "rankings/tiers/dragon", "rankings/tiers/sprout",
    ];

    private readonly Picture IconDivisionImage, _emblem;
    private readonly Widget[] _coins;

    public IconDivision(float size = 72)
    {
        this.Size(size);
        IconDivisionImage = AddChild(new Picture().Fill());
        _emblem = AddChild(new Picture().Size(size * 0.62f).At(Anchor.Center));
        _coins = [.. Enumerable.Range(1, 3).Select(count => AddChild(Coins(count, size)))];
        Name = nameof(IconDivision);
    }

    public Widget Coin1 => _coins[0];

    public Widget Coin2 => _coins[1];

    public Widget Coin3 => _coins[2];

    /// <summary>Divisions 2 to 13 step through four tiers of three; the others have no coins.</summary>
    /// <summary>The divisions of a tier, each a step of it that its coins mark.</summary>
    public const int StepsPerTier = 3;

    public static int GetNumberCoins(int id) => id is >= 2 and <= 13 ? ((id - 2) % 3) + 1 : 0;

    public void FillDivision(int IDDivision)
    {
        foreach (var coin in _coins)
        {
            coin.SetActive(false);
        }

        if (GetNumberCoins(IDDivision) is > 0 and var coins)
        {
            _coins[coins - 1].SetActive(true);
        }

        var tier = PermanentCanvasController.instance.GetTypeDivision(IDDivision);
        (IconDivisionImage.Source, _emblem.Source) = (DivisionsRankings[tier], Emblems[tier]);
    }

    private static Widget Coins(int count, float size) =>
        new Row(2, [.. Enumerable.Range(0, count).Select(_ => new Picture("kit/gem").Size(size * 0.26f))])
            .Float(Anchor.Bottom, 0, -size * 0.08f).Hidden();
}
