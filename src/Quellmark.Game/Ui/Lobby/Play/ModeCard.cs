using SkiaSharp;

namespace Quellmark.Game.Ui;

/// <summary>A painting in a gold frame, with a mode's name and a few lines about it.</summary>
public sealed class ModeCard : Button
{
    private const float Rounding = 20;
    private const float TextInset = 32;

    /// <summary>How much smaller than its size a title may shrink to keep to one line: one step of the type scale.</summary>
    private const float OneStep = 2;

    private const float LineSpacing = 1.2f;
    private const float LineSize = 30;

    /// <summary>The room that the padlock's caption takes at the card's foot while the mode is locked.</summary>
    private const float PadlockRoom = 80;

    /// <summary>The last line's letters end above the gold line inside the frame.</summary>
    private const float FrameRoom = 12;

    private readonly Widget _painting;
    private readonly TextStyle _titleStyle;

    /// <summary>A yokai stands on the card's foot beneath the lines, which keep to the room above it.</summary>
    private bool _figureBeneath;

    public ModeCard(string name, string painting, Action onPress, TextStyle? titleStyle = null)
        : base(onPress)
    {
        this.Grow().FillHeight().Named(name);
        _painting = new Widget(new Picture(painting, PictureFit.Cover).Fill()) { Clips = true, ClipRadius = Rounding };
        AddChild(_painting.Fill());
        AddChild(new Widget().Fill().Skinned(new FlatSkin(Rgba.Clear, Rounding, Theme.Ink, 7)));
        AddChild(new Widget().Fill().Margins(8, 8, 8, 8).Skinned(new FlatSkin(Rgba.Clear, Rounding - 6, Theme.Gold, 3)));
        _titleStyle = (titleStyle ?? Styles.Title.Sized(48)).Left;
        Title = new Label(_titleStyle, $"PlayScreen_{name}").FillWidth();
        Lines = AddChild(new Column(0, Title).Fill().Padded(TextInset, 14));
    }

    public Label Title { get; }

    public Column Lines { get; }

    public ModeCard Line(string text) => Write(text, literal: false);

    /// <summary>A line kept to one, shrinking to fit, for a card too short to let its lines wrap.</summary>
    public ModeCard OneLine(string text) => Write(text, literal: false, wraps: false);

    /// <summary>A line with something in it that a player typed.</summary>
    public ModeCard Typed(string text) => Write(text, literal: true);

    public ModeCard Showing(string portrait)
    {
        const float width = 270;
        _painting.AddChild(new Picture(portrait).Wide(width).Float(Anchor.BottomRight, -10, -6));
        return KeepingTextFrom(width);
    }

    /// <summary>
    /// Stands a yokai in the painting, with the point <paramref name="focus"/> world units above its feet in the middle. On a
    /// wide card the lines keep to its left; a narrow card stands its yokai on its foot, below the lines, which leave it
    /// room there: a yokai raised to the card's middle stood under its second line.
    /// </summary>
    public ModeCard Starring(string yokai, float focus, float rise = 0, bool beside = true, float width = 300)
    {
        const float framedHeight = 7.5f;
        const float inset = 14, gap = 10;
        var view = new StageView(new Vector3(0, focus, 0), framedHeight).Size(width);
        if (beside)
        {
            view.Float(Anchor.Right, inset, -rise);
            KeepingTextFrom(width + inset + gap);
        }
        else
        {
            view.Float(Anchor.Bottom, 0, inset + rise);
            _figureBeneath = true;
        }

        view.Stage.AddChild(new GameObject().With(Portrait(yokai))
            .With(new Animator($"yokai/{yokai}") { FiresEvents = false }));
        _painting.AddChild(view);
        return this;
    }

    /// <summary>
    /// Stands a demon boss on the card's right, as its kind fights, where a portrait from the demons' catalogue, which holds
    /// no picture for most boss kinds, left the card's corner empty.
    /// </summary>
    public ModeCard StarringBoss(string asset, float width = 270)
    {
        const float inset = 14, gap = 10;
        var figure = new DemonBossFigure().Size(width).Named($"Boss_{asset}");
        figure.Show(asset, 0);
        _painting.AddChild(figure.Float(Anchor.Right, inset, 0));
        return KeepingTextFrom(width + inset + gap);
    }

    /// <summary>Parses the pieces of a yokai that a card will star, in the background.</summary>
    public static void ReadAhead(string yokai) => Engine.Background.Ahead(() => Portrait(yokai).ReadAhead());

    /// <summary>Sets a button in the card's lower right corner, with the lines ending short of it.</summary>
    public ModeCard Cornered(TextButton button, float width)
    {
        const float inset = 24, gap = 16;
        AddChild(button.Small(width).Float(Anchor.BottomRight, inset, inset));
        return KeepingTextFrom(width + inset + gap);
    }

    /// <param name="open">A button of the card's that is a way of its own, which the padlock leaves open.</param>
    public ModeCard Behind(CheckBlockType gate, Widget? open = null) => this.WithPadlock(gate, showsCaption: true, open);

    private static Puppet Portrait(string yokai) => new($"yokai/{yokai}");

    /// <summary>
    /// A title that one line would shrink by more than a step takes two lines at its size, where the card has the height for
    /// them beside its other lines and its padlock and no yokai stands beneath them, as a title that may take two lines wraps before it shrinks: French "Boss
    /// de l'événement" shrank to half its size on its half of the row, Russian "Проклятое подземелье" nearly so.
    /// </summary>
    protected override void ArrangeContent(SKRect area)
    {
        var (style, height) = TitleFitting(area) ? (_titleStyle.Wrapped, 2 * LineSpacing * _titleStyle.Size) : (_titleStyle, (float?)null);
        if (Title.Style != style)
        {
            Title.Style = style;
        }

        Title.Height = height;
        base.ArrangeContent(area);
    }

    private bool TitleFitting(SKRect area)
    {
        var title = Title.PlainText;
        var room = area.Width - Lines.Padding.Horizontal;
        if (_figureBeneath || !title.Contains(' ', StringComparison.Ordinal)
            || Fonts.Get(_titleStyle.Typeface, _titleStyle.Size - OneStep).MeasureText(title) <= room)
        {
            return false;
        }

        var lines = Lines.Children.OfType<Label>().Count(label => label != Title && label.ActiveSelf);
        var padlock = Children.OfType<Widget>().Any(child => child.Name == "PadLock" && child.ActiveSelf) ? PadlockRoom : 0;
        var ink = (LineSpacing * ((2 * _titleStyle.Size) + (lines * LineSize))) - ((LineSpacing - 1) * (lines > 0 ? LineSize : _titleStyle.Size));
        return Lines.Padding.Top + ink + Math.Max(FrameRoom, padlock) <= area.Height;
    }

    /// <summary>Ends the lines short of the painting's figure on the right, so that none runs over it.</summary>
    private ModeCard KeepingTextFrom(float figureWidth)
    {
        Lines.Padding = new Edges(TextInset, Lines.Padding.Top, Math.Max(TextInset, figureWidth), Lines.Padding.Bottom);
        return this;
    }

    private ModeCard Write(string text, bool literal, bool wraps = true)
    {
        if (text.Length > 0)
        {
            var style = Styles.SmallFigure.Sized(30).Left.In(Theme.PaleGold) with { Wraps = wraps };
            Lines.AddChild(new Label(style) { Literal = literal }.Saying(text).FillWidth());
        }

        return this;
    }
}
