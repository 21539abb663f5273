using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;

namespace Quellmark.Game.Tests.Net;

/// <summary>The request layer and the holders that it writes to, wired to a <see cref="Peer"/>, with no screens.</summary>
internal sealed class Connection : IConnectionPopups, ILogger, IDisposable
{
    public const string Token = "s3cret";

    private readonly World _world;

    public Connection()
    {
        _world = new World(new WorldOptions { Clock = Clock, Logger = this });
        _world.Provide(new GameSettings { ServerUrl = "http://127.0.0.1/" });
        _world.Provide<HttpMessageHandler>(Peer);
        Device.SetId("dev");
        var root = new GameObject();
        Web = root.Add(new WebServiceController { Popups = this });
        Server = root.Add(new ServerController());
        Data = root.Add(new DataManager());
        root.Add(new AppController());
        root.Add(new Database());
        root.Spawn();
        Data.loginModel = new LoginModel { id_user = 42, token = Token, character_list = [new()] };
    }

    public Peer Peer { get; } = new();

    /// <summary>The device's clock, which the frames do not move.</summary>
    public FakeTimeProvider Clock { get; } = new(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));

    public ServerController Server { get; }

    public WebServiceController Web { get; }

    public DataManager Data { get; }

    public List<string> Events { get; } = [];

    public List<string> Logged { get; } = [];

    public bool IsOverlayShown { get; set; }

    public bool IsBlocked { get; private set; }

    public bool IsFooterLocked { get; private set; }

    public bool IsWaiting => IsOverlayShown || IsBlocked || IsFooterLocked || Data.ConectingBool;

    /// <summary>The error popup's message while it shows.</summary>
    public string? Error { get; private set; }

    /// <summary>The refusal popup's reason and way back, once it has shown.</summary>
    public (string Reason, RefusalWay Way)? Refusal { get; private set; }

    public static UserDataModel GoodPlayer => new() { id_user = 42, email = "samurai@example.org", level = 1, mons = 777 };

    public static UserReply GoodReply => new() { user_data = GoodPlayer };

    public void Watch(params IEnumerable<EventName> events)
    {
        foreach (var name in events.Where(name => !name.IsNone).Distinct())
        {
            EventManager.StartListening(name, () => Events.Add(name.Name));
        }
    }

    /// <summary>By default, long enough for every try of a request that is answered at once.</summary>
    public void Wait(float seconds = 0.1f) => _world.Run(seconds);

    /// <summary>Makes a request, answers every try with the reply and waits for the end.</summary>
    public void Ask(Action<ServerController> request, object reply)
    {
        Peer.Replies(reply);
        request(Server);
        Wait();
    }

    /// <summary>Hands the world a service of the host's, such as the store.</summary>
    public T Provide<T>(T service) where T : class => _world.Provide(service);

    /// <summary>A component beside the request layer, such as a holder that its steps call.</summary>
    public T Add<T>(T component) where T : Component => _world.SceneRoot.AddObject(component);

    /// <summary>A screen over the request layer, shown.</summary>
    public T Show<T>(T view) where T : View
    {
        _world.SceneRoot.AddChild(view.Root);
        return view;
    }

    public void BlockInput(bool blocked) => IsBlocked = blocked;

    public void LockFooter(bool locked) => IsFooterLocked = locked;

    public void ShowError(string message) => Error = message;

    public void HideError() => Error = null;

    public void ShowRefusal(string reason, RefusalWay way) => Refusal = (reason, way);

    public void ShowBan() => Events.Add("ban popup");

    /// <summary>Whether the loading screen stands over the screens.</summary>
    public bool IsCovered { get; set; }

    public void Cover(bool brief) => IsCovered = true;

    public void Uncover() => IsCovered = false;

    public void LeaveToLogin(bool directly) => Events.Add(directly ? "login scene" : "loading screen");

    public void TellCharged(long charged, string coin) => Events.Add($"charged {charged} {coin}");

    public void Dispose() => _world.Dispose();

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? fault, Func<TState, Exception?, string> format) =>
        Logged.Add(format(state, fault) + fault);

    bool ILogger.IsEnabled(LogLevel level) => true;

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;
}
