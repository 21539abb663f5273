namespace Quellmark.Server.Tests.Promotions;

public sealed class PromotionTests
{
    private const string Video = "claim_rewarded_video.php", EnergyVideo = "claim_energy_rewarded_video.php";

    private static readonly object Watched = new { is_successful = 1 };

    [Fact]
    public void Five_videos_a_day_pay_with_a_wait_between_them()
    {
        using var backend = new TestBackend(seed: 1);
        var player = backend.Prepare(Prepared.Novice);
        player.SetCount(Goods.Magatamas, 0);
        player.Post<ClaimRewardedVideoModel>(Video, new { is_successful = 0 });
        for (var count = 1; count <= 5; count++)
        {
            Assert.Equal(count, player.Post<ClaimRewardedVideoModel>(Video, Watched).rewarded_video_list.count);
            player.Refused(Video, Watched);
            backend.Clock.Advance(TimeSpan.FromMinutes(5));
        }

        player.Refused(Video, Watched);
        Assert.Equal(75, player.Count(Goods.Magatamas));
        backend.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, player.Login().rewarded_video_list.count);
    }

    [Fact]
    public void The_energy_video_and_the_rating_pay_once_and_an_expired_code_never()
    {
        using var backend = new TestBackend(seed: 1);
        var player = backend.Prepare(Prepared.New);
        player.SetEnergy(0);
        Assert.Equal(20, player.Post<ClaimEnergyRewardedVideoModel>(EnergyVideo, Watched).user_data.current_energy);
        player.Refused(EnergyVideo, Watched);
        Assert.True(player.Post<ClaimVoteUsRewardModel>("claim_vote_us_reward.php").user_data.vote_us_claimed);
        player.Refused("claim_vote_us_reward.php");
        Assert.Equal(-1, player.Post<RedeemCodeModel>("redeem_code.php", new { redeem_code = "FIRSTBLOSSOM" }).status);
    }
}
