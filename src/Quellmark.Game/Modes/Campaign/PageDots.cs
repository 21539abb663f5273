namespace Quellmark.Game.Modes;

/// <summary>A column of beads beside vertical pages: one for each page, the one on screen lit.</summary>
internal sealed class PageDots : Column
{
    private readonly Pager _pager;
    private readonly List<Picture> _beads = [];

    public PageDots(Pager pager)
        : base(0)
    {
        _pager = pager;
        this.Skinned(Skins.Pill).Padded(0, 8).At(Anchor.Right, 6);
        Add(new EveryFrame(Light));
    }

    /// <summary>With only one page to choose, nothing is shown.</summary>
    public void Show(int count, int selectable)
    {
        _beads.Clear();
        _beads.AddRange(Enumerable.Range(0, count).Select(_ => new Picture()));
        this.Refill(_beads.Select((bead, page) =>
            new Button(() => _pager.GoTo(page), bead.Size(36)) { Interactable = page < selectable }.Size(56).Named($"Page{page + 1}")));
        SetActive(selectable > 1);
        Light();
    }

    private void Light()
    {
        for (var page = 0; page < _beads.Count; page++)
        {
            _beads[page].Source = page == _pager.Page ? "kit/medallion-gold" : "kit/medallion-indigo";
        }
    }
}
