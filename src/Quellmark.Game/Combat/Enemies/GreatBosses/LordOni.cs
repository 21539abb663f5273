/*
 * Chooses his moves and tracks his phase. EnemyAttack picks a move from the phase and a roll, and
 * the move sets an animation flag; clip events such as EndAttack1 and EndFinishingMeteorite later
 * close it. CheckFase, run after damage, advances the phase and resets the odds and the attack
 * cooldown. The armour and wave states gate stuns, interruptions, resets and hit reactions, and
 * the turn counters decide when armour or a wave may come again.
 */
namespace Quellmark.Game.Combat;

/// <summary>
/// The ogre lord. He strides in, fights in four phases, puts on armour that soaks blows until enough damage breaks it, and
/// late in the fight calls down meteorites that only the slash drawn on each can cut.
/// </summary>
public sealed partial class LordOni : GreatBoss
{
    private const int ArmourLevel = 35;
    private const int HardDifficulty = 3;

    private int probabilityAttack = 60;
    private int probabilityAttack2 = 40;
    /// <summary>
    /// Set by each move as it starts and read by BlowDamage when the blow lands, so a new move must
    /// set it or it inherits the last one's factor.
    /// </summary>
    private float mulAttack = 1;
    private bool meteorited;
    private bool finalMeteorite;
    private bool hasAppeared;

    public int Fase { get; private set; } = 1;

    protected override bool HoldsCountdown => IsAparearing();

    public override bool IsAparearing() => IsSet("isAppear");

    public override void EnemyAttack()
    {
        Hero.NumberBlocksToCounter = 0;
        ClearFlags("isHit");
        Stats._isAttacking = true;
        StopUpdate = true;
        var n = Roll();
        switch (Fase)
        {
            case 1:
            // Below the armour level he fights phase 2 with the two swings alone.
            case 2 when Stats._LVL < ArmourLevel:
                PlainRoll(n);
                break;
            case 2:
                ArmourOrRoll(n);
                break;
            case 3:
                PhaseThreeRoll(n);
                break;
            case 4 when Dificulty == HardDifficulty:
                LastStand(n);
                break;
            default:
                // This roll ignores TurnsToMeteorite, unlike the one inside PhaseThreeRoll, so
                // waves can follow each other closely in phase 4.
                if (n <= 30)
                {
                    StartMeteorite();
                }
                else
                {
                    PhaseThreeRoll(n);
                }

                break;
        }
    }

    protected override void LandedCritical() => Effects.ExecuteParticle("CriticalPlayer");

    public override bool CanStun() => !Armored && !InvokingMeteorites;

    public override bool CanInterrupt() =>
        !InvokingMeteorites && CanInterruptUnless("isStartArmor", "isStartMeteorite");

    public override void ActivateBoss()
    {
    }

    public override void ResetStateEnemy()
    {
        // A reset in the middle of a wave is skipped, so that the wave runs on to its own end.
        if (!InvokingMeteorites)
        {
            base.ResetStateEnemy();
        }
    }

    public override void ResetProj()
    {
        if (!InvokingMeteorites)
        {
            base.ResetProj();
        }
    }

    public override void ActiveHit()
    {
        if (IsAparearing() || DeathBool || Armored || InvokingMeteorites || (Stats._isAttacking && !CanCancelAction))
        {
            return;
        }

        if (CanCancelAction)
        {
            BreakOff();
        }

        ShowHit("isAttack1", "isAttack2");
    }

    public override void Death()
    {
        Fall("isLeave");
        // CheckNextMeteorite and MakeMeteorite both stop on DeathBool, so no further rock follows
        // once he is dead.
        BreakMeteorite();
    }

    /// <summary>
    /// The factors multiply: an armoured second swing deals 1.3 * 1.55 = 2.015 times the base
    /// damage.
    /// </summary>
    protected override float BlowDamage(float attack) => base.BlowDamage(attack) * mulAttack * (Armored ? mulArmor : 1);

