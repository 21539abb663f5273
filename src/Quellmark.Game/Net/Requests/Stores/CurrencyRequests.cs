using static Quellmark.Game.Net.ReplySteps;

namespace Quellmark.Game.Net;

/// <summary>Buying energy, mons and boosts, and claiming the rewards of videos, ratings and codes.</summary>
public static class CurrencyRequests
{
    public static readonly RequestKind<UserDataModel> BuyEnergy = new(ErrorType.BuyEnergy, "buy_energy.php")
    {
        PopupCode = "51",
        Success = new("EndBuyAction"),
        Failure = new("BuyEnergyError"),
    };

    public static readonly RequestKind<UserDataModel> BuyMons = new(ErrorType.BuyMons, "buy_mons.php")
    {
        PopupCode = "52",
        Success = new("EndBuyMons"),
        Failure = new("BuyMonsError"),
    };

    public static readonly RequestKind<BuyBoostModel> BuyBoost = new(ErrorType.BuyBoost, "buy_boost.php")
    {
        PopupCode = "99",
        Success = new("BuyBoost"),
        Failure = new("BuyBoostErrorWS"),
        Apply = (reply, _) =>
        {
            Profile.buy_boost_mons_attemps = reply.buy_boost_mons_attemps;
            Profile.buy_boost_essence_attemps = reply.buy_boost_essence_attemps;
            Profile.buy_boost_exp_attemps = reply.buy_boost_exp_attemps;
        },
    };

    /// <summary>Fires once a video's claim is refused for the day's videos, all paid on another device meanwhile.</summary>
    public static readonly EventName VideosSpent = new(nameof(VideosSpent));

    // A refusal for the day's videos all paid, or too soon after the last, is of a video watched on the other device: the
    // videos are read again, so the lobby's offers of a video come down, or wait as the server's wait does, where they
    // stood and met the same refusal at every tap.
    public static readonly RequestKind<ClaimRewardedVideoModel> ClaimRewardedVideo =
        new(ErrorType.ClaimRewardedVideo, "claim_rewarded_video.php")
        {
            EventFirst = true,
            PopupCode = "110",
            Success = new("ClaimRewardedVideoWS"),
            Failure = new("ClaimRewardedVideoErrorWS"),
            Refusals = ChangedElsewhereTables.Videos,
            Rereads = () => ServerController.instance.ReadVideosAgain(),
            Keep = (_, request) => State.VideoClaimWatched = request.Int("is_successful") == RewardedAdsController.Watched,
            Apply = (reply, _) => TakeVideos(reply),
        };

    /// <summary>
    /// The magatama videos as the server holds them: a claim of a video not shown pays nothing and answers the count and the
    /// wait. Only the sign-in and the claims bring them.
    /// </summary>
    public static readonly RequestKind<ClaimRewardedVideoModel> ReadVideosAgain =
        new(ErrorType.ReadVideosAgain, "claim_rewarded_video.php")
        {
            Overlay = Overlay.None,
            ShowsError = false,
            Success = new("VideosReadAgainWS"),
            Failure = new("VideosReadAgainErrorWS"),
            Apply = (reply, _) => TakeVideos(reply),
            After = (_, request) => request.Fire(GameEvents.CheckNotification),
        };

    // A refusal for the day's videos all paid, or too soon after the last across the day's turn, is of a video watched on
    // the other device: the video's offers come down at once, and the videos are read again, so that the offer comes back
    // once the server's wait is over, where a refusal as too soon left it to meet the same refusal at every tap.
    public static readonly RequestKind<ClaimEnergyRewardedVideoModel> ClaimEnergyRewardedVideo =
        new(ErrorType.ClaimEnergyRewardedVideo, "claim_energy_rewarded_video.php")
        {
            EventFirst = true,
            PopupCode = "150",
            Success = new("ClaimEnergyRewardedVideoWS"),
            Failure = new("ClaimEnergyRewardedVideoErrorWS"),
            Refusals = ChangedElsewhereTables.Videos,
            Rereads = () =>
            {
                Spent(() => Profile.energy_rewarded_video_list.count = VideoRules.AllEnergyVideos(Profile.energy_rewarded_video_list));
                ServerController.instance.ReadEnergyVideosAgain();
            },
            Apply = (reply, _) => TakeEnergyVideos(reply),
        };

