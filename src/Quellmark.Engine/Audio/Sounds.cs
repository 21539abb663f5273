using System.Collections.Concurrent;

namespace Quellmark.Engine;

/// <summary>A sound as samples, in one stem per parameter that fades a part of it.</summary>
public sealed record Sound(SoundRecipe Recipe, IReadOnlyList<(string Parameter, float[] Samples)> Stems)
{
    public int Length => Stems[0].Samples.Length;
}

/// <summary>The sounds of <c>content/sound/</c>, named "file/sound", each synthesised once.</summary>
public static class Sounds
{
    private const float EchoSeconds = 0.5f;
    private const float EchoFeedback = 0.68f;

    /// <summary>In samples. They share no factor, so their echoes blur into a hall.</summary>
    private static readonly int[] EchoDelays = [1153, 1531, 1889, 2311];
    private static readonly ConcurrentDictionary<string, Lazy<Task<Sound>>> Rendered = new();

    /// <summary>Every sound of every file, which reads them all.</summary>
    public static IEnumerable<string> Names =>
        from file in Files.Keys.Order(StringComparer.Ordinal)
        from sound in RecipesIn(file)!.Keys
        select $"{file}/{sound}";

    /// <summary>The sound files by name, each read only when one of its sounds is first wanted.</summary>
    private static Dictionary<string, string> Files => Content.Cached("sound", () =>
        Content.Files("sound", "*.yaml").ToDictionary(path => Path.GetFileNameWithoutExtension(path)));

    public static bool Exists(string name) => Find(name) is not null;

    /// <summary>Reads the file of these sounds, so that the first of them to be played does not wait for it. Any thread may.</summary>
    public static void ReadAhead(string name) => _ = Find(name);

    /// <summary>The sound, synthesised on another thread the first time that it is asked for.</summary>
    public static Task<Sound> Get(string name) =>
        Rendered.GetOrAdd(name, static name => new(() => Task.Run(() => Render(Recipe(name))))).Value;

    /// <summary>Synthesises every sound, one after the other, so that none is late when it is first played.</summary>
    public static async Task RenderAhead()
    {
        await Task.Yield();
        foreach (var name in Names.OrderBy(name => Recipe(name).Loop))
        {
            await Get(name).ConfigureAwait(false);
        }
    }

    internal static SoundRecipe Recipe(string name) => Find(name) ?? throw new KeyNotFoundException($"There is no sound {name}.");

    private static SoundRecipe? Find(string name) =>
        name.IndexOf('/', StringComparison.Ordinal) is > 0 and var slash && RecipesIn(name[..slash]) is { } recipes
            ? recipes.GetValueOrDefault(name[(slash + 1)..])
            : null;

    private static Dictionary<string, SoundRecipe>? RecipesIn(string file) =>
        Files.TryGetValue(file, out var path) ? Content.Yaml<Dictionary<string, SoundRecipe>>(path) : null;

    private static Sound Render(SoundRecipe recipe)
    {
        var notes = Score.NotesOf(recipe).ToList();
        var seconds = recipe.Loop > 0 ? recipe.Loop * 60 / recipe.Tempo : notes.Max(note => note.At + note.Length) + EchoSeconds;
        return new Sound(recipe, [.. notes.GroupBy(note => note.When).Select(stem => (stem.Key, RenderStem(stem, seconds, recipe)))]);
    }

    private static float[] RenderStem(IEnumerable<Tone> notes, float seconds, SoundRecipe recipe)
    {
        var dry = new float[(int)(seconds * Mixer.SampleRate)];
        foreach (var note in notes)
        {
            Synth.Add(note, dry);
        }

        var wet = (float[])dry.Clone();
        foreach (var delay in EchoDelays)
        {
            AddEcho(dry, wet, new float[delay], recipe);
        }

        return wet;
    }

    /// <summary>A loop goes round twice, so that the echoes of its end are heard at its start.</summary>
    private static void AddEcho(float[] dry, float[] wet, float[] line, SoundRecipe recipe)
    {
        var muffled = 0f;
        for (var index = recipe.Loop > 0 ? 0 : dry.Length; index < 2 * dry.Length; index++)
        {
            ref var echo = ref line[index % line.Length];
            muffled = (muffled + echo) / 2;
            wet[index % dry.Length] += index >= dry.Length ? muffled * recipe.Hall / 2 : 0;
            echo = dry[index % dry.Length] + (muffled * EchoFeedback);
        }
    }
}
