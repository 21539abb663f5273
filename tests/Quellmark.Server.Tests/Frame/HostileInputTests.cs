using System.Net;
using System.Reflection;
using System.Text.Json.Nodes;
using Xunit.Sdk;

namespace Quellmark.Server.Tests.Frame;

/// <summary>
/// Sweeps every endpoint there is, so a new one is covered as soon as it exists. The endpoints are dealt out to a few
/// classes of their own, since the tests of one class run one after another and those of different classes side by side.
/// </summary>
public abstract class HostileInputTests : IDisposable
{
    /// <summary>How the pretend store's receipts begin, so that a long one is taken for a receipt until its length is weighed.</summary>
    private const string StoreReceipt = "pretend-";

    private static readonly string Oversized = new('9', 5000);

    /// <summary>
    /// Fewer characters than the longest field, but three bytes each and in no order that a store can pack: a key this long
    /// is past what PostgreSQL indexes.
    /// </summary>
    private static readonly string OversizedInBytes = WideNoise(1500);

    /// <summary>No field of a number type may accept these.</summary>
    private static readonly string[] NotNumbers = ["", "x", "NaN", "1e999", "1' OR '1'='1", "\0", Oversized];

    /// <summary>These may mean something to an endpoint (-1 often means "none"), but must never pay.</summary>
    private static readonly string[] Extremes =
        ["-1", "0", "-2147483648", "2147483647", "9223372036854775807", "-9223372036854775808", "1e300", "-1e300", "3.4e38", "0.5"];

    /// <summary>Past a float's range (a single-precision field reads them as infinite), past a double's, and huge.</summary>
    private static readonly string[] HostileJson =
        ["null", "\"x\"", "-1", "2147483647", "1e300", "-1e300", "1e39", "-1e39", "1e400", "3.4e38", "{}", "[null]", "[-1]",
            "[2147483647]", "[1e39]", "[{}]", "[[]]", "\"\\u0000\"", "[\"\\u0001\"]"];

    /// <summary>Characters that no text of the game holds: a NUL and other controls, and in JSON half of a surrogate pair.</summary>
    private static readonly string[] NotText = ["\0", "id\0", "\u0001", "a\u001bb", "\u007f", "\u0085"];

    private static readonly string[] NotTextInJson = [.. NotText.Select(JsonText), "\\ud800", "x\\udc00"];

    /// <summary>Beyond the highest level and act that any feature waits for.</summary>
    private static readonly (int Level, int Act) PastEveryPadlock = (40, 12);

    private readonly TestBackend _backend = new();

    private static string WideNoise(int length)
    {
        const int Ideographs = 0x4E00, Many = 20_000;
        var random = new Random(length);
        return new string([.. Enumerable.Range(0, length).Select(_ => (char)(Ideographs + random.Next(Many)))]);
    }

    public void Dispose() => _backend.Dispose();

    [Theory]
    [EndpointsOfTheSlice(SignedIn = true)]
    public void Nothing_is_done_without_the_right_token_and_a_request_id(string endpoint)
    {
        var (player, other) = (_backend.Prepare(Prepared.EndOfActOne), _backend.Prepare());
        (string Field, object Value)[] senders =
            [("token", ""), ("token", other.Token), ("token", Oversized), ("id_user", other.Id), ("id_user", "x"), ("id_request", ""), ("id_request", OversizedInBytes)];
        foreach (var (field, value) in senders)
        {
            player.Refused(endpoint, FormWith(Features.Routes[endpoint], field, value));
        }
    }

    [Theory]
    [EndpointsOfTheSlice]
    public void Unreadable_requests_are_refused(string endpoint)
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        var route = Features.Routes[endpoint];
        var stored = _backend.Server.Dump();
        string[] bodies = ["", "{", "[]", "%", "{\"id_user\":[]}", player.Body() + "&x=" + new string('x', 300_000)];
        Assert.All(bodies, body => Assert.Equal(HttpStatusCode.BadRequest, _backend.Send(endpoint, body).Status));
        Assert.Equal(stored, _backend.Server.Dump());

        foreach (var input in route.BodyType is null ? route.Inputs : [])
        {
            foreach (var value in input.ParameterType == typeof(string) ? [Oversized, OversizedInBytes] : NotNumbers)
            {
                player.Refused(endpoint, FormWith(route, input.Name!, value));
            }

            if (!input.HasDefaultValue && input.Name is not ("id_user" or "token"))
            {
                player.Refused(endpoint, FormWith(route, input.Name!, null));
            }
        }

