namespace Quellmark.Engine;

/// <summary>A piece of text. It wraps if its style does, and shrinks to fit the room it is given.</summary>
public class Label : Widget
{
    private readonly TextBlock _block = new();
    private RichText _rich = RichText.Literal("");
    private SKSize? _fittedTo;
    private Rgba? _color;
    private string _text = "";
    private string? _key;
    private (object World, int Count) _keyGeneration;
    private (string Text, Rgba? Color)[]? _spans;

    /// <summary><paramref name="key"/> names a text of the language table; leave it out and set <see cref="Text"/> for any other.</summary>
    public Label(TextStyle style, string? key = null)
    {
        Style = style;
        if (key is not null)
        {
            Key = key;
        }
    }

    public TextStyle Style
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>The text as shown, with colour tags unless it is <see cref="Literal"/>.</summary>
    public string Text
    {
        get
        {
            FollowLanguage();
            return _text;
        }

        set
        {
            _key = null;
            Show(value);
        }
    }

    /// <summary>
    /// Shows the text of this key in the current language, and again in the new one when the language changes, as it does
    /// when the server's login names the player's language after the screen was built.
    /// </summary>
    public string Key
    {
        set
        {
            (_key, _keyGeneration) = (value, Loc.Generation);
            Show(Loc.Text(value));
        }
    }

    /// <summary>For whatever a player typed: tags are drawn as they stand.</summary>
    public bool Literal
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public string PlainText
    {
        get
        {
            FollowLanguage();
            return _rich.Plain;
        }
    }

    public override Rgba Color
    {
        get => _color ?? Style.Color;
        set => _color = value;
    }

    /// <summary>Shades each line from the top down, in place of the plain colour.</summary>
    public (Rgba Top, Rgba Bottom)? Gradient { get; set; }

    /// <summary>Shades each line between four corner colours, in place of the plain colour and of <see cref="Gradient"/>.</summary>
    public (Rgba TopLeft, Rgba TopRight, Rgba BottomLeft, Rgba BottomRight)? Corners { get; set; }

    /// <summary>Where the text sits in a label that is taller than it.</summary>
    public Align VerticalAlign { get; set; }

    /// <summary>Shows only so many characters, for a typed reveal; the lines stay where they will be.</summary>
    public int VisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The text does not fit even at its smallest size.</summary>
    public bool Overflows
    {
        get
        {
            LayOutTree();
            return PlainText.Length > 0 && Fitted(Padding.Shrink(LocalRect).Size).Overflows;
        }
    }

    /// <summary>The text ends in an ellipsis where its room ran out, even at its smallest size.</summary>
    public bool IsCutShort
    {
        get
        {
            LayOutTree();
            return PlainText.Length > 0 && Fitted(Padding.Shrink(LocalRect).Size).Shown != PlainText;
        }
    }

    /// <summary>Where its letters' ink lies on the canvas, with y down.</summary>
    public SKRect TextRect
    {
        get
        {
            LayOutTree();
            var area = Padding.Shrink(LocalRect);
            var block = Fitted(area.Size);
            var ink = block.Ink(area.Width, Style.Align.Share());
            ink.Offset(area.Left, area.Top + ((area.Height - block.Size.Height) * VerticalAlign.Share()));
            return ToSkia(ToCanvas).MapRect(ink);
        }
    }

    /// <summary>Where each line's ink lies on the canvas, with y down.</summary>
    public IReadOnlyList<SKRect> LineRects
    {
        get
        {
            LayOutTree();
            var area = Padding.Shrink(LocalRect);
            var block = Fitted(area.Size);
            var (toCanvas, top) = (ToSkia(ToCanvas), area.Top + ((area.Height - block.Size.Height) * VerticalAlign.Share()));
            return [.. block.LineInks(area.Width, Style.Align.Share()).Select(ink => toCanvas.MapRect(SKRect.Create(ink.Left + area.Left, ink.Top + top, ink.Width, ink.Height)))];
        }
    }

    /// <summary>The size its letters take as laid out: its style's, or less where the text had to shrink to fit.</summary>
    public float ShownSize
    {
        get
        {
            FollowLanguage();
            LayOutTree();
            return Fitted(Padding.Shrink(LocalRect).Size).FontSize;
        }
    }

    /// <summary>How many lines its text takes as laid out.</summary>
    public int LineCount
    {
        get
        {
            LayOutTree();
            return Fitted(Padding.Shrink(LocalRect).Size).LineCount;
        }
    }

    public Label Saying(string text)
    {
        Text = text;
        return this;
    }

