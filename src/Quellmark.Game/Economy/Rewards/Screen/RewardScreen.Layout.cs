namespace Quellmark.Game.Economy;

public sealed partial class RewardScreen
{
    private readonly Widget _panel = new Widget().FillWidth().Named("ResultPanel");
    private readonly Grid Content = new(columns: 2, gap: 20) { LastRow = Align.Center, Pivot = new Vector2(0.5f, 0) };
    private Widget Background = null!;
    private Widget RewardItems = null!;
    private ScrollView _list = null!;
    private Widget ContinueButton = null!;
    private Widget ContinueButtonElement = null!;
    private Widget _retry = null!;
    private PriceButton BuyMoreButton = null!;
    private readonly MagatamaStoreDungeon _store;

    public RewardScreen() => _store = new MagatamaStoreDungeon(ShowPrice, () => Data.Saya_Price, "MagatamaSaya", Layers.OverRewards);

    protected override Widget Build() =>
        new Widget(
            Background = new Picture("rewards/backdrop", PictureFit.Cover).Fill(),
            new Column(8,
                _panel,
                RewardItems = new Column(0, Kit.Section("Reward_Loot"), _list = Kit.Scroll(Content.FillWidth())).FillWidth().Grow(),
                new Widget(
                    ContinueButton = new Row(32,
                        _retry = Kit.Button("Reward_Again", Retry, ButtonLook.Secondary).Named("Retry"),
                        BuyMoreButton = Kit.PriceButton(Currency.Magatamas, BuyMore).Named("BuyMore"),
                        ContinueButtonElement = Kit.Button("Reward_Continue", Continue).Size(460, 124).Named("Continue")).With(new WhenShown(() => ContinueButton.PunchScale(0.1f, 0.3f).InRealTime())))
                .Tall(150))
            .Fill().Padded(new Edges(32, 56, 32, 32)),
            _store)
        .Fill().Blocking().Skinned(Skins.Night).OnLayer(Layers.Rewards);

    /// <summary>One or two finds are shown large, one under the other; more go in two columns.</summary>
    private void ArrangeFor(int cards) => (Content.Columns, Content.Scale, Content.Padding) =
        cards <= 2 ? (1, 1.45f, new Edges(226, 16)) : (2, 1, new Edges(12, 20));

    private void ShowFrame(bool canRetry)
    {
        // Five more are sold of a chest of Saya's older store only, which names the chest it sold; other chests name none.
        // They are sold only while the store scene opens what it is sold: a purchase of five more that was turned down
        // left the chest named, and a later reward screen of the lobby sold them into a store with nothing to open.
        var offersMore = Data.FromSaya && Data.Saya_isx5 == 1 && Data.id_product_Saya != 0 && Data._chest_type == ChestTypeReclaim.Normal;
        Background.SetActive(Victory);
        RewardItems.Alpha = 0;
        ContinueButton.SetActive(true);
        _retry.SetActive(canRetry);
        ContinueButtonElement.Wide(offersMore || canRetry ? TextButton.StandardWidth : 460);
        BuyMoreButton.SetActive(offersMore);
        ShowPrice();
        _list.Distance = 0;
    }
}
