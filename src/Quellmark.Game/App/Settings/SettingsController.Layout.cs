/*
 * Builds the settings screen's widgets and keeps references to those that change later. Build lays
 * a scrolled column of panels under a layer of popups that all start hidden; the panel methods
 * assign the fields as they create the widgets. Names, switches and marks stay unset here, because
 * Init fills them at each showing, so Build has to run before Init. Buttons lead either to a popup
 * in the layer or straight to a handler of this class.
 */
namespace Quellmark.Game.App;

public sealed partial class SettingsController
{
    private const float ActionWidth = 280;

    /// <summary>
    /// The server is looked up inside the lambda, so at the moment of sending, which comes only
    /// after the second question is confirmed.
    /// </summary>
    private readonly TwoStepConfirmation _pop_up_delete = new("Settings_Delete", () => ServerController.instance.DeleteAccount());
    private readonly TwoStepConfirmation _pop_up_unlink = new("Settings_Unlink", () => ServerController.instance.UnlinkAccount());
    private readonly LinkAccountController LinkPopUP = new();
    private readonly ContactPopup ContactPopUP = new();
    /// <summary>
    /// Filled by LanguageList and walked by ToggleLanguage, which marks the picked row and unmarks
    /// the others.
    /// </summary>
    private readonly Dictionary<GameLanguage, TextButton> _languageRows = [];
    private Widget _popups = null!;

    public SelectPortraitController SelectPortrait { get; } = new();
    private Label _name = null!;
    private TextButton IdUserButton = null!;
    private Toggle MusicButton = null!;
    private Toggle SFXButton = null!;
    private TextButton[] GraphicsButtons = [];
    private PopupFrame ConfirmQualityGO = null!;
    private PopupFrame LanguagePopUP = null!;
    private Label TextLanguage = null!;
    private Widget LinkButton = null!;
    private Widget _unlinkButton = null!;
    private Picture _linkIcon = null!;
    private Label _linkState = null!;

    /// <summary>
    /// A new popup belongs among the children of _popups: OnHide closes them by walking that list,
    /// and one placed elsewhere would still be open when the screen is shown again.
    /// </summary>
    protected override Widget Build() => new Widget(
        Kit.Screen("Settings_Title", () => CanvasLobbyController.instance.CloseSettingsScreen(),
            Kit.Scroll(new Column(32, NameCard(), GamePanel(), AccountPanel(), Documents()).FillWidth()))
        .Over("login/village").BetweenBars().Set(screen => screen.Backdrop.Alpha = 0.35f),
        _popups = new Widget(QualityQuestion(), LanguageList(), LinkPopUP, ContactPopUP, _pop_up_delete, _pop_up_unlink, SelectPortrait.Root.Hidden())
            .Fill().OnLayer(Layers.Popups)).Fill();

    /// <summary>
    /// Changes one button only, so a caller has to pass over the whole group to clear the earlier
    /// choice.
    /// </summary>
    private static void Mark(TextButton choice, bool chosen) =>
        choice.WithIcon(chosen ? "kit/check" : "").Look = chosen ? ButtonLook.Buy : ButtonLook.Secondary;

    /// <summary>A quality's button holds its word and the mark of the one chosen at the words' own size in every language.</summary>
    private const float QualityWidth = 208;

    /// <summary>
    /// A null key is for captions written at run time: the player's id and the name of the language
    /// in use.
    /// </summary>
    private static TextButton SmallButton(string? key, Action onPress, float width = ActionWidth) =>
        Kit.Button(key, onPress, ButtonLook.Secondary).Small(width);

    private static Label Heading(string? key = null) => new Label(Styles.InkHeading.Left, key).Grow();

    private static Picture Icon(string name) => new Picture($"settings/{name}").Size(84);

    private static Row Line(params ReadOnlySpan<Widget> content) => new Row(18, content).FillWidth().Tall(112).Padded(8, 0);

    private Row NameCard() =>
        new Row(28,
            new Button(OpenSelectPortrait, new PortraitElement(180) { Player = true }).Named("Portrait"),
            new Column(14,
                _name = new Label(Styles.Title.Left) { Literal = true }.FillWidth(),
                new Row(16,
                    IdUserButton = SmallButton(null, CopyClipBoardIdUser, 380).WithIcon("settings/copy").Named("IdUserButton"),
                    SmallButton("Settings_Rename", ChangeUsername).WithIcon("kit/edit")).At(Anchor.Left)).Grow())
        .FillWidth().Padded(36, 28).Skinned(Skins.Indigo);

