using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;

namespace Quellmark.Game.Net;

/// <summary>One action asked of the server, through all its tries. Its arguments are fixed when it starts.</summary>
public abstract class Request(RequestKind kind, object arguments)
{
    protected const string UserKey = "id_user";
    protected const string TokenKey = "token";
    protected const string IdentityKey = "id_request";

    public RequestKind Kind { get; } = kind;

    /// <summary>What lets the server tell a repeat from a new action.</summary>
    public string Identity { get; internal set; } = "";

    /// <summary>The sign-in that the request was made under (<see cref="ServerController.SignIns"/>).</summary>
    internal int SignIn { get; set; }

    /// <summary>The scene that the request was made in, which its refusal leads out of only if the player is still there.</summary>
    internal SceneVisit AskedIn { get; set; }

    /// <summary>Sends since the start or the last press of the retry button.</summary>
    public int Attempts { get; internal set; }

    /// <summary>When the latest try went out: its reply tells how things stood at that moment or later, however late it comes.</summary>
    public DateTime SentAt { get; internal set; }

    /// <summary>
    /// When the identity first went out, in this request or in the unanswered one that lent it: the server may answer a
    /// repeat with what it answered then, so a reply tells how things stood at that moment or later, and no later for sure.
    /// </summary>
    public DateTime AskedSince { get; internal set; }

    /// <summary>
    /// The action's place among those begun, a repeat keeping the place of the one that lent its identity: whatever a
    /// device's clock does, a reply to a later action tells of the server no sooner than one to an earlier.
    /// </summary>
    public long Order { get; internal set; }

    public Overlay Overlay { get; init; } = kind.Overlay;

    public string? PopupCode { get; set; } = kind.PopupCode;

    /// <summary>The server turned the action down: it is over, and no try of it failed on the way.</summary>
    internal bool IsRefused { get; set; }

    /// <summary>The text of the latest reply read, which a refusal's reason is taken from.</summary>
    internal string? AnswerText { get; set; }

    /// <summary>What the screen that asked shows once the server has granted it, after its event: once, and never on a refusal.</summary>
    public Action? Granted { get; set; }

    /// <summary>The price that the screen showed for what the request buys, whose reply tells what the server charged.</summary>
    internal ShownPrice? Shown { get; set; }

    /// <summary>What a step of the reply found in the state before the reply changed it, for a later step.</summary>
    public object? Found { get; set; }

    /// <summary>Equal for two requests of a kind exactly when they ask for the same thing.</summary>
    internal abstract string Fingerprint { get; }

    /// <summary>The post model of a JSON request.</summary>
    public T Body<T>() => (T)arguments;

    /// <summary>The value of a form field.</summary>
    public T Field<T>(string name) =>
        (T)Convert.ChangeType(FormFields.Value(arguments, name)!, typeof(T), CultureInfo.InvariantCulture);

    public int Int(string name) => Field<int>(name);

    /// <summary>Whether any form field is sent as this text.</summary>
    public bool HasField(string value) => FormRequest.TextFields(arguments).Exists(field => field.Value == value);

    /// <summary>Fires an event. A listener that throws is logged and does not fail the request.</summary>
    public void Fire(EventName eventName)
    {
        if (!eventName.IsNone)
        {
            World.Current.Guard(() => EventManager.TriggerEvent(eventName));
        }
    }

    internal abstract HttpContent ToContent(LoginModel player);
}

/// <summary>One opening of a scene: a fight left for the lobby and another fight begun is another visit of the same scene.</summary>
internal readonly record struct SceneVisit(string Name, int Opening)
{
    public static SceneVisit Now => new(Scenes.ActiveName, Scenes.Opening);

    /// <summary>Whether the player is still in the scene as it was opened then.</summary>
    public bool IsUp => Opening == Scenes.Opening;
}

/// <summary>A request sent as a form: the player, then the properties of an anonymous object in their order.</summary>
internal sealed class FormRequest(RequestKind kind, object fields, object? moreFields = null) : Request(kind, fields)
{
    private readonly List<KeyValuePair<string, string>> _fields = [.. TextFields(fields), .. TextFields(moreFields ?? new { })];

    internal override string Fingerprint => Wire.ToJson(_fields.ConvertAll(sent => sent.Value));

    public static List<KeyValuePair<string, string>> TextFields(object fields) =>
    [
        .. FormFields.Of(fields).Select(static field => KeyValuePair.Create(field.Name, Wire.ToText(field.Value))),
    ];

    internal override HttpContent ToContent(LoginModel player)
    {
        var form = _fields.Where(field => field.Key != IdentityKey).ToList();
        form.Insert(Math.Max(0, _fields.FindIndex(field => field.Key == IdentityKey)), new(IdentityKey, Identity));
        if (Kind.IsSigned)
        {
            form.InsertRange(0, [new(UserKey, Wire.ToText(player.id_user)), new(TokenKey, player.token)]);
        }

        return new FormUrlEncodedContent(form);
    }
}

/// <summary>A request sent as the JSON of a post model, whose identity, player and token are filled in here.</summary>
internal sealed class JsonRequest(RequestKind kind, object body) : Request(kind, body)
{
    public const string MediaType = "application/json";

    private readonly string _json = Wire.ToJson(body);

    internal override string Fingerprint => Signed("", 0, "");

    internal override HttpContent ToContent(LoginModel player) =>
        new StringContent(Signed(Identity, player.id_user, player.token), new MediaTypeHeaderValue(MediaType));

    private string Signed(string identity, double user, string token)
    {
        var json = JsonNode.Parse(_json)!;
        json[IdentityKey] = identity;
        json[UserKey] = (long)user;
        json[TokenKey] = token;
        return json.ToJsonString();
    }
}

/// <summary>A login, whose form is read afresh for every try: its own fields first, then those that every login sends.</summary>
internal sealed class LoginRequest(LoginKind kind, Func<(object Credentials, object Client)> read) : Request(kind, new { })
{
    /// <summary>Two logins ask for the same thing when they sign in to the same account.</summary>
    internal override string Fingerprint => Wire.ToJson(FormRequest.TextFields(read().Credentials).ConvertAll(sent => sent.Value));

    internal override HttpContent ToContent(LoginModel player)
    {
        var (credentials, client) = read();
        return new FormRequest(Kind, credentials, client) { Identity = Identity }.ToContent(player);
    }
}
