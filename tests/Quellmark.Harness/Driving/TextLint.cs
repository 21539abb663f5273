using System.Text.RegularExpressions;
using SkiaSharp;

namespace Quellmark.Harness;

/// <summary>
/// Finds text that a player cannot read whole: text that runs out of the box it is written in, onto its rim or past it, and
/// text that lies over other text, a picture, a fighter or a bar.
/// </summary>
public static class TextLint
{
    /// <summary>The painted rim of a plaque or a panel, which text must stay inside.</summary>
    private const float Rim = 3;

    /// <summary>What a letter may poke past a tag that it is written on.</summary>
    private const float Slack = 1;

    /// <summary>Letters may touch what lies beside them; text that covers this much of it, or of itself, hides it.</summary>
    private const float ToleratedCover = 0.12f;

    /// <summary>Rays of light fade out towards their edge: text may lie across them.</summary>
    private const string Glow = "kit/rays";

    /// <summary>The look's smallest caption: text below it is past reading on a button.</summary>
    private const float SmallestCaption = 24;

    /// <summary>Fewer letters than this are a count or a mark, not words.</summary>
    private const int WordLetters = 3;

    /// <summary>Two branches of one place this alike, the front one on a ground, are one slot where the front one hides the rest.</summary>
    private const float OneSlot = 0.8f;

    /// <summary>How far into the text the edge of a picture may come, as the tail of a letter might.</summary>
    private const float EdgeIn = 8;

    /// <summary>The least room between words and a button beside them.</summary>
    private const float ButtonRoom = 12;

    /// <summary>What is this big is a screen, a page or a ground: text is meant to lie on it, and two of them are apart.</summary>
    private const float ScreenShare = 0.4f;

    public static IEnumerable<string> Problems(Driver driver)
    {
        var shown = Seen(driver);
        var texts = Texts(shown);
        var steady = texts.Where(label => !Ancestry(label).Any(widget => widget.Rotation != 0)).ToList();
        var things = shown.Where(IsThing).ToList();
        return steady.Where(label => Clipped(label, label.TextRect) is { IsEmpty: false }).SelectMany(LeavesItsBox)
            .Concat(steady.Where(IsCutByItsFrame).Select(label => $"text is cut off by the frame it is drawn in, {Driver.PathOf(label)}: \"{label.PlainText}\""))
            .Concat(Covers(steady, things))
            .Concat(AgainstButtons(steady, [.. shown.OfType<TextButton>()]))
            .Concat(CutByLayersAbove(steady, [.. shown.Where(widget => widget.Background is { IsOpaque: true })]))
            .Concat(UnderButtons(steady, [.. driver.Reachable.OfType<Button>().Where(button => button.Background is not null)]))
            .Concat(CutNames(steady))
            .Concat(UnfilledTexts(texts))
            .Concat(BareFigures(texts))
            .Concat(OneNameTwoFigures(texts))
            .Concat(ShrunkButtons(shown))
            .Distinct();
    }

    /// <summary>
    /// The figures of a screen met in play, whose numbers are the server's and may run higher than any the gallery shows:
    /// its layout may be caught in the middle of a slide or a fade, but a figure is written one way at every moment.
    /// </summary>
    public static IEnumerable<string> FigureProblems(Driver driver) => BareFigures(Texts(Seen(driver))).Distinct();

    private static List<Widget> Seen(Driver driver) => [.. driver.Shown.Where(widget => VisibleRect(widget) is { IsEmpty: false })];

    private static List<Label> Texts(List<Widget> shown) => [.. shown.OfType<Label>().Where(label => label.PlainText.Trim().Length > 0)];

    /// <summary>
    /// Text that a frame, such as a picture's rounded card, shows only in part. A list or a carousel clips the rows and
    /// pages moved half out of it on purpose, as a bare mask does a tag that slides in from behind it.
    /// </summary>
    private static bool IsCutByItsFrame(Label label)
    {
        var (text, seen) = (label.TextRect, label.TextRect);
        foreach (var frame in Ancestry(label).Skip(1).Where(widget => widget.Clips && (widget.ClipRadius > 0 || widget.Background is not null)))
        {
            seen = SKRect.Intersect(seen, frame.CanvasRect);
        }

        return Clipped(label, text) is { IsEmpty: false } && !seen.IsEmpty
            && (seen.Width + Slack < text.Width || seen.Height + Slack < text.Height)
            && !Ancestry(label).Any(widget => widget is ScrollView or Pager);
    }

