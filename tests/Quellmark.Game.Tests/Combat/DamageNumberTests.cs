using SkiaSharp;

namespace Quellmark.Game.Tests.Combat;

/// <summary>How a fight's floating number writes its amount.</summary>
public sealed class DamageNumberTests : PlayerDataTest
{
    /// <summary>
    /// The least blank between a figure's groups, as a share of its size, that reads as a space: the outline's own width,
    /// by which an ink-edged figure's fills stand apart.
    /// </summary>
    private const float VisibleBlank = TextStyle.OutlineShare;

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

    /// <summary>
    /// A resisted, an armoured and a poison blow are dark figures with a pale edge, and in French their thousands stand apart
    /// by a no-break space: the edges of "1" and "284" met across it, and the blow read 1284. Drawn on the fight's night, a
    /// column of no pale edge keeps the groups apart.
    /// </summary>
    [Theory]
    [InlineData(DamageTypeCanvas.Resist, SourceDamage.Normal)]
    [InlineData(DamageTypeCanvas.Armored, SourceDamage.Normal)]
    [InlineData(DamageTypeCanvas.Poison, SourceDamage.Poison)]
    public void A_pale_edged_figures_thousands_stand_apart_in_French(DamageTypeCanvas kind, SourceDamage source)
    {
        Languages.Use(GameLanguage.French);
        var number = new ElementPaintDamageCanvas(new(1284, kind, [], source), queued: 0);
        var figure = number.Root.Descendants().OfType<Label>().Single(label => label.PlainText == "1\u00a0284");
        var upright = new Label(figure.Style).Saying(figure.PlainText).At(Anchor.TopLeft, 100, 100);
        upright.Spawn();
        World.Tick();

        Assert.True(WidestBlank(upright) >= upright.ShownSize * VisibleBlank, $"\"{figure.PlainText}\" drew as one block of pale edge");
    }

    /// <summary>The widest stretch of columns, within a label drawn on the night, that holds none of its pale edge.</summary>
    private float WidestBlank(Label label)
    {
        // Anything brighter than the night by more than its own smoothing is edge.
        const float Pale = 0.05f;
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        surface.Canvas.Clear(Theme.Night);
        World.Draw(surface.Canvas);
        using var picture = surface.Snapshot();
        using var pixels = SKBitmap.FromImage(picture);
        var ink = label.TextRect;
        var (widest, blank) = (0, 0);
        for (var x = (int)ink.Left; x <= (int)ink.Right; x++)
        {
            var pale = Enumerable.Range((int)ink.Top, (int)ink.Height).Select(y => pixels.GetPixel(x, y))
                .Any(pixel => Rgba.Bytes(pixel.Red, pixel.Green, pixel.Blue).Luminance > Pale);
            blank = pale ? 0 : blank + 1;
            widest = Math.Max(widest, blank);
        }

        return widest;
    }

    private static IEnumerable<Picture> Marks(Widget widget) =>
        widget.Children.OfType<Widget>().SelectMany(Marks).Concat(widget is Picture picture ? [picture] : []);

    private static IEnumerable<string> Texts(Widget widget) =>
        widget.Children.OfType<Widget>().SelectMany(Texts).Prepend((widget as Label)?.PlainText ?? "");
}
