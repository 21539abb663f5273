using System.Net;

namespace Quellmark.Game.Tests.Net;

/// <summary>
/// Where a refusal leads depends on where its request was asked and where the player stands when it comes. The answer
/// comes on another thread while the game's clock runs, so these go alone.
/// </summary>
[Collection(RepliesInRealTime.Name)]
public sealed class RefusalWayTests
{
    /// <summary>
    /// A demon list asked in a fight and refused: in that fight it leads out to the lobby; answered once the player has
    /// gone back and into another fight, it closes over that one, which it led out of as though it were the fight that asked.
    /// </summary>
    [Theory]
    [InlineData(new[] { GameScenes.Dungeon }, RefusalWay.Back)]
    [InlineData(new[] { GameScenes.Dungeon, GameScenes.Lobby }, RefusalWay.Stay)]
    [InlineData(new[] { GameScenes.Dungeon, GameScenes.Lobby, GameScenes.Dungeon }, RefusalWay.Stay)]
    [InlineData(new[] { GameScenes.Lobby, GameScenes.Dungeon }, RefusalWay.Stay)]
    public void A_refusal_leads_out_only_of_the_scene_that_asked(string[] scenes, RefusalWay way)
    {
        using var net = new Connection();
        Open(net, scenes[0]);
        var answer = new TaskCompletionSource<HttpResponseMessage>();
        net.Peer.Answer = () => answer.Task;
        net.Server.GetOni();
        net.Wait();
        foreach (var scene in scenes[1..])
        {
            Open(net, scene);
        }

        answer.SetResult(new HttpResponseMessage(HttpStatusCode.BadRequest) { Content = new StringContent("""{"error":"no"}""") });
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                net.Wait(1 / 60f);
                return net.Refusal is not null;
            },
            TimeSpan.FromSeconds(15)));
        Assert.Equal(way, net.Refusal?.Way);
    }

    private static void Open(Connection net, string scene)
    {
        Scenes.Load(scene);
        net.Wait();
        Assert.Equal(scene, Scenes.ActiveName);
    }
}
