/*
 * Holds the current Facebook token and profile in memory, and copies them to and from device
 * storage on request. Login and LinkLogin share SignIn, which stops game time, asks the service,
 * and fills fbToken and fBData before the outcome is announced through EventManager. The analytics
 * events are independent of sign-in and are dropped while isInit is false.
 */
namespace Quellmark.Game.Services;

/// <summary>Who Facebook says the player is.</summary>
public readonly record struct FBData(string id, string email, string name, string last_name);

/// <summary>Signs in with Facebook, remembers that sign-in for the next start, and reports four milestones.</summary>
public sealed class FacebookController(ISignInService service, IAnalyticsService appEvents) : Component
{
    private const string TokenKey = "fb_data_token";

    /// <summary>
    /// Values are matched to keys by position, so SaveFBDataPref and LoadFBDataPref must keep this
    /// order: id, email, name, last name.
    /// </summary>
    private static readonly StoredTexts Profile = new("fb_data_id", "fb_data_email", "fb_data_name", "fb_data_last_name");

    public string fbToken = "";
    public FBData fBData;

    private float _heldTimeScale = 1;

    public static FacebookController instance => World.Instance<FacebookController>();

    public bool isInit => appEvents.IsAvailable;

    /// <summary>
    /// A cancel abandons the login without an event; a profile lacking an id or email fires the
    /// error event first.
    /// </summary>
    public void Login() => SignIn(onCancel: OutsideAccount.AbandonLogin, isComplete =>
    {
        EventManager.TriggerEvent(isComplete ? GameEvents.LoginFacebook : GameEvents.ErrorLoginFacebook);
        if (!isComplete)
        {
            OutsideAccount.AbandonLogin();
        }
    });

    /// <summary>
    /// A cancelled link fires no event and leaves the remembered login type alone.
    /// </summary>
    public void LinkLogin() =>
        SignIn(onCancel: null, isComplete => EventManager.TriggerEvent(isComplete ? GameEvents.LinkLoginFacebook : GameEvents.ErrorLinkLoginFacebook));

    /// <summary>
    /// The token comes from the field, not the argument, so fbToken must already belong to the same
    /// player.
    /// </summary>
    public void SaveFBDataPref(FBData fbData)
    {
        Keychain.Write(TokenKey, fbToken);
        Profile.Save(fbData.id, fbData.email, fbData.name, fbData.last_name);
    }

    public bool HasFBDataPref() => Profile.Load() is not null && Keychain.Read(TokenKey) is not null;

    /// <summary>
    /// Needs all four texts and the token. If one is missing, the fields stay as they were and the
    /// current fBData is returned, so HasFBDataPref is what tells whether anything was stored.
    /// </summary>
    public FBData LoadFBDataPref()
    {
        if (Profile.Load() is [var id, var email, var name, var lastName] && Keychain.Read(TokenKey) is { } token)
        {
            (fBData, fbToken) = (new FBData(id, email, name, lastName), token);
        }

        return fBData;
    }

    public void DeleteFBDataPref()
    {
        Profile.Delete();
        Keychain.Write(TokenKey, null);
    }

    /// <summary>Opens the share dialog for a page, and tells whether the player shared it; the game goes on either way.</summary>
    public void Share(string url, Action<bool> done) => service.Share(url, done);

    public void LogAppEventTutorial() => LogAppEvent("fb_mobile_tutorial_completion", "8.0 Finish Funnel", "Finish Funnel Tutorial");

    public void LogAppEventBuyIAP() => LogAppEvent("fb_mobile_purchase", "Purchased IAP");

    public void LogAppEventTutorialDivisionCompleted() => LogAppEvent("fb_mobile_achievement_unlocked", "Tutorial Division Completed");

    public void LogAppEventLevel30() => LogAppEvent("fb_mobile_level_achieved", "Level 30 Archived");

    protected override void OnCreate() => ClaimInstance();

    /// <summary>The game stands still behind the service's overlay, and goes on at the speed that it had.</summary>
    private void OnHideGame(bool isGameShown)
    {
        // Hiding at speed 2 holds 2 and sets 0; showing sets 2 again. The calls must alternate,
        // since a second hide in a row would hold 0.
        _heldTimeScale = isGameShown ? _heldTimeScale : Time.Scale;
        Time.Scale = isGameShown ? _heldTimeScale : 0;
    }

    private void SignIn(Action? onCancel, Action<bool> onProfile)
    {
        OnHideGame(isGameShown: false);
        service.SignIn(identity =>
        {
            OnHideGame(isGameShown: true);
            if (identity is null)
            {
                Log.Info("User cancelled login");
                onCancel?.Invoke();
                return;
            }

            (fbToken, fBData) = (identity.Token, new FBData(identity.Id, identity.Email, identity.Name, ""));
            // The token and profile have been replaced by now, even when this reports false.
            onProfile(identity is { Id.Length: > 0, Email.Length: > 0 });
        });
    }

    private void LogAppEvent(string name, string content, string? description = null)
    {
        if (isInit)
        {
            appEvents.LogEvent(name, new Dictionary<string, string>
            {
                ["fb_content_id"] = content,
                ["fb_description"] = description ?? content,
                ["fb_success"] = "1",
            });
        }
    }
}
