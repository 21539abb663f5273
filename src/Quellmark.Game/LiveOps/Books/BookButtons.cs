namespace Quellmark.Game.LiveOps;

/// <summary>The look that a book's subject and topic buttons share: an indigo plaque, vermilion while chosen.</summary>
internal static class BookButtons
{
    public static readonly TextStyle SubjectCaption = Styles.Figure;
    public static readonly TextStyle TopicCaption = Styles.SmallFigure with { Wraps = true };

    /// <summary>
    /// A caption has the whole plaque to fit in, so a title of three lines, as a chapter's in Spanish, shrinks onto it where
    /// it would spill over the plaque's edges.
    /// </summary>
    public static Button Make(Action onTap, Widget selected, Label caption, float height) =>
        new Button(onTap, selected, caption.Fill().Padded(14, 9))
            .FillWidth().Tall(height).Skinned(Skins.InkTag);

    /// <summary>
    /// A subject's title of several words breaks into lines; one long word, as Italian's, shrinks on its line instead,
    /// since it cannot break.
    /// </summary>
    public static void Title(Label caption, string title)
    {
        caption.Style = SubjectCaption with { Wraps = title.Contains(' ', StringComparison.Ordinal) };
        caption.Text = title;
    }

    public static Widget Marker() => new Widget().Fill().Skinned(Skins.RedTag).Hidden();
}

/// <summary>
/// A button of one of a book's columns, for a kind of the help book or of the story so far: its marker shows while it is
/// the one chosen, and a press tells the book which it is.
/// </summary>
public abstract class BookButton<TSelf, TKind, TStoryKind>(float height, TextStyle caption) : View
    where TSelf : BookButton<TSelf, TKind, TStoryKind>
    where TKind : struct
    where TStoryKind : struct
{
    private readonly Widget _selected = BookButtons.Marker();
    private Action<TSelf> _pressed = static _ => { };

    public TKind _type { get; private set; }

    public bool _activate { get; private set; }

    public bool _is_story { get; private set; }

    public TStoryKind _type_story { get; private set; }

    public string Title => Caption.Text;

    /// <summary>Whether its marker shows, as it does while it is the one chosen.</summary>
    public bool Marked => _selected.ActiveSelf;

    protected Label Caption { get; } = new(caption);

    public TSelf OnPress(Action<TSelf> pressed)
    {
        _pressed = pressed;
        return (TSelf)this;
    }

    public void SetFalse()
    {
        _activate = false;
        _selected.SetActive(false);
    }

    /// <summary>The popup unmarks every button of the column as it opens this one; then this one is marked.</summary>
    public void PressActivate()
    {
        _activate = true;
        _pressed((TSelf)this);
        _selected.SetActive(true);
    }

    protected void Show(TKind type, bool active, string title, string name)
    {
        (_type, _activate) = (type, active);
        Show(active, title, name);
    }

    protected void ShowStory(TStoryKind type, bool active, string title, string name)
    {
        (_type_story, _activate, _is_story) = (type, active, true);
        Show(active, title, name);
    }

    protected virtual void Entitle(string title) => Caption.Text = title;

    protected override Widget Build() => BookButtons.Make(PressActivate, _selected, Caption, height);

    private void Show(bool active, string title, string name)
    {
        _selected.SetActive(active);
        Entitle(title);
        Root.Name = name;
    }
}

/// <summary>A subject's button in a book's first column.</summary>
public sealed class MainSubjectElementHelp()
    : BookButton<MainSubjectElementHelp, MainSubjectHelpType, MainSubjectScreenStoryType>(Height, BookButtons.SubjectCaption)
{
    private const float Height = 104;

    public void SetDataInit(MainSubjectHelpType type, bool active) =>
        Show(type, active, DataManager.instance.GetNameFromMainSubjectType(type), $"Subject{type}");

    public void SetDataInitStory(MainSubjectScreenStoryType type, bool active) =>
        ShowStory(type, active, DataManager.instance.GetNameFromStoryScreenType(type), $"Story{type}");

    protected override void Entitle(string title) => BookButtons.Title(Caption, title);
}

/// <summary>A topic's button in a book's second column.</summary>
public sealed class SubMainSubjectHelpElement()
    : BookButton<SubMainSubjectHelpElement, SubMainSubjectHelpType, SubMainSubjectScreenStoryType>(Height, BookButtons.TopicCaption)
{
    private const float Height = 100;

    public void SetDataInit(SubMainSubjectHelpType type, bool active) =>
        Show(type, active, DataManager.instance.GetNameFromSubMainSubjectType(type), $"Topic{type}");

    public void SetDataInit(SubMainSubjectScreenStoryType type, bool active) =>
        ShowStory(type, active, DataManager.instance.GetNameFromSubMainSubjectTypeStoryScreen(type), $"Chapter{type}");
}
