/*
 * Checks the animation clips against the code and the server's timing that rely on their cues,
 * without playing a fight. A ClipSet is loaded by name, its clips are found by the flag that
 * starts them, and the cues are compared by name, time, argument and order. One test covers the
 * player's moves, one the earliest blow of a dojo duel and one the ultimates of the demons.
 */
namespace Quellmark.Game.Tests;

public sealed class SamuraiClipTests
{
    private static readonly ClipSet Clips = ClipSet.Load("samurai");

    [Fact]
    public void EveryMoveOfThePlayerReachesItsClosingEvent()
    {
        // Flags that share the same closing events are listed once and multiplied out below: three
        // slashes by three events make nine pairs, nine counters by two make eighteen.
        string[] slashes = ["isAttackingHigh", "isAttacking", "isAttackingLow"];
        string[] counters =
        [
            "FullCounter", "CounterBasic", "PowerUP", "CounterStun", "UltraCounter", "CounterFocus", "CounterRazor",
            "CounterSerenity", "CounterChaos",
        ];
        (string, string)[] needs =
        [
            .. slashes.SelectMany(flag => new[] { (flag, "ApplyDmg"), (flag, "SetRecoveringTrue"), (flag, "EndAttack") }),
            .. counters.SelectMany(flag => new[] { (flag, "CheckEffectFullCounter"), (flag, "EndFullCounter") }),
            ("isHit", "EndHitAnim"), ("Enter", "EndEnterDungeon"), ("Alive", "DeathFalse"),
            ("InitBlocking", "EndStartAnimBlock"), ("isHitBlock", "EndAnimHitBlock"), ("EndBlocking", "EndAnimBlock"),
            ("isCombo", "ActivateComboState"), ("isFinishCombo", "EndFinishCombo"), ("isFinishCombo", "EndFinishAnimCombo"),
            ("ArashinoHashi", "EffectTenka2"), ("ArashinoHashi", "EndTenkaSankenAwakening"),
        ];
        // Check returns what it finds amiss, so an empty result is the pass.
        Assert.Empty(Clips.Check(typeof(Player), needs));
        Assert.Empty(ClipSet.Load("samurai/phantom").Check(typeof(MaterializationElement), (ClipSet.Idle, "DestroyElement")));
    }

    /// <summary>
    /// The server takes no dojo win before the duel's first blow can land: no move of the samurai strikes sooner into its
    /// clip than the quickest slash, nor does any attack of the rival, which a counter or thorns would answer.
    /// </summary>
    [Fact]
    public void NoBlowOfADuelLandsSoonerIntoItsClipThanTheQuickestSlash()
    {
        // These are matched as beginnings of a cue's name, so "EffectTenka" also takes in
        // "EffectTenka2".
        string[] blows = ["ApplyDmg", "DoUltimateDamage", "EffectTenka", "CheckEffectFullCounter"];
        var struck = from set in new[] { Clips, ClipSet.Load("yokai/pvp-player") }
                     from clip in set.Clips
                     from cue in clip.Cues
                     where blows.Any(cue.Name.StartsWith)
                     select (Blow: $"{set.Name} {clip.Name} {cue.Name}", cue.Time);
        // Ties the server's constant to the exact time in the clip: if the high slash is retimed,
        // FirstBlowSeconds has to move with it.
        Assert.Equal(DojoDuel.FirstBlowSeconds, Clips.Find("isAttackingHigh")!.TimeOf("ApplyDmg"));
        Assert.All(struck, blow => Assert.True(blow.Time >= DojoDuel.FirstBlowSeconds, $"{blow.Blow} at {blow.Time} s"));
    }

    [Fact]
    public void EveryDemonHasAnUltimateThatDealsAllOfItsHitsAndEnds()
    {
        // Four rarities by 1006 ids make 4024 demons, but many may share a flag, so Distinct
        // leaves each clip to be checked once.
        var demons = from rarity in Enumerable.Range(1, 4)
                     from id in Enumerable.Range(1, 1006)
                     select UltimateClips.FlagOf(new Oni { rarity = rarity, ID = id });
        foreach (var flag in demons.Distinct())
        {
            // An empty flag stands for the common clip, found under "InitUlti".
            var cues = Clips.Find(flag.Length > 0 ? flag : "InitUlti")!.Cues;
            var hits = cues.Where(cue => cue.Name.StartsWith("DoUltimateDamage")).ToList();
            Assert.NotEmpty(hits);
            // A lone hit carries no argument, while each of several carries their number: three
            // hits must all say "3", or the count in the clip and the one told to the code would
            // disagree.
            Assert.All(hits, hit => Assert.Equal(hits.Count == 1 ? null : $"{hits.Count}", hit.Argument));
            Assert.Equal("EndUltimate", cues[^1].Name);
        }
    }
}
