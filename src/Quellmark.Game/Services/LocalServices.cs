/*
 * Start wraps each local implementation in its controller and adds it to the survivors object,
 * while the store goes to the current world as a service, so a world must be current before the
 * call.
 */
namespace Quellmark.Game.Services;

/// <summary>Joins each adapter to its stand-in. Nothing here leaves the machine.</summary>
public static class LocalServices
{
    public static void Start(GameObject survivors)
    {
        var analytics = new LocalAnalytics();
        survivors.AddObject(new AnalyticsController(analytics));
        survivors.AddObject(new NotificationController(new LocalNotifications()));
        // In a release build AnalyticsController.OnStart calls this controller through its static
        // instance, so it must have claimed that by then.
        survivors.AddObject(new FirebaseNotificationController(new LocalPush()));
        survivors.AddObject(new FacebookController(new LocalSignIn(OutsideAccount.Facebook), analytics));
        survivors.AddObject(new GPSController(new LocalSignIn(OutsideAccount.Google)));
        survivors.AddObject(new GameCenterController(new LocalSignIn(OutsideAccount.GameCenter)));
        survivors.AddObject(new RewardedAdsController(new LocalAds()));
        survivors.AddObject(new DeepLinkController());
        World.Current.Provide<IStoreService>(new PretendStore());
    }
}
