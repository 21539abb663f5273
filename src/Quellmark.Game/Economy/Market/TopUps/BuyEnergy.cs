/*
 * Offers energy in two packs, one paid in magatamas and one earned by a video, on top of
 * TopUpPopup's flow. The base popup confirms the price and then calls Send, while the video's
 * button calls WatchEnergyFunction. Both pass through Begin, which turns the player away at the
 * energy limit and otherwise sets once before it starts the request. A success of either request
 * ends in Gained, which announces the energy and closes the popup.
 */
using static Quellmark.Game.Economy.Shopping;

namespace Quellmark.Game.Economy;

/// <summary>Energy for magatamas or, while one is on offer, for watching a video.</summary>
public sealed class BuyEnergy : TopUpPopup
{
    /// <summary>
    /// Begin compares with a strict "greater than", so a player at 998 energy may still gain more
    /// and one at 999 may not.
    /// </summary>
    private const int MostEnergy = 998, VideoEnergy = 80, LadderSteps = 100;

    private Label _caption = null!;
    private Widget _video = null!;

    protected override int Purchases => Account.buy_energy_num_attemps;

    /// <summary>From the hundredth purchase on, energy keeps the price of the ladder's step 98; mons go on up it.</summary>
    protected override int StepIndexOf(int purchases) => purchases < LadderSteps ? purchases : LastStep;

    /// <summary>
    /// An empty ladder has no step, which gives a price and a quantity of 0.
    /// </summary>
    protected override (double Price, double Quantity) Step(int index) =>
        StepOf(Account.buy_energy_price_list, index) is { } step ? (step.price, step.energy) : default;

    protected override RequestKind Purchase => CurrencyRequests.BuyEnergy;

    protected override void OnCreate()
    {
        base.OnCreate();
        EventManager.StartListening(CurrencyRequests.BuyEnergy.Success, Gained);
        EventManager.StartListening(CurrencyRequests.ClaimEnergyRewardedVideo.Success, Gained);
        // Frees the buttons but leaves the popup open, unlike Gained, which also closes it.
        EventManager.StartListening(GameEvents.SetEneryOnceFalseWS, () => once = false);
        EventManager.StartListening(CurrencyRequests.VideosSpent, OfferVideoIfLeft, this);
    }

    protected override void OnShow()
    {
        base.OnShow();
        OfferVideoIfLeft();
    }

    private void OfferVideoIfLeft()
    {
        var hasVideo = VideoRules.EnergyVideoOffered(Account.energy_rewarded_video_list);
        _video.SetActive(hasVideo);
        _caption.Key = hasVideo ? "BuyEnergy_TextWithVideo" : "BuyEnergy_Text";
    }

    protected override Widget Build() =>
        Frame("BuyEnergy_Title",
            _caption = new Label(Styles.InkBody),
            new Row(20,
                _video = Pack("market/energy-video", new Amount(Currency.Energy, Styles.Title).Of(VideoEnergy),
                    Kit.Button("Popup_Rewarded_Video_Button", WatchEnergyFunction, ButtonLook.Secondary)),
                PaidPack("market/energy-pack", Currency.Energy)));

    protected override void Send() => Begin(ServerController.instance.BuyEnergy);

    private void WatchEnergyFunction()
    {
        if (!once)
        {
            Begin(() => RewardedAdsController.instance.ShowEnergyAd());
        }
    }

    private void Begin(Action gain)
    {
        if (Account.current_energy > MostEnergy)
        {
            Inform("BuyEnergy_Limit");
            return;
        }

        // Set before the gain starts, so that a reply arriving within the call can clear it and is
        // not overwritten.
        once = true;
        gain();
    }

    private void Gained()
    {
        EventManager.TriggerEvent(GameEvents.BuyEnergyWS);
        EndBuyAction();
    }
}