    /// <summary>
    /// Text that the opaque ground of a screen on a higher layer hides in part, as a store laid between the bars on a layer
    /// above them cut the top bar's level tag, which hangs below the bar, in half. What such a ground hides whole is simply
    /// not seen, and popups and what flies over the screens are meant to lie over what they open on.
    /// </summary>
    private static IEnumerable<string> CutByLayersAbove(List<Label> texts, List<Widget> grounds) =>
        from label in texts
        let text = Clipped(label, label.TextRect)
        let above = grounds.Where(ground => LayerOf(ground) > LayerOf(label) && LayerOf(ground) < Layers.Popups && !label.IsUnder(ground)).ToList()
        where !above.Exists(ground => VisibleRect(ground).Contains(text))
        from ground in above
        where Area(SKRect.Intersect(text, VisibleRect(ground))) > ToleratedCover * Area(text)
        select $"\"{label.PlainText}\" ({Driver.PathOf(label)}) is cut by {Driver.PathOf(ground)}, drawn over it on a higher layer";

    /// <summary>
    /// Text that a button drawn after it on the same layer hides in part, as the reforge's possibilities ran on under its
    /// price buttons in Russian, whose longer hint had pushed them down: the row of the potential showed only its top half.
    /// A button that hides the text whole lies on a page of its own, and a popup is meant to lie over what it opens on.
    /// </summary>
    private static IEnumerable<string> UnderButtons(List<Label> texts, List<Button> buttons) =>
        from label in texts
        let text = Clipped(label, label.TextRect)
        from button in buttons
        where !label.IsUnder(button) && LayerOf(button) == LayerOf(label)
        let common = CommonBranch(label, button)
        where common is not null && IndexIn(common, BranchOf(button, common)) > IndexIn(common, BranchOf(label, common))
        let covered = SKRect.Intersect(text, VisibleRect(button))
        where Area(covered) > ToleratedCover * Area(text) && !VisibleRect(button).Contains(text)
        select $"\"{label.PlainText}\" ({Driver.PathOf(label)}) lies under the button {Driver.PathOf(button)}, drawn over it";

    /// <summary>
    /// A name that the game wrote, cut short with an ellipsis: the player never learns what his demon or his piece is
    /// called. What a player typed may run to any length and is cut on purpose.
    /// </summary>
    private static IEnumerable<string> CutNames(List<Label> texts) =>
        from label in texts
        where !label.Literal && label.IsCutShort
        select $"\"{label.PlainText}\" ({Driver.PathOf(label)}) is cut short with an ellipsis";

    /// <summary>
    /// A text of the tables shown as it stands in them, its place "{0}" unfilled or a counted text's forms side by side
    /// ("{0} second|{0} seconds"), where the screen wrote it whole and not in the form that its number takes.
    /// </summary>
    private static IEnumerable<string> UnfilledTexts(List<Label> texts)
    {
        var place = new Regex(@"\{\d+(:[^}]*)?\}");
        return from label in texts
               where !label.Literal && (place.IsMatch(label.PlainText) || label.PlainText.Contains(CountForms.Separator, StringComparison.Ordinal))
               select $"\"{label.PlainText}\" ({Driver.PathOf(label)}) shows a text of the tables unfilled";
    }

    /// <summary>
    /// A figure of four digits or more written without the language's thousands mark, anywhere on a screen: the game writes a
    /// figure one way, so the player reads a bare one as another kind of figure, as the fight's result wrote "+ 1430 EXP"
    /// above coins of "+2,089", a reward tile "1650", the top bar "20690" magatamas and the VIP bar "6000/6600", each side
    /// of a count's slash a figure. Times, dates (a year after its day and month too, "29/03/2027") and spans keep their
    /// own marks, a figure run into letters is a name or a code (but a count's "x"), and what a player typed is drawn as he
    /// typed it.
    /// </summary>
    private static IEnumerable<string> BareFigures(List<Label> texts)
    {
        var bare = new Regex(@"(?<![\d:.\-]|[\p{L}-[x]]|\p{L}x|\d{2}/\d{2}/)\d{4,}(?![\p{L}\d:.\-])");
        return from figure in texts
               where !figure.Literal
               let match = bare.Match(figure.PlainText)
               where match.Success
               select $"\"{figure.PlainText}\" ({Driver.PathOf(figure)}) writes {match.Value} without the thousands mark";
    }

