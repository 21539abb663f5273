namespace Quellmark.Game.Social;

/// <summary>
/// One row of the league or cursed list: place, name and mons or floor, the player's own in blue, and the lines of the
/// promotion, relegation and top zones. A league place that pays shows its chest; a real player of the cursed list can
/// be inspected.
/// </summary>
public sealed class ButtonRanking(Action<RankingSamurai>? openChest = null, Action<ButtonRanking>? inspect = null) : View
{
    public const float Height = 175;

    private Widget Samuraibutton = null!, TopZone = null!, RelegationZone = null!, PromotedZone = null!, ButtonChestGO = null!, InspectGO = null!;
    private Label RankSamurai = null!, NameSamurai = null!, MonsSamurai = null!;
    private Picture ChestGO = null!, Unit = null!;

    public RankingSamurai _samurai { get; private set; } = new();

    public RankingCursed? Cursed { get; private set; }

    public List<EquipmentModel> _Equipment { get; private set; } = [];

    public void FillSamurai(RankingSamurai samurai)
    {
        _ = Root;
        _samurai = samurai;
        if (samurai.isPromoted || samurai.isRelegation)
        {
            Samuraibutton.SetActive(false);
            PromotedZone.SetActive(samurai.isPromoted);
            RelegationZone.SetActive(samurai.isRelegation);
            Root.Named(samurai.isPromoted ? "PromotionLine" : "RelegationLine");
            return;
        }

        Show(samurai.Position, samurai.Username, DataManager.instance.GetMoneyByK(samurai.Mons), "currency/mons", samurai.isYourPosition);
        ButtonChestGO.SetActive(samurai.HaveChest);
        if (samurai.HaveChest)
        {
            ChestGO.Source = RankingRewardsInfoPopUp.TierPicture(samurai.TierReward);
        }

        Root.Named(samurai.isYourPosition ? "OwnLeagueRank" : $"LeagueRank{samurai.Position}");
    }

    public void FillCursed(RankingCursed cursed)
    {
        _ = Root;
        Cursed = cursed;
        if (cursed.isPromoted)
        {
            Samuraibutton.SetActive(false);
            TopZone.SetActive(true);
            Root.Named("CursedTopZone");
            return;
        }

        _Equipment = cursed._Equipment;
        Show(cursed.Position, cursed.Username, $"{cursed.FloorCursed}", "kit/scroll", cursed.isYourPosition);
        // Only real players carry their gear: a bot's row, and the player's own, have nobody to inspect.
        InspectGO.SetActive(_Equipment.Count > 0 && !cursed.isYourPosition);
        Root.Named(cursed.isYourPosition ? "OwnCursedRank" : $"CursedRank{cursed.Position}");
    }

    private void Show(int place, string name, string amount, string unit, bool isOwn)
    {
        RankSamurai.Text = Loc.Number(place);
        NameSamurai.Text = name;
        MonsSamurai.Text = amount;
        Unit.Source = unit;
        Samuraibutton.Background = isOwn ? Skins.Crimson : Skins.Indigo;
    }

    protected override Widget Build()
    {
        RankSamurai = new Label(Styles.Display.Sized(60));
        NameSamurai = new Label(Styles.Heading.Left) { Literal = true };
        MonsSamurai = new Label(Styles.Figure);
        Samuraibutton = new Row(16,
            RankSamurai.Wide(120),
            NameSamurai.Grow(),
            InspectGO = Kit.IconButton("kit/fitting", () => inspect?.Invoke(this), 84).Named("Inspect").Hidden(),
            ButtonChestGO = new Button(() => openChest?.Invoke(_samurai), ChestGO = new Picture().Size(96)).Size(104).Named("ChestButton").Hidden(),
            new Row(6, Unit = new Picture().Size(52), MonsSamurai).Wide(220))
            .FillWidth().Tall(Height - 12).Padded(18, 8);
        Samuraibutton.Background = Skins.Indigo;
        TopZone = Zone("kit/fitting", null);
        PromotedZone = Zone("kit/arrow-up", "R_Samurai_Promotion");
        RelegationZone = Zone("kit/arrow-down", "R_Samurai_Relegation");
        return new Widget(Samuraibutton, TopZone, PromotedZone, RelegationZone).FillWidth().Tall(Height).Retained();
    }

    // The zone's word is edged, as the figures are: the rows stand on the night and, in the week's results, on washi.
    private static Widget Zone(string icon, string? key) =>
        new Row(16, Kit.Divider().Grow(), new Picture(icon).Size(56), key is null ? new Widget() : new Label(Styles.SmallFigure, key),
            new Picture(icon).Size(56), Kit.Divider().Grow())
        .FillWidth().Tall(Height - 12).Hidden();
}
