/*
 * Lays out the screen and holds the widgets that the rest of the class fills. Build stacks the set
 * view and the inspection view over one samurai, and ShowMode later shows one of the two. The rows
 * and columns for counters, stats and pieces start empty and are refilled at each showing.
 */
namespace Quellmark.Game.Ui;

public sealed partial class PreviewScreen
{
    private readonly SamuraiView _model = new();
    /// <summary>
    /// Holds an inspected player's aura and flag. ShowMode destroys its children at each showing,
    /// so nothing lasting belongs here.
    /// </summary>
    private readonly GameObject _regalia = new();
    private readonly Picture ColorFlag = new Picture().Size(84);
    private readonly Column FullCounterObjects = new(26);
    private readonly Label Description = new(Styles.InkBody);
    private readonly Label PotentialText = new(Styles.InkHeading);
    private readonly Picture PotentialLetterMin = new Picture().Size(72);
    private readonly Picture PotentialLetterMax = new Picture().Size(72);
    private readonly Row _specialStats = new(40);
    private readonly Label Level = new Label(Styles.Title).Named("PreviewLevel");
    private readonly Label Heropower = new Label(Styles.Title).Named("PreviewHeroPower");
    private readonly Label _division = new Label(Styles.Heading).Named("PreviewLeague");
    private readonly Row ListElements = new(16);
    /// <summary>
    /// These four stay null until Build runs, and ShowMode uses them all, so Build must come before
    /// a set or a player is shown.
    /// </summary>
    private Turntable _turntable = null!;
    private ScreenFrame _frame = null!;
    private Widget PreviewScreenGO = null!;
    private Widget InspectScreenGO = null!;

    protected override Widget Build()
    {
        _model.Figure.AddChild(_regalia);
        _turntable = _model.Add(new Turntable(_model.Figure));
        // A press lets the turntable rotate; ShowMode turns the model's Interactable off for an
        // inspected player.
        _model.PointerDown = () => _turntable.CanRotate = true;
        _frame = Kit.Screen(null, Close,
            new Widget(_model.Size(1016, 1160).At(Anchor.Top, y: 60), PreviewScreenGO = BuildSet(), InspectScreenGO = BuildInspection())
                .FillWidth().Grow());
        return _frame.Over("rewards/showroom").OnLayer(Layers.FullScreens);
    }

    /// <summary>
    /// Takes the counter's id, not its position in a list. It fills a button in the set view and
    /// stands alone in the inspection row.
    /// </summary>
    private static Label CounterTag(int counter) =>
        new Label(Styles.SmallFigure).Saying(Data.GetNameFCByID(counter)).Size(230, 68).Padded(12, 0)
            .Skinned(new FlatSkin(Data.GetColorByIDFC(counter), 16, Theme.Ink, 6));

    private static Widget SpecialStat(string icon, string key) => new Row(10, new Picture(icon).Size(60), new Label(Styles.InkHeading, key));

    private static Column Figure(string key, Label value) => new Column(0, value.Tall(76), new Label(Styles.Caption, key)).Grow();

    private Widget BuildSet() =>
        new Widget(
            new Column(4,
                new Button(ChangeColor, new Picture("kit/medallion-indigo").Size(140), ColorFlag).Named("ChangeColor"),
                Kit.Tag("Preview_Dye")).At(Anchor.TopLeft, 8, 40),
            new Column(24, new Label(Styles.Heading, "Preview_FullCounters"), FullCounterObjects).At(Anchor.TopRight, 20, 40),
            Kit.Panel(Skins.Washi,
                Description,
                Kit.Divider(),
                new Row(16, new Label(Styles.InkBody, "Text_Potential"), PotentialLetterMin, PotentialText, PotentialLetterMax),
                Kit.Divider(),
                new Label(Styles.InkCaption, "Preview_SpecialStats"),
                _specialStats).Padded(44, 36).At(Anchor.Bottom, y: 16))
        .Fill();

    /// <summary>
    /// The row is 190 high, which holds both the 146 cells of CellOf and the 68 high tag that can
    /// replace them.
    /// </summary>
    private Column BuildInspection() =>
        Kit.Panel(Skins.Indigo,
            new Row(8, Figure("Preview_Level", Level), Figure("Preview_HeroPower", Heropower), Figure("IdleChest_League", _division)).FillWidth(),
            Kit.Divider(),
            ListElements.Tall(190)).At(Anchor.Bottom, y: 40);
}
