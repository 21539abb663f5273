namespace Quellmark.Game.Progression;

/// <summary>The armory's read-out of the hero: his power, his eight stats and his resistance to corruption.</summary>
public sealed class HeroStatsPanel(Action<int> onDescribe) : View
{
    private static readonly Rgba RaisedBySet = Rgba.Bytes(219, 181, 95);
    /// <summary>Top left, top right, bottom left, bottom right.</summary>
    private static readonly (Rgba, Rgba, Rgba, Rgba) VipGradient =
        (Rgba.Bytes(214, 150, 255), Rgba.Bytes(229, 111, 255), Rgba.Bytes(203, 83, 255), Rgba.Bytes(171, 103, 255));

    private static readonly (Rgba, Rgba, Rgba, Rgba) LeagueGradient =
        (Rgba.Bytes(255, 106, 62), Rgba.Bytes(255, 153, 0), Rgba.Bytes(255, 195, 0), Rgba.Bytes(255, 182, 24));

    private readonly List<(HeroStat Stat, HeroStatTile Tile)> _rows = [];
    private readonly HeroStatTile _corruption = new("buffs/corruption", "Armory_Corruption", OpenInfoResisted);
    private readonly Label _power = new Label(Styles.Title) { Gradient = (Theme.PaleGold, Theme.Gold) }.Named("HeroPower");
    private readonly Label _powerChange = new Label(Styles.Button).Named("HeroPowerChange");

    private static CharacterStats Hero => AppController.instance.PlayerStats;

    public void ShowValues()
    {
        _rows.ForEach(row => row.Tile.Value.Text = Loc.Number(row.Stat.Value(Hero)));
        _corruption.Value.Text = $"{MathF.Floor(Hero.GetRaidSetMulTavern())}";
        _power.Text = Loc.Number(Hero.GetHeroPower());
    }

    /// <summary>Empties the changes and the bonuses.</summary>
    public void ResetStatsZero()
    {
        _rows.ForEach(row => row.Tile.Note.Text = "");
        _corruption.Note.Text = "";
    }

    /// <summary>Marks the stats that the dye set, the VIP level and the league raise, and says by how much.</summary>
    public void ShowBonuses(SetInfo set)
    {
        foreach (var (stat, tile) in _rows)
        {
            var bySet = set.Active && set.ID == (int)stat.Dye;
            tile.Value.Color = bySet ? RaisedBySet : Rgba.White;
            // A perk that has lapsed takes its colours with it, where they once stayed until the armory was made again.
            tile.Value.Corners = stat.Kind switch
            {
                TypeMagicMain.STR when DataManager.instance.GetVIPPerkSTR() > 0 => VipGradient,
                TypeMagicMain.DEF when DataManager.instance.GetLeagueBenefitsDEF() > 0 => LeagueGradient,
                _ => null,
            };
            if (bySet || tile.Value.Corners is not null)
            {
                (tile.Note.Text, tile.Note.Color) = ($"+{Loc.Number(stat.Bonus!(Hero))}", RaisedBySet);
            }
        }
    }

    /// <summary>Says what wearing a piece would change; <paramref name="worn"/> is null for an empty slot.</summary>
    public void ShowChanges(Element piece, Element? worn)
    {
        _rows.ForEach(row => HeroStatTile.WriteChange(row.Tile.Note, row.Stat.ChangeBy(piece, worn)));
        HeroStatTile.WriteChange(_corruption.Note, (int)MathF.Floor(piece.GetRaidBonus() - (worn?.GetRaidBonus() ?? 0)));
    }

    public void ShowPowerChange(int change)
    {
        _power.Text = Loc.Number(Hero.GetHeroPower());
        HeroStatTile.WriteChange(_powerChange, change);
    }

    protected override Widget Build()
    {
        _rows.AddRange(HeroStat.All.Select((stat, index) =>
            (stat, new HeroStatTile(ItemArt.Stat((int)stat.Kind), StatBar.NameKey((int)stat.Kind), () => onDescribe(index)))));
        var power = new Row(16, new Picture("kit/katanas").Size(60), new Label(Styles.Heading, "Armory_HeroPower"), _power, _powerChange);
        var info = Kit.InfoButton(() => PopUpRefs.instance.Open<StatsInfoStatsPopUp>()).At(Anchor.Right);
        return new Column(4,
                new Widget(power, info).FillWidth().Tall(80),
                new Grid(3, 8, [.. _rows.Select(row => row.Tile), _corruption]).FillWidth())
            .FillWidth().Padded(new Edges(24, 4, 24, 14));
    }

    private static void OpenInfoResisted() =>
        PopUpController.instance.Inform(Loc.Text("TavernStats_Corruption_Info"));
}
