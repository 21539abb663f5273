/*
 * Lays out the popup in which the idle chest is collected: its picture, a timer, the rates per
 * minute and a well for the goods. Build places widgets held in fields, so that their content can
 * change without building the popup again. ShowRates does so for the rates, making one RatePanel
 * for each kind of good.
 */
namespace Quellmark.Game.Economy;

public sealed partial class CollectRewardChest
{
    private readonly Picture _chest = new Picture().Size(360, 290);
    private readonly Label TimerText = new(Styles.Heading);
    private readonly Row _rates = new(14);
    private readonly RewardGrid Content = new(mostRows: 2);
    private readonly Widget Connecting = new SpinnerController(withCaption: false).Root.Set(wheel => wheel.Scale = 0.6f);
    private readonly Row EbisuWarning =
        new Row(24, new Picture("kit/daruma").Size(150), new Label(Styles.InkBody.Left, "IdleChest_Empty").Grow()).FillWidth().Padded(32);

    /// <summary>
    /// Null until Build has run.
    /// </summary>
    private TextButton _close = null!;

    /// <summary>
    /// The popup's own close and the collect button both call CloseCollect, so either way out does
    /// the same.
    /// </summary>
    protected override Widget Build() =>
        Kit.Popup("IdleChest_Title", CloseCollect,
            new Widget(Sunburst.Of(420), _chest, Kit.InfoButton(() => PopUpRefs.instance.Open<ChestInformation>()).At(Anchor.TopLeft)).FillWidth(),
            new Row(12, new Picture("kit/clock").Size(48), TimerText.Wide(160)).Padded(28, 8).Skinned(Skins.Pill),
            _rates.FillWidth(),
            new Widget(Connecting, EbisuWarning, Content).FillWidth().Skinned(Skins.WashiWell),
            _close = Kit.Button("Reward_Collect", CloseCollect).Named("CloseCollect"));

    /// <summary>
    /// The total is printed as given and not summed from the two shares below it, so the caller
    /// must pass figures that agree.
    /// </summary>
    private static Widget RatePanel(string icon, double total, double campaign, double division)
    {
        static string Rate(double perMinute) => $"+{Loc.Number(perMinute, 2)}";
        static Row Share(string key, double rate) =>
            new Row(8, new Label(Styles.Caption.Sized(24).Left, key).Grow(), new Label(Styles.SmallFigure).Saying(Rate(rate))).FillWidth();

        return new Column(2,
                new Picture(icon).Size(72),
                new Label(Styles.Figure.In(Theme.PaleGold)).Saying(Loc.Format("IdleChest_PerMinute", Rate(total))),
                Kit.Divider(),
                Share("IdleChest_Campaign", campaign),
                Share("IdleChest_League", division))
            .Padded(22, 20).Skinned(Skins.Slate).Grow();
    }

    private void ShowRates(IdleChestModel rates)
    {
        _rates.SetActive(true);
        // Refill is given the full set of panels each time. The three rates of a panel are all
        // doubles, so swapping total, campaign and division would still compile and only show
        // under the wrong caption.
        _rates.Refill(
        [
            RatePanel(Currency.Mons, rates.total_mon_per_min, rates.add_campaing_mon_per_min, rates.add_division_mon_per_min),
            RatePanel(Currency.Essence, rates.total_essence_per_min, rates.add_campaing_essence_per_min, rates.add_division_essence_per_min),
            RatePanel(CoinIcons.XP, rates.total_exp_per_min, rates.add_campaing_exp_per_min, rates.add_division_exp_per_min),
        ]);
    }
}
