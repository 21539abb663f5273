/*
 * Runs Takara's turns. EnemyAttack rolls a number and hands it to FirstPhaseRoll or LateRoll
 * according to Fase; the chosen move stores its damage factor in mulAttack and sets a flag. Clip
 * events then carry the move through, and its End event clears the flag and calls EndAttack
 * through Rest. Wounds move Fase on through CheckFase, while CheckFaseAppear sets it once at the
 * entrance. A phase change rewrites the probability fields that the rolls read, so phases and
 * bands must be changed together.
 */
namespace Quellmark.Game.Combat;

// The entrance, the phases, the choice of an attack and the clip events of each.
public sealed partial class Takara
{
    /// <summary>
    /// Factors on the damage of a blow, applied by BlowDamage: a base of 1000 becomes 350 for the
    /// light blow, 900 for the strong, 600 for the feint and 1300 for the unblockable.
    /// </summary>
    private const float LightBlow = 0.35f, StrongBlow = 0.9f, FeintBlow = 0.6f, UnblockableBlow = 1.3f, UltiBlow = 1;
    private const float UnblockableRest = 1;
    private const int SlowSteps = 600;
    private const float SlowSpeed = 0.2f;
    private const int VoiceOdds = 40;
    private const float VoiceVolume = 0.75f;

    private static readonly DungeonAudioClipEnum[] Voices =
        [DungeonAudioClipEnum.Girl_1, DungeonAudioClipEnum.Girl_2, DungeonAudioClipEnum.Girl_3, DungeonAudioClipEnum.Girl_4];

    private int TurnsToUlti = 8;
    private int WaitToUlti = 8;
    private bool HasUltied = true;
    private bool onceUlti;

    /// <summary>Her slowing of the fight is running.</summary>
    public bool DoingUlti { get; private set; }

    public override void EnemyAttack()
    {
        Hero.NumberBlocksToCounter = 0;
        Stats._isAttacking = true;
        StopUpdate = true;
        // Undoes the shorter rest that Unblockable leaves behind, so that rest follows the
        // unblockable blow alone.
        Stats._attackMaxCd = AttackMaxCdOG;
        var n = Roll();
        switch (Fase)
        {
            case 1:
                FirstPhaseRoll(n);
                break;
            case 2:
                // At most one waking is pending: canSummon turns further requests away until
                // WakeOne has run. Phases one and three request none.
                SummonWhenFree();
                FirstPhaseRoll(n, firstRule: false);
                break;
            case 3:
                // The first turn of phase three starts a slowing whatever the roll says; onceUlti
                // keeps later turns from doing so.
                if (!onceUlti)
                {
                    (TurnsToUlti, onceUlti, HasUltied) = (0, true, true);
                    StartUlti();
                }

                LateRoll(n, feints: false);
                break;
            default:
                WakeOrSummon();
                LateRoll(n, feints: true);
                break;
        }
    }

    [ClipEvent]
    public void ShakeAppear() => AppController.instance.ActivateShake(0.35f, 2.4f, 1.5f);

    [ClipEvent]
    public void MoveFamiliarsToPosition()
    {
        // The same index picks the stone and its resting place, so SummonFamiliars must have
        // filled the list by now, with no more stones than PositionRocks has entries.
        for (var place = 0; place < Familiars.Count; place++)
        {
            var familiar = Familiars[place];
            familiar.Object.SetActive(true);
            familiar.Animator.Play("test", Rng.Value);
            familiar.Object.MoveTo(Object.Position + PositionRocks[place], Rng.Range(0.3f, 1f));
        }
    }

    /// <summary>Clip event: she has landed, and the mode's fight begins.</summary>
    [ClipEvent]
    public void EndAppear()
    {
        ClearFlags("isAppear");
        // The countdown stays held for a further 0.3 seconds, until CDAppear clears appearing.
        After(AppearSettle, CDAppear);
        // Her own Begin leaves out the base call, which is made here once the entrance is over.
        base.Begin();
        StartModeFight();
        Fight.isInBattle = true;
        StopUpdate = false;
        // Saved before a turn can copy it back; otherwise EnemyAttack would write zero into the
        // resting time. The two lowest difficulties then get slower waking and a limit of four
        // stones, and higher ones keep 1.5 seconds and eight.
        AttackMaxCdOG = Stats._attackMaxCd;
        (TimeBetweenRocks, NumberFamiliars) = Dificulty switch { 0 => (2.5f, 4), 1 => (2f, 4), _ => (TimeBetweenRocks, NumberFamiliars) };
        Sound.PlayGreatBoss("takara");
        CheckDebuffSet();
        hasAppeared = true;
        // Relies on Dificulty, set in Begin, because the lowest difficulty stops at phase two.
        CheckFaseAppear();
    }

