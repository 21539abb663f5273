namespace Quellmark.Game.Ui;

public enum OkCancelPopupType
{
    NONE,
    LOGOUT_WITHOUT_LINK,
    DO_YOU_HAVE_ACCOUNT,
    DEMON_BOSS_ARE_SURE,
}

/// <summary>
/// A question with two answers. The back key answers no; the title's question whether the player has an account waits for
/// a button, since its no goes on to a new name.
/// </summary>
public sealed class OkCancelPopupController : View
{
    private static readonly Dictionary<OkCancelPopupType, (string Title, string Message, string Cancel, string OK)> Texts = new()
    {
        [OkCancelPopupType.LOGOUT_WITHOUT_LINK] =
            ("OKCancel_LogoutLink_Title", "OKCancel_LogoutLink_Text", "OK&Cancel_Button_1", "OK&Cancel_Button_2"),
        [OkCancelPopupType.DO_YOU_HAVE_ACCOUNT] =
            ("OKCancel_LogoutHave_Title", "OKCancel_LogoutHave_Text", "Tavern_Break_NO", "Tavern_Break_YES"),
        [OkCancelPopupType.DEMON_BOSS_ARE_SURE] = ("DB_Warning_Title", "DB_Warning_Text", "Tavern_Break_NO", "Tavern_Break_YES"),
    };

    private OkCancelPopupType type;
    private PopupFrame _frame = null!;
    private Label msgText = null!;
    private TextButton _cancel = null!;
    private TextButton _ok = null!;

    public void Init(OkCancelPopupType type)
    {
        this.type = type;
        if (Texts.TryGetValue(type, out var keys))
        {
            (_frame.Title.Key, msgText.Key, _cancel.Caption.Key, _ok.Caption.Key) = keys;
        }
    }

    /// <summary>Whether this question stands open now.</summary>
    public bool Asks(OkCancelPopupType asked) => Root.ActiveSelf && type == asked;

    public void OK()
    {
        SetActive(false);
        if (type == OkCancelPopupType.LOGOUT_WITHOUT_LINK)
        {
            SettingsController.Logout();
        }
        else if (type == OkCancelPopupType.DO_YOU_HAVE_ACCOUNT)
        {
            InitGame.instance.ToggleButtons(true);
        }
        else if (type == OkCancelPopupType.DEMON_BOSS_ARE_SURE)
        {
            // The yes of the day's first choice starts its fight, where it only hid: the start would have asked again, for ever.
            CanvasLobbyController.instance?.Canvas<DemonBossScreen>().InitFight();
        }
    }

    public void Cancel()
    {
        if (type == OkCancelPopupType.DO_YOU_HAVE_ACCOUNT)
        {
            InitGame.instance.SetPopUpInsertUsername(Loc.Text("InsertText_Title_UsernamePopup"));
        }

        SetActive(false);
    }

    protected override Widget Build() => _frame =
        Kit.Popup(null, null,
            msgText = new Label(Styles.InkBody),
            new Row(32, _cancel = Kit.Button(null, Cancel, ButtonLook.Secondary).Named("Cancel"), _ok = Kit.Button(null, OK).Named("OK")))
        .OnLayer(Layers.Information).Set(frame => frame.Back = AnswerBack);

    private void AnswerBack()
    {
        if (type != OkCancelPopupType.DO_YOU_HAVE_ACCOUNT)
        {
            Cancel();
        }
    }
}
