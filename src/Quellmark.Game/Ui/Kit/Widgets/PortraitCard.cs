namespace Quellmark.Game.Ui;

/// <summary>A companion's card: a portrait before a moon, with its element, level, name and stars.</summary>
public sealed class PortraitCard : Widget
{
    private const float StandardWidth = 232;
    private const float FaceMargin = 10;
    private const float PlateHeight = 84;
    private const float CompactWidth = 150;
    private const float PlatePadding = 8;

    /// <summary>
    /// How far a name of two words may shrink to keep to one line, one step of the type scale; a longer one takes a second
    /// line on a taller plate, where Russian "Жнец приливов" shrank a head below the names beside it. A name of one word,
    /// which cannot break, shrinks to fit.
    /// </summary>
    private const float OneLineShrink = 2;

    private const float LineSpacing = 1.2f;

    private readonly Widget _face;
    private readonly Widget _moon;
    private readonly Widget _plate;
    private readonly float _unit;
    private readonly TextStyle _nameStyle;

    public PortraitCard(float width = StandardWidth, int stars = 5)
    {
        var unit = _unit = width / StandardWidth;
        this.Size(width, 330 * unit);
        _moon = new Widget().Size(192 * unit).At(Anchor.Top, y: 14 * unit);
        Portrait = new Picture().Size(228 * unit).At(Anchor.Top, y: 8 * unit);
        _nameStyle = Styles.Figure.Sized(Math.Max(24, 34 * unit)).Cut;
        Caption = new Label(_nameStyle).FillWidth();
        Stars = new StarRow(stars, (stars > 5 ? 30 : 34) * unit);
        Level = new Label(Styles.SmallFigure.Sized(Math.Max(22, 28 * unit)).In(Theme.PaleGold)).Padded(16 * unit, 0).Skinned(Skins.Pill);
        Badge = new Picture().Size(64 * unit).Float(Anchor.TopLeft, -10 * unit, -8 * unit);
        // A name cannot be read on a small card, where the smallest type cut it to a letter or two: there the level
        // takes the name's place on the plate, clear of the face.
        var compact = IsCompact = width < CompactWidth;
        var plate = _plate = new Column(0, compact ? Level : Caption, Stars).FillWidth().Tall(PlateHeight * unit).Padded(PlatePadding, 4).Skinned(Skins.Band).At(Anchor.Bottom);
        _face = AddChild(new Widget(_moon, Portrait, plate).Fill().Margins(FaceMargin, FaceMargin, FaceMargin, FaceMargin).Set(it => (it.Clips, it.ClipRadius) = (true, 14)));
        if (!compact)
        {
            AddChild(Level);
            PlaceLevel(extraLine: 0);
        }

        AddChild(Badge);
        ShowRarity(RarityLook.Common);
    }

    public Picture Portrait { get; }

    /// <summary>The element's medallion.</summary>
    public Picture Badge { get; }

    public Label Caption { get; }

    public Label Level { get; }

    /// <summary>A small card, whose plate has room for the level's figure alone.</summary>
    public bool IsCompact { get; }

    public StarRow Stars { get; }

    /// <summary>
    /// Writes the companion's name whole: one of two words that does not keep to one line at a step less than its size breaks
    /// onto a second, the plate rising by a line over the portrait's foot and the level with it, where "…" hid what it is called.
    /// </summary>
    public void ShowName(string name)
    {
        Caption.Text = name;
        if (IsCompact)
        {
            return;
        }

        var room = Width!.Value - (2 * FaceMargin) - (2 * PlatePadding);
        var twoLines = Caption.PlainText.Contains(' ', StringComparison.Ordinal)
            && Fonts.Get(_nameStyle.Typeface, _nameStyle.Size - OneLineShrink).MeasureText(Caption.PlainText) > room;
        var extraLine = twoLines ? LineSpacing * _nameStyle.Size : 0;
        Caption.Style = twoLines ? _nameStyle.Wrapped : _nameStyle;
        Caption.Height = twoLines ? 2 * LineSpacing * _nameStyle.Size : null;
        _plate.Height = (PlateHeight * _unit) + extraLine;
        PlaceLevel(extraLine);
    }

    public void ShowRarity(RarityLook rarity) => ShowColors(Theme.ColorOf(rarity), Theme.ColorOf(rarity));

    /// <summary>The level stands on the name's plate, whatever the card's size, and never over the name.</summary>
    private void PlaceLevel(float extraLine) => Level.Float(Anchor.BottomRight, 12, FaceMargin + (PlateHeight * _unit) + extraLine + 2);

    public void ShowColors(Rgba frame, Rgba color)
    {
        var ground = color * color * Rgba.Bytes(190, 170, 210);
        Background = new FlatSkin(frame, 20, Theme.Ink, 7);
        _face.Background = new WallSkin(ground, Theme.Night, Brush.Waves, 0.16f);
        _moon.Background = new GradientSkin(Theme.Paper.WithAlpha(0.8f), color.WithAlpha(0.8f), Radius: 1000);
    }
}
