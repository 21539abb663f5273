/*
 * Lists the cues of single oni, families and gods as data: each joins a drawing, a place at a
 * fighter's feet, and beats that say which sounds fall at which times. AtPlayer, AtEnemy, Cutting,
 * HeavyFinish and HitStop come from the other part of the class. Static fields are set in the
 * order they are written, but the order between two parts of a class is not fixed, so a field here
 * may copy only a field above it in this part; shared pieces are properties or methods, which work
 * in any order.
 */
using static Quellmark.Game.App.DungeonAudioClipEnum;
using Clip = Quellmark.Game.App.DungeonAudioClipEnum;

namespace Quellmark.Game.Combat;

// The ultimates that belong to one oni, or to one family.
public static partial class Cues
{
    public static readonly EffectCue BansheeInit = AtPlayer("demons/banshees-rise", new Beat(Wind_5, 0.8f));

    /// <summary>
    /// Four wails carry the attack. A void blade gets a different cry each time, while the other
    /// elements repeat their own cutting sound.
    /// </summary>
    public static readonly EffectCue BansheeHit = AtEnemy("demons/banshees",
        Wail(Shadow_Attack_2, 0.1f), new(buff_up_attack_1, 0.1f),
        Wail(Shadow_Attack_3, 0.7f), Wail(Shadow_Attack_5, 1.2f), Wail(Dark_Spell_9, 1.7f));

    public static readonly EffectCue TakaraInit = AtPlayer("demons/takara-rise", new Beat(Wind_5, 0.8f));

    /// <summary>
    /// The roll starts at 0.7 and sounds 20 times, 0.1 apart, so it ends at 2.6, just before the
    /// next beat at 2.7.
    /// </summary>
    public static readonly EffectCue TakaraHit = AtEnemy("demons/takara",
        Beat.Roll(Cast_8, 0.7f, 0.1f, 20), new(buff_up_attack_2, 2.7f), new(Earth_4, 4.2f));

    public static readonly EffectCue Gashadokuro = AtEnemy("demons/gashadokuro", new(Cast_3, 2), new(Wind_5, 3.75f, 4.25f), new(Wind_7, 5));

    public static readonly EffectCue ShutenDoji = AtEnemy("demons/shuten-doji");

    /// <summary>
    /// Kept apart from ShutenDoji, which has no beats, so drawing and sound are started separately.
    /// </summary>
    public static readonly EffectCue ShutenDojiSound = Sounds(Beat.Roll(Dark_Spell_1, 0, 0.02f, 8));

    public static readonly EffectCue LordOni = AtEnemy("demons/lord-oni", new(Fire_1, 0, 0.25f, 0.5f), new(Fire_3, 1.85f), new(Fire_2, 2.5f));

    public static readonly EffectCue Fubuki = AtEnemy("demons/fubuki", new Beat(Dark_Spell_1, 1, 1.25f, 1.5f));

    /// <summary>
    /// The jolt belongs to the beat with the four cast sounds; the closing one at 2.5 has none.
    /// </summary>
    public static readonly EffectCue Tojizora = AtEnemy("demons/tojizora",
        new(Cast_8, 0.5f, 0.75f, 1, 1.25f) { Jolt = HitStop }, new(Dark_Spell_9, 2.5f));

    public static readonly EffectCue Undaifu = AtEnemy("demons/undaifu", new(Wind_5, 0.5f, 0.8f, 3.05f), new(Wind_7, 0.6f, 2.3f, 3.8f));

    public static readonly EffectCue KaoriInit = AtPlayer("demons/kaori-rise", new Beat(Wind_5, 1));

    public static readonly EffectCue KaoriFinish = AtEnemy("demons/kaori", new Beat(Earth_4, 3.3f));

    public static readonly EffectCue Ancients = AtEnemy("demons/ancients",
        new(Shadow_Attack_2, 1.65f), new(new([Fire_1], [Water_2], [Wind_7], [Wind_5], [Dark_Spell_1]), 2.4f));

    /// <summary>
    /// The last beat has a clip only in the void list, so the other elements end with the onset at
    /// 1.35.
    /// </summary>
    public static readonly EffectCue AstralRiders = AtEnemy("demons/astral-riders",
        new(Cast_8, 0), new(Onset, 1.35f), new(new([], [], [], [], [Dark_Spell_1]), 1.6f));

