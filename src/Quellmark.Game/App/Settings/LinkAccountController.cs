/*
 * Links the player's account to Facebook, Google or Game Center through one table of routes. A
 * button starts the service's own sign-in; its success event fires the route's server request, and
 * the server's answer comes back as another event, which either stores the new login type and
 * closes the popup or shows why it was refused. The steps meet through EventManager, so OnStart
 * has to register the listeners before a tap can lead anywhere.
 */
namespace Quellmark.Game.App;

/// <summary>Ties the account to an outside sign-in: first the service signs the player in, then the server attaches it.</summary>
public sealed class LinkAccountController : View
{
    private const string Unknown = "Warning_Unknown";
    private const int FirstRefusalCode = 2;

    /// <summary>
    /// Refusals are positional: the first text answers code 2, the next 3, the last 4, so a service
    /// without a text for a code still needs a filler, as Google has for 3. The requests and code
    /// readers are lambdas because tokens and reply models have to be read when the events arrive,
    /// not when this table is built.
    /// </summary>
    private static readonly Route[] Routes =
    [
        new(OutsideAccount.Facebook, new(GameEvents.LinkLoginFacebook, GameEvents.ErrorLinkLoginFacebook, GameEvents.LinkWithFacebookWS, GameEvents.LinkWithFacebookCodeErrorWS),
            () => Server.LinkWithFacebook(FacebookController.instance.fbToken, FacebookController.instance.fBData),
            data => data.linkWithFacebookModel?.code,
            ["Warning_MailFacebook", "Warning_AccountFacebook", "Warning_AccountLinkedFacebook"]),
        new(OutsideAccount.Google, new(GameEvents.LinkLoginGPS, GameEvents.ErrorLinkLoginGPS, GameEvents.LinkWithGPSWS, GameEvents.LinkWithGPSCodeErrorWS),
            () => Server.LinkWithGPS(GPSController.instance.gps_token),
            data => data.linkWithGooglePlayGamesModel?.code,
            ["Warning_MailGoogle", Unknown, "Warning_AccountLinkedGoogle"]),
        new(OutsideAccount.GameCenter, new(GameEvents.LinkLoginGC, GameEvents.ErrorLinkLoginGC, GameEvents.LinkWithGCWS, GameEvents.LinkWithGCCodeErrorWS),
            () => Server.LinkWithGC(GameCenterController.instance.gcData),
            data => data.linkWithGameCenterModel?.code,
            ["Warning_ID_GC", "Warning_AccountGC", "Warning_AccountLinkedGC"]),
    ];

    private static ServerController Server => ServerController.instance;

    public static void ButtonLinkFacebook() => FacebookController.instance.LinkLogin();

    public static void ButtonLinkGPS() => GPSController.instance.LinkLogin();

    public static void ButtonLinkGC() => GameCenterController.instance.LinkLogin();

    // One group of buttons for every system: each sign-in, Game Center's too, goes through a stand-in on this device.
    protected override Widget Build() =>
        Kit.Popup("Link_Title", CloseScreen,
            new Picture("settings/link").Size(180),
            new Label(Styles.InkBody, "Link_Text"),
            LinkButton(OutsideAccount.Facebook, ButtonLinkFacebook),
            LinkButton(OutsideAccount.Google, ButtonLinkGPS),
            LinkButton(OutsideAccount.GameCenter, ButtonLinkGC)).Hidden();

    protected override void OnStart()
    {
        foreach (var route in Routes)
        {
            // The request waits for this event because it reads the token from the service's
            // controller as it runs.
            EventManager.StartListening(route.Events.SignedIn, route.Request, this);
            // The key is put together from the account's Name, so each account needs a matching
            // Warning_Login text, and a Warning_Link text for success.
            EventManager.StartListening(
                route.Events.SignInFailed, () => SettingsController.Inform($"Warning_Login{route.Account.Name}"), this);
            EventManager.StartListening(route.Events.Linked, () => Linked(route.Account), this);
            EventManager.StartListening(route.Events.Refused, () => Refused(route), this);
        }
    }

    private static TextButton LinkButton(OutsideAccount account, Action signIn) =>
        Kit.Button(account.TitleKey, signIn, ButtonLook.Secondary).WithIcon(account.Icon).Wide(640);

    /// <summary>
    /// Code 3 gives index 1, the second text. A missing code counts as 0 and gives index -2, and
    /// code 5 gives index 3; ElementAtOrDefault returns null for both, so the unknown warning is
    /// shown instead of an exception.
    /// </summary>
    private static void Refused(Route route) => SettingsController.Inform(
        route.Refusals.ElementAtOrDefault((route.Code(DataManager.instance) ?? 0) - FirstRefusalCode) ?? Unknown);

    private void CloseScreen() => SetActive(false);

    /// <summary>
    /// If no settings screen is found its account row is simply not redrawn; the type is still
    /// stored and the popup still closes.
    /// </summary>
    private void Linked(OutsideAccount account)
    {
        LoginKind.StoreLoginType(account.Type);
        SettingsController.Inform($"Warning_Link{account.Name}");
        Scenes.Find<SettingsController>()?.SetHasLinkAccount();
        CloseScreen();
    }

    /// <summary>One service: its name in events, its link request, the reply's code, and the texts for codes 2 to 4.</summary>
    private sealed record Route(OutsideAccount Account, LinkEvents Events, Action Request, Func<DataManager, int?> Code, string[] Refusals);
}

/// <summary>What an outside account's link announces: the service's sign-in, its failure, and the server's two answers.</summary>
internal readonly record struct LinkEvents(EventName SignedIn, EventName SignInFailed, EventName Linked, EventName Refused);
