/*
 * Checks that effect names used by the fight lead to real content. One test gathers names from the
 * game's source text, the counter moves and the samurai's clips, and looks them up in the catalog.
 * The other follows the catalog, the overlay table and the cues to their recipes.
 */
using System.Text.RegularExpressions;

namespace Quellmark.Game.Tests.Combat;

public partial class EffectContentTests
{
    /// <summary>Asked for, and by rule never shown.</summary>
    private static readonly string[] Silent = ["Resisted", "ResistedEnemy", "CriticalPlayer"];

    /// <summary>
    /// The fields are read with no instance, so they must be static; those of other types are
    /// dropped.
    /// </summary>
    private static IEnumerable<EffectCue> AllCues =>
        typeof(Cues).GetFields().Select(cue => cue.GetValue(null)).OfType<EffectCue>().Concat(Cues.CorruptedImpacts);

    [Fact]
    public void EveryEffectThatTheFightNamesIsInTheCatalog()
    {
        var inCode = Directory.EnumerateFiles(Path.Combine(Content.Root, "../src/Quellmark.Game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => EffectCall().Matches(File.ReadAllText(file)))
            .SelectMany(call => Quoted().Matches(call.Value).Select(name => name.Groups[1].Value));
        var inCounters = Enum.GetValues<FullCounterType>().Select(kind => CounterMove.Of(kind).Particle).OfType<string>();
        var inClips = ClipSet.Load("samurai").Clips.SelectMany(clip => clip.Cues)
            .Where(cue => cue.Name == "SlashActive").Select(cue => cue.Argument!);

        // Without this, a moved source folder or a renamed method could leave nothing to check and
        // the test would still pass.
        Assert.NotEmpty(inCode);
        Assert.Empty(inCode.Concat(inCounters).Concat(inClips).Except(Silent).Except(NamedEffect.Catalog.Keys));
    }

    [Fact]
    public void EveryEffectOfTheTablesExistsAndEveryUltimateEnds()
    {
        var named = NamedEffect.Catalog.Values.Select(row => row.Effect)
            .Concat(OverlayEffects.Explosions.Values.Select(name => $"overlay/{name}"));

        Assert.All(named, name => Assert.NotNull(EffectRecipe.Find(name)));
        // A looping effect would never end by itself.
        Assert.All(AllCues.Select(cue => cue.Effect).OfType<string>(), name => Assert.False(EffectRecipe.Find(name)!.Loop));
    }

    /// <summary>
    /// Takes a call only if its arguments hold no parentheses or semicolon, so a literal beside a
    /// nested call is not seen.
    /// </summary>
    [GeneratedRegex("""\b(ExecuteParticle(Enemy)?|ShowCounterHit|Bleed|Jolt)\([^;()]*\)""")]
    private static partial Regex EffectCall();

    [GeneratedRegex("\"(\\w+)\"")]
    private static partial Regex Quoted();
}