    [ClipEvent]
    public void EndAttack1() => Rest("isAttack1");

    [ClipEvent]
    public void EndAttack2() => Rest("isAttack2");

    [ClipEvent]
    public void EndFinta() => Rest("isFeint");

    [ClipEvent]
    public void EndUnblockable() => Rest("isUnblockable");

    [ClipEvent]
    public void EndUltiEnemy()
    {
        // Until this is cleared CheckFase holds back phase four, however low her life is.
        DoingUlti = false;
        Rest("isUlti");
    }

    [ClipEvent]
    public void ActivateChargeParticle() => ChargeGlow(true);

    /// <summary>Clip event: the fight slows about the player for ten seconds.</summary>
    [ClipEvent]
    public void SlowdownEffect()
    {
        if (!Hero._isDeath)
        {
            Hero._AS.StartSlowAnim(SlowSteps, SlowSpeed);
            Burst("time-slows");
        }
    }

    [ClipEvent]
    public void StrongAttackPS() => Burst("mallet-heavy", "mallet");

    [ClipEvent]
    public void NormalAttackPS() => Burst("mallet-light", "mallet");

    [ClipEvent]
    public void FeintAttackPS() => Burst("mallet-light", "mallet");

    [ClipEvent]
    public void FeintWarningPS() => Effects.ExecuteParticleEnemy("Feint");

    [ClipEvent]
    public void UnblockableAttackPS() => Burst("mallet-heavy", "mallet");

    [ClipEvent]
    public void SetVoice()
    {
        if (Roll() <= VoiceOdds)
        {
            // The range follows the array's length, so a clip added to Voices joins the draw
            // without another change.
            FmodDungeonController.instance.PlaySFXAudioSource(Voices[Rng.Range(0, Voices.Length)], VoiceVolume);
        }
    }

    [ClipEvent]
    public void ShakeDefeated1() => AppController.instance.ActivateShake(0.35f, 1.4f, 1.5f);

    [ClipEvent]
    public void ShakeDefeated2() => AppController.instance.ActivateShake(0.55f, 0.75f, 1);

    /// <summary>Bands taken in turn: light, feint, strong, and the unblockable blow, which gives way to a light one.</summary>
    private void FirstPhaseRoll(int n, bool firstRule = true)
    {
        // The bands are running sums. With the starting 40, 40 and 5, a roll up to 40 is light, up
        // to 80 a feint, up to 85 strong, and the remainder goes to the last three branches;
        // probabilityUnblockable is not read here.
        if (n <= probabilityAttack)
        {
            Attack();
        }
        else if (n <= probabilityAttack + probabilityFinta)
        {
            Finta();
        }
        else if (n <= probabilityAttack + probabilityFinta + probabilityStrongAttack)
        {
            StrongAttack();
        }
        else if (!CanUnblock)
        {
            // Swing sets CanUnblock again, so this substitute blow also makes the next unblockable
            // possible.
            Attack();
        }
        else if (firstRule && firstAttack)
        {
            // In phase one the first unblockable she would have thrown becomes a light blow, once
            // in the fight; phase two skips this rule.
            firstAttack = false;
            Attack();
        }
        else
        {
            Unblockable();
        }
    }

