namespace Quellmark.Journeys.Pace;

/// <summary>
/// What a play did when, on the server's clock, read frame by frame from what the game shows: the loading screen's going,
/// auto and its speed, each room walked into and the samurai's walk-in, each foe's coming, its first and last blow and its
/// fall, the map's taking input again, the boss's entrance and the altar. Set beside the bound's own terms it shows which part of a real run is
/// slower than the soonest that the server takes, and by how much.
/// </summary>
internal sealed class PaceTimeline
{
    private readonly List<(DateTimeOffset At, string What)> _moments = [];
    private readonly Dictionary<string, object?> _last = [];
    private object? _foe;
    private double _life;
    private bool _struck;
    private int _judged;

    /// <summary>When the server started the fight that it judged first: its judgment's moment less the time it ran.</summary>
    public DateTimeOffset? Start { get; private set; }

    /// <summary>The seed of the campaign run that the play opened, from which the server lays its map.</summary>
    public int CampaignSeed { get; set; }

    /// <summary>The campaign dungeon that the play entered.</summary>
    public int CampaignDungeon { get; set; }

    /// <summary>Notes each judgment that the server made since the last look, and the first one's start.</summary>
    public void Judged(DateTimeOffset now, IReadOnlyList<Server.Pace.PaceJudgment> judged)
    {
        for (; _judged < judged.Count; _judged++)
        {
            Start ??= now - judged[_judged].Ran;
            _moments.Add((now, $"the report judged: ran {judged[_judged].Ran.TotalSeconds:0.00} s, bound {judged[_judged].Soonest.TotalSeconds:0.00} s"));
        }
    }

    /// <summary>Reads the game once more, at that moment of the server's clock; called on every frame of the play.</summary>
    public void Sample(DateTimeOffset now, bool loading)
    {
        Changed(now, "loading", loading, shown => shown ? null : "the loading screen gone");
        Changed(now, "scene", CombatGameController.instance is not null, opened => opened ? "the fight's scene opens" : null);
        if (CombatGameController.instance is not { } fight)
        {
            return;
        }

        var speed = fight.IsInAuto ? fight._AGC._speed_automatic : (AutomaticSpeed?)null;
        Changed(now, "auto", speed, on => on is { } at ? $"auto {at}" : "auto off");
        Changed(now, "input", fight.DCamera.CanInput, takes => takes ? "the map takes input" : null);
        Changed(now, "walk-in", fight._player.Animator.GetBool(FighterFlag.Enter), walking => walking ? null : "the samurai's walk-in over");
        Changed(now, "skip", fight.CanSkipBoss, can => can ? "the entrance can be cut" : null);
        Changed(now, "altar", fight.EndDungeon, ended => ended ? "the run ended" : null);
        if (DungeonController.instance?.currentDungeon is { roomList.Count: > 0 } map)
        {
            Changed(now, "room", map.currentRoomId, _ => $"into room {map.currentRoomId} ({map.CurrentRoom.Kind})");
        }

        Foe(now, fight._currentEnemy);
    }

    private void Foe(DateTimeOffset now, Enemy? foe)
    {
        if (foe is null)
        {
            return;
        }

        var life = Math.Max(foe.Stats._CRRHP + foe.Stats._ExtraCurrentHP, 0);
        if (!ReferenceEquals(foe, _foe))
        {
            (_foe, _struck) = (foe, false);
            _last.Remove("falls");
            _moments.Add((now, $"{foe.NameEnemy} comes"));
        }
        else if (life < _life)
        {
            _moments.Add((now, _struck ? "a blow" : "the first blow"));
            _struck = true;
        }

        _life = life;
        Changed(now, "falls", foe.DeathBool, dead => dead ? $"{foe.NameEnemy} falls" : null);
    }

    private void Changed<T>(DateTimeOffset now, string key, T value, Func<T, string?> what)
    {
        if (_last.TryGetValue(key, out var was) && Equals(was, value))
        {
            return;
        }

        _last[key] = value;
        if (what(value) is { } said)
        {
            _moments.Add((now, said));
        }
    }

    /// <summary>
    /// The moments from the fight's start, one a line; a run of blows is folded to its first and last, with their count.
    /// </summary>
    public IEnumerable<string> Lines()
    {
        var start = Start ?? default;
        var blows = 0;
        for (var index = 0; index < _moments.Count; index++)
        {
            var (at, what) = _moments[index];
            if (at < start)
            {
                continue;
            }

            if (what == "a blow")
            {
                blows++;
                if (index + 1 < _moments.Count && _moments[index + 1].What == "a blow")
                {
                    continue;
                }

                what = $"the last blow ({blows + 1} in all)";
                blows = 0;
            }

            yield return $"{(at - start).TotalSeconds,7:0.00} {what}";
        }
    }
}
