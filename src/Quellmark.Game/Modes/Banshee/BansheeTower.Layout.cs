/*
 * Lays out the banshee tower's screen: a main view with the opening hours and action buttons, a
 * level list, and a reset popup that starts hidden. Build makes the buttons first and then calls
 * MainView, LevelList and ResetPopup, which place them and fill the remaining widget fields as
 * they go. BuildButtons later fills the level list over several frames, keeping ListButtons and
 * the children of Content in step.
 */
namespace Quellmark.Game.Modes;

public sealed partial class BansheeTower
{
    /// <summary>
    /// ChosenRoom depends on ChosenScale: a floor grown to 1.2 about its centre reaches a tenth of
    /// its width past each side, so 90 is enough for floors up to 900 wide.
    /// </summary>
    private const float ChosenScale = 1.2f, ChosenSeconds = 0.1f, ChosenRoom = 90;
    private const string BackgroundNormal = "banshee/tower", BackgroundList = "banshee/tower-inside";

    private readonly List<BansheeLevels> ListButtons = [];

    private ScreenFrame _frame = null!;
    private Picture Background = null!;
    private Column Content = null!;
    private Label TextOpenedTime = null!, TextTimeToEnter = null!, TextYouAlready = null!;
    private Widget Timer = null!, BetterRewards = null!, PopUpLevels = null!, PopUpConfirmRestart = null!, _mainView = null!;
    private TextButton ButtonDisable = null!, ButtonEnter = null!, PreviewButton = null!, ButtonEnterList = null!;
    private PriceButton ButtonReset = null!, PriceRestart = null!, _confirmPrice = null!;
    private Widget _resetMoved = null!;

    protected override Widget Build()
    {
        // The buttons have to exist before MainView and LevelList run, since those pass the fields
        // on as children.
        ButtonEnter = Kit.Button("Banshee_Enter", NextButton).Size(560, 140).Named("BansheeEnter");
        ButtonDisable = Kit.Button("Banshee_Closed", SayWhenItOpens, ButtonLook.Grey).Size(560, 140).Named("BansheeClosed");
        // Both fields hold the same button, so a change made through one shows on the other.
        ButtonReset = PriceRestart = Kit.PriceButton(Currency.Magatamas, ResetAttempts).Size(560, 140).Named("BansheeReset");
        PreviewButton = Kit.Button("Banshee_Preview", PreviewSET, ButtonLook.Secondary).Wide(420).Named("BansheePreview");
        ButtonEnterList = Kit.Button("Banshee_Enter", PressNextList).Size(560, 140).Named("BansheeEnterFloor");
        _frame = Kit.Screen("Banshee_Title", PressBack, _mainView = MainView().Grow(), PopUpLevels = LevelList().Grow()).BetweenBars();
        // The frame's own backdrop, not a new picture, so it can be read only once the screen is
        // made.
        Background = _frame.Backdrop;
        // The popup is a sibling of the frame rather than its child, and sits on the popup layer.
        return new Widget(_frame, PopUpConfirmRestart = ResetPopup()).Fill();
    }

    private Column MainView() =>
        new Column(28,
            new Spacer(),
            Kit.Panel(Skins.Indigo,
                new Label(Styles.Heading.In(Theme.PaleGold), "Banshee_Subtitle"),
                new Row(16, Timer = new Picture("kit/clock").Size(64), TextOpenedTime = new Label(Styles.Body.Wrapped).Grow()).FillWidth(),
                TextTimeToEnter = new Label(Styles.Figure.In(Theme.PaleGold)),
                TextYouAlready = new Label(Styles.Body.Wrapped.In(Theme.PaleGold), "Banshee_Already").FillWidth())
            .FillWidth().Margins(60, 0, 60, 0),
            ButtonEnter, ButtonDisable, ButtonReset, PreviewButton)
        .FillWidth().Padded(0, 40);

    private Column LevelList() =>
        new Column(24,
            BetterRewards = Kit.Tag("Banshee_BetterRewards", Skins.RedTag),
            // Room inside the list on both sides, so that the chosen floor, grown, stays within it.
            Kit.Scroll(Content = new Column(20).FillWidth().Margins(ChosenRoom, 0, ChosenRoom, 0)),
            ButtonEnterList.Margins(bottom: 24))
        .FillWidth().Padded(0, 20);

    private PopupFrame ResetPopup()
    {
        PopupFrame? popup = null;
        return popup = Kit.Popup("Banshee_Reset_Title", CloseReset,
                new Picture("kit/refresh").Size(160),
                new Label(Styles.InkBody, "Banshee_Reset_Text"),
                _resetMoved = ShownPriceCheck.Notice(),
                _confirmPrice = Kit.PriceButton(Currency.Magatamas, ConfirmResetBansheeTower).Named("ConfirmBansheeReset"))
            .OnLayer(Layers.Popups).Hidden();
    }

    /// <summary>The list being built, which a new build replaces.</summary>
    private Routine? _building;

    /// <summary>One level button a frame, from the floors as they stood when it began: a reply meanwhile builds anew.</summary>
    private IEnumerator<Wait> BuildButtons()
    {
        // An iterator's body starts with its first step, so the old buttons go then and not when
        // BuildButtons is called.
        DeleteButtons();
        // The copy lets Levels change between two frames; going on through a list that has changed
        // would throw.
        foreach (var level in Levels.ToList())
        {
            var button = new BansheeLevels(level, SelectElement);
            ListButtons.Add(button);
            Content.AddChild(button.Root);
            // With 30 floors the list takes 30 frames to fill, so until then ListButtons holds
            // only the first floors.
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Both are emptied together, or ListButtons would keep buttons whose widgets have been
    /// destroyed.
    /// </summary>
    private void DeleteButtons()
    {
        ListButtons.Clear();
        Content.DestroyChildren();
    }
}
