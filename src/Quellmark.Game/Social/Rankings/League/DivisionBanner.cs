namespace Quellmark.Game.Social;

/// <summary>A division's banner: its badge and name on its tier's colours, a mark on the player's own, a tap for its perks.</summary>
public sealed class DivisionBanner(bool OnlyShow = false) : View
{
    public const float Height = 175;

    /// <summary>The banner of each tier, from the lowest division to the tutorial's.</summary>
    private static readonly PanelSkin[] DivisionsRankingsBanner = [Skins.Slate, Skins.Indigo, Skins.Indigo, Skins.Crimson, Skins.Crimson, Skins.Crimson, Skins.Slate];

    private readonly IconDivision IconDivisionGO = new(128);
    private Label Title = null!;
    private Widget isYourLeague = null!, VIPLevel = null!, Background = null!;
    private Label _vipLevel = null!;
    private readonly Label _step = new(Styles.Caption.Left);

    public Action<int>? Opened { get; set; }

    public Division DivisionActual { get; private set; } = new();

    public static PanelSkin BannerOf(int id) => DivisionsRankingsBanner[PermanentCanvasController.instance.GetTypeDivision(id)];

    public void FillDivision(Division di)
    {
        _ = Root;
        IconDivisionGO.FillDivision(di.ID);
        DivisionActual = di;
        Title.Text = di.NameDivision;

        // The three divisions of a tier share its name: each says its step, which its badge's coins alone told.
        var step = IconDivision.GetNumberCoins(di.ID);
        _step.SetActive(step > 0);
        _step.Text = step > 0 ? Loc.Format("R_Division_Step", step, IconDivision.StepsPerTier) : "";
        if (!OnlyShow)
        {
            isYourLeague.SetActive(di.isYourDivision);
        }

        VIPLevel.SetActive(di.MagatamaLevel > 0);
        _vipLevel.Text = $"{di.MagatamaLevel}";
        Background.Background = BannerOf(di.ID);
        Root.Named($"DivisionBanner{di.ID}");
    }

    protected override Widget Build()
    {
        Background = new Row(20,
            IconDivisionGO,
            new Column(2, (Title = new Label(Styles.Heading.Left) { Literal = true }).FillWidth(), _step.Named("DivisionStep").FillWidth()).Grow(),
            isYourLeague = Kit.Tag("R_Samurai_YourLeague").Hidden(),
            VIPLevel = new Column(
                2,
                new Widget(new Picture("kit/medallion-gold").Size(76), _vipLevel = new Label(Styles.Figure)).Size(76),
                new Label(Styles.Caption, "R_Division_VipLevel")).Named("DivisionVipLevel"))
            .FillWidth().Tall(Height - 12).Padded(24, 8);
        return new Widget(Background) { Tapped = () => { if (!OnlyShow) { Opened?.Invoke(DivisionActual.ID); } } }.FillWidth().Tall(Height);
    }
}
