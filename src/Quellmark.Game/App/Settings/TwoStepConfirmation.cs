namespace Quellmark.Game.App;

/// <summary>Asks twice before something that cannot be undone. Its buttons ignore a tap that follows the opening or a sending at once.</summary>
/// <param name="textKey">The stem of its texts' keys.</param>
public sealed class TwoStepConfirmation(string textKey, Action send) : View
{
    private const float GuardSeconds = 0.5f;

    private Widget _first = null!;
    private Widget _second = null!;
    private float _deafUntil;

    private bool IsDeaf => Time.Now < _deafUntil;

    public void Open()
    {
        _deafUntil = Time.Now + GuardSeconds;
        SetActive(true);
        Show(second: false);
    }

    // The second question has its answers the other way round, so that a double tap backs out.
    protected override Widget Build() => new Widget(
        _first = Question("Text", Back(), Kit.Button("Settings_Continue", AskAgain)),
        _second = Question("Confirm_Text", Kit.Button($"{textKey}_Confirm", Send), Back())).Fill().Hidden();

    private TextButton Back() => Kit.Button("Settings_Keep", Close, ButtonLook.Secondary);

    private PopupFrame Question(string text, Widget left, Widget right) =>
        Kit.Popup($"{textKey}_Title", Close,
            new Picture("kit/warning").Size(170),
            new Label(Styles.InkBody, $"{textKey}_{text}"),
            new Row(32, left, right));

    private void Close() => SetActive(false);

    private void Show(bool second)
    {
        _first.SetActive(!second);
        _second.SetActive(second);
    }

    private void AskAgain() => Show(second: !IsDeaf);

    private void Send()
    {
        if (!IsDeaf)
        {
            _deafUntil = Time.Now + GuardSeconds;
            send();
        }
    }
}
