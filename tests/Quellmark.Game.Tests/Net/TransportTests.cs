/*
 * Drives the game's server calls against a scripted peer, checking the exact request that goes out
 * and what the game makes of the answer that comes back. Each test opens its own Connection,
 * scripts the peer before the call if the answer matters, makes the call, then advances time with
 * Wait before reading events, error, data or log. The waits within one test add up, since they run
 * on the same connection.
 */
using System.Net;

namespace Quellmark.Game.Tests.Net;

public class TransportTests
{
    private const string Form = "application/x-www-form-urlencoded";
    /// <summary>
    /// Two dollar signs make single braces plain JSON, so only the doubly braced token is filled
    /// in. The token and the address are what the log is later searched for.
    /// </summary>
    private const string Leak = $$"""{"token":"{{Connection.Token}}","email":"samurai@example.org"}""";

    private static readonly Dictionary<string, Action<ServerController>> Calls = new()
    {
        ["buy_energy"] = server => server.BuyEnergy(120),
        ["drop_equipment_from_chest"] = server => server.GetDropBuyChest(3, 10, isfree: false, is_with_magatama: true),
        ["buy_product_goro_store_equipment"] = server => server.BuyProductGoroStoreEquipment(4e15),
        ["change_username"] = server => server.ChangeUsername("鬼 a&b=c"),
        ["auto_event_festivity_dungeon"] = server => server.AutoEventFestivityDungeon(5, 2),
        ["start_worker_mission"] = server =>
            server.StartWorkerMission(new() { id_slot = 2, id_workers_mission = 9, id_oni_list = [4] }),
    };

    /// <summary>
    /// Each entry builds its answer when asked. "Truncated" loses its closing quote and brace;
    /// "wrongly typed" puts an array where mons is a number. The 32 characters of cut gzip are
    /// still valid base64, so unpacking is what fails. A gzip stream ends with its unpacked length,
    /// so four 0xFF bytes claim 4 GiB less one. The last two pad with spaces, which JSON allows, so
    /// only size can condemn them: both pass MaxBytes by the length of Leak, one only once
    /// unpacked.
    /// </summary>
    private static readonly Dictionary<string, Func<Task<HttpResponseMessage>>> Hostile = new()
    {
        ["dropped connection"] = Peer.Drop,
        ["time-out"] = Peer.Silence,
        ["HTTP 500"] = () => Peer.Text(Leak, HttpStatusCode.InternalServerError),
        ["empty"] = () => Peer.Text(""),
        ["no player"] = () => Peer.Text("""{"mons":5}"""),
        ["truncated"] = () => Peer.Text(Leak[..^4]),
        ["wrongly typed"] = () => Peer.Text(Leak.Replace("{", """{"mons":[1],""")),
        ["bad base64"] = () => Peer.Text("H4sI!!" + Connection.Token),
        ["truncated gzip"] = () => Peer.Text(Wire.Compress(Leak)[..32]),
        ["gzip that claims gigabytes"] = () => Peer.Text(
            Convert.ToBase64String([.. Convert.FromBase64String(Wire.Compress(Leak))[..^4], 0xFF, 0xFF, 0xFF, 0xFF])),
        ["gzip bomb"] = () => Peer.Text(Wire.Compress(Leak + new string(' ', Wire.MaxBytes))),
        ["oversized"] = () => Peer.Text(Leak + new string(' ', Wire.MaxBytes)),
    };

    /// <summary>
    /// Only the names go to the theory, since xUnit can serialise and display strings but not
    /// delegates; the test looks the answer up again by name.
    /// </summary>
    public static TheoryData<string> HostileAnswers => [.. Hostile.Keys];

