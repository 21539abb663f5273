namespace Quellmark.Game.LiveOps;

/// <summary>The look that a book's subject and topic buttons share: an indigo plaque, vermilion while chosen.</summary>
internal static class BookButtons
{
    public static readonly TextStyle SubjectCaption = Styles.Figure;
    public static readonly TextStyle TopicCaption = Styles.SmallFigure with { Wraps = true };

    public static Button Make(Action onTap, Widget selected, Label caption, float height) =>
        new Button(onTap, selected, caption.FillWidth().Padded(14, 6)).FillWidth().Tall(height).Skinned(Skins.InkTag);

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

/// <summary>A subject's button in a book's first column.</summary>
public sealed class MainSubjectElementHelp : View
{
    private const float Height = 104;

    private readonly Widget _selected = BookButtons.Marker();
    private readonly Label _text = new(BookButtons.SubjectCaption);
    private Action<MainSubjectElementHelp> _pressed = static _ => { };

    public MainSubjectHelpType _type { get; private set; }

    public bool _activate { get; private set; }

    public bool _is_story { get; private set; }

    public MainSubjectScreenStoryType _type_story { get; private set; }

    public string Title => _text.Text;

    /// <summary>Whether its marker shows, as it does while it is the one chosen.</summary>
    public bool Marked => _selected.ActiveSelf;

    public MainSubjectElementHelp OnPress(Action<MainSubjectElementHelp> pressed)
    {
        _pressed = pressed;
        return this;
    }

    public void SetDataInit(MainSubjectHelpType type, bool active)
    {
        (_type, _activate) = (type, active);
        _selected.SetActive(active);
        BookButtons.Title(_text, DataManager.instance.GetNameFromMainSubjectType(type));
        Root.Name = $"Subject{type}";
    }

    public void SetDataInitStory(MainSubjectScreenStoryType type, bool active)
    {
        (_type_story, _activate, _is_story) = (type, active, true);
        _selected.SetActive(active);
        BookButtons.Title(_text, DataManager.instance.GetNameFromStoryScreenType(type));
        Root.Name = $"Story{type}";
    }

    public void SetFalse()
    {
        _activate = false;
        _selected.SetActive(false);
    }

    /// <summary>The popup unmarks every subject as it opens this one; then this one is marked.</summary>
    public void PressActivate()
    {
        _activate = true;
        _pressed(this);
        _selected.SetActive(true);
    }

    protected override Widget Build() => BookButtons.Make(PressActivate, _selected, _text, Height);
}

/// <summary>A topic's button in a book's second column.</summary>
public sealed class SubMainSubjectHelpElement : View
{
    private const float Height = 100;

    private readonly Widget _selected = BookButtons.Marker();
    private readonly Label _text = new(BookButtons.TopicCaption);
    private Action<SubMainSubjectHelpElement> _pressed = static _ => { };

    public SubMainSubjectHelpType _type { get; private set; }

    public bool _activate { get; private set; }

    public bool _is_story { get; private set; }

    public SubMainSubjectScreenStoryType _type_story { get; private set; }

    public string Title => _text.Text;

    /// <summary>Whether its marker shows, as it does while it is the one chosen.</summary>
    public bool Marked => _selected.ActiveSelf;

    public SubMainSubjectHelpElement OnPress(Action<SubMainSubjectHelpElement> pressed)
    {
        _pressed = pressed;
        return this;
    }

    public void SetDataInit(SubMainSubjectHelpType type, bool active)
    {
        (_type, _activate) = (type, active);
        _selected.SetActive(active);
        _text.Text = DataManager.instance.GetNameFromSubMainSubjectType(type);
        Root.Name = $"Topic{type}";
    }

    public void SetDataInit(SubMainSubjectScreenStoryType type, bool active)
    {
        (_type_story, _activate, _is_story) = (type, active, true);
        _selected.SetActive(active);
        _text.Text = DataManager.instance.GetNameFromSubMainSubjectTypeStoryScreen(type);
        Root.Name = $"Chapter{type}";
    }

    public void SetFalse()
    {
        _activate = false;
        _selected.SetActive(false);
    }

    public void PressActivate()
    {
        _activate = true;
        _pressed(this);
        _selected.SetActive(true);
    }

    protected override Widget Build() => BookButtons.Make(PressActivate, _selected, _text, Height);
}
