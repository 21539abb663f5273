namespace Quellmark.Game.Modes;

/// <summary>
/// The classic cursed run taken home: how deep it went, the first pieces of its chest in fixed slots, and every piece
/// that its floors' chests dropped, four to a page, arriving one by one. Each piece is drawn by the item cell, from its
/// own set: the screen once drew weapons from the set before their own, and every set from 3 up as set 1.
/// </summary>
public sealed class CursedRewardScreen : View
{
    public const int FixedSlots = 3;
    private const float SlotPause = 0.5f;
    private const float FirstCell = 0.5f;
    private const float CellPause = 0.6f;
    private const float CellSize = 150;
    private const float CellGap = 16;

    /// <summary>Room at a page's edges for the badges that stand out of a cell's corners.</summary>
    private const float PageMargin = 16;
    private const float PageWidth = CursedRewardRules.PerPage * (CellSize + CellGap) - CellGap + 2 * PageMargin;

    private readonly List<GenericMarker> Items = [.. Enumerable.Range(0, FixedSlots).Select(_ => new GenericMarker(CellSize, preview: true))];
    private readonly Label _reached = new(Styles.Heading), _best = new(Styles.Caption), _pageOf = new(Styles.Caption);
    private readonly Pager HSS = new(PageWidth);
    private Widget HSSContent = null!;
    private readonly List<Row> ListPages = [];

    // The reward screen lets go of the dropped pieces once its own cards are dealt, so the panel keeps its own lists.
    private readonly List<Element> _chestPieces = [.. AppController.instance._DropedElements];
    private readonly List<Element> _floorPieces = [.. AppController.instance._DropedElementsCursed];

    private static DataManager Data => DataManager.instance;

    private static AppController App => AppController.instance;

    protected override void OnStart() => InitReclaimReward();

    public void InitReclaimReward()
    {
        FillText();
        InitPages();
        Run(InitButtons());
        Run(Fill3ItemsChests());
    }

    private static int FloorIndex => App._DInf._Floor;

    private void FillText()
    {
        var best = Data.getCursedDungeonModel?.user_cursed_dungeon_status.account_last_cursed_dungeon_floor ?? 0;
        _reached.Text = Loc.Format("CursedReward_Reached", CursedRewardRules.Reached(FloorIndex));
        _best.Text = Loc.Format("CursedReward_Best", CursedRewardRules.Best(best, FloorIndex));
    }

    private void InitPages()
    {
        ListPages.Clear();
        ListPages.AddRange(Enumerable.Range(0, CursedRewardRules.Pages(FloorPieces.Count)).Select(_ => new Row(CellGap) { Justify = Align.Start }.Wide(PageWidth).Padded(PageMargin, 0)));
        HSS.SetPages(ListPages);
        HSS.PageChanged = ShowPage;
        HSSContent.SetActive(ListPages.Count > 0);
        ShowPage(0);
    }

    /// <summary>Which page of the floors' pieces is in view, once there is more than one.</summary>
    private void ShowPage(int page)
    {
        _pageOf.SetActive(ListPages.Count > 1);
        _pageOf.Text = $"{page + 1} / {ListPages.Count}";
    }

    /// <summary>The pieces of the floors' chests, in the reply's order.</summary>
    private List<Element> FloorPieces => _floorPieces;

    private IEnumerator<Wait> InitButtons()
    {
        yield return Wait.Seconds(FirstCell);
        foreach (var (index, piece) in FloorPieces.Index())
        {
            var (page, _) = CursedRewardRules.PlaceOf(index);
            var cell = new GenericMarker(CellSize, preview: true);
            ListPages[page].AddChild(cell.Root);
            cell.SetData(piece);
            if (CursedRewardRules.TurnsPage(index))
            {
                HSS.GoTo(page);
                ShowPage(page);
            }

            yield return Wait.Seconds(CellPause);
        }
    }

    private IEnumerator<Wait> Fill3ItemsChests()
    {
        foreach (var (slot, cell) in Items.Index())
        {
            if (_chestPieces.ElementAtOrDefault(slot) is not { } piece)
            {
                yield break;
            }

            cell.SetActive(true);
            cell.SetData(piece);
            yield return Wait.Seconds(SlotPause);
        }
    }

    protected override Widget Build() =>
        new Column(16,
            _reached,
            _best,
            new Row(16, [.. Items.Select(cell => cell.Root.Hidden())]),
            HSSContent = new Column(8,
                Kit.Section("CursedReward_Floors"),
                HSS.Size(PageWidth, CellSize + 20),
                _pageOf).Wide(PageWidth).Hidden())
        .FillWidth().Named("CursedReward");
}
