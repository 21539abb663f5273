namespace Quellmark.Game.LiveOps;

/// <summary>
/// A place of the reward tree: the reward, the line down to the rewards that hang from it, and the price tag of a reward
/// on offer. A tap on a reward on offer opens its purchase.
/// </summary>
public sealed class TreeCell : View
{
    public const float Size = 200, Width = 300, Height = 360, LineWidth = 14;

    private static readonly Rgba LineDim = Theme.Bronze.WithAlpha(0.55f), LineLit = Theme.Gold;

    private readonly ButtonRewardVIP _cell = new(Size);
    private Widget _content = null!, _down = null!, _up = null!, _price = null!;
    private Label _price_text = null!;
    private Picture _coin = null!;

    public ButtonRewardVIP Cell => _cell;

    public void Show(TreeNode node)
    {
        _ = Root;
        _content.SetActive(node.Reward is not null);
        if (node.Reward is not { } reward)
        {
            return;
        }

        Root.Named($"TreeNode{reward.RewardID}");
        _cell.SetReward(reward);
        _down.SetActive(node.HasChildren);
        _down.Background = Line(node.State == TreeNodeState.Claimed);
        _up.SetActive(!node.IsRoot);
        _up.Background = Line(node.State != TreeNodeState.Locked);
        _price.SetActive(node.State == TreeNodeState.Open);
        _price_text.Text = Loc.Number(reward.ValuePoints);
        _price_text.Color = PriceButton.Tint(node.Affordable);
        _coin.Source = FestivityPrice.Coin(reward.CurrencyType);
        switch (node.State)
        {
            case TreeNodeState.Claimed:
                _cell.CompleteReward();
                break;
            case TreeNodeState.Locked:
                _cell.UnableElement();
                break;
            default:
                _cell.ActivateElement();
                break;
        }
    }

    protected override Widget Build() =>
        new Widget(
            _content = new Widget(
                _down = new Widget().Size(LineWidth, Height / 2).At(Anchor.Bottom).Hidden(),
                _up = new Widget().Size(LineWidth, Height / 2).At(Anchor.Top).Hidden(),
                new Widget(_cell).Size(Size + 20).Skinned(new FlatSkin(Theme.Night, 24, Theme.Gold, 4)),
                _price = new Button(_cell.OpenPopUpBuyFestivity,
                        new Row(8, _coin = new Picture().Size(44), _price_text = new Label(Styles.Figure)).Padded(18, 6))
                { Background = Skins.Button(ButtonLook.Buy) }.At(Anchor.Bottom, 0, 14).Named("BuyTreeNode").Hidden())
            .Fill())
        .Size(Width, Height).Retained();

    /// <summary>The line between two rewards: lit once the reward above it is taken.</summary>
    public static Skin Line(bool lit) => new FlatSkin(lit ? LineLit : LineDim, LineWidth / 2);
}
