using Microsoft.Extensions.Time.Testing;
using Quellmark.Server.Pace;

namespace Quellmark.Harness;

/// <summary>The real server, in this process and in memory, on a virtual clock. Disposing it fails if an endpoint threw.</summary>
public sealed class TestBackend : IDisposable
{
    /// <summary>
    /// A Wednesday noon, well away from the day's turn at 06:00; QUELLMARK_CLOCK_START moves it to another time of that day
    /// (such as 11:59:30), to find what leans on the hour a test starts at.
    /// </summary>
    public static readonly DateTimeOffset DefaultStart = new DateTimeOffset(2027, 3, 10, 0, 0, 0, TimeSpan.Zero) + TimeOfDayStarted();

    private readonly List<Exception> _faults = [];
    private readonly Lease _store;
    private int _devices;
    private int _clients;
    private ChatRooms? _chat;

    /// <summary>Who sent the request that the server is taking up, as its transport names him.</summary>
    private object? _sender;

    /// <param name="seed">Decides every roll; null for the dice of a server that was given no seed, as players meet them.</param>
    /// <param name="clock">Pass the game's own, so that both sides see the same time.</param>
    /// <param name="folder">Keeps the database in a file there, for another server to open afterwards.</param>
    /// <param name="demonBossAppearPercent">
    /// The chance that a won run turns up a demon boss; none by default, so that only a test that means to meet one does.
    /// </param>
    /// <param name="timedMissionPercent">The chance that a won run turns up a timed worker mission; none by default.</param>
    /// <param name="measuresStoreWork">Counts the store's work on SQLite (<see cref="GameServer.StoreWork"/>), which slows it.</param>
    public TestBackend(
        int? seed = 1, FakeTimeProvider? clock = null, string? folder = null, double demonBossAppearPercent = 0, double timedMissionPercent = 0,
        bool measuresStoreWork = false)
    {
        Clock = clock ?? new FakeTimeProvider(DefaultStart);
        _store = TestStores.Lease(new ServerOptions
        {
            Clock = Clock,
            Seed = seed,
            DataDirectory = folder,
            DemonBossAppearPercent = demonBossAppearPercent,
            TimedMissionPercent = timedMissionPercent,
            MeasuresStoreWork = measuresStoreWork,
            OnFault = (endpoint, fault) => _faults.Add(new InvalidOperationException($"{endpoint} threw.", fault)),
            OnPaceJudged = judgment =>
            {
                lock (Paces)
                {
                    Paces.Add(judgment);
                }
            },
        });
        Server = new GameServer(_store.Options);
    }

    public FakeTimeProvider Clock { get; }

    private static TimeSpan TimeOfDayStarted() =>
        Environment.GetEnvironmentVariable("QUELLMARK_CLOCK_START") is { Length: > 0 } time
            ? TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture)
            : TimeSpan.FromHours(12);

    /// <summary>The guild chat, for clients in this process.</summary>
    public ChatRooms Chat => _chat ??= new ChatRooms(Server, Clock);

    public GameServer Server { get; }

    /// <summary>The connection to this server's schema when the run is on PostgreSQL, for a test to meet it there.</summary>
    public string? Postgres => _store.Options.Postgres;

    public string BaseUrl => "http://127.0.0.1:5170/";

    /// <summary>Every report that the server judged by its fight's pace, in the order they came.</summary>
    public List<PaceJudgment> Paces { get; } = [];

    /// <summary>Every request that came through a handler and reached the server, with its answer.</summary>
    public List<(string Endpoint, string Body, Answer Answer)> Requests { get; } = [];

    /// <summary>Given "equip.php", says whether a handler's request fails before it reaches the server.</summary>
    public Predicate<string> DropsRequest { get; set; } = _ => false;

    /// <summary>Given "equip.php", says whether a handler's request is carried out but its reply lost.</summary>
    public Predicate<string> DropsReply { get; set; } = _ => false;

    /// <summary>Given "equip.php", says whether a handler's request is carried out but its reply garbled into a page that is no reply.</summary>
    public Predicate<string> GarblesReply { get; set; } = _ => false;

    /// <summary>
    /// Hears each request of a handler, its endpoint and body, as the server takes it up, after anything that the test does
    /// on its way.
    /// </summary>
    public event Action<string, string>? Handling;

    /// <summary>Hears each request of a handler once the server has answered it, whether or not the answer gets back.</summary>
    public event Action<string, Answer>? Handled;

    /// <summary>A transport to this server. Its tasks are already complete when they are returned.</summary>
    /// <param name="device">Who sends by it, such as one of two devices on this server, for a listener to tell its own requests.</param>
    public HttpMessageHandler CreateHandler(object? device = null) => new Handler(this, device);

    /// <summary>
    /// Whether the request that the server is taking up is one that <paramref name="device"/> hears: its own, or one sent by
    /// a transport that names nobody, as a test's own client does. Another device's requests are that device's to hear.
    /// </summary>
    public bool IsHeardBy(object device) => _sender is null || _sender == device;

    /// <summary>Makes an account and signs in to it. The game reaches it by a guest login with the client's device id.</summary>
    public TestClient Prepare(Prepared kind = Prepared.New, string? deviceId = null)
    {
        var client = new TestClient(this, deviceId ?? $"device-{++_devices}");
        client.Edit(account => PreparedAccounts.Shape(account, kind));
        return client;
    }

    /// <summary>A number of its own for each client made, whatever account it signs in to.</summary>
    internal int NextClient() => Interlocked.Increment(ref _clients);

    /// <summary>Signs in again to the account that a device made before, as the game on it would.</summary>
    public TestClient Returning(string deviceId) => new(this, deviceId);

    /// <summary>Sends a raw body, as nobody in particular.</summary>
    public Answer Send(string endpoint, string body)
    {
        var answer = Server.Handle(BaseUrl, endpoint, body);
        ThrowFaults();
        return answer;
    }

    public void Dispose()
    {
        _chat?.Dispose();
        Server.Dispose();
        _store.Dispose();
        ThrowFaults();
    }

    private void ThrowFaults()
    {
        if (_faults.Count > 0)
        {
            var faults = new AggregateException(_faults);
            _faults.Clear();
            throw faults;
        }
    }

    private sealed class Handler(TestBackend backend, object? device) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var endpoint = request.RequestUri!.Segments[^1];
            if (backend.DropsRequest(endpoint))
            {
                return Dropped();
            }

            using var reader = new StreamReader(request.Content?.ReadAsStream(cancellationToken) ?? Stream.Null, leaveOpen: true);
            var body = reader.ReadToEnd();
            Answer answer;
            backend._sender = device;
            try
            {
                backend.Handling?.Invoke(endpoint, body);
                answer = backend.Server.Handle(backend.BaseUrl, endpoint, body, request.Headers.AcceptLanguage.ToString());
                backend.Handled?.Invoke(endpoint, answer);
            }
            finally
            {
                backend._sender = null;
            }

            backend.Requests.Add((endpoint, body, answer));
            return backend.DropsReply(endpoint) ? Dropped()
                : backend.GarblesReply(endpoint) ? Task.FromResult(new HttpResponseMessage { Content = new StringContent(GarbledPage) })
                : Task.FromResult(new HttpResponseMessage(answer.Status) { Content = new StringContent(answer.Text) });
        }

        private const string GarbledPage = "<html>502 Bad Gateway</html>";

        private static Task<HttpResponseMessage> Dropped() =>
            Task.FromException<HttpResponseMessage>(new HttpRequestException("The connection was dropped."));
    }
}
