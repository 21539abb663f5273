/*
 * Draws one bonus floor's row for the idle exploration. Build lays out the widgets with the
 * outcome marks hidden. Draw then goes first through SetChestInit, which clears the marks and
 * writes the row's texts, and next through a switch that shows the marks of the given look. That
 * look is worked out by CursedIdlePositions.CellOf, so the canvas keeps only its place in the list
 * and its widgets.
 */
namespace Quellmark.Game.Modes;

/// <summary>One bonus floor of the idle exploration: its floor, daruma chest, multiplier and chance, lit by how it went.</summary>
public sealed class ChestCursedCanvas : View
{
    private const float Height = 104;

    /// <summary>
    /// The multiplier hangs on the chest's foot, which leaves the row's height to the chest's name, two lines of it in
    /// the longer languages.
    /// </summary>
    private const float TagBelow = -4;
    private static readonly Rgba Green = Rgba.Hex("#3fae7c"), Yellow = Rgba.Hex("#eab748"), Red = Rgba.Hex("#e0432b");

    /// <summary>
    /// Zero-based place among the bonus floors; the widget's name adds 1, so 0 gives IdleFloor1.
    /// </summary>
    private readonly int _k;
    private Label LevelFloor = null!, LevelTier = null!, DarumaLevel = null!, Percentage = null!;
    private Picture ChestImage = null!;
    private Widget LightGreen = null!, LightYellow = null!, LightRed = null!, Glow = null!, Arrow = null!;
    private Widget TickVictory = null!, TickDefeated = null!, CompletedText = null!;

    public ChestCursedCanvas(int k) => _k = k;

    protected override Widget Build() =>
        new Widget(
            Glow = new Widget().Fill().Skinned(new FlatSkin(Red.WithAlpha(0.28f), 20)).Hidden(),
            new Row(20,
                new Widget(
                    LightGreen = Lamp(Green),
                    LightYellow = Lamp(Yellow),
                    LightRed = Lamp(Red)).Size(16, 80),
                LevelFloor = new Label(Styles.Title.Sized(48)).Wide(96),
                new Widget(
                    ChestImage = new Picture("chests/1").Fill(),
                    DarumaLevel = Kit.Tag(skin: Skins.RedTag).Float(Anchor.Bottom, 0, TagBelow)).Size(88),
                LevelTier = new Label(Styles.Caption.Left.Cut).Grow(),
                new Widget(
                    Percentage = new Label(Styles.Figure).Wide(150),
                    CompletedText = new Label(Styles.Figure.In(Theme.Gain), "IDLECursed_Won").Wide(150).Hidden()),
                new Widget(
                    TickVictory = new Picture("kit/check").Size(64).Hidden(),
                    TickDefeated = new Picture("kit/close").Size(64).Hidden()).Size(72)).Fill().Padded(20, 0),
            Arrow = new Picture("kit/arrow-left").Size(64).Float(Anchor.Right, 70).Hidden())
        .FillWidth().Tall(Height).Skinned(Skins.Slate).Named($"IdleFloor{_k + 1}");

    /// <summary>
    /// Fills its parent, so the lamps put in one 16 by 80 box lie over each other.
    /// </summary>
    private static Widget Lamp(Rgba color) => new Widget().Fill().Skinned(new FlatSkin(color, 7)).Hidden();

    public void SetChestInit(int k, int baseFloor, CursedDungeonBonusModel row)
    {
        // The same widgets serve later draws, so a mark left on from an earlier look, such as the
        // cross of a floor since won, would stay beside the new ones.
        foreach (var mark in (ReadOnlySpan<Widget>)[Glow, Arrow, LightGreen, LightYellow, LightRed, TickDefeated, TickVictory, CompletedText])
        {
            mark.SetActive(false);
        }

        DarumaLevel.Text = $"x{Loc.Number(row.multy_magatamas, 1)}";
        // baseFloor is the floor before the first bonus floor: with 4, k = 0 reads 5 and k = 4
        // reads 9.
        LevelFloor.Text = Loc.Number(baseFloor + k + 1);
        ChestImage.Source = CampaignParts.ChestPicture(row.bonus_product_chest.id_product_chest_type);
        LevelTier.Text = row.bonus_product_chest.product_chest_tier_name;
        Percentage.Text = IdleChances.Text(row.base_gacha_percentage);
        Percentage.Color = IdleChances.ColorOf(row.base_gacha_percentage);
    }

    public void Draw(CursedIdleCell look, int baseFloor, CursedDungeonBonusModel row)
    {
        SetChestInit(_k, baseFloor, row);
        // Plain has no case, so its marks stay off and its chance stays in view.
        switch (look)
        {
            case CursedIdleCell.Completed:
                Show(LightGreen, CompletedText, TickVictory);
                // The won text stands in the same box as the chance, so the chance is emptied; the
                // next SetChestInit writes it again.
                Percentage.Text = "";
                break;
            case CursedIdleCell.Next:
                Show(LightYellow);
                break;
            case CursedIdleCell.Failed:
                Show(LightYellow, TickDefeated, Glow, Arrow);
                break;
        }
    }

    private static void Show(params ReadOnlySpan<Widget> marks)
    {
        foreach (var mark in marks)
        {
            mark.SetActive(true);
        }
    }
}
