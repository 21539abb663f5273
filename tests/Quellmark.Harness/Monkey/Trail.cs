using System.Security.Cryptography;
using System.Text;
using Quellmark.Server;

namespace Quellmark.Harness;

/// <summary>Where a monkey has been, so that a pass can be told from a walk that never left the home page.</summary>
public sealed class Trail
{
    private readonly HashSet<string> _reached = [];
    private GameObject? _lastEndedRun;
    private int _won, _lost, _switches, _signIns;
    private uint _mission;

    /// <summary>A digest of every request of the walk. It is the same each time that a seed is played.</summary>
    public string Fingerprint { get; private set; } = "";

    /// <summary>The views and endpoints that none of these walks came to.</summary>
    public static IEnumerable<string> MissedBy(IEnumerable<Trail> trails) =>
        typeof(GameWorld).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(View)) && !type.IsAbstract)
            .Select(type => type.Name).Order()
            .Concat(Features.Routes.Keys.Order())
            .Except(trails.SelectMany(trail => trail._reached));

    public override string ToString() =>
        $"{_reached.Count} views and endpoints, {_won} runs won, {_lost} lost, {_switches} changes of account, {_signIns} sign-ins"
        + $"{(_mission > 0 ? $", at mission {_mission}" : "")} ({Fingerprint})";

    /// <summary>The monkey has set out to sign in to another account.</summary>
    internal void NoteSwitch() => _switches++;

    internal void Note(GameSession game)
    {
        _reached.UnionWith(game.World.FindAll<View>().Select(view => view.GetType().Name));
        if (CombatGameController.instance is { _player._isDeath: var died } fight && (died || fight.EndDungeon)
            && _lastEndedRun != game.World.SceneRoot)
        {
            _lastEndedRun = game.World.SceneRoot;
            _ = died ? _lost++ : _won++;
        }
    }

    internal void End(GameSession game)
    {
        var requests = game.Backend.Requests;
        _reached.UnionWith(requests.Select(request => request.Endpoint));
        _mission = DataManager.instance.GetActualMissionTutorial().id;
        _signIns = requests.Count(request => request.Endpoint.StartsWith("login", StringComparison.Ordinal));

        // Tokens are never seeded.
        var said = string.Concat(requests.Select(request => request.Endpoint + Tokenless(request.Body)));
        Fingerprint = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(said)))[..8];
    }

    private static string Tokenless(string body) =>
        string.Concat(body.Split('&', ',').Where(field => !field.Contains("token", StringComparison.Ordinal)));
}
