using System.Net;

namespace Quellmark.Server.Tests.Frame;

public sealed class RepeatTests : IDisposable
{
    private readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void A_repeated_request_gets_the_same_answer_and_changes_nothing()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        var request = new { id_dungeon = 2, quantity = 1, id_request = "once" };
        var first = player.Send("auto_dungeon.php", request);
        var stored = _backend.Server.Dump();

        Assert.Equal(HttpStatusCode.OK, first.Status);
        Assert.Equal(first, player.Send("auto_dungeon.php", request));
        Assert.Equal(stored, _backend.Server.Dump());
    }

    [Fact]
    public void A_request_id_belongs_to_one_player_and_only_a_success_uses_it_up()
    {
        var (player, other) = (_backend.Prepare(), _backend.Prepare());
        player.Refused("get_dungeon.php", new { id_dungeon = 2, id_request = "shared" });

        Assert.Equal(1, player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 1, id_request = "shared" }).id);
        other.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 1, id_request = "shared" });
        Assert.Equal((56, 56), (player.UserData.current_energy, other.UserData.current_energy));
    }

    [Fact]
    public void A_stored_reply_is_not_handed_to_a_wrong_token()
    {
        var (player, other) = (_backend.Prepare(), _backend.Prepare());
        player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 1, id_request = "mine" });

        player.Refused("get_dungeon.php", new { id_dungeon = 1, id_request = "mine", token = other.Token });
    }

    [Fact]
    public async Task The_handler_answers_at_once_and_can_lose_a_reply()
    {
        var player = _backend.Prepare();
        using var http = new HttpClient(_backend.CreateHandler()) { BaseAddress = new Uri(_backend.BaseUrl) };
        var body = player.Body(new { id_dungeon = 1 });
        _backend.DropsReply = _ => _backend.Requests.Count == 1;

        await Assert.ThrowsAsync<HttpRequestException>(() => http.PostAsync("get_dungeon.php", new StringContent(body)));
        var retry = http.PostAsync("get_dungeon.php", new StringContent(body));

        Assert.True(retry.IsCompletedSuccessfully);
        Assert.Equal(56, player.UserData.current_energy);
    }
}
