namespace Quellmark.Game.Ui;

/// <summary>
/// A whole screen: a ground, a title on a brush stroke with a back button, and a column of content below. As it opens,
/// its page slides in from the right over the ground, which stays in place and so still hides what lies under it.
/// </summary>
public sealed class ScreenFrame : Widget
{
    /// <summary>The room that the lobby's top bar and footer take.</summary>
    public const float TopBarHeight = 144, FooterHeight = 168;

    private readonly Column _page;

    public ScreenFrame(string? titleKey, Action? onBack, ReadOnlySpan<Widget> content)
    {
        this.Fill().Blocking().Skinned(Skins.Night);
        Backdrop = AddChild(new Picture(fit: PictureFit.Cover).Fill());
        Title = new Label(Styles.Title, titleKey);
        BackButton = Kit.BackButton(onBack).At(Anchor.Left);
        BackButton.SetActive(onBack is not null);
        Header = new Widget(new Widget(Title).Size(680, 92).Padded(64, 0).Skinned(Skins.Stroke), BackButton).FillWidth().Tall(132);
        Body = new Column(24, content).FillWidth().Grow();
        _page = AddChild(new Column(8, Header, Body).Fill().Padded(32, 16).With(Entry));
        Add(new WhenShown(PopupStack.Current.ScreenOpened));
    }

    /// <summary>The page's slide-in; a screen shown again as it was left skips it once.</summary>
    public DoTweenLibrary Entry { get; } = new(LibraryTween.Normal);

    /// <summary>A painting over the plain ground; give it a source.</summary>
    public Picture Backdrop { get; }

    public Widget Header { get; }

    public Label Title { get; }

    public Button BackButton { get; }

    public Column Body { get; }

    /// <summary>Keeps the content clear of the lobby's bars.</summary>
    public ScreenFrame BetweenBars(bool footer = true)
    {
        _page.Margins(top: TopBarHeight, bottom: footer ? FooterHeight : 0);
        return this;
    }

    public ScreenFrame Over(string backdrop)
    {
        Backdrop.Source = backdrop;
        return this;
    }
}
