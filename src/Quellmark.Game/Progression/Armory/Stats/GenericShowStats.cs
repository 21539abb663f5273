/*
 * Draws one piece's figures on widgets that are made once and rewritten for each piece. Build lays
 * out the labels, the marker, the bars and the counter row; SetData then writes texts and colours
 * into them and passes FillBars the readings that StatReading.Of derives from the piece.
 * ActElement keeps the piece last given to SetData and is what Compare hands on, so SetData has to
 * run before Compare.
 */
namespace Quellmark.Game.Progression;

/// <summary>The full stats of one piece, for a dark panel: its cell, name, rarity, level cap, bars and full counter.</summary>
public sealed partial class GenericShowStats : View
{
    private const float CellSize = 132;

    private readonly Label _name = new Label(Styles.Heading.Sized(36)).FillWidth().Tall(46);
    private readonly Label _potential = new Label(Styles.SmallFigure.Left).FillWidth();
    private readonly Label _rarity = new Label(Styles.Figure.Left).FillWidth();
    private readonly Label _levelCap = new Label(Styles.SmallFigure.Left).FillWidth();
    private readonly Label _counterName = new Label(Styles.SmallFigure.Left).Grow();
    private readonly Widget _counterColor = new Widget().Size(36).Margins(left: 8, right: 8).Skinned(new FlatSkin(Rgba.White, 18, Theme.Ink, 4));

    public GenericMarker _genericMarker { get; } = new(CellSize, preview: true);

    public StatBar[] BarsStats { get; } = [.. Enumerable.Range(0, StatReading.MostPerPiece).Select(_ => new StatBar())];

    /// <summary>A weapon's full counter.</summary>
    public Row FCGO { get; } = new Row(10).FillWidth().Tall(56).Named("FullCounter");

    public Element? ActElement { get; private set; }

    /// <summary>Off where the screen draws the piece's stats on bars of its own, as the reforge does.</summary>
    public bool ShowsBars { get; init; } = true;

    public void SetData(Element el)
    {
        ActElement = el;
        var data = DataManager.instance;
        var tier = data.GetActTier(el._RarityLV, el._Rarity);
        _genericMarker.SetData(el);
        _name.Text = el.Name.ToUpperInvariant();
        _potential.Text = $"{Loc.Text("Text_Potential")} {Loc.Number(el.Potential)}";
        _rarity.Text = RarityName.Shown(el._Rarity, el._RarityLV);
        _levelCap.Text = Loc.Format("Armory_LevelCap", tier.LVLCap);
        data.ChangeColorText(_levelCap, tier.ID);
        // These three take the piece's own rarity colour, while the level cap above is coloured by
        // the tier looked up from rarity and rarity level.
        Array.ForEach([_name, _potential, _rarity], text => data.ChangeColorText(text, el.RarityID));

        // The row is only hidden for armour: the two lines below still read FullCounter, so it has
        // to be readable on a piece of either kind.
        FCGO.SetActive(el.IsWeapon);
        _counterName.Text = Loc.Format("Armory_FullCounter", el.FullCounter.name);
        _counterColor.Color = data.GetColorByIDFC(el.FullCounter.id);
        // RarityID counts from 1 and the list from 0, so rarity 1 reads entry 0; an id of 0 would
        // throw.
        FillBars(StatReading.Of(el, data.loginModel.max_stat_list[el.RarityID - 1]));
    }

    /// <summary>Sets the piece against the one worn in its slot.</summary>
    public void Compare()
    {
        // The call below carries no piece, so TempEl is set first.
        PermanentCanvasController.instance.TempEl = ActElement;
        PermanentCanvasController.instance.Compare((int)CompareType.None);
    }

    protected override Widget Build()
    {
        FCGO.AddChild(_counterColor);
        FCGO.AddChild(_counterName);
        var facts = new Column(0, _rarity, _potential, _levelCap).Grow();
        return new Column(6, [_name, new Row(22, _genericMarker, facts).FillWidth().Padded(6, 8), .. BarsStats, FCGO]).FillWidth();
    }

    private void FillBars(List<StatReading> readings)
    {
        // Show switches on only the bars that get a reading. Without this reset, a weapon with two
        // readings shown after armour with four would leave two old bars standing.
        Array.ForEach(BarsStats, bar => bar.SetActive(false));
        // Zip stops at the shorter side, so an empty list leaves the bars hidden.
        foreach (var (bar, reading) in BarsStats.Zip(ShowsBars ? readings : []))
        {
            bar.Show(reading);
        }
    }
}
