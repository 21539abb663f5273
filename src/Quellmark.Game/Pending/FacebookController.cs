/*
 * Facebook login, saved account data and app event logging, reached through World.Instance.
 * OnCreate calls ClaimInstance, so code should not count on finding this component before it has
 * been created.
 */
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
    protected override void OnCreate() => ClaimInstance();
    public bool isInit;
    public void Login() => Unbuilt.Hook("pending");
    /// <summary>
    /// Constant false, so a caller that tests it before LoadFBDataPref skips the load.
    /// </summary>
    public bool HasFBDataPref() => false;
    public void LoadFBDataPref() => Unbuilt.Hook("pending");
    public void LogAppEventBuyIAP() => Unbuilt.Hook("facebook");
    public void LogAppEventTutorial() => Unbuilt.Hook("facebook");
}
