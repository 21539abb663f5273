using System.Globalization;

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
        Assert.Equal(80, player.Post<ClaimEnergyRewardedVideoModel>(EnergyVideo, Watched).user_data.current_energy);
        player.Refused(EnergyVideo, Watched);
        Assert.True(player.Post<ClaimVoteUsRewardModel>("claim_vote_us_reward.php").user_data.vote_us_claimed);
        player.Refused("claim_vote_us_reward.php");
        Assert.Equal(-1, player.Post<RedeemCodeModel>("redeem_code.php", new { redeem_code = "FIRSTBLOSSOM" }).status);
    }

    /// <summary>
    /// A video's wait ends where the game reads it, to the second: claimed at the end that its reply wrote, the next video is
    /// paid. Its end was written a part of a second before the server's, and the game that offered it then was refused.
    /// </summary>
    [Fact]
    public void The_next_video_is_paid_at_the_end_of_the_wait_that_the_reply_wrote()
    {
        using var backend = new TestBackend(seed: 1);
        var player = backend.Prepare(Prepared.Novice);
        backend.Clock.Advance(TimeSpan.FromMilliseconds(400));
        var end = player.Post<ClaimRewardedVideoModel>(Video, Watched).rewarded_video_list.end_timestamp;
        backend.Clock.SetUtcNow(DateTime.SpecifyKind(DateTime.Parse(end, CultureInfo.InvariantCulture), DateTimeKind.Utc));
        Assert.Equal(2, player.Post<ClaimRewardedVideoModel>(Video, Watched).rewarded_video_list.count);
    }

    /// <summary>
    /// Each kind of video waits after each claim, and the day's turn gives back the day's videos, not the wait: an energy
    /// video claimed a minute before the turn is not claimed again a minute after it, where it was paid twice in two minutes.
    /// The reply tells the wait, which the buy-energy popup waits for.
    /// </summary>
    [Fact]
    public void A_video_waits_after_its_claim_across_the_days_turn()
    {
        using var backend = new TestBackend(seed: 1);
        var player = backend.Prepare(Prepared.Novice);
        var now = backend.Clock.GetUtcNow().UtcDateTime;
        backend.Clock.SetUtcNow(GameCalendar.DayStart(now).AddDays(1).AddMinutes(-1));
        player.SetEnergy(0);
        var wait = player.Post<ClaimEnergyRewardedVideoModel>(EnergyVideo, Watched).energy_rewarded_video_list.remaining_seconds;
        Assert.Equal(300, wait);
        player.Post<ClaimRewardedVideoModel>(Video, Watched);
        backend.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal((0, 180f), (player.Login().energy_rewarded_video_list.count, player.Login().energy_rewarded_video_list.remaining_seconds));
        Assert.Contains("too soon", player.Refused(EnergyVideo, Watched));
        Assert.Contains("too soon", player.Refused(Video, Watched));
        backend.Clock.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal(1, player.Post<ClaimEnergyRewardedVideoModel>(EnergyVideo, Watched).energy_rewarded_video_list.count);
        Assert.Equal(1, player.Post<ClaimRewardedVideoModel>(Video, Watched).rewarded_video_list.count);
    }
}
