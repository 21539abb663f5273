using System.Net;

namespace Quellmark.Game.Tests.Net;

/// <summary>
/// A screen asks again for what the guild's line told it changed. Changes told while its asking is out bring one asking
/// more, of its own, once the answer is in: sent at once, it would go as a repeat of the one out and be answered as that
/// one was, from before the changes.
/// </summary>
[Collection(RepliesInRealTime.Name)]
public sealed class LineAskingTests : IDisposable
{
    private readonly Connection _net = new();
    private TaskCompletionSource<HttpResponseMessage> _answer = new();

    public void Dispose() => _net.Dispose();

    [Fact]
    public void Changes_told_while_an_asking_is_out_bring_one_fresh_asking_after_its_answer_and_no_more()
    {
        _net.Peer.Answer = () => _answer.Task;
        var asking = new LineAsking(RaidRequests.GetRaidBoss, () => _net.Server.GetRaidBoss(7), _net.Add(new Owner()));

        asking.Ask();
        Heard(1);
        asking.Ask();
        asking.Ask();
        _net.Wait();
        Heard(1);

        Answer(answered: 1);
        Heard(2);
        Assert.NotEqual(_net.Peer.Heard[0].Identity, _net.Peer.Heard[1].Identity);

        Answer(answered: 2);
        _net.Wait();
        Heard(2);
    }

    private void Heard(int count)
    {
        SpinWait.SpinUntil(() =>
        {
            Frame();
            return _net.Peer.Heard.Count >= count;
        }, TimeSpan.FromSeconds(5));
        Assert.Equal(count, _net.Peer.Heard.Count);
    }

    private void Answer(int answered)
    {
        var answering = _answer;
        _answer = new();
        answering.SetResult(new HttpResponseMessage(HttpStatusCode.OK)
        {
            Content = new StringContent(Wire.ToJson(new GetRaidBossModel { user_data = Connection.GoodPlayer })),
        });
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Frame();
                return _net.Logged.Count(line => line.StartsWith("Answered", StringComparison.Ordinal)) == answered;
            },
            TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// One frame in a frame's time: spun faster, the game's clock would run out the reply's time before a busy machine lets
    /// it land.
    /// </summary>
    private void Frame()
    {
        Thread.Sleep(RepliesInRealTime.FrameMilliseconds);
        _net.Wait(1 / 60f);
    }

    private sealed class Owner : Component;
}
