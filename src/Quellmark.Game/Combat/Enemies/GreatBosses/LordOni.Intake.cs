/*
 * Sends incoming damage to the meteorite wave first, then to the armour, and last to his life.
 * Intercepts and SpikeIntercepted do this diverting and return true once the damage is used up. On
 * false the caller passes it to the base class and then runs CheckFase, which has to come second
 * because it reads the life left. TrueDMG keeps the same order in its own branches.
 */
namespace Quellmark.Game.Combat;

// What reaches him: meteorites and armour come before his life.
public sealed partial class LordOni
{
    public override bool CheckAttackRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool chargeAllowed, ElementalType element) =>
        base.CheckAttackRecived(dmg, mdmg, type, feedback, critic, fc, chargeAllowed && !InvokingMeteorites, element);

    /// <summary>An unblockable blow lands as a heavy one that charges no release; during a wave it does nothing.</summary>
    public override bool CheckAttackRecivedPenetrationImblockable(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool chargeAllowed, ElementalType element)
    {
        if (!InvokingMeteorites)
        {
            // DamageRecivedHeavy hands the blow on to DamageRecived without these two flags, so
            // armour still soaks an unblockable blow.
            DamageRecivedHeavy(dmg, mdmg, type, feedback, critic, fc, imblockeable: true, chargeAllowed: false, element);
        }

        return true;
    }

    public override void DamageRecived(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, ElementalType element)
    {
        if (!Intercepts(dmg, mdmg, type, critic))
        {
            base.DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);
            CheckFase();
        }
    }

    /// <summary>A heavy blow is taken as an ordinary one.</summary>
    public override void DamageRecivedHeavy(
        float dmg, float mdmg, int type, bool feedback, bool critic, bool fc, bool imblockeable, bool chargeAllowed,
        ElementalType element) => DamageRecived(dmg, mdmg, type, feedback, critic, fc, element);

    public override void TrueDMG(float dmg, ElementalType element)
    {
        // Ignored without any effect until EndAppear has run, and while a rock is falling; in the
        // gaps between rocks the wave answers with the block effect.
        if (!hasAppeared || Meteorite is not null)
        {
            return;
        }

        if (InvokingMeteorites)
        {
            Effects.ExecuteParticleEnemy("BlockEnemy");
        }
        else if (Armored)
        {
            SoakBlow(dmg, 0, (int)SlashType.Hit, critic: false);
        }
        else
        {
            base.TrueDMG(dmg, element);
            CheckFase();
        }
    }

    public override void SpikeDmg(float dmg, float mdmg, SourceDamage type, ElementalType element)
    {
        if (!SpikeIntercepted(dmg, mdmg, type, critic: false))
        {
            base.SpikeDmg(dmg, mdmg, type, element);
            CheckFase();
        }
    }

    public override void SpikeDmg(float dmg, float mdmg, bool critic, SourceDamage type, ElementalType element)
    {
        if (!SpikeIntercepted(dmg, mdmg, type, critic))
        {
            base.SpikeDmg(dmg, mdmg, critic, type, element);
            CheckFase();
        }
    }

    /// <summary>A meteorite, the wave or the armour takes the blow in place of his life.</summary>
    private bool Intercepts(float dmg, float mdmg, int type, bool critic)
    {
        if (InvokingMeteorites)
        {
            // A slash that does not match the falling rock is used up as well, so a wrong cut
            // costs him no life.
            MeetMeteorite(type);
            return true;
        }

        if (Armored)
        {
            SoakBlow(dmg, mdmg, type, critic);
            return true;
        }

        return false;
    }

    private bool SpikeIntercepted(float dmg, float mdmg, SourceDamage type, bool critic)
    {
        if (InvokingMeteorites)
        {
            if (type == SourceDamage.Release)
            {
                // A release breaks the falling rock whatever slash is drawn on it, and does
                // nothing to the rock count if none is falling.
                BreakMeteorite();
            }

            Effects.ExecuteParticleEnemy("BlockEnemy");
            return true;
        }

        if (Armored)
        {
            // SoakSpike scales by source: a thorn of 100 adds 175 to the armour's damage, a full
            // counter of 100 adds 5. It runs CheckFase itself.
            SoakSpike(dmg, mdmg, type, critic);
            return true;
        }

        return false;
    }
}
