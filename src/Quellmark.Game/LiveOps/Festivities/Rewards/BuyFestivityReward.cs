namespace Quellmark.Game.LiveOps;

/// <summary>Asks whether to buy a reward of the festivity's tree for its points: the reward, its price, and a confirm.</summary>
public sealed class BuyFestivityReward : View
{
    private readonly ButtonRewardVIP _reward = new(220);
    private Label _price = null!, _short = null!;
    private TextButton _confirm = null!;
    private Picture _coin = null!;
    private ButtonRewardVIP? _from;

    /// <summary>Shows the record of the tree's cell <paramref name="from"/>, which buys it on confirmation.</summary>
    public void Show(ButtonRewardVIP from, ElementRewardVIP record, double points)
    {
        _ = Root;
        _from = from;
        _reward.SetReward(record);
        _price.Text = Loc.Number(record.ValuePoints);
        var affordable = points >= record.ValuePoints;
        _price.Color = PriceButton.Tint(affordable);

        // Short of points the buy could only fail unseen: it says how many more are needed, and cannot be pressed.
        _short.SetActive(!affordable);
        _short.Text = Loc.Count("FestivityTree_Short", (long)Math.Ceiling(record.ValuePoints - points));
        _confirm.Interactable = affordable;
        _coin.Source = FestivityPrice.Coin(record.CurrencyType);
        SetActive(true);
    }

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        Kit.Popup("DB_Reward", Close,
            new Widget(Kit.Glow(Theme.Gold, 360), _reward).Size(300),
            new Label(Styles.InkBody, "FestivityTree_Buy").FillWidth(),
            new Row(10, _coin = new Picture().Size(56), _price = new Label(Styles.Figure)).Padded(18, 6).Skinned(Skins.Pill),
            _short = new Label(Styles.InkBody.In(Theme.LossOnWashi)).Hidden().Named("TreeRewardShort"),
            _confirm = Kit.Button("FestivityTree_Confirm", () => _from?.ReclaimElement(), ButtonLook.Buy).Named("ConfirmTreeReward"))
        .OnLayer(Layers.Popups).Hidden().Named("BuyTreeReward");
}
