/*
 * Sends and cancels player notifications for energy, daily return, dojo and workers, reached
 * through World.Instance. OnCreate calls ClaimInstance.
 */
namespace Quellmark.Game.Services;

public partial class NotificationController : Component
{
    public static NotificationController instance => World.Instance<NotificationController>();
    public void Init() => Unbuilt.Hook("notification");
    public void SendEnergyNotification() => Unbuilt.Hook("notification");
    public void SendDayOneConnection() => Unbuilt.Hook("notification");
    public void SendDailyNotification() => Unbuilt.Hook("notification");
    public void CancelAllDojoAvailableNotification() => Unbuilt.Hook("notification");
    /// <summary>
    /// Takes a float in seconds, whereas SendWorkersNotification takes a uint whose unit is not
    /// stated.
    /// </summary>
    public void SendDojoAvailableNotification(float delaySeconds) => Unbuilt.Hook("notification");
    public void SendEnergyDemonBossNotification() => Unbuilt.Hook("notification");
    protected override void OnCreate() => ClaimInstance();
    /// <summary>
    /// The slot ties this to CancelWorkersNotification, so cancel with the same value; as a byte it
    /// runs from 0 to 255.
    /// </summary>
    public void SendWorkersNotification(uint delay, byte slot) => Unbuilt.Hook("notification");
    public void CancelWorkersNotification(byte slot) => Unbuilt.Hook("notification");
}
