/*
 * Checks what a request sent again under the same id_request does: the kept answer comes back and
 * the account is not charged twice. Each test sends through clients of one backend, then reads
 * energy or a dump of the store to tell a replay from a second run. The limits are covered too: an
 * id runs out with time, belongs to one player, is used up only by a success and needs that
 * player's own token.
 */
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
    public void An_answer_is_kept_for_a_day_however_many_changes_come_after_it()
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        var request = new { id_dungeon = 2, quantity = 1, id_request = "late" };
        var first = player.Send("auto_dungeon.php", request);
        // Later changes by the same player must not push the kept answer out, however many they
        // are; only the clock may.
        for (var other = 0; other < 250; other++)
        {
            player.Post<UserDataModel>("change_username.php", new { new_username = $"Musashi {other}" });
        }

        _backend.Clock.Advance(TimeSpan.FromHours(23));
        Assert.Equal(first, player.Send("auto_dungeon.php", request));

        // A day on, the id is free again: the same fields are a new run.
        _backend.Clock.Advance(TimeSpan.FromHours(2));
        // The clock is now 25 hours past the first run. Energy is read before the resend, so a
        // fall shows that a second run was paid for.
        var energy = player.UserData.current_energy;
        Assert.NotEqual(first, player.Send("auto_dungeon.php", request));
        Assert.True(player.UserData.current_energy < energy);
    }

    [Fact]
    public void A_request_id_belongs_to_one_player_and_only_a_success_uses_it_up()
    {
        var (player, other) = (_backend.Prepare(), _backend.Prepare());
        player.Refused("get_dungeon.php", new { id_dungeon = 2, id_request = "shared" });

        Assert.Equal(1, player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 1, id_request = "shared" }).id);
        other.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 1, id_request = "shared" });
        // One paid run each: the refusal cost nothing, and the other player's equal id started a
        // run of its own.
        Assert.Equal((56, 56), (player.UserData.current_energy, other.UserData.current_energy));
    }

    [Fact]
    public void Two_clients_of_one_account_are_not_taken_for_repeats_of_each_other()
    {
        var player = _backend.Prepare();
        var again = _backend.Returning(player.DeviceId);

        player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 1 });
        again.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 1 });
        // Each run takes 4, from 56 to 52; a replay would have left 56.
        Assert.Equal(52, player.UserData.current_energy);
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
        // Only the first reply is lost, so the retry with the same body gets through.
        _backend.DropsReply = _ => _backend.Requests.Count == 1;

        await Assert.ThrowsAsync<HttpRequestException>(() => http.PostAsync("get_dungeon.php", new StringContent(body)));
        var retry = http.PostAsync("get_dungeon.php", new StringContent(body));

        // Checked without awaiting: the task must be complete as soon as PostAsync returns.
        Assert.True(retry.IsCompletedSuccessfully);
        Assert.Equal(56, player.UserData.current_energy);
    }
}
