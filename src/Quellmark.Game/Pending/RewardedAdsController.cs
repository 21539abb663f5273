/*
 * Finds its shared instance through World and passes ShowEnergyAd to Unbuilt.Hook.
 */
namespace Quellmark.Game.Services;

public partial class RewardedAdsController : Component
{
    public static RewardedAdsController instance => World.Instance<RewardedAdsController>();
    public void ShowEnergyAd() => Unbuilt.Hook("pending");
}
