namespace Quellmark.Game.Services;

/// <summary>Hands the push token to the logins, and keeps the device on the topics of its language.</summary>
public sealed class FirebaseNotificationController(IPushService service) : Component
{
    private const string Everyone = "/topics/all", English = "/topics/all_english", Spanish = "/topics/all_spanish";

    public static FirebaseNotificationController instance => World.Instance<FirebaseNotificationController>();

    public void InitFirebasePush() => service.Register(OnTokenReceived);

    /// <summary>Before the first login the device's country stands in for the player's language.</summary>
    public void LoadSubscribeLang()
    {
        var data = DataManager.instance;
        var language = data.loginModel.id_user > 0 ? AppController.instance.lang : Languages.Named(data.GetLanguage(data.GetLocale()));
        var (wanted, other) = language == GameLanguage.Spanish ? (Spanish, English) : (English, Spanish);
        service.Subscribe(Everyone);
        service.Subscribe(wanted);
        service.Unsubscribe(other);
    }

    protected override void OnCreate() => ClaimInstance();

    private void OnTokenReceived(string token)
    {
        WebServiceController.instance.push_token = token;
        LoadSubscribeLang();
    }
}
