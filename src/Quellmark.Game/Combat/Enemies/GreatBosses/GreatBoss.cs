namespace Quellmark.Game.Combat;

/// <summary>
/// A great boss's way of losing: it plays its own fall or leave, and only the clip's <c>DestroyEnemy</c> hands it to the common
/// death with its rewards. From the fall on it is dead to the fight, so that it neither attacks nor counts as alive.
/// </summary>
public abstract class GreatBoss : Enemy
{
    private bool _gone;

    /// <summary>In event dungeons and at an act's last dungeon it dies; anywhere else it only leaves.</summary>
    protected static bool DiesForGood => FightMode.Is(DungeonType.Event) || Database.instance.dungeonModel is { is_grand_boss: true };

    /// <summary>Clip event: it has fallen or gone, and the run takes its rewards.</summary>
    [ClipEvent]
    public void DestroyEnemy()
    {
        if (!_gone)
        {
            _gone = true;
            NoApplyDeath = true;
            base.Death();
        }
    }

    /// <summary>Drops whatever it was doing and plays its fall, or the way it leaves.</summary>
    protected void Fall(string leaving)
    {
        if (FightMode.Is(DungeonType.CursedRift) && Fight.isinBoss)
        {
            Fight._combat_rift.init_timer = false;
        }

        PlayerBot = true;
        SetFalseAllBools();
        ResetAnimator();
        DeathBool = true;
        StopUpdate = true;
        Stats._isAttacking = false;
        SetFlag(DiesForGood ? "isDeath" : leaving);
        Fight.isInBattle = false;
    }

    // Removed no sooner than the least of any death after its fall, not at the clip's end: at a high speed the clip ends
    // sooner, and the server counts that least before the altar's report.
    protected override IEnumerator<Wait> CooldownDeath() => LeaveAfterLeastDeath();
}
