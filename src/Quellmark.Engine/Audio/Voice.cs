/*
 * Plays one started sound for Mixer, which creates the voice, has AddTo add it to each buffer, and
 * drops it once HasEnded is true. Mixer does all this under its lock, which guards the position,
 * fade and gains kept here. The stems share one position, which moves on only after the last of
 * them is added.
 */
namespace Quellmark.Engine;

/// <summary>One sound on its way through the mixer. It waits, silent, until the sound has been synthesised.</summary>
internal sealed class Voice(SoundEmitter emitter, string name, float volume)
{
    private const float DuckedVolume = 0.3f;

    private readonly Task<Sound> _sound = Sounds.Get(name);
    private float[]? _gains;
    private int _position;
    private float _fade = 1;
    private float _fadePerSample;

    public SoundEmitter Emitter => emitter;

    /// <summary>
    /// IsFaulted comes before Result, which would throw for a failed synthesis. A loop ends only by
    /// fading or failing.
    /// </summary>
    public bool HasEnded =>
        _fade <= 0 || _sound.IsFaulted || (_sound.IsCompleted && _sound.Result.Recipe.Loop == 0 && _position >= _sound.Result.Length);

    public string Name => name;

    /// <summary>
    /// At 0.05 seconds the fade takes 1,600 samples, so a buffer of 800 takes off half. Zero
    /// seconds gives infinity, which silences the voice within the next non-empty buffer.
    /// </summary>
    public void FadeOut(float seconds) => _fadePerSample = 1 / (seconds * Mixer.SampleRate);

    public void AddTo(Span<float> output, float busVolume)
    {
        // The fade runs even while the sound is being synthesised, so a stopped voice can end
        // unheard.
        _fade = Math.Max(0, _fade - (_fadePerSample * output.Length));
        if (!_sound.IsCompletedSuccessfully)
        {
            return;
        }

        var (recipe, stems) = _sound.Result;
        var duck = recipe.Duck is null ? 1 : float.Lerp(1, DuckedVolume, emitter.Parameter(recipe.Duck));
        // The first buffer starts at its full gain, since sliding up from the new array's zeros
        // would dull the onset.
        var first = _gains is null;
        _gains ??= new float[stems.Count];
        for (var stem = 0; stem < stems.Count; stem++)
        {
            var (parameter, samples) = stems[stem];
            var gain = volume * emitter.Volume * busVolume * _fade * duck * (parameter.Length == 0 ? 1 : emitter.Parameter(parameter));
            AddStem(output, samples, first ? gain : _gains[stem], gain, recipe.Loop > 0);
            _gains[stem] = gain;
        }

        _position = recipe.Loop > 0 ? (_position + output.Length) % _sound.Result.Length : _position + output.Length;
    }

    /// <summary>The gain slides across the buffer, since a jump in it would click.</summary>
    private void AddStem(Span<float> output, float[] samples, float fromGain, float toGain, bool loops)
    {
        var count = loops ? output.Length : Math.Min(output.Length, samples.Length - _position);
        for (var index = 0; index < count; index++)
        {
            output[index] += samples[(_position + index) % samples.Length] * float.Lerp(fromGain, toGain, (float)index / output.Length);
        }
    }
}
