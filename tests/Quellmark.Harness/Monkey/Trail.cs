using System.Security.Cryptography;
using System.Text;
using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>Where a monkey has been, so that a pass can be told from a walk that never left the home page.</summary>
/// <param name="game">What its account was made ready with, before the walk, is not where the walk went.</param>
public sealed class Trail(GameSession game)
{
    private readonly int _requestsBefore = game.Backend.Requests.Count;
    private readonly HashSet<string> _reached = [];
    private readonly SortedSet<string> _fights = [];
    private GameObject? _lastEndedRun;
    private int _won, _lost, _switches, _signIns, _results;
    private uint _mission;

    /// <summary>A digest of every request of the walk. It is the same each time that a seed is played.</summary>
    public string Fingerprint { get; private set; } = "";

    /// <summary>
    /// Every kind of fight that a player can come to, by the name that a walk notes it under. An ultimate's preview is a
    /// film, and the test fight is a developer's.
    /// </summary>
    public static IEnumerable<string> FightKinds =>
        Enum.GetValues<DungeonType>().Where(kind => kind != DungeonType.Event && !NoFights.Contains(kind))
            .Select(kind => kind.ToString())
            .Concat(Enum.GetValues<EventDungeonType>().Select(kind => $"{DungeonType.Event}{kind}"));

    private static readonly DungeonType[] NoFights = [DungeonType.None, DungeonType.ShowUltimate, DungeonType.TestDungeon];

    /// <summary>How many requests to each endpoint its line turned down.</summary>
    public IReadOnlyDictionary<string, int> Refused { get; private set; } = new Dictionary<string, int>();

    /// <summary>The kinds of fight that this walk met a foe in.</summary>
    public IReadOnlyCollection<string> Fights => _fights;

    /// <summary>The views, endpoints and kinds of fight that none of these walks came to.</summary>
    public static IEnumerable<string> MissedBy(IEnumerable<Trail> trails) =>
        typeof(GameWorld).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(View)) && !type.IsAbstract)
            .Select(type => type.Name).Order()
            .Concat(Features.Routes.Keys.Order())
            .Concat(FightKinds.Select(kind => $"fight:{kind}"))
            .Except(trails.SelectMany(trail => trail._reached.Concat(trail._fights.Select(kind => $"fight:{kind}"))));

    /// <summary>
    /// Each endpoint that the game sends, with how many times these walks' lines turned it down, fewest first: those
    /// never turned down are what only a journey can refuse.
    /// </summary>
    public static IEnumerable<(string Endpoint, int Refused)> RefusalsBy(IEnumerable<Trail> trails)
    {
        var counted = trails.SelectMany(trail => trail.Refused).GroupBy(pair => pair.Key).ToDictionary(group => group.Key, group => group.Sum(pair => pair.Value));
        return GameEndpoints.All.Select(endpoint => (endpoint, counted.GetValueOrDefault(endpoint)))
            .OrderBy(row => row.Item2).ThenBy(row => row.endpoint, StringComparer.Ordinal);
    }

    public override string ToString() =>
        $"{_reached.Count} views and endpoints, {_won} runs won, {_lost} lost, {_results} results held to their pay, {_switches} changes of account, {_signIns} sign-ins"
        + $"{(_mission > 0 ? $", at mission {_mission}" : "")}, fights {string.Join(' ', _fights)} ({Fingerprint})";

    /// <summary>The monkey has set out to sign in to another account.</summary>
    internal void NoteSwitch() => _switches++;

    internal void Note(GameSession game)
    {
        _reached.UnionWith(game.World.FindAll<View>().Select(view => view.GetType().Name));
        if (game.Scene is GameScenes.Dungeon or GameScenes.Dojo && CombatGameController.instance is { _currentEnemy: not null } && !NoFights.Contains(FightMode.Current))
        {
            _fights.Add(FightMode.Is(DungeonType.Event) ? $"{DungeonType.Event}{DataManager.instance._EventType}" : FightMode.Current.ToString());
        }

        if (CombatGameController.instance is { _player._isDeath: var died } fight && (died || fight.EndDungeon)
            && _lastEndedRun != game.World.SceneRoot)
        {
            _lastEndedRun = game.World.SceneRoot;
            _ = died ? _lost++ : _won++;
        }
    }

    internal void End(GameSession game, IEnumerable<(string Endpoint, string Text)> refused)
    {
        Refused = refused.CountBy(refusal => refusal.Endpoint).ToDictionary();
        var requests = game.Backend.Requests[_requestsBefore..];
        _reached.UnionWith(requests.Select(request => request.Endpoint));
        _mission = DataManager.instance.GetActualMissionTutorial().id;
        _signIns = requests.Count(request => request.Endpoint.StartsWith("login", StringComparison.Ordinal));
        _results = game.Results.Judged;

        // Tokens are never seeded, and the id that the sign-in stand-in vouches for is the token of its profile.
        var said = string.Concat(requests.Select(request => request.Endpoint + Tokenless(request.Body)));
        Fingerprint = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(said)))[..8];
    }

    private static readonly string[] Secrets = ["token", "gamecenter_id"];

    private static string Tokenless(string body) =>
        string.Concat(body.Split('&', ',').Where(field => !Array.Exists(Secrets, secret => field.Contains(secret, StringComparison.Ordinal))));
}
