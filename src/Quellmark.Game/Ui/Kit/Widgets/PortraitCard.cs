namespace Quellmark.Game.Ui;

/// <summary>A companion's card: a portrait before a moon, with its element, level, name and stars.</summary>
public sealed class PortraitCard : Widget
{
    private const float StandardWidth = 232;
    private const float FaceMargin = 10;
    private const float PlateHeight = 84;
    private const float CompactWidth = 150;

    private readonly Widget _face;
    private readonly Widget _moon;

    public PortraitCard(float width = StandardWidth, int stars = 5)
    {
        var unit = width / StandardWidth;
        this.Size(width, 330 * unit);
        _moon = new Widget().Size(192 * unit).At(Anchor.Top, y: 14 * unit);
        Portrait = new Picture().Size(228 * unit).At(Anchor.Top, y: 8 * unit);
        Caption = new Label(Styles.Figure.Sized(Math.Max(24, 34 * unit)).Cut).FillWidth();
        Stars = new StarRow(stars, (stars > 5 ? 30 : 34) * unit);
        Level = new Label(Styles.SmallFigure.Sized(Math.Max(22, 28 * unit)).In(Theme.PaleGold)).Padded(16 * unit, 0).Skinned(Skins.Pill);
        Badge = new Picture().Size(64 * unit).Float(Anchor.TopLeft, -10 * unit, -8 * unit);
        // A name cannot be read on a small card, where the smallest type cut it to a letter or two: there the level
        // takes the name's place on the plate, clear of the face.
        var compact = IsCompact = width < CompactWidth;
        var plate = new Column(0, compact ? Level : Caption, Stars).FillWidth().Tall(PlateHeight * unit).Padded(8, 4).Skinned(Skins.Band).At(Anchor.Bottom);
        _face = AddChild(new Widget(_moon, Portrait, plate).Fill().Margins(FaceMargin, FaceMargin, FaceMargin, FaceMargin).Set(it => (it.Clips, it.ClipRadius) = (true, 14)));
        if (!compact)
        {
            // The level stands on the name's plate, whatever the card's size, and never over the name.
            AddChild(Level.Float(Anchor.BottomRight, 12, FaceMargin + (PlateHeight * unit) + 2));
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

    public void ShowRarity(RarityLook rarity) => ShowColors(Theme.ColorOf(rarity), Theme.ColorOf(rarity));

    public void ShowColors(Rgba frame, Rgba color)
    {
        var ground = color * color * Rgba.Bytes(190, 170, 210);
        Background = new FlatSkin(frame, 20, Theme.Ink, 7);
        _face.Background = new WallSkin(ground, Theme.Night, Brush.Waves, 0.16f);
        _moon.Background = new GradientSkin(Theme.Paper.WithAlpha(0.8f), color.WithAlpha(0.8f), Radius: 1000);
    }
}
