using Quellmark.Server.Pace;

namespace Quellmark.Journeys.Pace;

/// <summary>
/// What a run's fight did, moment by moment on the server's clock, read on every frame: each change of the room, the map's
/// taking input, the automatic fight and its speed, the samurai's walk-in, a foe's coming in, standing, life and fall, the
/// boss's entrance, the altar, the run's end, and the server's judgment of each report. Set beside the bound's terms, it shows which of them the
/// real play spends longer on than the server counts.
/// </summary>
internal sealed class RunTimeline
{
    /// <summary>How long before the fight's start the moments are still shown: the walk into its scene.</summary>
    private static readonly TimeSpan Lead = TimeSpan.FromSeconds(0.5);

    private readonly List<(DateTimeOffset At, string What)> _moments = [];
    private readonly Dictionary<string, string> _last = [];
    private int _judged;

    /// <summary>The fight's start on the server's clock: its first report's judgment less the time that it ran.</summary>
    public DateTimeOffset? Start { get; private set; }

    /// <summary>The seed of the campaign run that the play opened, from which the server lays its map.</summary>
    public int CampaignSeed { get; set; }

    /// <summary>The campaign dungeon that the play entered.</summary>
    public int CampaignDungeon { get; set; }

    /// <summary>Reads the fight once more, at that moment of the server's clock, with the judgments that the server has made by then.</summary>
    public void Sample(DateTimeOffset now, IReadOnlyList<PaceJudgment> judged)
    {
        for (; _judged < judged.Count; _judged++)
        {
            Start ??= now - judged[_judged].Ran;
            _moments.Add((now, $"report judged, ran {judged[_judged].Ran.TotalSeconds:0.000} s, bound {judged[_judged].Soonest.TotalSeconds:0.000} s"));
        }

        if (CombatGameController.instance is not { } fight || DungeonController.instance?.currentDungeon is not { } map)
        {
            Note(now, "scene", "no fight yet");
            return;
        }

        Note(now, "scene", "fight");
        Note(now, "speed", $"{(fight.IsInAuto ? $"auto {fight._AGC._speed_automatic}" : "hand")} scale {Time.Scale:0.##}");
        Note(now, "room", map.roomList.Count == 0 ? "-" : $"{map.currentRoomId} {map.CurrentRoom.Kind}");
        Note(now, "loading", $"{PermanentCanvasController.instance?.LoadingScreen.IsShown == true}");
        Note(now, "talking", $"{OnboardingController.instance?.NDC.Conversating == true}");
        Note(now, "walk-in", fight._player.Animator.GetBool(FighterFlag.Enter) ? "walking" : "over");
        Note(now, "map", fight.DCamera is { CanInput: true, CanSpam: true } ? "takes input" : "no input");
        Note(now, "moving", $"{fight.Transition}");
        Note(now, "coming in", $"{fight.InstantiatingEnemy}");
        Note(now, "skippable", $"{fight.CanSkipBoss}");
        Note(now, "battle", $"{fight.isInBattle}");
        Note(now, "foe", fight._currentEnemy is { } foe
            ? $"{foe.NameEnemy}{(foe.DeathBool ? " dying" : "")}{(foe.IsAparearing() ? " appearing" : "")} {Math.Max(foe.Stats._CRRHP, 0):0}"
            : "none");
        Note(now, "boss", fight.BossDead ? "dead" : "");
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

    /// <summary>
    /// Each moment from a little before the fight's start, in seconds from that start on the server's clock; every moment,
    /// from the first, where no report was judged.
    /// </summary>
    public IEnumerable<string> Moments()
    {
        var start = Start ?? (_moments.Count > 0 ? _moments[0].At : DateTimeOffset.MinValue);
        return _moments.Where(moment => moment.At >= start - Lead)
            .Select(moment => $"{(moment.At - start).TotalSeconds,7:0.000} {moment.What}");
    }
}
