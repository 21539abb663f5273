namespace Quellmark.Game.Tests.Combat;

/// <summary>Plays a duel like a scrappy player, notes each clip that the enemy shows, and fails if the enemy stops acting.</summary>
internal sealed class Sparring(Duel duel)
{
    private const int LongestPause = 15 * World.FramesPerSecond;

    private static readonly Vector2 Middle = new(Screen.Width / 2, Screen.Height / 2);
    private static readonly Vector2[] Swipes = [Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY];

    private string _state = "";
    private long _changedAt = duel.World.Frame;

    public HashSet<string> Seen { get; } = [];

    /// <param name="zeal">How many frames in a hundred he feels like slashing in; with none he does nothing at all.</param>
    public void Play(float seconds, int zeal, Func<bool> until)
    {
        for (var end = duel.World.Frame + seconds * World.FramesPerSecond; duel.World.Frame < end && !until();)
        {
            duel.Player.Stats.Revive(1);
            if (zeal > 0 && duel.FramesToBlow == 3 && Rng.Value < 0.5f)
            {
                duel.TapAt(Middle);
            }
            else if ((duel.CanSlash || duel.Fight.isInPost) && Rng.Range(0, 100) < zeal)
            {
                duel.Swipe(Rng.Pick(Swipes), Middle);
            }

            duel.Tick();
            Watch();
        }
    }

    private void Watch()
    {
        var animator = duel.Enemy.Animator;
        Seen.Add(animator.CurrentState);
        // A wave of shots is a move too, though the shooter only stands and watches it fly.
        if (animator.CurrentState != _state || Scenes.Find<ProjLoop>() is not null)
        {
            (_state, _changedAt) = (animator.CurrentState, duel.World.Frame);
        }

        Assert.True(duel.World.Frame - _changedAt < LongestPause, $"Stalled in {_state} with flags {string.Join(", ", animator.Flags)}.");
    }
}
