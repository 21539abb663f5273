namespace Quellmark.Game.Tests.Economy;

/// <summary>The offers' tables of pictures and names, row by row.</summary>
public sealed class OfferTableTests : PlayerDataTest
{
    /// <summary>Each festivity with an offer picture of its own; any other shows the tournament's, with art 5.</summary>
    [Theory]
    [InlineData(18, "SpringOffer", 18)]
    [InlineData(10, "BoxOffer", 10)]
    [InlineData(31, "LimitedOffer", 31)]
    [InlineData(33, "LimitedOffer2", 33)]
    [InlineData(35, "LimitedOffer3", 35)]
    [InlineData(28, "LimitedOffer4", 28)]
    [InlineData(34, "LimitedOffer5", 34)]
    [InlineData(1, "TournamentOffer", 5)]
    [InlineData(5, "TournamentOffer", 5)]
    [InlineData(0, "TournamentOffer", 5)]
    public void A_festivitys_offer_takes_its_own_picture_and_art(int festivity, string picture, int art) =>
        Assert.Equal((picture, art), OfferEventController.ArtOf(festivity));

    /// <summary>The four sets that a bundle's equipment choice names, and the words for any other.</summary>
    [Theory]
    [InlineData(15, "Akuma", "BundleCustomization_EquipmentText_set1")]
    [InlineData(16, "Assassins", "BundleCustomization_EquipmentText_set2")]
    [InlineData(17, "Windfury", "BundleCustomization_EquipmentText_set3")]
    [InlineData(18, "Senshi", "BundleCustomization_EquipmentText_set4")]
    [InlineData(14, null, "BundleCustomization_EquipmentText_set0")]
    [InlineData(19, null, "BundleCustomization_EquipmentText_set0")]
    public void A_bundles_set_reads_its_name_and_description(int set, string? name, string description)
    {
        Assert.Equal(name ?? Loc.Text("BundleCustomization_EquipmentText_Title_set0"), BundleCustomizablePopUp.GetNameByIDSET(set));
        Assert.Equal(Loc.Text(description), BundleCustomizablePopUp.GetDescriptionByIDSET(set));
    }

    /// <summary>A timed offer of pieces paints the last piece's own picture; one of Saya's sets, that set's; the others by the table.</summary>
    [Fact]
    public void A_timed_offers_strip_paints_by_its_kind()
    {
        var first = new Helmet { SET = 7 };
        var last = new Breastplate { SET = 12, ColorID = 3 };
        List<PriorityElementRewardVIP> goods =
        [
            new(0, new ElementRewardVIP { _Element = first, typeelement = "Helmet" }),
            new(1, new ElementRewardVIP { Magatamas = 100 }),
            new(2, new ElementRewardVIP { _Element = last, typeelement = "Breastplate" }),
        ];
        string[] Painted(int kind) => [.. IconEspecialOffer.TimedPictures(new ProductIapTemporalModel { id_product_iap_temporal_type = (byte)kind }, goods)];

        Assert.Equal([ItemArt.Of(last)], Painted(2));
        Assert.Equal(["equipment/12/helmet/1"], Painted(3));
        Assert.Equal(["market/magatamas/3", "market/magatamas/4", "market/magatamas/5"], Painted(6));
        Assert.Equal(["market/magatamas/3"], Painted(8));
        Assert.All(new[] { 1, 4, 11, 13, 14 }, kind => Assert.Empty(Painted(kind)));
    }

    /// <summary>The gifts' strips, by type: P is a magatama pack, E an essence pack (the store draws three), C a Saya coin, K the chosen key's coin.</summary>
    [Theory]
    [InlineData("daily", 0, "P1")]
    [InlineData("daily", 1, "P2 E2")]
    [InlineData("daily", 2, "P3 E3")]
    [InlineData("daily", 3, "P3")]
    [InlineData("daily", 7, "P3")]
    [InlineData("daily", 8, "P4 C2 C2 C2 C2")]
    [InlineData("daily", 9, "")]
    [InlineData("bi-weekly", 0, "P2")]
    [InlineData("bi-weekly", 9, "P2")]
    [InlineData("bi-weekly", 1, "P3")]
    [InlineData("bi-weekly", 6, "P3")]
    [InlineData("bi-weekly", 7, "P3")]
    [InlineData("bi-weekly", 2, "P4 E3")]
    [InlineData("bi-weekly", 3, "P4 P4 E3")]
    [InlineData("bi-weekly", 4, "P5")]
    [InlineData("bi-weekly", 12, "P4 C4")]
    [InlineData("bi-weekly", 5, "P4")]
    [InlineData("bi-weekly", 8, "P4")]
    [InlineData("bi-weekly", 10, "P4")]
    [InlineData("bi-weekly", 11, "P4")]
    [InlineData("bi-weekly", 13, "")]
    [InlineData("key", 0, "P2 K")]
    [InlineData("key", 1, "")]
    [InlineData("key", 2, "K")]
    [InlineData("key", 3, "K K")]
    [InlineData("key", 4, "K K K K")]
    [InlineData("key", 5, "")]
    public void A_gifts_strip_paints_by_its_type(string tab, int type, string slots)
    {
        const int Key = 6;
        var painted = tab switch
        {
            "daily" => IconEspecialOffer.DailyPictures(type),
            "bi-weekly" => IconEspecialOffer.BiWeeklyPictures(type),
            _ => IconEspecialOffer.SpecialDailyPictures(type, Key),
        };
        var expected = slots.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(slot => slot[0] switch
        {
            'P' => $"market/magatamas/{slot[1..]}",
            'E' => $"market/essence/{slot[1..]}",
            'C' => $"items/saya-coin/{slot[1..]}",
            _ => $"items/saya-coin/{Key}",
        });
        Assert.Equal(expected, painted);
    }

    /// <summary>A running subscription is green with its days left; one that has run out is red and says so.</summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_subscriptions_status_is_green_while_it_runs(int days, bool running)
    {
        var (text, colour) = SubscriptionTexts.Status(new ProductSubscriptionModel { remaining_days = days });
        Assert.Equal(running ? $"{days} {Loc.Text("GiftSet_Subscription_Inactive_days")}" : Loc.Text("GiftSet_Subscription_Inactive"), text);
        Assert.Equal(running ? new Rgba(0, 1, 0) : new Rgba(1, 0, 0), colour);
    }

    /// <summary>The custom bundle that a player's spending picks: 10 only from level 46.</summary>
    [Theory]
    [InlineData(0f, 1, 7)]
    [InlineData(24.99f, 60, 7)]
    [InlineData(25f, 1, 8)]
    [InlineData(74.99f, 1, 8)]
    [InlineData(75f, 1, 9)]
    [InlineData(199.99f, 60, 9)]
    [InlineData(200f, 45, 9)]
    [InlineData(200f, 46, 10)]
    public void A_players_spending_picks_the_custom_bundle(float spent, int level, int bundle)
    {
        (Login.money_spent, Login.level) = (spent, level);
        Assert.Equal(bundle, Store.GetTypeCustomBundle());
    }

    /// <summary>The custom bundle's teller by its whole price: Daiko to 9, Saya to 30, Jin to 50, Benten above.</summary>
    [Theory]
    [InlineData(9, "daiko")]
    [InlineData(10, "saya")]
    [InlineData(30, "saya")]
    [InlineData(31, "jin")]
    [InlineData(50, "jin")]
    [InlineData(51, "benten")]
    public void A_custom_bundles_price_picks_its_portrait(int price, string teller) =>
        Assert.Equal($"story/portrait/{teller}", CustomBundleOffer.PortraitFor(price));
}
