/*
 * Checks how a screen's stored chance decides whether a visit singles out a timed offer, and what
 * opening that offer leaves behind. The constructor makes offer 5 the only one in the catalogue,
 * with the clock inside its dates. Each test then sets the level and stored chance, calls the
 * screen's TimedOfferChance, and reads the outcome back from Prefs and App.
 */
namespace Quellmark.Game.Tests;

/// <summary>How a visit to the armory or the demon boss screen comes to single out a timed offer.</summary>
public sealed class TimedOfferChanceTests : PlayerDataTest
{
    private static readonly Dictionary<string, TimedOfferChance> Screens = new()
    {
        ["armory"] = TimedOfferChance.Armory,
        ["demon boss"] = TimedOfferChance.DemonBoss,
    };

    public TimedOfferChanceTests()
    {
        At("2026-06-01 12:00:00");
        Login.in_app_purchase_list.product_iap_temporal_list =
            [new() { id = 5, start_timestamp = "2026-01-01 00:00:00", end_timestamp = "2027-01-01 00:00:00", max_purchase_times = 1 }];
    }

    /// <summary>An even last digit of the player's id is the smaller step: 10 or 20 in the armory, 3 or 6 on the demon boss screen.</summary>
    [Theory]
    [InlineData("armory", 9, 2, null, false, null)]
    [InlineData("armory", 10, 2, null, true, 10)]
    [InlineData("armory", 10, 3, null, true, 20)]
    [InlineData("armory", 10, 2, 90, true, 0)]
    [InlineData("armory", 10, 3, 30, null, 50)]
    [InlineData("demon boss", 9, 2, null, false, null)]
    [InlineData("demon boss", 10, 2, null, true, 3)]
    [InlineData("demon boss", 10, 3, null, true, 6)]
    [InlineData("demon boss", 10, 2, 97, true, 0)]
    [InlineData("demon boss", 10, 3, 30, null, 36)]
    public void EachVisitWithoutAnOfferMakesTheNextLikelier(string screen, int level, double idUser, int? stored, bool? fires, int? storedAfter)
    {
        var chance = Screens[screen];
        (Login.level, Login.id_user) = (level, idUser);
        if (stored is { } before)
        {
            Prefs.SetInt(chance.ChanceKey, before);
        }

        var fired = chance.CheckTemporalIAPOffers();

        // A null expectation compares the result with itself, so either outcome passes; the stored
        // chance is still checked, as in 30 + 20 = 50.
        Assert.Equal(fires ?? fired, fired);
        // A missing key reads as null, which tells level 9, where nothing gets stored, from a
        // chance stored as 0, as when 90 + 10 reaches 100.
        Assert.Equal(storedAfter, Prefs.HasKey(chance.ChanceKey) ? Prefs.GetInt(chance.ChanceKey) : null);
    }

    [Theory]
    [InlineData("armory", 52)]
    [InlineData("demon boss", 56)]
    public void AnOfferSinglesOutOnceAndSpendsTheChanceUntilTheGameStartsAgain(string screen, int metric)
    {
        var chance = Screens[screen];
        Login.level = 10;
        Prefs.SetInt(chance.ChanceKey, 70);

        chance.OpenIAPTemporalOffer();

        Assert.Equal((20, metric, true), (Prefs.GetInt(chance.ChanceKey), Prefs.GetInt(LoginPopups.MetricKey), App._list_id_offer_show.Contains(5)));
        // For a screen without a DoneKey both sides are false; one with a DoneKey must have stored
        // 1 under it.
        Assert.Equal(chance.DoneKey is not null, chance.DoneKey is { } done && Prefs.GetInt(done) == 1);
        Assert.False(chance.CheckTemporalIAPOffers());
    }
}
