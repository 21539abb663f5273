/*
 * Builds the event screen's widgets and keeps those that the class's other methods fill or switch.
 * The column of bars and dungeons and the tournament's root take the same place under the header
 * row, and ShowTournament shows one or the other. Names, figures and festivity art are left empty
 * here: CheckEvent brings the art, InitScreen the rest.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class EventFestivityController
{
    /// <summary>
    /// Holds the cells' widgets, while ListButtonsDungeon holds the cells themselves;
    /// SetFalseScreen empties both, and they must stay in step.
    /// </summary>
    private readonly Column _dungeons = new Column(18).FillWidth();
    private readonly Amount _points = new("", Styles.Title);

    private ScreenFrame _frame = null!;
    private Picture _bot = null!, _barbase = null!;
    private Widget _normal = null!, DangerGeneral = null!, ConectingGO = null!, ButtonBanshee = null!, _share = null!, _bars = null!;

    /// <summary>The row of the points rewards' bars.</summary>
    public Row ContentBar { get; } = new Row(0);

    /// <summary>Where a festivity's own widgets stand, above the bars: the fortune boxes' and the ranking's buttons.</summary>
    public Row SharesRow { get; } = new Row(20);

    protected override Widget Build()
    {
        _frame = Kit.Screen(null, Close,
            new Row(20,
                _points.Skinned(Skins.Pill).Padded(28, 6).Named("FestivityPoints"),
                DangerGeneral = new Picture("kit/worse").Size(64).Named("Danger").Hidden(),
                new Spacer(),
                SharesRow,
                ButtonBanshee = Kit.IconButton("kit/helmet", PreviewSET).Named("FestivitySet"),
                Kit.IconButton("kit/daruma", () => CanvasLobbyController.instance.OpenFestivityStore()).Named("FestivityStore"),
                _share = ShareButton(),
                Kit.InfoButton(OpenInfo)).FillWidth().Padded(24, 0),
            _normal = new Column(
                0,
                _bars = new Widget(_barbase = new Picture(fit: PictureFit.Cover).Fill(), new ScrollView(ContentBar, horizontal: true).Fill())
                    .FillWidth().Tall(250).Named("Bars"),
                Kit.Scroll(_dungeons),
                _bot = new Picture(fit: PictureFit.Cover).FillWidth().Tall(120)).FillWidth().Grow(),
            Tournament.Root.FillWidth().Grow().Hidden())
            .BetweenBars();
        // Kept outside the frame's content, so that it can show whichever of the two is up: OnShow
        // turns it on, and InitScreen or SetInfoTournament turns it off once there is something to
        // show.
        ConectingGO = new Label(Styles.Heading, "Festivity_Connecting").Skinned(Skins.Pill).Padded(40, 12).Named("Connecting").ShowsWaiting();
        return new Widget(_frame, ConectingGO, Preview, Tournament.Popups).Fill();
    }
}
