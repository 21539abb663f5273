/*
 * Fights the great bosses one at a time and pins their phases, special moves, protections and
 * deaths. A test either drives the boss by hand, usually after PacifyEnemy, by calling EnemyAttack
 * or the methods that carry out a blow, or lets Sparring play the fight and looks at the flags it
 * has Seen. Wound brings a boss down to a share of its life, which is how most tests reach a later
 * phase, and Wound(0) kills. Choices makes a boss choose many attacks in a row, for rules about
 * their order.
 */
namespace Quellmark.Game.Tests.Combat;

/// <summary>What sets each great boss apart.</summary>
public class GreatBossTests
{
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(2, 5, 3)]
    public void DownwardCutsKnockOutFivePairsOfTeethExceptAtTheLowestDifficultyWhichNeverReachesTheLastPhase(
        int difficulty, int pairs, int phase)
    {
        using var duel = Against("Gashadokuro", difficulty);
        var skeleton = (Gashadokuro)duel.Enemy;
        duel.PacifyEnemy();
        // Seven downward cuts are two more than the five pairs, so the count must stop at 5. A
        // damage of 1 keeps the cuts from wearing down his life, which leaves the phase to the
        // wound below.
        for (var cut = 0; cut < 7; cut++)
        {
            duel.Hit(SlashType.Down, damage: 1);
            duel.Hit(SlashType.Up, damage: 1);
        }

        // The same fifth of his life means phase 3 at difficulty 2 but phase 2 at difficulty 1.
        duel.Wound(0.2f);
        Assert.Equal((pairs, phase), (skeleton.teeth, skeleton.Fase));
    }

    [Fact]
    public void WithoutTeethTheSkeletonNoLongerBitesButStillBringsBothHandsDown()
    {
        using var duel = Against("Gashadokuro");
        var skeleton = (Gashadokuro)duel.Enemy;
        // Loops on the teeth themselves, so the test does not depend on how many cuts a pair
        // costs.
        while (skeleton.teeth < 5)
        {
            duel.Hit(SlashType.Down, damage: 1);
        }

        duel.Wound(0.3f);
        var sparring = new Sparring(duel);
        // The condition never holds, so the whole bout is played and the missing bite is judged
        // over all of it. Seeing both hands shows that he did go on attacking.
        sparring.Play(240, zeal: 0, until: () => false);
        Assert.DoesNotContain("isBite", sparring.Seen);
        Assert.Contains("isBothHands", sparring.Seen);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void BothHandsStunAndWeakenOnlyAPlayerWhoDoesNotGuard(bool blocking, bool harmed)
    {
        using var duel = Against("Gashadokuro");
        var skeleton = (Gashadokuro)duel.Enemy;
        duel.PacifyEnemy();
        duel.Player.Stats._isBlocking = blocking;
        // The blow's two stages are called in their order, and a tick lets the effects reach the
        // player. Stun and weakness go together: both without a guard, neither with one.
        skeleton.BothHands2Effect();
        skeleton.BothHands3();
        duel.Tick();
        Assert.Equal((harmed, harmed), (duel.Player._AS.Stuned, duel.Player._AS.AttackIsDown));
    }

    [Fact]
    public void OutsideTheLastDungeonOfAnActTheBeatenSkeletonSinksBackAndLeavesTheRoom()
    {
        using var duel = Against("Gashadokuro");
        duel.Wound(0);
        // The beaten skeleton plays this exit, and the fight must still record the boss as dead
        // once he has gone.
        duel.WaitForMove("isBye");
        duel.WaitUntil(() => duel.Enemy.IsDestroyed, seconds: 10);
        Assert.True(duel.Fight.BossDead);
    }

    /// <summary>Each plays a fall of its own before the common death: till it is gone it must choose nothing.</summary>
    [Theory]
    [InlineData("Gashadokuro")]
    [InlineData("LordOni")]
    [InlineData("Kyubi")]
    [InlineData("Takara")]
    public void AFallingGreatBossChoosesNoMoreAttacksAndIsGone(string name)
    {
        using var duel = Against(name);
        // The fall has to begin between attacks with the countdown free to run; an attack already
        // under way would be mistaken for a new choice.
        duel.WaitUntil(() => !duel.Enemy.StopUpdate && !duel.Enemy.Stats._isAttacking, seconds: 20);
        duel.Wound(0);
        // With 0.1 s left, a boss that still counted down would choose during its fall.
        duel.Enemy.Stats._currAttackCd = 0.1f;
        var chosen = false;
        // The condition also gathers evidence: it latches the first attack seen and ends the wait
        // there, or else when the boss is gone.
        duel.WaitUntil(() => (chosen |= duel.Enemy.Stats._isAttacking) || duel.Enemy.IsDestroyed, seconds: 10);
        Assert.Equal((false, true), (chosen, duel.Enemy.IsDestroyed));
        Assert.True(duel.Fight.BossDead);
    }

    [Theory]
    [InlineData(34, false)]
    [InlineData(35, true)]
    public void TheOgreLordArmoursInHisSecondPhaseFromLevel35(int level, bool armours)
    {
        using var duel = Against("LordOni");
        var oni = (LordOni)duel.Enemy;
        duel.PacifyEnemy();
        duel.Wound(0.7f);
        // Set after the start but before the choice, which reads it. At 70% of his life he is in
        // phase 2, where level 34 leaves him bare and level 35 makes him arm at once.
        oni.Stats._LVL = level;
        oni.EnemyAttack();
        Assert.Equal((2, armours), (oni.Fase, oni.Animator.GetBool("isStartArmor")));
    }

    [Fact]
    public void HisArmourSoaksATwentiethOfABlowAndMoreOfAThornUntilItBreaks()
    {
        using var duel = Duel.Start(new()
        {
            Enemy = "LordOni",
            Boss = true,
            EnemyNumbers = new(100, 100, Life: 200_000),
            PlayerNumbers = new(100, 100, Life: 50_000),
        });
        var oni = (LordOni)duel.Enemy;
        duel.PacifyEnemy();
        // Puts the armour on directly, without waiting for him to choose it.
        oni.SetArmorElemnets();
        var life = duel.EnemyLife;
        // A twentieth of 1000 is 50. It is added to DamageReceived, the armour's own tally, and
        // his life does not move.
        oni.DamageRecived(1000, 0, (int)SlashType.Center, feedback: true, critic: false, fc: false, ElementalType.None);
        Assert.Equal((50f, life), (oni.DamageReceived, duel.EnemyLife));
        // The thorn adds 1750 to the 50 already there, so 1000 points of it count as 1750, against
        // 50 for a slash.
        oni.SpikeDmg(1000, 0, SourceDamage.Thorn, ElementalType.None);
        Assert.Equal(1800f, oni.DamageReceived);

        while (oni.Armored)
        {
            oni.DamageRecived(5000, 0, (int)SlashType.Up, feedback: true, critic: false, fc: false, ElementalType.None);
        }

        // Breaking clears the tally and sets TurnsToArmor, the wait before he may arm again. From
        // then on a blow wounds him once more.
        Assert.Equal((true, 5, 0f), (oni.ArmorBroken, oni.TurnsToArmor, oni.DamageReceived));
        Assert.True(duel.Hit() > 0);
    }

    [Fact]
    public void AStrongScrappyPlayerBreaksTheArmourInPlayAndTheFightGoesOn()
    {
        using var duel = Duel.Start(new() { Enemy = "LordOni", Boss = true, Difficulty = 2, PlayerNumbers = new(1500, 100, Life: 50_000) });
        var oni = (LordOni)duel.Enemy;
        // Level 40 lies above the 35 from which he arms, and the wound below brings the phase that
        // arming also needs.
        oni.Stats._LVL = 40;
        duel.Wound(0.7f);
        var sparring = new Sparring(duel);
        // Three stages follow one another: he arms unhindered, the player breaks the armour, and
        // the fight then runs on to his death. The last stage shows that a broken armour does not
        // stall him.
        sparring.Play(120, zeal: 0, until: () => oni.Armored);
        Assert.True(oni.Armored);
        sparring.Play(240, zeal: 30, until: () => oni.ArmorBroken);
        Assert.True(oni is { ArmorBroken: true, Armored: false }, $"{oni.DamageReceived} of {oni.DamageToBreak}, life {duel.EnemyLife}");
        sparring.Play(60, zeal: 30, until: () => oni.DeathBool);
        duel.WaitUntil(() => oni.IsDestroyed, seconds: 10);
    }

    [Theory]
    [InlineData(2, 6)]
    [InlineData(4, 9)]
    public void AfterABreakHisArmourReturnsOnTheSixthChoiceOrTheNinthAtTheHardest(int difficulty, int returnsOn)
    {
        using var duel = Against("LordOni", difficulty);
        var oni = (LordOni)duel.Enemy;
        duel.PacifyEnemy();
        duel.Wound(0.7f);
        oni.Stats._LVL = 40;
        oni.SetArmorElemnets();
        while (oni.Armored)
        {
            // Armour counts a fraction of a blow, so a single one worth DamageToBreak may not be
            // enough and the loop strikes until it gives.
            oni.DamageRecived(oni.DamageToBreak, 0, (int)SlashType.Up, feedback: true, critic: false, fc: false, ElementalType.None);
        }

        var armours = Choices(duel, 20, () => oni.Animator.GetBool("isStartArmor"));
        // IndexOf counts from 0, hence the 1 added: a return at index 5 is the sixth choice. If he
        // never arms, -1 becomes 0 and the test fails.
        Assert.Equal(returnsOn, armours.IndexOf(true) + 1);
    }

    [Fact]
    public void AtTheHardestHisLastPhaseOpensWithAWaveOfTenMeteoritesAfterWhichHeFightsAsInHisThird()
    {
        using var duel = Against("LordOni", difficulty: 4);
        var oni = (LordOni)duel.Enemy;
        duel.PacifyEnemy();
        // The two wounds take him down in steps to phase 4, whose first choice is the wave.
        duel.Wound(0.4f);
        duel.Wound(0.05f);
        Assert.Equal(4, oni.Fase);

        oni.EnemyAttack();
        var rocks = 0;
        // The limit lets an eleventh rock be counted and then stops, so a wave that never ended
        // would fail the test and not hang it.
        while (oni.InvokingMeteorites && rocks <= 10)
        {
            // Waits for either a rock or the end of the wave; after the last rock no other comes,
            // and waiting for one alone would time out.
            duel.WaitUntil(() => oni.Meteorite is not null || !oni.InvokingMeteorites, seconds: 10);
            if (oni.Meteorite is var (_, needed))
            {
                duel.Hit(needed);
                rocks++;
            }
        }

        oni.SetFalseAllBools();
        // The choice after the wave sets him back from phase 4 to phase 3.
        oni.EnemyAttack();
        Assert.Equal((10, 3, false), (rocks, oni.Fase, oni.InvokingMeteorites));
    }

    /// <summary>Those dungeons have no sky: where he would call a wave he swings his club.</summary>
    [Theory]
    [InlineData(DungeonType.NewCursed)]
    [InlineData(DungeonType.CursedRift)]
    public void UnderTheCursedDungeonsRoofsNoMeteoriteEverFalls(DungeonType mode)
    {
        using var duel = Against("LordOni", difficulty: 3);
        var oni = (LordOni)duel.Enemy;
        duel.PacifyEnemy();
        // Set once the duel runs, because his choices must see the mode.
        DataManager.instance._DungeonType = mode;
        var waves = 0;
        foreach (var life in new[] { 0.4f, 0.05f })
        {
            duel.Wound(life);
            // Looks for the wave and for the flag of its opening, through 30 choices in each of
            // the two phases. He ends in phase 4, without the step back to 3 that follows a wave.
            waves += Choices(duel, 30, () => oni.InvokingMeteorites || oni.Animator.GetBool("isStartMeteorite")).Count(wave => wave);
        }

        Assert.Equal((4, 0), (oni.Fase, waves));
    }

    /// <summary>
    /// The share shrinks as the difficulty rises: of 100,000 life the armour takes a tenth at
    /// difficulty 1, about a twenty-seventh at 2 and a hundredth at 4.
    /// </summary>
    [Theory]
    [InlineData(1, 100_000, 10_000)]
    [InlineData(2, 100_000, 3_703)]
    [InlineData(4, 100_000, 1_000)]
    public void HisArmourBreaksAfterAShareOfHisLifeThatHardensWithTheDifficulty(int difficulty, float life, long needed)
    {
        using var duel = Against("LordOni", difficulty);
        Assert.Equal(needed, ((LordOni)duel.Enemy).BreakingDamage(life));
    }

    [Fact]
    public void AMeteoriteTakesOnlyTheSlashDrawnOnItAndSparesHisLife()
    {
        using var duel = Against("LordOni", difficulty: 3);
        var oni = (LordOni)duel.Enemy;
        duel.Wound(0.3f);
        // He is left free to act here, since the wave must come from his own choice; that may take
        // many attacks, hence the long limit.
        duel.WaitUntil(() => oni.Meteorite is not null, seconds: 120);
        var (rock, needed) = oni.Meteorite!.Value;
        var life = duel.EnemyLife;
        // Picks a slash that differs from the needed one whatever that is. It must touch neither
        // the rock nor his life.
        duel.Hit(needed == SlashType.Center ? SlashType.Up : SlashType.Center);
        Assert.Equal((life, false), (duel.EnemyLife, rock.IsDestroyed));
        duel.Hit(needed == SlashType.Down ? SlashType.Up : needed);
        duel.Tick();
        Assert.Equal((life, true), (duel.EnemyLife, rock.IsDestroyed));
    }

    /// <summary>
    /// The colour runs evenly from white to (200, 20, 50) and drops fractions: halfway, red is
    /// 227.5 and becomes 227, and green is 137.5 and becomes 137.
    /// </summary>
    [Theory]
    [InlineData(0f, 255, 255, 255)]
    [InlineData(0.5f, 227, 137, 152)]
    [InlineData(1f, 200, 20, 50)]
    public void HisArmourReddensAsItNearsBreaking(float share, int r, int g, int b) =>
        Assert.Equal((r, g, b), LordOni.ArmourColour(share));

    [Fact]
    public void EachFullCounterOnTheFoxsClosingBlowStunsHerAndSpendsATailUntilNoneIsLeft()
    {
        using var duel = Against("Kyubi");
        var fox = (Kyubi)duel.Enemy;
        duel.PacifyEnemy();
        // She starts with nine tails, so the first counter leaves 8 and the ninth none. The tenth
        // shows that the number stays at 0 while the stun still comes.
        for (var counter = 1; counter <= 10; counter++)
        {
            duel.Player.Stats.Countering = true;
            fox.ApplyDmgPenetrationLast();
            duel.Wait(0.45f);
            Assert.Equal((Math.Max(9 - counter, 0), true), (fox.NumberTails, fox._AS.Stuned));
            // Ends the stun so that the next round's check sees a new one and not this one lasting
            // on.
            fox._AS.CooldownStun();
        }
    }

    [Fact]
    public void TheFoxOpensWithFourSlashesAndNeverThrowsTwoBurstsWithinFourChoices()
    {
        using var duel = Against("Kyubi");
        var fox = (Kyubi)duel.Enemy;
        duel.PacifyEnemy();
        // Halfway through the 200 choices the wound moves her on a phase, so the spacing is also
        // tested across that change.
        var burst = Choices(duel, 200, () => fox.MakeMultihit, before: choice =>
        {
            if (choice == 100)
            {
                duel.Wound(0.6f);
            }
        });
        var bursts = Enumerable.Range(0, burst.Count).Where(choice => burst[choice]).ToList();

        // Positions count from 0, so a first burst at 4 or later leaves choices 0 to 3 for the
        // four slashes.
        Assert.True(bursts[0] >= 4);
        // Without a burst in the second half, the spacing check below would say nothing about the
        // later phase.
        Assert.Contains(bursts, choice => choice >= 100);
        Assert.All(bursts.Zip(bursts.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 4, $"bursts at {pair}"));
    }

    [Fact]
    public void WithSixTailsLeftTheFoxNoLongerSingsButAPhaseLaterSheMayAgainUntilTheNextTailIsSpent()
    {
        using var duel = Against("Kyubi");
        var fox = (Kyubi)duel.Enemy;
        duel.Wound(0.2f);
        // Three counters bring nine tails down to six. The wound has to come before them, because
        // a phase reached afterwards could let her sing again.
        for (var counter = 0; counter < 3; counter++)
        {
            duel.Player.Stats.Countering = true;
            fox.ApplyDmgPenetrationLast();
            duel.Wait(0.45f);
            // Lowered again so that the sparring does not begin with a counter still standing.
            duel.Player.Stats.Countering = false;
        }

        var sparring = new Sparring(duel);
        sparring.Play(200, zeal: 0, until: () => false);
        Assert.Equal((4, 6), (fox.Fase, fox.NumberTails));
        Assert.DoesNotContain("isUlti", sparring.Seen);
    }

    /// <summary>The whole song's 65% is more than the player's guard lets one blow take, which softens it to 40%.</summary>
    [Fact]
    public void FourBlowsDuringTheSongBreakItAndTheSphereTakesAQuarterOfThePlayersLifeInPlaceOfTheWholeBlast()
    {
        var (whole, wholeBroken) = SongBlast(blows: 0);
        var (broken, wasBroken) = SongBlast(blows: 4);
        Assert.Equal((false, true), (wholeBroken, wasBroken));
        Assert.Equal(0.4f, whole, 0.005f);
        Assert.Equal(0.25f, broken, 0.005f);
    }

    [Fact]
    public void AnUnguardedTalismanCloudsThePlayersSightOneStepDarkerEachTimeUpToFour()
    {
        using var duel = Against("Kyubi");
        var fox = (Kyubi)duel.Enemy;
        duel.Wound(0.6f);
        var sparring = new Sparring(duel);
        sparring.Play(240, zeal: 0, until: () => fox.CountTalismanEffect == 4 && fox.TalismanActive);
        Assert.Equal((4, true), (fox.CountTalismanEffect, fox.TalismanActive));
        duel.PacifyEnemy();
        duel.Wait(5.5f);
        // The count outlives the effect: the cloud has lifted after 5.5 s, yet the step stays at
        // 4.
        Assert.Equal((4, false), (fox.CountTalismanEffect, fox.TalismanActive));
    }

    [Fact]
    public void WhileHerSpheresAreUpOnlyTheSlashShownOnOneBreaksItAndNoBlowWoundsHer()
    {
        using var duel = Against("Yuki Onna");
        var yuki = (YukiOnna)duel.Enemy;
        duel.PacifyEnemy();
        duel.Wound(0.6f);
        while (yuki.NumberSpheres < 3)
        {
            yuki.CheckAddUltiSphere();
        }

        var life = duel.EnemyLife;
        var (kind, slot) = yuki.ListSphere[0];
        // Collects the slashes that no sphere shows. Should the three spheres show all three, the
        // list is empty and the loop below does nothing.
        var missing = Enum.GetValues<SlashType>().Take(3).Where(slash => yuki.ListSphere.All(sphere => sphere.TypeAttack != slash)).ToList();
        foreach (var slash in missing)
        {
            duel.Hit(slash);
        }

        Assert.Equal((3, life), (yuki.NumberSpheres, duel.EnemyLife));
        // One matching slash breaks one sphere, even if another shows the same slash, and its slot
        // is freed.
        duel.Hit(kind);
        Assert.Equal((2, life), (yuki.NumberSpheres, duel.EnemyLife));
        Assert.DoesNotContain(yuki.ListSphere, sphere => sphere.position == slot);
        // A release clears the spheres that are left, and her life is still spared. Only the blow
        // after it wounds her.
        yuki.SpikeDmg(100, 0, SourceDamage.Release, ElementalType.None);
        Assert.Equal((0, life), (yuki.NumberSpheres, duel.EnemyLife));
        Assert.True(duel.Hit() > 0);
    }

    [Fact]
    public void OneBlowFromFullLifeToAThirdMovesTheSnowWomanOnlyIntoHerSecondPhase()
    {
        using var duel = Against("Yuki Onna");
        var yuki = (YukiOnna)duel.Enemy;
        duel.PacifyEnemy();
        // Writing the life directly skips the phase check that comes with a hit. Each of the two
        // hits then moves her one phase, though 30% already lies within the third.
        yuki.Stats._CRRHP = yuki.Stats.MaxLife * 0.3f;
        duel.Hit(damage: 1);
        Assert.Equal(2, yuki.Fase);
        duel.Hit(damage: 1);
        Assert.Equal(3, yuki.Fase);
    }

    [Fact]
    public void ASecondAttackChoiceWithinASecondOnlyRestartsTheSerpentsCountdownWhichRunsOn()
    {
        using var duel = Against("Ayakashi");
        var serpent = (Ayakashi)duel.Enemy;
        duel.PacifyEnemy();
        serpent.EnemyAttack();
        // Copied now, because the flags are lowered two lines on. That the copy is not empty
        // proves that the first choice did start an attack.
        var flags = serpent.Animator.Flags.ToList();
        serpent.EndAttack();
        serpent.SetFalseAllBools();

        // The countdown runs out again within the second: it holds the serpent and asks for an attack, as every enemy's does.
        serpent.Stats._currAttackCd = 0;
        duel.Wait(0.05f);
        Assert.NotEmpty(flags);
        Assert.Empty(serpent.Animator.Flags);
        // The refused choice must also let go of her hold, or the countdown would never run again.
        Assert.False(serpent.StopUpdate);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheTailStrikeStunsOnlyAPlayerWhoDoesNotGuardAndAWaterBallNever(bool blocking, bool stunned)
    {
        using var duel = Against("Ayakashi");
        var serpent = (Ayakashi)duel.Enemy;
        duel.PacifyEnemy();
        duel.Player.Stats._isBlocking = blocking;
        serpent.ApplyDmg();
        duel.Wait(0.1f);
        Assert.Equal(stunned, duel.Player._AS.Stuned);

        // Clears the tail's stun and the guard, so that a stun seen below could only come from the
        // ball, on a player open to it.
        duel.Player._AS.CooldownStun();
        duel.Player.Stats._isBlocking = false;
        serpent.ApplyDmgShoot();
        duel.Wait(0.3f);
        Assert.False(duel.Player._AS.Stuned);
    }

    [Fact]
    public void AtTheLowestDifficultyTheWaveHasOneSphereOfEachSlashAndBreakingThemAllScattersItHarmlessly()
    {
        using var duel = Against("Ayakashi", difficulty: 1);
        var serpent = (Ayakashi)duel.Enemy;
        duel.PacifyEnemy();
        duel.Wound(0.4f);
        serpent.InvokeSpheres();
        Assert.Equal([SlashType.Up, SlashType.Center, SlashType.Down], serpent.ListSphere.Select(sphere => sphere.TypeAttack));
        var (serpentLife, playerLife) = (duel.EnemyLife, duel.PlayerLife);
        duel.Hit(SlashType.Up);
        // The sphere for this slash is already broken, so the repeat is wasted and two remain.
        duel.Hit(SlashType.Up);
        Assert.Equal(2, serpent.ListSphere.Count);
        duel.Hit(SlashType.Center);
        duel.Hit(SlashType.Down);
        // Leaves time for a wave that had not been scattered to strike, which makes the unchanged
        // life of both sides mean something.
        duel.Wait(3);
        Assert.Equal((false, serpentLife, playerLife), (serpent.ChargingUlti, duel.EnemyLife, duel.PlayerLife));
    }

    [Fact]
    public void AReleaseDuringTheChargeBreaksTheWallAndTheWave()
    {
        using var duel = Against("Ayakashi");
        var serpent = (Ayakashi)duel.Enemy;
        duel.PacifyEnemy();
        // The wall raises the serpent's guard and the spheres begin the charge; the release must
        // undo both and leave no sphere behind.
        serpent.Wall();
        serpent.InvokeSpheres();
        serpent.SpikeDmg(100, 0, SourceDamage.Release, ElementalType.None);
        Assert.Equal((false, false, 0), (serpent.ChargingUlti, serpent.Stats._isBlocking, serpent.ListSphere.Count));
    }

    [Fact]
    public void AWoundMovesTheMoonGodOnePhaseAtMostAndHisThirdPhaseWaitsForHisMoon()
    {
        using var duel = Against("Tsukuyomi");
        var god = (Tsukuyomi)duel.Enemy;
        duel.PacifyEnemy();
        // Half his life is low enough for phase 3, but the first hit gives phase 2 and the second
        // phase 3. The extra hit shows that he stays there until EnemyAttack raises his moon and
        // moves him to 4.
        god.Stats._CRRHP = god.Stats.MaxLife * 0.5f;
        duel.Hit(damage: 1);
        Assert.Equal(2, god.Fase);
        duel.Hit(damage: 1);
        duel.Hit(damage: 1);
        Assert.Equal(3, god.Fase);
        god.EnemyAttack();
        Assert.Equal((4, true), (god.Fase, god.Animator.GetBool("isBuff")));
    }

    [Theory]
    [InlineData(0.3f, 0.99f * 0.3f)]
    [InlineData(0.8f, 0.4f)]
    public void HisTenkaSankenTakesNearlyAllOfAWeakPlayersLifeAndTwoFifthsOfAStrongOnes(float life, float taken)
    {
        using var duel = Against("Tsukuyomi");
        var god = (Tsukuyomi)duel.Enemy;
        duel.PacifyEnemy();
        var most = duel.Player.Stats.getVTGameplay();
        duel.Player.Stats._CRRHP = most * life;
        // The blow falls as the slow motion stops. Losses are shares of full life: from 0.3 he
        // takes 0.297, from 0.8 he takes 0.4.
        god.StopSloMo();
        Assert.Equal(taken, (most * life - duel.PlayerLife) / most, 0.001f);
    }

    [Fact]
    public void HisTenkaBoostEndsFifteenSecondsAfterHisLastCutWithHisOwnRestBetweenAttacks()
    {
        using var duel = Against("Tsukuyomi");
        var god = (Tsukuyomi)duel.Enemy;
        duel.PacifyEnemy();
        god.ActivateBoostTenka();
        god.EndTenkaSankenAnim();
        duel.Wait(5);
        // The second cut restarts the fifteen seconds. At the next check 19.5 s have passed since
        // the first cut but 14.5 s since this one, so the boost still holds; a second later it is
        // over.
        god.EndTenkaSankenAnim();
        Assert.Equal(0.35f, god.Stats._attackMaxCd);
        duel.Wait(14.5f);
        Assert.Equal(0.35f, god.Stats._attackMaxCd);
        duel.Wait(1);
        // This is the rest he had after PacifyEnemy, before the boost cut it to 0.35.
        Assert.Equal(1000, god.Stats._attackMaxCd);
        Assert.Null(god.Object.Get<TexturePanner>());
    }

    /// <summary>A mode that keeps his life, such as the demon boss's, sets it as he lands.</summary>
    [Fact]
    public void OneWhoMeetsTheMoonGodNearlyBeatenMeetsHisLastPhaseAndHisMoonFirst()
    {
        using var duel = Against("Tsukuyomi");
        var god = (Tsukuyomi)duel.Enemy;
        god.EndAppear();
        god.Stats._CRRHP = god.Stats.MaxLife * 0.2f;
        duel.Wait(0.5f);
        // Nobody has struck him, so the phase must follow from his life alone, straight to the
        // last.
        Assert.Equal(8, god.Fase);

        // A move chosen before his life was set plays out first.
        duel.WaitUntil(() => !god.Stats._isAttacking, seconds: 10);
        duel.WaitUntil(() => god.Stats._isAttacking, seconds: 10);
        Assert.True(god.Animator.GetBool("isBuff"));
    }

    /// <summary>His blow's own flag goes with the hit that breaks it off, or the cancelled blow would play on.</summary>
    [Fact]
    public void AHitInTheOpeningOfHisBlowBreaksItOff()
    {
        using var duel = Against("Tsukuyomi");
        var god = (Tsukuyomi)duel.Enemy;
        duel.WaitUntil(() => god.Animator.GetBool(FighterFlag.Attack) && god.CanCancelAction, seconds: 60);
        god.ActiveHit();
        Assert.False(god.Animator.GetBool(FighterFlag.Attack));
    }

    [Fact]
    public void TheFallingMoonGodChoosesNoMoreAttacksAndHurtsNoOne()
    {
        using var duel = Against("Tsukuyomi");
        var god = (Tsukuyomi)duel.Enemy;
        duel.Wound(0);
        var life = duel.PlayerLife;
        // Both calls come after his death and must do nothing: no attack starts and the player's
        // life stays as it was.
        god.EnemyAttack();
        god.ApplyDmg();
        Assert.Equal((true, true, life), (god.DeathBool, god.StopUpdate, duel.PlayerLife));
        duel.WaitUntil(() => god.IsDestroyed, seconds: 10);
        Assert.True(duel.Fight.BossDead);
    }

    /// <summary>A boss that falls while its countdown runs must not go on choosing attacks through its fall.</summary>
    [Theory]
    [InlineData("Ayakashi")]
    [InlineData("Yuki Onna")]
    [InlineData("Tsukuyomi")]
    public void AGreatBossThatFallsBetweenAttacksChoosesNoMore(string name)
    {
        using var duel = Against(name);
        duel.WaitUntil(() => !duel.Enemy.Stats._isAttacking && !duel.Enemy.StopUpdate, seconds: 10);
        // Short enough to run out while the frames below pass, if it were still counting.
        duel.Enemy.Stats._currAttackCd = 0.2f;
        duel.Wound(0);
        var chose = false;
        for (var frame = 0; frame < 60; frame++)
        {
            duel.Tick();
            // A flag that does not belong to the death itself counts as a choice.
            chose |= duel.Enemy.Animator.Flags.Any(flag => !flag.StartsWith("isDeath", StringComparison.Ordinal));
        }

        Assert.False(chose);
    }

    [Fact]
    public void AHitThatBreaksOffTheMoonGodsBlowLowersItsFlagAndHisCountdownRunsAgain()
    {
        using var duel = Against("Tsukuyomi");
        var god = (Tsukuyomi)duel.Enemy;
        duel.PacifyEnemy();
        // Builds the middle of a blow by hand: its flag up, the countdown held and the moment open
        // in which a hit may break it off.
        god.SetAttack(true);
        god.StopUpdate = true;
        god.ActiveCanCancelTrue();
        duel.Hit();
        Assert.Equal((false, true, false), (god.Animator.GetBool("isAttacking"), god.Animator.GetBool("isHit"), god.StopUpdate));
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void HerGuardBreakingBlowStunsABlockingPlayerButNotACounteringOne(bool blocking, bool countering, bool stunned)
    {
        using var duel = Against("Takara");
        var takara = (Takara)duel.Enemy;
        duel.PacifyEnemy();
        (duel.Player.Stats._isBlocking, duel.Player.Stats.Countering) = (blocking, countering);
        // This flag is what makes her next blow break a guard, so it has to be up before ApplyDmg.
        takara.Animator.SetBool("isUnblockable", true);
        takara.ApplyDmg();
        duel.Wait(0.15f);
        Assert.Equal(stunned, duel.Player._AS.Stuned);
    }

    [Fact]
    public void TheGiantessNeverChargesHerGuardBreakingBlowTwiceInARow()
    {
        using var duel = Against("Takara");
        var takara = (Takara)duel.Enemy;
        duel.PacifyEnemy();
        var charged = Choices(duel, 200, () => takara.Animator.GetBool("isUnblockable"));

        // Without a single charge in 200 choices, the check on neighbouring pairs would pass for
        // nothing.
        Assert.Contains(true, charged);
        Assert.DoesNotContain((true, true), charged.Zip(charged.Skip(1)));
    }

    [Fact]
    public void AtTheLowestDifficultyAtMostFourStonesWakeAndTheGiantessNeverReachesHerThirdPhase()
    {
        using var duel = Against("Takara", difficulty: 1);
        var takara = (Takara)duel.Enemy;
        duel.Wound(0.2f);
        var most = 0;
        var sparring = new Sparring(duel);
        // The condition doubles as the gauge: it keeps the highest number of stones awake and
        // stops early at a fifth. The test expects exactly 4, so the limit must also be reached.
        sparring.Play(150, zeal: 0, until: () => (most = Math.Max(most, takara.ActiveFamiliars())) > 4);
        Assert.Equal((2, 4), (takara.Fase, most));
    }

    [Fact]
    public void TheFirstChoiceOfHerThirdPhaseSlowsTheFightAndAReleasePutsEveryStoneToSleep()
    {
        using var duel = Against("Takara");
        var takara = (Takara)duel.Enemy;
        duel.PacifyEnemy();
        // At 40% of her life she is in phase 3, whose opening choice must be isUlti.
        duel.Wound(0.4f);
        takara.EnemyAttack();
        Assert.Equal((3, true), (takara.Fase, takara.Animator.GetBool("isUlti")));
        // Wakes all the stones by hand, so that the release has something to put to sleep.
        foreach (var familiar in takara.Familiars)
        {
            familiar.Activate();
        }

        takara.SpikeDmg(100, 0, SourceDamage.Release, ElementalType.None);
        Assert.Equal(0, takara.ActiveFamiliars());
    }

    [Fact]
    public void WhenTheGiantessLeavesHerStonesFallAndAreGoneWithHer()
    {
        using var duel = Against("Takara");
        var takara = (Takara)duel.Enemy;
        takara.Familiars[0].Activate();
        duel.Wound(0);
        duel.WaitUntil(() => takara.IsDestroyed, seconds: 10);
        // The stones take some time to fall after she has gone; Find returns null once no Familiar
        // is left in the scene.
        duel.Wait(3.5f);
        Assert.Null(Scenes.Find<Familiar>());
        Assert.True(duel.Fight.BossDead);
    }

    /// <summary>The share of the player's life that the sphere takes after so many blows during the song.</summary>
    private static (float Share, bool Broken) SongBlast(int blows)
    {
        using var duel = Against("Kyubi", difficulty: 3);
        var fox = (Kyubi)duel.Enemy;
        duel.Wound(0.2f);
        // She must choose the song herself, so this duel is not pacified.
        duel.WaitForMove("isUlti");
        for (var blow = 0; blow < blows; blow++)
        {
            duel.Hit(damage: 1);
        }

        var life = duel.PlayerLife;
        // The first loss of life after the blows is taken as the sphere's. It is divided by the
        // player's full life, so the two cases can be compared as shares.
        duel.WaitUntil(() => duel.PlayerLife < life, seconds: 6);
        return ((life - duel.PlayerLife) / duel.Player.Stats.getVTGameplay(), fox.MakedCounter);
    }

    /// <summary>Makes the enemy choose so many attacks in a row, its flags lowered before each, and notes something of each choice.</summary>
    private static List<T> Choices<T>(Duel duel, int count, Func<T> noted, Action<int>? before = null)
    {
        var seen = new List<T>();
        for (var choice = 0; choice < count; choice++)
        {
            // Runs before the flags are lowered and gets the position from 0. No time passes
            // between choices, so neither the countdown nor the animations shape the sequence.
            before?.Invoke(choice);
            duel.Enemy.SetFalseAllBools();
            duel.Enemy.EnemyAttack();
            seen.Add(noted());
        }

        return seen;
    }

    /// <summary>
    /// Difficulty 2 is the default because the lowest one holds some bosses back from their last
    /// phases. Tests that need other numbers for either fighter call Duel.Start themselves.
    /// </summary>
    private static Duel Against(string name, int difficulty = 2) =>
        Duel.Start(new() { Enemy = name, Difficulty = difficulty, Boss = true, PlayerNumbers = new(100, 100, Life: 50_000) });
}