    /// <summary>
    /// A button whose words shrank below the look's smallest caption to fit, as Russian "Пробуждение" stood on the katanas'
    /// hub at half the size of the words of the buttons around it: the language has a shorter word that reads at the
    /// button's own size. What a player typed may run to any length.
    /// </summary>
    private static IEnumerable<string> ShrunkButtons(List<Widget> shown) =>
        from button in shown.OfType<TextButton>()
        let caption = button.Caption
        where caption.ActiveInHierarchy && !caption.Literal && caption.PlainText.Trim().Length > 0
        where caption.Style.Size > SmallestCaption && caption.ShownSize < SmallestCaption
        select $"\"{caption.PlainText}\" ({Driver.PathOf(button)}) shrank to {caption.ShownSize} on its button, below the smallest caption";

    /// <summary>
    /// Two lines of one screen that name one thing and give it two figures, as a demon's claim wrote "Your place" above the
    /// place won and again before the coins that the place paid: the player takes one of them for a mistake. The rows of a
    /// list, a grid or a set of like cards repeat their words on purpose, each of its own thing.
    /// </summary>
    private static IEnumerable<string> OneNameTwoFigures(List<Label> texts)
    {
        var named = (from caption in texts
                     where IsName(caption.PlainText) && !IsInAList(caption)
                     let figure = FigureBeside(caption)
                     where figure is not null
                     select (caption, figure)).ToList();
        return from first in named
               from second in named
               where named.IndexOf(second) > named.IndexOf(first)
               where SameWords(first.caption, second.caption)
               where first.figure.PlainText.Trim() != second.figure.PlainText.Trim() && CountOf(first.caption, named) == 2
               where CommonBranch(first.caption, second.caption, overPages: false) is not null && !AreAlike(first, second)
               select $"\"{first.caption.PlainText}\" names both \"{first.figure.PlainText}\" ({Driver.PathOf(first.figure)}) and \"{second.figure.PlainText}\" ({Driver.PathOf(second.figure)})";
    }

    /// <summary>How many names on the screen read as this one: a name given to a set of choices and the one chosen is not one thing twice.</summary>
    private static int CountOf(Label caption, List<(Label caption, Label figure)> named) =>
        named.Count(other => SameWords(other.caption, caption));

    private static bool SameWords(Label first, Label second) =>
        string.Equals(first.PlainText.Trim(), second.PlainText.Trim(), StringComparison.OrdinalIgnoreCase);

    /// <summary>Words that name a figure: letters enough, and no digit of their own.</summary>
    private static bool IsName(string text) => text.Count(char.IsLetter) >= WordLetters && !text.Any(char.IsDigit);

    /// <summary>
    /// The figure that a name stands beside or above: the one other text of the row or column that holds the name, when
    /// that text has a digit. A row or column of more texts is a card or a list, not a name and its figure.
    /// </summary>
    private static Label? FigureBeside(Label caption) =>
        caption.ParentWidget is Row or Column
            && Descendants(caption.ParentWidget).OfType<Label>().Where(label => label != caption && label.PlainText.Trim().Length > 0).ToList() is [var figure]
            && figure.PlainText.Any(char.IsDigit)
                ? figure
                : null;

    private static bool IsInAList(Widget widget) => Ancestry(widget).Any(branch => branch is ScrollView or Grid or Pager);

    /// <summary>
    /// Two names laid alike with their figures, in one shape of holder each, as the two sides of a before and after or of a
    /// comparison are: one thing shown twice on purpose, where a name set once above its figure and once before another reads as one thing.
    /// </summary>
    private static bool AreAlike((Label caption, Label figure) first, (Label caption, Label figure) second) =>
        first.caption.ParentWidget!.GetType() == second.caption.ParentWidget!.GetType()
        && first.figure.ParentWidget?.GetType() == second.figure.ParentWidget?.GetType()
        && first.caption.ParentWidget.Children.Count() == second.caption.ParentWidget.Children.Count();

    private static IEnumerable<Widget> Descendants(Widget widget) =>
        widget.Children.OfType<Widget>().Where(child => child.ActiveSelf).SelectMany(child => Descendants(child).Prepend(child));

    private static Widget? CommonAncestor(Widget first, Widget second) => Ancestry(first).Skip(1).FirstOrDefault(second.IsUnder);

