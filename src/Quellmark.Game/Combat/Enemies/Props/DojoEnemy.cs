/*
 * Sets up a level 1 opponent with its guard raised, schedules combat a second later, and leaves
 * two seconds between death and removal.
 */
namespace Quellmark.Game.Combat;

/// <summary>A wooden man whose guard never drops.</summary>
public sealed class DojoEnemy : Enemy
{
    public override void Death()
    {
        DeathBool = true;
        StopUpdate = true;
        SetFlag("isDeath");
        Object.Destroy(2);
    }

    protected override void Begin()
    {
        _target = Fight._player;
        Stats.StartLevelEnemy(1);
        Stats._isBlocking = true;
        After(1, CooldownInitCombat);
    }
}
