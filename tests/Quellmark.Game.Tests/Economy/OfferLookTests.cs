namespace Quellmark.Game.Tests.Economy;

/// <summary>What the market's cells write of their goods.</summary>
public sealed class OfferLookTests : PlayerDataTest
{
    /// <summary>A remedy says what it heals and in what, its figure grouped: it read "Heals 10534", a number without its unit.</summary>
    [Theory]
    [InlineData(GameLanguage.English, "Heals 10,534 life")]
    [InlineData(GameLanguage.Russian, "Лечит 10\u00a0534 здоровья")]
    [InlineData(GameLanguage.Vietnamese, "Hồi 10.534 sinh lực")]
    public void A_remedy_says_how_much_life_it_heals(GameLanguage language, string shown)
    {
        Languages.Use(language);
        var remedy = new ElementMarket { quantity = 1, _Element = new EquipableObject { Quantity = 10534 } };
        Assert.Equal(shown, OfferLook.Of(remedy).Description);
    }
}
