namespace Quellmark.Game.Economy;

/// <summary>
/// The corruption levels and their daily perks, two to a page with the highest level on the first page, opened on the
/// player's own level; under them the player's perks and the leagues left to the next level.
/// </summary>
public sealed class StoreMagatamaBenefits : View
{
    private const float PageHeight = 560, SecondsPerItem = 0.005f;

    private readonly Pager HSSBenefits = new Pager(PageHeight, horizontal: false).Wide(860).Tall(PageHeight);
    private readonly Label _CurrentBenefits = new(Styles.InkBody);
    private readonly Label _level = new(Styles.InkHeading), _next = new(Styles.InkBody), _progress = new(Styles.InkFigure);
    private readonly List<BenefitSlot[]> ListPagesBenefits = [];
    private PopupFrame _frame = null!;
    private Routine? _items;

    public List<Benefits> _Benefits { get; private set; } = [];

    public CorruptionEXP CorruptedEXP { get; private set; } = new(0, 0, 0);

    /// <summary>The level, the leagues to the next one, and the progress, as the panel shows them.</summary>
    public IEnumerable<string> Shown => [_level.Text, _next.Text, _progress.Text];

    public void Open()
    {
        var player = DataManager.instance.loginModel;
        _Benefits = Corruption.Levels(player.all_vip_list);
        CorruptedEXP = Corruption.Progress(player.division_type_list, player.all_vip_list, player.id_division_type);
        _frame.Open();
        var pages = Corruption.PageCount(_Benefits.Count);
        ListPagesBenefits.Clear();
        ListPagesBenefits.AddRange(Enumerable.Range(0, pages).Select(_ => new[] { new BenefitSlot(), new BenefitSlot() }));
        HSSBenefits.SetPages(ListPagesBenefits.Select(page => new Column(20, [.. page.Select(slot => slot.Root)]).FillWidth()));
        HSSBenefits.GoTo(Corruption.FirstPage(pages, CorruptedEXP._LVL), glide: false);
        Stop(_items);
        _items = Run(Items(pages));
        FillTexts();
    }

    public void Close() => _frame.Close();

    private IEnumerator<Wait> Items(int pages)
    {
        for (var index = 0; index < _Benefits.Count; index++)
        {
            var (page, slot) = Corruption.PlaceOf(index, pages);
            ListPagesBenefits[page][slot].Fill(_Benefits[index], CorruptedEXP._LVL);
            yield return Wait.Seconds(SecondsPerItem);
        }

        _items = null;
    }

    private void FillTexts()
    {
        var level = CorruptedEXP._LVL;
        var mine = DataManager.instance.loginModel.vip;
        _CurrentBenefits.Text = Corruption.Text(Corruption.Of(mine));
        _level.Text = Loc.Format("Corruption_LevelNow", level);

        // The leagues give five levels, not twenty: the line of the next level goes at the highest that they give.
        _next.Text = CorruptedEXP.AtTop ? "" : Loc.Format("Corruption_Next", CorruptedEXP.NextEXP - CorruptedEXP.TotalEXP, level + 1);
        _progress.Text = CorruptedEXP.AtTop ? "" : Loc.Format("Corruption_Progress", CorruptedEXP.TotalEXP, CorruptedEXP.NextEXP);
    }

    protected override Widget Build() =>
        _frame = Kit.Popup("Corruption_Title", Close,
                HSSBenefits,
                Kit.Divider(),
                _level,
                _next.Wide(820),
                _progress,
                _CurrentBenefits.Wide(820))
            .Named("CorruptionBenefits").OnLayer(Layers.Popups).Hidden();

    /// <summary>One level of the panel: its name, its perks, and the mark of the player's own.</summary>
    private sealed class BenefitSlot : View
    {
        private readonly Label _name = new(Styles.InkHeading), _perks = new(Styles.InkBody);
        private readonly Label _current = Kit.Tag("Corruption_Current", Skins.RedTag);

        public void Fill(Benefits benefit, int level)
        {
            _name.Text = Loc.Format("Corruption_Level", benefit.Level);
            _perks.Text = Corruption.Text(benefit);
            _current.SetActive(level == benefit.Level);
            SetActive(true);
        }

        protected override Widget Build() =>
            new Column(6, new Row(16, _name, _current), _perks.FillWidth()).FillWidth().Padded(20, 12).Skinned(Skins.WashiWell).Hidden();
    }
}