    /// <summary>The layer a widget is drawn on: its own, or that of the nearest widget it lies in that names one.</summary>
    private static int LayerOf(Widget widget) => Ancestry(widget).Select(branch => branch.Layer).FirstOrDefault(layer => layer is not null) ?? 0;

    /// <summary>What text must not run into: other text, and pictures, fighters and bars that are not its ground.</summary>
    private static bool IsThing(Widget widget) => widget switch
    {
        Label label => label.PlainText.Trim().Length > 0,
        Picture { Source: var source } when source.StartsWith(Glow, StringComparison.Ordinal) => false,
        Picture or StageView or Bar => Area(widget.CanvasRect) < ScreenArea,
        _ => false,
    };

    /// <summary>
    /// The plaque, badge or panel that the text is written on holds all of it, inside its rim; a plaque that lays its text
    /// line by line does not break a line again; and no box or card around the text is narrower than it, as a badge wider
    /// than its card (a ground, or a cell of a set width) is, nor than the tag that a text is written on.
    /// </summary>
    private static IEnumerable<string> LeavesItsBox(Label label)
    {
        // As laid out, so that a row half scrolled out of its list is judged as it will show, but clipped by a list that
        // lies in the box.
        var text = label.TextRect;
        var boxes = Ancestry(label).Where(box => box.Background is not null && Area(box.CanvasRect) < ScreenArea).ToList();
        var cards = Holders(label).Where(box => (box.Background is not null || (box.Get<View>() is not null && box.Width is not null))
            && Area(box.CanvasRect) < ScreenArea);
        if (boxes is [var nearest, ..] && IsLaidInside(label, nearest) && ClippedWithin(label, text, nearest) is { IsEmpty: false } seen
            && !KeepsInside(label, nearest, seen))
        {
            yield return $"text leaves its box {Driver.PathOf(nearest)}: \"{label.PlainText}\"";
        }
        else if (boxes is [var plaque, ..] && plaque == label && label.PlainText.Contains('\n') && label.LineCount > label.PlainText.Split('\n').Length)
        {
            yield return $"text on a plaque sized for its lines breaks one of them again: \"{label.PlainText}\"";
        }
        else if (cards.FirstOrDefault(box => box.CanvasRect.Width + Slack < (label.Background is null ? text : label.CanvasRect).Width) is { } narrower)
        {
            yield return $"text is wider than its box {Driver.PathOf(narrower)}: \"{label.PlainText}\"";
        }
    }

    /// <summary>
    /// Whether the text's ink keeps to its box. A tag's own padding may be thin, but a panel paints a line within its edge,
    /// and each line of text keeps inside it and out of its cut corners, whether the panel is the label's own ground or holds it.
    /// </summary>
    private static bool KeepsInside(Label label, Widget box, SKRect ink)
    {
        var (skin, rect) = (box.Background!, box.CanvasRect);
        if (skin.Rim <= Rim)
        {
            return SKRect.Inflate(rect, box == label ? Slack : -Rim, box == label ? Slack : -Rim).Contains(ink);
        }

        return SKRect.Inflate(rect, -skin.Rim, -skin.Rim).Contains(ink)
            && label.LineRects.Select(line => SKRect.Intersect(line, ink)).Where(line => !line.IsEmpty).All(line => ClearOfCorners(line, rect, skin.RimCorner));
    }

    /// <summary>Whether a line's ink keeps out of a border's cut corners: its own corners lie far enough from both edges.</summary>
    private static bool ClearOfCorners(SKRect line, SKRect box, float cut)
    {
        var (left, right, top, bottom) = (line.Left - box.Left, box.Right - line.Right, line.Top - box.Top, box.Bottom - line.Bottom);
        return Math.Min(Math.Min(left + top, right + top), Math.Min(left + bottom, right + bottom)) >= cut;
    }

    /// <summary>
    /// A label laid out within its box, not a badge hung over its edge on purpose: one that its rows and columns lay out,
    /// with nothing floated between, is meant to lie inside, though a line too many pushes it past the box's foot, as the
    /// toast of a new mission wrote its French. What a list or a clip shows in part is meant to scroll or slide.
    /// </summary>
    private static bool IsLaidInside(Label label, Widget box) =>
        label == box || SKRect.Inflate(box.CanvasRect, Rim, Rim).Contains(label.CanvasRect)
        || (!box.Clips && !Ancestry(label).TakeWhile(widget => widget != box).Any(widget => widget.Floats || widget.Clips));

