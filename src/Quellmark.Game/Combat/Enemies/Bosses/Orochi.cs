/*
 * Runs a boss that mixes bites with charged strikes that the player can break. EnemyAttack rolls
 * for one or the other; a charged strike lights as many heads as the phase number, and
 * InitCanCancel opens a window in which each hit through DamageRecived puts out one head. Putting
 * out the last stuns the serpent; otherwise ApplyDmg closes the window, lands the blow and soon
 * after tries to stun the hero. CloseWindow is the shared way out, which resets the count and the
 * lights.
 */
namespace Quellmark.Game.Combat;

/// <summary>The three-headed serpent. For a charged strike its heads light up: put out every light, or be stunned.</summary>
public sealed class Orochi : Enemy
{
    private const int HeadCount = 3;
    private const int BiteOdds = 50;
    private const int HardDifficulty = 2;

    /// <summary>The charged strike of each phase, which lights as many heads.</summary>
    private static readonly (string Flag, float Weight)[] Strikes =
        [("isAttacking", 0.5f), ("isAttacking2", 0.7f), ("isAttacking3", 0.8f)];

    private static readonly string[] Moves = ["isAttackingNormal", "isAttacking2", "isAttacking3"];

    private int probabilityAttack = BiteOdds;
    private int NumberCounters;
    private int NumberCountersToStun = 1;
    private bool StunAttack;

    public int Fase { get; private set; } = 1;

    /// <summary>Hits now count towards putting out the lit heads.</summary>
    public bool CanMakeCancel { get; private set; }

    public override void EnemyAttack()
    {
        Stats._isAttacking = true;
        Hero.NumberBlocksToCounter = 0;
        // A roll below 50 bites, and the rest charge. Once a strike is charged the limit is 100
        // for twelve seconds, so with rolls of 0 to 99 only bites come up in that time.
        StunAttack = Roll() >= probabilityAttack;
        if (!StunAttack)
        {
            SetFlag("isAttackingNormal");
            return;
        }

        probabilityAttack = 100;
        After(12, () => probabilityAttack = BiteOdds);
        NumberCounters = 0;
        // Fixed here for the whole strike, so a phase change halfway does not alter how many heads
        // must go out.
        NumberCountersToStun = Fase;
        CanCancelBlocked = false;
        CanCancelAction = true;
        LightHeads(0, NumberCountersToStun);
        SetFlag(Strikes[Fase - 1].Flag);
    }

    [ClipEvent]
    public void InitCanCancel()
    {
        CanMakeCancel = true;
        NumberCounters = 0;
    }

    public override void ApplyDmg()
    {
        if (DeathBool)
        {
            return;
        }

        CloseWindow();
        CanCancelBlocked = false;
        base.ApplyDmg();
        After(0.075f, CheckStun);
    }

    public override void EndAttack()
    {
        CloseWindow();
        base.EndAttack();
        ClearFlags(Moves);
    }

    public override void ResetBoolAttacks()
    {
        CloseWindow();
        Stats._isAttacking = false;
        base.ResetBoolAttacks();
        ClearFlags("isAttacking2", "isAttacking3");
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        // In phase 2 the first hit makes the count 1 of 2 and gives false; the second gives true.
        // The result goes to the base in place of the caller's feedback.
        var staggered = CanMakeCancel && CheckCounter();
        if (staggered)
        {
            CloseWindow();
            CanCancelAction = true;
        }

        base.DamageRecived(dmg, mdmg, type, staggered, critic, fc, element);
        // Tested after the damage, because the same hit may have killed it.
        if (staggered && !DeathBool)
        {
            StunSelf();
        }

        CheckFase();
    }

    public override void MakeFC(int IDFC)
    {
        // This can only raise the flag: Healing, or a type from Stun through Steal in enum order,
        // makes the action cancellable, and others leave it as it was.
        CanCancelAction |= (FullCounterType)IDFC is FullCounterType.Healing or (>= FullCounterType.Stun and <= FullCounterType.Steal);
        if (StunAttack)
        {
            CloseWindow();
        }
    }

    public override void ActiveHit() => Flinch(Stats._isAttacking, Moves);

    public override void EndHit()
    {
        base.EndHit();
        CloseWindow();
    }

    protected override float BlowDamage(float attack) => attack * (StunAttack ? Strikes[Fase - 1].Weight : 1);

    /// <summary>Puts out one head, and tells whether that was the last.</summary>
    private bool CheckCounter()
    {
        // Heads go out from index 0 upwards, so the count before it is raised is the index of the
        // head that goes out now.
        Burst("puff", $"glow{NumberCounters}");
        LightHeads(++NumberCounters, NumberCountersToStun);
        return NumberCounters >= NumberCountersToStun;
    }

    private void CheckFase()
    {
        var life = Stats._CRRHP / MaxLife;
        // A share of 0.5 gives phase 2 at every difficulty; 0.2 gives phase 3 on hard and leaves
        // the phase unchanged elsewhere.
        if (life is >= 0.33f and <= 0.66f)
        {
            Fase = 2;
        }
        else if (life < 0.33f && Dificulty == HardDifficulty)
        {
            Fase = 3;
        }
    }

    private void CheckStun()
    {
        if (StunAttack)
        {
            StunHero(5);
        }
    }

    private void CloseWindow()
    {
        CanMakeCancel = false;
        NumberCounters = 0;
        LightHeads(0, 0);
    }

    private void LightHeads(int from, int to)
    {
        // Visits all the heads, so those outside the range go dark; an empty range such as 0 to 0
        // puts out every light.
        for (var head = 0; head < HeadCount; head++)
        {
            ShowPart($"glow{head}", head >= from && head < to);
        }
    }
}
