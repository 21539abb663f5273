namespace Quellmark.Game.Combat;

// The corruption: a burst of quick slashes behind a guard that takes every blow, then a pause and the return.
public sealed partial class PlayerBot
{
    private const float CorruptedSpeed = 1.5f;

    private EquipController? Equipment => Object.Get<EquipController>();

    /// <summary>Clip event: the corruption takes hold of his armour and his guard.</summary>
    [ClipEvent]
    public void CorruptedEfectAnimFunction()
    {
        Equipment?.ChangeAllArmourMaterials("corrupted", weaponToo: true);
        Effects.ExecuteParticleEnemy("OldSamuraiCorrupts");
        Stats._isBlocking = true;
    }

    /// <summary>Clip event, at the end of the corruption's clip.</summary>
    [ClipEvent]
    public void CorruptionCD()
    {
        base.EndAttack();
        ClearFlags("InitCorruption");
    }

    private void BeginCorruption()
    {
        if (DeathBool)
        {
            return;
        }

        SetFlag("InitCorruption");
        CounterAttackCorrupted = 0;
        CorruptedTime = true;
        Animator.Speed = CorruptedSpeed;
        SetInterval(CorruptedInterval);
    }

    private void EndCorruption()
    {
        SetInterval(PausedInterval);
        OnceCorrupted = true;
        After(SecondsToReturn, ReturnToNormal);
        After(SecondsToResume, () => SetInterval(NormalInterval));
    }

    private void ReturnToNormal()
    {
        Effects.ExecuteParticleEnemy("OldSamuraiCleansed");
        CorruptedTime = false;
        Animator.Speed = 1;
        Stats._isBlocking = false;
        After(SecondsToLooks, () => Equipment?.ChangeAllArmourMaterials(null));
        After(SecondsBeforeNextCorruption, () => OnceCorrupted = false);
    }

    private void SetInterval(float seconds)
    {
        Stats._attackMaxCd = seconds;
        Stats.resetCDAttack();
    }
}
