/*
 * Drives an enemy that can trade one attack for a cover, which cuts the damage it takes and keeps
 * it from flinching. EnemyAttack picks between the two, and StartCover closes the wrap after a
 * delay. While the wrap is closed and the hero is not in an ultimate, incoming hits pass through
 * Exposure. Each blow of its own schedules CheckFCCover, which tears the wrap off if the hero is
 * countering.
 */
namespace Quellmark.Game.Combat;

/// <summary>The red tongue in the cloud. Once hurt, it wraps itself in its tongue until one of its blows is countered.</summary>
public sealed class Akashita : Enemy
{
    private const int AttackOdds = 40;
    private const float CoveredDamage = 0.4f;

    /// <summary>
    /// Set by the first cover and not cleared again, so the enemy wraps itself at most once.
    /// </summary>
    private bool MakedCovered;

    public bool Covering { get; private set; }

    private bool IsShielded => Covering && !Hero.MakingUlti;

    /// <summary>
    /// Scales dmg but leaves mdmg alone: a hit of 100 and 20 arrives as 40 and 20 under the cover.
    /// </summary>
    private float Exposure => IsShielded ? CoveredDamage : 1;

    public override void EnemyAttack()
    {
        CanCancelAction = false;
        Hero.NumberBlocksToCounter = 0;
        // With a MaxLife of 1000, a roll of 40 or more opens the cover at 750 life but not at 751.
        if (Roll() >= AttackOdds && Stats._CRRHP <= MaxLife * 0.75f && !MakedCovered)
        {
            StartCover();
        }
        else
        {
            AddAttack();
        }
    }

    public override void ApplyDmg()
    {
        base.ApplyDmg();
        After(0.05f, CheckFCCover);
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element) =>
        base.DamageRecived(dmg * Exposure, mdmg, type, feedback, critic, fc, element);

    public override void SpikeDmg(float dmg, float mdmg, ElementalType element) => base.SpikeDmg(dmg * Exposure, mdmg, element);

    public override void SpikeDmg(float dmg, float mdmg, bool critic, ElementalType element) =>
        base.SpikeDmg(dmg * Exposure, mdmg, critic, element);

    public override void ActiveHit()
    {
        if (!IsShielded)
        {
            base.ActiveHit();
        }
    }

    public override bool CanInterrupt() => CanInterruptUnless("isCover");

    public override void SpecialCase() => SetCovering(false);

    protected override void Begin()
    {
        base.Begin();
        ShowPart("fog-boss", Stats.isBoss);
    }

    private void StartCover()
    {
        MakedCovered = true;
        CanCancelBlocked = true;
        SetFlag("isCover");
        // The wrap closes only if nothing, an ultimate's hit above all, has torn the cover off in the meantime.
        After(0.75f, () => SetCovering(IsSet("isCover")));
        // Ends the move half a second after the wrap closes, so the cover outlasts the turn that
        // raised it.
        After(1.25f, ResetCD);
    }

    private void ResetCD()
    {
        Stats._isAttacking = false;
        EndMove();
    }

    private void CheckFCCover()
    {
        if (Covering && HeroIsCountering)
        {
            ClearFlags("isCover");
            SetFlag("isHit");
            SetCovering(false);
            Burst("tongue-burst");
            After(0.5f, () => ShowPart("tongue", false));
        }
    }

    private void SetCovering(bool covering)
    {
        Covering = covering;
        ShowPart("wrap", covering);
    }
}
