/*
 * Maps an oni's id and rarity to the animation flag of its ultimate and to the particle cues for
 * the opening, the first impact and the finish. FlagOf picks the clip, and the three Play methods
 * answer moments within it; they share no state, only the oni passed in. The same id ranges recur
 * in several switches, so a new oni may need an entry in more than one of them. An unlisted id
 * gets a default clip and opening, but nothing at the first impact.
 */
namespace Quellmark.Game.Combat;

/// <summary>Which ultimate each oni performs, and the effects that its clip's general events stand for.</summary>
public static class UltimateClips
{
    private static ParticleController Particles => Sides.Particles;

    /// <summary>The animation flag of the oni's ultimate. A god without one of his own borrows the five-star clip.</summary>
    public static string FlagOf(Oni oni) => oni.rarity switch
    {
        2 => IsSecondFourStar(oni.ID) ? "UltiAnimation2_1" : "UltiAnimation2",
        3 => FiveStarFlag(oni.ID),
        4 => oni.ID switch
        {
            1001 => "Raijin",
            1002 => "Kagutsuchi",
            1003 or 1005 => "Nesaku",
            1004 => "Kuzuryu",
            _ => "UltiAnimation3",
        },
        _ => "UltiAnimation1",
    };

    /// <summary>
    /// Goes by id alone, without a look at rarity. Id 248 matches no case but has two phases, so it
    /// opens with GreatGathering; id 207 has one and gets Init5Star.
    /// </summary>
    public static void PlayOpening(Oni oni)
    {
        switch (oni.ID)
        {
            case >= 262 and <= 266: Particles.Perform(Cues.DeadlySinsInit); break;
            case 275: Particles.Perform(Cues.GreatGathering, Cues.Undaifu); break;
            case >= 282 and <= 286: Particles.Perform(Cues.AstralRiders); break;
            case >= 293 and <= 297: Particles.Perform(Cues.GhostGreed); break;
            case 1001:
                Particles.Perform(Cues.GodDescends, Cues.Raijin);
                Particles.LightKatana();
                break;
            case 1002: Particles.Perform(Cues.GodDescends, Cues.Kagutsuchi); break;
            case 1003 or 1005: Particles.Perform(Cues.GodDescends); break;
            case 1004: Particles.Perform(Cues.GodRises, Cues.Kuzuryu); break;
            default: Particles.Perform(HasTwoPhases(oni.ID) ? Cues.GreatGathering : Cues.Init5Star); break;
        }
    }

    /// <summary>
    /// Ids without a case pass through with no effect. Among the two-phase ids, 246, 250, 258 and
    /// 259 play nothing here and still get Phase2Finish at the end.
    /// </summary>
    public static void PlayFirstImpact(Oni oni)
    {
        switch (oni.ID)
        {
            case (>= 211 and <= 215) or 242 or 247 or 248: Particles.Perform(Cues.Phase2FirstImpact); break;
            case >= 251 and <= 255: Particles.Perform(Cues.DemiDemonsHits); break;
            case 256 or 273: Particles.Perform(Cues.SummerInit); break;
            case >= 262 and <= 266: Particles.Perform(Cues.DeadlySinsFinish); break;
        }
    }

    /// <summary>
    /// Rarity runs two below the stars: 1 plays the three-star finish and 3 a five-star one. Rarity
    /// 4 matches no case, so a god gets no cue, freeze or shake from here.
    /// </summary>
    public static void PlayFinish(Oni oni)
    {
        switch (oni.rarity)
        {
            case 1:
                Particles.Perform(Cues.Finish3Star);
                AppController.instance.FreezeScreen(0.05f);
                Shake();
                break;
            // The guarded case has to stand above the plain case 2, which covers the same rarity.
            case 2 when IsSecondFourStar(oni.ID):
                Particles.Perform(Cues.Finish4Star_2);
                Shake();
                break;
            case 2: Particles.Perform(Cues.Finish4Star); break;
            case 3: PlayFiveStarFinish(oni); break;
        }
    }

    private static void PlayFiveStarFinish(Oni oni)
    {
        switch (oni.ID)
        {
            case 206 or 225: Particles.Perform(Cues.MaterializationFinish); break;
            case 207: Particles.Perform(Cues.Finish5StarEvent); break;
            case 230: Particles.Perform(Cues.LadyKairyu); break;
            case >= 251 and <= 255: Particles.Perform(Cues.DemiDemonsFinish); break;
            case 256 or 273: Particles.Perform(Cues.SummerFinish); break;
            case 272: Particles.Perform(Cues.Hanae); break;
            case var id when HasTwoPhases(id): Particles.Perform(Cues.Phase2Finish); break;
            default: Particles.Perform(Cues.Finish5Star); break;
        }
    }

    /// <summary>
    /// Reached for rarity 3 only. An id can share a clip and still end in its own way: 230 is not
    /// listed here and gets UltiAnimation3, while its finish is LadyKairyu.
    /// </summary>
    private static string FiveStarFlag(int id) => id switch
    {
        206 or 225 => "Materialization",
        209 => "UltiAnimation4_1",
        210 or (>= 216 and <= 219) => "Materialization2",
        >= 220 and <= 224 => "Scythe",
        226 => "LordOni",
        228 => "Gashadokuro",
        229 => "TakaraCombo",
        >= 231 and <= 235 => "SpiritSwordUlti",
        (>= 236 and <= 240) or 243 => "BansheeSamurais",
        244 => "Nadare",
        245 => "Tojizora",
        >= 251 and <= 255 => "DemiDemons",
        256 or 273 => "Charm",
        >= 262 and <= 266 => "Deadly Sins",
        272 => "Hanae",
        275 => "Undaifu",
        276 => "ShutenDoji",
        277 => "Fubuki",
        281 => "Kaori",
        >= 282 and <= 286 => "AstralRiders",
        >= 287 and <= 291 => "Ishikamen",
        292 => "Hakuro",
        >= 293 and <= 297 => "GhostGreed",
        _ => HasTwoPhases(id) ? "UltiAnimation3_1" : "UltiAnimation3",
    };

    private static bool IsSecondFourStar(int id) => id is >= 106 and <= 116;

    /// <summary>
    /// Steers the flag, the opening and the finish at once, so a change to this list moves all
    /// three; PlayFirstImpact keeps a list of its own.
    /// </summary>
    private static bool HasTwoPhases(int id) => id is (>= 211 and <= 215) or 242 or (>= 246 and <= 248) or 250 or 258 or 259;

    private static void Shake() => AppController.instance.ActivateShake(0.25f, 0.5f, 1);
}
