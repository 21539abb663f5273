namespace Quellmark.Game.Ui;

/// <summary>A washi sheet under a ribbon, over a scrim that blocks the screen. It springs open whenever it is shown.</summary>
public sealed class PopupFrame : Widget
{
    public const float StandardWidth = 920;
    private const float OpenSeconds = 0.22f;
    private const float CloseSeconds = 0.12f;
    private const float ClosedScale = 0.82f;

    private readonly Widget _ribbon;

    public PopupFrame(string? titleKey, Action? onClose, ReadOnlySpan<Widget> content)
    {
        this.Fill().Blocking().Skinned(Skins.Scrim);
        Title = new Label(Styles.Title.Sized(54), titleKey);
        CloseButton = Kit.CloseButton(onClose).Float(Anchor.TopRight, -34, -34);
        CloseButton.SetActive(onClose is not null);
        Sheet = AddChild(new Column(28, content).Wide(StandardWidth).Padded(new Edges(56, 104, 56, 64)).Skinned(Skins.Popup).Blocking());
        _ribbon = Sheet.AddChild(new Widget(Title).Size(600, 92).Padded(24, 0).Skinned(Skins.Ribbon).Float(Anchor.Top, y: -50));
        Sheet.AddChild(CloseButton);
        Add(new WhenShown(SpringOpen));
        Add(new EveryFrame(FollowTitle));
        Add(new Stacking(this));
        Back = onClose is null ? null : () =>
        {
            if (CloseButton.Interactable)
            {
                onClose();
            }
        };
        Add(new EveryFrame(() =>
        {
            if (Back is not null && PopupStack.Current.TakesBack(this))
            {
                Back();
            }
        }));
    }

    /// <summary>What the back key does while the popup is on top: its close, unless the popup answers it otherwise.</summary>
    public Action? Back { get; set; }

    /// <summary>
    /// Whether a tap on its close, or in the middle of a sheet that has none, would reach it over whatever stands on the
    /// layers above: a warning across the middle of the screen lets taps beside it through.
    /// </summary>
    internal bool CanBeReached =>
        World.Current.Ui.WidgetAt((CloseButton.ActiveSelf ? CloseButton : (Widget)Sheet).ToScreen(new Vector2(0.5f))) is { } hit && hit.IsUnder(this);

    /// <summary>Stands on the ribbon; a popup whose title is empty shows no ribbon.</summary>
    public Label Title { get; }

    public Button CloseButton { get; }

    /// <summary>Hands out the ribbon's label, for a layout that fills its title later.</summary>
    public PopupFrame TitledBy(out Label title)
    {
        title = Title;
        return this;
    }

    /// <summary>The column of content; widen or pad it as the popup needs.</summary>
    public Column Sheet { get; }

    /// <summary>Shrinking away: the popup under it shows again at once.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Another popup has opened over this one, which waits unseen.</summary>
    public bool IsCovered { get; private set; }

    /// <summary>Shrinks away and then hides. Showing it again meanwhile needs <see cref="Open"/>.</summary>
    public void Close()
    {
        StopMotion();
        IgnoresInput = IsClosing = true;
        PopupStack.Current.Restack();
        Sheet.ScaleTo(ClosedScale, CloseSeconds).Eased(Ease.InQuad).InRealTime();
        this.FadeTo(0, CloseSeconds).InRealTime().OnComplete(() => SetActive(false));
    }

    /// <summary>Shows it, also if it is in the middle of closing.</summary>
    public void Open()
    {
        SetActive(false);
        SetActive(true);
    }

    /// <summary>Hides the popup while another is over it, or shows it again, without closing it.</summary>
    internal void Cover(bool covered)
    {
        if (covered == IsCovered)
        {
            return;
        }

        IsCovered = covered;
        StopMotion();
        (Sheet.Scale, Alpha, IgnoresInput) = (1, covered ? 0 : 1, covered);
    }

    /// <summary>
    /// The sheet springs open from one picture of itself at its own size, so that a large popup over a busy screen does
    /// not lay its text and outlines onto the card again at every size on the way.
    /// </summary>
    private void SpringOpen()
    {
        FollowTitle();
        StopMotion();
        (Sheet.Scale, Alpha, IgnoresInput, IsClosing, IsCovered) = (ClosedScale, 0, false, false, false);
        Sheet.GrowsFromPicture = true;
        Sheet.ScaleTo(1, OpenSeconds).Eased(Ease.OutBack).InRealTime().OnComplete(() => Sheet.GrowsFromPicture = false);
        this.FadeTo(1, CloseSeconds).InRealTime();
    }

    /// <summary>Many popups are given their title only when they are filled, so the ribbon follows it.</summary>
    private void FollowTitle() => _ribbon.SetActive(Title.Text.Length > 0);

    private void StopMotion()
    {
        this.KillTweens();
        Sheet.KillTweens();
        Sheet.GrowsFromPicture = false;
    }

    /// <summary>Tells the stack when the popup opens and closes, however that happens.</summary>
    private sealed class Stacking(PopupFrame frame) : Component
    {
        protected override void OnShow() => PopupStack.Current.Opened(frame);

        protected override void OnHide() => PopupStack.Current.Closed(frame);
    }
}
