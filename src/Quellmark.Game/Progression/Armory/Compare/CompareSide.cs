/*
 * Draws one side of the comparison from what CompareScreen hands it, again at each change of tier.
 * Show and ShowNothingWorn are the two states of the same widgets: each turns on one of the cell
 * and the empty slot, turns off the other, and rewrites the texts and bars, so either can follow
 * the other.
 */
namespace Quellmark.Game.Progression;

/// <summary>One piece of a comparison: its cell in the chosen tier's frame, and each stat now and in that tier.</summary>
public sealed class CompareSide : Column
{
    private const float CellSize = 168;
    private const float ShadowAlpha = 0.37f;

    private readonly GenericMarker _cell = new(CellSize, preview: true);
    private readonly RarityFrame _emptySlot = new(CellSize);
    private readonly Label _name = new Label(Styles.SmallFigure).FillWidth().Tall(40);
    private readonly Label _tier = new(Styles.Heading), _potential = new(Styles.SmallFigure);
    /// <summary>
    /// The fixed height holds the space even when ShowNothingWorn leaves no bars.
    /// </summary>
    private readonly Column _bars = new Column(10).FillWidth().Tall(290);

    public CompareSide(string captionKey)
        : base(8)
    {
        this.Padded(28).Skinned(Skins.Indigo);
        (_emptySlot.Icon.Greyed, _emptySlot.Icon.Alpha) = (true, ShadowAlpha);
        // Cell and empty slot lie in one box, so swapping them does not move the texts below.
        var cell = new Widget().Size(CellSize).Margins(top: 12, bottom: 12);
        cell.AddChild(_cell.Root);
        cell.AddChild(_emptySlot);
        this.Refill([new Label(Styles.Caption, captionKey), cell, _name, _tier, _potential, Kit.Divider(), _bars]);
    }

    public void Show(Element piece, CompareData tier, List<BarCompare> bars)
    {
        _cell.SetActive(true);
        _emptySlot.SetActive(false);
        _cell.SetData(piece);
        // Must follow SetData, which sets the frame to the piece's own tier and would undo the
        // chosen one.
        _cell.SetRarityMark(tier.RarityID);
        _name.Text = piece.Name;
        _tier.Text = RarityName.Shown(RarityName.Family(tier.RarityName), RarityName.Step(tier.RarityName));
        _potential.Text = $"{Loc.Text("Text_Potential")} {Loc.Number(piece.Potential)}";
        DataManager.instance.ChangeColorText(_tier, tier.RarityID);
        DataManager.instance.ChangeColorText(_potential, tier.RarityID);

        // A weapon's first bar is a main stat, other pieces have two; the rest count as magic.
        // Index runs before the hidden bars are dropped, so a hidden bar still uses up its
        // position and the later ones keep their kind.
        var mainStats = piece.IsWeapon ? 1 : 2;
        _bars.Refill(
            from entry in bars.Take(StatReading.MostPerPiece).Index()
            where !entry.Item.isHidden
            select BarOf(entry.Item, piece.SET, isMagic: entry.Index >= mainStats));
    }

    /// <summary>The slot's shadow, as the armory draws an empty slot, and no stats: nothing is worn there.</summary>
    public void ShowNothingWorn(int slot)
    {
        _cell.SetActive(false);
        _emptySlot.SetActive(true);
        _emptySlot.Icon.Source = WornSlotButton.PictureOf(slot);
        _name.Text = Loc.Text("Armory_CompareNothingWorn");
        _tier.Text = _potential.Text = "";
        _bars.Refill([]);
    }

    private static StatBar BarOf(BarCompare stat, int set, bool isMagic)
    {
        // At least 1, so a total of zero cannot divide by zero. With a total of 200, a current
        // value of 50 and a tier maximum of 120, the bar fills to 0.25 and predicts 0.6.
        float scale = Math.Max(stat.MaxExpTotal, 1);
        // The text shows the value against the chosen tier's maximum, while the fill is measured
        // against the total. Gold is looked up only for an enabled magic stat.
        var reading = new StatReading(stat.Idicon, $"{Loc.Number(stat.CurrExp)} / {Loc.Number(stat.MaxExpRarity)}", stat.CurrExp / scale)
        {
            IsMagic = isMagic,
            IsLocked = !stat.isenable,
            IsGold = isMagic && stat.isenable && DataManager.instance.GetIsGoldStat(set, stat.Idicon),
        };
        return new StatBar().Set(bar => bar.Show(reading, predicted: stat.MaxExpRarity / scale));
    }
}
