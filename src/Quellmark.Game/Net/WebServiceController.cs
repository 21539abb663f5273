using System.Diagnostics.CodeAnalysis;

namespace Quellmark.Game.Net;

/// <summary>Carries requests to the game server without blocking a frame, and holds the client facts that they mention.</summary>
public sealed partial class WebServiceController : Component
{
    public const float TimeoutSeconds = 15;

    public readonly double AppVersion = 2.563;

    /// <summary>The prefix of every endpoint. The version check may replace it.</summary>
    public string URL = "";
    public string platform = OperatingSystem.IsMacOS() ? "iOS" : "Android";
    public bool bIs_release_version = true;
    public LoginType loginType = LoginType.Debug;

    /// <summary>The name that a new player typed.</summary>
    public string UsernameRegister = "";

    /// <summary>The player asked for a new guest, until it has signed in: the server then lets go a guest of the device's that it keeps for a linked account.</summary>
    public bool IsNewGuest;
    public string GuestUser = "";
    public string UserLoginDebug = "developer";

    /// <summary>The yokai that a developer's sign-in or the command line asked every enemy room for; empty for everybody else.</summary>
    public string Enemy = "";

    /// <summary>0 when the app was opened through a campaign link.</summary>
    public int is_organic = 1;
    public string register_deeplink = "";
    public string push_token = "";
    public InitModel? initModel;

    private HttpClient? _http;

    public static WebServiceController instance => World.Instance<WebServiceController>();

    public string app_version => Wire.ToText(AppVersion);

    public void SetIsOrganic(int is_organic)
    {
        this.is_organic = is_organic;
        if (is_organic == 0)
        {
            Prefs.SetInt("UserCampaign", 1);
            Prefs.Save();
        }
    }

    /// <summary>The version check. It has no identity and is never retried from here.</summary>
    public void Init()
    {
        const string endpoint = "init.php";
        var form = new FormUrlEncodedContent(FormRequest.TextFields(new { version = app_version, platform }));
        Post(endpoint, form, answer =>
        {
            if (answer is not { Text: { } text, IsRefusal: false } || !TryRead(endpoint, text, out InitModel? reply))
            {
                EventManager.TriggerEvent(GameEvents.ErrorInitCheckServerWS);
                return;
            }

            initModel = reply;
            URL = reply.server_url.Length > 0 ? reply.server_url : URL;
            EventManager.TriggerEvent(GameEvents.InitCheckServerWS);
        });
    }

    internal static bool TryRead<T>(string endpoint, string text, [NotNullWhen(true)] out T? reply) where T : class
    {
        try
        {
            reply = Wire.Read<T>(text);
            return true;
        }
        catch (WireException fault)
        {
            Log.Warning($"{endpoint}: unreadable reply ({fault.Message})");
            reply = null;
            return false;
        }
    }

    /// <summary>
    /// Posts to an endpoint and, on a later frame, hands over what came back, read ahead by <paramref name="read"/> on the
    /// thread that received it: a large reply read in the frame that took it in held that frame up.
    /// </summary>
    internal void Post(string endpoint, HttpContent content, Action<ServerAnswer> onEnd, Func<string, object?>? read = null) =>
        Run(Transfer(endpoint, content, onEnd, read));

    protected override void OnCreate()
    {
        if (ClaimInstance())
        {
            Object.SurviveSceneChanges();
            URL = World.Service<GameSettings>().ServerUrl;
            bIs_release_version = World.Service<GameSettings>().IsRelease;
            Enemy = World.Service<GameSettings>().Enemy;
        }
    }

    protected override void OnDestroy() => _http?.Dispose();

    private static async Task<ServerAnswer> Exchange(
        HttpClient http, string address, HttpContent content, string language, Func<string, object?>? read, CancellationToken cancel)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, address) { Content = content };

        // The server writes the names and texts of its tables in the language that the game speaks.
        message.Headers.AcceptLanguage.Add(new(language));
        if (content.Headers.ContentType?.MediaType == JsonRequest.MediaType)
        {
            message.Headers.Accept.Add(new(JsonRequest.MediaType));
        }

        using var response = await http.SendAsync(message, cancel).ConfigureAwait(false);
        var refused = ServerAnswer.IsRefusalStatus(response.StatusCode);
        if (!refused)
        {
            response.EnsureSuccessStatusCode();
        }

        var text = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
        return new(text, refused, refused || read is null ? null : read(text));
    }

    private IEnumerator<Wait> Transfer(string endpoint, HttpContent content, Action<ServerAnswer> onEnd, Func<string, object?>? read)
    {
        _http ??= new HttpClient(World.Service<HttpMessageHandler>(), disposeHandler: false)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = Wire.MaxBytes,
        };
        using var cancel = new CancellationTokenSource();
        var exchange = Exchange(_http, URL + endpoint, content, Loc.Language, read, cancel.Token);
        var deadline = Time.RealNow + TimeoutSeconds;
        do
        {
            yield return Wait.Frame;
        }
        while (!exchange.IsCompleted && Time.RealNow < deadline);

        if (exchange.IsCompletedSuccessfully)
        {
            Log.Trail("Answered", endpoint);
            onEnd(exchange.Result);
            yield break;
        }

        Log.Warning($"{endpoint}: {exchange.Exception?.InnerException?.Message ?? "no answer in time"}");
        cancel.Cancel();
        onEnd(ServerAnswer.Lost);
    }
}
