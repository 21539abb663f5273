/*
 * Lays out the sign-in screen and runs its one popup. Build makes the whole tree and fills the
 * widget fields, so they are null until it has run. The ways to sign in start hidden and have to
 * be shown one by one, which leaves the title art and logo alone at first. The three SetPopUp
 * methods share a single frame through ShowPopup, each giving it other words and another action
 * for its button.
 */
namespace Quellmark.Game.App;

public sealed partial class InitGame
{
    private const float SignInWidth = 720;

    private Widget GeneralObject = null!;
    private Widget FakeLobby = null!;
    private Label TitleText = null!;
    private TextButton GuestButton = null!;

    /// <summary>Asks a player on a new device whether they have played elsewhere, and leads them to the way in.</summary>
    private Button _haveAccountButton = null!;
    private Button FacebookButton = null!;
    private Button GPSButton = null!;
    private Button GCButton = null!;
    private Button PrivacyButton = null!;
    private Button TermsButton = null!;
    private Widget _developerSignIn = null!;
    private TextInput EnterName = null!;

    /// <summary>The yokai that every enemy room of a test account's runs puts up.</summary>
    private TextInput Enemy = null!;
    private NameEntry PopupInsertName = null!;
    private NameEntry FakeInsertName = null!;
    private PopupFrame PopupImage = null!;
    private Label _message = null!;
    private TextButton _popupButton = null!;

    public void SetPopUpInfo(string title, string msg) => ShowPopup(title, msg, "Kit_Ok", ClosePopup);

    public void SetPopUpExitGame(string title, string msg) => ShowPopup(title, msg, "Login_Quit", CloseGame);

    /// <summary>
    /// The button opens the store and does not close the popup, so a player who comes back without
    /// updating still finds it there.
    /// </summary>
    public void SetPopUpUpdateVersion(string title, string msg) => ShowPopup(title, msg, "Login_Update", GoToStore);

    public void ClosePopup() => PopupImage.Close();

    /// <summary>
    /// Each assignment also hands its widget to the parent around it, so fields and tree are made
    /// together. The popup is built without title, caption or action: it has to be opened through
    /// ShowPopup, which supplies them.
    /// </summary>
    protected override Widget Build() => new Widget(
        GeneralObject = new Widget(
            new Picture("login/title", PictureFit.Cover).Fill(),
            Kit.Logo().At(Anchor.Top, y: 70),
            SignInButtons().At(Anchor.Bottom, y: 56)).Fill(),
        FakeLobby = new Picture("login/village", PictureFit.Cover).Fill().Hidden(),
        PopupInsertName = new NameEntry(InsertUsername, closable: true),
        FakeInsertName = new NameEntry(NextStepRegister),
        PopupImage = Kit.Popup(null, null, _message = new Label(Styles.InkBody), _popupButton = Kit.Button(null, null))
            .OnLayer(Layers.Popups).Hidden()).Fill();

    private static void CloseGame() => World.Quit();

    /// <summary>
    /// Needs the version check's answer: with initModel still null this throws, so the update popup
    /// may be shown only after it has arrived.
    /// </summary>
    private static void GoToStore() => WebLinks.Open(WebServiceController.instance.initModel!.google_play_url);

    private static void OpenPrivacyURL() => WebLinks.Open(WebLinks.Privacy);

    private static void OpenTermsURL() => WebLinks.Open(WebLinks.Terms);

    /// <summary>
    /// The developer column is hidden as a whole, so showing _developerSignIn brings up both its
    /// text fields and its button. GuestButton gets no caption here and needs one before it is
    /// shown.
    /// </summary>
    private Column SignInButtons() => new(30,
        _developerSignIn = new Column(20,
            new Row(20,
                EnterName = Kit.TextField("Login_Developer_Name", NameEntry.LongestName).Grow(),
                Kit.Button("Login_Developer", InitWithDebug, ButtonLook.Grey).Small()).FillWidth(),
            Enemy = Kit.TextField("Login_Developer_Enemy", NameEntry.LongestName).Named("DeveloperEnemy")).Wide(SignInWidth).Hidden(),
        TitleText = new Label(Styles.Heading.In(Theme.PaleGold), "Login_Motto").Hidden(),
        GuestButton = Kit.Button(null, InitWithGuest).Size(SignInWidth, 128).Named("GuestButton").Hidden()
            .Set(button => button.Caption.Literal = true),
        _haveAccountButton = new Button(EnableDoYouHaveAccount, new Label(Styles.Edged(Styles.Body, Theme.PaleGold), "Login_HaveAccount"))
            .Padded(12).Hidden(),
        FacebookButton = Kit.Button("Login_Facebook", InitWithFacebook, ButtonLook.Secondary).Wide(SignInWidth).Hidden(),
        GPSButton = Kit.Button("Login_Google", InitWithGooglePlayGames, ButtonLook.Secondary).Wide(SignInWidth).Hidden(),
        GCButton = Kit.Button("Login_GameCenter", InitWithGC, ButtonLook.Secondary).Wide(SignInWidth).Hidden(),
        new Row(60,
            PrivacyButton = new Button(OpenPrivacyURL, new Label(Styles.Caption, "Login_Privacy")).Padded(12).Hidden(),
            TermsButton = new Button(OpenTermsURL, new Label(Styles.Caption, "Login_Terms")).Padded(12).Hidden()));

    /// <summary>
    /// Title and message are set as finished text but the button's caption as a key, so callers
    /// pass translated words for the first two and something like "Kit_Ok" for the third. A call
    /// while the popup is up replaces its words and action; nothing is queued.
    /// </summary>
    private void ShowPopup(string title, string message, string buttonKey, Action onPress)
    {
        (PopupImage.Title.Text, _message.Text) = (title, message);
        (_popupButton.Caption.Key, _popupButton.Tapped) = (buttonKey, onPress);
        // Opened last, so that it does not come up with the words or the action of the call
        // before.
        PopupImage.Open();
    }
}
