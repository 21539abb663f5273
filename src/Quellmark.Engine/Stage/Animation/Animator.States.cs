namespace Quellmark.Engine;

public sealed partial class Animator
{
    private const float Tolerance = 1e-4f;

    /// <summary>Stops events that keep restarting their own clip from hanging a frame.</summary>
    private const int MostStopsInAFrame = 64;

    private ClipSet _clips = clips;
    private Clip _clip = clips.Find(ClipSet.Idle)!;

    /// <summary>The clip whose flags keep the current one playing; null when it plays of itself.</summary>
    private Clip? _keeper;
    private float _time;
    private float _sinceEntry;
    private int _nextCue;
    private bool _blends;
    private bool _unsettled;

    /// <summary>What a puppet should show. Reading it changes nothing, so drawing never alters a fight.</summary>
    internal Playhead Playhead => new(_clip, _time, Age, Entries, _clip.Blend > 0 ? Math.Min(_sinceEntry / _clip.Blend, 1) : 1);

    private float Age { get; set; }

    private int Entries { get; set; }

    private Clip IdleClip => _clips.Find(ClipSet.Idle)!;

    /// <summary>Moves from event to event, so that each one sees the state, time and speed that the one before left.</summary>
    private void Advance(float seconds)
    {
        Age += seconds * Speed;
        for (var stops = 0; stops < MostStopsInAFrame && IsShown; stops++)
        {
            var cues = Settled().Cues;
            var stop = _nextCue < cues.Count ? cues[_nextCue].Time : _clip.Length;
            var (ahead, reach) = (Math.Max(stop - _time, 0), seconds * Math.Max(Speed, 0));
            var resting = _nextCue == cues.Count && _clip.Hold && ahead == 0;
            if (resting || reach == 0 || reach + Tolerance < ahead)
            {
                _time += resting ? 0 : reach;
                _sinceEntry += reach;
                return;
            }

            _time = stop;
            _sinceEntry += ahead;
            seconds = Math.Max(seconds - (ahead / Speed), 0);
            var entry = Entries;
            FireDue(cues);
            if (entry == Entries && _nextCue == _clip.Cues.Count && _time >= _clip.Length)
            {
                EndClip();
            }
        }

        Settled();
    }

    /// <summary>Events of one moment all fire, even if the first of them leaves the state.</summary>
    private void FireDue(IReadOnlyList<Cue> cues)
    {
        var first = _nextCue;
        while (_nextCue < cues.Count && cues[_nextCue].Time <= _time)
        {
            _nextCue++;
        }

        for (var (index, last) = (first, _nextCue); index < last && FiresEvents; index++)
        {
            Fire(cues[index]);
        }
    }

    private void Fire(Cue cue)
    {
        var heard = false;
        var components = (Receiver ?? Object).Components;
        for (var index = 0; index < components.Count; index++)
        {
            var component = components[index];
            if (ClipEvents.Find(component.GetType(), cue) is { } call)
            {
                heard = true;
                World.Current.Guard((call, component), static heard => heard.call(heard.component));
            }
        }

        if (!heard)
        {
            World.Current.ReportMissing("clip event", $"{cue.Name} of {_clips.Name}");
        }
    }

    private void EndClip()
    {
        if (_clip.Loop)
        {
            (_time, _nextCue) = (0, 0);
        }
        else if (_clip.Next is { } next)
        {
            Enter(_clips.Find(next)!, _keeper, blends: true);
            _unsettled = true;
        }
        else if (!_clip.Hold)
        {
            var wanted = Wanted(playing: null) ?? Wanted(playing: null, from: ClipSet.Idle);
            Enter(wanted ?? IdleClip, wanted, blends: true);
        }
    }

    /// <summary>Follows the flags if they have changed, and returns the clip that then plays.</summary>
    private Clip Settled()
    {
        if (!_unsettled)
        {
            return _clip;
        }

        _unsettled = false;
        _keeper ??= Holds(_clip) ? _clip : null;
        var kept = _keeper is not null && Holds(_keeper);
        var wanted = Wanted(kept ? _keeper : null);
        var finishing = _clip.Finish && !kept && _time < _clip.Length && !(wanted?.Priority > _clip.Priority);
        if (finishing || (wanted is null ? _keeper is null : kept && wanted == _keeper))
        {
            return _clip;
        }

        Enter(wanted ?? IdleClip, wanted, blends: true);
        _unsettled = true;
        return Settled();
    }

    private Clip? Wanted(Clip? playing, string? from = null)
    {
        var best = playing;
        for (var index = 0; index < _clips.Clips.Count; index++)
        {
            var clip = _clips.Clips[index];
            var outranks = best is null || (clip.Priority, clip.When.Count).CompareTo((best.Priority, best.When.Count)) > 0;
            if (outranks && Holds(clip) && (clip.From.Count == 0 || clip.From.Contains(from ?? _clip.Name)))
            {
                best = clip;
            }
        }

        return best;
    }

    private bool Holds(Clip clip)
    {
        for (var index = 0; index < clip.When.Count; index++)
        {
            if (_flags.Contains(clip.When[index].Flag) != clip.When[index].Value)
            {
                return false;
            }
        }

        return clip.When.Count > 0;
    }

    private void Enter(Clip clip, Clip? keeper, bool blends)
    {
        (_clip, _keeper, _blends) = (clip, keeper, blends);
        (_time, _sinceEntry, _nextCue) = (0, 0, 0);
        Entries++;
    }
}

/// <summary>
/// A moment of a clip. <paramref name="Age"/> drives endless motion, <paramref name="Entry"/> changes with every state
/// entered, and <paramref name="Weight"/> is how far the clip has taken over from the pose before it.
/// </summary>
internal readonly record struct Playhead(Clip Clip, float Time, float Age, int Entry = 0, float Weight = 1);
