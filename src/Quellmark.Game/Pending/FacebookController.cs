namespace Quellmark.Game.Services;

public partial class FacebookController : Component
{
    public static FacebookController instance => World.Instance<FacebookController>();
    public string fbToken = "";
    public FBData fBData;
    public void SaveFBDataPref(FBData fbData) => Unbuilt.Hook("facebook");
    public void DeleteFBDataPref() => Unbuilt.Hook("facebook");
    public void LogAppEventLevel30() => Unbuilt.Hook("facebook");
    public void LogAppEventTutorialDivisionCompleted() => Unbuilt.Hook("facebook");
}
