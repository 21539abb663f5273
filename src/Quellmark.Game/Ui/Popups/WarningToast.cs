namespace Quellmark.Game.Ui;

/// <summary>A short warning across the screen. It goes by itself, or at a tap on it; a tap beside it reaches what is under it.</summary>
public sealed class WarningToast : View, IQueuedPopup
{
    private Label _message = null!;
    private PopUP? _entry;

    /// <summary>The popup that stood when the warning came, which it may speak of.</summary>
    private PopupFrame? _over;

    public void Fill(PopUP entry)
    {
        _message.Text = entry.Text;
        (_entry, _over) = (entry, PopupStack.Current.Top);
    }

    /// <summary>A warning that gives way to popups goes as soon as one opens after it.</summary>
    private void GiveWay()
    {
        if (_entry is { GivesWayToPopups: true } && PopupStack.Current.Top is { } top && top != _over)
        {
            _entry = null;
            PopUpController.instance.CloseSpamWarning();
        }
    }

    protected override Widget Build() =>
        new Widget(
            new Button(PopUpController.instance.CloseSpamWarning,
                new Row(24, new Picture("kit/warning").Size(96), _message = new Label(Styles.Body.Sized(38).Left))
                    .Wide(960).Padded(48, 36).Skinned(Skins.Crimson))
            { Reacts = false, Clicks = false }.At(Anchor.Center, y: -200).With(new AparitionTween()))
        .Fill().With(new EveryFrame(GiveWay));
}
