/*
 * Stages one feigned death in a fight. CheckDeath starts it when life first falls to the share in
 * FalseDeath, and does nothing more while isinIDLEFakeDeath is set. The clip event EndIDLEDeath
 * starts a countdown that PlayDead runs down before it launches the special attack, and
 * EndSpecialAttack puts the guard back up.
 */
namespace Quellmark.Game.Combat;

// The false death at 40 % life, and the special attack that follows it.
public sealed partial class Tsukurite
{
    private static readonly FalseDeath FalseDeath = FalseDeath.Tsukurite;

    private bool doneOnceDeath;
    private bool startFakeDeath;
    private float TimeToMakeSpecialAttack;

    /// <summary>Playing dead: unguarded, and unable to die.</summary>
    public bool isinIDLEFakeDeath { get; private set; }

    public override void CheckDeath()
    {
        if (DeathBool || isinIDLEFakeDeath || Stats._CRRHP > MaxLife * FalseDeath.LifeShare)
        {
            return;
        }

        // Until the feint is spent, even a blow that takes life below zero leads to it and not to
        // death.
        if (!doneOnceDeath)
        {
            StartFalseDeath();
        }
        else if (Stats._CRRHP <= 0 && !GetInmortal())
        {
            Death();
        }
    }

    [ClipEvent]
    public void EndHitDeath() => ClearFlags("isHitDeath");

    [ClipEvent]
    public void EndIDLEDeath()
    {
        startFakeDeath = false;
        ClearFlags("isStun", "FakeIDLEDeath");
        TimeToMakeSpecialAttack = FalseDeath.StillSeconds;
    }

    [ClipEvent]
    public void SpecialAtck() => ApplyDmg();

    [ClipEvent]
    public void EndSpecialAttack()
    {
        isinIDLEFakeDeath = false;
        Stats._isBlocking = true;
        EndMove("isAttacking", "FastAttack", "SpecialAttack");
    }

    private void StartFalseDeath()
    {
        doneOnceDeath = true;
        startFakeDeath = true;
        isinIDLEFakeDeath = true;
        AttackCharged = false;
        Stats._isBlocking = false;
        Stats._isAttacking = false;
        StopUpdate = true;
        Effects.ActiveLowHP(false);
        ShowPart("glow", false);
        ClearFlags("isHit");
        SetFlag("FakeIDLEDeath");
    }

    private bool FlinchInFalseDeath()
    {
        // The first flinch after the collapse only spends startFakeDeath and shows no isHitDeath;
        // later ones show it while it plays dead. True tells ActiveHit to stop there.
        if (startFakeDeath)
        {
            startFakeDeath = false;
            return true;
        }

        if (isinIDLEFakeDeath)
        {
            SetFlag("isHitDeath");
        }

        return isinIDLEFakeDeath;
    }

    private void PlayDead()
    {
        Animator.SetBool("PlayingDead", isinIDLEFakeDeath);
        // This can only lower the guard; raising it again is left to others, such as
        // EndSpecialAttack.
        Stats._isBlocking &= !isinIDLEFakeDeath;
        // Zero or less means that no countdown is running. A stun or the hero's ultimate pauses
        // one without losing the time left.
        if (TimeToMakeSpecialAttack <= 0 || IsStunned || Hero.MakingUlti)
        {
            return;
        }

        TimeToMakeSpecialAttack -= Time.DeltaTime;
        if (TimeToMakeSpecialAttack <= 0)
        {
            isinIDLEFakeDeath = false;
            StopUpdate = false;
            SetFlag("SpecialAttack");
        }
    }
}
