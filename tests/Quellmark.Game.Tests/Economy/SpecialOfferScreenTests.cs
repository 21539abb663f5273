using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.Economy;

/// <summary>The display-only showcase of made-up offers: its formulas, its steps and its countdown.</summary>
public sealed class SpecialOfferScreenTests
{
    /// <summary>Offer 0 of the gear group and offer 2 of the festival group, by the fixed formulas; the saving reads
    /// floor(100 × (list − offer) ÷ list).</summary>
    [Theory]
    [InlineData(OfferType.Object, 0, 100, 1000, 0, 120, 10, 91)]
    [InlineData(OfferType.Event, 2, 600, 102000, 4000000, 800, 50, 93)]
    [InlineData(OfferType.Special, 4, 900, 201000, 4000000, 1800, 90, 95)]
    public void The_offers_follow_their_formulas(OfferType type, int index, int magatama, int gold, int essence, int list, int price, int saving)
    {
        var offer = SpecialOffers.Made(type)._Offers[index];
        Assert.Equal((magatama, gold, essence, list, price, saving), (offer.Magatama, offer.Gold, offer.Essence, offer.OriginalPrice, offer.OfferPrice, offer.Saving));
        Assert.Equal([1, 3, 5, 7, 9], offer.Elements.Select(item => item.Quantity));
    }

    [Fact]
    public void After_3725_seconds_the_countdown_reads_22_57_55() =>
        Assert.Equal(("22", "57", "55"), SpecialOffers.Clock(SpecialOffers.DaySeconds - 3725));

    /// <summary>The steps stop at the group's ends; a change of group starts at its first offer.</summary>
    [Fact]
    public void The_steps_stay_within_the_group()
    {
        using var net = new Connection();
        var screen = net.Show(new SpecialOfferScreen());
        net.Wait();
        screen.ChangeOfferActual(-1);
        var first = screen.Shown.ActualOffer;
        Enumerable.Range(0, 6).ToList().ForEach(_ => screen.ChangeOfferActual(1));
        var last = screen.Shown.ActualOffer;
        screen.ChangeTypeOffer((int)OfferType.Event);
        Assert.Equal((0, 4, OfferType.Event, 0), (first, last, screen.OfType, screen.Shown.ActualOffer));
    }

    /// <summary>
    /// A finger pressed and dragged so far sideways spins the main item for a second: rightwards backwards, leftwards
    /// forwards, at three quarters of a degree a second for each unit; without a press, or once lifted, it stands still.
    /// </summary>
    [Theory]
    [InlineData(true, 100f, false, -75f)]
    [InlineData(true, -40f, false, 30f)]
    [InlineData(true, 0f, false, 0f)]
    [InlineData(false, 100f, false, 0f)]
    [InlineData(true, 100f, true, 0f)]
    public void A_drag_spins_the_main_item(bool pressed, float dragged, bool lifted, float degrees)
    {
        var turn = new ShowroomTurn();
        if (pressed)
        {
            turn.Began(0);
        }

        turn.Moved(dragged);
        if (lifted)
        {
            turn.Ended();
        }

        for (var step = 0; step < 60; step++)
        {
            turn.Step(1f / 60);
        }

        Assert.Equal(degrees, turn.Angle, 2);
    }
}
