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
