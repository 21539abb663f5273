/*
 * Builds the widget tree of the draw scene: a backdrop, the tappable box with its prompt, the
 * cells for a single and a tenfold draw, and a bottom row for drawing again or going back.
 * Whatever the draw reveals starts hidden, and the playback half of the class switches it on and
 * off. Build assigns the widget fields, so they are null until the tree has been made.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class SummonEquipFestivityController
{
    private const float BoxSize = 520, SingleCell = 300, TenfoldCell = 160;

    private readonly List<PulledCell> ListPulled10 = [.. Enumerable.Range(0, BoxChain.Tenfold).Select(_ => new PulledCell(TenfoldCell))];
    private readonly PulledCell ObjectPulled1 = new(SingleCell);
    private readonly List<Picture> _coins = [];
    private Picture BoxButton = null!;
    private Widget PressHereGO = null!, _pull1_GO = null!, _pull10_GO = null!, _button_pull1 = null!, _button_pull10 = null!, _back = null!, _pulls = null!;
    private Label _pricepull1 = null!, _pricepull10 = null!;

    protected override Widget Build() =>
        new Widget(
            new Widget().Fill().Skinned(Skins.Scrim),
            Sunburst.Of(1100).Colored(Theme.Gold.WithAlpha(0.5f)).At(Anchor.Center, 0, 200),
            new Column(24,
                new Button(Instantiate, BoxButton = new Picture().Size(BoxSize)).Named("OpenBox"),
                PressHereGO = new Label(Styles.Heading, "FortuneBox_TapToOpen")).At(Anchor.Center, 0, 200),
            _pull1_GO = new Widget(ObjectPulled1).At(Anchor.Center, 0, 260).Hidden(),
            _pull10_GO = new Grid(5, 18, [.. ListPulled10.Select(cell => cell.Root)]) { LastRow = Align.Center }.At(Anchor.Center, 0, 300).Hidden(),
            new Row(36,
                _pulls = new Widget(
                    _button_pull1 = Again("FortuneBox_DrawAgain", () => Boxes?.SummonOne(), out _pricepull1),
                    _button_pull10 = Again("FortuneBox_DrawTenAgain", () => Boxes?.SummonTen(), out _pricepull10)).Hidden(),
                _back = Kit.Button("FortuneBox_Back", CloseScreen, ButtonLook.Secondary).Named("BackFromDraw").Hidden())
            .At(Anchor.Bottom, 0, 220))
        .Fill().Blocking().OnLayer(Layers.FullScreens).Named("FortuneDraw");

    /// <summary>
    /// Hands the price label out to the caller because its text and tint are set only when a draw
    /// is revealed; the key serves as both caption and widget name.
    /// </summary>
    private Widget Again(string key, Action again, out Label price)
    {
        var button = Kit.Button(key, again).Named(key);
        button.Size(420, 116);
        price = new Label(Styles.Figure);
        return new Column(8, button,
            new Row(10, Coin(48), price)
                .Padded(16, 4).Skinned(Skins.Pill));
    }

    /// <summary>
    /// Leaves the picture empty but enters it in _coins, through which SetSummon gives every coin
    /// its image.
    /// </summary>
    private Picture Coin(float size)
    {
        var coin = new Picture().Size(size);
        _coins.Add(coin);
        return coin;
    }
}
