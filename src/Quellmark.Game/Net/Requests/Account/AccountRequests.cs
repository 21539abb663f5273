/*
 * Defines the account requests as rows of the request table, together with the ServerController
 * methods that send them. A sender packs its arguments into an anonymous object and hands it to
 * Send with its row; the row's delegates then take the reply in. The three link rows keep their
 * reply in DataManager and, when its code is LinkCodes.Linked, switch the sign-in stored on the
 * device through StoreLink. Unlinking and deleting instead end in a sign-out, run after their
 * success event.
 */
namespace Quellmark.Game.Net;

/// <summary>Linking the account to an outside sign-in, and changing or deleting it.</summary>
public static class AccountRequests
{
    /// <summary>
    /// A reply with another code than Linked still passes the test if its player record has an
    /// e-mail. It then counts as answered: nothing is stored or sent again, and
    /// LinkWithFacebookCodeErrorWS fires. LinkWithFacebookErrorWS belongs to tries that failed.
    /// Keep runs before the test, so the kept model may also be a reply that failed it.
    /// </summary>
    public static readonly RequestKind<LinkWithFacebookModel> LinkWithFacebook =
        new(ErrorType.LinkWithFacebook, "link_with_facebook.php")
        {
            Overlay = Overlay.None,
            PopupCode = "59",
            Failure = new("LinkWithFacebookErrorWS"),
            EventFirst = true,
            Keep = (reply, _) => DataManager.instance.linkWithFacebookModel = reply,
            Apply = StoreFacebookLink,
            SuccessOf = (reply, _) => reply.code == LinkCodes.Linked ? GameEvents.LinkWithFacebookWS : GameEvents.LinkWithFacebookCodeErrorWS,
        };

    /// <summary>
    /// Apply comes before the success event, so whoever hears LinkWithGPSWS already finds the new
    /// login type stored.
    /// </summary>
    public static readonly RequestKind<LinkWithGooglePlayGamesModel> LinkWithGPS =
        new(ErrorType.LinkWithGPS, "link_with_googleplaygames.php")
        {
            Overlay = Overlay.None,
            PopupCode = "60",
            Failure = new("LinkWithGPSErrorWS"),
            EventFirst = true,
            Keep = (reply, _) => DataManager.instance.linkWithGooglePlayGamesModel = reply,
            Apply = (reply, _) => StoreLink(reply.code, LoginType.GooglePlayGames),
            SuccessOf = (reply, _) => reply.code == LinkCodes.Linked ? GameEvents.LinkWithGPSWS : GameEvents.LinkWithGPSCodeErrorWS,
        };

    /// <summary>
    /// The failure event fires at every failed try, so a listener to LinkWithGCErrorWS may hear it
    /// more than once for one request.
    /// </summary>
    public static readonly RequestKind<LinkWithGameCenterModel> LinkWithGC = new(ErrorType.LinkWithGC, "link_with_gamecenter.php")
    {
        Overlay = Overlay.None,
        PopupCode = "133",
        Failure = new("LinkWithGCErrorWS"),
        EventFirst = true,
        Keep = (reply, _) => DataManager.instance.linkWithGameCenterModel = reply,
        Apply = (reply, _) => StoreLink(reply.code, LoginType.GameCenter),
        SuccessOf = (reply, _) => reply.code == LinkCodes.Linked ? GameEvents.LinkWithGCWS : GameEvents.LinkWithGCCodeErrorWS,
    };

    /// <summary>A reply with no player means that the device's guest slot is another account's, so there is nothing to retry.</summary>
    public static readonly RefusableKind<UnlinkAccountModel> UnlinkAccount = new(ErrorType.UnlinkAccount, "unlink_account.php")
    {
        Overlay = Overlay.None,
        PopupCode = "206",
        Success = new("UnlinkAccountWS"),
        Failure = new("UnlinkAccountErrorWS"),
        IsRefusal = reply => reply.user_data is not { email.Length: > 0 },
        OnRefusal = (_, request) =>
        {
            SettingsController.Inform("Settings_Unlink_OtherGuest");
            request.Fire(request.Kind.Failure);
        },

        // The kind signs out, not the settings screen that asked: a change of scene meanwhile makes that screen anew, and
        // the new one never heard the request, so the player would stay in the lobby of an account that is no longer his.
        After = (_, _) => SettingsController.SignOutAsGuest(),
    };

    /// <summary>
    /// The default test holds here too: a reply without a player record that has an e-mail fails
    /// the try, and Logout does not run. On success DeleteAccountWS fires first, so its listeners
    /// run before the sign-out.
    /// </summary>
    public static readonly RequestKind<DeleteAccountModel> DeleteAccount = new(ErrorType.DeleteAccount, "delete_account.php")
    {
        LeavesAccount = true,
        Overlay = Overlay.None,
        PopupCode = "205",
        Success = new("DeleteAccountWS"),
        Failure = new("DeleteAccountErrorWS"),

        // As the unlink's: the screen that asked may be gone by the time the account is.
        After = (_, _) => SettingsController.Logout(),
    };

