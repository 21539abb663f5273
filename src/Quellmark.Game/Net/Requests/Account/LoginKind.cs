using Quellmark.Protocol.Rules;

namespace Quellmark.Game.Net;

/// <summary>One of the five logins. A good reply replaces the player's whole state, and a banned account ends at its popup.</summary>
public sealed class LoginKind : RequestKind<LoginModel>
{
    /// <summary>The device settings that keep how the last account signed in, and its name.</summary>
    public const string TypeKey = "type_login", UsernameKey = "player_username";

    private const int BannedCode = 1000;

    private readonly LoginType _type;

    public LoginKind(LoginType type, string endpoint) : base(ErrorType.Login, endpoint)
    {
        _type = type;
        IsSigned = false;
        WayBack = RefusalWay.SignIn;
        Overlay = Overlay.None;
        EventFirst = true;
        Success = GameEvents.LoginWS;
        Failure = GameEvents.LoginErrorWS;
        IsGood = reply => reply.email.Length > 0;
        Apply = (reply, request) => Enter(reply, request);
        SuccessOf = (reply, _) => Announcement(reply);
        After = (reply, _) =>
        {
            Remember(reply);
            Redemptions.instance.RedeemOpen();
            LockBatch.instance.CheckSendWS();
        };
        OnGiveUp = _ =>
        {
            AppController.instance.InitGame = false;
            StoreLoginType(LoginType.ERROR);
        };
    }

    public LoginType LoginType => _type;

    /// <summary>Decides how the next start of the app signs in.</summary>
    public static void StoreLoginType(LoginType type)
    {
        Prefs.SetInt(TypeKey, (int)type);
        Prefs.Save();
    }

    public static void ForgetLoginType() => Prefs.DeleteKey(TypeKey);

    protected override void Take(LoginModel reply, Request request)
    {
        if (reply.error_code == BannedCode)
        {
            WebServiceController.instance.Popups.ShowBan();
        }
        else if (_type == LoginType.GooglePlayGames && !IsGood(reply) && AppController.instance.ComingToSleep)
        {
            // The token went stale during a long pause: sign in afresh instead of reporting an error. The title is left to
            // as a refused sign-in leaves, the session forgotten, since the next to sign in there may be another account:
            // his lobby once opened on the screen that the last account's fight would have led back to, its rift.
            AppController.instance.ComingToSleep = false;
            ForgetSignIn(RequestFault.Refused);
            SettingsController.LeaveForSignIn();
        }
        else
        {
            base.Take(reply, request);
        }
    }

    // Every failed login fires its failure, an unreadable reply to a Facebook login too: without the event that login
    // would neither be tried again nor end at the error popup, and the player would wait for ever.
    protected override void Fail(Request request, RequestFault fault)
    {
        // Giving up stores ERROR, which only a guest and a debug login that got an answer keep.
        var keepsError = _type == LoginType.Guest || (_type == LoginType.Debug && fault != RequestFault.Transfer);
        if (keepsError && _type == LoginType.Debug)
        {
            ForgetLoginType();
        }

        base.Fail(request, fault);
        if (!keepsError)
        {
            ForgetSignIn(fault);
        }
    }

    /// <summary>A refused login keeps or forgets how the account signs in as a spent one would.</summary>
    protected override void Refuse(Request request, string reason)
    {
        if (_type == LoginType.Debug)
        {
            ForgetLoginType();
        }

        base.Refuse(request, reason);
        if (_type != LoginType.Guest && _type != LoginType.Debug)
        {
            ForgetSignIn(RequestFault.Refused);
        }
        else if (_type == LoginType.Guest && ServerReasons.Accounts.GuestLinked.Contains(reason))
        {
            // The account went to an outside sign-in on the player's other device: the title offers that sign-in, and a new
            // guest, as on a device that never had one.
            Prefs.DeleteKey(InitGame.GuestKey);
            ForgetLoginType();
            Prefs.Save();
        }
    }

