/*
 * A cell starts without a choice, and SetButtonIcon or SetButtonColor then gives it its ID, side
 * and picture, returning the cell so that DesignIcon can chain the calls. A tap hands the cell
 * itself to the handler, which reads those values to decide what was chosen.
 */
namespace Quellmark.Game.Social;

/// <summary>One choice of the emblem designer: a base shape, an icon, or a palette colour of one of them.</summary>
public sealed class ButtonLogoGuild : Button
{
    private const float CellSize = 120;

    public ButtonLogoGuild(bool isColor, Action<ButtonLogoGuild> pressed)
        : base(null)
    {
        IsColor = isColor;
        this.Size(CellSize).Skinned(new FlatSkin(Theme.Paper.WithAlpha(0.15f), 18, Theme.Bronze, 3));
        // A swatch is 84 wide, so enlarged by 1.2 to 100.8 it still fits the 120 cell.
        _image = AddChild(new Picture().Size(CellSize * (isColor ? 0.7f : 0.82f)).At(Anchor.Center));
        Tapped = () => pressed(this);
    }

    public int ID { get; private set; }

    public bool IsBase { get; private set; }

    public bool IsColor { get; }

    public Picture _image { get; }

    public ButtonLogoGuild SetButtonIcon(int value, bool isBase)
    {
        (ID, IsBase) = (value, isBase);
        _image.Source = isBase ? EmblemParts.BasePath(value) : EmblemParts.IconPath(value);
        Name = $"{(isBase ? "Base" : "Icon")}{value}";
        return this;
    }

    public ButtonLogoGuild SetButtonColor(int a, bool isBase)
    {
        (ID, IsBase) = (a, isBase);
        _image.Source = "guild/swatch";
        // Here the ID is a palette index counted from 0, whereas standard shapes count from 1.
        _image.Color = EmblemParts.ListColorsIcons[a];
        Name = $"{(isBase ? "BaseColor" : "IconColor")}{a}";
        return this;
    }
}
