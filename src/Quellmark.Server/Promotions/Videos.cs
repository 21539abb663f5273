/*
 * Pays the day's rewarded videos in two separate series, magatamas and energy, each with its own
 * count and its own wait. A claim checks the count, then the wait, pays the next prize of the
 * table and starts a new wait. Either way the reply carries the series' row as it then stands, and
 * the login reply carries both rows.
 */
using Quellmark.Protocol.Rules;

namespace Quellmark.Server;

/// <summary>Today's rewarded videos, each kind with a wait after each claim. One that was not shown pays nothing.</summary>
[Document("videos")]
public sealed class Videos : DailyDocument
{
    /// <summary>
    /// Doubles as the index of the next prize in the table, so it must grow by exactly one with
    /// each paid claim.
    /// </summary>
    public int MagatamaClaims { get; set; }

    public int EnergyClaims { get; set; }

    public DateTime? NextMagatamas { get; set; }

    public DateTime? NextEnergy { get; set; }

    /// <summary>The day's turn gives back the day's videos, not the wait: two claims a second apart across it are two at once.</summary>
    public override void CarryInto(DailyDocument next)
    {
        // Only the waits are copied; the counts are left as the new day's document has them.
        var day = (Videos)next;
        (day.NextMagatamas, day.NextEnergy) = (NextMagatamas, NextEnergy);
    }

    [Endpoint("claim_rewarded_video")]
    private static ClaimRewardedVideoModel ClaimMagatamas(Account account, int is_successful)
    {
        var (videos, table) = (account.Get<Videos>(), PromotionTable.Of(account));
        // A video that was not watched skips the checks and the payment, so it uses up no claim
        // and starts no wait.
        if (WasWatched(is_successful))
        {
            Refusal.Unless(videos.MagatamaClaims < table.VideoMagatamas.Length, ServerReasons.Promotions.NoVideosLeft);
            // With no wait set, now is compared with itself and passes. A claim at the exact end
            // of the wait passes too.
            Refusal.Unless(account.Now >= (videos.NextMagatamas ?? account.Now), ServerReasons.Promotions.TooSoon);
            // Pays by the old count, then raises it: with three prizes the counts 0, 1 and 2 pay,
            // and at 3 the check above refuses before the index could run past the end.
            account.Grant(new Reward { Magatamas = table.VideoMagatamas[videos.MagatamaClaims++] });
            videos.NextMagatamas = NextVideo(account);
        }

        return new ClaimRewardedVideoModel { rewarded_video_list = MagatamaRow(account) };
    }

    [Endpoint("claim_energy_rewarded_video")]
    private static ClaimEnergyRewardedVideoModel ClaimEnergy(Account account, int is_successful)
    {
        var (videos, table) = (account.Get<Videos>(), PromotionTable.Of(account));
        if (WasWatched(is_successful))
        {
            Refusal.Unless(videos.EnergyClaims < table.VideoEnergy.Length, ServerReasons.Promotions.NoVideosLeft);
            Refusal.Unless(account.Now >= (videos.NextEnergy ?? account.Now), ServerReasons.Promotions.TooSoon);
            account.Grant(new Reward { Energy = table.VideoEnergy[videos.EnergyClaims++] });
            videos.NextEnergy = NextVideo(account);
        }

        return new ClaimEnergyRewardedVideoModel { energy_rewarded_video_list = EnergyRow(account) };
    }

    [Describes]
    private static void Describe(Account account, LoginModel login)
    {
        login.is_android_ads_enabled = login.is_ios_ads_enabled = true;
        login.rewarded_video_list = MagatamaRow(account);
        login.energy_rewarded_video_list = EnergyRow(account);
    }

    /// <summary>The end of the wait after a claim, to the second, as the game reads it.</summary>
    private static DateTime NextVideo(Account account) =>
        account.Now.AddSeconds(PromotionTable.Of(account).SecondsBetweenVideos).UpToTheSecond();

    private static bool WasWatched(int is_successful)
    {
        // Anything but 0 or 1 is refused rather than read as unwatched.
        Refusal.UnlessWithin(is_successful, 0, 1, "is_successful");
        return is_successful == 1;
    }

    /// <summary>
    /// Sends the end of the wait as a moment. Without a wait it falls back to the day's start,
    /// which is not ahead of now.
    /// </summary>
    private static RewardedVideoListModel MagatamaRow(Account account) => new()
    {
        count = account.Get<Videos>().MagatamaClaims,
        end_timestamp = (account.Get<Videos>().NextMagatamas ?? GameCalendar.DayStart(account.Now)).ToTimestamp(),
        magatamas_list = [.. PromotionTable.Of(account).VideoMagatamas],
    };

    /// <summary>
    /// Unlike the magatamas' row, this one sends the seconds still to wait, counted from now.
    /// </summary>
    private static EnergyRewardedVideoListModel EnergyRow(Account account) => new()
    {
        count = account.Get<Videos>().EnergyClaims,
        remaining_seconds = (account.Get<Videos>().NextEnergy ?? account.Now).SecondsLeft(account.Now),
        energy_list = [.. PromotionTable.Of(account).VideoEnergy],
    };
}
