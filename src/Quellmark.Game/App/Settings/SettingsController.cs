/*
 * Runs the settings screen: Init refreshes every shown value from the preferences and the player's
 * model each time the screen appears. Music and sound switches take effect and are stored at once.
 * Name changes and redeemed codes are typed in a popup of the permanent canvas, and their outcome
 * returns through the events registered in OnStart. Graphics quality is held back until the player
 * confirms it, then stored just before the lobby is loaded again.
 */
namespace Quellmark.Game.App;

/// <summary>The settings screen: the player's name, sound, graphics, language, account and the ways to reach us.</summary>
public sealed partial class SettingsController : View
{
    private const float QualityDelay = 0.3f;

    /// <summary>The portrait picker is painted ahead once the screen has slid in.</summary>
    private const float PaintAheadDelay = 0.3f;

    /// <summary>
    /// The quality tapped but not yet applied. SetQuality writes it, ConfirmQuality marks it, and
    /// CDSeting reads it again after the delay.
    /// </summary>
    private int _qualitemp;

    private static AppController App => AppController.instance;

    private static DataManager Data => DataManager.instance;

    private static LoginModel Player => Data.loginModel;

    private static PermanentCanvasController Canvas => PermanentCanvasController.instance;

    private static string PlayerId => Wire.ToText(Player.id_user);

    /// <summary>Queues a plain notice.</summary>
    public static void Inform(string textKey) => PopUpController.instance?.Inform(Loc.Text(textKey));

    protected override void OnStart()
    {
        EventManager.StartListening(AccountRequests.ChangeUsername.Success, ChangeUsernameCallback);
        EventManager.StartListening(GameEvents.RedeemCodeOK, RedeemCodeOKCallback);
        EventManager.StartListening(GameEvents.RedeemCodeUsed, () => RefuseCode("Settings_Warning_Code"), this);
        EventManager.StartListening(GameEvents.RedeemCodeNoExistExpired, () => RefuseCode("Settings_Warning_CodeExpired"), this);
        EventManager.StartListening(AccountRequests.ChangeLocaleLanguage.Success, CallBackLanguage, this);
    }

    protected override void OnShow()
    {
        Init();
        // PaintAhead checks for itself that the picker is hidden under a visible parent, so
        // opening the picker or leaving the screen within the delay turns the call into nothing.
        After(PaintAheadDelay, SelectPortrait.PaintAhead);
    }

    // The back key leaves the screen with its popups open.
    protected override void OnHide() => _popups.Children.ToList().ForEach(popup => popup.SetActive(false));

    // Both audio controllers play through the same two buses, so the lobby's switches hold in a dungeon too.
    private static void ToggleMusic(bool on)
    {
        // The inner assignment updates the running game's flag and hands the same value to the
        // preferences, so the two cannot differ.
        Store("bis_music_on", App.bIsMusicOn = on);
        FmodLobbyController.instance.ToggleMusic(on);
    }

    private static void ToggleSFX(bool on)
    {
        Store("bis_sfx_on", App.bIsSFXOn = on);
        FmodLobbyController.instance.ToggleSFX(on);
    }

    private static void Store(string key, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        Prefs.Save();
    }

    private static void ChangeUsername() => Canvas.ShowInsertTextPopupScreen(InsertTextPopupType.CHANGE_USERNAME);

    private static void RedeemCode() => Canvas.ShowInsertTextPopupScreen(InsertTextPopupType.REDEEM_CODE);

    /// <summary>The code stays in its field, to be mended and sent again once the reason is read.</summary>
    private static void RefuseCode(string reasonKey) => Inform(reasonKey);

    private void OpenSelectPortrait() => SelectPortrait.SetActive(true);

    private static void OpenDocument(bool policy)
    {
        if (Player.is_policy_terms_cond_popup_ingame)
        {
            Canvas.OpenPolicy(policy);
        }
        else
        {
            WebLinks.Open(policy ? WebLinks.Privacy : WebLinks.Terms);
        }
    }

    /// <summary>
    /// LoadPrefLang has to precede the language caption, since it may switch the language in use to
    /// the one stored for this player. The audio lines set both the switch and the game's flag from
    /// the loaded preference. With no quality stored, the mark falls on the level now in use.
    /// </summary>
    private void Init()
    {
        _name.Text = Player.username;
        IdUserButton.Caption.Text = Loc.Format("Settings_Id", PlayerId);
        MusicButton.IsOn = App.bIsMusicOn = FmodLobbyController.instance.LoadPrefMusic();
        SFXButton.IsOn = App.bIsSFXOn = FmodLobbyController.instance.LoadPrefSFX();
        LoadPrefLang();
        TextLanguage.Text = Languages.ShownName(App.lang);
        MarkQuality(Prefs.GetInt(AppController.GraphicsQualityKey, App.QualityLevel));
        SetHasLinkAccount();
    }

    private void CopyClipBoardIdUser()
    {
        World.Current.Keyboard.WriteClipboard(PlayerId);
        // The copied notice stays in the caption until Init writes the plain id at the next
        // showing.
        IdUserButton.Caption.Text = Loc.Format("Settings_Id_Copied", PlayerId);
    }

    /// <summary>
    /// Takes the name from the player's model, so the model must already hold the new one when the
    /// success event is raised.
    /// </summary>
    private void ChangeUsernameCallback()
    {
        Canvas.CloseInsertTextPopupScreen();
        CanvasLobbyController.instance.FillLobbyText();
        _name.Text = Player.username;
        Inform("Settings_Warning_username");
    }

    private void RedeemCodeOKCallback()
    {
        Canvas.CloseInsertTextPopupScreen();
        CanvasLobbyController.instance.FillLobbyText();
        Canvas.Code();
    }

    private void SetQuality(int quali)
    {
        _qualitemp = quali;
        ConfirmQualityGO.Open();
    }

    /// <summary>
    /// The mark moves and the loading screen appears at once; the change itself waits for
    /// QualityDelay, so the loading screen is already up when the lobby is loaded.
    /// </summary>
    private void ConfirmQuality()
    {
        MarkQuality(_qualitemp);
        Canvas.LoadingScreen.Show();
        After(QualityDelay, CDSeting);
        ConfirmQualityGO.Close();
    }

    private void CDSeting()
    {
        // Sets the running level and the stored one together, ahead of the load, so the lobby
        // comes up with the new quality.
        Prefs.SetInt(AppController.GraphicsQualityKey, App.QualityLevel = _qualitemp);
        Canvas.LoadLobbyScene();
    }

    private void MarkQuality(int level)
    {
        // Index counts from 0 and levels from LowQuality: if that is 1, the button at index 2 is
        // level 3. A level with no button clears all the marks.
        foreach (var (index, button) in GraphicsButtons.Index())
        {
            Mark(button, index + AppController.LowQuality == level);
        }
    }
}
