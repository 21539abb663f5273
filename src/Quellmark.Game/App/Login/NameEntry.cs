using Quellmark.Protocol.Rules;

namespace Quellmark.Game.App;

/// <summary>
/// Asks a new player for their samurai's name. An empty name is not accepted, nor one that other players could not read
/// (an accent typed first, over no letter), which says why as the server's refusal of such a new name does: the server
/// names a new account that asks for one as a nameless one. Asked from the sign-in screen it can be closed, by its cross
/// or the back key, back to the choice of how to sign in; asked in the middle of the story it cannot.
/// </summary>
public sealed class NameEntry(Action<string> onName, bool closable = false) : View
{
    public const int LongestName = 16;

    private const string Unreadable = "SettingsRefusal_Unreadable";
    private const int WarningPriority = 5;

    private PopupFrame _frame = null!;
    private TextInput _name = null!;

    public void Open(string title)
    {
        _frame.Title.Text = title;
        _frame.Open();
        _name.Focus();
    }

    protected override Widget Build() => _frame =
        Kit.Popup(null, closable ? Close : null,
            new Picture("kit/helmet").Size(220),
            new Label(Styles.InkBody, "Login_Name_Text"),
            _name = Kit.TextField("Login_Name_Placeholder", LongestName).Set(field => field.Submitted = Confirm),
            Kit.Button("Login_Name_Confirm", Confirm, needs: _name))
        .OnLayer(Layers.Popups).Hidden();

    private void Close() => SetActive(false);

    private void Confirm()
    {
        var name = NameLetters.Tidy(_name.Text);
        if (name.Length == 0)
        {
            return;
        }

        if (NameLetters.IsReadable(name))
        {
            onName(name);
        }
        else
        {
            PopUpController.instance.ActivatePopUp(PopUpType.Warning, Loc.Text(Unreadable), WarningPriority);
        }
    }
}
