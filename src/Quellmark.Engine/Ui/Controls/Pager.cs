namespace Quellmark.Engine;

/// <summary>Pages in a row or a column, each <paramref name="pageLength"/> long, that come to rest with one in the middle.</summary>
public class Pager(float pageLength, bool horizontal = true)
    : ScrollView(horizontal ? new Row(0).At(Anchor.Left) : new Column(0), horizontal)
{
    /// <summary>How many frames of a flick count towards where it lands.</summary>
    private const float FlickFrames = 14;

    /// <summary>A pull this long turns the page, however long the page is.</summary>
    private const float TurningPull = 300;

    public int Page { get; private set; }

    public int PageCount { get; private set; }

    public Action<int>? PageChanged { get; set; }

    public void SetPages(IEnumerable<Widget> pages)
    {
        var slots = pages.Select(page => new Widget(page))
            .Select(slot => Horizontal ? slot.Wide(pageLength).FillHeight() : slot.Tall(pageLength).FillWidth()).ToList();
        Content.Refill(slots);
        PageCount = slots.Count;
        Page = Math.Clamp(Page, 0, Math.Max(0, PageCount - 1));
        Distance = Page * pageLength;
    }

    public void GoTo(int page, bool glide = true)
    {
        var before = Page;
        Page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        GlideTo(Page * pageLength);
        if (!glide)
        {
            Distance = Page * pageLength;
        }

        if (Page != before)
        {
            PageChanged?.Invoke(Page);
        }
    }

    protected internal override bool Scroll(float notches)
    {
        GoTo(Page - MathF.Sign(notches));
        return true;
    }

    protected override void EndDrag()
    {
        base.EndDrag();
        var flick = Math.Clamp(Speed * FlickFrames, -pageLength / 2, pageLength / 2);
        var landing = (int)MathF.Round((Distance + flick) / pageLength);
        var pulled = Distance + flick - (Page * pageLength);
        GoTo(landing == Page && MathF.Abs(pulled) > TurningPull ? Page + MathF.Sign(pulled) : landing);
    }

    protected override void ArrangeContent(SKRect area) =>
        base.ArrangeContent(Horizontal
            ? SKRect.Inflate(area, (pageLength - area.Width) / 2, 0)
            : SKRect.Inflate(area, 0, (pageLength - area.Height) / 2));
}
