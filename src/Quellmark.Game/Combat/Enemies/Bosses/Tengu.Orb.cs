/*
 * Runs one orb at a time, from its summoning to the end of its cooldown. InstantiateOrb draws the
 * slash that breaks it and lights a fuse; then either TryBreakOrb, which DamageRecived asks first,
 * or the fuse spends it. A spent orb stays in OrbTemp for a while, and EnemyAttack starts no other
 * until that is null again.
 */
namespace Quellmark.Game.Combat;

// The orb, which blinds the player unless the right slash breaks it in time.
public sealed partial class Tengu
{
    private const float OrbFuse = 2.5f;

    private bool OnceAttackOrb;

    public AyakashiSphere? OrbTemp { get; private set; }

    [ClipEvent]
    public void InstantiateOrb()
    {
        var slash = (SlashType)Rng.Range(0, 3);
        OnceAttackOrb = false;
        OrbTemp = new AyakashiSphere(SphereTengu.Summon(Object.Position, slash), slash);
        After(OrbFuse, ActivatationOrb);
    }

    [ClipEvent]
    public void EndOrbAttack() => Rest("isOrbing");

    private bool TryBreakOrb(SlashType slash)
    {
        // No orb, a spent orb and the wrong slash all end here, and the hit goes on as an ordinary
        // one.
        if (OnceAttackOrb || OrbTemp?.TypeAttack != slash)
        {
            return false;
        }

        Cancel(ActivatationOrb);
        SpendOrb(0.75f);
        return true;
    }

    private void ActivatationOrb()
    {
        Play(FmodSFXDungeonEmitterType.TenguExplosionSEE);
        Burst("red-glare");
        SpendOrb(2.75f);
    }

    private void DropOrb()
    {
        Cancel(ActivatationOrb);
        if (OrbTemp is not null && !OnceAttackOrb)
        {
            SpendOrb(0);
        }
    }

    private void SpendOrb(float secondsToNext)
    {
        OnceAttackOrb = true;
        OrbTemp?.Sphere.DestroyOrb();
        After(secondsToNext, () => OrbTemp = null);
    }
}