    /// <summary>
    /// Needs no Apply: the reply is itself the player record, merged by FillLoginModel before the
    /// success event.
    /// </summary>
    public static readonly RequestKind<UserDataModel> ChangeUsername = new(ErrorType.ChangeUsername, "change_username.php")
    {
        Refusals = AccountRefusalTables.Name,
        PopupCode = "56",
        Success = new("ChangeUsername"),
        Failure = new("ChangeUsernameError"),
    };

    /// <summary>
    /// The test has already required a player record, so user_data is read without a null check.
    /// The ids are copied after the merge and before CheckPortrait fires, so its listeners read the
    /// new portrait.
    /// </summary>
    public static readonly RequestKind<ChangeUserLogoModel> ChangeUserLogo = new(ErrorType.ChangeUserLogo, "change_user_logo.php")
    {
        PopupCode = "96",
        Success = new("CheckPortrait"),
        Failure = new("ChangeUserLogoErrorWS"),
        Apply = (reply, _) => (DataManager.instance.loginModel.id_base_user_logo, DataManager.instance.loginModel.id_icon_user_logo) =
            (reply.user_data.id_base_user_logo, reply.user_data.id_icon_user_logo),
    };

    public static readonly RequestKind<ChangeLocaleLanguageModel> ChangeLocaleLanguage =
        new(ErrorType.ChangeLocaleLanguage, "change_locale_language.php")
        {
            Refusals = AccountRefusalTables.Language,
            Cover = Cover.Loading,
            Overlay = Overlay.None,
            PopupCode = "20",
            Success = new("ChangeLanguageWS"),
            Failure = new("ChangeLocaleLanguageError"),
            Apply = (_, _) =>
            {
                // Outside a release version a change of language leaves the notification
                // subscription alone, as LoginKind does for logins other than a guest's.
                if (WebServiceController.instance.bIs_release_version)
                {
                    FirebaseNotificationController.instance?.LoadSubscribeLang();
                }
            },
        };

    /// <summary>
    /// Does nothing unless the code is Linked, so a link turned down leaves the guest sign-in as it
    /// was.
    /// </summary>
    private static void StoreLink(int code, LoginType type)
    {
        if (code == LinkCodes.Linked)
        {
            // StoreLoginType comes last because it ends in Prefs.Save, which covers the deleted
            // guest key too. After a Game Center link, loginType and the stored type are both
            // GameCenter and the guest key is gone.
            WebServiceController.instance.loginType = type;
            Prefs.DeleteKey(InitGame.GuestKey);
            LoginKind.StoreLoginType(type);
        }
    }

    private static void StoreFacebookLink(LinkWithFacebookModel reply, Request request)
    {
        StoreLink(reply.code, LoginType.Facebook);
        if (reply.code == LinkCodes.Linked)
        {
            // The profile is read back from the request as it was sent, not from the reply. These
            // names must match the fields in ServerController.LinkWithFacebook; a field renamed
            // there still compiles but is no longer found here.
            string Sent(string field) => request.Field<string>(field);
            FacebookController.instance?.SaveFBDataPref(new FBData(Sent("fb_id"), Sent("email"), Sent("name"), Sent("last_name")));
        }
    }
}

public sealed partial class ServerController
{
    public void LinkWithFacebook(string fbToken, FBData fbData) => Send(
        AccountRequests.LinkWithFacebook,
        new { fb_id = fbData.id, fbData.email, fbData.name, fbData.last_name, fb_token = fbToken, id_request });

    /// <summary>
    /// The parameter's name becomes the field's name in the request, so renaming it changes what
    /// the server receives. The same goes for the senders below that pass their parameters straight
    /// on.
    /// </summary>
    public void LinkWithGPS(string id_token) => Send(AccountRequests.LinkWithGPS, new { id_token, id_request });

    public void LinkWithGC(GCData gcData) =>
        Send(AccountRequests.LinkWithGC, new { gcData.gamecenter_id, gcData.username, id_request });

    /// <summary>Turns the account back into this device's guest account.</summary>
    public void UnlinkAccount() => Send(AccountRequests.UnlinkAccount, new { email = $"guest_{Device.Id}" });

    /// <summary>
    /// Sends no fields of its own: the request is signed, so id_user and token tell which account
    /// to delete.
    /// </summary>
    public void DeleteAccount() => Send(AccountRequests.DeleteAccount);

    public void ChangeUsername(string new_username) => Send(AccountRequests.ChangeUsername, new { new_username, id_request });

    public void ChangeUserLogo(int id_base_user_logo, int id_icon_user_logo) =>
        Send(AccountRequests.ChangeUserLogo, new { id_base_user_logo, id_icon_user_logo });

    public void ChangeLocaleLanguage(string locale_language) => Send(AccountRequests.ChangeLocaleLanguage, new { locale_language });
}
