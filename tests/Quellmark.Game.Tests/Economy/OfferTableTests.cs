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
}
