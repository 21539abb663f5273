using System.Net;

namespace Quellmark.Game.Tests.Net;

[Collection(RepliesInRealTime.Name)]
public class ConnectingTests
{
    private static readonly Dictionary<string, Func<Task<HttpResponseMessage>>> Ends = new()
    {
        ["answered well"] = () => Peer.Text(Wire.ToJson(Connection.GoodPlayer)),
        ["refused"] = () => Peer.Text("""{"error":"not enough magatamas"}""", HttpStatusCode.BadRequest),
    };

    public static TheoryData<string> WaysToEnd => [.. Ends.Keys];

    /// <summary>
    /// Two requests are out and the later one ends first: the overlay stays for the one still on its way, so no tap reaches
    /// a screen that waits for it, and it goes once that one is answered too.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysToEnd))]
    public void The_overlay_stays_while_another_request_is_still_out(string secondEnds)
    {
        using var net = new Connection();
        var held = new TaskCompletionSource<HttpResponseMessage>();
        var answers = new Queue<Func<Task<HttpResponseMessage>>>([() => held.Task, Ends[secondEnds]]);
        net.Peer.Answer = () => answers.Dequeue()();
        net.Watch(CurrencyRequests.BuyEnergy.Success);

        net.Server.BuyEnergy();
        net.Wait();
        net.Server.BuyMons();
        net.Wait(1);
        Assert.True(net.Web.IsWaiting);
        Assert.True(net.IsOverlayShown);

        held.SetResult(new HttpResponseMessage { Content = new StringContent(Wire.ToJson(Connection.GoodPlayer)) });
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                // A frame in a frame's time: spun faster, the game's clock would run out the reply's time before it lands.
                Thread.Sleep(RepliesInRealTime.FrameMilliseconds);
                net.Wait(1 / 60f);
                return net.Events.Contains("EndBuyAction");
            },
            TimeSpan.FromSeconds(30)));
        Assert.False(net.Web.IsWaiting);
        Assert.False(net.IsOverlayShown || net.IsBlocked);
    }

    /// <summary>
    /// A read that gives up without a popup, both its tries lost, is over: a run's result that then waits for what is out
    /// has nothing to wait for, where it took the dead read for one still on its way and kept its overlay up for good.
    /// </summary>
    [Fact]
    public void A_read_given_up_quietly_is_not_waited_for_afterwards()
    {
        using var net = new Connection();
        net.Peer.Answer = Peer.Drop;
        net.Server.ReadOwnStateQuietly();
        net.Wait(1);
        Assert.Equal(MailRequests.ReadOwnStateQuietly.Tries, net.Peer.Heard.Count);
        Assert.False(net.Web.IsWaiting);

        net.Web.WaitForWhatIsOut();
        net.Wait(1);
        Assert.False(net.Web.IsWaiting);
        Assert.False(net.IsOverlayShown || net.IsBlocked);
    }
}
