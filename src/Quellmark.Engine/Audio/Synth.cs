namespace Quellmark.Engine;

/// <summary>Turns one note into samples. Nothing in the game is recorded.</summary>
internal sealed class Synth
{
    private const int Rate = Mixer.SampleRate;

    /// <summary>The overtones of each instrument: their ratio to the pitch, their strength, and how fast they die.</summary>
    private static readonly Dictionary<Instrument, (float Ratio, float Gain, float Decay)[]> Overtones = new()
    {
        [Instrument.Taiko] = [(1, 1, 5), (1.59f, 0.4f, 9), (2.3f, 0.22f, 14), (3.6f, 0.1f, 24)],
        [Instrument.Pluck] = [(1, 0.6f, 4), (2, 0.38f, 6), (3, 0.26f, 9), (4.01f, 0.12f, 13), (5.02f, 0.12f, 18), (7.04f, 0.06f, 28)],
        [Instrument.Flute] = [(1, 0.7f, 0.4f), (2, 0.12f, 0.6f), (3, 0.1f, 1), (4, 0.02f, 1)],
        [Instrument.Metal] = [(1, 0.45f, 4), (1.006f, 0.25f, 4), (2.76f, 0.3f, 6), (4.07f, 0.16f, 9), (5.4f, 0.14f, 12), (8.93f, 0.07f, 18)],
        [Instrument.Wood] = [(1, 0.8f, 7), (2.57f, 0.4f, 12), (4.2f, 0.2f, 18)],
    };

    private readonly Tone _note;
    private readonly (float Ratio, float Gain, float Decay)[] _overtones;
    private readonly Random _hiss;
    private BandFilter _first;
    private BandFilter _second;
    private double _cycles;

    private Synth(Tone note) =>
        (_note, _overtones, _hiss) = (note, Overtones.GetValueOrDefault(note.Play, []), new Random((int)(note.Pitch + (note.At * 1000))));

    /// <summary>Adds a note to the samples. What runs past their end comes round to the start, which closes a loop.</summary>
    public static void Add(Tone note, float[] samples)
    {
        const float releaseShare = 0.2f;
        var synth = new Synth(note);
        var (start, count) = ((int)(note.At * Rate), (int)(note.Length * Rate));
        for (var index = 0; index < count; index++)
        {
            var (seconds, progress) = ((float)index / Rate, (float)index / count);
            var envelope = Math.Min(1, seconds / note.Attack) * Math.Min(1, (1 - progress) / releaseShare);
            samples[(start + index) % samples.Length] += note.Gain * envelope * synth.Next(seconds, progress);
        }
    }

    /// <summary>A drum's skin starts tight; a flute is bent up into its note and then wavers; a voice trembles.</summary>
    private float Bend(float seconds) => _note.Play switch
    {
        Instrument.Taiko => 1 + (0.8f * MathF.Exp(-seconds * 45)),
        Instrument.Flute => 1 - (0.035f * MathF.Exp(-seconds * 14)) + (0.007f * Math.Min(1, seconds) * MathF.Sin(seconds * 33)),
        Instrument.Voice => 1 + (0.02f * MathF.Sin(seconds * 41)),
        _ => 1,
    };

    private float Next(float seconds, float progress)
    {
        var pitch = _note.To is { } to ? _note.Pitch * MathF.Pow(to / _note.Pitch, progress) : _note.Pitch;
        var white = (_hiss.NextSingle() * 2) - 1;
        _cycles += pitch * Bend(seconds) / Rate;
        return _note.Play switch
        {
            Instrument.Noise => Rush(white, pitch, progress),
            Instrument.Voice => Cry(white, seconds, progress),
            Instrument.Flute => Ring(pitch, progress) + (0.5f * _first.Pass(white, pitch * 2, 0.25f) * (0.3f + MathF.Exp(-seconds * 9))),
            _ => Ring(pitch, progress) + (0.25f * white * MathF.Exp(-seconds * 260)),
        };
    }

    private float Ring(float pitch, float progress)
    {
        var sum = 0f;
        foreach (var (ratio, gain, decay) in _overtones)
        {
            sum += pitch * ratio < Rate / 2f ? gain * MathF.Exp(-decay * progress) * MathF.Sin((float)(_cycles * ratio % 1) * MathF.Tau) : 0;
        }

        return sum;
    }

    /// <summary>A narrower or lower band lets less through, so it is turned up to be as loud.</summary>
    private float Rush(float white, float pitch, float progress)
    {
        var width = float.Lerp(1.4f, 0.06f, _note.Edge);
        var fade = MathF.Pow(1 - progress, 1.5f);
        return _first.Pass(white, pitch, width) * fade * 0.5f * MathF.Sqrt(Rate / (pitch * width * MathF.PI));
    }

    /// <summary>A sawtooth through the two resonances of an open mouth that closes as the cry ends.</summary>
    private float Cry(float white, float seconds, float progress)
    {
        var throat = ((float)(_cycles % 1) * 2) - 1 + (white * _note.Edge);
        var rasp = 1 - (_note.Edge * 0.5f * (1 + MathF.Sin(seconds * 190)));
        var size = MathF.Pow(_note.Pitch / 160, 0.3f) * (1 - (0.3f * progress));
        return 2.4f * rasp * (1 - (0.5f * progress)) * (_first.Pass(throat, 720 * size, 0.25f) + (0.6f * _second.Pass(throat, 1250 * size, 0.2f)));
    }

    private struct BandFilter
    {
        private float _low;
        private float _band;

        /// <summary>A state-variable band-pass filter that stays stable while its middle sweeps.</summary>
        public float Pass(float input, float middle, float width)
        {
            var g = MathF.Tan(MathF.PI * Math.Min(middle, Rate * 0.45f) / Rate);
            var band = (_band + (g * (input - _low))) / (1 + (g * (g + width)));
            _band = (2 * band) - _band;
            _low += 2 * g * band;
            return band * width;
        }
    }
}