    private Column GamePanel()
    {
        // Range takes a count as its second argument, so the levels run from LowQuality to
        // LowQuality + HighQuality - 1, ending at HighQuality when LowQuality is 1. The button at
        // index i stands for level i + LowQuality, which MarkQuality counts on.
        GraphicsButtons = [.. Enumerable.Range(AppController.LowQuality, AppController.HighQuality)
            .Select(level => SmallButton($"Settings_Quality_{level}", () => SetQuality(level), QualityWidth))];
        return Kit.Panel(Skins.Washi,
            Line(
                Icon("music"), Heading("Settings_Music"), MusicButton = new Toggle(ToggleMusic).Named("MusicButton").Margins(right: 48),
                Icon("sound"), Heading("Settings_Sound"), SFXButton = new Toggle(ToggleSFX).Named("SFXButton")),
            Kit.Divider(),
            Line(Icon("graphics"), Heading("Settings_Graphics"), new Row(16, [.. GraphicsButtons])),
            Kit.Divider(),
            Line(
                Icon("language"), Heading("Settings_Language"),
                SmallButton(null, ToggleLanguagePopUp).Named("Language").Set(button => TextLanguage = button.Caption)));
    }

    /// <summary>
    /// The link and unlink buttons share one line, and SetHasLinkAccount shows one of them at a
    /// time. Unlinking and deleting go through a two-step question, while ButtonLogout asks only a
    /// player whose account is not linked.
    /// </summary>
    private Column AccountPanel() =>
        Kit.Panel(Skins.Washi,
            Line(
                _linkIcon = Icon("link"), _linkState = Heading(),
                LinkButton = Kit.Button("Settings_Link", () => LinkPopUP.SetActive(true)).Small(ActionWidth),
                _unlinkButton = SmallButton("Settings_Unlink", _pop_up_unlink.Open)),
            Kit.Divider(),
            Line(Icon("gift"), Heading("InsertText_Title_Redeem"), SmallButton("Settings_Redeem", RedeemCode)),
            Kit.Divider(),
            Line(
                Icon("leave"), Heading("Settings_Account"),
                Kit.Button("Settings_Delete", _pop_up_delete.Open, ButtonLook.Secondary).Small(),
                SmallButton("Settings_Logout", ButtonLogout)));

    private Row Documents()
    {
        // Read once, while the row is built, so the player's model has to be loaded by then.
        // Documents shown in the game need no address; otherwise a button appears only if its
        // address is set.
        var inGame = Player.is_policy_terms_cond_popup_ingame;
        Widget Link(string key, Action open, bool exists) => SmallButton(key, open, 300).Set(button => button.SetActive(exists));
        return new Row(24,
            Link("Login_Terms", () => OpenDocument(policy: false), inGame || WebLinks.IsSet(WebLinks.Terms)),
            Link("Login_Privacy", () => OpenDocument(policy: true), inGame || WebLinks.IsSet(WebLinks.Privacy)),
            Link("Settings_Contact", () => ContactPopUP.SetActive(true), ContactPopup.HasLinks));
    }

    /// <summary>
    /// The close action reads ConfirmQualityGO when pressed, by which time the field is assigned.
    /// Closing without accepting leaves the marks and the stored quality as they were.
    /// </summary>
    private PopupFrame QualityQuestion() => ConfirmQualityGO =
        Kit.Popup("Settings_Graphics", () => ConfirmQualityGO.Close(),
            Icon("graphics").Size(180),
            new Label(Styles.InkBody, "Settings_Quality_Question"),
            Kit.Button("Settings_Accept", ConfirmQuality)).Hidden();

    private PopupFrame LanguageList()
    {
        // Each pass captures its own language for the tap. The caption is set as text rather than
        // by key, since it is the language's own shown name.
        foreach (var language in Languages.InListOrder)
        {
            _languageRows[language] = Kit.Button(null, () => ToggleLanguage(language)).Wide(640).Named($"{language}")
                .Set(row => row.Caption.Text = Languages.ShownName(language));
        }

        // Closing uses the same toggle as opening, which sets the pick back to the language in
        // use, so a choice that was not accepted is dropped. AcceptLanguage hides the popup
        // directly instead, because the pick is still needed when the server's answer arrives.
        return LanguagePopUP = Kit.Popup("Settings_Language", ToggleLanguagePopUp,
            Icon("language").Size(180),
            new Column(16, [.. _languageRows.Values]),
            Kit.Button("Settings_Accept", AcceptLanguage)).Hidden();
    }
}
