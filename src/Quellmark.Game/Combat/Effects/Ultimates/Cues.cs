/*
 * Holds the shared steps as cues, which a caller plays with an element, as ExplodeCurseBall does
 * with CurseExplosion. A beat gives either one sound for all elements or a list for each, in the
 * order fire, water, wind, earth, void, with an optional sixth; an empty list leaves that element
 * silent. Small helpers at the end fix the place and the sound sets that recur, and the other part
 * of the class uses them too. Moving a beat means retiming its drawing.
 */
using static Quellmark.Game.App.DungeonAudioClipEnum;
using Clip = Quellmark.Game.App.DungeonAudioClipEnum;

namespace Quellmark.Game.Combat;

/// <summary>The steps of the ultimates that many oni share. Their effects in the content are timed to these sounds.</summary>
public static partial class Cues
{
    public static readonly EffectCue Preparation = AtPlayer("ultimates/preparation",
        new Beat(new([Fire_1], [Water_2], [Thunder_1], [Earth_1], [Dark_Spell_6], [Fire_1]), 0));

    public static readonly EffectCue Init3Star = AtPlayer("ultimates/gather", new Beat(buff_up_attack_2, 0));

    public static readonly EffectCue Finish3Star = AtEnemy("ultimates/three-stars", new Beat(ElementClips.Finish, 0));

    /// <summary>
    /// Three layers: a common opening, the element's own impact at 0.3, and the sword sound at 1.1
    /// that closes it.
    /// </summary>
    public static readonly EffectCue Finish4Star = AtEnemy("ultimates/four-stars",
        new(buff_up_attack_1, 0),
        new(new([Fire_3, Fire_8], [Water_3, Water_6], [Thunder_3, Thunder_4], [Earth_4], [Shadow_Attack_6, Dark_Spell_1]), 0.3f),
        new(Drawn, 1.1f));

    /// <summary>
    /// A single beat with two times, so the finishing sound falls at 0 and again at 0.85, once for
    /// each blow.
    /// </summary>
    public static readonly EffectCue Finish4Star_2 = AtEnemy("ultimates/four-stars-twice", new Beat(ElementClips.Finish, 0, 0.85f));

    public static readonly EffectCue Init5Star = AtPlayer("ultimates/five-stars-rise",
        new(five_stars_mutiple_slash, 0.25f), new(buff_up_attack_1, 2.25f));

    public static readonly EffectCue GreatGathering = AtPlayer("ultimates/great-gather");

    public static readonly EffectCue Finish5Star = AtEnemy("ultimates/five-stars", new Beat(
        new([Fire_3, Fire_8, Fire_2, Fire_6], [Water_3, Water_6, Water_1], [Thunder_3, Thunder_4, Thunder_4],
            [Earth_4, Earth_7, Earth_8], [Shadow_Attack_6, Dark_Spell_1]), 3.3f));

    /// <summary>
    /// Only the drawing changes. The beat at 3.3 is shared, so the festival drawing must strike at
    /// that moment too, and this field must stay below the one it copies.
    /// </summary>
    public static readonly EffectCue Finish5StarEvent = Finish5Star with { Effect = "ultimates/five-stars-festival" };

    public static readonly EffectCue Phase2FirstImpact = AtEnemy("ultimates/first-impact",
        new Beat(new([Fire_8], [Water_6], [Thunder_2], [Earth_1], [buff_up_attack_1]), 0.2f));

    public static readonly EffectCue Phase2Finish = AtEnemy("ultimates/second-impact", new Beat(HeavyFinish, 0.15f));

    /// <summary>
    /// Each element hears only its own beats: fire and water at 0, earth at 2.1 and 4.1. Wind and
    /// void have empty lists throughout, so they materialize silently.
    /// </summary>
    public static readonly EffectCue Materialization = AtPlayer("ultimates/materialize",
        new Beat(new([Ice_5, Wind_5], [Ice_5, Wind_5], [], [], []), 0),
        new Beat(new([], [], [], [Girl_1], []), 2.1f),
        new Beat(new([], [], [], [Girl_3], []), 4.1f));

    public static readonly EffectCue SilentMaterialization = Materialization with { Beats = [] };

    /// <summary>
    /// Sounds for fire and water only; the other lists are empty.
    /// </summary>
    public static readonly EffectCue MaterializationFinish = AtEnemy("ultimates/materialized-finish",
        new Beat(new([Fire_1, Fire_2, Earth_1], [Ice_1, Ice_2, Earth_1], [], [], []), 1.75f));

