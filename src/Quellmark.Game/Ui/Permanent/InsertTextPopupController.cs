namespace Quellmark.Game.Ui;

public enum InsertTextPopupType
{
    NONE,
    CHANGE_USERNAME,
    REDEEM_CODE,
}

/// <summary>
/// Asks for a new name or a gift code. It stays open until the settings screen hears how the request went; the back key
/// closes it as its cross does, unless a request is under way.
/// </summary>
public sealed class InsertTextPopupController : View
{
    private const int LongestCode = 32;

    private InsertTextPopupType type;
    private PopupFrame _frame = null!;
    private Label msgText = null!;
    private TextInput inputField = null!;
    private bool _wasCovered;

    public void Init(InsertTextPopupType type)
    {
        this.type = type;
        (_frame.Title.Key, msgText.Key, inputField.MaxLength) = type == InsertTextPopupType.REDEEM_CODE
            ? ("InsertText_Title_Redeem", "InsertText_Text_Redeem", LongestCode)
            : ("InsertText_Title_Username", "InsertText_Text_Username", NameEntry.LongestName);
        inputField.Focus();
    }

    public void OK()
    {
        // Only spaces would come back from the server as a failed request, worded as a lost connection. Enter pressed again
        // while the first is on its way, which the connecting overlay does not stop as it stops a tap, would send it twice.
        if (string.IsNullOrWhiteSpace(inputField.Text) || WebServiceController.instance.IsWaiting)
        {
            return;
        }

        if (type == InsertTextPopupType.REDEEM_CODE)
        {
            ServerController.instance.RedeemCode(inputField.Text);
        }
        else if (type == InsertTextPopupType.CHANGE_USERNAME)
        {
            ServerController.instance.ChangeUsername(inputField.Text);
        }
    }

    public void Cancel()
    {
        ClearInputField();
        SetActive(false);
    }

    public void ClearInputField() => inputField.Text = "";

    protected override Widget Build() => _frame =
        Kit.Popup(null, Cancel,
            msgText = new Label(Styles.InkBody),
            inputField = Kit.TextField(null, LongestCode).Set(field => field.Submitted = OK),
            Kit.Button("Kit_Ok", OK, needs: inputField))
        .OnLayer(Layers.Popups);

    protected override void OnFrame()
    {
        // Back from a refusal's notice, which took the focus, the field takes typing again at once.
        if (_wasCovered && !_frame.IsCovered && !inputField.HasFocus)
        {
            inputField.Focus();
        }

        _wasCovered = _frame.IsCovered;
    }
}
