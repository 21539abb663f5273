namespace Quellmark.Game.Economy;

/// <summary>One corruption level and what it gives each day, as the magatama store's benefits panel lists it.</summary>
public sealed record Benefits
{
    public int Level { get; init; }
    public int IDbenefit { get; init; }
    public int DailyResistence { get; init; }
    public int DailyAssault { get; init; }
    public int DailyDungeonsReset { get; init; }
    public int DailyMidas { get; init; }
    public int DailyArena { get; init; }
    public float PercentageBonus { get; init; }
    public int ExtraStat { get; init; }
}

/// <summary>The player's corruption: the league's VIP level, and how many leagues are still to climb to the next.</summary>
public sealed record CorruptionEXP(int _LVL, int TotalEXP, int NextEXP)
{
    /// <summary>At the top level there is no next one.</summary>
    public bool AtTop => NextEXP <= TotalEXP;
}

/// <summary>
/// The rules of the magatama store: the magatamas a cell shows with the league's bonus, and the corruption levels with
/// their perks. A corruption level is a level of the leagues' perks, so each benefit is what the first league of that
/// level gives; lines of perks that no league gives are left out, as the game would not honour them.
/// </summary>
public static class Corruption
{
    public const int ProductsPerRow = 3, BenefitsPerPage = 2, LowestVipLeague = 2;
    private const double Percent = 100;

    /// <summary>floor((p ÷ 100 + 1) × total) with the league's magatama bonus p.</summary>
    public static int TotalMagatamas(int totalQuantity, float bonusPercent) =>
        (int)Math.Floor((bonusPercent / Percent + 1) * totalQuantity);

    /// <summary>The store's offers, one a product in order.</summary>
    public static List<MagatamaOffers> Offers(IEnumerable<ProductMagatamaModel> products, float bonusPercent) =>
    [
        .. products.Select(product => new MagatamaOffers
        {
            IDOffer = product.id,
            Description = product.description,
            isHot = product.is_hot,
            Title = product.name,
            Price = product.price,
            NumberMagatamaBasic = product.quantity,
            NumberMagatamaTotal = TotalMagatamas(product.total_quantity, bonusPercent),
        }),
    ];

    /// <summary>The levels, the lowest first: each is the perks of the first league that reaches it.</summary>
    public static List<Benefits> Levels(IEnumerable<VipModel> leagues) =>
    [
        .. leagues.Where(league => league.level > 0).GroupBy(league => league.level).OrderBy(level => level.Key)
            .Select(level => Of(level.First())),
    ];

    public static Benefits Of(VipModel league) => new()
    {
        Level = league.level,
        IDbenefit = league.id,
        DailyResistence = league.additional_daily_energy,
        DailyAssault = league.daily_raid_tickets,
        PercentageBonus = league.percentage_additional_magatama,
        ExtraStat = (int)Math.Round(league.percentage_additional_dojo_damage),
    };

    /// <summary>
    /// The benefit's lines, in the panel's order, each only where the level gives something. They are the player's
    /// language, where the panel once wrote them in Spanish alone, whatever the language: every text a player reads is in all six.
    /// </summary>
    public static string Text(Benefits benefit)
    {
        (string Key, float Value)[] lines =
        [
            ("Corruption_DailyResistence", benefit.DailyResistence), ("Corruption_DailyAssault", benefit.DailyAssault),
            ("Corruption_DailyDungeonsReset", benefit.DailyDungeonsReset), ("Corruption_DailyMidas", benefit.DailyMidas),
            ("Corruption_DailyArena", benefit.DailyArena), ("Corruption_ExtraStat", benefit.ExtraStat),
            ("Corruption_PercentageBonus", benefit.PercentageBonus),
        ];
        return string.Join("\n", lines.Where(line => line.Value > 0).Select(line => Loc.Format(line.Key, Loc.Number(line.Value))));
    }

    /// <summary>
    /// Where benefit <paramref name="index"/> stands: the pages fill from the last one back, two to a page, so the lowest
    /// level is at the bottom of the last page.
    /// </summary>
    public static (int Page, int Slot) PlaceOf(int index, int pages) => (pages - 1 - (index / BenefitsPerPage), index % BenefitsPerPage);

    public static int PageCount(int benefits) => (benefits + BenefitsPerPage - 1) / BenefitsPerPage;

    /// <summary>The page the panel opens on, the one that holds the player's level.</summary>
    public static int FirstPage(int pages, int level) => Math.Max(0, pages - 1 - ((Math.Max(level, 1) - 1) / BenefitsPerPage));

    /// <summary>
    /// The player's corruption: the league's perks level, the leagues climbed so far and the league where the next
    /// level starts. The top level has no next league, and its progress line stays empty.
    /// </summary>
    public static CorruptionEXP Progress(IReadOnlyList<DivisionTypeModel> divisions, IReadOnlyList<VipModel> leagues, int division)
    {
        int LevelOf(DivisionTypeModel each) => leagues.FirstOrDefault(league => league.id == each.id_vip)?.level ?? 0;
        var ladder = divisions.Where(each => !each.is_tutorial_division).OrderBy(each => each.id).ToList();
        var here = ladder.FindIndex(each => each.id == division);
        var level = here < 0 ? divisions.Where(each => each.id == division).Select(LevelOf).FirstOrDefault() : LevelOf(ladder[here]);
        var next = ladder.FindIndex(Math.Max(here, 0), each => LevelOf(each) > level);
        var climbed = here + 1;
        return new CorruptionEXP(level, climbed, next < 0 ? climbed : next + 1);
    }

    /// <summary>The index of the last offer whose id is <paramref name="id"/>, or <paramref name="otherwise"/>.</summary>
    public static int IndexOf(IReadOnlyList<MagatamaOffers> offers, int id, int otherwise)
    {
        for (var index = offers.Count - 1; index >= 0; index--)
        {
            if (offers[index].IDOffer == id)
            {
                return index;
            }
        }

        return otherwise;
    }
}
