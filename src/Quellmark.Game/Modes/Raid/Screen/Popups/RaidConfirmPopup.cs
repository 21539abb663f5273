namespace Quellmark.Game.Modes;

/// <summary>Asks once more before an act that cannot be undone: opening or closing an island, a surrender, a disband.</summary>
public sealed class RaidConfirmPopup : View
{
    private readonly Label _text = new(Styles.InkBody);
    private Label _title = null!;
    private Action _confirm = () => { };
    private TextButton _yes = null!;

    public void Show(string title, string text, Action confirm, string name)
    {
        _title.Key = title;
        _text.Key = text;
        _confirm = confirm;
        _yes.Name = name;
    }

    public void Close() => SetActive(false);

    protected override Widget Build() => Kit.Popup(
        null, Close,
        _text.FillWidth(),
        new Row(
            24,
            Kit.Button("RaidBoss_Confirm_No", Close, ButtonLook.Secondary).Named("RaidConfirmNo"),
            _yes = Kit.Button("RaidBoss_Confirm_Yes", () => _confirm())))
        .TitledBy(out _title)
        .OnLayer(Layers.Popups).Named("RaidConfirm");
}
