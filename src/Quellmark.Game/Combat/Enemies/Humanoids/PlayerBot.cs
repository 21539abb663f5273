/*
 * Picks each attack by comparing a roll with rising thresholds, and moves those thresholds as the
 * fight goes on. EnemyAttack starts the move, ApplyDmg checks a moment later whether the blow
 * stuns, and EndAttack clears the attack flags and lets updates run again. DamageRecived switches
 * once to the second phase, where a high roll can start the corruption. While CorruptedTime holds,
 * attacks are counted until EndCorruption, whose delayed callbacks restore his normal state.
 */
namespace Quellmark.Game.Combat;

/// <summary>
/// The corrupted samurai. He fights with a slash, a second slash and a charged slash that stuns through a guard; past half
/// his life he mixes them otherwise, and in that second phase can give in to the corruption for a burst of quick slashes
/// during which every blow lands on his guard.
/// </summary>
public sealed partial class PlayerBot : Bot
{
    /// <summary>How long the odds stay lowered after a stun slash.</summary>
    private const float StunRespite = 7;

    private const float StunSeconds = 5, StunCheckDelay = 0.095f;
    private const float CorruptedInterval = 0.35f, PausedInterval = 30, NormalInterval = 2;
    private const float SecondsToReturn = 1.75f, SecondsToResume = 3, SecondsToLooks = 1, SecondsBeforeNextCorruption = 3;

    /// <summary>
    /// The three odds are cumulative upper bounds, not separate chances: with 30 and 60, a roll of
    /// 45 gives the second slash.
    /// </summary>
    public int probabilityAttackNormal1 { get; private set; } = 30;

    public int probabilityAttackNormal2 { get; private set; } = 60;

    public int probabilityAttackStun { get; private set; } = 100;

    public bool Fase2 { get; private set; }

    public bool isAttackingStun { get; private set; }

    public int CounterAttackCorrupted { get; private set; }

    public int MaxCounterAttackCorrupted { get; init; } = 7;

    public bool CorruptedTime { get; private set; }

    /// <summary>
    /// Set when a corruption ends and cleared 3 seconds after the return to normal, so 4.75 seconds
    /// in all, during which a corruption roll becomes a plain slash.
    /// </summary>
    public bool OnceCorrupted { get; private set; }

    public override void EnemyAttack()
    {
        var r = Roll();
        // EndAttack leaves this field alone, so without the reset an ordinary blow after a stun
        // slash would stun too.
        isAttackingStun = false;
        StopUpdate = true;
        Stats.resetCDAttack();
        Hero.NumberBlocksToCounter = 0;
        if (!Fase2)
        {
            Attack(r < probabilityAttackNormal1 ? Move.Normal : r < probabilityAttackNormal2 ? Move.Second : Move.Stun);
        }
        else if (CorruptedTime)
        {
            Attack(r < 50 ? Move.Normal : Move.Second);
            // BeginCorruption zeroes the count, so with the default of 7 the seventh quick slash
            // still starts and then ends the burst.
            if (++CounterAttackCorrupted >= MaxCounterAttackCorrupted)
            {
                EndCorruption();
            }
        }
        else
        {
            // With 10, 20 and 50, a roll of 15 gives the second slash, 35 the stun slash and 70
            // the corruption.
            Attack(r < probabilityAttackNormal1 ? Move.Normal
                : r < probabilityAttackNormal2 ? Move.Second
                : r < probabilityAttackStun ? Move.Stun
                : OnceCorrupted ? Move.Normal : Move.Corruption);
        }
    }

    public override void ApplyDmg()
    {
        base.ApplyDmg();
        After(StunCheckDelay, CheckStun);
    }

    public override void ActiveCanCancelTrue()
    {
        base.ActiveCanCancelTrue();
        if (!CanCancelBlocked && isAttackingStun)
        {
            Effects.ExecuteParticleEnemy("OldSamuraiCharge");
        }
    }

    public override void DamageRecived(float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        base.DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
        // Read after the base call so that this wound counts; dividing by 2f keeps the half of an
        // odd life exact.
        if (!Fase2 && Stats._CRRHP <= MaxLife / 2f)
        {
            Fase2 = true;
            SetOdds(10, 20, 50);
        }
    }

    public override void ActiveHit()
    {
        if (IsSet("InitCorruption") || CanCancelBlocked || DeathBool
            || (IsSet("isAttacking2", "isAttackingStun") && !CanCancelAction))
        {
            return;
        }

        Flinch(IsSet("isAttacking"), "isAttacking2", "isAttackingStun");
    }

    public override bool CanInterrupt() => CanInterruptUnless("InitCorruption");

    public override void EndAttack()
    {
        ClearFlags("isAttacking2", "isAttackingStun");
        base.EndAttack();
        StopUpdate = false;
    }

    /// <summary>An ultimate, a katana's awakening, a bomb or a counter in the block chain ends the corruption before it strikes.</summary>
    public override void SpecialCase() => EndCorruption();

    private enum Move { Normal, Second, Stun, Corruption }

    private void Attack(Move move)
    {
        switch (move)
        {
            case Move.Normal:
                StartMelee();
                break;
            case Move.Second:
                StartMove("isAttacking2");
                break;
            case Move.Stun:
                // ActiveHit and the charge effect both hold back while this is set, so it is
                // cleared before the charged slash begins.
                CanCancelBlocked = false;
                LowerOddsAfterStun();
                isAttackingStun = true;
                StartMove("isAttackingStun");
                break;
            case Move.Corruption:
                BeginCorruption();
                break;
        }
    }

    private void StartMove(string flag)
    {
        StopUpdate = true;
        Stats._isAttacking = true;
        SetFlag(flag);
    }

    private void SetOdds(int normal, int second, int stun) =>
        (probabilityAttackNormal1, probabilityAttackNormal2, probabilityAttackStun) = (normal, second, stun);

    /// <summary>No stun slash follows another for a while.</summary>
    private void LowerOddsAfterStun()
    {
        var second = Fase2;
        if (second)
        {
            // The third bound lies below the second, so no roll reaches the stun slash: 40 and
            // above go to the corruption or its plain substitute.
            SetOdds(20, 40, 20);
        }
        else
        {
            // The first phase never reads the third bound, so raising the second to 100 is what
            // holds the stun slash back.
            SetOdds(50, 100, probabilityAttackStun);
        }

        After(StunRespite, () =>
        {
            if (second)
            {
                SetOdds(10, 20, 50);
            }
            else
            {
                SetOdds(30, 60, probabilityAttackStun);
            }
        });
    }

    private void CheckStun()
    {
        if (Hero.GetIsMakingUlti())
        {
            return;
        }

        if (CorruptedTime)
        {
            // A counter during the corruption turns the stun on him and ends the burst early;
            // without one, this branch stuns nobody.
            if (HeroIsCountering)
            {
                StunSelf(StunSeconds);
                Effects.ExecuteParticleEnemy("BreakBlockEnemy");
                EndCorruption();
            }
        }
        else if (isAttackingStun)
        {
            StunHero(StunSeconds);
        }
    }
}
