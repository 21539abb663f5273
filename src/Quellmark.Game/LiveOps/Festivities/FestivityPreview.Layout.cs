/*
 * Lays out the preview popup from top to bottom: the dungeon's element and level, its rewards, the
 * first-win reward, the automatic runs and the play button. The widgets are built without data,
 * and Fill, FillFirstReward and CheckEnergy write into them for each dungeon. Presses on play,
 * close and the automatic runs go to the lobby controller instead of calling this view's methods
 * directly, while the demon chooser is opened from here.
 */
namespace Quellmark.Game.LiveOps;

public sealed partial class FestivityPreview
{
    private const float RewardSize = 150;

    private readonly ButtonRewardVIP _points = new(RewardSize), _mons = new(RewardSize), _essence = new(RewardSize);
    private readonly SuggestedLevel _level = new(withDanger: true, height: 60);
    private readonly Amount _autoEnergy = new(Currency.Energy), _autoOmamoris = new("kit/omamori");

    private PopupFrame _popup = null!;
    private Picture _element = null!, _firstImage = null!, _magatama = null!;
    private Widget _danger = null!, _advantage = null!, _equipHint = null!, _tick = null!, _auto = null!;
    private Label _experience = null!, _firstPrice = null!, _firstTitle = null!;
    private TextButton _autoButton = null!;
    private PlayButton _play = null!;

    private static CanvasLobbyController Lobby => CanvasLobbyController.instance;

    protected override Widget Build()
    {
        _play = new PlayButton(() => Lobby.StartDungeonFestivity());
        // Built hidden: OpenPreview opens it, and Foresee can fill and paint it before that.
        return _popup = Kit.Popup(null, () => Lobby.ClosePreview(),
                Heading(),
                Kit.Section("Festivity_Rewards"),
                new Row(28, _points, _mons, _essence),
                FirstReward(),
                _auto = AutoBlock(),
                _play.Margins(top: 12))
            .OnLayer(Layers.Popups).Hidden().Named("FestivityPreview");
    }

    private Row Heading()
    {
        // Both marks float on the same corner of the element's picture, and Fill sets each from
        // its own rule.
        var element = new Widget(
            _element = new Picture().Size(112),
            _danger = new Picture("kit/worse").Size(60).Float(Anchor.TopRight, -20, -16).Named("Danger"),
            _advantage = new Picture("kit/better").Size(60).Float(Anchor.TopRight, -20, -16).Named("Advantage"));
        // The event screen gets a button to change demon, with a red dot that Fill lights when the
        // equipped demon is in danger. The map gets an empty widget instead, so that Fill can
        // switch _equipHint without asking which kind it is.
        var equip = kind == FestivityType.Normal
            ? Kit.IconButton("kit/mask", OpenDemonEasyEquip, 104).Named("ChooseDemon")
                .Set(button => _equipHint = button.AddChild(Kit.RedDot()))
            : _equipHint = new Widget().Hidden();
        return new Row(24,
            element,
            new Column(8, new Row(12, Kit.Tag("Festivity_Suggested"), _level), _experience = new Label(Styles.InkFigure)).Grow(),
            equip).FillWidth();
    }

    /// <summary>
    /// The reward's art and the magatama picture share one square. FillFirstReward gives
    /// _firstImage a source on the map alone, so on the event screen the magatama stands by itself;
    /// the tick marks a reward already won.
    /// </summary>
    private Row FirstReward() =>
        new Row(20,
            new Widget(
                _firstImage = new Picture().Fill(),
                _magatama = new Picture(Currency.Magatamas).Size(84),
                _tick = new Picture("kit/check").Size(64).Float(Anchor.BottomRight, -8, -8)).Size(130),
            new Column(4,
                _firstTitle = new Label(Styles.InkHeading.Left, "Festivity_FirstReward"),
                _firstPrice = new Label(Styles.InkFigure.Left)).Grow())
        .FillWidth().Padded(20, 10).Skinned(Skins.WashiWell).Named("FirstReward");

    /// <summary>
    /// The arrows ask for one run fewer or more, and SetAutoNumber decides whether the step is
    /// taken. The button's caption is null here because SetEnergyElementsAuto writes it with the
    /// number of runs.
    /// </summary>
    private Column AutoBlock() =>
        Kit.Panel(Skins.Indigo,
            new Row(32, new Label(Styles.Section, "Festivity_AutoTitle").Grow(), _autoOmamoris, _autoEnergy).FillWidth().Padded(16, 0),
            new Row(16,
                Kit.IconButton("kit/arrow-left", () => Lobby.SetAutoNumber(-1), 96).Named("Fewer"),
                _autoButton = Kit.Button(null, () => Lobby.AutoEvent(), ButtonLook.Secondary).Wide(420).Named("AutoRuns"),
                Kit.IconButton("kit/arrow-right", () => Lobby.SetAutoNumber(1), 96).Named("More")))
        .FillWidth().Named("AutoBlock");

    private void OpenDemonEasyEquip()
    {
        // The dialog is told that it was called from the event before it opens.
        PermanentCanvasController.instance.Dialog<EquipDemonEasyController>().FromEvent();
        PermanentCanvasController.instance.Open<EquipDemonEasyController>();
    }

    /// <summary>The play button, with the energy that a run costs.</summary>
    private sealed class PlayButton : TextButton
    {
        public PlayButton(Action onPress)
            : base("Festivity_Play", onPress, ButtonLook.Primary)
        {
            this.Size(560, 130).Named("Fight");

            // The cost stands beside the word, in the caption's row: floated over the button's right end, it covered the
            // end of a longer word, as French's "Combattre".
            Caption.ParentWidget!.AddChild(Energy.Skinned(Skins.Pill).Padded(16, 2));
        }

        /// <summary>
        /// The initializer runs before the constructor's body, which already adds this amount to
        /// the caption's row; assigned any later, it would be null there.
        /// </summary>
        public Amount Energy { get; } = new(Currency.Energy, Styles.Title);
    }
}
