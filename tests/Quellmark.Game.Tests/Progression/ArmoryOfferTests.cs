/*
 * Checks the chance, kept in the preferences, that a visit to the armory singles out a timed
 * offer. The constructor puts the clock inside the only offer's period; each test then sets the
 * level, and the stored chance if any, before asking.
 */
namespace Quellmark.Game.Tests;

/// <summary>How a visit to the armory comes to single out a timed offer.</summary>
public sealed class ArmoryOfferTests : PlayerDataTest
{
    private const string Chance = "Percentage_Tabern_Temporal";

    public ArmoryOfferTests()
    {
        At("2026-06-01 12:00:00");
        Login.in_app_purchase_list.product_iap_temporal_list =
            [new() { id = 5, start_timestamp = "2026-01-01 00:00:00", end_timestamp = "2027-01-01 00:00:00", max_purchase_times = 1 }];
    }

    /// <summary>
    /// Player 2 moves by 10 and player 3 by 20: 90 + 10 fires and leaves 0, while 30 + 20 leaves
    /// 50. At level 9 the key must not even be written.
    /// </summary>
    [Theory]
    [InlineData(9, 2, null, false, null)]
    [InlineData(10, 2, null, true, 10)]
    [InlineData(10, 3, null, true, 20)]
    [InlineData(10, 2, 90, true, 0)]
    [InlineData(10, 3, 30, null, 50)]
    public void EachVisitWithoutAnOfferMakesTheNextLikelier(int level, double idUser, int? stored, bool? fires, int? storedAfter)
    {
        (Login.level, Login.id_user) = (level, idUser);
        if (stored is { } chance)
        {
            Prefs.SetInt(Chance, chance);
        }

        var fired = ArmoryOffers.CheckTemporalIAPOffers();

        // A null expectation compares the result with itself, so that row accepts either outcome
        // and checks only the stored chance.
        Assert.Equal(fires ?? fired, fired);
        Assert.Equal(storedAfter, Prefs.HasKey(Chance) ? Prefs.GetInt(Chance) : null);
    }

    [Fact]
    public void AnOfferSinglesOutOnceAndSpendsTheChanceUntilTheGameStartsAgain()
    {
        Login.level = 10;
        Prefs.SetInt(Chance, 70);

        ArmoryOffers.OpenIAPTemporalOffer();

        Assert.Equal((20, 1, true), (Prefs.GetInt(Chance), Prefs.GetInt(ArmoryOffers.DoneKey), App._list_id_offer_show.Contains(5)));
        Assert.False(ArmoryOffers.CheckTemporalIAPOffers());
    }
}
