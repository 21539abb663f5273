using Quellmark.Server.Pace;

namespace Quellmark.Journeys.Pace;

/// <summary>
/// What a run's fight did, moment by moment on the server's clock: each change of the room, the map's taking input, the
/// automatic fight and its speed, a foe's coming in, standing, first blow and fall, the boss's entrance and the altar. Set
/// beside the bound's terms, it shows which of them the real play spends longer on than the server counts.
/// </summary>
internal sealed class RunTimeline
{
    private readonly List<(DateTimeOffset At, string What)> _moments = [];
    private string _last = "";
    private DateTimeOffset? _judged;

    /// <summary>
    /// Reads the fight once more, at that moment of the server's clock, and whether the server has judged its report by
    /// then; called on every frame of the play.
    /// </summary>
    public void Sample(DateTimeOffset now, bool judged)
    {
        if (judged)
        {
            _judged ??= now;
        }

        var state = State();
        if (state != _last)
        {
            _moments.Add((now, state));
            _last = state;
        }
    }

    private static string State()
    {
        if (CombatGameController.instance is not { } fight || DungeonController.instance?.currentDungeon is not { } map)
        {
            return "no fight yet";
        }

        var room = map.roomList.Count == 0 ? "-" : $"{map.currentRoomId} {map.CurrentRoom.Kind}";
        var camera = fight.DCamera;
        var foe = fight._currentEnemy is { } enemy
            ? $"{enemy.NameEnemy}{(enemy.DeathBool ? " dying" : "")}{(enemy.IsAparearing() ? " appearing" : "")} {Math.Max(enemy.Stats._CRRHP, 0):0}"
            : "none";
        var flags = string.Join(" ", new[]
        {
            PermanentCanvasController.instance?.LoadingScreen.IsShown == true ? "loading" : "",
            OnboardingController.instance?.NDC.Conversating == true ? "talking" : "",
            camera is { CanInput: true, CanSpam: true } ? "map" : "",
            fight.Transition ? "moving" : "",
            fight.InstantiatingEnemy ? "bringing" : "",
            fight.isInBattle ? "battle" : "",
            fight.CanSkipBoss ? "skippable" : "",
            fight.BossDead ? "boss dead" : "",
            fight.EndDungeon ? "ended" : "",
        }.Where(flag => flag != ""));
        return $"room {room} | {(fight.IsInAuto ? $"auto {fight._AGC._speed_automatic}" : "hand")} scale {Time.Scale:0.##} | foe {foe} | {flags}";
    }

    /// <summary>The moments of the judged run, each with the seconds since its start on the server's clock.</summary>
    public IEnumerable<string> Lines(PaceJudgment judged)
    {
        var start = (_judged ?? DateTimeOffset.MaxValue) - judged.Ran;
        return _moments.Where(moment => moment.At >= start - TimeSpan.FromSeconds(0.5))
            .Select(moment => $"{(moment.At - start).TotalSeconds,7:0.000} {moment.What}");
    }
}
