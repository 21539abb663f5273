namespace Quellmark.Game.Services;

public partial class AnalyticsController : Component
{
    public static AnalyticsController instance => World.Instance<AnalyticsController>();
    public void SendLogin() => Unbuilt.Hook("analytics");
}
