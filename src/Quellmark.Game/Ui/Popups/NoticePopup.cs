namespace Quellmark.Game.Ui;

/// <summary>
/// A title, a text and a button that closes it. The text is the entry's unless a fixed one is named; what follows the
/// player's close, if anything, is named too.
/// </summary>
public sealed class NoticePopup(PopUpType type, string? textKey = null, Action? closed = null) : View, IQueuedPopup
{
    private PopupFrame _frame = null!;
    private Label _text = null!;

    public void Fill(PopUP entry)
    {
        _frame.Title.Text = entry.Title.Length > 0 ? entry.Title : Loc.Text("PopUp_Information_Title");
        _text.Text = textKey is null ? entry.Text : Loc.Text(textKey);
    }

    protected override Widget Build() => _frame = Kit.Popup(null, Close, _text = new Label(Styles.InkBody), Kit.Button("Kit_Ok", Close));

    private void Close()
    {
        PopUpController.instance.ClosePopUp(type);
        closed?.Invoke();
    }
}
