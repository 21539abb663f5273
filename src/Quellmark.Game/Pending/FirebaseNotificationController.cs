/*
 * Language subscription for notifications, forwarded to Unbuilt.Hook; OnCreate calls ClaimInstance
 * and callers look it up through World.Instance.
 */
namespace Quellmark.Game.Services;

public partial class FirebaseNotificationController : Component
{
    public static FirebaseNotificationController instance => World.Instance<FirebaseNotificationController>();
    public void LoadSubscribeLang() => Unbuilt.Hook("firebase notification");
    protected override void OnCreate() => ClaimInstance();
}
