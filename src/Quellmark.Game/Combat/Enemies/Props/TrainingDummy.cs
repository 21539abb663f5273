namespace Quellmark.Game.Combat;

/// <summary>A target of the training dojo: it opens and closes its own little fight, and gives no rewards.</summary>
public abstract class TrainingDummy : Enemy
{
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