    private static void Enter(LoginModel reply, Request request)
    {
        var data = DataManager.instance;
        if (data.loginModel.id_user != 0 && reply.id_user != data.loginModel.id_user)
        {
            // Another account, answered at a lobby's sign-in with no title between, as when the device's sign-in has gone
            // to a new account since the last: the play of the last sitting is forgotten as the way to the title forgets
            // it, where the newcomer's lobby opened on the screen that the last account's run led back to, its rift.
            data.RestartTempStats();

            // So are the popups that the last account's play left waiting: its new level, shown to the newcomer, paid
            // out as his reward the magatamas that only the last account had been given.
            PopUpController.instance?.ForgetAll();
        }

        AnalyticsController.instance?.SendLogin();
        // The reply lists everything that the account holds; nothing of an account signed in before may stay.
        AppController.instance._Inventory.Clear();
        AppController.BlankOutfit().CopyTo(AppController.instance._Elements, 0);
        AppController.instance.InventoryPotions.Clear();
        ServerController.instance.BeginSignIn();
        data.loginModel = reply;
        LockBatch.instance.Resume(reply);

        // Changed on purpose: the pieces become the player's here, as the inventory is emptied, and not with the lobby's fill
        // 1.25 s later. A grant answered between, a purchase delivered at the sign-in, took them all for its own, and the
        // armoury marked every piece that the player had owned for long as new.
        Database.instance.TakeSignInPieces();
        data.ForgetScreenReplies();
        CampaignProgress.ForgetEveryList();
        data.ForgetDemonList();
        // A pour given up to the connection popup and left for this sign-in is over: the reply holds the purse, and the demons
        // read afresh, as the server holds them. Kept, its demon of before stood back over the list at the next pour refused.
        EssencePour.Answered();
        (data.EssencePouredUnsent, data.BlackEssencePouredUnsent) = (0, 0);
        data.setInitServerDate(reply.server_date_milliseconds, request.AskedSince);
        VideoRules.EnergyVideosRead(reply.energy_rewarded_video_list, data.SignedInAtOnTheDevice);
        data.playedTime = 0;
        Prefs.SetFloat(DataManager.PlayedTimeKey, 0);
        NotificationController.instance?.SendEnergyNotification();
        NotificationController.instance?.Init();
        data.SendDimensions();
    }

    private EventName Announcement(LoginModel reply)
    {
        if (_type != LoginType.Guest || !DataManager.instance.IsInCreateAccount)
        {
            return Success;
        }

        DataManager.instance.IsInCreateAccount = false;
        if (reply.level == 1)
        {
            NotificationController.instance?.SendDayOneConnection();
        }

        return GameEvents.CreateLoginWS;
    }

    private void Remember(LoginModel reply)
    {
        Prefs.SetString(UsernameKey, reply.username);
        StoreLoginType(_type);
        if (_type == LoginType.Guest)
        {
            WebServiceController.instance.IsNewGuest = false;
        }
        if (_type == LoginType.Facebook)
        {
            FacebookController.instance?.SaveFBDataPref(FacebookController.instance.fBData);
        }
        else if (_type == LoginType.GameCenter)
        {
            GameCenterController.instance?.SaveGCDataPref(GameCenterController.instance.gcData);
        }

        if (_type == LoginType.Guest || WebServiceController.instance.bIs_release_version)
        {
            FirebaseNotificationController.instance?.LoadSubscribeLang();
        }
    }

    private void ForgetSignIn(RequestFault fault)
    {
        ForgetLoginType();
        switch (_type)
        {
            case LoginType.Facebook when fault != RequestFault.Transfer:
                FacebookController.instance?.DeleteFBDataPref();
                break;
            case LoginType.GameCenter when fault != RequestFault.Transfer:
                GameCenterController.instance?.DeleteGCDataPref();
                break;
            case LoginType.GooglePlayGames when fault == RequestFault.Refused:
                GPSController.instance?.Logout();
                break;
        }
    }
}
