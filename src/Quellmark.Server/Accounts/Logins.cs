using System.Net;

namespace Quellmark.Server;

/// <summary>
/// The version check and the five logins. Each login presents a secret; the first time one is seen, it gets a new account.
/// No outside service is ever asked, so the secret of an outside sign-in is its token, which must be the same every time.
/// </summary>
internal static class Logins
{
    private const double OldestVersion = 2.5;
    private const double MaxSecondsBetweenLogins = 7 * 24 * 3600;

    [Endpoint("init")]
    private static InitModel CheckVersion(Visit visit, double version) => new()
    {
        status = version >= OldestVersion ? 1 : 0,
        status_description = version >= OldestVersion ? "Open" : "Please update",
        server_url = visit.BaseUrl,
    };

    /// <summary>
    /// With <paramref name="is_returning"/> 1 the device only looks for its guest: an unknown one gets no account. With
    /// <paramref name="is_new"/> 1 the player asked for a new guest, by giving it a name.
    /// </summary>
    [Endpoint("loginguest")]
    private static LoginModel Guest(
        Visit visit, string email, string username = "", string locale_language = "", double played_time = 0, int is_returning = 0,
        int is_new = 0) =>
        is_returning == 1 && Credential.Guest(email).OwnerIn(visit) is null
            ? new LoginModel()
            : SignIn(visit, Credential.Guest(email), username, locale_language, played_time, isNewGuest: is_new == 1);

    [Endpoint("login_debug")]
    private static LoginModel Debug(
        Visit visit, string email, string username = "", string locale_language = "", double played_time = 0) =>
        visit.Options.AllowDebugLogin
            ? SignIn(visit, Credential.Of(Provider.Debug, email), username, locale_language, played_time)
            : throw Refusal.IllFormed("the developer login is off", HttpStatusCode.Forbidden);

    [Endpoint("loginfacebook")]
    private static LoginModel Facebook(
        Visit visit, string fb_id, string fb_token, string username = "", string locale_language = "", double played_time = 0) =>
        SignIn(visit, Credential.Of(Provider.Facebook, fb_id, fb_token), username, locale_language, played_time);

    [Endpoint("logingoogle")]
    private static LoginModel Google(
        Visit visit, string id_token, string username = "", string locale_language = "", double played_time = 0) =>
        SignIn(visit, Credential.Of(Provider.Google, id_token), username, locale_language, played_time);

    [Endpoint("logingamecenter")]
    private static LoginModel GameCenter(
        Visit visit, string gamecenter_id, string username = "", string locale_language = "", double played_time = 0) =>
        SignIn(visit, Credential.Of(Provider.GameCenter, gamecenter_id), username, locale_language, played_time);

    private static LoginModel SignIn(
        Visit visit, Credential credential, string name, string locale, double secondsPlayed, bool isNewGuest = false)
    {
        // Two logins with one secret at once would otherwise both make an account for it.
        visit.Hold(Held.Named(HeldKind.Credential, credential.ToString()));
        var account = Owner(visit, credential) ?? Register(visit, LinkedGuests.Free(visit, credential, isNewGuest), name, locale);
        visit.Hold(Held.Account(account.Id));
        var profile = account.Get<Profile>();
        profile.LastLogin = visit.Now;
        profile.SecondsPlayed += Math.Clamp(secondsPlayed, 0, MaxSecondsBetweenLogins);
        // The league is settled first: what hears of the sign-in may hold shared things that come after leagues.
        Leagues.LeagueLife.CatchUp(account);
        account.Announce(new LoggedIn());
        // Cut runs are closed last: a duel against a player writes the rival's defence log, the last of the things held in
        // order, and the hearers of the sign-in may hold the seeded world, which comes before it.
        CutRuns.Close(account);
        // The guild's raid week closes after every hold: its close writes the guild's row, which a request that holds the
        // seeded world or the guild's raids may be waiting to write too.
        Boards.RaidWeeks.Settle(account);

        var login = account.Describe(new LoginModel());
        login.token = visit.Store.OpenSession(account.Id, visit.Revision);
        login.timezone = "UTC";
        return login;
    }

    /// <summary>
    /// The account that the credential opens, held. One deleted on the player's other device while the sign-in waited for
    /// its hold has let go of the credential by then, and writing into it was a fault: the sign-in runs again, and finds
    /// what a sign-in a moment later finds (no account, or a new one).
    /// </summary>
    private static Account? Owner(Visit visit, Credential credential)
    {
        if (credential.OwnerIn(visit) is not { } id)
        {
            return null;
        }

        visit.Hold(Held.Account(id));
        return credential.OwnerIn(visit) == id ? visit.Open(id) : throw new ChangedWhileWaiting("the account of a sign-in");
    }

    private static Account Register(Visit visit, Credential credential, string name, string locale)
    {
        // No outside service is asked, so a new outside sign-in costs no more to make than a guest, and counts as one.
        if (credential.Provider != Provider.Debug)
        {
            GuestLimit.Check(visit);
        }

        var account = visit.Open(visit.Store.CreateAccount());
        credential.AttachTo(account);

        var table = account.World.Player;
        var profile = account.Get<Profile>();
        profile.Name = Settings.CleanName(name) ?? $"Ronin {account.Id}";
        profile.Locale = Settings.IsCountryCode(locale) ? locale : profile.Locale;
        profile.Registered = visit.Now;
        profile.Frames.UnionWith(table.FreeFrames);
        profile.Portraits.UnionWith(table.FreePortraits);

        GiveStartingKit(account, table.Start);
        account.Announce(new AccountCreated());
        return account;
    }

    internal static void GiveStartingKit(Account account, StartingKit kit)
    {
        account.Grant(new Reward { Mons = kit.Mons, Magatamas = kit.Magatamas, Omamoris = kit.Omamoris });
        foreach (var order in kit.Pieces)
        {
            account.Grant(new Reward { Piece = order });
            account.Get<Inventory>().Wear(account.Granted.Pieces[^1]);
        }
    }
}
