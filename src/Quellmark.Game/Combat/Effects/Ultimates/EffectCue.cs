namespace Quellmark.Game.Combat;

/// <summary>One step of an ultimate: an effect, where it goes, and the sounds and shakes that keep time with it.</summary>
public sealed record EffectCue(string? Effect, EffectPlace Place, params Beat[] Beats)
{
    /// <summary>Plays the beats, in game time.</summary>
    public IEnumerator<Wait> Play(ElementalType element)
    {
        var now = 0f;
        foreach (var (at, beat) in Beats.SelectMany(beat => beat.Times.Select(at => (at, beat))).OrderBy(step => step.at))
        {
            if (at > now)
            {
                yield return Wait.Seconds(at - now);
                now = at;
            }

            beat.Jolt?.Play();
            beat.Clips.Play(element, beat.Volume);
        }
    }
}

/// <summary>Sounds, and the seconds into a cue at which they play.</summary>
public sealed record Beat(ElementClips Clips, params float[] Times)
{
    public float Volume { get; init; } = 1;

    public Jolt? Jolt { get; init; }

    public static Beat Roll(ElementClips clips, float first, float interval, int count) =>
        new(clips, [.. Enumerable.Range(0, count).Select(index => first + (index * interval))]);
}

/// <summary>A shake of the camera, after a hit-stop if it <paramref name="Freezes"/>.</summary>
public sealed record Jolt(float Amount, bool Freezes = false)
{
    public void Play()
    {
        if (Freezes)
        {
            AppController.instance.FreezeScreen(0.05f);
        }

        AppController.instance.ActivateShake(0.25f, Amount, 1);
    }
}
