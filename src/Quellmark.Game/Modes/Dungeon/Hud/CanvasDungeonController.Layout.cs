/*
 * Assembles the view's whole widget tree and holds the widgets that the run's logic later fills or
 * switches. Build creates everything once, with only the pause button showing. ActivePause fills
 * the pause menu before opening it, and YoudFailed sets the texts of the defeat panel before
 * fading it in.
 */
namespace Quellmark.Game.Modes;

public sealed partial class CanvasDungeonController
{
    private readonly Label _place = new(Styles.InkTitle);
    private readonly Amount _kills = new("kit/mask", Styles.InkFigure);
    private readonly Amount _mons = new(Currency.Mons, Styles.InkFigure);
    private readonly Amount _essence = new(Currency.Essence, Styles.InkFigure);
    /// <summary>
    /// YoudFailed picks the keys of this and _advice: the retreat texts if the dungeon state is
    /// Leave, the defeat texts otherwise.
    /// </summary>
    private readonly Label _verdict = new(Styles.Display.Sized(128));
    private readonly Label _advice = new(Styles.Body.Sized(38));
    private readonly Label _waitedNote = new(Styles.InkCaption);
    /// <summary>
    /// Shows whole seconds with the fraction cut off and nothing below zero: 12.7 seconds left read
    /// as 12.
    /// </summary>
    private readonly Label _waitedClock = new(Styles.InkTitle);
    private Widget _waited = null!;
    private PopupFrame _pauseMenu = null!;
    /// <summary>
    /// Shown only if the dungeon has rooms; the star rules also need a Campaign or CampaignHard
    /// run.
    /// </summary>
    private Widget _tally = null!;
    private Widget _starRules = null!;
    private Widget _failed = null!;
    private Widget _failedButtons = null!;
    /// <summary>
    /// YoudFailed shows it in Campaign only, so a CampaignHard defeat offers just Continue.
    /// </summary>
    private Widget _retry = null!;
    private Widget _cursedBanner = null!;

    /// <summary>
    /// OnFrame looks up which widget lies at this button's position: if another covers it, the back
    /// key does not pause.
    /// </summary>
    public Button PauseButton { get; private set; } = null!;

    /// <summary>The pause menu's way out of the run.</summary>
    public Widget LeaveButton { get; private set; } = null!;

    /// <summary>
    /// The fields must be set here before any other method uses them. The merchant and give-up
    /// popups choose their layer in their own builders, while the choice, pause menu and defeat
    /// panel get theirs here.
    /// </summary>
    protected override Widget Build() =>
        new Widget(
            PauseButton = Kit.IconButton("kit/pause", ActivePause, size: 96).At(Anchor.TopRight, 20, 20).Named("Pause").Retained(),
            _cursedBanner = BuildCursedBanner().Hidden(),
            _choice = BuildFloorChoice().OnLayer(Layers.Popups).Hidden(),
            _merchant = BuildMerchant().Hidden(),
            _giveUp = BuildGiveUp().Hidden(),
            _pauseMenu = BuildPauseMenu().OnLayer(Layers.Popups).Hidden(),
            _failed = BuildFailedPanel().OnLayer(Layers.Popups).Hidden())
        .Fill();

    /// <summary>
    /// The with expression copies the style, so the left alignment does not reach other users of
    /// InkCaption.
    /// </summary>
    private static Row StarRule(string icon, string key) =>
        new Row(20, new Picture(icon).Size(52), new Label(Styles.InkCaption with { Align = Align.Start }, key).Grow()).FillWidth();

    /// <summary>
    /// The popup's close action and Resume both run ClosePause, which restores the time scale and
    /// the sound as well as hiding the menu. Leave goes through Escape, which asks for confirmation
    /// first in a Cursed run.
    /// </summary>
    private PopupFrame BuildPauseMenu() =>
        Kit.Popup("Run_Paused", ClosePause,
            _place,
            _tally = new Row(72, _kills, _mons, _essence).FillWidth().Padded(24, 20).Skinned(Skins.WashiWell),
            _starRules = new Column(10,
                StarRule("kit/star", "Run_Star_Enemies"),
                StarRule("kit/star", "Run_Star_Rooms"),
                StarRule("hud/star-broken", "Run_Star_Life"),
                StarRule("hud/star-broken", "Run_Star_Potions")).Wide(700),
            _waited = new Column(12,
                new Row(16, new Picture("kit/clock").Size(52), _waitedClock.Named("PauseClock")),
                _waitedNote.Wide(760).Named("PauseClockNote")).Padded(24, 20).Skinned(Skins.WashiWell),
            Kit.Divider(),
            new Row(32,
                LeaveButton = Kit.Button("Run_Leave", Escape, ButtonLook.Secondary),
                Kit.Button("Run_Resume", ClosePause)))
        .Named("PauseMenu");

    /// <summary>The warning that a cursed chest raises when it is first touched.</summary>
    private static Widget BuildCursedBanner() =>
        new Column(12,
            new Label(Styles.InkTitle, "Run_CursedChest_Title"),
            new Label(Styles.InkCaption, "Run_CursedChest_Text").Wide(760))
        .Padded(40, 32).Skinned(Skins.Washi).At(Anchor.Top, 0, 420).Named("Banner");

    /// <summary>
    /// Both buttons go through Answer, which makes the row that holds them ignore input before it
    /// acts. A new button that ends the panel belongs in that row and behind Answer, or a second
    /// press could start a second way out.
    /// </summary>
    private Widget BuildFailedPanel() =>
        new Widget(
            new Column(36,
                new Picture("dungeon/defeat").Size(720, 620),
                new Widget(_verdict).Size(940, 200).Skinned(Skins.Stroke),
                _advice.Wide(820),
                _failedButtons = new Row(32,
                    _retry = Kit.Button("Run_Retry", () => Answer(Fight.RetryFail), ButtonLook.Secondary),
                    Kit.Button("Run_Continue", () => Answer(Fight.ContinueFail))).Margins(top: 40)))
        .Fill().Blocking().Skinned(new FlatSkin(Theme.Ink.WithAlpha(0.9f))).Named("Failed");
}
