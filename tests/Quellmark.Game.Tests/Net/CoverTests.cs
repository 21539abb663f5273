using System.Net;

namespace Quellmark.Game.Tests.Net;

/// <summary>
/// The requests whose screens wait under the loading screen: the request puts the cover up as it goes out, a good answer
/// leaves it to the scene that opens, and a refused or given-up request takes it down, so the player is never left under it.
/// </summary>
public class CoverTests
{
    /// <summary>Each operation whose screen waits for its answer under the cover, and the screen that starts it.</summary>
    private static readonly Dictionary<string, string> CoveringScreens = new()
    {
        [nameof(ServerController.GetDropBuyChest)] = "the pedlar's chests",
        [nameof(ServerController.BuyProductChestGirlModel)] = "Saya's older chest store, and five more from its rewards",
        [nameof(ServerController.BuyProductOni)] = "the altar's pulls",
        [nameof(ServerController.BuyProductOniWithTickets)] = "the altar's pulls for tickets",
        [nameof(ServerController.GetCursedDungeon)] = "the cursed dungeon's start",
        [nameof(ServerController.StartCurDungeon)] = "the cursed clusters' start",
        [nameof(ServerController.StartEventFestivityDungeon)] = "the festivity's preview",
        [nameof(ServerController.StartEventDemonBoss)] = "the daily demon boss",
        [nameof(ServerController.StartEventBarrel)] = "the barrels",
        [nameof(ServerController.StartEventDungeonInk)] = "the ink dungeons",
        [nameof(ServerController.Dungeon)] = "the campaign's entry",
        [nameof(ServerController.GetDungeonHard)] = "the hard road's entry",
        [nameof(ServerController.StartBansheeTower)] = "the banshee tower",
        [nameof(ServerController.StartDojoFight)] = "the dojo's rivals and revenge",
        [nameof(ServerController.StartDojoNPCFight)] = "the dojo's masters",
        [nameof(ServerController.ChangeLocaleLanguage)] = "the settings' language",
        [nameof(ServerController.ReclaimCalendar)] = "the calendar's chest",
    };

    public static TheoryData<string> Covering => [.. CoveringScreens.Keys];

    [Fact]
    public void The_requests_that_raise_the_cover_are_those_whose_screens_wait_under_it()
    {
        var covering = SweepTests.Methods.Select(method => method.Name).Where(operation =>
        {
            using var net = Covered();
            SweepTests.Start(net, operation);
            return net.IsCovered;
        });

        Assert.Equal(CoveringScreens.Keys.Order(), covering.Order());
    }

    [Theory]
    [MemberData(nameof(Covering))]
    public void A_refused_request_takes_down_the_cover_it_put_up(string operation)
    {
        using var net = Covered();
        net.Peer.Answer = () => Peer.Text("""{"error":"not enough Magatamas"}""", HttpStatusCode.BadRequest);
        SweepTests.Start(net, operation);
        Assert.True(net.IsCovered);

        net.Wait(1);

        Assert.NotNull(net.Refusal);
        Assert.False(net.IsCovered);
        Assert.False(net.IsWaiting);
    }

    /// <summary>Given up to the connection popup, the cover comes down; its retry puts it up again, and a good answer leaves it.</summary>
    [Theory]
    [MemberData(nameof(Covering))]
    public void A_given_up_request_takes_down_its_cover_and_its_retry_raises_it_again(string operation)
    {
        using var net = Covered();
        var kind = SweepTests.Start(net, operation);
        net.Wait();

        Assert.NotNull(net.Error);
        Assert.False(net.IsCovered);

        net.Peer.Replies(SweepTests.GoodReplyTo(kind));
        net.Server.ReSend();
        Assert.True(net.IsCovered);
        net.Wait();

        Assert.Null(net.Error);
        Assert.True(net.IsCovered);
    }

    /// <summary>The cover of a scene that is opening is the scene's: a refusal under it leaves it for the scene to lift.</summary>
    [Fact]
    public void A_refusal_leaves_a_cover_that_its_request_did_not_put_up()
    {
        using var net = Covered();
        net.IsCovered = true;
        net.Peer.Answer = () => Peer.Text("""{"error":"no room"}""", HttpStatusCode.BadRequest);
        net.Server.GetDropBuyChest(1, 1, false, false);
        net.Wait(1);

        Assert.NotNull(net.Refusal);
        Assert.True(net.IsCovered);
    }

    /// <summary>Two requests out under one cover: it stays until the last of them ends.</summary>
    [Fact]
    public void The_cover_stays_while_another_request_waits_under_it()
    {
        using var net = Covered();
        net.Peer.Answer = Peer.Silence;
        net.Server.BuyProductOni(1, 1, 0, 0);
        net.Peer.Answer = () => Peer.Text("""{"error":"no room"}""", HttpStatusCode.BadRequest);
        net.Server.GetDropBuyChest(1, 1, false, false);
        net.Wait(1);

        Assert.NotNull(net.Refusal);
        Assert.True(net.IsCovered);
    }

    /// <summary>The request layer with the calendar's chest being claimed, which is the one case where the calendar covers.</summary>
    private static Connection Covered()
    {
        var net = new Connection();
        net.Data.ChestCalendar = true;
        return net;
    }
}
