namespace Quellmark.Game.Economy;

/// <summary>One slot of a customizable bundle: the reward it grants and the row that tells the server the choice.</summary>
public sealed class BundleElement
{
    public ElementRewardVIP? _reward;
    public BuyProductCustomizableBundleIapRewardsSlots _reward_slot = new();
    public TypeRewardBundle _type_reward = TypeRewardBundle.None;
    public bool _is_fixed;

    public bool IsEmpty => _type_reward == TypeRewardBundle.None;
}

/// <summary>Who opens the slot picker: it gets the choices back on confirm, and drops them on close.</summary>
public interface IBundleOwner
{
    void ConfirmBundle();

    void ResetBundle();
}
