namespace Quellmark.Game.Combat;

// The slow motion of a stopped time: only this fighter's animation is slowed.
public sealed partial class AlteredStates
{
    private float _slowStepsLeft;
    private float _normalSpeed = 1;
    private float _slowSpeed;

    /// <summary>Slow motion runs and is not paused.</summary>
    public bool isinSlowAnim { get; private set; }

    public bool isSlowDownPaused { get; private set; }

    /// <summary>Slows the fighter for <paramref name="duration"/> physics steps.</summary>
    public void StartSlowAnim(float duration, float animSpeed)
    {
        if (isinSlowAnim)
        {
            return;
        }

        isinSlowAnim = true;
        _slowStepsLeft = duration;
        _normalSpeed = Fighter.Animator.Speed;
        Fighter.Animator.Speed = animSpeed;
        Sides.Fight.ActivatePostProcessing(true);
    }

    /// <summary>Pauses a running slow motion, or resumes a paused one.</summary>
    public void PauseSlowAnim()
    {
        isSlowDownPaused = isinSlowAnim;
        isinSlowAnim = !isSlowDownPaused;
        if (isSlowDownPaused)
        {
            _slowSpeed = Fighter.Animator.Speed;
        }

        Fighter.Animator.Speed = isSlowDownPaused ? _normalSpeed : _slowSpeed;
    }

    public void StopSlowAnim()
    {
        Sides.Fight.ActivatePostProcessing(false);
        isinSlowAnim = false;
        isSlowDownPaused = false;
        Fighter.Animator.Speed = _normalSpeed;
        EventManager.TriggerEvent(GameEvents.StopParticleSlowDown);
        if (!Fighter.Side())
        {
            CombatTenkaSankenController.instance.EndTimeStop();
        }
    }

    public void StepSlowAnim()
    {
        if (isinSlowAnim && --_slowStepsLeft < 0)
        {
            StopSlowAnim();
        }
    }
}