    /// <summary>From her third phase: light, the feint in her fourth, strong, unblockable, and the slowing when it is due.</summary>
    private void LateRoll(int n, bool feints)
    {
        // A zero width closes the feint's band in phase three, although probabilityFinta still
        // holds a value from phase two.
        var feint = feints ? probabilityFinta : 0;
        if (n <= probabilityAttack)
        {
            Attack();
        }
        else if (n <= probabilityAttack + feint)
        {
            Finta();
        }
        else if (n <= probabilityAttack + feint + probabilityStrongAttack)
        {
            StrongAttack();
        }
        else if (n <= probabilityAttack + feint + probabilityStrongAttack + probabilityUnblockable)
        {
            if (CanUnblock)
            {
                Unblockable();
            }
            else
            {
                // Here the substitute for a second unblockable in a row is the strong blow, not
                // the light one of the early phases.
                StrongAttack();
            }
        }
        else if (TurnsToUlti > WaitToUlti)
        {
            TurnsToUlti = 0;
            StartUlti();
        }
        else
        {
            Attack();
        }

        // The turn that resets the count to 0 still adds one. The test asks for more than 8, so
        // the ninth turn after it is the first that can slow the fight again, and only on a roll
        // above the other bands.
        TurnsToUlti++;
    }

    private void Attack() => Swing("isAttack1", LightBlow);

    private void StrongAttack() => Swing("isAttack2", StrongBlow);

    private void Finta() => Swing("isFeint", FeintBlow);

    private void Unblockable()
    {
        CanUnblock = false;
        mulAttack = UnblockableBlow;
        // Lets ActiveCanCancelTrue open the cancel window for this blow.
        CanCancelBlocked = false;
        Stats._attackMaxCd = UnblockableRest;
        SetFlag("isUnblockable");
    }

    private void StartUlti()
    {
        CanUnblock = true;
        DoingUlti = true;
        mulAttack = UltiBlow;
        // ActiveHit no longer stops at its attacking check during the slowing; there the isUlti
        // flag is what prevents the hit reaction.
        Stats._isAttacking = false;
        ClearFlags("isAttack1", "isAttack2", "isFeint", "isUnblockable");
        SetFlag("isUlti");
    }

    private void Swing(string flag, float blow)
    {
        CanUnblock = true;
        mulAttack = blow;
        SetFlag(flag);
    }

    private void Rest(string flag)
    {
        ClearFlags(flag);
        EndAttack();
    }

    private void CheckFase()
    {
        // The else-if chain moves one phase per call. A blow from 80% of her life to 25% only
        // brings phase two; the next wounds bring the later ones.
        var share = Stats._CRRHP / MaxLife;
        if (Fase == 1 && share <= 0.7f)
        {
            Fase = 2;
            (probabilityAttack, probabilityStrongAttack, probabilityFinta) = (20, 30, 20);
        }
        else if (Fase == 2 && share <= 0.45f && Dificulty > 0)
        {
            Fase = 3;
            (probabilityStrongAttack, probabilityUnblockable, probabilityAttack) = (25, 20, 15);
        }
        else if (Fase == 3 && share <= 0.3f && !DoingUlti && !Hero._AS.isinSlowAnim)
        {
            // Entering resets the count to the next slowing, so it waits until the running one is
            // over.
            EnterLastPhase(strong: 30, feint: 5);
        }
    }

    /// <summary>She may meet the player already wounded, and then starts in the phase of her life.</summary>
    private void CheckFaseAppear()
    {
        // Separate tests let the phases stack up in a single call: at 25% life above the lowest
        // difficulty, all three blocks run and she starts in phase four.
        var share = Stats._CRRHP / MaxLife;
        if (share <= 0.7f)
        {
            Fase = 2;
            (probabilityAttack, probabilityFinta) = (25, 25);
        }

        if (share <= 0.45f && Dificulty > 0)
        {
            Fase = 3;
            (probabilityStrongAttack, probabilityUnblockable, probabilityAttack) = (25, 20, 15);
        }

        if (share <= 0.3f && Dificulty > 0)
        {
            EnterLastPhase(strong: 15, feint: 20);
        }
    }

    private void EnterLastPhase(int strong, int feint)
    {
        Fase = 4;
        // Both callers pass a strong and a feint share that sum to 35. With 5 light and 20
        // unblockable the bands end at 60, and rolls above that belong to the slowing.
        probabilityUnblockable = 20;
        // Starts the count at 4, so the sixth turn of this phase is the first to see 9 and pass
        // the test.
        TurnsToUlti = WaitToUlti / 2;
        (probabilityAttack, probabilityStrongAttack, probabilityFinta) = (5, strong, feint);
    }
}
