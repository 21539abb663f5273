using System.Globalization;
using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>
/// What a reward's cells say was given, read as a player reads them: the picture tells the good and the figure under it
/// the amount. Only goods that the server counts are read; experience, points, pictures and boosts are left to their screens.
/// </summary>
public static class ShownRewards
{
    /// <summary>Whole forge gems are shown by the gem, each of so many fragments.</summary>
    private const long FragmentsPerGem = 100;

    private static readonly Dictionary<string, (Goods Goods, int? Kind)> Coins = new()
    {
        [Currency.Mons] = (Goods.Mons, 0),
        [Currency.Magatamas] = (Goods.Magatamas, 0),
        [Currency.Essence] = (Goods.Essence, 0),
        [CoinIcons.BlackEssence] = (Goods.BlackEssence, 0),
        [CoinIcons.Omamori] = (Goods.Omamoris, 0),
        [CoinIcons.RaidOmamori] = (Goods.RaidOmamori, 0),
        [CoinIcons.Tickets1] = (Goods.AltarTicket, 1),
        [CoinIcons.Tickets2] = (Goods.AltarTicket, 2),
        [CoinIcons.MinorPVP] = (Goods.MinorPvpCoin, 0),
        [CoinIcons.MajorPVP] = (Goods.MajorPvpCoin, 0),
        [CoinIcons.MinorDB] = (Goods.MinorDemonBossCoin, 0),
        [CoinIcons.MajorDB] = (Goods.MajorDemonBossCoin, 0),
        [CoinIcons.TicketDiscoverDB] = (Goods.DemonBossTicket, null),
        [CoinIcons.MinorRB] = (Goods.MinorRaidBossCoin, 0),
        [CoinIcons.MajorRB] = (Goods.MajorRaidBossCoin, 0),
        [CoinIcons.Tenka_Gacha] = (Goods.KatanaGachaCoin, 0),
        [CoinIcons.Tenka_Improve_Coin] = (Goods.KatanaImproveCoin, 0),
    };

    /// <summary>Goods that come in kinds, whose picture ends in the kind: the start of the picture's name, and how it counts.</summary>
    private static readonly (string Prefix, Goods Goods, Func<int, int> Kind, long Unit)[] Kinded =
    [
        ("items/potion/", Goods.Potion, id => id, 1),
        ("items/forge-gem/", Goods.Fragments, RarityTiers.FirstTierOf, FragmentsPerGem),
        ("items/fragments/", Goods.Fragments, RarityTiers.FirstTierOf, 1),
        ("items/dye/", Goods.Dye, id => id, 1),
        ("items/essence/", Goods.EssenceItem, id => id, 1),
        ("items/saya-coin/", Goods.SayaCoin, id => id, 1),
        ("katanas/Tenka_Material_", Goods.KatanaMaterial, id => id, 1),
    ];

    /// <summary>The good that a cell's picture names, and how many of it its figure stands for.</summary>
    public readonly record struct Named(Goods? Goods, int? Kind, long Unit)
    {
        public bool IsEnergy => Goods is null;
    }

    /// <summary>
    /// One shown cell: what it names, its figure as written, and the figure read in the language that wrote it (null for a
    /// figure cut to thousands), for the game may speak another language by the time the cell is weighed: a result closed by
    /// a start afresh is weighed once the new start is under way, and reads its figures in the language that it starts in.
    /// </summary>
    public readonly record struct Cell(Named What, string Figure, long? Whole, string Language);

    /// <summary>The cells of goods shown under the root, and the number of pieces of equipment among them.</summary>
    public static (List<Cell> Goods, int Pieces) Read(Widget root)
    {
        var (goods, pieces) = (new List<Cell>(), 0);
        foreach (var shown in root.Descendants())
        {
            if (shown.Name == "RewardPiece")
            {
                pieces++;
            }
            else if (shown is Label { Name: "RewardAmount" } figure && figure.Parent is { } cell && !IsBoost(cell)
                && cell.Descendants().OfType<Picture>().FirstOrDefault(picture => picture.Name == "RewardIcon") is { } icon
                && NameOf(icon.Source) is { } named)
            {
                var whole = long.TryParse(figure.PlainText, NumberStyles.AllowThousands, Loc.Numbers, out var read) ? read : (long?)null;
                goods.Add(new Cell(named, figure.PlainText, whole, Loc.Language));
            }
        }

        return (goods, pieces);
    }

    /// <summary>What the cells say differs from what the reply paid, or null when every good shown was paid as shown.</summary>
    public static string? Disagreement(List<Cell> cells, int pieces, Gain paid)
    {
        var wrong = cells.GroupBy(cell => (cell.What.Goods, cell.What.Kind))
            .Select(group => (group.Key, Shown: string.Join(" + ", group.Select(cell => cell.Figure)), Paid: Paid(group.Key.Goods, group.Key.Kind, paid),
                Agrees: Agrees([.. group], Paid(group.Key.Goods, group.Key.Kind, paid))))
            .Where(read => !read.Agrees)
            .Select(read => $"{read.Shown} {read.Key.Goods?.ToString() ?? "energy"} {read.Key.Kind} where {read.Paid} was paid")
            .ToList();
        if (pieces > 0 && pieces != paid.NewPieces)
        {
            wrong.Add($"{pieces} pieces where {paid.NewPieces} came into the armoury");
        }

        return wrong.Count == 0 ? null : string.Join("; ", wrong);
    }

    /// <summary>What is left of a payment once the cells that agree with it have shown their goods.</summary>
    public static Gain Rest(List<Cell> cells, int pieces, Gain paid)
    {
        var shown = cells.Select(cell => cell.What).ToList();
        return new Gain(
            paid.Counts.Where(counted => !shown.Exists(named => named.Goods == counted.Key.Goods && (named.Kind ?? counted.Key.Kind) == counted.Key.Kind))
                .ToDictionary(),
            shown.Exists(named => named.IsEnergy) ? 0 : paid.Energy,
            pieces > 0 ? 0 : paid.NewPieces);
    }

    private static long Paid(Goods? goods, int? kind, Gain paid) => goods is { } counted ? paid.Of(counted, kind) : paid.Energy;

    /// <summary>
    /// Whole figures add up; a figure cut to thousands ("13K") reads as the game writes the sum that was paid, which can be
    /// told only in the language that wrote it. A reply that took more of a good than it gave, such as a mission's claim that
    /// also paid for its skip, leaves what it gave unknown.
    /// </summary>
    private static bool Agrees(List<Cell> cells, long paid)
    {
        if (paid < 0)
        {
            return true;
        }

        if (cells.All(cell => cell.Whole is not null))
        {
            return cells.Sum(cell => cell.Whole!.Value * cell.What.Unit) == paid;
        }

        return cells is [var single] && (single.Language != Loc.Language || single.Figure == DataManager.instance.GetMoneyByK(paid));
    }

    private static bool IsBoost(GameObject cell) => cell.Descendants().OfType<Picture>().Any(picture => picture.Source == "kit/better");

    private static Named? NameOf(string icon)
    {
        if (icon == Currency.Energy)
        {
            return new Named(null, null, 1);
        }

        if (Coins.TryGetValue(icon, out var coin))
        {
            return new Named(coin.Goods, coin.Kind, 1);
        }

        foreach (var (prefix, goods, kind, unit) in Kinded)
        {
            if (icon.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(icon[prefix.Length..], CultureInfo.InvariantCulture, out var id))
            {
                return new Named(goods, kind(id), unit);
            }
        }

        return null;
    }
}
