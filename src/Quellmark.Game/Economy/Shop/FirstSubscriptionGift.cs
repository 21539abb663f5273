namespace Quellmark.Game.Economy;

/// <summary>
/// The gift of the player's first subscription, under the two plans of the shop's subscription page: its pieces, and once a
/// subscription is held, the claim, which the server pays once. Claimed, the offer is over and the panel goes.
/// </summary>
public sealed class FirstSubscriptionGift : View
{
    private const float ClaimLockSeconds = 0.25f;

    private readonly Row _pieces = new(16);
    private readonly Label _text = new(Styles.Caption);
    private Widget _claim = null!;
    private bool _once;
    private (bool Claimed, bool Held)? _drawn;

    private static LoginModel Player => DataManager.instance.loginModel;

    private static bool HoldsASubscription => Player.in_app_purchase_list.product_iap_subscription_list.Exists(plan => plan.is_buyed);

    /// <summary>The gift's pieces, as the server describes them.</summary>
    public static List<ElementRewardVIP> Rewards => [.. Player.first_subscription_equipment_rewards_list.Select(VIPLevel.PieceOf)];

    public void Claim()
    {
        if (_once || Player.first_subscription_reward_reclaimed || !HoldsASubscription)
        {
            return;
        }

        var rewards = Rewards;
        if (!DataManager.instance.CheckInventoryFull(rewards.Count))
        {
            PopUpController.instance.Warn("MarketPlace_FullInventory");
            return;
        }

        DataManager.instance._temprewards = rewards;
        _once = true;
        After(ClaimLockSeconds, () => _once = false);
        ServerController.instance.ReclaimFirstSubscriptionReward();
    }

    /// <summary>Draws the gift as the player's state holds it: offered, to claim, or gone once claimed.</summary>
    public void Fill()
    {
        _drawn = (Player.first_subscription_reward_reclaimed, HoldsASubscription);
        var offered = !Player.first_subscription_reward_reclaimed && Player.first_subscription_equipment_rewards_list.Count > 0;
        SetActive(offered);
        if (!offered)
        {
            return;
        }

        _pieces.DestroyChildren();
        Rewards.ForEach(reward => _pieces.AddChild(ButtonRewardVIP.Of(reward).Root));
        _text.Key = HoldsASubscription ? "Subscription_FirstGift_Ready" : "Subscription_FirstGift_Text";
        _claim.SetActive(HoldsASubscription);
    }

    protected override void OnShow() => Fill();

    // A claim paid, a subscription bought, or the gift claimed on another device and read again: the panel follows the
    // player's state as it changes, while it stands or hidden.
    protected override void OnFrame()
    {
        if (_drawn != (Player.first_subscription_reward_reclaimed, HoldsASubscription))
        {
            Fill();
        }
    }

    protected override Widget Build() =>
        Kit.Panel(Skins.Indigo,
            new Label(Styles.Heading.In(Theme.PaleGold), "Subscription_FirstGift_Title"),
            _pieces,
            _text.Wide(900),
            _claim = Kit.Button("Subscription_FirstGift_Claim", Claim, ButtonLook.Buy).Named("ClaimFirstSubscriptionGift"))
        .FillWidth().Named("FirstSubscriptionGift");
}