    /// <summary>
    /// Only the entrance starts here; EndAppear calls the base Begin once he has landed. The
    /// difficulty is set before the colours that depend on it, and runs from 0, so a missing model
    /// gives 0 and id 4 the hardest.
    /// </summary>
    protected override void Begin()
    {
        Fight.isGiantBoss = true;
        Dificulty = (Model?.id_difficulty ?? 1) - 1;
        ChangeColorDificulty();
        StopUpdate = true;
        SetFlag("isAppear");
    }

    /// <summary>The new cursed dungeon and the rift have no sky for meteorites.</summary>
    private static bool NoSky => FightMode.Is(DungeonType.NewCursed) || FightMode.Is(DungeonType.CursedRift);

    private void PlainRoll(int n)
    {
        if (n <= probabilityAttack)
        {
            Attack1();
        }
        else
        {
            Attack2();
        }
    }

    private void ArmourOrRoll(int n)
    {
        if (TurnsToArmor <= 0 && !Armored)
        {
            ArmorBroken = false;
            StartArmoring();
        }
        else
        {
            PlainRoll(n);
        }

        // Counts only after a break. From 5, five attacks bring it to 0 and the sixth puts the
        // armour back on.
        if (ArmorBroken)
        {
            TurnsToArmor--;
        }
    }

    private void PhaseThreeRoll(int n)
    {
        ArmorBroken = false;
        if (n <= probabilityAttack)
        {
            Attack1();
        }
        else if (n <= probabilityAttack + probabilityAttack2)
        {
            // With phase 3 odds of 30 and 30, rolls to 30 give the first swing, 31 to 60 the
            // second, and higher ones a wave if the wait is over.
            Attack2();
        }
        else if (TurnsToMeteorite < 1)
        {
            meteorited = true;
            StartMeteorite();
        }
        else
        {
            Attack1();
        }

        if (meteorited && Dificulty != HardDifficulty)
        {
            TurnsToMeteorite--;
        }
    }

    /// <summary>At the hardest difficulty phase 4 is one last wave of ten, after which he fights on as in phase 3.</summary>
    private void LastStand(int n)
    {
        if (finalMeteorite)
        {
            // CheckFase will not raise him to phase 4 again, because finalMeteorite stays set.
            Fase = 3;
            PhaseThreeRoll(n);
            return;
        }

        finalMeteorite = true;
        StartMeteorite();
        meteorited = true;
        TurnsToMeteorite = 3;
    }

    private void Attack1()
    {
        mulAttack = 1;
        SetFlag("isAttack1");
    }

    private void Attack2()
    {
        mulAttack = 1.3f;
        SetFlag("isAttack2");
    }

    private void CheckFase()
    {
        var life = Stats._CRRHP;
        if (Fase == 1 && life <= MaxLife * 0.75f)
        {
            Fase = 2;
        }

        // Not an else: one heavy blow can take him from phase 1 through 2 into 3. Phase 4 needs a
        // later call.
        if (Fase == 2)
        {
            EnterPhaseTwoOrThree(life);
        }
        else if (Fase == 3 && life <= MaxLife * 0.1f && !(Dificulty == HardDifficulty && finalMeteorite))
        {
            Fase = 4;
            Stats.SetVelocityCD(2);
        }
    }

    private void EnterPhaseTwoOrThree(float life)
    {
        if (Armored)
        {
            Stats._attackMaxCd = 3.5f;
            (probabilityAttack, probabilityAttack2) = (40, 60);
            return;
        }

        Stats._attackMaxCd = 2;
        (probabilityAttack, probabilityAttack2) = (60, 40);
        // At difficulty 0 he stays in phase 2. Otherwise the change waits until he is neither
        // armoured nor attacking, and is tried again at the next call.
        if (Dificulty != 0 && !Stats._isAttacking && life <= MaxLife * 0.5f)
        {
            (probabilityAttack, probabilityAttack2) = (30, 30);
            Fase = 3;
        }
    }
}
