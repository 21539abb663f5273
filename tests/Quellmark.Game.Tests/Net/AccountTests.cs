/*
 * Checks how the client finds its server, signs in and links an account, against a local peer that
 * records requests and answers as told. Each test sets the reply and the events to watch, makes
 * the call, lets the connection run with Wait, and then compares the recorded events, the player
 * data and the stored preferences. LogIn does this for the sign-in tests. The order matters: reply
 * and watch list must be in place before the request goes out.
 */
using System.Web;

namespace Quellmark.Game.Tests.Net;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// Passed as the default when reading a preference, so a missing key can be told from a stored
    /// login type.
    /// </summary>
    private const int Absent = -1;
    /// <summary>
    /// Player 7 differs from the connection's own player 42, which shows whether a login replaced
    /// the player.
    /// </summary>
    private const string GoodLogin = """{"email":"a@b","username":"Aki","id_user":7,"server_date_milliseconds":"1900000000000"}""";

    private readonly Connection _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Status 1 brings a new address. Status 3 still counts as a successful check but keeps the old
    /// one, and a reply that is not JSON raises the error event and keeps it too.
    /// </summary>
    [Theory]
    [InlineData("""{"status":1,"server_url":"http://127.0.0.2/"}""", "InitCheckServerWS", "http://127.0.0.2/")]
    [InlineData("""{"status":3}""", "InitCheckServerWS", "http://127.0.0.1/")]
    [InlineData("<html>", "ErrorInitCheckServerWS", "http://127.0.0.1/")]
    public void The_version_check_takes_only_a_real_address(string reply, string result, string address)
    {
        _net.Peer.Replies(reply);
        _net.Watch(GameEvents.InitCheckServerWS, GameEvents.ErrorInitCheckServerWS);

        _net.Web.Init();
        _net.Wait();

        Assert.Equal($"version=2.563&platform={_net.Web.platform}", Assert.Single(_net.Peer.Heard).Body);
        Assert.Equal([result], _net.Events);
        Assert.Equal(address, _net.Web.URL);
    }

    [Theory]
    [InlineData(LoginType.Guest, "username email")]
    [InlineData(LoginType.Debug, "username email")]
    [InlineData(LoginType.Facebook, "username fb_token fb_id email name last_name")]
    [InlineData(LoginType.GooglePlayGames, "username id_token")]
    [InlineData(LoginType.GameCenter, "username old_gamecenter_id gamecenter_id")]
    public void A_good_login_replaces_the_player_and_is_remembered(LoginType type, string credentials)
    {
        LogIn(type, GoodLogin);

        // Only the field names are compared, but in their order: the credentials of the login type
        // come first, then the fields common to all types.
        Assert.Equal(
            $"{credentials} played_time device os id_request locale_language is_organic register_deeplink push_token".Split(' '),
            Assert.Single(_net.Peer.Heard).Body.Split('&').Select(field => field.Split('=')[0]));
        Assert.Equal(["LoginWS"], _net.Events);
        Assert.Equal(7, _net.Data.loginModel.id_user);
        // The type and the name must both be stored.
        Assert.Equal(((int)type, "Aki"), (Prefs.GetInt("type_login"), Prefs.GetString(LoginKind.UsernameKey)));
    }

    /// <summary>
    /// A sign-in that lands on another account without passing the title, as a guest's whose account was linked on another
    /// device meanwhile: the campaign's acts and chapters are read again, where the lobby showed the stars of the account
    /// before and offered to auto-resolve a dungeon that the new account never won.
    /// </summary>
    [Fact]
    public void A_login_forgets_the_campaigns_lists_of_the_account_before()
    {
        // Both the normal and the hard lists are marked as loaded first, so the checks below can
        // only pass if the login itself reset them.
        var data = _net.Data;
        (data.GetActListBool, data.GetChapterList, data.NumberChapterList) = (true, true, 1);
        (data.GetActListBoolHard, data.GetChapterListHard, data.NumberChapterListHard) = (true, true, 1);

        LogIn(LoginType.Guest, GoodLogin);

        Assert.Equal((false, false, 0), (data.GetActListBool, data.GetChapterList, data.NumberChapterList));
        Assert.Equal((false, false, 0), (data.GetActListBoolHard, data.GetChapterListHard, data.NumberChapterListHard));
    }

    /// <summary>
    /// The key survives as 1 when a guest gets an empty object or a debug login gets garbage. It is
    /// removed for a debug login whose connection drops and in the Facebook, Google and Game Center
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(LoginType.Guest, "{}", 1)]
    [InlineData(LoginType.Debug, "garbage", 1)]
    [InlineData(LoginType.Debug, null, Absent)]
    [InlineData(LoginType.Facebook, "garbage", Absent)]
    [InlineData(LoginType.GooglePlayGames, "{}", Absent)]
    [InlineData(LoginType.GameCenter, null, Absent)]
    public void A_login_that_keeps_failing_ends_at_the_popup(LoginType type, string? reply, int storedType)
    {
        Prefs.SetInt("type_login", (int)type);

        LogIn(type, reply);

        // One call to Login raises the error twice here, so a listener has to cope with the
        // repetition.
        Assert.Equal(["LoginErrorWS", "LoginErrorWS"], _net.Events);
        Assert.NotNull(_net.Error);
        Assert.Equal(storedType, Prefs.GetInt("type_login", Absent));
    }

    [Theory]
    [InlineData(GoodLogin, "CreateLoginWS", 7)]
    [InlineData("""{"email":"a@b","error_code":1000}""", "ban popup", 42)]
    public void A_new_or_banned_guest_does_not_go_straight_to_the_lobby(string reply, string result, double player)
    {
        // With this flag set a good reply raises CreateLoginWS in place of LoginWS. A reply with
        // error code 1000 ends at the ban popup, and the player stays 42 although the reply is
        // otherwise readable.
        _net.Data.IsInCreateAccount = true;

        LogIn(LoginType.Guest, reply);

        Assert.Equal([result], _net.Events);
        Assert.Equal(player, _net.Data.loginModel.id_user);
    }

    [Theory]
    [InlineData(1, "LinkWithGCWS", (int)LoginType.GameCenter)]
    [InlineData(3, "LinkWithGCCodeErrorWS", Absent)]
    public void Only_an_accepted_link_changes_how_the_device_signs_in(int code, string result, int storedType)
    {
        Prefs.SetString("guest_user", "dev");
        // The player data is good in both cases, so only the code decides.
        _net.Peer.Replies(new LinkWithGameCenterModel { code = code, user_data = Connection.GoodPlayer });
        _net.Watch(GameEvents.LinkWithGCWS, GameEvents.LinkWithGCCodeErrorWS);

        _net.Server.LinkWithGC(default);
        _net.Wait();

        Assert.Equal([result], _net.Events);
        // Code 1 stores the new login type and removes the guest's key; code 3 must leave the key
        // and store no type, or the device would lose its guest sign-in.
        Assert.Equal((storedType, code != 1), (Prefs.GetInt("type_login", Absent), Prefs.HasKey("guest_user")));
    }

    [Fact]
    public void Every_try_of_a_login_reads_what_it_sends_afresh()
    {
        // The first login fails for lack of a reply; only then do the token and the guest id
        // change, so the old values are known to have been sent once.
        LogIn(LoginType.Guest, reply: null);
        _net.Web.push_token = "late-token";
        _net.Web.GuestUser = "device-2";
        _net.Peer.Replies(GoodLogin);

        _net.Server.ReSend();
        _net.Wait();

        var first = HttpUtility.ParseQueryString(_net.Peer.Heard[0].Body);
        var retried = HttpUtility.ParseQueryString(_net.Peer.Heard[^1].Body);
        Assert.Equal(("", "late-token", "device-2"), (first["push_token"], retried["push_token"], retried["email"]));
        // The body is built anew on a resend, but the request's identity must stay the same as on
        // the first try.
        Assert.Equal(_net.Peer.Heard[0].Identity, _net.Peer.Heard[^1].Identity);
        Assert.Equal("LoginWS", _net.Events[^1]);
    }

    private void LogIn(LoginType type, string? reply)
    {
        // A null reply drops the connection, while a text, even an unreadable one, arrives as an
        // answer; the failure tests depend on that difference.
        _net.Peer.Answer = () => reply is null ? Peer.Drop() : Peer.Text(reply);
        _net.Watch(GameEvents.LoginWS, GameEvents.CreateLoginWS, GameEvents.LoginErrorWS);
        _net.Web.loginType = type;
        _net.Server.Login();
        _net.Wait();
    }
}
