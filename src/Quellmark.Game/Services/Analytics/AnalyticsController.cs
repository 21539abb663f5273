namespace Quellmark.Game.Services;

/// <summary>Reports that the game was opened and each login, starts push messaging, and holds the counters of the run.</summary>
public sealed partial class AnalyticsController(IAnalyticsService service) : Component
{
    public AnalyticsData analyticsData = new();

    /// <summary>The last price shown or paid for buying an ink colour back.</summary>
    public float resetInkPrice;

    private bool bFirebaseReady;

    public static AnalyticsController instance => World.Instance<AnalyticsController>();

    private static bool IsRelease => WebServiceController.instance.bIs_release_version;

    public void SendLogin()
    {
        if (bFirebaseReady)
        {
            service.LogEvent("login");
        }
    }

    public void ResetAnalyticsData() => analyticsData = new AnalyticsData();

    /// <summary>A dungeon or a cursed floor begins or ends.</summary>
    public void StartCountingAfresh()
    {
        if (IsRelease)
        {
            ResetAnalyticsData();
        }
    }

    public void SendBuyRessurect() =>
        analyticsData.is_player_killed &= !IsRelease || DataManager.instance.GetCursedDungeonResurrectPrice() < 0;

    /// <param name="bSuccessful">False for a swipe that came during the cooldown.</param>
    /// <param name="speedClass">0 fast, 1 medium, 2 slow.</param>
    public void IncrementSwipe(bool bSuccessful, int speedClass)
    {
        var (data, started) = (analyticsData, bSuccessful ? 1 : 0);
        switch (speedClass)
        {
            case 0:
                data.fast_swipe_count++;
                data.successful_fast_swipe_count += started;
                break;
            case 1:
                data.medium_swipe_count++;
                data.successful_medium_swipe_count += started;
                break;
            case 2:
                data.slow_swipe_count++;
                data.successful_slow_swipe_count += started;
                break;
        }
    }

    protected override void OnCreate() => ClaimInstance();

    protected override void OnStart()
    {
        bFirebaseReady = IsRelease && service.IsAvailable;
        if (bFirebaseReady)
        {
            FirebaseNotificationController.instance.InitFirebasePush();
            service.LogEvent("app_open");
        }
    }
}
