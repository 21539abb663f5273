namespace Quellmark.Game.Services;

/// <summary>The day's count of paid videos once the server has said that none is left: every video that the day offers.</summary>
public static class VideoRules
{
    /// <summary>The buy-energy popup offers its video while none was paid today.</summary>
    private const int EnergyVideosOffered = 1;

    public static int AllMagatamaVideos(RewardedVideoListModel videos) =>
        Math.Max(Math.Max(videos.count, videos.magatamas_list.Count), CanvasLobbyController.VideosPerPeriod);

    public static int AllEnergyVideos(EnergyRewardedVideoListModel videos) =>
        Math.Max(Math.Max(videos.count, videos.energy_list.Count), EnergyVideosOffered);
}