    /// <summary>
    /// Each steady text against the texts after it, and against the pictures, fighters and bars beside it: numbers that
    /// fly tilted over a fight are meant to cross whatever they pass.
    /// </summary>
    private static IEnumerable<string> Covers(List<Label> texts, List<Widget> things) =>
        from label in texts
        let text = Clipped(label, label.TextRect)
        from other in things
        where other is not Label otherText || texts.IndexOf(otherText) > texts.IndexOf(label)
        where !label.IsUnder(other) && !other.IsUnder(label) && CommonBranch(label, other, overPages: other is Label) is not null
        where other is Label coveredText ? CoversText(label, text, coveredText) : RunsInto(label, text, other)
        select $"\"{label.PlainText}\" ({Driver.PathOf(label)}) covers {Described(other)}";

    /// <summary>Two texts that cross, unless one of them lies behind a plate or a button that is drawn over it.</summary>
    private static bool CoversText(Label label, SKRect text, Label other)
    {
        var otherText = Clipped(other, other.TextRect);
        return Area(SKRect.Intersect(text, otherText)) > ToleratedCover * Math.Min(Area(text), Area(otherText))
            && !IsBehind(label, text, other) && !IsBehind(other, otherText, label);
    }

    /// <summary>Whether a plate on the way down to <paramref name="front"/>, drawn after the text, hides the text.</summary>
    private static bool IsBehind(Widget label, SKRect text, Widget front)
    {
        var common = CommonBranch(label, front)!;
        var (back, ahead) = (BranchOf(label, common), BranchOf(front, common));
        return IndexIn(common, ahead) > IndexIn(common, back)
            && Ancestry(front).TakeWhile(widget => widget != common).Any(widget => IsGround(widget) && widget.CanvasRect.Contains(text));
    }

    /// <summary>
    /// Plain words that run sideways over the edge of a picture or a bar, or that lie on a fighter at all: a picture may be
    /// the ground that text is written on, but a fighter stands in its view as it pleases. A badge on a plate of its own and a
    /// count stamped on an icon's corner are meant to lie on a picture, a caption may touch the foot of its icon, and a text
    /// that a band drawn over it hides is not seen at all.
    /// </summary>
    private static bool RunsInto(Label label, SKRect text, Widget thing)
    {
        var (common, rect) = (CommonBranch(label, thing)!, VisibleRect(thing));
        var across = SKRect.Intersect(text, rect);
        return label.PlainText.Count(char.IsLetter) >= WordLetters && !IsBehind(label, text, thing)
            && (IsLaidOver(thing, label, common) || !Ancestry(label).TakeWhile(widget => widget != common).Any(widget => widget.Background is not null))
            && (thing is StageView
                ? Area(across) > ToleratedCover * Area(text)
                : across.Height > text.Height / 2
                    && ((rect.Left > text.Left + EdgeIn && rect.Left < text.Right - EdgeIn)
                        || (rect.Right > text.Left + EdgeIn && rect.Right < text.Right - EdgeIn)));
    }

    /// <summary>
    /// Whether a control lays the thing over its own text, after it: a plate keeps the text clear of what lies beneath it,
    /// not of the padlock or badge that its control lays on top, as the quest bar's padlock hid the end of its caption.
    /// </summary>
    private static bool IsLaidOver(Widget thing, Widget label, Widget common) =>
        common.IsControl && IndexIn(common, BranchOf(thing, common)) > IndexIn(common, BranchOf(label, common));

    /// <summary>
    /// Words that run up to a button beside them on their line, closer than a letter's room, as a card's line did to the
    /// button set in the card's corner: they read as the button's own.
    /// </summary>
    private static IEnumerable<string> AgainstButtons(List<Label> texts, List<TextButton> buttons) =>
        from label in texts
        where label.PlainText.Count(char.IsLetter) >= WordLetters
        let text = Clipped(label, label.TextRect)
        from button in buttons
        where !label.IsUnder(button) && CommonBranch(label, button) is not null
        let rect = VisibleRect(button)
        where Math.Min(text.Bottom, rect.Bottom) - Math.Max(text.Top, rect.Top) > text.Height / 2
        where (rect.Left >= text.Left && rect.Left - text.Right < ButtonRoom) || (rect.Right <= text.Right && text.Left - rect.Right < ButtonRoom)
        select $"\"{label.PlainText}\" ({Driver.PathOf(label)}) stands against the button {Driver.PathOf(button)}";

