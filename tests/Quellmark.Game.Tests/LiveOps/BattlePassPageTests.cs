using Quellmark.Game.Tests.Net;

namespace Quellmark.Game.Tests.LiveOps;

public sealed class BattlePassPageTests
{
    private const string Fetch = "get_battle_pass.php";

    /// <summary>A fetch whose every try failed must not leave the page waiting for it: the next showing asks again.</summary>
    [Fact]
    public void After_a_failed_fetch_the_next_showing_asks_again()
    {
        using var net = new Connection();
        var page = net.Show(new BattlePassController());
        page.SetActive(true);
        Assert.True(page.GettingData);
        net.Wait(2 * WebServiceController.TimeoutSeconds + 1);
        var asked = net.Peer.Heard.Count(sent => sent.Line.EndsWith(Fetch, StringComparison.Ordinal));
        Assert.NotEqual(0, asked);

        page.SetActive(false);
        net.Peer.Replies(new GetBattlePassModel { user_data = Connection.GoodPlayer });
        page.SetActive(true);
        net.Wait();

        Assert.Equal(asked + 1, net.Peer.Heard.Count(sent => sent.Line.EndsWith(Fetch, StringComparison.Ordinal)));
        Assert.True(page._get_data);
    }
}
