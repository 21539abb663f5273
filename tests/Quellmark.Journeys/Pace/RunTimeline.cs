using Quellmark.Server.Pace;

namespace Quellmark.Journeys.Pace;

/// <summary>
/// The moments of a play, read frame by frame on the server's clock: each change of what the fight shows (its speed,
/// auto, the room stood in, a foe coming in, in battle, felled, the map taking input, the boss's entrance, the altar, the
/// run's end), so that a real run can be set term by term beside the server's bound of its report.
/// </summary>
internal sealed class RunTimeline
{
    private readonly List<(DateTimeOffset At, string What)> _moments = [];
    private readonly Dictionary<string, string> _last = [];

    /// <summary>The fight's start on the server's clock: its first report's judgment less the time that it ran.</summary>
    public DateTimeOffset? Start { get; private set; }

    public void Sample(DateTimeOffset now, IReadOnlyList<PaceJudgment> judged)
    {
        if (judged.Count > 0 && Start is null)
        {
            Start = now - judged[0].Ran;
            _moments.Add((now, $"report judged, bound {judged[0].Soonest.TotalSeconds:0.000} s"));
        }

        if (CombatGameController.instance is not { } fight)
        {
            Note(now, "scene", "none");
            return;
        }

        Note(now, "speed", $"{Time.Scale:0.00}{(fight.IsInAuto ? " auto" : "")}");
        if (DungeonController.instance?.currentDungeon is { roomList.Count: > 0 } map)
        {
            Note(now, "room", $"{map.currentRoomId} {map.CurrentRoom.Kind}");
        }

        Note(now, "map", fight.DCamera is { CanInput: true, CanSpam: true } ? "takes input" : "no input");
        Note(now, "transition", $"{fight.Transition}");
        Note(now, "coming in", $"{fight.InstantiatingEnemy}");
        Note(now, "skip", $"{fight.CanSkipBoss}");
        Note(now, "battle", $"{fight.isInBattle}");
        Note(now, "foe", fight._currentEnemy is { } foe ? $"{foe.NameEnemy}{(foe.DeathBool ? " felled" : "")}" : "none");
        Note(now, "boss", $"{(fight.BossDead ? "dead" : "")}");
        Note(now, "end", $"{fight.EndDungeon}");
    }

    private void Note(DateTimeOffset now, string key, string value)
    {
        if (_last.GetValueOrDefault(key) != value)
        {
            _last[key] = value;
            _moments.Add((now, $"{key} {value}"));
        }
    }

    /// <summary>Each moment, in seconds from the fight's start on the server's clock.</summary>
    public IEnumerable<string> Moments() =>
        _moments.Select(moment => $"{(moment.At - (Start ?? moment.At)).TotalSeconds,7:0.000} {moment.What}");
}
