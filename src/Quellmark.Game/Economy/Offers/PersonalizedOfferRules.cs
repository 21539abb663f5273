namespace Quellmark.Game.Economy;

/// <summary>Which gift set the personalised offer makes: by what the player has spent, and by what the player needs now.</summary>
public static class PersonalizedOfferRules
{
    public const int FestivitySpecial = 18;
    private const int DailyType = 1, WeeklyType = 2, BiWeeklyType = 4;
    private const int EnoughEnergySets = 3;
    private const int WornPieces = 6;
    private const int RareGems = 4, EnchantedGems = 7, CursedGems = 11;

    private static readonly float?[] PriceCaps = [18, 31, 60, null];

    public static int TypeUser(float moneySpent) => moneySpent switch
    {
        0 => 0,
        <= 9.99f => 1,
        <= 99.99f => 2,
        _ => 3,
    };

    public static bool HasPurchasesLeft(ProductGiftSetModel set) => set.max_purchase_times - set.current_purchase_times >= 1;

    /// <summary>The positions of the sets that suit the player's momentum, in the order they were found.</summary>
    /// <param name="festivityCoin">The fair coin's toss while a festivity runs: 0 looks at energy first.</param>
    public static List<int> ByMomentum(IReadOnlyList<ProductGiftSetModel> sets, bool festivity, int festivityCoin, IReadOnlyList<Element> worn, int playerLevel)
    {
        List<int> offers = [];
        void Add(Func<ProductGiftSetModel, bool> wanted) => offers.AddRange(Enumerable.Range(0, sets.Count)
            .Where(at => sets[at].id_product_gift_set_type != DailyType && HasPurchasesLeft(sets[at]) && wanted(sets[at])));

        if (festivity && festivityCoin == 0)
        {
            Add(set => set.energy > 0);
            if (offers.Count > EnoughEnergySets)
            {
                return offers;
            }
        }

        var data = DataManager.instance;
        int Cap(Element piece) => data.GetActTier(piece._RarityLV, piece._Rarity).LVLCap;
        if (worn.Any(piece => piece._LVL == Cap(piece) || Cap(piece) < playerLevel))
        {
            var average = worn.Sum(piece => piece._LVL) / WornPieces;
            Func<ProductGiftSetModel, bool> rare = set => set.gem_forge_id_rarity == RareGems;
            Func<ProductGiftSetModel, bool> enchanted = set => set.gem_forge_id_rarity == EnchantedGems;
            Func<ProductGiftSetModel, bool> cursed = set => set.gem_forge_id_rarity >= CursedGems;
            switch (average)
            {
                case < 33: Add(rare); Add(enchanted); break;
                case < 56: Add(enchanted); break;
                case < 63: Add(enchanted); Add(cursed); break;
                default:
                    Add(cursed);
                    if (offers.Count == 0)
                    {
                        Add(enchanted);
                    }

                    break;
            }
        }

        if (offers.Count > 0)
        {
            return offers;
        }

        if (worn.Any(piece => piece._LVL < Cap(piece) && piece._LVL < playerLevel))
        {
            Add(set => set.essence > 0);
        }

        if (offers.Count == 0)
        {
            Add(set => set.black_essence > 0);
        }

        return offers;
    }

    /// <summary>The out-of-essence way: first the daily, then the bi-weekly sets that give essence for money.</summary>
    public static List<int> ForEssence(IReadOnlyList<ProductGiftSetModel> sets) =>
        [.. new[] { DailyType, BiWeeklyType }.SelectMany(type => Enumerable.Range(0, sets.Count).Where(at =>
            sets[at] is var set && set.id_product_gift_set_type == type && set.essence > 0 && set.price > 0 && HasPurchasesLeft(set)))];

    /// <summary>The candidates that the player's spending allows.</summary>
    public static List<int> WithinCap(IReadOnlyList<ProductGiftSetModel> sets, IEnumerable<int> candidates, int typeUser) =>
        [.. candidates.Where(at => PriceCaps[typeUser] is not { } cap || sets[at].price < cap)];

    /// <summary>The festivity's special set, when a festivity runs and it can still be bought.</summary>
    public static int FestivityOffer(IReadOnlyList<ProductGiftSetModel> sets, bool festivity) =>
        festivity ? Enumerable.Range(0, sets.Count).LastOrDefault(at => sets[at].id == FestivitySpecial && HasPurchasesLeft(sets[at]), -1) : -1;

    /// <summary>The time a set has left, counted to its own renewal.</summary>
    public static string TimeLeft(ProductGiftSetModel set, DateTime now)
    {
        var data = DataManager.instance;
        switch (set.id_product_gift_set_type)
        {
            // The daily and bi-weekly sets end at their own renewal, not at the month's end.
            case DailyType:
                return TimeTexts.Offer(GiftRenewals.NextDaily(now) - now);
            case BiWeeklyType:
                return TimeTexts.Offer(GiftRenewals.NextBiWeekly(now) - now);
            case WeeklyType:
                var toReset = data.getSecondsLeft();
                var toMonth = data.GetTimeToMonth();
                return toReset < 1 ? TimeTexts.Clock24(toReset)
                    : TimeTexts.Say((data.GetDaysToSunday(), TimeTexts.Days), (toMonth.Hours, TimeTexts.Hours), (toMonth.Minutes, TimeTexts.Minutes));
            default:
                var left = TimeTexts.Left(data.GetTimeToMonth());
                return left.Days >= 1
                    ? TimeTexts.Say((left.Days, TimeTexts.Days), (left.Hours, TimeTexts.Hours), (left.Minutes, TimeTexts.Minutes))
                    : TimeTexts.Say((left.Hours, TimeTexts.Hours), (left.Minutes, TimeTexts.Minutes), (left.Seconds, TimeTexts.Seconds));
        }
    }
}
