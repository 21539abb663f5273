/*
 * Checks when a request is sent again, when it counts as a new action, and what follows once it
 * has failed or succeeded. The peer records each send in Heard, and the tests compare those
 * records and the identities in them. A test that sets no answer relies on the request failing.
 * Wait must run before an outcome is checked.
 */
namespace Quellmark.Game.Tests.Net;

public sealed class RetryTests : IDisposable
{
    private readonly Connection _net = new();

    /// <summary>
    /// Built afresh at each read, so it covers the sends heard up to that moment.
    /// </summary>
    private List<string> Identities => [.. _net.Peer.Heard.Select(sent => sent.Identity)];

    public void Dispose() => _net.Dispose();

    [Fact]
    public void The_retry_button_repeats_what_failed_with_all_its_tries_whatever_started_since()
    {
        _net.Server.BuyEssence(7, 2);
        _net.Wait();
        _net.Peer.Replies(Connection.GoodPlayer);
        _net.Server.BuyMons(120);
        _net.Wait();
        _net.Peer.Answer = Peer.Drop;

        _net.Server.ReSend();
        Assert.Null(_net.Error);
        _net.Wait();

        // The essence purchase took three tries and the good purchase of mons one, so the repeats
        // start at index 4. They equal the first send, identity included.
        Assert.Equal(Enumerable.Repeat(_net.Peer.Heard[0], 3), _net.Peer.Heard[4..]);
        Assert.StartsWith("Error 36 ", _net.Error);
    }

    [Fact]
    public void An_identity_names_the_device_the_time_and_the_kind()
    {
        _net.Server.BuyEnergy(120);
        _net.Data.setInitServerDate("1900000000000");
        _net.Server.BuyMons(120);

        // The first identity keeps the old time and the second shows the new one, so the server's
        // date is read as each request is made.
        Assert.Matches(@"^\{dev\}\{1800000000000\}\{\d{1,6}\}\{36\}$", Identities[0]);
        Assert.Matches(@"^\{dev\}\{1900000000000\}\{\d{1,6}\}\{37\}$", Identities[1]);
    }

    [Fact]
    public void Only_the_same_unanswered_request_keeps_its_identity()
    {
        string Try(Action request)
        {
            request();
            _net.Wait();
            // A failing request may be sent several times; the last identity is that of its latest
            // try.
            return Identities[^1];
        }

        // Boost 1 gets its identity back even after another request came between. A different
        // argument gives a new one, and so does restarting the generation, even for the same boost
        // 2.
        var first = Try(() => _net.Server.BuyBoost(1));
        Assert.NotEqual(first, Try(() => _net.Server.BuyMons(120)));
        Assert.Equal(first, Try(() => _net.Server.BuyBoost(1)));

        var other = Try(() => _net.Server.BuyBoost(2));
        Assert.NotEqual(first, other);
        _net.Server.RestartIDGeneration();
        Assert.NotEqual(other, Try(() => _net.Server.BuyBoost(2)));
    }

    [Fact]
    public void A_request_made_by_its_own_success_listener_is_a_new_action()
    {
        _net.Peer.Replies(Connection.GoodPlayer);
        EventManager.StartListening(CurrencyRequests.BuyMons.Success, () => _net.Server.BuyMons(120));

        _net.Server.BuyMons(120);
        _net.Wait();

        // Identities of a single send would be distinct anyway, so the listener must first be
        // shown to have asked again.
        Assert.True(Identities.Count > 1);
        Assert.Distinct(Identities);
    }

    [Fact]
    public void A_listener_that_throws_is_reported_and_does_not_fail_the_request()
    {
        _net.Peer.Replies(Connection.GoodReply);
        _net.Watch(CurrencyRequests.ClaimVoteUsReward.Failure);
        EventManager.StartListening(CurrencyRequests.ClaimVoteUsReward.Success, () => throw new InvalidOperationException());

        _net.Server.ClaimVoteUsReward();
        Assert.Throws<AggregateException>(() => _net.Wait());
        // The exception came out of the first wait. This second one gives a wrongful retry or
        // failure event time to show.
        _net.Wait();

        Assert.Single(_net.Peer.Heard);
        Assert.Empty(_net.Events);
        Assert.False(_net.IsWaiting);
    }

    [Theory]
    [InlineData(true, "login scene")]
    [InlineData(false, "loading screen")]
    public void The_exit_button_forgets_the_sign_in_only_after_a_failed_login(bool login, string road)
    {
        // Stored for both rows, so that its absence at the end can only come from the exit after a
        // failed login.
        Prefs.SetInt("type_login", (int)LoginType.Guest);
        _net.Web.loginType = LoginType.Guest;
        (login ? _net.Server.Login : (Action)(() => _net.Server.BuyMons(120)))();
        _net.Wait();

        _net.Server.Exit();

        Assert.Equal([road], _net.Events);
        Assert.Equal(!login, Prefs.HasKey("type_login"));
    }
}