    /// <summary>
    /// A # marks where the request's identity belongs. The rows pin field order as well as values:
    /// 4e15 is written out without an exponent, booleans become 0 or 1 in forms, and the name is
    /// escaped as UTF-8, with + for the space.
    /// </summary>
    [Theory]
    [InlineData("buy_energy", Form, "id_user=42&token=s3cret&id_request=#&price=120")]
    [InlineData("drop_equipment_from_chest", Form,
        "id_user=42&token=s3cret&product_chest_id=3&quantity=10&is_free=0&id_request=#&is_with_magatama=1")]
    [InlineData("buy_product_goro_store_equipment", Form, "id_user=42&token=s3cret&id_equipment=4000000000000000&id_request=#")]
    [InlineData("change_username", Form, "id_user=42&token=s3cret&new_username=%E9%AC%BC+a%26b%3Dc&id_request=#")]
    [InlineData("auto_event_festivity_dungeon", Form,
        "id_user=42&token=s3cret&id_event_festivity_dungeon=5&quantity=2&version=2.563&id_request=#")]
    [InlineData("start_worker_mission", "application/json application/json",
        """{"id_request":"#","id_user":42,"id_slot":2,"token":"s3cret","id_workers_mission":9,"id_oni_list":[4]}""")]
    public void A_request_is_exact_on_the_wire(string endpoint, string headers, string body)
    {
        using var net = new Connection();
        Calls[endpoint](net.Server);

        var identity = net.Server.Latest!.Identity;
        // The identity is known only after the call. A form carries it escaped, JSON as it is.
        body = body.Replace("#", headers == Form ? Uri.EscapeDataString(identity) : identity);
        Assert.Equal(new Sent($"POST http://127.0.0.1/{endpoint}.php", headers, body), Assert.Single(net.Peer.Heard));
    }

    [Theory]
    [MemberData(nameof(HostileAnswers))]
    public void A_hostile_answer_ends_in_the_failure_event_and_leaks_nothing(string answer)
    {
        using var net = new Connection();
        net.Peer.Answer = Hostile[answer];
        net.Watch(CurrencyRequests.BuyEnergy.Success, CurrencyRequests.BuyEnergy.Failure);

        net.Server.BuyEnergy(120);
        // Two time-outs and one more, so that even the silent peer has been given up on.
        net.Wait(2 * WebServiceController.TimeoutSeconds + 1);

        Assert.Equal(["BuyEnergyError", "BuyEnergyError"], net.Events);
        Assert.Equal($"Error 51 {Loc.Text("Connection_Text")}", net.Error);
        Assert.False(net.IsWaiting);
        // The "no player" answer offers 5 mons; staying at 0 shows that nothing of a refused
        // answer was applied.
        Assert.Equal(0, net.Data.loginModel.mons);
        // Without this, an empty log would pass the search for leaks below.
        Assert.NotEmpty(net.Logged);
        Assert.DoesNotContain(net.Logged, line => line.Contains(Connection.Token) || line.Contains("samurai@"));
    }

    [Fact]
    public void A_packed_reply_is_taken_like_a_plain_one()
    {
        using var net = new Connection();
        net.Peer.Replies(Wire.Compress(Wire.ToJson(Connection.GoodPlayer)));

        net.Server.BuyMons(120);
        net.Wait();

        Assert.Equal(777, net.Data.loginModel.mons);
    }

    [Fact]
    public void Input_is_blocked_at_once_and_the_overlay_takes_over_after_the_delay()
    {
        using var net = new Connection();
        net.Peer.Answer = Peer.Silence;

        net.Server.BuyEnergy(120);
        // The waits total 0.2 and then 0.3, so the block must give way to the overlay between
        // those two moments.
        net.Wait(0.2f);
        Assert.Equal((true, false), (net.IsBlocked, net.IsOverlayShown));
        net.Wait(0.1f);
        Assert.Equal((false, true), (net.IsBlocked, net.IsOverlayShown));
    }

    [Fact]
    public void The_time_out_runs_while_the_game_is_frozen()
    {
        using var net = new Connection();
        net.Peer.Answer = Peer.Silence;
        // A time-out counted in scaled time would never elapse at this scale.
        Time.Scale = 0;

        net.Server.BuyEnergy(120);
        net.Wait(2 * WebServiceController.TimeoutSeconds + 1);

        Assert.NotNull(net.Error);
    }
}