        // A JSON record's texts are held to a form field's length: a receipt is a key of the store's index.
        foreach (var (field, body) in route.BodyType is { } type ? TextsOfRecord(player, type, [Oversized, StoreReceipt + OversizedInBytes]) : [])
        {
            var answer = _backend.Send(endpoint, body);
            Assert.True(answer.Status == HttpStatusCode.BadRequest, $"{field} too long was answered {answer.Status}.");
            Assert.Contains(field, answer.Text);
            Assert.Equal(stored, _backend.Server.Dump());
        }
    }

    [Theory]
    [EndpointsOfTheSlice]
    public void A_text_holding_a_control_character_is_refused_naming_its_field(string endpoint)
    {
        var player = _backend.Prepare(Prepared.EndOfActOne);
        player.Edit(account => account.Reach(PastEveryPadlock.Level, PastEveryPadlock.Act));
        var route = Features.Routes[endpoint];
        // Each refusal must leave the store as it stood, so the store read once stands for every case.
        var stored = _backend.Server.Dump();
        foreach (var (field, body) in route.BodyType is { } type ? TextsOfRecord(player, type, NotTextInJson) : TextsOfForm(player, route))
        {
            var answer = _backend.Send(endpoint, body);
            Assert.True(answer.Status == HttpStatusCode.BadRequest, $"{field} holding a control character was answered {answer.Status}.");
            Assert.Contains(field, answer.Text);
            Assert.Equal(stored, _backend.Server.Dump());
        }
    }

    [Theory]
    [EndpointsOfTheSlice]
    public void Absurd_values_never_throw_and_never_pay(string endpoint)
    {
        // Past every padlock, so that each endpoint weighs the values themselves rather than refusing the player first.
        var player = _backend.Prepare(Prepared.EndOfActOne);
        player.Edit(account => account.Reach(PastEveryPadlock.Level, PastEveryPadlock.Act));
        var route = Features.Routes[endpoint];
        player.Post<DungeonModel>("get_dungeon.php", new { id_dungeon = 1 });
        // The store and the purse as each case meets them: a refusal leaves them as they stood, a case taken is read anew.
        var (stored, balances) = (_backend.Server.Dump(), Balances(player));
        foreach (var (what, body) in route.BodyType is { } type ? HostileRecords(player, type) : HostileForms(player, route))
        {
            var answer = _backend.Send(endpoint, body);
            Assert.True((int)answer.Status < 500, $"{what} was answered {answer.Status}.");

            // Zero is an honest value of a flag, and of a count of tries.
            var isHarmless = answer.Status == HttpStatusCode.OK
                ? what.EndsWith("=0", StringComparison.Ordinal) || balances == Balances(player)
                : stored == _backend.Server.Dump();
            Assert.True(isHarmless, $"{what} was answered {answer.Status} and changed the account.");
            if (answer.Status == HttpStatusCode.OK)
            {
                (stored, balances) = (_backend.Server.Dump(), Balances(player));
            }
        }
    }

    /// <summary>What a player holds: every coin and item counted, and the pieces, gems and demons owned.</summary>
    private static string Balances(TestClient player) =>
        string.Join(' ', Enum.GetValues<Goods>().SelectMany(player.Get<Purse>().Kinds))
        + $" {player.Get<Inventory>().Pieces.Count} {player.Get<Inventory>().Gems.Count} {player.Get<DemonRoster>().Owned.Count}";

    /// <summary>A form with 1 in every field but one, which is left out if its value is null.</summary>
    private static Dictionary<string, object?> FormWith(Route route, string field, object? value)
    {
        var form = route.Inputs.ToDictionary(input => input.Name!, _ => (object?)"1");
        form[field] = value;
        return form.Where(pair => pair.Value is not null).ToDictionary();
    }

    private static IEnumerable<(string, string)> HostileForms(TestClient player, Route route) =>
        from input in route.Inputs
        from value in Extremes
        select ($"{input.Name}={value}", player.Body(FormWith(route, input.Name!, value)));

    /// <summary>Each text field of a form, the sender's own included, holding each of the characters that none may hold.</summary>
    private static IEnumerable<(string, string)> TextsOfForm(TestClient player, Route route) =>
        from field in route.Inputs.Where(input => input.ParameterType == typeof(string)).Select(input => input.Name!)
            .Concat(route.NeedsAccount ? ["token", "id_request"] : []).Distinct()
        from value in NotText
        select (field, player.Body(FormWith(route, field, value)));

    /// <summary>Each text field of a JSON record, the sender's own included, holding each of those values as JSON writes them.</summary>
    private static IEnumerable<(string, string)> TextsOfRecord(TestClient player, Type type, string[] values)
    {
        foreach (var field in type.GetFields().Where(field => field.FieldType == typeof(string)))
        {
            foreach (var value in values)
            {
                const string Mark = "hostile-text";
                var record = JsonNode.Parse(player.Body(Activator.CreateInstance(type)))!;
                record[field.Name] = Mark;
                yield return (field.Name, record.ToJsonString().Replace(Mark, value, StringComparison.Ordinal));
            }
        }
    }

    /// <summary>A text as it stands inside a JSON string, each of its characters escaped.</summary>
    private static string JsonText(string text) => string.Concat(text.Select(letter => $"\\u{(int)letter:x4}"));

    private static IEnumerable<(string, string)> HostileRecords(TestClient player, Type type)
    {
        foreach (var field in type.GetFields())
        {
            foreach (var value in HostileJson)
            {
                var record = JsonNode.Parse(player.Body(Activator.CreateInstance(type)))!;
                record[field.Name] = JsonNode.Parse(value);
                yield return ($"{field.Name}={value}", record.ToJsonString());
            }
        }
    }
}

/// <summary>The endpoints of the running class's slice: every Nth of them, or every Nth that needs an account.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class EndpointsOfTheSliceAttribute : DataAttribute
{
    /// <summary>As many slices as keep the longest of them short beside the other classes.</summary>
    public const int Slices = 9;

    public bool SignedIn { get; init; }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        SliceAttribute.OfTheRunningClass(testMethod, Features.Routes.Values.Where(route => !SignedIn || route.NeedsAccount), Slices)
            .Select(route => new object[] { route.Name });
}

[Slice(0)]
public sealed class HostileInputTests0 : HostileInputTests;

[Slice(1)]
public sealed class HostileInputTests1 : HostileInputTests;

[Slice(2)]
public sealed class HostileInputTests2 : HostileInputTests;

[Slice(3)]
public sealed class HostileInputTests3 : HostileInputTests;

[Slice(4)]
public sealed class HostileInputTests4 : HostileInputTests;

[Slice(5)]
public sealed class HostileInputTests5 : HostileInputTests;

[Slice(6)]
public sealed class HostileInputTests6 : HostileInputTests;

[Slice(7)]
public sealed class HostileInputTests7 : HostileInputTests;

[Slice(8)]
public sealed class HostileInputTests8 : HostileInputTests;
