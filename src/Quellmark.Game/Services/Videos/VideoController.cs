namespace Quellmark.Game.Services;

/// <summary>The lobby's offer of magatamas for a video.</summary>
public sealed class VideoController : View
{
    private const int LastVipLevelWithVideos = 6;

    private Label tm_count = null!;
    private Amount tm_next_reward_magatamas = null!;
    private int _paidBefore;

    private static LoginModel Player => DataManager.instance.loginModel;

    private static RewardedVideoListModel Videos => Player.rewarded_video_list;

    public static void WarnNotReady() => PopUpController.instance.Warn("Warning_Ads_Ready");

    public void SeeRewardedVideo()
    {
        if (Player.id_iap_vip > LastVipLevelWithVideos)
        {
            ServerController.instance.ClaimRewardedVideo(RewardedAdsController.Watched);
        }
        else
        {
            RewardedAdsController.instance.ShowAd();
        }
    }

    public void Close() => SetActive(false);

    protected override Widget Build() =>
        Kit.Popup("Popup_Rewarded_Video_Title", Close,
            new Widget(Kit.Glow(Theme.Gold, 520), new Picture("settings/theatre").Size(320)),
            new Label(Styles.InkBody, "Popup_Rewarded_Video_Main_Description"),
            tm_next_reward_magatamas = new Amount(Currency.Magatamas, Styles.InkTitle.Sized(64)).Padded(56, 12).Skinned(Skins.WashiWell),
            Kit.Button("Popup_Rewarded_Video_Button", SeeRewardedVideo).WithIcon("kit/arrow-right").Wide(420),
            tm_count = new Label(Styles.InkCaption));

    protected override void OnStart()
    {
        EventManager.StartListening(CurrencyRequests.ClaimRewardedVideo.Success, RewardedVideoCallback);
        EventManager.StartListening(CurrencyRequests.ReadVideosAgain.Success!, VideosRead, this);
    }

    protected override void OnShow() => FillTexts();

    private void FillTexts()
    {
        _paidBefore = Videos.count;
        tm_count.Text = $"{Videos.count}/{CanvasLobbyController.VideosPerPeriod} {Loc.Text("Popup_Rewarded_Video_Count")}";
        tm_next_reward_magatamas.Of(Videos.magatamas_list.ElementAtOrDefault(Videos.count));
    }

    /// <summary>
    /// A good reply does not mean that anything was paid: only a watched video's claim whose count rose does. A count risen
    /// by a video watched on another device meanwhile, under a claim of a video not shown, paid this claim nothing.
    /// </summary>
    private void RewardedVideoCallback()
    {
        if (DataManager.instance.VideoClaimWatched && Videos.count > _paidBefore && Videos.count <= Videos.magatamas_list.Count)
        {
            var paid = new ElementRewardVIP { Magatamas = Videos.magatamas_list[Videos.count - 1] };
            PermanentCanvasController.instance.SetRewardReclaimElement([paid]);
        }

        CanvasLobbyController.instance._new_lobby.CheckAgainOffers();
        Close();
    }

    /// <summary>
    /// The videos read again after a claim refused for a video paid elsewhere: the offers, here and on the home page, show
    /// what the server holds.
    /// </summary>
    private void VideosRead()
    {
        CanvasLobbyController.instance._new_lobby.CheckAgainOffers();
        Close();
    }
}
