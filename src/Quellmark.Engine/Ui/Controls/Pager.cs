namespace Quellmark.Engine;

/// <summary>Pages side by side, each <paramref name="pageWidth"/> wide, that come to rest with one in the middle.</summary>
public class Pager(float pageWidth) : ScrollView(new Row(0).At(Anchor.Left), horizontal: true)
{
    /// <summary>How many frames of a flick count towards where it lands.</summary>
    private const float FlickFrames = 14;

    public int Page { get; private set; }

    public int PageCount { get; private set; }

    public Action<int>? PageChanged { get; set; }

    public void SetPages(IEnumerable<Widget> pages)
    {
        var slots = pages.Select(page => new Widget(page).Wide(pageWidth).FillHeight()).ToList();
        Content.Refill(slots);
        PageCount = slots.Count;
        Page = Math.Clamp(Page, 0, Math.Max(0, PageCount - 1));
        Distance = Page * pageWidth;
    }

    public void GoTo(int page, bool glide = true)
    {
        var before = Page;
        Page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        GlideTo(Page * pageWidth);
        if (!glide)
        {
            Distance = Page * pageWidth;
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
        var flick = Math.Clamp(Speed * FlickFrames, -pageWidth / 2, pageWidth / 2);
        GoTo((int)MathF.Round((Distance + flick) / pageWidth));
    }

    protected override void ArrangeContent(SKRect area) =>
        base.ArrangeContent(SKRect.Inflate(area, (pageWidth - area.Width) / 2, 0));
}
