using System.Net;

namespace Quellmark.Server.Tests.Frame;

/// <summary>What a server that many players share must hold to, beyond a local one.</summary>
public sealed class SharedServerTests
{
    private const int GuestsPerHour = 3;

    [Fact]
    public void New_guests_from_one_address_are_limited_in_rate_and_known_ones_still_sign_in()
    {
        using var backend = new TestBackend();
        using var store = TestStores.Lease(new ServerOptions { Clock = backend.Clock, NewGuestsPerHour = GuestsPerHour });
        using var server = new GameServer(store.Options);
        HttpStatusCode Guest(string device, string address) =>
            server.Handle("", "loginguest.php", $"email={device}", address: address).Status;

        Assert.All(Enumerable.Range(0, GuestsPerHour), guest => Assert.Equal(HttpStatusCode.OK, Guest($"d{guest}", "10.1.1.1")));
        Assert.Equal(HttpStatusCode.TooManyRequests, Guest("late", "10.1.1.1"));
        Assert.Equal(HttpStatusCode.OK, Guest("d0", "10.1.1.1"));
        Assert.Equal(HttpStatusCode.OK, Guest("elsewhere", "10.2.2.2"));

        backend.Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal(HttpStatusCode.OK, Guest("late", "10.1.1.1"));
    }

    /// <summary>
    /// An IPv6 host holds a whole /64 and may send each request from another address of it; an IPv4 sender may reach a
    /// dual-stack socket written as IPv6. Each of these senders is one address, however it writes itself.
    /// </summary>
    [Theory]
    [InlineData("2001:db8:5:7::1", "2001:db8:5:7:8a2e:370:7334:1", "2001:db8:5:7:ffff:ffff:ffff:ffff")]
    [InlineData("10.1.1.1", "::ffff:10.1.1.1", "::ffff:10.1.1.1")]
    public void Each_sender_is_limited_however_its_address_is_written(string first, string second, string third)
    {
        using var backend = new TestBackend();
        using var store = TestStores.Lease(new ServerOptions { Clock = backend.Clock, NewGuestsPerHour = GuestsPerHour });
        using var server = new GameServer(store.Options);
        HttpStatusCode Guest(string device, string address) =>
            server.Handle("", "loginguest.php", $"email={device}", address: address).Status;

        string[] addresses = [first, second, third];
        Assert.All(addresses.Select((address, at) => Guest($"d{at}", address)), status => Assert.Equal(HttpStatusCode.OK, status));
        Assert.Equal(HttpStatusCode.TooManyRequests, Guest("late", second));
        Assert.Equal(HttpStatusCode.OK, Guest("next door", "2001:db8:5:8::1"));
    }

    /// <summary>
    /// No outside service is asked whether a sign-in's token is true, so a new one makes an account as cheaply as a new
    /// device: it counts against the address as a guest does, and one already known still signs in.
    /// </summary>
    [Fact]
    public void New_outside_sign_ins_from_one_address_count_as_new_guests()
    {
        using var backend = new TestBackend();
        using var store = TestStores.Lease(new ServerOptions { Clock = backend.Clock, NewGuestsPerHour = GuestsPerHour });
        using var server = new GameServer(store.Options);
        HttpStatusCode SignIn(string endpoint, string body) => server.Handle("", endpoint, body, address: "10.1.1.1").Status;

        Assert.Equal(HttpStatusCode.OK, SignIn("loginguest.php", "email=device"));
        Assert.Equal(HttpStatusCode.OK, SignIn("logingoogle.php", "id_token=known"));
        Assert.Equal(HttpStatusCode.OK, SignIn("logingamecenter.php", "gamecenter_id=known"));
        Assert.All(
            new[] { ("logingoogle.php", "id_token=next"), ("logingamecenter.php", "gamecenter_id=next"), ("loginfacebook.php", "fb_id=7&fb_token=next") },
            login => Assert.Equal(HttpStatusCode.TooManyRequests, SignIn(login.Item1, login.Item2)));
        Assert.Equal(HttpStatusCode.OK, SignIn("logingoogle.php", "id_token=known"));
    }

    [Fact]
    public void Holds_are_taken_only_forwards_in_their_order()
    {
        using var backend = new TestBackend();
        var (player, other) = (backend.Prepare(), backend.Prepare());
        var credential = Held.Named(HeldKind.Credential, "device");

        backend.Server.WithAccount(player.Id, account =>
        {
            account.Hold(Held.Account(player.Id), Held.Account(other.Id));
            return Assert.Throws<InvalidOperationException>(() => account.Hold(credential));
        });
        Assert.Throws<InvalidOperationException>(() =>
            backend.Server.WithAccount(other.Id, account =>
            {
                account.Hold(Held.Account(player.Id));
                return 0;
            }));
    }
}
