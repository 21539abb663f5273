namespace Quellmark.Game.Progression;

/// <summary>One piece of a comparison: its cell in the chosen tier's frame, and each stat now and in that tier.</summary>
public sealed class CompareSide : Column
{
    private readonly GenericMarker _cell = new(168, preview: true);
    private readonly Label _name = new Label(Styles.SmallFigure).FillWidth().Tall(40);
    private readonly Label _tier = new(Styles.Heading), _potential = new(Styles.SmallFigure);
    private readonly Column _bars = new Column(10).FillWidth().Tall(290);

    public CompareSide(string captionKey)
        : base(8)
    {
        this.Padded(28).Skinned(Skins.Indigo);
        this.Refill([new Label(Styles.Caption, captionKey), _cell.Root.Margins(top: 12, bottom: 12), _name, _tier, _potential, Kit.Divider(), _bars]);
    }

    public void Show(Element piece, CompareData tier, List<BarCompare> bars)
    {
        _cell.SetData(piece);
        _cell.SetRarityMark(tier.RarityID);
        _name.Text = piece.Name;
        _tier.Text = RarityName.Shown(RarityName.Family(tier.RarityName), RarityName.Step(tier.RarityName));
        _potential.Text = $"{Loc.Text("Text_Potential")} {Loc.Number(piece.Potential)}";
        DataManager.instance.ChangeColorText(_tier, tier.RarityID);
        DataManager.instance.ChangeColorText(_potential, tier.RarityID);

        var mainStats = piece.IsWeapon ? 1 : 2;
        _bars.Refill(
            from entry in bars.Take(StatReading.MostPerPiece).Index()
            where !entry.Item.isHidden
            select BarOf(entry.Item, piece.SET, isMagic: entry.Index >= mainStats));
    }

    private static StatBar BarOf(BarCompare stat, int set, bool isMagic)
    {
        float scale = Math.Max(stat.MaxExpTotal, 1);
        var reading = new StatReading(stat.Idicon, $"{Loc.Number(stat.CurrExp)} / {Loc.Number(stat.MaxExpRarity)}", stat.CurrExp / scale)
        {
            IsMagic = isMagic,
            IsLocked = !stat.isenable,
            IsGold = isMagic && stat.isenable && DataManager.instance.GetIsGoldStat(set, stat.Idicon),
        };
        return new StatBar().Set(bar => bar.Show(reading, predicted: stat.MaxExpRarity / scale));
    }
}
