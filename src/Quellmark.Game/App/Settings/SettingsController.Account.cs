namespace Quellmark.Game.App;

// Signing out, unlinking and deleting all end in the login scene. The device's own settings stay.
public sealed partial class SettingsController
{
    private const int GoroOrderSlots = 3;

    /// <summary>Shows either the way to link the account, or what it is linked to.</summary>
    public void SetHasLinkAccount()
    {
        var linked = OutsideAccount.LinkedTo(Player);
        LinkButton.SetActive(linked is null);
        _unlinkButton.SetActive(linked is not null);
        _linkIcon.Source = linked?.Icon ?? "settings/link";
        _linkState.Key = linked?.TitleKey ?? "Settings_Guest";
    }

    /// <summary>Leaves the account: from here on nothing is sent in its name, and the next lobby signs in afresh.</summary>
    public static void Logout()
    {
        ForgetStoredAccount();
        GPSController.instance?.Logout();
        LeaveForSignIn();
    }

    /// <summary>
    /// Leaves the session for the title, as a logout does and as the Back of a refused sign-in does: nothing more is sent in
    /// the account's name, and nothing of it waits for the next account to sign in there, neither its potion slots, nor
    /// its cached lists and flags, nor its dialogs and queued popups. How the device signs in is the caller's to keep.
    /// </summary>
    public static void LeaveForSignIn()
    {
        ServerController.instance?.SignOut();
        ForgetSession();
        Canvas?.LoadLoginScene();
    }

    /// <summary>
    /// Forgets what the account's sitting left in the game's memory, which the next sign-in does not replace: the potion
    /// slots, which it fills by kind from the account's potions, the act map read, the pieces worn, the cached lists and flags.
    /// Every way to the title that signs out takes it.
    /// </summary>
    internal static void ForgetSession()
    {
        App.InitInventoryActive();
        App.InventoryPotions.Clear();
        Data.RestartTempStats();
        Data.NumberChapterList = 0;
        App.InitGame = false;
        OnboardingController.instance?.OBState = OnBoardingState.None;
        foreach (var piece in App._Elements.OfType<Element>())
        {
            piece._Equipped = false;
        }
    }

    private static void ForgetStoredAccount()
    {
        string[] keys =
        [
            Database.LoadoutKey, InitGame.GuestKey, LoginKind.TypeKey, InitGame.RegisterTimeKey,
            .. Enumerable.Range(0, GoroOrderSlots).Select(GoroOrderRequests.ArrivalKey),
        ];
        Array.ForEach(keys, Prefs.DeleteKey);
        FacebookController.instance?.DeleteFBDataPref();
        Prefs.Save();
    }

    private void ButtonLogout()
    {
        if (OutsideAccount.LinkedTo(Player) is null)
        {
            Canvas.ShowOkCancelPopupScreen(OkCancelPopupType.LOGOUT_WITHOUT_LINK);
        }
        else
        {
            Logout();
        }
    }

    /// <summary>An unlinked account is the device's guest again, and is signed in as that.</summary>
    public static void SignOutAsGuest()
    {
        WebServiceController.instance.loginType = LoginType.Guest;
        WebServiceController.instance.GuestUser = Device.Id;
        Logout();
    }
}