    private static string Described(Widget other) => other is Label label
        ? $"\"{label.PlainText}\" ({Driver.PathOf(label)})"
        : $"{Driver.PathOf(other)} {(other as Picture)?.Source}";

    /// <summary>
    /// Where two widgets meet in the tree, if they lie on one screen: two that part under a screen-sized branch each lie
    /// on a screen, a page or a layer of their own, where the one in front hides the other or the other is off to the side.
    /// With <paramref name="overPages"/>, a small widget floated onto a page meets the page too: its texts are held to the
    /// page's texts, though not to the page's pictures, whose bounds reach far past what they paint.
    /// </summary>
    private static Widget? CommonBranch(Widget first, Widget second, bool overPages = true)
    {
        foreach (var branch in Ancestry(first))
        {
            if (branch.ParentWidget is { } parent && second.IsUnder(parent))
            {
                var other = BranchOf(second, parent);
                var (mine, theirs) = (branch.CanvasRect, other.CanvasRect);
                var (front, back) = IndexIn(parent, branch) > IndexIn(parent, other) ? (branch, other) : (other, branch);
                var isOneSlot = IsGround(front)
                    && Area(SKRect.Intersect(mine, theirs)) > OneSlot * Math.Max(Area(mine), Area(theirs));
                var apart = Area(mine) < ScreenArea && Area(theirs) < ScreenArea;
                return (apart || (overPages && IsFloatedOnto(front, back))) && branch.Layer == other.Layer && !isOneSlot ? parent : null;
            }
        }

        return null;
    }

    /// <summary>
    /// A small widget floated in front of a page, as the altar's pack offer was set on its poster's corner: it lies on the
    /// page's own texts, which it must leave readable, where a page of its own would hide the other whole.
    /// </summary>
    private static bool IsFloatedOnto(Widget front, Widget back) =>
        front.Floats && Area(front.CanvasRect) < ScreenArea && Area(back.CanvasRect) >= ScreenArea;

    /// <summary>A widget with a ground of its own, or with a child that lays one under all of it, as a dimming veil does.</summary>
    private static bool IsGround(Widget widget) =>
        widget.Background is not null
        || widget.Children.OfType<Widget>().Any(child => child.ActiveSelf && child.Background is not null
            && Area(child.CanvasRect) >= OneSlot * Area(widget.CanvasRect));

    private static Widget BranchOf(Widget widget, Widget ancestor) => Ancestry(widget).First(branch => branch.ParentWidget == ancestor);

    private static int IndexIn(Widget parent, Widget child) => parent.Children.ToList().IndexOf(child);

    /// <summary>
    /// What a label lies in, out to the first panel that floats free of its place, as one hung below a list's cell does: that
    /// one may be wider than the cell.
    /// </summary>
    private static IEnumerable<Widget> Holders(Label label)
    {
        foreach (var holder in Ancestry(label).Skip(1))
        {
            yield return holder;
            if (holder.Floats)
            {
                yield break;
            }
        }
    }

    /// <summary>The widget and those it lies in, from it outwards.</summary>
    private static IEnumerable<Widget> Ancestry(Widget widget)
    {
        for (Widget? next = widget; next is not null; next = next.ParentWidget)
        {
            yield return next;
        }
    }

    private static SKRect Clipped(Widget widget, SKRect rect)
    {
        for (var parent = widget.ParentWidget; parent is not null; parent = parent.ParentWidget)
        {
            rect = parent.Clips ? SKRect.Intersect(rect, parent.CanvasRect) : rect;
        }

        return rect;
    }

    /// <summary>The rect as the clips between the widget and <paramref name="box"/> leave it.</summary>
    private static SKRect ClippedWithin(Widget widget, SKRect rect, Widget box)
    {
        for (var parent = widget.ParentWidget; parent is not null && parent != box; parent = parent.ParentWidget)
        {
            rect = parent.Clips ? SKRect.Intersect(rect, parent.CanvasRect) : rect;
        }

        return rect;
    }

    private static SKRect VisibleRect(Widget widget) => Clipped(widget, widget.CanvasRect);

    private static float ScreenArea => Screen.Width * Screen.Height * ScreenShare;

    private static float Area(SKRect rect) => rect.Width * rect.Height;
}
