using System.Collections.Concurrent;

namespace Quellmark.Engine;

/// <summary>A world's sound. The audio device pulls samples from it on its own thread; without a device it stays silent.</summary>
public sealed class Mixer
{
    public const int SampleRate = 32_000;
    public const string MusicBus = "bus:/MUSIC";
    public const string EffectsBus = "bus:/SFX";

    private const int MostVoices = 32;
    private const float MasterVolume = 0.8f;

    private readonly ConcurrentDictionary<string, float> _volumes = new();
    private readonly List<Voice> _voices = [];

    /// <summary>A sound was started, audibly or not.</summary>
    public event Action<string>? Played;

    public static Mixer Current => World.Shared<Mixer>();

    /// <summary>
    /// Set by whoever will call <see cref="Mix"/>, or who expects a device to, and cleared if none will. Until then
    /// nothing is synthesised.
    /// </summary>
    public bool IsConnected
    {
        get;
        set
        {
            field = value;
            if (!value)
            {
                lock (_voices)
                {
                    _voices.Clear();
                }
            }
        }
    }

    public float VolumeOf(string bus) => _volumes.GetValueOrDefault(bus, 1);

    public void SetVolume(string bus, float volume) => _volumes[bus] = volume;

    /// <summary>Fills a buffer with the next samples, in mono.</summary>
    public void Mix(Span<float> samples)
    {
        samples.Clear();
        lock (_voices)
        {
            foreach (var voice in _voices)
            {
                voice.AddTo(samples, VolumeOf(voice.Emitter.Bus));
            }

            _voices.RemoveAll(static voice => voice.HasEnded);
        }

        foreach (ref var sample in samples)
        {
            sample = MathF.Tanh(sample * MasterVolume);
        }
    }

    internal void Start(SoundEmitter emitter, string name, float volume)
    {
        Played?.Invoke(name);
        lock (_voices)
        {
            if (IsConnected && (_voices.Count < MostVoices || emitter.Bus == MusicBus))
            {
                _voices.Add(new Voice(emitter, name, volume));
            }
        }
    }

    internal void Stop(SoundEmitter emitter, string? name, float fadeSeconds)
    {
        lock (_voices)
        {
            foreach (var voice in _voices.Where(voice => voice.Emitter == emitter && (name is null || voice.Name == name)))
            {
                voice.FadeOut(fadeSeconds);
            }
        }
    }
}