    /// <summary>Shows pieces of text in colours of their own, each drawn literally, as for names that players wrote.</summary>
    public Label Spans(params (string Text, Rgba? Color)[] spans)
    {
        _key = null;
        _spans = spans;
        _text = string.Concat(spans.Select(span => span.Text));
        Refresh();
        return this;
    }

    protected override SKSize MeasureContent(float availableWidth)
    {
        FollowLanguage();
        return Fitted(new SKSize(availableWidth, (Height - Padding.Vertical) ?? float.PositiveInfinity)).Size;
    }

    protected override void Paint(Painter painter)
    {
        FollowLanguage();

        // A label's plate keeps its own colours: tinted by the text's, an ink text on washi stood on a black plate.
        Background?.Draw(painter, LocalRect, Rgba.White.WithAlpha(Color.A));
        var area = Padding.Shrink(LocalRect);
        var runs = Fitted(area.Size).Runs(VisibleCharacters);
        if (painter.IsLookingAhead)
        {
            return;
        }

        if (Style.Outline is { } outline)
        {
            var stroke = painter.Stroke(outline.WithAlpha(outline.A * Color.A), _block.FontSize * TextStyle.OutlineShare);
            foreach (var run in runs)
            {
                DrawRun(painter.Canvas, run, area, stroke);
            }
        }

        foreach (var run in runs)
        {
            var fill = painter.Fill(run.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color);
            using var shade = run.Color is null ? Shade(OriginOf(run, area), run.LineWidth) : null;
            fill.Shader = shade;
            DrawRun(painter.Canvas, run, area, fill);
        }
    }

    protected override void DescribeLook(LookRecord look)
    {
        look.Add(Text);
        look.Add(Literal);
        look.Add(Style);
        look.Add(Padding);
        look.Add(Gradient is not null);
        look.Add(Gradient?.Top ?? default);
        look.Add(Gradient?.Bottom ?? default);
        look.Add(Corners is not null);
        look.Add(Corners?.TopLeft ?? default);
        look.Add(Corners?.TopRight ?? default);
        look.Add(Corners?.BottomLeft ?? default);
        look.Add(Corners?.BottomRight ?? default);
        look.Add((int)VerticalAlign);
        look.Add(VisibleCharacters);
    }

    private void DrawRun(SKCanvas canvas, TextBlock.Run run, SKRect area, SKPaint paint)
    {
        var origin = OriginOf(run, area);
        canvas.DrawText(run.Glyphs, origin.X, origin.Y, paint);
    }

    private SKPoint OriginOf(TextBlock.Run run, SKRect area) => run.Origin + new SKPoint(
        area.Left + ((area.Width - run.LineWidth) * Style.Align.Share()),
        area.Top + ((area.Height - _block.Size.Height) * VerticalAlign.Share()));

    private SKShader? Shade(SKPoint origin, float width)
    {
        var capTop = origin.Y - (_block.FontSize * 0.7f);
        if (Corners is var (topLeft, topRight, bottomLeft, bottomRight))
        {
            return CornerShader.Of([topLeft, topRight, bottomLeft, bottomRight], SKRect.Create(origin.X, capTop, Math.Max(1, width), origin.Y - capTop));
        }

        return Gradient is (var top, var bottom)
            ? SKShader.CreateLinearGradient(new SKPoint(0, capTop), new SKPoint(0, origin.Y), [top, (SKColor)bottom], SKShaderTileMode.Clamp)
            : null;
    }

    private TextBlock Fitted(SKSize box)
    {
        if (_fittedTo != box)
        {
            _block.Fit(_rich, Style, box);
            _fittedTo = box;
        }

        return _block;
    }

    private void Show(string? text)
    {
        if (_text != text || _spans is not null)
        {
            _spans = null;
            _text = text ?? "";
            Refresh();
        }
    }

    private string Readable(string typed) => Fonts.Readable(Style.Typeface, typed);

    private void FollowLanguage()
    {
        if (_key is not null && World.CurrentOrNone is not null && Loc.Generation is var now
            && now.World == _keyGeneration.World && now.Count != _keyGeneration.Count)
        {
            _keyGeneration = now;
            Show(Loc.Text(_key));
        }
    }

    private void Refresh()
    {
        _rich = _spans is { } spans ? RichText.Of([.. spans.Select(span => (Readable(span.Text), span.Color))])
            : Literal ? RichText.Literal(Readable(_text)) : RichText.Parse(_text);
        Fonts.Check(Style.Typeface, _rich.Plain);
        _fittedTo = null;
        if (Width is null || Height is null)
        {
            InvalidateLayout();
        }
    }
}
