/*
 * Takes each of two placements through load, show and claim. OnStart loads both; when ads are
 * enabled and a video is loaded, Show plays it and Finish settles the outcome and loads the next.
 * Otherwise Show reports the video as not shown and asks for a load again.
 */
namespace Quellmark.Game.Services;

/// <summary>Keeps a video ready for each of the two rewards, and asks the server to pay for one that was watched to its end.</summary>
public sealed class RewardedAdsController(IAdService service) : Component
{
    public const byte Watched = 1, NotShown = 0;

    private readonly Placement _magatamas = new("rewarded_magatamas_video", shown => ServerController.instance.ClaimRewardedVideo(shown));
    private readonly Placement _energy = new("rewarded_energy_video", shown => ServerController.instance.ClaimEnergyRewardedVideo(shown));

    public static RewardedAdsController instance => World.Instance<RewardedAdsController>();

    private static bool AdsAreEnabled => WebServiceController.instance.platform == "iOS"
        ? DataManager.instance.loginModel.is_ios_ads_enabled
        : DataManager.instance.loginModel.is_android_ads_enabled;

    public void ShowAd() => Show(_magatamas);

    public void ShowEnergyAd()
    {
        Show(_energy);
        FreeEnergyButton();
    }

    protected override void OnCreate() => ClaimInstance();

    protected override void OnStart()
    {
        Load(_magatamas);
        Load(_energy);
    }

    private static void FreeEnergyButton() => EventManager.TriggerEvent(GameEvents.SetEneryOnceFalseWS);

    /// <summary>
    /// The service calls back only for a loaded video, so after a failed load the flag stays false
    /// and the next Show tries again.
    /// </summary>
    private void Load(Placement placement) => service.Load(placement.Id, () => placement.IsLoaded = true);

    private void Show(Placement placement)
    {
        if (AdsAreEnabled && placement.IsLoaded)
        {
            service.Show(placement.Id, outcome => Finish(placement, outcome));
            return;
        }

        ReportNotShown(placement);
        Load(placement);
    }

    /// <summary>
    /// A skipped video claims nothing and reports nothing; it only gives way to the next load.
    /// </summary>
    private void Finish(Placement placement, AdOutcome outcome)
    {
        if (outcome == AdOutcome.Completed)
        {
            placement.Claim(Watched);
        }
        else if (outcome == AdOutcome.Failed)
        {
            ReportNotShown(placement);
            FreeEnergyButton();
        }

        // Cleared before loading, because LocalAds calls back at once: in the other order the flag
        // would end false with a video ready.
        placement.IsLoaded = false;
        Load(placement);
    }

    /// <summary>
    /// Online, the server gets a claim of 0; offline, no claim is sent and the player sees a
    /// warning.
    /// </summary>
    private void ReportNotShown(Placement placement)
    {
        if (service.IsOnline)
        {
            placement.Claim(NotShown);
        }
        else
        {
            VideoController.WarnNotReady();
        }
    }

    private sealed record Placement(string Id, Action<byte> Claim)
    {
        public bool IsLoaded { get; set; }
    }
}
