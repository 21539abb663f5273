namespace Quellmark.Game.LiveOps;

/// <summary>
/// A book of the lobby in three columns: its subjects, the chosen subject's topics, and the chosen topic's paragraphs
/// and pictures. It builds its subjects when first shown and keeps the last choice until the player makes another;
/// closing only hides it.
/// </summary>
public abstract class BookScreen : View
{
    private const float SheetWidth = 960, SheetHeight = 1560;
    private const float SubjectsWidth = 184, TopicsWidth = 236, Gap = 14;
    private const float PictureWidth = 440, PictureHeight = 275;

    private bool _started;

    public Column ContentMain { get; } = new Column(12).FillWidth();

    public Column ContentSubMain { get; } = new Column(10).FillWidth();

    public Column ContentText { get; } = new Column(14).FillWidth();

    public List<MainSubjectElementHelp> _list_main_subject { get; private set; } = [];

    public List<SubMainSubjectHelpElement> _list_submain_subject { get; private set; } = [];

    public List<Widget> _list_text_invoke { get; private set; } = [];

    protected abstract string TitleKey { get; }

    /// <summary>Builds the subjects and opens the first, once.</summary>
    protected abstract void FirstStart();

    protected override void OnShow() => StartOnce();

    /// <summary>
    /// While the book is hidden, builds its subjects as its first showing would, and at the next step has a window paint it
    /// ahead and draw it once where nobody sees it: its first opening waited for its sheet and its buttons, painted at
    /// their sizes, and laid out every paragraph.
    /// </summary>
    public IEnumerable<bool> PaintAhead()
    {
        if (!World.Service<GameSettings>().ReadsArtAhead || Root.ActiveSelf)
        {
            yield break;
        }

        StartOnce();
        yield return true;
        if (!Root.ActiveSelf)
        {
            World.Current.Foresee(Root);
            World.Current.Warm(Root);
        }
    }

    private void StartOnce()
    {
        if (!_started)
        {
            _started = true;
            FirstStart();
        }
    }

    public void Close() => SetActive(false);

    public void AddMainSubject(Action<MainSubjectElementHelp> fill)
    {
        var button = new MainSubjectElementHelp();
        ContentMain.AddChild(button.Root);
        fill(button);
        _list_main_subject.Add(button);
    }

    public void AddSubMainSubject(Action<SubMainSubjectHelpElement> fill)
    {
        var button = new SubMainSubjectHelpElement();
        ContentSubMain.AddChild(button.Root);
        fill(button);
        _list_submain_subject.Add(button);
    }

    /// <summary>A row of the text column: a picture by its name, or a paragraph's text.</summary>
    public void AddText(string text, bool isimage)
    {
        Widget row;
        if (isimage)
        {
            var image = new Picture(Database.instance._SOC._icons.GetHelpImage(text)).Size(PictureWidth, PictureHeight);
            row = new Widget(image).FillWidth().Named($"Picture{text}");
        }
        else
        {
            var paragraph = new TextHelpElement();
            row = paragraph.Root;
            ContentText.AddChild(row);
            paragraph.SetText(text);
            _list_text_invoke.Add(row);
            return;
        }

        ContentText.AddChild(row);
        _list_text_invoke.Add(row);
    }

    protected void AddRows(IEnumerable<BookRow> rows)
    {
        foreach (var row in rows)
        {
            AddText(row.IsImage ? row.Text : Loc.Text(row.Text), row.IsImage);
        }
    }

    public void ClearElementsScroll() => _list_main_subject = Cleared(_list_main_subject, static button => button.Root);

    public void ClearElementsScrollSubMain() => _list_submain_subject = Cleared(_list_submain_subject, static button => button.Root);

    public void ClearText()
    {
        _list_text_invoke = Cleared(_list_text_invoke, static row => row);
        if (_textScroll is { } scroll)
        {
            scroll.Distance = 0;
        }
    }

    public void SetFalseAllMain() => _list_main_subject.ForEach(static button => button.SetFalse());

    public void SetFalseAllSubMain() => _list_submain_subject.ForEach(static button => button.SetFalse());

    private static List<T> Cleared<T>(List<T> made, Func<T, Widget> root)
    {
        made.ForEach(item => root(item).Destroy());
        return [];
    }

    private ScrollView? _textScroll;

    protected override Widget Build()
    {
        var frame = Kit.Popup(TitleKey, Close,
            new Row(Gap,
                Column(ContentMain, SubjectsWidth).Named("Subjects"),
                Column(ContentSubMain, TopicsWidth).Named("Topics"),
                _textScroll = new ScrollView(ContentText.Padded(18, 16)).Fill().Skinned(Skins.WashiWell).Named("Text"))
            .FillWidth().Tall(SheetHeight));
        frame.Sheet.Width = SheetWidth;
        frame.Sheet.Padding = new Edges(28, 104, 28, 44);
        return frame.OnLayer(Layers.Popups);
    }

    private static ScrollView Column(Column content, float width) => new ScrollView(content.Padded(4, 8)).Wide(width).FillHeight();
}
