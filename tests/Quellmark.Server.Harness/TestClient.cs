using System.Net;
using System.Text.Json.Nodes;
using Quellmark.Server.Gates;

namespace Quellmark.Harness;

/// <summary>
/// One signed-in guest, speaking the wire protocol without a game. A request's fields are an anonymous object for a form,
/// <c>new { id_dungeon = 3 }</c>, or a post record for JSON; the id, the token and a fresh request id are added to either.
/// </summary>
public sealed class TestClient
{
    private readonly TestBackend _backend;

    /// <summary>Whose requests these are: two clients of one account count their requests apart, as two games would.</summary>
    private readonly int _space;
    private int _requests;

    internal TestClient(TestBackend backend, string deviceId)
    {
        _backend = backend;
        _space = backend.NextClient();
        DeviceId = deviceId;
        Login();
    }

    /// <summary>The server this client talks to, with its clock.</summary>
    public TestBackend Backend => _backend;

    /// <summary>What the game stores as "guest_user" to sign in to this account.</summary>
    public string DeviceId { get; }

    public long Id { get; private set; }

    public string Token { get; private set; } = "";

    /// <summary>The account as a reply would describe it now.</summary>
    public UserDataModel UserData => Read(account => account.UserData());

    public static string Form(object fields) => Form(FieldsOf(fields));

    public LoginModel Login()
    {
        // A new guest where the device has none, as the player asks for one by its name.
        var form = Form(new { username = "Musashi", email = DeviceId, locale_language = "US", is_new = 1 });
        var login = Parse<LoginModel>(_backend.Send("loginguest.php", form));
        (Id, Token) = ((long)login.id_user, login.token);
        return login;
    }

    /// <summary>Sends a request that must succeed.</summary>
    public T Post<T>(string endpoint, object? fields = null) => Parse<T>(Send(endpoint, fields));

    /// <summary>Sends a request that must be refused and leave the whole database as it was; returns the reason.</summary>
    public string Refused(string endpoint, object? fields = null)
    {
        var before = _backend.Server.Dump();
        var answer = Send(endpoint, fields);
        if (answer.Status is not (HttpStatusCode.BadRequest or HttpStatusCode.Forbidden))
        {
            throw new InvalidOperationException($"{endpoint} was not refused: {answer.Status}.");
        }

        return _backend.Server.Dump() == before
            ? answer.Text
            : throw new InvalidOperationException($"{endpoint} changed the database.");
    }

    public Answer Send(string endpoint, object? fields = null) => _backend.Send(endpoint, Body(fields));

    /// <summary>
    /// The text that would be sent. A form's own <c>id_user</c>, <c>token</c> or <c>id_request</c> wins over the client's.
    /// </summary>
    public string Body(object? fields = null)
    {
        var sender = new { id_user = Id, token = Token, id_request = $"test-{_space}-{++_requests}" };
        if (fields is not null && fields.GetType().Assembly == typeof(Wire).Assembly)
        {
            var json = JsonNode.Parse(Wire.ToJson(fields))!;
            (json["id_user"], json["token"], json["id_request"]) = (sender.id_user, sender.token, sender.id_request);
            return json.ToJsonString();
        }

        return Form(FieldsOf(fields ?? sender).Concat(FieldsOf(sender)).DistinctBy(field => field.Key));
    }

    /// <summary>
    /// How long the tests' fights take on the server's clock, from their start to their report: longer than any of their
    /// samurai needs to fell their foes, and shorter than the time for which a raid room or a demon boss is held.
    /// </summary>
    public static readonly TimeSpan FightLength = TimeSpan.FromSeconds(100);

    /// <summary>A fight of a few blows, for the setups of screens whose own clocks the longer one would move on.</summary>
    public static readonly TimeSpan ShortFight = TimeSpan.FromSeconds(10);

    /// <summary>
    /// A raid room's fight of a few blows: a raid has no automatic fight, so its scene's opening, its yokai's entrance and a
    /// boss's own entrance take their time on the clock before the first blow.
    /// </summary>
    public static readonly TimeSpan ShortRaidFight = TimeSpan.FromSeconds(20);

    /// <summary>Lets the fight that was started run its course on the server's clock.</summary>
    public void PlayFight(TimeSpan? length = null) => _backend.Clock.Advance(length ?? FightLength);

    /// <summary>
    /// Starts a dungeon and reports it with that many stars (4 for a defeat), its own mons and essence, and no finds.
    /// </summary>
    public DungeonFinishedModel Play(int dungeon, int status = 3)
    {
        var plan = Post<DungeonModel>("get_dungeon.php", new { id_dungeon = dungeon });
        PlayFight();
        return Post<DungeonFinishedModel>("dungeonfinished.php", new DungeonFinishedPostModel
        {
            id_dungeon = dungeon,
            id_status = status,
            enemies_killed = plan.min_enemy_room + 1,
            reward_mons = plan.reward_mon,
            reward_essence = plan.reward_essence,
            reward_experience = plan.reward_experience,
        });
    }

    /// <summary>Reads stored state: <c>Read(account => account.Count(Goods.Mons))</c>.</summary>
    public T Read<T>(Func<Account, T> read) => _backend.Server.WithAccount(Id, read);

    /// <summary>A copy of one stored document.</summary>
    public T Get<T>() where T : class, new() => Read(account => account.Get<T>());

    public long Count(Goods goods, int kind = 0) => Read(account => account.Count(goods, kind));

    /// <summary>Changes stored state behind the game's back; a running game learns of it at its next login or reply.</summary>
    public void Edit(Action<Account> edit) => Read(account =>
    {
        edit(account);
        return true;
    });

    /// <summary>Stands the player past the padlocks of those features by level and act; see <see cref="PreparedAccounts.Reach"/>.</summary>
    public TestClient Reaching(params FeatureGate[] gates)
    {
        Edit(account => account.Reach(gates.Max(gate => gate.Level), gates.Max(gate => Math.Max(1, gate.Act))));
        return this;
    }

    public Receipt Grant(Reward reward) => Read(account =>
    {
        account.Grant(reward);
        return account.Granted;
    });

    /// <summary>Leaves the player with exactly that much.</summary>
    public void SetCount(Goods goods, long count, int kind = 0) => Edit(account =>
    {
        var counts = account.Get<Purse>().Counts;
        counts.TryAdd(goods, []);
        counts[goods][kind] = count;
    });

    public void SetEnergy(int energy) =>
        Edit(account => (account.Get<Vitals>().Energy, account.Get<Vitals>().EnergyCountedAt) = (energy, account.Now));

    private static T Parse<T>(Answer answer) => answer.Status == HttpStatusCode.OK
        ? Wire.Read<T>(answer.Text)
        : throw new InvalidOperationException($"Refused with {answer.Status}: {answer.Text}");

    private static IEnumerable<KeyValuePair<string, object?>> FieldsOf(object fields) =>
        fields as Dictionary<string, object?>
        ?? fields.GetType().GetProperties().ToDictionary(property => property.Name, property => property.GetValue(fields));

    private static string Form(IEnumerable<KeyValuePair<string, object?>> fields) =>
        string.Join('&', fields.Select(field => $"{field.Key}={Uri.EscapeDataString(Wire.ToText(field.Value))}"));
}
