namespace Quellmark.Game.Ui;

/// <summary>A short warning across the screen. It goes by itself, or at a tap on it; a tap beside it reaches what is under it.</summary>
public sealed class WarningToast : View, IQueuedPopup
{
    private Label _message = null!;
    private PopUP? _entry;

    /// <summary>The popups opened by the time the warning showed: the one that stood then, which it may speak of, among them.</summary>
    private int _since;

    /// <summary>The frame in which the warning showed.</summary>
    private long _shownIn;

    public void Fill(PopUP entry)
    {
        _message.Text = entry.Text;
        (_entry, _since, _shownIn) = (entry, PopupStack.Current.Openings, Time.Frame);
    }

    /// <summary>
    /// A warning speaks of the tap that raised it, so it goes as soon as a popup opens after it: a tap beside it, or a reply,
    /// that opened one left it standing over that popup, one popup over another, speaking of something else. The popups
    /// that stood already keep it, and so does the one beneath a popup that closed. Beneath the connection and the refusal
    /// popups it waits instead, and shows again once they are left. So too a whole screen opened in a later frame: a
    /// dungeon's "win the dungeons before this one" stood over the next dungeon's entry, open to play. A screen opened
    /// with the warning, in the frame of the tap that raised it, is the one it speaks of.
    /// </summary>
    private void GiveWay()
    {
        var stack = PopupStack.Current;
        if (_entry is not null && !PopUpController.instance.WarningsWait && (stack.TopOpenedSince(_since) || stack.ScreenOpenedIn > _shownIn))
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
