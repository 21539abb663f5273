/*
 * Handles a shooter that evades instead of taking damage. DamageRecived lets a hit through on a
 * rising slash or during a stun, and otherwise plays an afterimage and, outside an attack, starts
 * the Evade move. EndEvade closes that move, from its clip or when a combo begins.
 */
namespace Quellmark.Game.Combat;

/// <summary>A floating mask that spits ghost fire. Only a rising slash catches it, unless it is stunned.</summary>
public sealed class Masuku : Enemy
{
    [ClipEvent]
    public void Shooting()
    {
        Hero.NumberBlocksToCounter = 0;
        StopUpdate = true;
        Shoot(Shot.GhostFire);
    }

    [ClipEvent]
    public void EndEvade() => EndMove("Evade");

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        var rising = type == (int)SlashType.Up;
        if (rising || IsStunned)
        {
            // A stunned mask hit from another direction takes the damage but loses the critical,
            // and fc is passed on as false in both cases.
            base.DamageRecived(dmg, mdmg, type, feedback, critic && rising, false, element);
            return;
        }

        if (!IsSet("isAttacking"))
        {
            SetFlag("Evade");
            StopUpdate = true;
        }

        Burst("afterimage");
    }

    public override void RestartActions()
    {
        base.RestartActions();
        ClearFlags("Evade");
    }

    public override void InitComboEffect()
    {
        EndEvade();
        base.InitComboEffect();
    }

    protected override void Begin()
    {
        base.Begin();
        Stats.SetVelocityCD(0.75f);
    }
}
