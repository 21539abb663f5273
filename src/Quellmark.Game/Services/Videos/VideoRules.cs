namespace Quellmark.Game.Services;

/// <summary>
/// When a video is on offer, by the server's clock and its count, and the day's count of paid energy videos once the server
/// has said that none is left: every video that the day offers.
/// </summary>
public static class VideoRules
{
    /// <summary>The buy-energy popup offers its video while none was paid today.</summary>
    private const int EnergyVideosOffered = 1;

    public static int AllEnergyVideos(EnergyRewardedVideoListModel videos) =>
        Math.Max(Math.Max(videos.count, videos.energy_list.Count), EnergyVideosOffered);

    /// <summary>
    /// What is left of the wait for the next magatama video. Its end is the server's time, so it is held to the server's clock
    /// as the game carries it on: a device clock that runs ahead offered a video that the server refused as too soon.
    /// </summary>
    public static TimeSpan MagatamaWaitLeft(RewardedVideoListModel videos) =>
        DataManager.ParseDate(videos.end_timestamp) - DataManager.instance.ServerNowAcrossPauses;

    public static bool MagatamaVideoOffered(RewardedVideoListModel videos) =>
        videos.count < CanvasLobbyController.VideosPerPeriod && MagatamaWaitLeft(videos) <= TimeSpan.Zero;

    /// <summary>
    /// The server's wait for the next energy video, in seconds from its reply, set on the device's clock from when the reply
    /// was written (<paramref name="writtenAt"/>, by default as it comes).
    /// </summary>
    public static void EnergyVideosRead(EnergyRewardedVideoListModel videos, DateTime? writtenAt = null) =>
        DataManager.instance.EnergyVideoWaitEnds = (writtenAt ?? DataManager.UtcNow).AddSeconds(Math.Max(0, videos.remaining_seconds));

    /// <summary>The energy video is offered while none was paid and the server's wait, counted on since its reply, is over.</summary>
    public static bool EnergyVideoOffered(EnergyRewardedVideoListModel videos) =>
        videos.count < EnergyVideosOffered && DataManager.UtcNow >= DataManager.instance.EnergyVideoWaitEnds;
}
