/*
 * Expands a recipe's lines into the flat run of notes that Sounds renders, with repeats, tunes and
 * borrowed sounds resolved into plain times, pitches and lengths. NotesOf picks one expansion per
 * line, and a borrowed sound goes back through NotesOf, so recipes must not borrow each other in a
 * circle. The notes are produced lazily, and no state is kept between calls.
 */
namespace Quellmark.Engine;

/// <summary>Spells a recipe out as single notes.</summary>
internal static class Score
{
    private const float SoftHit = 0.45f;
    private const string Semitones = "C.D.EF.G.A.B";

    /// <summary>
    /// Use wins over Notes when a line has both, and a tune ignores Times. Dividing by line.Pitch
    /// leaves only the repeat's rise: with Rise 12, the second one runs at twice Speed.
    /// </summary>
    public static IEnumerable<Tone> NotesOf(SoundRecipe recipe) => recipe.Tones.SelectMany(line => line switch
    {
        { Use: { } other } => Repeated(line).SelectMany(each => Borrowed(each, Sounds.Recipe(other), each.Speed * each.Pitch / line.Pitch)),
        { Notes: { } tune } => Tune(line, tune.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries), recipe),
        _ => Repeated(line),
    });

    private static float Interval(float semitones) => MathF.Pow(2, semitones / 12);

    private static IEnumerable<Tone> Repeated(Tone line) => Enumerable.Range(0, line.Times).Select(index => line with
    {
        At = line.At + (index * line.Every),
        Pitch = line.Pitch * Interval(index * line.Rise),
        To = line.To * Interval(index * line.Rise),
    });

    /// <summary>A borrowed sound is as loud as its own recipe at the standard gain of one half.</summary>
    private static IEnumerable<Tone> Borrowed(Tone line, SoundRecipe other, float speed) => NotesOf(other).Select(note => note with
    {
        At = line.At + (note.At / speed),
        Length = note.Length / speed,
        Attack = note.Attack / speed,
        Pitch = note.Pitch * speed,
        To = note.To * speed,
        Gain = note.Gain * line.Gain * 2,
        When = line.When,
    });

    private static IEnumerable<Tone> Tune(Tone line, string[] words, SoundRecipe recipe)
    {
        var stepSeconds = 60 / recipe.Tempo;
        for (var step = 0; step < Math.Max(words.Length, recipe.Loop); step++)
        {
            var word = words[step % words.Length];
            if (word is not ("." or "-"))
            {
                // Holds are counted to the end of the written tune, not round to its start. At
                // tempo 240, "Eb4 - -" lasts 3 * 0.25 = 0.75 seconds, unless line.Length is
                // longer.
                var held = words.Skip((step % words.Length) + 1).TakeWhile(next => next == "-").Count();
                yield return line with
                {
                    At = line.At + (step * stepSeconds),
                    Length = Math.Max(line.Length, (held + 1) * stepSeconds),
                    Pitch = word is "x" or "o" ? line.Pitch : PitchOf(word),
                    Gain = word == "o" ? line.Gain * SoftHit : line.Gain,
                };
            }
        }
    }

    private static float PitchOf(string note)
    {
        const int concertA = (4 * 12) + 9;
        // The place of a letter in Semitones is its distance from C. Eb4 gives 4 - 1 + 48 = 51,
        // six below A4's 57, so about 311 Hz.
        var semitone = Semitones.IndexOf(note[0]) + note[1] switch { 'b' => -1, '#' => 1, _ => 0 };
        return 440 * Interval(((note[^1] - '0') * 12) + semitone - concertA);
    }
}
