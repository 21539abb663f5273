using System.Globalization;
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
        var asked = Fetches(net);
        Assert.NotEqual(0, asked);

        page.SetActive(false);
        net.Peer.Replies(new GetBattlePassModel { user_data = Connection.GoodPlayer });
        page.SetActive(true);
        net.Wait();

        Assert.Equal(asked + 1, Fetches(net));
        Assert.True(page._get_data);
    }

    /// <summary>
    /// The page open over its season's end reads the next season, and every try of it fails: shown again, the page does not
    /// draw the ended season it still holds, with its levels to claim, but reads the pass again and draws the next one.
    /// </summary>
    [Fact]
    public void A_page_whose_next_season_was_not_read_reads_it_again_and_never_draws_the_ended_one()
    {
        using var net = new Connection();
        net.Peer.Replies(new GetBattlePassModel { user_data = Connection.GoodPlayer, battle_pass_list = [Season(1, endsIn: 60)] });
        var page = net.Show(new BattlePassController());
        page.SetActive(true);
        net.Wait();
        Assert.Contains("Season 1", Texts(page));
        net.Peer.Answer = Peer.Drop;
        net.Clock.Advance(TimeSpan.FromMinutes(2));
        net.Wait(2 * WebServiceController.TimeoutSeconds + 1);
        Assert.True(Fetches(net) > 1);
        Assert.DoesNotContain("Season 1", Texts(page));

        page.SetActive(false);
        net.Peer.Replies(new GetBattlePassModel { user_data = Connection.GoodPlayer, battle_pass_list = [Season(2, endsIn: 3600)] });
        var asked = Fetches(net);
        page.SetActive(true);
        Assert.DoesNotContain("Season 1", Texts(page));
        net.Wait();

        Assert.Equal(asked + 1, Fetches(net));
        Assert.Contains("Season 2", Texts(page));
    }

    private static int Fetches(Connection net) => net.Peer.Heard.Count(sent => sent.Line.EndsWith(Fetch, StringComparison.Ordinal));

    private static BattlePassModel Season(uint id, int endsIn) => new()
    {
        id = id,
        name = $"Season {id}",
        end_timestamp = DataManager.UtcNow.AddSeconds(endsIn).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
    };

    private static List<string> Texts(View page) => [.. page.Root.Descendants().OfType<Label>().Select(label => label.Text)];
}
