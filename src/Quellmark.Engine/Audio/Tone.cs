namespace Quellmark.Engine;

public enum Instrument
{
    Taiko,
    Pluck,
    Flute,
    Metal,
    Wood,
    Noise,
    Voice,
}

/// <summary>One line of a sound's recipe: a note, a run of notes or a tune on one instrument, or another sound.</summary>
public sealed record Tone
{
    public Instrument Play { get; init; }

    /// <summary>Another sound to play in its place, faster and higher by <see cref="Speed"/>.</summary>
    public string? Use { get; init; }

    public float Speed { get; init; } = 1;

    /// <summary>Seconds into the sound.</summary>
    public float At { get; init; }

    /// <summary>In hertz; for noise, the middle of its band.</summary>
    public float Pitch { get; init; } = 440;

    /// <summary>The pitch that it glides to.</summary>
    public float? To { get; init; }

    public float Length { get; init; } = 0.3f;

    /// <summary>Seconds in which it swells.</summary>
    public float Attack { get; init; } = 0.003f;

    public float Gain { get; init; } = 0.5f;

    /// <summary>From 0 to 1: how narrow a noise is, or how hoarse a voice.</summary>
    public float Edge { get; init; } = 0.4f;

    /// <summary>So many notes, <see cref="Every"/> seconds apart, each <see cref="Rise"/> semitones above the last.</summary>
    public int Times { get; init; } = 1;

    public float Every { get; init; } = 0.1f;

    public float Rise { get; init; }

    /// <summary>A tune, a word per step: a note such as Eb4, x or o for a full or soft hit, - to hold, . to rest. | is ignored.</summary>
    public string? Notes { get; init; }

    /// <summary>The emitter's parameter that sets how loud this line is.</summary>
    public string When { get; init; } = "";
}

/// <summary>How a sound effect or a piece of music is made.</summary>
public sealed record SoundRecipe
{
    public List<Tone> Tones { get; init; } = [];

    /// <summary>Steps of a tune per minute.</summary>
    public float Tempo { get; init; } = 240;

    /// <summary>Makes it go round after so many steps; shorter tunes repeat to fill them.</summary>
    public int Loop { get; init; }

    /// <summary>How much of a temple hall is heard, from 0 to 1.</summary>
    public float Hall { get; init; } = 0.12f;

    /// <summary>The emitter's parameter that turns the whole sound down.</summary>
    public string? Duck { get; init; }
}
