namespace Quellmark.Game.Economy;

// What appears over time: the loot's cards, the stars, and the marks of a cursed defeat.
public sealed partial class RewardScreen
{
    private const float FirstCardDelay = 0.25f;
    private const float LongestCardPause = 0.2f;
    private const float StarPause = 0.55f;
    private const float MarkPause = 0.5f;

    /// <summary>Removes the cards, and makes no more.</summary>
    public void Deleteicons()
    {
        StopRoutines();
        Content.DestroyChildren();
    }

    private static bool HoldsAny(ElementRewardVIP reward) => RewardLook.Of(reward) is not null;

    private static void ForgetDrops()
    {
        App._DropedElements.Clear();
        App._DropedElementsCursed.Clear();
    }

    private static List<ElementRewardVIP> TakeFragments()
    {
        var piles = Data.reward_gem_forge_loot.SelectMany(row => RewardLook.SplitFragments(row.gem_forge_quantity)
            .Select(quantity => new ElementRewardVIP { GemQuantity = quantity, RarityGem = row.gem_forge_id_rarity })).ToList();
        Data.reward_gem_forge_loot.Clear();
        return piles;
    }

    /// <summary>
    /// The gems that a gem dungeon paid, one card for each kind, in the order each kind first came. Counted in a loop into
    /// piles of their own: the framework's grouping into pairs of a gem and a count was compiled in the frame of the result.
    /// </summary>
    private static List<GemPile> TakeGems()
    {
        var piles = new List<GemPile>();
        foreach (var gem in Data.new_items_loot.new_reward_gems_loot)
        {
            if (piles.Find(pile => pile.Gem.gem_type_id == gem.gem_type_id) is { } pile)
            {
                pile.Count++;
            }
            else
            {
                piles.Add(new GemPile(gem));
            }
        }

        Data.new_items_loot.new_reward_gems_loot = [];
        return piles;
    }

    /// <summary>
    /// The coins that the run's reply or its start named. The ink and emeralds of an ink run are shown by an ink run's result
    /// alone: those of one lost or left, which reached no result of its own, came up among the next campaign win's finds.
    /// </summary>
    private ElementRewardVIP[] TakeCoins()
    {
        var isInk = Shows == RewardType.InkDungeon;
        ElementRewardVIP[] coins =
        [
            new() { GachaTenkaCoin = isInk ? App.EmeraldQuantity : 0 },
            new() { SayaCoinQuantity = App.QuantitySayaCoin, SayaCoinID = App.TypeSayaCoin },
            new() { DyeQuantity = isInk ? App.InkRewardQuantity : 0, DyeType = (byte)App.InkRewardType },
        ];
        App.InkRewardType = App.InkRewardQuantity = App.EmeraldQuantity = App.QuantitySayaCoin = App.TypeSayaCoin = 0;
        return coins;
    }

    private static ElementRewardVIP[] TakeOmamoris()
    {
        var loot = Data.new_items_loot;
        ElementRewardVIP[] charms =
            [new() { OmamorisRaid = loot.raid_boss_omamori }, new() { Omamoris = loot.new_raid_ticket_loot.FirstOrDefault()?.quantity ?? 0 }];
        loot.raid_boss_omamori = 0;
        loot.new_raid_ticket_loot.Clear();
        return charms;
    }

    private static IEnumerator<Wait> StarCooldown(IReadOnlyList<Widget> stars, StatusDungeon status)
    {
        var earned = status switch { StatusDungeon.ThreeStar => 3, StatusDungeon.TwoStar => 2, _ => 1 };
        foreach (var star in stars.Take(earned))
        {
            star.SetActive(true);
            FmodLobbyController.instance.PlaySFX(FmodSFXLobbyEmitterType.Star);
            yield return Wait.Seconds(StarPause);
        }
    }

    /// <summary>In real time, since the fight behind stands still.</summary>
    private static IEnumerator<Wait> CDCursed(IEnumerable<Widget> marks)
    {
        foreach (var mark in marks)
        {
            yield return Wait.RealSeconds(MarkPause);
            mark.SetActive(true);
        }
    }

    private IEnumerator<Wait> InitButtons()
    {
        // Taken at once, so that leaving early cannot carry them over to the next result.
        var (fragments, coins, charms) = (TakeFragments(), TakeCoins(), TakeOmamoris().Where(HoldsAny).ToList());
        var piles = fragments.Concat(Victory ? coins : []).Where(HoldsAny).ToList();
        var gems = TakeGems();
        ArrangeFor(piles.Count + gems.Count + ListReward.Count + charms.Count);
        yield return Wait.Seconds(FirstCardDelay);
        piles.ForEach(pile => AddCard(LootCard.Of(pile)));
        gems.ForEach(kind => AddCard(LootCard.Of(kind.Gem, kind.Count)));
        foreach (var row in ListReward)
        {
            AddCard(LootCard.Of(row, Victory));
            yield return Wait.Seconds(Math.Min(1f / ListReward.Count, LongestCardPause));
        }

        charms.ForEach(charm => AddCard(LootCard.Of(charm)));
        ForgetDrops();
    }

    private sealed class GemPile(GemModel gem)
    {
        public GemModel Gem { get; } = gem;

        public int Count { get; set; } = 1;
    }

    private void AddCard(Widget card)
    {
        RewardItems.Alpha = Victory ? 1 : 0;
        Content.AddChild(card.With(new AparitionTween()));
    }
}
