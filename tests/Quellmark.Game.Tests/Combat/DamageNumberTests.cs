namespace Quellmark.Game.Tests.Combat;

/// <summary>How a fight's floating number writes its amount.</summary>
public sealed class DamageNumberTests : PlayerDataTest
{
    /// <summary>The whole part, its thousands grouped as the life bars group theirs: it read 12345 beside a bar of 60,069.</summary>
    [Theory]
    [InlineData(GameLanguage.English, "12,345")]
    [InlineData(GameLanguage.French, "12\u00a0345")]
    [InlineData(GameLanguage.Italian, "12.345")]
    [InlineData(GameLanguage.English, "845", 845.9f)]
    public void A_floating_number_groups_its_thousands_as_the_language_does(GameLanguage language, string shown, float amount = -12345.8f)
    {
        Languages.Use(language);
        var number = new ElementPaintDamageCanvas(new(amount, DamageTypeCanvas.Normal, [], SourceDamage.Normal), queued: 0);
        Assert.Contains(shown, Texts(number.Root));
    }

    private static IEnumerable<string> Texts(Widget widget) =>
        widget.Children.OfType<Widget>().SelectMany(Texts).Prepend((widget as Label)?.PlainText ?? "");
}
