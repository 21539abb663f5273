namespace Quellmark.Game.Tests;

/// <summary>The dojo's timed-offer roll: its step by the player's group, its offers' kinds, and the week's claim before it opens.</summary>
public sealed class DojoNoticeTests : PlayerDataTest
{
    private static TimedOfferChance Dojo => TimedOfferChance.Dojo;

    public DojoNoticeTests()
    {
        At("2026-06-01 12:00:00");
        (Login.level, Login.has_reclaimed_weekly_dojo_reward) = (12, true);
        Offer(kind: 2);
    }

    /// <summary>Ids below 10 step by 5, an even tens digit by 10, an odd one by 15; a chance that reaches 100 starts again at 0.</summary>
    [Theory]
    [InlineData(5, null, true, 5)]
    [InlineData(20, null, true, 10)]
    [InlineData(10, null, true, 15)]
    [InlineData(20, 95, true, 0)]
    [InlineData(20, 20, null, 30)]
    public void EachListMakesTheNextOfferLikelier(double idUser, int? stored, bool? fires, int storedAfter)
    {
        Login.id_user = idUser;
        if (stored is { } before)
        {
            Prefs.SetInt(Dojo.ChanceKey, before);
        }

        var fired = Dojo.CheckTemporalIAPOffers();

        Assert.Equal((fires ?? fired, storedAfter), (fired, Prefs.GetInt(Dojo.ChanceKey)));
    }

    [Fact]
    public void BeforeTheWeeksClaimTheChanceGrowsButNothingOpens()
    {
        (Login.id_user, Login.has_reclaimed_weekly_dojo_reward) = (20, false);
        Prefs.SetInt(Dojo.ChanceKey, 95);

        Assert.False(Dojo.CheckTemporalIAPOffers());
        Assert.Equal(0, Prefs.GetInt(Dojo.ChanceKey));
    }

    /// <summary>Only kinds 1, 2, 5 and 6 let a list roll; a list without them changes nothing, the stored chance included.</summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void OnlyTheDojosKindsOfOfferCount(byte kind, bool rolls)
    {
        Login.in_app_purchase_list.product_iap_temporal_list.Clear();
        Offer(kind);
        Login.id_user = 20;
        Prefs.SetInt(Dojo.ChanceKey, 40);

        Dojo.CheckTemporalIAPOffers();

        Assert.Equal(rolls ? 50 : 40, Prefs.GetInt(Dojo.ChanceKey));
    }

    /// <summary>The offer that is singled out is marked as the dojo's, opens nothing, and spends half of the chance.</summary>
    [Theory]
    [InlineData(30, 0)]
    [InlineData(80, 30)]
    public void AnOfferPutForwardSpendsHalfTheChance(int stored, int after)
    {
        Prefs.SetInt(Dojo.ChanceKey, stored);

        Dojo.OpenIAPTemporalOffer();

        Assert.Equal((after, 53, true), (Prefs.GetInt(Dojo.ChanceKey), Prefs.GetInt(LoginPopups.MetricKey), App._list_id_offer_show.Contains(8)));
    }

    private void Offer(byte kind) => Login.in_app_purchase_list.product_iap_temporal_list.Add(new()
    {
        id = 8,
        id_product_iap_temporal_type = kind,
        start_timestamp = "2026-01-01 00:00:00",
        end_timestamp = "2027-01-01 00:00:00",
        max_purchase_times = 1,
    });
}
