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

    /// <summary>
    /// A heal and a poison tick carry a mark of their kind beside the amount, as a thorn's blow does; a blow carries none.
    /// Told by their colour alone, a heal read as a blow to a player who does not see green, and poison as a resisted blow.
    /// </summary>
    [Theory]
    [InlineData(DamageTypeCanvas.Health, SourceDamage.Normal, "hud/heal")]
    [InlineData(DamageTypeCanvas.Poison, SourceDamage.Poison, "hud/poison")]
    [InlineData(DamageTypeCanvas.Normal, SourceDamage.Normal, null)]
    [InlineData(DamageTypeCanvas.Self, SourceDamage.Normal, null)]
    public void A_heal_and_a_poison_tick_bear_the_mark_of_their_kind(DamageTypeCanvas kind, SourceDamage source, string? mark)
    {
        var number = new ElementPaintDamageCanvas(new(1284, kind, [], source), queued: 0);
        var shown = Marks(number.Root).Where(picture => picture.ActiveSelf && picture.Source.Length > 0 && picture.Source != "hud/thorn");
        Assert.Equal(mark is null ? [] : [mark], shown.Select(picture => picture.Source));
    }

    private static IEnumerable<Picture> Marks(Widget widget) =>
        widget.Children.OfType<Widget>().SelectMany(Marks).Concat(widget is Picture picture ? [picture] : []);

    private static IEnumerable<string> Texts(Widget widget) =>
        widget.Children.OfType<Widget>().SelectMany(Texts).Prepend((widget as Label)?.PlainText ?? "");
}
