namespace Quellmark.Engine;

/// <summary>Text broken into lines at the largest size that fits a box.</summary>
internal sealed class TextBlock
{
    private const float LineSpacing = 1.2f;

    /// <summary>Puts capitals in the middle of their line.</summary>
    private const float BaselineDepth = 0.955f;
    private const float ShrinkStep = 2;
    private const float Slack = 0.5f;
    private const string Ellipsis = "\u2026";

    private readonly List<(int Start, int End, float Width)> _lines = [];
    private readonly List<Run> _runs = [];
    private RichText _text = RichText.Literal("");
    private SKFont _font = null!;
    private int _runsShowing = -1;

    /// <summary>What each blank gains, so that a pale edge does not close it (<see cref="TextStyle.EdgeReadsAsLetters"/>).</summary>
    private float _blankWidening;

    public float FontSize { get; private set; }

    public SKSize Size { get; private set; }

    public bool Overflows { get; private set; }

    public int LineCount => _lines.Count;

    /// <summary>The text as laid out, which is shorter than the one given when it was cut.</summary>
    public string Shown => _text.Plain;

    private float InkHeight => Size.Height - ((LineSpacing - 1) * FontSize);

    public void Fit(RichText text, TextStyle style, SKSize box)
    {
        (_text, _runsShowing) = (text, -1);
        Shrink(style, box, splitsWords: false);

        // A word longer than a line even at the smallest size, as a name typed without a space, breaks between its letters,
        // at the largest size that lets the text fit, where it would otherwise run out of its box or be cut short.
        if (Overflows && style.Wraps && Size.Width > box.Width + Slack)
        {
            Shrink(style, box, splitsWords: true);
            if (Overflows)
            {
                Shrink(style, box, splitsWords: false);
            }
        }

        if (Overflows && style.CutsShort && _lines.Count == 1)
        {
            CutShort(box);
        }
    }

    /// <summary>
    /// Where the letters' ink lies, from the block's top left, with each line put as far along a box of this width as
    /// <paramref name="alignShare"/> says: tighter than the lines' boxes, which leave room above capitals and below.
    /// </summary>
    public SKRect Ink(float boxWidth, float alignShare) =>
        LineInks(boxWidth, alignShare).Aggregate(SKRect.Empty, (ink, line) => ink.IsEmpty ? line : SKRect.Union(ink, line));

    /// <summary>Where each line's ink lies, placed as <see cref="Ink"/> places it.</summary>
    public IEnumerable<SKRect> LineInks(float boxWidth, float alignShare)
    {
        for (var line = 0; line < _lines.Count; line++)
        {
            var (start, end, width) = _lines[line];
            if (end > start)
            {
                _font.MeasureText(_text.Plain.AsSpan(start..end), out var bounds);
                bounds.Right += BlanksIn(start, end) * _blankWidening;
                bounds.Offset((boxWidth - width) * alignShare, ((line * LineSpacing) + BaselineDepth) * FontSize);
                yield return bounds;
            }
        }
    }

    /// <summary>The stretches of one colour on one line, for the first so many characters.</summary>
    public List<Run> Runs(int visibleCharacters)
    {
        var showing = Math.Min(visibleCharacters, _text.Plain.Length);
        if (showing != _runsShowing)
        {
            _runsShowing = showing;
            _runs.ForEach(static run => run.Glyphs.Dispose());
            _runs.Clear();
            for (var line = 0; line < _lines.Count; line++)
            {
                AddRuns(line, Math.Min(_lines[line].End, showing));
            }
        }

        return _runs;
    }

    /// <summary>Lays the text out at its style's size, and at each smaller step while it overflows, down to the smallest.</summary>
    private void Shrink(TextStyle style, SKSize box, bool splitsWords)
    {
        for (FontSize = style.Size; ; FontSize = Math.Max(style.SmallestSize, FontSize - ShrinkStep))
        {
            _font = Fonts.Get(style.Typeface, FontSize);
            _blankWidening = style.EdgeReadsAsLetters ? FontSize * TextStyle.OutlineShare : 0;
            BreakLines(style.Wraps ? box.Width + Slack : float.PositiveInfinity, splitsWords);
            Overflows = Size.Width > box.Width + Slack || InkHeight > box.Height + Slack;
            if (!Overflows || FontSize <= style.SmallestSize)
            {
                return;
            }
        }
    }