    /// <summary>The energy videos as the server holds them: a claim of a video not shown pays nothing and answers the count and the wait.</summary>
    public static readonly RequestKind<ClaimEnergyRewardedVideoModel> ReadEnergyVideosAgain =
        new(ErrorType.ReadEnergyVideosAgain, "claim_energy_rewarded_video.php")
        {
            Overlay = Overlay.None,
            ShowsError = false,
            Success = new("EnergyVideosReadAgainWS"),
            Failure = new("EnergyVideosReadAgainErrorWS"),
            Apply = (reply, _) => TakeEnergyVideos(reply),
            After = (_, request) => request.Fire(VideosSpent),
        };

    public static readonly RequestKind<ClaimVoteUsRewardModel> ClaimVoteUsReward =
        new(ErrorType.ClaimVoteUsReward, "claim_vote_us_reward.php")
        {
            EventFirst = true,
            PopupCode = "189",
            Success = new("ClaimVoteUsRewardWS"),
            Failure = new("ClaimVoteUsRewardErrorWS"),

            // Rated meanwhile on another device: the player's state, read again, says the reward claimed, and the prompt no
            // longer offers the magatamas that it paid there.
            Refusals = ChangedElsewhereTables.Claims,
            Rereads = () => ServerController.instance.ReadOwnState(),
        };

    public static readonly RequestKind<RedeemCodeModel> RedeemCode = new(ErrorType.RedeemCode, "redeem_code.php")
    {
        MergesPlayer = false,
        PopupCode = "57",
        Failure = new("ErrorRedeemCode"),
        Keep = (reply, _) => State.rcm = reply,
        Apply = TakeCodeRewards,
        SuccessOf = (reply, _) => reply.status switch
        {
            RedeemCodeModel.Redeemed => GameEvents.RedeemCodeOK,
            RedeemCodeModel.AlreadyUsed => GameEvents.RedeemCodeUsed,
            RedeemCodeModel.UnknownOrExpired => GameEvents.RedeemCodeNoExistExpired,
            _ => EventName.None,
        },
    };

    private static void Spent(Action markAllPaid)
    {
        markAllPaid();
        EventManager.TriggerEvent(VideosSpent);
        EventManager.TriggerEvent(GameEvents.CheckNotification);
    }

    /// <summary>
    /// The magatama videos as a reply tells them, unless a later reply has told them since: a reading held up on its way
    /// behind a claim brought back the count and the wait of before it, and the lobby offered a video that the server then
    /// refused as too soon.
    /// </summary>
    private static void TakeVideos(ClaimRewardedVideoModel reply)
    {
        if (HasNewer(nameof(LoginModel.rewarded_video_list)))
        {
            Profile.rewarded_video_list = reply.rewarded_video_list;
        }
    }

    /// <summary>The energy videos as a reply tells them, unless a later reply has told them since, as the magatama videos.</summary>
    private static void TakeEnergyVideos(ClaimEnergyRewardedVideoModel reply)
    {
        if (HasNewer(nameof(LoginModel.energy_rewarded_video_list)))
        {
            Profile.energy_rewarded_video_list = reply.energy_rewarded_video_list;
            VideoRules.EnergyVideosRead(reply.energy_rewarded_video_list);
        }
    }

    private static void TakeCodeRewards(RedeemCodeModel reply, Request _)
    {
        if (reply.status == RedeemCodeModel.Redeemed)
        {
            State.FillLoginModel(reply.user_data);
            TakeChestEquipment(reply.equipment_looted);
        }
    }
}

public sealed partial class ServerController
{
    public void BuyEnergy() => Send(CurrencyRequests.BuyEnergy);

    public void BuyMons() => Send(CurrencyRequests.BuyMons);

    public void BuyBoost(int id_boost) => Send(CurrencyRequests.BuyBoost, new { id_boost });

    public void ClaimRewardedVideo(byte is_successful) => Send(CurrencyRequests.ClaimRewardedVideo, new { is_successful });

    public void ReadVideosAgain()
    {
        if (!IsPending(CurrencyRequests.ReadVideosAgain))
        {
            Send(CurrencyRequests.ReadVideosAgain, new { is_successful = RewardedAdsController.NotShown });
        }
    }

    public void ReadEnergyVideosAgain()
    {
        if (!IsPending(CurrencyRequests.ReadEnergyVideosAgain))
        {
            Send(CurrencyRequests.ReadEnergyVideosAgain, new { is_successful = RewardedAdsController.NotShown });
        }
    }

    public void ClaimEnergyRewardedVideo(byte is_successful) =>
        Send(CurrencyRequests.ClaimEnergyRewardedVideo, new { is_successful });

    public void ClaimVoteUsReward() => Send(CurrencyRequests.ClaimVoteUsReward);

    public void RedeemCode(string redeemcode) => Send(CurrencyRequests.RedeemCode, new { redeem_code = redeemcode, id_request });
}