    /// <summary>
    /// Earth and void have no onset here, and the last beat sounds for wind alone. The thunder roll
    /// runs from 1.85 to 2.725.
    /// </summary>
    public static readonly EffectCue GhostGreed = AtEnemy("demons/ghost-greed",
        new(Cast_8, 0), new(Onset with { Earth = [], Void = [] }, 1.35f), Beat.Roll(Thunder_4, 1.85f, 0.125f, 8),
        new(Wind_7, 5.075f), new(new([], [], [Shadow_Attack_6], [], []), 6.125f));

    public static readonly EffectCue NadareInit = AtEnemy("demons/nadare-rise", new Beat(Cast_3, 0));

    public static readonly EffectCue NadareHit = AtEnemy("demons/nadare", new Beat(Earth_4, 0.25f));

    /// <summary>
    /// The drawing is shared with HarukoInit, GreatGathering and ScytheInit, so a change to that
    /// content shows in all four.
    /// </summary>
    public static readonly EffectCue DeadlySinsInit = AtPlayer("ultimates/great-gather", new Beat(Cast_8, 0));

    public static readonly EffectCue DeadlySinsFinish = AtEnemy("demons/deadly-sins",
        Beat.Roll(Onset, 0, 0.1f, 6), new(new([Fire_2], [Water_2], [Wind_7], [Earth_4], [Shadow_Attack_5]), 1.75f));

    public static readonly EffectCue Hanae = AtEnemy("demons/hanae", Beat.Roll(Water_1, 2.5f, 0.2f, 4), new(Water_6, 3.6f));

    public static readonly EffectCue HarukoInit = AtPlayer("ultimates/great-gather", new Beat(Water_1, 2.5f));

    /// <summary>
    /// The drawing goes by another name than the cue, so look for it in the content as "hakuro".
    /// </summary>
    public static readonly EffectCue HarukoHit = AtEnemy("demons/hakuro", new(Ice_1, 3, 3.1f), new(Water_3, 3.9f));

    public static readonly EffectCue LadyKairyu = AtEnemy("demons/lady-kairyu", new Beat(Water_6, 0.2f));

    /// <summary>
    /// Five blows at 0, 0.25, 0.5, 0.75 and 1; the finish is a cue of its own whose times start
    /// again from 0.
    /// </summary>
    public static readonly EffectCue DemiDemonsHits = AtEnemy("demons/demi-claws", Beat.Roll(HeavyFinish, 0, 0.25f, 5));

    public static readonly EffectCue DemiDemonsFinish = AtEnemy("demons/demi-finish", new Beat(HeavyFinish, 0));

    public static readonly EffectCue SummerInit = AtPlayer("demons/summer-rise", new Beat(Thunder_2, 0.2f));

    public static readonly EffectCue SummerFinish = AtEnemy("demons/summer", new Beat(Thunder_2, 0.2f));

    public static readonly EffectCue GodDescends = AtPlayer("gods/descent", new Beat(Cast_8, 0));

    /// <summary>
    /// The same drawing and place without the sound. It must stay below GodDescends, which has to
    /// be set before it can be copied.
    /// </summary>
    public static readonly EffectCue GodRises = GodDescends with { Beats = [] };

    public static readonly EffectCue Raijin = AtEnemy("gods/raijin", new(Cast_5, 2), new(Wind_5, 5));

    public static readonly EffectCue Kagutsuchi = AtEnemy("gods/kagutsuchi", new(Fire_1, 1), new(Fire_2, 2), Beat.Roll(Fire_3, 2.5f, 0.5f, 4));

    public static readonly EffectCue Nesaku = AtEnemy("gods/nesaku", Beat.Roll(Dark_Spell_1, 0.25f, 0.4f, 5), new(Dark_Spell_6, 2.25f));

    public static readonly EffectCue Kuzuryu = AtEnemy("gods/kuzuryu", new(Water_1, 1.95f), new(Water_2, 2.95f, 4.95f));

    /// <summary>
    /// Builds the opening sounds anew at each read, so a cue can empty some lists using "with" and
    /// leave the others as they are.
    /// </summary>
    private static ElementClips Onset => new([Fire_1], [Water_1], [Wind_5], [Earth_1], [Shadow_Attack_2]);

    /// <summary>
    /// Takes the cutting sounds with Wind_7 for wind, then replaces the whole void list with the
    /// given clip.
    /// </summary>
    private static Beat Wail(Clip ofTheVoid, float at) => new(Cutting(Wind_7) with { Void = [ofTheVoid] }, at);
}
