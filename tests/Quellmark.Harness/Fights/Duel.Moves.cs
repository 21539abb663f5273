namespace Quellmark.Harness;

// A swordsman's moves, all made with the finger, and the eye that times them.
partial class Duel
{
    private static readonly Vector2 Ground = new(Screen.Width / 2, Screen.Height / 2);

    /// <summary>The samurai stands at rest with his cooldown over.</summary>
    public bool CanSlash =>
        Player is { IsIdle: true, DamagedLimited: false, Stats: { _CanAttack: true, _isBlocking: false } } && !Fight.isInPost;

    /// <summary>How many frames the enemy's clip has left before its blow; null when none is on the way.</summary>
    public int? FramesToBlow
    {
        get
        {
            var animator = Enemy.Animator;
            var clip = animator.Clips.Find(animator.CurrentState)!;
            var left = (clip.TimeOf("ApplyDmg") - animator.NormalizedTime * clip.Length) / animator.Speed;
            return left > 0 ? (int)MathF.Ceiling(left.Value * World.FramesPerSecond - 0.01f) : null;
        }
    }

    /// <summary>Waits for the cooldown, swipes, and waits for the slash to end.</summary>
    public void Slash(SlashType slash = SlashType.Center)
    {
        WaitUntil(() => CanSlash);
        Swipe(slash == SlashType.Up ? Vector2.UnitY : slash == SlashType.Down ? -Vector2.UnitY : Vector2.UnitX, Ground);
        WaitUntil(() => !Player.Stats._isAttacking);
    }

    /// <summary>
    /// Touches down so many frames before the enemy's next blow, lifts in the frame after, and waits for the blow.
    /// </summary>
    public void TapBeforeBlow(int frames)
    {
        WaitUntil(() => FramesToBlow == frames + 1 && !Player.Damaged);
        TapAt(Ground);
        Tick(Math.Max(frames - 1, 0));
    }

    /// <summary>
    /// Touches down so many frames before the enemy's next blow and keeps the finger still until the blow, so that only the
    /// moment of touching down can counter it.
    /// </summary>
    public void RestBeforeBlow(int frames)
    {
        WaitUntil(() => FramesToBlow == frames + 1 && !Player.Damaged);
        World.Pointer.Press(Ground);
        Tick(frames + 1);
        World.Pointer.Release(Ground);
        Tick();
    }

    public void Block() => TapBeforeBlow(12);

    /// <summary>Meets the next blow with a full counter; returns as it starts.</summary>
    public void Counter()
    {
        TapBeforeBlow(2);
        if (!Player.Stats.Countering)
        {
            throw Failure("The blow was not countered.");
        }
    }

    /// <summary>Waits for a full counter, a combo or an ultimate to hand control back.</summary>
    public void WaitForRest() =>
        WaitUntil(() => Player.IsIdle && !Player.Stats.Countering && !Player.GetIsMakingUlti() && !Fight.isInPost);

    /// <summary>Keeps the enemy from starting another attack for a good while.</summary>
    public void PacifyEnemy() => Enemy.Stats._attackMaxCd = Enemy.Stats._currAttackCd = 1000;
}