    /// <summary>Drops letters from the end until the rest and an ellipsis fit the box's width.</summary>
    private void CutShort(SKSize box)
    {
        var plain = _text.Plain;
        var room = box.Width + Slack - _font.MeasureText(Ellipsis);
        var end = plain.Length;
        while (end > 0 && WidthOf(0, end) > room)
        {
            end -= end > 1 && char.IsLowSurrogate(plain[end - 1]) ? 2 : 1;
        }

        _text = _text.Cut(plain.AsSpan(0, end).TrimEnd().Length, Ellipsis);
        BreakLines(float.PositiveInfinity);
        Overflows = Size.Width > box.Width + Slack || InkHeight > box.Height + Slack;
    }

    private void AddRuns(int line, int end)
    {
        var (lineStart, _, lineWidth) = _lines[line];
        var baseline = ((line * LineSpacing) + BaselineDepth) * FontSize;
        for (var start = lineStart; start < end;)
        {
            var (color, until) = _text.RunAt(start);
            until = Math.Min(until, end);

            // Each widened blank ends its run, so that the letters after it start the width further along.
            if (_blankWidening > 0 && NextWhiteSpace(start, until) is >= 0 and var blank)
            {
                until = blank + 1;
            }
            if (SKTextBlob.Create(_text.Plain.AsSpan(start..until), _font) is { } glyphs)
            {
                _runs.Add(new Run(glyphs, new SKPoint(WidthOf(lineStart, start), baseline), lineWidth, color));
            }

            start = until;
        }
    }

    private void BreakLines(float widest, bool splitsWords = false)
    {
        _lines.Clear();
        var plain = _text.Plain;
        var width = 0f;
        for (var start = 0; start <= plain.Length;)
        {
            var feed = plain.IndexOf('\n', start);
            var end = LineEnd(start, feed < 0 ? plain.Length : feed, widest);
            var split = splitsWords && WidthOf(start, end) > widest ? LettersThatFit(start, end, widest) : end;
            _lines.Add((start, split, WidthOf(start, split)));
            width = Math.Max(width, _lines[^1].Width);
            start = split < end ? split : end + 1;
        }

        Size = new SKSize(width, _lines.Count * LineSpacing * FontSize);
    }

    /// <summary>The blank after the last word that fits; the first word stays whole even if it does not.</summary>
    private int LineEnd(int start, int paragraphEnd, float widest)
    {
        if (WidthOf(start, paragraphEnd) <= widest)
        {
            return paragraphEnd;
        }

        var end = NextBlank(start, paragraphEnd);
        while (end < paragraphEnd && NextBlank(end + 1, paragraphEnd) is var next && WidthOf(start, next) <= widest)
        {
            end = next;
        }

        return end;
    }

    /// <summary>Where a word too long for its line breaks: after as many of its letters as fit, and at least one.</summary>
    private int LettersThatFit(int start, int end, float widest)
    {
        var plain = _text.Plain;
        var fit = start + (char.IsHighSurrogate(plain[start]) ? 2 : 1);
        for (var next = fit + 1; next < end; next++)
        {
            if (char.IsLowSurrogate(plain[next]))
            {
                continue;
            }

            if (WidthOf(start, next) > widest)
            {
                break;
            }

            fit = next;
        }

        return Math.Min(fit, end);
    }

    private int NextBlank(int from, int limit) => _text.Plain.IndexOf(' ', from, limit - from) is >= 0 and var blank ? blank : limit;

    private float WidthOf(int start, int end) =>
        end > start ? _font.MeasureText(_text.Plain.AsSpan(start..end)) + (BlanksIn(start, end) * _blankWidening) : 0;

    private int BlanksIn(int start, int end)
    {
        if (_blankWidening == 0)
        {
            return 0;
        }

        var blanks = 0;
        foreach (var letter in _text.Plain.AsSpan(start..end))
        {
            blanks += char.IsWhiteSpace(letter) ? 1 : 0;
        }

        return blanks;
    }

    private int NextWhiteSpace(int from, int limit)
    {
        for (var index = from; index < limit; index++)
        {
            if (char.IsWhiteSpace(_text.Plain[index]))
            {
                return index;
            }
        }

        return -1;
    }

    internal readonly record struct Run(SKTextBlob Glyphs, SKPoint Origin, float LineWidth, Rgba? Color);
}
