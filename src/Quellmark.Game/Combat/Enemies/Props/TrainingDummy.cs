namespace Quellmark.Game.Combat;

/// <summary>A target of the training dojo: it opens and closes its own little fight, and gives no rewards.</summary>
public abstract class TrainingDummy : Enemy
{
    /// <summary>
    /// Blows never fell it, whatever deals them: the bolt that a demon arms a slash with, a release, poison. The lesson
    /// counts what the player's own slashes, blocks and full counters do to it, and only the lesson takes it down; a straw
    /// pole felled by a bolt would have gone without another in its place, and the lesson could go no further. Its life
    /// fills again.
    /// </summary>
    public override void CheckDeath()
    {
        if (!DeathBool && Stats._CRRHP <= 0)
        {
            Stats._CRRHP = MaxLife;
        }
    }

    /// <summary>Nor does the dragon's kiss, which fells a foe outright.</summary>
    public override void CheckDeathKissDragon() { }

    protected override void Begin()
    {
        SetLessonRunning(true);
        _target = Fight._player;
        Stats.StartLevelEnemy(1);
    }

    protected static void SetLessonRunning(bool running)
    {
        Fight.UIDectector.EnableInput = running;
        Fight.isInBattle = running;
        DungeonController.instance.CheckCooldownAttackBar(running, running);
    }
}
