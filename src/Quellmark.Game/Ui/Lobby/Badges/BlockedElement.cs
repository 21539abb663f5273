namespace Quellmark.Game.Ui;

/// <summary>
/// The padlock over a feature that is still locked. It greys what lies under it, and a tap says what opens it; a way of
/// its own that stands on the feature, as the training beside the dojo, it leaves open.
/// </summary>
public sealed partial class BlockedElement(CheckBlockType type, bool showsCaption = false, Widget? open = null) : Component
{
    private List<Widget> _covered = [];
    private Button PadLock = null!;
    private Label _name_unlock = null!;

    /// <summary>A tab's own padlock, beside its caption, which a padlock in the corner would cover.</summary>
    private Widget? _inline;

    private Widget Host => (Widget)Object;

    public void Check()
    {
        var isLocked = DataManager.instance.CheckisBlocked(type);
        _name_unlock.Text = DataManager.instance.GetNameByType(type);
        // A button that cannot be pressed greys all that it holds, a way left open too: such a host stays live, and the
        // padlock over it takes its taps all the same.
        Host.Interactable = !isLocked || open is not null;
        PadLock.SetActive(isLocked);
        _inline?.SetActive(isLocked);
        _covered.ForEach(part => part.Greyed = isLocked);
    }

    protected override void OnCreate()
    {
        _covered = [.. Host.Children.OfType<Widget>().Where(part => part != open)];
        _name_unlock = new Label(Styles.SmallFigure.In(Theme.PaleGold)).Padded(20, 4).Skinned(Skins.Pill).Named("PadlockCaption");
        _name_unlock.SetActive(showsCaption);
        var padlock = new Row(4, new Picture("kit/lock").Size(56), _name_unlock);
        padlock = showsCaption ? padlock.At(Anchor.BottomLeft, 22, 20) : padlock.At(Anchor.TopRight, 12, 8);
        _inline = (Host as Tab)?.Padlock;
        PadLock = Host.AddChild(new Button(Explain, _inline is null ? [padlock] : []).Fill().Float().Named(nameof(PadLock)));
        if (open is not null)
        {
            // The host stays live, and no longer greys the padlock over it as it greys every other.
            _covered.Add(padlock);
            open.BringToFront();
        }
        EventManager.StartListening(GameEvents.CheckBlockedElement, Check);
    }

    protected override void OnShow() => Check();

    private void Explain() => PopUpController.instance.WarnOfPadlock(_name_unlock.Text);
}

/// <summary>Puts the lobby's badges on any widget.</summary>
public static class BadgeExtensions
{
    public static T WithPadlock<T>(this T widget, CheckBlockType feature, bool showsCaption = false, Widget? open = null) where T : Widget =>
        widget.With(new BlockedElement(feature, showsCaption, open));

    public static T WithDot<T>(this T widget, NotificationState rule) where T : Widget =>
        widget.With(new NotificationElement(rule, widget.AddChild(Kit.RedDot())));
}
