namespace Quellmark.Game.Economy;

/// <summary>The VIP badge: a crest of the level's tier with the level on it.</summary>
public sealed class IconVIP(float size = 120) : View
{
    private static readonly (int UpTo, string Crest)[] Crests = [(5, "shop/vip-1"), (8, "shop/vip-2"), (12, "shop/vip-3"), (int.MaxValue, "shop/vip-4")];

    private readonly Picture _crest = new Picture(Crests[0].Crest).Size(size);
    private readonly Label _level = new(Styles.Figure.Sized(size * 0.34f));

    public static string CrestOf(int level) => Crests.First(tier => level <= tier.UpTo).Crest;

    public void SetIconVIP(int level) => (_crest.Source, _level.Text) = (CrestOf(level), $"{level}");

    protected override Widget Build() => new Widget(_crest, _level).Named("VipBadge");
}