    /// <summary>The three impacts of the Fallen, and then their execution.</summary>
    public static readonly EffectCue[] CorruptedImpacts =
    [
        AtEnemy("ultimates/fallen-1", Corrupted(Fire_3, Water_1, Thunder_1, Earth_1, buff_up_attack_1) with { Jolt = new(0.25f) }),
        AtEnemy("ultimates/fallen-2", Corrupted(Fire_2, Water_1, Thunder_2, Earth_1, buff_up_attack_1) with { Jolt = new(0.25f) }),
        AtEnemy("ultimates/fallen-3", Corrupted(Fire_8, Water_3, Thunder_4, Earth_4, Shadow_Attack_6), new(NONE, 0.35f) { Jolt = HitStop }),
        AtEnemy("ultimates/execution", Corrupted(Fire_1, Water_6, Thunder_3, Earth_7, Shadow_Attack_6) with { Jolt = new(0.5f, true) }),
    ];

    public static readonly EffectCue FlashSheath = AtPlayer("ultimates/sheath", new Beat(Drawn, 0));

    public static readonly EffectCue RangedSlash = AtEnemy("ultimates/ranged-slash", new Beat(Cutting(Thunder_2), 0.2f));

    /// <summary>
    /// Keeps the beat of RangedSlash at 0.2, so retiming one slash retimes both.
    /// </summary>
    public static readonly EffectCue JumpSlash = RangedSlash with { Effect = "ultimates/plunging-slash" };

    public static readonly EffectCue ScytheInit = AtPlayer("ultimates/great-gather",
        new Beat(new([Fire_3], [Water_6], [Thunder_2], [Earth_1], [buff_up_attack_1]), 0));

    /// <summary>
    /// The punch is turned down to 0.3 so that it sits under the wind, and the fire list of the
    /// heavy finish is cut to one clip.
    /// </summary>
    public static readonly EffectCue ScytheTornado = AtEnemy("ultimates/scythe-tornado",
        new(Wind_7, 0), new(Punch_1, 0.6f) { Volume = 0.3f }, new(HeavyFinish with { Fire = [Fire_1] }, 1.1f));

    public static readonly EffectCue SpiritSwordInit = AtPlayer("ultimates/spirit-swords", new Beat(Cutting(Wind_5), 1.3f));

    /// <summary>
    /// Draws nothing: this and SpiritSwordSheathed only add sound between the cues that have a
    /// drawing.
    /// </summary>
    public static readonly EffectCue SpiritSwordDrawn = Sounds(new(Cast_5, 0), new(Cutting(Wind_7, Thunder_3), 0.1f));

    public static readonly EffectCue SpiritSwordHit = AtEnemy("ultimates/spirit-sword-hit", new(Thunder_4, 0), new(Cutting(Wind_7), 0.4f));

    public static readonly EffectCue SpiritSwordSheathed = Sounds(new Beat(Drawn_1, 0));

    /// <summary>
    /// Both clips start together at 0.1 and are the same for every element; ExplodeCurseBall plays
    /// the drawing as a named effect.
    /// </summary>
    public static readonly EffectCue CurseExplosion = Sounds(new(Shadow_Attack_6, 0.1f), new(Dark_Spell_1, 0.1f));

    /// <summary>
    /// A property and not a field, because field initializers in both parts of the class read it,
    /// and a field might not be set yet when they run.
    /// </summary>
    private static Jolt HitStop => new(0.35f, Freezes: true);

    /// <summary>
    /// The common finish with only the wind list replaced; the other elements sound as they do in
    /// ElementClips.Finish.
    /// </summary>
    private static ElementClips HeavyFinish => ElementClips.Finish with { Wind = [Thunder_4] };

    /// <summary>
    /// Only wind varies between the cuts, so the callers pass wind clips alone, one or several.
    /// </summary>
    private static ElementClips Cutting(params Clip[] wind) => new([Fire_8], [Water_6], wind, [Earth_1], [Shadow_Attack_6, buff_up_attack_1]);

    /// <summary>
    /// The last clip fills both the fifth and the sixth list. The beat falls at 0 and has no jolt
    /// of its own; the impacts that need one add it using "with".
    /// </summary>
    private static Beat Corrupted(Clip fire, Clip water, Clip wind, Clip earth, Clip other) =>
        new(new([fire], [water], [wind], [earth], [other], [other]), 0);

    /// <summary>
    /// A cue with one beat has to write out "new Beat(...)": a lone "new(...)" would be taken for
    /// the params array itself and would not compile.
    /// </summary>
    private static EffectCue AtPlayer(string effect, params Beat[] beats) => new(effect, EffectPlace.PlayerFeet, beats);

    private static EffectCue AtEnemy(string effect, params Beat[] beats) => new(effect, EffectPlace.EnemyFeet, beats);

    /// <summary>
    /// The effect is null, so there is nothing to draw and the default place has no meaning.
    /// </summary>
    private static EffectCue Sounds(params Beat[] beats) => new(null, default, beats);
}
