using System.Collections.Concurrent;

namespace Quellmark.Engine;

/// <summary>Plays sounds on a bus, over one another, and holds the named parameters that shape them.</summary>
public sealed class SoundEmitter(string bus)
{
    private const float QuickFade = 0.05f;

    private readonly ConcurrentDictionary<string, float> _parameters = new();

    public string Bus => bus;

    public float Volume { get; set; } = 1;

    public void Play(string name, float volume = 1)
    {
        if (Sounds.Exists(name))
        {
            Mixer.Current.Start(this, name, volume);
        }
        else
        {
            World.Current.ReportMissing("sound", name);
        }
    }

    /// <summary>Fades out what it is playing: one sound, or all of them.</summary>
    public void Stop(string? name = null, float fadeSeconds = QuickFade) =>
        Mixer.Current.Stop(this, name, fadeSeconds);

    /// <summary>From 0 to 1; 0 until it is set.</summary>
    public float Parameter(string name) => _parameters.GetValueOrDefault(name);

    public void SetParameter(string name, float value) => _parameters[name] = value;
}
