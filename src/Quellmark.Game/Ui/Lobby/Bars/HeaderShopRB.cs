namespace Quellmark.Game.Ui;

/// <summary>
/// The raid store's counters: the raid's two coins and the raid omamoris held. The raid's own header names the island
/// and the guild, which the store has no use for, so the store shows these in its place.
/// </summary>
public sealed class HeaderShopRB : View
{
    private const int OmamoriCap = 5;

    private CurrencyCounter _minor = null!, _major = null!, _omamoris = null!;

    public void SetData()
    {
        var player = DataManager.instance.loginModel;
        _minor.Figure.Text = Loc.Number(player.minor_raid_boss_coin);
        _major.Figure.Text = Loc.Number(player.major_raid_boss_coin);
        _omamoris.Figure.Text = $"{player.raid_boss_omamori}/{OmamoriCap}";
    }

    protected override Widget Build() =>
        new Row(2,
            _omamoris = new CurrencyCounter("kit/omamori", null),
            _minor = new CurrencyCounter(CoinIcons.MinorRB, null),
            _major = new CurrencyCounter(CoinIcons.MajorRB, null))
        .FillHeight().At(Anchor.Right).Padded(14, 0).Skinned(Skins.Band).Blocking();

    protected override void OnShow() => SetData();
}
